using System.Numerics;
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

    public static TuningFile<AtomTuning> Source { get; } = new(FileFor(AtomKit.Key));

    public static AtomTuning Shipped => Source.Value;

    /// <summary>The atom's box is this wide and high (its picture too), hinged at the grip, in its own frame.</summary>
    public required float Diameter { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held atom pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The ball's gravity scale on its hinge.</summary>
    public required float GravityScale { get; init; }

    /// <summary>Launch impulse of both shots; negative sends them along the stick instead of against it.</summary>
    public required float ShotSpeed { get; init; }
    public required int ShrinkPool { get; init; }
    public required int GrowPool { get; init; }
    public required ProjectileTuning ShrinkShot { get; init; }
    public required ProjectileTuning GrowShot { get; init; }

    /// <summary>Growth factors of a grown body part.</summary>
    public required float RatioSizeGrow { get; init; }
    public required float RatioGravityGrow { get; init; }
    public required float RatioMassGrow { get; init; }

    /// <summary>The shrinking field the graviton leaves where it takes off.</summary>
    public required float FieldRadius { get; init; }
    public required int FieldSteps { get; init; }

    /// <summary>Flying speed added per step along the stick.</summary>
    public required float GravitonSpeed { get; init; }

    /// <summary>Orbit radius and speed (degrees per step) of the atom about its flying wielder.</summary>
    public required float OrbitDistance { get; init; }
    public required float OrbitSpeed { get; init; }

    /// <summary>The flying pose, in degrees: arms, hands, legs, feet.</summary>
    public required float ArmPose { get; init; }
    public required float HandPose { get; init; }
    public required float LegPose { get; init; }
    public required float FootPose { get; init; }
}
