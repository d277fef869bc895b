using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// The online portal gun: a one-handed gun hinged to the fighter's right hand, neither pushed nor mirrored, whose
/// push and release of the stick fires a portal shot (<see cref="NetworkAbilityPortalGun"/>). Its picture turns grey
/// while it cools down and takes the ready colour when it is ready again.
/// </summary>
public sealed class NetworkPortalGun : NetworkWeaponBase
{
    /// <summary>The gun's picture while it cools down.</summary>
    public static readonly Color CooldownColour = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>The host turns the gun to this before it joins the hand.</summary>
    public const float HandTurn = -90f;

    public HingeJoint? Hj;
    public SpriteRenderer? Sp;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkAbilityPortalGun? Ability;

    private Body? body;

    public override NetworkWeaponType Type => NetworkWeaponType.PortalGun;

    public override IReadOnlyList<Body> Rigidbodies => [];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        body = GetComponent<Body>();
        CollisionWeapon?.Init(movement, team, true, false);
        if (Hj != null)
        {
            if (IsServer)
            {
                Hj.Enabled = false;
                if (body != null) body.Rotation = HandTurn;
                Hj.ConnectedBody = attachBody;
                Hj.Enabled = true;
            }
            else Hj.ConnectedBody = attachBody;
        }
        StartAtHand(attachBody);
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        if (CountDown() == 0 && Sp != null && WeaponData != null) Sp.Color = WeaponData.Colors[0];
        if (movement != null) stickDirection = movement.Direction;
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        Ability?.Activate(WeaponData.ActiveDuration[0], movement, (int)NetworkWeaponType.PortalGun, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (Sp != null) Sp.Color = CooldownColour;
    }
}
