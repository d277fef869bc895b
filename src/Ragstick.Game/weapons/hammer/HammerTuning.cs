using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hammer;

/// <summary>The hammer's numbers (data/weapons/hammer.json): one ability, the spin. Times are physics steps; the mass is the head's.</summary>
public sealed class HammerTuning : WeaponTuning
{
    public HammerTuning()
    {
        Cooldown = [150];
        ActiveDuration = [40];
        AbilityColours = [new Color(1f, 0.6f, 0.2f)];
        Maniement = 200f;
        Mass = 3f;
        ContactDamage = 0.12f;
    }

    public static HammerTuning Shipped { get; } = DataFile.Load(FileFor(HammerKit.Key), () => new HammerTuning());

    public float HandleMass { get; init; } = 0.3f;

    /// <summary>The handle's contact damage, lighter than the head's.</summary>
    public float HandleDamage { get; init; } = 0.04f;

    /// <summary>The turning force on the head while spinning, before the step factor.</summary>
    public float RotationSpeed { get; init; } = 4000f;

    /// <summary>How hard a hit of the head pushes a body part.</summary>
    public float Push { get; init; } = 4f;
}
