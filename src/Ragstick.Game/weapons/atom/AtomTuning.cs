using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>The atom's numbers (data/weapons/atom.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class AtomTuning : WeaponTuning
{
    public const int ShrinkAbility = 0;
    public const int GrowAbility = 1;
    public const int GravitonAbility = atomCont.GravitonAbility;

    public AtomTuning()
    {
        Cooldown = [60, 100, 150];
        ActiveDuration = [40, 40, 100];
        AbilityColours = [new Color(0.3f, 0.8f, 1f), new Color(1f, 0.55f, 0.15f), new Color(0.75f, 0.4f, 1f)];
        Maniement = 5f;
        Mass = 0.1f;
        ContactDamage = 0.1f;
    }

    public static AtomTuning Shipped { get; } = DataFile.Load(FileFor(AtomKit.Key), () => new AtomTuning());

    /// <summary>The ball's gravity scale on its hinge.</summary>
    public float GravityScale { get; init; } = 1.5f;

    /// <summary>Launch impulse of both shots; negative sends them along the stick instead of against it.</summary>
    public float ShotSpeed { get; init; } = -1f;
    public int ShrinkPool { get; init; } = 3;
    public int GrowPool { get; init; } = 3;
    public ProjectileTuning ShrinkShot { get; init; } = new() { Radius = 0.22f, Mass = 0.05f, LifeSteps = 200 };
    public ProjectileTuning GrowShot { get; init; } = new() { Radius = 0.26f, Mass = 0.05f, LifeSteps = 200 };

    /// <summary>Growth factors of a grown body part.</summary>
    public float RatioSizeGrow { get; init; } = 1.5f;
    public float RatioGravityGrow { get; init; } = 1.5f;
    public float RatioMassGrow { get; init; } = 2f;

    /// <summary>The shrinking field the graviton leaves where it takes off.</summary>
    public float FieldRadius { get; init; } = 2.5f;
    public int FieldSteps { get; init; } = 60;

    /// <summary>Flying speed added per step along the stick.</summary>
    public float GravitonSpeed { get; init; } = 0.6f;

    /// <summary>Orbit radius and speed (degrees per step) of the atom about its flying wielder.</summary>
    public float OrbitDistance { get; init; } = 1.6f;
    public float OrbitSpeed { get; init; } = 12f;

    /// <summary>The flying pose, in degrees: arms, hands, legs, feet.</summary>
    public float ArmPose { get; init; } = 60f;
    public float HandPose { get; init; } = 70f;
    public float LegPose { get; init; } = 20f;
    public float FootPose { get; init; } = 10f;
}
