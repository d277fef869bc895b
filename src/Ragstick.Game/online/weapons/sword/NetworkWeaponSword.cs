using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Sword;

namespace Ragstick.Game.Online.Weapons.Sword;

/// <summary>
/// The online sword: a blade hinged to the fighter's right hand, swung only by the fighter's own movement (no push,
/// no mirroring). A push and release of the stick fires the dash (<see cref="NetworkAbilitySwordDash"/>); an
/// indicator along the blade shows the cooldown as a bar that grows back to full length, grey until the sword is ready.
/// </summary>
public sealed class NetworkWeaponSword : NetworkWeaponBase
{
    public HingeJoint? Hinge;
    public NetworkAbilitySwordDash? DashAttack;
    public NetworkCollisionWeapon? CollisionWeapon;
    public SpriteRenderer? Indicator;
    public SpriteRenderer? TeamSprite;
    public NetworkColorScheme? TeamColors;
    public NetworkColorScheme? TeamColorsIndic;

    private int cooldownLength;
    private Body? body;
    private Collider[] colliders = [];

    public override NetworkWeaponType Type => NetworkWeaponType.Sword;

    public override IReadOnlyList<Body> Rigidbodies => body == null ? [] : [body];

    public override IReadOnlyList<Collider>? Colliders => colliders;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        body = GetComponent<Body>();
        colliders = GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        if (Hinge != null) Hinge.ConnectedBody = attachBody;
        CollisionWeapon?.Init(movement, team, true, false);
        StartAtHand(attachBody);
        if (Indicator != null) Indicator.Color = TeamColorsIndic?.ColorFor(team) ?? Color.White;
        if (TeamSprite != null) TeamSprite.Color = TeamColors?.ColorFor(team) ?? Color.White;
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var cooldown = CountDown();
        // Before the first dash the length is 0 and the cooldown already below 0, so nothing is drawn.
        if (cooldown >= 0 && cooldownLength > 0 && Indicator != null)
        {
            ShowIndicator(Indicator, (cooldownLength - cooldown) / (float)cooldownLength);
            if (cooldown == 0) Indicator.Color = TeamColorsIndic?.ColorFor(team) ?? Color.White;
        }
        ReadStick();
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        DashAttack?.Activate(WeaponData.ActiveDuration[0], movement, (int)NetworkWeaponType.Sword, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        cooldownLength = abilityCooldown;
        if (Indicator != null) Indicator.Color = SwordCont.UsedColour;
    }

    /// <summary>The indicator shows <paramref name="fill"/> (0 empty to 1 full) of its length.</summary>
    public static void ShowIndicator(SpriteRenderer indicator, float fill) => SwordCont.SetGauge(indicator, fill);
}
