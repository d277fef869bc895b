using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>The boots' numbers (data/weapons/boots.json): one ability, the rocket dash, and its flames and explosion. Times are physics steps.</summary>
public sealed class BootsTuning : WeaponTuning
{
    public BootsTuning()
    {
        Cooldown = [200];
        ActiveDuration = [170];
        AbilityColours = [Color.White];
        Mass = 0.3f;
        ContactDamage = 0.05f;
    }

    public static BootsTuning Shipped { get; } = DataFile.Load(FileFor(BootsKit.Key), () => new BootsTuning());

    /// <summary>The thrust on each boot per unit of aim, in newtons.</summary>
    public float SpeedDash { get; init; } = 900f;

    /// <summary>How hard a kick pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The lift a boot standing on the ground gives the head, as the feet give the hips.</summary>
    public float BootLift { get; init; } = 4f;

    public int FlameSteps { get; init; } = 30;

    public float BlastRadius { get; init; } = 1.5f;
    public float BlastDamage { get; init; } = 0.3f;
    public float BlastForce { get; init; } = 700f;
    public int BlastSteps { get; init; } = 15;
}
