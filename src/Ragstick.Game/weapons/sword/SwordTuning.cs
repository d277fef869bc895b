using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sword;

/// <summary>
/// The sword's numbers (data/weapons/sword.json): one ability, the dash. Times are physics steps; the gauge shows
/// the team's colour, so the ability colour is only the weapon data's entry.
/// </summary>
public sealed class SwordTuning : WeaponTuning
{
    public SwordTuning()
    {
        Cooldown = [80];
        ActiveDuration = [14];
        AbilityColours = [new Color(0.9f, 0.9f, 0.9f)];
        Mass = 3f;
        ContactDamage = 0.1f;
    }

    public static SwordTuning Shipped { get; } = DataFile.Load(FileFor(SwordKit.Key), () => new SwordTuning());

    /// <summary>How fast the dash drives the blade along the flick, units per second.</summary>
    public float SpeedDash { get; init; } = 40f;

    /// <summary>How hard a hit of the blade pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>In the tutorial, how long (seconds) the ability step lasts before the sword's counters run.</summary>
    public float CanAttack { get; init; } = 1f;

    /// <summary>Where the trail sits on the blade, along its length from the blade's centre.</summary>
    public float TrailHeight { get; init; } = 0.6f;
}
