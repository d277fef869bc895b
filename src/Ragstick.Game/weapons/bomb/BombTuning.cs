using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bomb;

/// <summary>The bomb's numbers (data/weapons/bomb.json). Times are physics steps; speeds are launch impulses on the bomb's mass.</summary>
public sealed class BombTuning : WeaponTuning
{
    /// <summary>One flick ability, the throw; the die at the end of its cooldown picks which bomb it throws.</summary>
    public BombTuning()
    {
        Cooldown = [200];
        ActiveDuration = [10];
        AbilityColours = [new Color(0.25f, 0.25f, 0.3f)];
        Mass = 0.3f;
        ContactDamage = 0.03f;
    }

    public static BombTuning Shipped { get; } = DataFile.Load(FileFor(BombKit.Key), () => new BombTuning());

    /// <summary>Launch impulse per unit of flick; negative throws along the flick rather than against it.</summary>
    public float ThrowSpeed { get; init; } = -4f;

    public int BombPool { get; init; } = 2;

    /// <summary>The bombs' air drag, so a hard flick does not send them off the map.</summary>
    public float BombDrag { get; init; } = 0.3f;

    public float Bounciness { get; init; } = 0.4f;

    public ProjectileTuning Bomb { get; init; } = new() { Radius = 0.25f, Mass = 0.4f, GravityScale = 1f, LifeSteps = 90, Colour = new Color(0.25f, 0.25f, 0.3f) };
    public BlastTuning Blast { get; init; } = new() { Radius = 2f, Force = 350f, Damage = 0.3f, ShowSteps = 15, Colour = new Color(1f, 0.6f, 0.2f) };

    public ProjectileTuning MegaBomb { get; init; } = new() { Radius = 0.4f, Mass = 0.7f, GravityScale = 1f, LifeSteps = 110, Colour = new Color(0.7f, 0.15f, 0.15f) };
    public BlastTuning MegaBlast { get; init; } = new() { Radius = 3.5f, Force = 600f, Damage = 0.6f, ShowSteps = 20, Colour = new Color(1f, 0.35f, 0.1f) };
}
