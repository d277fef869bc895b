using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>
/// The online flail: a spiked head on a chain to the fighter's right hand, steered by the stick. A head that strays
/// far from the fighter drags the fighter after it; a head that strikes another weapon on the host is braked. The
/// flick drives the head along the aim, freezes it and sets off its explosion (<see cref="NetworkAbilityFlailExplosion"/>).
/// </summary>
public sealed class NetworkWeaponFlail : NetworkWeaponBase
{
    /// <summary>A squared distance from the fighter's hips to the head above this drags the hips by the offset times <see cref="TetherPull"/>.</summary>
    public const float TetherReachSquared = 60f, TetherPull = 70f;

    /// <summary>A clash divides the head's velocity by <see cref="ClashBrake"/> at once, then by <see cref="BounceBrake"/> for <see cref="BounceSteps"/> owner steps.</summary>
    public const float ClashBrake = 1.3f, BounceBrake = 1.4f;
    public const int BounceSteps = 3;

    /// <summary>The push of the head's hit effect and its reach.</summary>
    public const float HitEffectForce = 1030f, HitEffectRadius = 1.26f;

    /// <summary>The head's look while the ability cools down.</summary>
    public static readonly Color CoolingColour = new(0.2f, 0.2f, 0.2f, 1f);

    public Body? Rb;
    public Collider[] HeadColliders = [];
    public LineRenderer? Chain;
    public DistanceJoint? Dj;
    public NetworkCollisionWeapon? CollisionWeapon;
    public SpriteRenderer? Sp;
    public NetworkAbilityFlailExplosion? ExplosionAbility;

    /// <summary>The steering force per unit of stick per second.</summary>
    public float Handling;

    private NetworkPlayerController? controller;
    private Body? attachedBody;
    private float bodyDistance;
    private int bounceDampSteps;

    public override NetworkWeaponType Type => NetworkWeaponType.Flail;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => HeadColliders;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The hand the chain hangs from.</summary>
    public Body? AttachedBody => attachedBody;

    /// <summary>The squared distance from the fighter's hips to the head, as the owner measured it last.</summary>
    public float BodyDistance => bodyDistance;

    public int BounceDampSteps => bounceDampSteps;

    public NetworkPlayerController? Controller => controller;

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        controller = owner;
        if (Dj != null) Dj.ConnectedBody = attachBody;
        attachedBody = attachBody;
        CollisionWeapon?.Init(movement, team, true, false);
        CollisionWeapon?.TuneHitEffectPush(HitEffectForce, HitEffectRadius);
        foreach (var collider in HeadColliders) collider.Owner.Layer = Owner.Layer;
        if (IsOwner && Rb != null) Rb.Velocity = Vector2.Zero;
        // The head swings in from where the host spawned it; it is not moved onto the hand.
        Chain?.Owner.SetActive(true);
        if (Sp != null) Sp.Color = ReadyColour;
        initialised = true;
    }

    private Color ReadyColour => WeaponData is { Colors: [var ready, ..] } ? ready : Color.White;

    protected override void OnStep()
    {
        if (!initialised) return;
        if (IsOwner) Tether();
        var cooldown = CountDown();
        if (cooldown >= 0 && Sp != null) Sp.Color = cooldown == 0 ? ReadyColour : CoolingColour;
        ReadStick();
        if (IsOwner && Rb != null && movement != null)
        {
            Rb.AddForce(Handling * Time.FixedDeltaTime * movement.Direction);
            if (bounceDampSteps > 0)
            {
                bounceDampSteps--;
                Rb.Velocity /= BounceBrake;
            }
            ArmAndFire();
        }
    }

    // A fallen fighter's weapon is switched off: the chain goes with its fighter's death, the head stays.
    protected override void OnDisable()
    {
        if (controller is { HP: < 0f }) Chain?.Owner.SetActive(false);
    }

    // A head far from the fighter drags the fighter's hips after it.
    private void Tether()
    {
        if (movement?.AdvanceBodyRb is not { } hips || Rb == null) return;
        bodyDistance = (Transform.Position - hips.Owner.Transform.Position).LengthSquared();
        if (bodyDistance > TetherReachSquared) hips.AddForce((Rb.Position - hips.Position) * TetherPull);
    }

    protected override void OnLateFrame()
    {
        if (Chain == null || attachedBody == null) return;
        Chain.SetPosition(0, Transform.Position);
        Chain.SetPosition(1, attachedBody.Owner.Transform.Position);
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>On the host: the head met <paramref name="other"/>; another weapon brakes it, now and in the owner's next steps.</summary>
    internal void Touched(SceneObject other)
    {
        if (!IsServer || other.Tag != Tags.Weapon || Rb == null) return;
        Rb.Velocity /= ClashBrake;
        bounceDampSteps = BounceSteps;
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        ShareActivation();
        ExplosionAbility?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (Sp != null) Sp.Color = CoolingColour;
        // The host takes the owner's activation of the explosion only after an activation of the flail it took.
        if (IsServer && !IsOwner) ExplosionAbility?.PermitActivation();
    }
}
