using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>
/// The online ice cream: a cone hinged to the hand and pushed along the stick by its owner. A push and release of
/// the stick throws a scoop the other way (<see cref="NetworkAbilityIceCream"/>); the cone is white while it cools down.
/// </summary>
public sealed class NetworkWeaponIceCream : NetworkWeaponBase
{
    /// <summary>The cone while its ability cools down.</summary>
    public static readonly Color UsedColour = Color.White;

    /// <summary>The host turns the cone over before it joins it to the hand, so the scoop points away from it.</summary>
    public const float HeldTurn = 180f;

    public HingeJoint? Hj;
    public Body? Rb;
    public NetworkAbilityIceCream? Ability;
    public NetworkCollisionWeapon? CollisionWeapon;
    public SpriteRenderer? Renderer;

    /// <summary>Strength of the push along the stick, per second.</summary>
    public float Handling;

    public override NetworkWeaponType Type => NetworkWeaponType.IceCream;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (Renderer != null) Renderer.Color = ReadyColour;
        CollisionWeapon?.Init(movement, team, true, false);
        StartAtHand(attachBody);
        if (Hj != null)
        {
            if (IsServer)
            {
                Hj.Enabled = false;
                if (Rb != null) Rb.Rotation = HeldTurn;
                Hj.ConnectedBody = attachBody;
                Hj.Enabled = true;
            }
            else Hj.ConnectedBody = attachBody;
        }
        initialised = true;
    }

    protected override void OnStep()
    {
        if (CountDown() == 0 && Renderer != null) Renderer.Color = ReadyColour;
        if (!initialised || movement == null) return;
        stickDirection = movement.Direction;
        if (!IsOwner) return;
        Rb?.AddForce(stickDirection * (Handling * Time.FixedDeltaTime));
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        Ability?.Activate(WeaponData.ActiveDuration[0], movement, (int)NetworkWeaponType.IceCream, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (Renderer != null) Renderer.Color = UsedColour;
    }

    private Color ReadyColour => WeaponData is { Colors.Length: > 0 } data ? data.Colors[0] : Color.White;
}
