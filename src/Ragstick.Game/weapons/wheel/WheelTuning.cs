using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>The wheels' numbers (data/weapons/wheel.json). Times are physics steps; lengths are world units.</summary>
public sealed class WheelTuning : WeaponTuning
{
    public static TuningFile<WheelTuning> Source { get; } = new(FileFor(WheelKit.Key));

    public static WheelTuning Shipped => Source.Value;

    public required float Radius { get; init; }

    /// <summary>The largest torque each wheel's motor may use.</summary>
    public required float MotorTorque { get; init; }

    /// <summary>How hard a wheel's hit throws the body part it meets.</summary>
    public required float Push { get; init; }

    /// <summary>A wheel on the ground lifts the head by this, as the feet lift the hips.</summary>
    public required float WheelLift { get; init; }

    /// <summary>Degrees added to the flick's angle for the rider's lean.</summary>
    public required float LeanTurn { get; init; }

    /// <summary>The turbo flame's life.</summary>
    public required int FlameSteps { get; init; }
}
