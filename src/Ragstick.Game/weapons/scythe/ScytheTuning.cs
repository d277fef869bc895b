using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>The scythe's numbers (data/weapons/scythe.json). Times are physics steps.</summary>
public sealed class ScytheTuning : WeaponTuning
{
    public ScytheTuning()
    {
        Cooldown = [230];
        ActiveDuration = [30];
        AbilityColours = [new Color(0.55f, 1f, 0.75f)];
        Maniement = 0f;
        Mass = 0.35f;
        ContactDamage = 0.07f;
    }

    public static ScytheTuning Shipped { get; } = DataFile.Load(FileFor(ScytheKit.Key), () => new ScytheTuning());

    /// <summary>What a whirling soul takes from a fighter it reaches, before the body-part factor.</summary>
    public float SoulDamage { get; init; } = 0.03f;

    /// <summary>Souls out at once; the next one calls back the oldest.</summary>
    public int SoulPool { get; init; } = 1;
}
