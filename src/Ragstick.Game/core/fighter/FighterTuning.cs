using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Fighter;

/// <summary>How a body part's collider is shaped.</summary>
public enum PartShape { Circle, VerticalCapsule, HorizontalCapsule }

/// <summary>
/// One body part of the fighter template: where its centre sits (feet at y 0, legs straight down), its
/// width and length (a circle's diameter for the head), its mass, tag and sprite.
/// </summary>
public sealed record PartTuning(string Name, Vector2 Centre, float Width, float Length, float Mass, PartShape Shape, string Tag, string Sprite);

/// <summary>A hinge of the template: on part <paramref name="Part"/>, holding it to <paramref name="ConnectedTo"/> at a point given in the template's frame.</summary>
public sealed record HingeTuning(string Part, string ConnectedTo, Vector2 Point, float? Limit);

/// <summary>
/// Every number that shapes the fighters (data/fighter.json): geometry, masses, joints, steering and the gait.
/// A light, springy stick figure about three units tall; one place to tune how fighters feel. The part names
/// are the template's own; the defaults below are what a missing or broken file leaves.
/// </summary>
public sealed class FighterTuning
{
    // Parts by role. The torso is two bodies joined at the waist: the chest is steered, the hips carry the
    // jump, the extra downward pull and the feet's lift.
    public const string Head = "Head";
    public const string Chest = "Chest";
    public const string Hips = "Hips";
    public static readonly string[] Arms = { "Arm1", "Arm2" };
    public static readonly string[] Hands = { "Hand1", "Hand2" };
    public static readonly string[] Legs = { "Leg1", "Leg2" };
    public static readonly string[] Feet = { "Foot1", "Foot2" };

    public static FighterTuning Shipped { get; } = DataFile.Load("fighter.json", () => new FighterTuning());

    public PartTuning[] Parts { get; init; } =
    {
        new(Head, new(0f, 3.22f), 0.72f, 0.72f, 2.5f, PartShape.Circle, State.Tags.Head, "Head"),
        new(Chest, new(0f, 2.47f), 0.36f, 0.85f, 5f, PartShape.VerticalCapsule, State.Tags.Limb, "Torso"),
        new(Hips, new(0f, 1.82f), 0.32f, 0.65f, 5f, PartShape.VerticalCapsule, State.Tags.Limb, "Torso"),
        new(Arms[0], new(0f, 2.47f), 0.15f, 0.66f, 1.2f, PartShape.VerticalCapsule, State.Tags.SmallLimb, "Limb"),
        new(Arms[1], new(0f, 2.47f), 0.15f, 0.66f, 1.2f, PartShape.VerticalCapsule, State.Tags.SmallLimb, "Limb"),
        new(Hands[0], new(0f, 1.87f), 0.14f, 0.6f, 1.2f, PartShape.VerticalCapsule, State.Tags.SmallLimb, "Limb"),
        new(Hands[1], new(0f, 1.87f), 0.14f, 0.6f, 1.2f, PartShape.VerticalCapsule, State.Tags.SmallLimb, "Limb"),
        new(Legs[0], new(-0.08f, 0.86f), 0.17f, 1.45f, 2.5f, PartShape.VerticalCapsule, State.Tags.Limb, "Limb"),
        new(Legs[1], new(0.08f, 0.86f), 0.17f, 1.45f, 2.5f, PartShape.VerticalCapsule, State.Tags.Limb, "Limb"),
        new(Feet[0], new(-0.08f, 0.08f), 0.16f, 0.46f, 1.2f, PartShape.HorizontalCapsule, State.Tags.SmallLimb, "Limb"),
        new(Feet[1], new(0.08f, 0.08f), 0.16f, 0.46f, 1.2f, PartShape.HorizontalCapsule, State.Tags.SmallLimb, "Limb"),
    };

    /// <summary>The waist is joint 0, the hips 1 and 2 (limits set by the posture); foot limits follow the gait.</summary>
    public HingeTuning[] Hinges { get; init; } =
    {
        new(Chest, Hips, new(0f, 2.1f), PlayerDirection.StandingWaistLimit),
        new(Legs[0], Hips, new(-0.08f, 1.56f), PlayerDirection.StandingHipLimit),
        new(Legs[1], Hips, new(0.08f, 1.56f), PlayerDirection.StandingHipLimit),
        new(Head, Chest, new(0f, 2.86f), 35f),
        new(Arms[0], Chest, new(0f, 2.78f), null),
        new(Arms[1], Chest, new(0f, 2.78f), null),
        new(Hands[0], Arms[0], new(0f, 2.17f), 140f),
        new(Hands[1], Arms[1], new(0f, 2.17f), 140f),
        new(Feet[0], Legs[0], new(-0.08f, 0.14f), Jambe.FootGaitLimit),
        new(Feet[1], Legs[1], new(0.08f, 0.14f), Jambe.FootGaitLimit),
    };

    /// <summary>Steering speed in world units per second.</summary>
    public float Speed { get; init; } = 8f;

    /// <summary>Constant deviation added to the stick before normalising (none: the figure goes where it is pointed).</summary>
    public float Devx { get; init; }

    public float Devy { get; init; }

    /// <summary>Leg swing speed in degrees per second; negative so that a forward swing lowers the hip angle.</summary>
    public float LegSwingSpeed { get; init; } = -260f;

    /// <summary>The feet's base lift (their lift speed on the ground is this plus <c>Pied.GroundLiftBonus</c>).</summary>
    public float FootLift { get; init; } = -2.5f;

    /// <summary>The gait each leg starts in (<c>Jambe.SwingForward</c>, <c>Jambe.SwingBack</c>).</summary>
    public int[] StartGait { get; init; } = { Jambe.SwingForward, Jambe.SwingBack };

    public float PartFriction { get; init; } = 0.8f;
    public float PartDrag { get; init; } = 1f;
    public float PartAngularDrag { get; init; } = 1f;

    /// <summary>Outline sprites are this much wider than the part they surround.</summary>
    public float OutlineMargin { get; init; } = 0.07f;

    /// <summary>The charge bar over the head.</summary>
    public Vector2 ChargeBarOffset { get; init; } = new(0f, 0.72f);

    /// <summary>The glow behind the chest.</summary>
    public float ChargeGlowSize { get; init; } = 1.5f;

    /// <summary>The energy shield bubble: a unit circle scaled up to its size.</summary>
    public float ShieldRadius { get; init; } = 0.5f;

    public float ShieldGrowth { get; init; } = 0.6f;
    public Engine.Color ShieldColour { get; init; } = new(0.55f, 0.85f, 1f, 0.35f);
}
