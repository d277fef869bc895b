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
/// are the template's own.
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

    public static TuningFile<FighterTuning> Source { get; } = new("fighter.json");

    public static FighterTuning Shipped => Source.Value;

    public required PartTuning[] Parts { get; init; }

    /// <summary>Half the width of the part named <paramref name="name"/> (a circle's radius for the head).</summary>
    public float HalfWidthOf(string name) => Parts.First(p => p.Name == name).Width / 2f;

    /// <summary>The waist is joint 0, the hips 1 and 2 (limits set by the posture); foot limits follow the gait.</summary>
    public required HingeTuning[] Hinges { get; init; }

    /// <summary>Steering speed in world units per second.</summary>
    public required float Speed { get; init; }

    /// <summary>Constant deviation added to the stick before normalising (none: the figure goes where it is pointed).</summary>
    public required float Devx { get; init; }

    public required float Devy { get; init; }

    /// <summary>Leg swing speed in degrees per second; negative so that a forward swing lowers the hip angle.</summary>
    public required float LegSwingSpeed { get; init; }

    /// <summary>The feet's base lift (their lift speed on the ground is this plus <c>Pied.GroundLiftBonus</c>).</summary>
    public required float FootLift { get; init; }

    /// <summary>The gait each leg starts in (<c>Jambe.SwingForward</c>, <c>Jambe.SwingBack</c>).</summary>
    public required int[] StartGait { get; init; }

    public required float PartFriction { get; init; }
    public required float PartDrag { get; init; }
    public required float PartAngularDrag { get; init; }

    /// <summary>Outline sprites are this much wider than the part they surround.</summary>
    public required float OutlineMargin { get; init; }

    /// <summary>The charge bar over the head.</summary>
    public required Vector2 ChargeBarOffset { get; init; }

    /// <summary>The glow behind the chest.</summary>
    public required float ChargeGlowSize { get; init; }

    /// <summary>The energy shield bubble: a unit circle scaled up to its size.</summary>
    public required float ShieldRadius { get; init; }

    public required float ShieldGrowth { get; init; }
    public required Engine.Color ShieldColour { get; init; }
}
