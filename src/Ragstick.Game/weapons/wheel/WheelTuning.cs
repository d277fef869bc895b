using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>The wheels' numbers (data/weapons/wheel.json). Times are physics steps; lengths are world units.</summary>
public sealed class WheelTuning : WeaponTuning
{
    public WheelTuning()
    {
        Cooldown = [60];
        ActiveDuration = [40];
        AbilityColours = [new Color(1f, 0.8f, 0.2f)];
        Mass = 0.3f;
        ContactDamage = 0.06f;
    }

    public static WheelTuning Shipped { get; } = DataFile.Load(FileFor(WheelKit.Key), () => new WheelTuning());

    public float Radius { get; init; } = 0.34f;

    /// <summary>The largest torque each wheel's motor may use.</summary>
    public float MotorTorque { get; init; } = 40f;

    /// <summary>How hard a wheel's hit throws the body part it meets.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>A wheel on the ground lifts the head by this, as the feet lift the hips.</summary>
    public float WheelLift { get; init; } = 4f;

    /// <summary>Degrees added to the flick's angle for the rider's lean.</summary>
    public float LeanTurn { get; init; }

    /// <summary>The turbo flame's life.</summary>
    public int FlameSteps { get; init; } = 40;
}
