using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Staff;

/// <summary>
/// The staff's numbers (data/weapons/staff.json): one ability, the lengthening, which always lasts 80 steps
/// whatever its duration says. Times are physics steps.
/// </summary>
public sealed class StaffTuning : WeaponTuning
{
    public StaffTuning()
    {
        Cooldown = [130];
        ActiveDuration = [80];
        AbilityColours = [new Color(1f, 0.8f, 0.3f)];
        Maniement = 10f;
        Mass = 0.6f;
        ContactDamage = 0.08f;
    }

    public static StaffTuning Shipped { get; } = DataFile.Load(FileFor(StaffKit.Key), () => new StaffTuning());

    /// <summary>The stick's pull on the pole itself (no step factor).</summary>
    public float Speed { get; init; } = 6f;

    /// <summary>How hard a hit of the pole pushes a body part, before the lengthening adds to it.</summary>
    public float Push { get; init; } = 2f;

    /// <summary>
    /// How fast the fighter's upper body moves towards a map surface the growing pole touches, units a second;
    /// negative pushes it away, as a pole pressed on the ground lifts its holder.
    /// </summary>
    public float PushForce { get; init; } = -12f;
}
