using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lollipop;

/// <summary>The lollipop's numbers (data/weapons/lollipop.json). Times are physics steps.</summary>
public sealed class LollipopTuning : WeaponTuning
{
    public LollipopTuning()
    {
        Cooldown = [250];
        ActiveDuration = [140];
        AbilityColours = [new Color(1f, 0.45f, 0.75f)];
        Maniement = 250f;
        Mass = 0.25f;
        ContactDamage = 0.1f;
    }

    public static LollipopTuning Shipped { get; } = DataFile.Load(FileFor(LollipopKit.Key), () => new LollipopTuning());

    public float Push { get; init; } = 2f;

    /// <summary>The blast a parry fires: its body and the damage it deals.</summary>
    public ProjectileTuning Blast { get; init; } = new() { Radius = 0.6f, Mass = 8f, LifeSteps = 80 };
    public float BlastDamage { get; init; } = 0.4f;
}
