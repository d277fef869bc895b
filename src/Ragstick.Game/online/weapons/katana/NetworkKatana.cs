using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Katana;

/// <summary>
/// The online katana: a blade held in both hands, pushed along the stick by its owner and turned over to face the
/// way the stick leans. A push and release of the stick launches a dragon (<see cref="NetworkAbilityKatana"/>); while
/// the ability cools down the blade is white and burns.
/// </summary>
public sealed class NetworkKatana : NetworkWeaponBase
{
    private const byte FlipSpriteXServerRpcId = FirstWeaponCallId;
    private const byte FlipSpriteXClientRpcId = FirstWeaponCallId + 1;

    /// <summary>The blade while its ability cools down.</summary>
    public static readonly Color UsedColour = Color.White;

    /// <summary>Strength of the push along the stick.</summary>
    public float Handling;

    /// <summary>The hinges to the first and the second hand.</summary>
    public HingeJoint?[] Hj = [];

    public Body? RbKatana;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkAbilityKatana? DragonAttack;
    public SpriteRenderer? Sp;

    /// <summary>The flames shown on the blade when the ability fires; they hide themselves.</summary>
    public NetworkEffectBase? Fire;

    public override NetworkWeaponType Type => NetworkWeaponType.Katana;

    public override IReadOnlyList<Body> Rigidbodies => RbKatana == null ? [] : [RbKatana];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    protected override void RegisterWeaponCalls()
    {
        RegisterServerRpc(FlipSpriteXServerRpcId, OnFlipSpriteXServerRpc, NetArg.Flag);
        RegisterClientRpc(FlipSpriteXClientRpcId, OnFlipSpriteXClientRpc, NetArg.Flag);
    }

    protected override void OnNetworkSpawn() => Fire?.Owner.SetActive(false);

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (Sp != null) Sp.Color = ReadyColour;
        var hands = movement?.HandsRbs ?? [];
        for (var i = 0; i < Hj.Length && i < hands.Length; i++)
            if (Hj[i] != null) Hj[i]!.ConnectedBody = hands[i];
        CollisionWeapon?.Init(movement, team, true, false);
        StartAtHand(attachBody);
        Fire?.Init(team);
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        if (CountDown() == 0 && Sp != null) Sp.Color = ReadyColour;
        ReadStick();
        if (!IsOwner) return;
        RbKatana?.AddForce(stickDirection * (Handling * Time.FixedDeltaTime));
        if (MirrorFor(stickDirection) is { } mirrored) FlipSprite(mirrored);
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        DragonAttack?.Activate(WeaponData.ActiveDuration[0], movement, (int)NetworkWeaponType.Katana, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (Sp != null) Sp.Color = UsedColour;
        Fire?.Owner.SetActive(true);
    }

    private Color ReadyColour => WeaponData is { Colors.Length: > 0 } data ? data.Colors[0] : Color.White;

    /// <summary>On the owner: every peer shows the blade mirrored or not.</summary>
    private void FlipSprite(bool mirrored)
    {
        if (Sp == null || Sp.FlipX == mirrored) return;
        var args = CallArguments();
        args.WriteBool(mirrored);
        ActAndTell(FlipSpriteXClientRpcId, FlipSpriteXServerRpcId, args, () => Sp.FlipX = mirrored);
    }

    private bool OnFlipSpriteXServerRpc(ref NetReader args, ulong sender)
    {
        var mirrored = args.ReadBool();
        if (Sp != null) Sp.FlipX = mirrored;
        return true;
    }

    // Runs on every peer, the host too.
    private void OnFlipSpriteXClientRpc(ref NetReader args)
    {
        var mirrored = args.ReadBool();
        if (Sp != null) Sp.FlipX = mirrored;
    }
}
