using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Grapple;

/// <summary>
/// The online grappling hook: a gun welded to the fighter's right hand whose flick throws a hook on a rope
/// (<see cref="NetworkAbilityGrappleLaunch"/>). Every return of the hook makes the ability ready again.
/// </summary>
public sealed class NetworkWeaponGrapple : NetworkWeaponBase
{
    public Body? Rb;
    public FixedJoint? FixedJoint;
    public NetworkAbilityGrappleLaunch? GrappleLaunch;

    /// <summary>The gun's hit handling and the hook's.</summary>
    public NetworkCollisionWeapon[] ColWeap = [];

    private Body? rbAttached;
    private Collider[] colliders = [];
    private SnapshotNetworkTransform? hookTransform;

    public override NetworkWeaponType Type => NetworkWeaponType.Grapple;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => colliders;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms =>
        networkTransform == null ? [] : hookTransform == null ? [networkTransform] : [networkTransform, hookTransform];

    /// <summary>The ability cooldown, in physics steps.</summary>
    public int TimeAbilityActive
    {
        get => abilityCooldown;
        set => abilityCooldown = value;
    }

    /// <summary>The body the gun is welded to, which the hook pulls.</summary>
    public Body? RbAttached => rbAttached;

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        rbAttached = attachBody;
        colliders = Owner.GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        // The gun's parts take its team's layer; the hook takes its own in its Init.
        foreach (var collider in colliders)
            if (collider.Owner != GrappleLaunch?.Owner) collider.Owner.Layer = Owner.Layer;
        hookTransform = GrappleLaunch?.GetComponent<SnapshotNetworkTransform>();
        foreach (var hits in ColWeap) hits.Init(movement, team, true, false);
        if (FixedJoint != null) FixedJoint.ConnectedBody = attachBody;
        StartAtHand(attachBody);
        GrappleLaunch?.Init();
        initialised = true;
    }

    // The cooldown counts on every peer, so the host's copy gates the owner's launches; the rest is the owner's.
    protected override void OnStep()
    {
        if (!initialised) return;
        CountDown();
        ReadStick();
        ArmAndFire();
    }

    /// <summary>On the owner: the cooldown starts, then the hook is thrown; no call is sent, the launch tells the other peers.</summary>
    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        TimeAbilityActive = WeaponData.Cooldown[0];
        GrappleLaunch?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
    }
}
