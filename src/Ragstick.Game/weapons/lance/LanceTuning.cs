using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lance;

/// <summary>The lance's numbers (data/weapons/lance.json): ability 0 the bolt, ability 1 the orb spin, with the bolt and the orb. Times are physics steps.</summary>
public sealed class LanceTuning : WeaponTuning
{
    public LanceTuning()
    {
        Cooldown = [90, 180];
        ActiveDuration = [10, 60];
        AbilityColours = [new Color(0f, 1f, 1f), new Color(0f, 1f, 1f)];
        Maniement = 250f;
        Mass = 0.4f;
        ContactDamage = 0.05f;
    }

    public static LanceTuning Shipped { get; } = DataFile.Load(FileFor(LanceKit.Key), () => new LanceTuning());

    public float Push { get; init; } = 3f;

    public ShotShape Bolt { get; init; } = new("Lance bolt", LanceTemplate.BoltPicture, 0.1f, 0.05f, 0f, 0.08f, 40, Push: 3f);

    /// <summary>The bolt's launch impulse along the lance.</summary>
    public float BoltSpeed { get; init; } = 1.5f;

    public int BoltPool { get; init; } = 2;

    /// <summary>The orb at the far end: its reach, damage, push on the other teams and how long it shows.</summary>
    public float OrbRadius { get; init; } = 0.7f;
    public float OrbDamage { get; init; } = 0.06f;
    public float OrbForce { get; init; } = 300f;
    public int OrbSteps { get; init; } = 60;
}
