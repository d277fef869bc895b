using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IceCream;

/// <summary>The ice cream's numbers (data/weapons/ice-cream.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class IceCreamTuning : WeaponTuning
{
    public IceCreamTuning()
    {
        Cooldown = [140];
        ActiveDuration = [30];
        AbilityColours = [new Color(0.6f, 0.9f, 1f)];
        Maniement = 250f;
        Mass = 0.2f;
        ContactDamage = 0.13f;
    }

    public static IceCreamTuning Shipped { get; } = DataFile.Load(FileFor(IceCreamKit.Key), () => new IceCreamTuning());

    /// <summary>How long a fighter an ice shot reaches stays frozen.</summary>
    public int FreezeSteps { get; init; } = 90;

    /// <summary>Launch impulse of an ice shot, out of the scoop.</summary>
    public float ShotSpeed { get; init; } = 1.2f;

    /// <summary>Radius of the area whose entry freezes a fighter (the shot's solid body is smaller).</summary>
    public float FreezeRadius { get; init; } = 0.3f;

    public int ShotPool { get; init; } = 3;

    public ProjectileTuning Shot { get; init; } = new() { Radius = 0.15f, Mass = 0.06f, GravityScale = 0.2f, LifeSteps = 90, Colour = new Color(0.75f, 0.95f, 1f) };
}
