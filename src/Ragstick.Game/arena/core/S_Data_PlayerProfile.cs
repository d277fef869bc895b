namespace Ragstick.Game.Arena.Core;

/// <summary>The arena player's profile: level, experience, coins, tokens, and the items owned beyond the free ones (never stored).</summary>
public sealed class S_Data_PlayerProfile
{
    public int Level;
    public int XP;
    public int Coins;
    public int Tokens;

    // Owned beyond the free items; not stored, so empty after every start.
    public HashSet<WeaponKind> Weapons = [];
    public HashSet<SkinSet> HeadSkins = [];
    public HashSet<SkinSet> UpperBodySkins = [];
    public HashSet<SkinSet> LowerBodySkins = [];

    public string ToJson() => new RecordWriter()
        .Int(nameof(Level), Level).Int(nameof(XP), XP).Int(nameof(Coins), Coins).Int(nameof(Tokens), Tokens).ToString();

    /// <summary>A new record with the stored keys of <paramref name="text"/> read over it.</summary>
    public static S_Data_PlayerProfile Read(string text)
    {
        var profile = new S_Data_PlayerProfile();
        RecordReader.Read(text, nameof(S_Data_PlayerProfile), (r, p) =>
        {
            switch (p.Name)
            {
                case nameof(Level): r.Int(p, ref profile.Level, 0); break;
                case nameof(XP): r.Int(p, ref profile.XP, 0); break;
                case nameof(Coins): r.Int(p, ref profile.Coins, 0); break;
                case nameof(Tokens): r.Int(p, ref profile.Tokens, 0); break;
            }
        });
        return profile;
    }
}
