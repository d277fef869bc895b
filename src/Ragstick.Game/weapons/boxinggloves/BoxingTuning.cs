using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>
/// The boxing gloves' numbers (data/weapons/boxing-gloves.json): ability 0 the double punch, ability 1 (ready
/// 150 steps after ability 0) the claw flurry, with their thrust and flurry forces. Times are physics steps.
/// </summary>
public sealed class BoxingTuning : WeaponTuning
{
    public static TuningFile<BoxingTuning> Source { get; } = new(FileFor(BoxingKit.Key));

    public static BoxingTuning Shipped => Source.Value;

    /// <summary>Each glove's round collider.</summary>
    public required float Radius { get; init; }

    /// <summary>How fast the second hand follows the stick on the ground.</summary>
    public required float SpeedMain { get; init; }

    /// <summary>How hard a glove's hit pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The double punch's drive of glove 2, per unit of aim (glove 1 a little slower).</summary>
    public required float PunchSpeed { get; init; }

    /// <summary>The short thrust each glove fires.</summary>
    public required ShotShape Thrust { get; init; }

    /// <summary>The flurry's forces at its start: the claws, the hands, the torso along the aim, the lift on each hand, and the fighter's knock-back after a hit.</summary>
    public required float FlurryClawForce { get; init; }
    public required float FlurryHandForce { get; init; }
    public required float FlurryTorsoForce { get; init; }
    public required float FlurryLift { get; init; }
    public required float FlurryKnockBack { get; init; }

    /// <summary>Steps between the flurry's swaps.</summary>
    public required int FlurrySwapSteps { get; init; }
}
