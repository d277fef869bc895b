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
    public BoxingTuning()
    {
        Cooldown = [100, 140];
        ActiveDuration = [140, 60];
        AbilityColours = [new Color(0.95f, 0.35f, 0.25f), new Color(1f, 0.8f, 0.2f)];
        Mass = 0.2f;
        ContactDamage = 0.08f;
    }

    public static BoxingTuning Shipped { get; } = DataFile.Load(FileFor(BoxingKit.Key), () => new BoxingTuning());

    /// <summary>How fast the second hand follows the stick on the ground.</summary>
    public float SpeedMain { get; init; } = 6f;

    /// <summary>How hard a glove's hit pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The double punch's drive of glove 2, per unit of aim (glove 1 a little slower).</summary>
    public float PunchSpeed { get; init; } = 20f;

    /// <summary>The short thrust each glove fires.</summary>
    public ShotShape Thrust { get; init; } = new("Glove thrust", BoxingTemplate.ThrustPicture, 0.25f, 1f, 0f, 0.08f, 12, Push: 3f);

    /// <summary>The flurry's forces at its start: the claws, the hands, the torso along the aim, the lift on each hand, and the fighter's knock-back after a hit.</summary>
    public float FlurryClawForce { get; init; } = 300f;
    public float FlurryHandForce { get; init; } = 100f;
    public float FlurryTorsoForce { get; init; } = 150f;
    public float FlurryLift { get; init; } = 40f;
    public float FlurryKnockBack { get; init; } = 8f;

    /// <summary>Steps between the flurry's swaps.</summary>
    public int FlurrySwapSteps { get; init; } = 8;
}
