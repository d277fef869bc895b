using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>The mace's numbers (data/weapons/mace.json): one ability, the leap and slam, and the ice path it launches. Times are physics steps.</summary>
public sealed class MaceTuning : WeaponTuning
{
    public MaceTuning()
    {
        Cooldown = [200];
        ActiveDuration = [60];
        AbilityColours = [Color.White];
        Maniement = 250f;
        Mass = 0.3f;
        ContactDamage = 0.09f;
    }

    public static MaceTuning Shipped { get; } = DataFile.Load(FileFor(MaceKit.Key), () => new MaceTuning());

    /// <summary>How hard a hit of the swung mace pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The spike clock's threshold: a slow path drops a spike every ⌈scan / 25⌉ steps, a fast one every ⌈scan / 58⌉.</summary>
    public int IceScan { get; init; } = 150;

    public int IceSpikePool { get; init; } = 14;

    public float IceRadius { get; init; } = 0.2f;

    public float SpikeDamage { get; init; } = 0.06f;

    /// <summary>How long a dropped spike stands.</summary>
    public int SpikeSteps { get; init; } = 75;

    /// <summary>How long the burst at the path's start shows.</summary>
    public int BurstSteps { get; init; } = 12;
}
