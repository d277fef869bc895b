using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// Every number of the arena fighter's template (data/arena/fighter.json): its eleven bodies and their hinges, the
/// stick's speed, the feet's lift, the legs' swing, where each skin slot sits, and the bar and label over the head.
/// </summary>
public sealed class ArenaFighterTuning
{
    public const string FileName = "arena/fighter.json";

    // The parts by role (the template's own names).
    public const string Head = "Head";
    public const string Body = "Body";
    public const string Pelvis = "Pelvis";
    public const string RightArm = "RightArm";
    public const string LeftArm = "LeftArm";
    public const string RightHand = "RightHand";
    public const string LeftHand = "LeftHand";
    public const string RightLeg = "RightLeg";
    public const string LeftLeg = "LeftLeg";
    public const string RightFoot = "RightFoot";
    public const string LeftFoot = "LeftFoot";

    /// <summary>Right first, then left, as the movement's arrays hold them.</summary>
    public static readonly string[] Arms = [RightArm, LeftArm];
    public static readonly string[] Hands = [RightHand, LeftHand];
    public static readonly string[] Legs = [RightLeg, LeftLeg];
    public static readonly string[] Feet = [RightFoot, LeftFoot];

    public static TuningFile<ArenaFighterTuning> Source { get; } = new(FileName);

    public static ArenaFighterTuning Shipped => Source.Value;

    public required PartTuning[] Parts { get; init; }

    /// <summary>Each part but the pelvis hangs on one hinge; the waist's and the hips' limits follow the stance.</summary>
    public required HingeTuning[] Hinges { get; init; }

    public required float PartFriction { get; init; }
    public required float PartDrag { get; init; }
    public required float PartAngularDrag { get; init; }

    /// <summary>The stick moves the body at this speed, in units a second.</summary>
    public required float Speed { get; init; }

    /// <summary>The feet's base lift (on the ground they lift at this plus <see cref="S_PlayerFoot.GroundLiftBonus"/>).</summary>
    public required float PowerJump { get; init; }

    /// <summary>The legs' swing in degrees a second.</summary>
    public required float LegRevSpeed { get; init; }

    /// <summary>The state each leg starts in (right, left).</summary>
    public required int[] StartStates { get; init; }

    /// <summary>A weapon's own pull on the legs' gait.</summary>
    public required Vector2 WeaponMove { get; init; }

    public required SlotTuning[] Slots { get; init; }

    /// <summary>The health bar's centre above the head's centre.</summary>
    public required Vector2 HealthBarOffset { get; init; }

    /// <summary>The label over the fighter before the fight: above the head, its letter size, colour and text per team.</summary>
    public required Vector2 ScoreOffset { get; init; }

    public required float ScoreSize { get; init; }
    public required Color ScoreColor { get; init; }
    public required string[] ScoreTexts { get; init; }
}

/// <summary>
/// One skin slot of the template: the field of <see cref="S_PlayerSkinManager"/> it fills, the part it sits on, its
/// centre and size in the part's frame, whether it mirrors when the fighter turns and whether the bare part shows
/// under it.
/// </summary>
public sealed record SlotTuning(string Slot, string Part, Vector2 At, Vector2 Size, bool Mirror, bool Bare);
