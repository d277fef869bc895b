namespace Ragstick.Game.Arena.Core;

/// <summary>The arena match settings: the chosen arena (-1 random), the random pool (never stored) and the match rules.</summary>
public sealed class S_Data_GameSettings
{
    /// <summary>The stored arena index that asks for a random arena.</summary>
    public const int RandomArena = -1;

    public int ArenaSelectedIndex = RandomArena;

    /// <summary>Arena index to whether the random draw may pick it, in the order the arenas were first added.</summary>
    public OrderedDictionary<int, bool> AllowedRandomArenas = [];

    public bool Gravity = true;
    public bool InstantKO;
    public bool EnergyShield;
    public bool BulletCollision;
    public float DamageMultiplier = 1f;
    public int TimeToJump = 30;
    public int JumpHeight = 175;

    public string ToJson() => new RecordWriter()
        .Int(nameof(ArenaSelectedIndex), ArenaSelectedIndex)
        .Bool(nameof(Gravity), Gravity)
        .Bool(nameof(InstantKO), InstantKO)
        .Bool(nameof(EnergyShield), EnergyShield)
        .Bool(nameof(BulletCollision), BulletCollision)
        .Float(nameof(DamageMultiplier), DamageMultiplier, new S_Data_GameSettings().DamageMultiplier)
        .Int(nameof(TimeToJump), TimeToJump)
        .Int(nameof(JumpHeight), JumpHeight)
        .ToString();

    public static S_Data_GameSettings Read(string text)
    {
        var settings = new S_Data_GameSettings();
        RecordReader.Read(text, nameof(S_Data_GameSettings), (r, p) =>
        {
            switch (p.Name)
            {
                case nameof(ArenaSelectedIndex): r.Int(p, ref settings.ArenaSelectedIndex, RandomArena); break;
                case nameof(Gravity): r.Bool(p, ref settings.Gravity); break;
                case nameof(InstantKO): r.Bool(p, ref settings.InstantKO); break;
                case nameof(EnergyShield): r.Bool(p, ref settings.EnergyShield); break;
                case nameof(BulletCollision): r.Bool(p, ref settings.BulletCollision); break;
                case nameof(DamageMultiplier): r.Float(p, ref settings.DamageMultiplier, 0f, float.MaxValue); break;
                case nameof(TimeToJump): r.Int(p, ref settings.TimeToJump, 0); break;
                case nameof(JumpHeight): r.Int(p, ref settings.JumpHeight, 0); break;
            }
        });
        return settings;
    }
}
