using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.CircularSaw;

/// <summary>The circular saw's numbers (data/weapons/circular-saw.json): one ability, the grow and ride, and the blade's motor and bodies. Times are physics steps.</summary>
public sealed class CircularSawTuning : WeaponTuning
{
    public CircularSawTuning()
    {
        Cooldown = [150];
        ActiveDuration = [160];
        AbilityColours = [new Color(0f, 1f, 1f)];
        Maniement = 200f;
        Mass = 0.3f;
        ContactDamage = 0.05f;
    }

    public static CircularSawTuning Shipped { get; } = DataFile.Load(FileFor(CircularSawKit.Key), () => new CircularSawTuning());

    public float Push { get; init; } = 3f;
    public float HandleMass { get; init; } = 0.15f;
    public float HandleDamage { get; init; } = 0.03f;

    /// <summary>The largest torque of the blade's motor.</summary>
    public float MotorTorque { get; init; } = 50f;
}
