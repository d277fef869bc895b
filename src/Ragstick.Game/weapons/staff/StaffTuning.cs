using System.Numerics;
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
    public static TuningFile<StaffTuning> Source { get; } = new(FileFor(StaffKit.Key));

    public static StaffTuning Shipped => Source.Value;

    /// <summary>The staff's box, held by the first hand at its centre and by the second at this grip.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 SecondGrip { get; init; }

    /// <summary>The stick's pull on the pole itself (no step factor).</summary>
    public required float Speed { get; init; }

    /// <summary>How hard a hit of the pole pushes a body part, before the lengthening adds to it.</summary>
    public required float Push { get; init; }

    /// <summary>
    /// How fast the fighter's upper body moves towards a map surface the growing pole touches, units a second;
    /// negative pushes it away, as a pole pressed on the ground lifts its holder.
    /// </summary>
    public required float PushForce { get; init; }
}
