using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>
/// The shield's numbers. Abilities: 0 grow and ram, 1 throw and return, 2 a shield wave. Times are physics
/// steps (50 a second).
/// </summary>
public static class ShieldTuning
{
    public const int Grow = 0;
    public const int Throw = 1;
    public const int Wave = 2;

    /// <summary>Cooldown of each ability: 3 s, 3.6 s, 2.4 s.</summary>
    public static readonly int[] Cooldown = { 150, 180, 120 };

    /// <summary>The grow rams for its first 50 steps and stays big 20 more; the throw flies 50 and is pulled back for up to 60.</summary>
    public static readonly int[] ActiveDuration = { 70, 110, 10 };

    /// <summary>Ready colours: gold for the grow, cyan for the throw, violet for the wave (white while cooling down).</summary>
    public static readonly Color[] AbilityColours =
    {
        new(1f, 0.8f, 0.2f), new(0.3f, 0.9f, 1f), new(0.8f, 0.45f, 1f),
    };

    public const float Maniement = 250f;
    public const float Mass = ShieldLaunch.HeldMass;
    public const float ContactDamage = 0.1f;

    public const float SpeedDash = 8f;
    public const float ExpandRatio = 1.8f;

    /// <summary>Throw impulse: about 15 units a second on the held shield's mass.</summary>
    public const float SpeedLaunch = 1.5f;
    public const float ThrownMass = 0.5f;

    public const int WavePool = 2;
    public const float WaveSpeed = 2f;

    public static readonly ShotShape WaveShot = new("Shield wave", "Circle", 0.35f, 0.1f, 0f, 0.15f, 40, Push: 6f);

    public static WeaponData Data() => new()
    {
        Cooldown = (int[])Cooldown.Clone(),
        ActiveDuration = (int[])ActiveDuration.Clone(),
        col = (Color[])AbilityColours.Clone(),
    };
}
