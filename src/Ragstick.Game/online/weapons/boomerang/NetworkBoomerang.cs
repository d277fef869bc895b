using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boomerang;

/// <summary>
/// The online boomerang: it hangs from the fighter's right hand on a hinge that turns to the side the stick points
/// to, and is always pulled towards the hand, the harder the further it is. The flick throws it
/// (<see cref="NetworkAbilityBoomerang"/>); its owner flies it until it comes back within reach of the hand and is
/// caught, which cuts the cooldown short.
/// </summary>
public sealed class NetworkBoomerang : NetworkWeaponBase
{
    /// <summary>The hand's pull is the squared distance times <see cref="ReturnSpeed"/> times the way to the hand over this.</summary>
    public const float PullShare = 60f;

    /// <summary>The boomerang starts this far below the hand.</summary>
    public static readonly Vector2 StartBelowHand = new(0f, -3.25f);

    /// <summary>The hinge's anchor on the boomerang while the stick points right; on the left its x is mirrored.</summary>
    public static readonly Vector2 HeldAnchor = new(0.804f, -0.32f);

    public Body? Rb;
    public HingeJoint? Hj;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkAbilityBoomerang? LaunchAbility;

    /// <summary>The strength of every pull towards the hand.</summary>
    public float ReturnSpeed;

    /// <summary>The held angle (both hinge limits) while the stick points left; on the right the template's limits hold.</summary>
    public float LeftAngle;

    /// <summary>The pulls' factor: 1 at each throw, growing during long flights.</summary>
    public float SpeedReturnFactor = 1f;

    public Body? RbAttached;
    public int InitialLayer;

    /// <summary>The squared distance from the hand to the boomerang, refreshed every owner step.</summary>
    public float Distance;

    private JointLimits heldLimits;

    // On the host: the boomerang is out of its owner's hand, as the owner's calls tell it.
    private bool thrownOnHost;

    public override NetworkWeaponType Type => NetworkWeaponType.Boomerang;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The ability cooldown, in physics steps.</summary>
    public int TimeAbilityActive
    {
        get => abilityCooldown;
        set => abilityCooldown = value;
    }

    /// <summary>The boomerang is out of the hand: the throw is running.</summary>
    public bool Thrown => LaunchAbility is { Enabled: true };

    /// <summary>On the host: the owner has thrown the boomerang and not caught it yet.</summary>
    public bool ThrownOnHost => thrownOnHost;

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        SpeedReturnFactor = 1f;
        if (Hj != null)
        {
            Hj.ConnectedBody = attachBody;
            heldLimits = Hj.Limits;
        }
        RbAttached = attachBody;
        CollisionWeapon?.Init(movement, team, true, false);
        InitialLayer = Owner.Layer;
        if (IsOwner) networkTransform?.Teleport(attachBody.Position + StartBelowHand);
        if (Rb != null) Rb.Constraints = BodyConstraints.None;
        initialised = true;
    }

    // The cooldown counts on every peer, so the host's copy gates the owner's calls; the rest is the owner's.
    protected override void OnStep()
    {
        if (!initialised) return;
        CountDown();
        if (!IsOwner || Rb == null || RbAttached == null) return;
        ReadStick();
        var toHand = RbAttached.Position - Rb.Position;
        Distance = toHand.LengthSquared();
        if (!Thrown) FollowStickSide();
        Rb.AddForce(toHand * (Distance * ReturnSpeed / PullShare * SpeedReturnFactor));
        ArmAndFire();
    }

    private void FollowStickSide()
    {
        if (Hj == null || MirrorFor(stickDirection) is not { } left) return;
        Hj.Anchor = left ? new Vector2(-HeldAnchor.X, HeldAnchor.Y) : HeldAnchor;
        Hj.Limits = left ? new JointLimits(LeftAngle, LeftAngle) : heldLimits;
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        ShareActivation();
        LaunchAbility?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        Owner.Layer = InitialLayer;
        if (!IsServer || IsOwner) return;
        // The host hurts with its own copy's numbers: a client's thrown boomerang hurts as the host's does.
        thrownOnHost = true;
        LaunchAbility?.PermitSound();
        SetHits(NetworkAbilityBoomerang.ThrownDamage, NetworkAbilityBoomerang.ThrownClashPush);
    }

    /// <summary>The catch: the cooldown is cut short (on the host, the boomerang is back in the hand with its held numbers).</summary>
    internal void ResetAbilityTime()
    {
        TimeAbilityActive = 0;
        if (!thrownOnHost) return;
        thrownOnHost = false;
        SetHits(NetworkAbilityBoomerang.HeldDamage, NetworkAbilityBoomerang.HeldClashPush);
    }

    /// <summary>The hit handling's damage and clash push.</summary>
    internal void SetHits(float damage, float clashPush)
    {
        if (CollisionWeapon == null) return;
        CollisionWeapon.Damage = damage;
        CollisionWeapon.ShockPowerWeapon = clashPush;
    }
}
