using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flail;

/// <summary>
/// The flail's controller: a spiked ball on a chain from the hand, swung by the stick. A ball swung out beyond
/// <see cref="ReachSquared"/> from the fighter's hips drags the fighter after it; a clash with a weapon brakes it
/// for a few steps; the flick charges and explodes it (<see cref="FlailExplosion"/>). The ball's own colour is
/// the ready indicator, grey in every step of the cooldown.
/// </summary>
public sealed class FlailCont : WeaponController
{
    /// <summary>Squared distance from the hips beyond which the ball pulls the fighter (about 7.75 units).</summary>
    public const float ReachSquared = 60f;

    /// <summary>The pull on the hips per unit of distance to the ball.</summary>
    public const float ReachPull = 70f;

    /// <summary>A weapon clash divides the ball's velocity by <see cref="ClashBrake"/> at once, then by <see cref="StepBrake"/> in each of the next <see cref="BrakeSteps"/> steps.</summary>
    public const float ClashBrake = 1.3f, StepBrake = 1.4f;

    public const int BrakeSteps = 3;

    /// <summary>The ball's hit throws bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1030f, ImpactRadius = 1.26f;

    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The spikes' colliders.</summary>
    public BoxCollider?[] Pic = Array.Empty<BoxCollider?>();

    /// <summary>The chain, drawn from the ball to the hand after every frame.</summary>
    public LineRenderer? filDuYoyo;

    public DistanceJoint? dj;
    public ABILITY_CLASS? exploseFlail;

    /// <summary>The ball's picture, also the ready indicator.</summary>
    public SpriteRenderer? sp;

    /// <summary>Element 0 is the ball's contact handler.</summary>
    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();

    public Body? rb;

    /// <summary>Squared distance from the hips to the ball, measured every step.</summary>
    public float distyoyo;

    /// <summary>Braking steps left.</summary>
    public int stopCounter;

    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (dj != null) dj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        var ball = colWeap.Length > 0 ? colWeap[0] : null;
        ArmContactHandler(ball, team, player);
        if (ball?.impact is { } impact)
        {
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        PutOnHeldLayer();
        foreach (var spike in Pic)
            if (spike != null) PutOnHeldLayer(spike.Owner);
        // The ball swings in from where it was made; it is not moved onto the hand.
        Owner.SetActive(true);
        PrepareAbilities(exploseFlail);
    }

    protected override void OnStart()
    {
        StartCycle();
        if (sp != null) sp.Color = ColourOf(0);
    }

    protected override void OnStep()
    {
        PullTowardsBall();
        CountDown();
        if (TimeAbilityActive >= 0 && sp != null) sp.Color = UsedColour;
        if (TimeAbilityActive == 0 && sp != null) sp.Color = ColourOf(AbilityActive);
        ApplyHandlingForce(rb, maniement);
        Flick(0);
        if (stopCounter <= 0 || rb == null) return;
        stopCounter--;
        rb.Velocity /= StepBrake;
    }

    private void PullTowardsBall()
    {
        if (playDir?.AvanceCorps is not { } hips) return;
        var offset = Owner.Transform.Position - hips.Owner.Transform.Position;
        distyoyo = offset.LengthSquared();
        if (distyoyo > ReachSquared) hips.AddForce(new Vector2(offset.X, offset.Y) * ReachPull);
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>The ball met <paramref name="other"/>: a weapon brakes it at once and in each of the next <see cref="BrakeSteps"/> steps.</summary>
    public void Touched(SceneObject other)
    {
        if (other.Tag != Tags.Weapon || rb == null) return;
        rb.Velocity /= ClashBrake;
        stopCounter = BrakeSteps;
    }

    protected override void OnDisable()
    {
        if (filDuYoyo != null && playDir?.CharData is { Hp: < 0f }) filDuYoyo.Owner.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (filDuYoyo == null || rbAttached == null) return;
        filDuYoyo.SetPosition(0, Owner.Transform.Position);
        filDuYoyo.SetPosition(1, rbAttached.Owner.Transform.Position);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(exploseFlail, ability);
    }
}
