using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>The axe's numbers (data/weapons/axe.json): one ability, the leap and slam, and the burst it ends in. Times are physics steps.</summary>
public sealed class AxeTuning : WeaponTuning
{
    public AxeTuning()
    {
        Cooldown = [200];
        ActiveDuration = [70];
        AbilityColours = [new Color(1f, 0.5f, 0.15f)];
        Maniement = 250f;
        Mass = 0.25f;
        ContactDamage = 0.12f;
    }

    public static AxeTuning Shipped { get; } = DataFile.Load(FileFor(AxeKit.Key), () => new AxeTuning());

    /// <summary>How hard a hit of the swung axe pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    public float BlastRadius { get; init; } = 1.3f;
    public float BlastDamage { get; init; } = 0.2f;

    /// <summary>The burst's push on the other teams' bodies, in newtons.</summary>
    public float BlastForce { get; init; } = 600f;

    public int BlastSteps { get; init; } = 15;
}
