using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Dagger;

namespace Ragstick.Game.Online.Weapons.Dagger;

/// <summary>
/// The online dagger: a light blade hinged to the fighter's right hand that the stick steers directly and that faces
/// the side the stick points to, while the fighter's body is pushed along with its own velocity. The flick throws the
/// whole fighter (<see cref="NetworkAbilityDaggerDash"/>): two dashes in a row, then a long recharge; the blade's
/// ready colour tells which dash comes next.
/// </summary>
public sealed class NetworkDagger : NetworkWeaponBase
{
    /// <summary>The hit effect's push on the bodies it reaches, and its reach.</summary>
    public const float HitEffectForce = DaggerCont.ImpactForce, HitEffectRadius = DaggerCont.ImpactRadius;

    /// <summary>The hinge's angle limits, set at equip (left off unless the template switches them on).</summary>
    public static readonly JointLimits HeldLimits = new(175f, 185f);

    private const byte FlipSpriteXServerRpcId = FirstWeaponCallId;
    private const byte FlipSpriteXClientRpcId = FirstWeaponCallId + 1;

    /// <summary>The stick's push on the blade, per unit of stick.</summary>
    public float Handling;

    public HingeJoint? Hj;
    public SpriteRenderer? Sp;
    public Body? RbDagger;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkAbilityDaggerDash? DashAttack;

    /// <summary>The holder's bodies: what a dash throws.</summary>
    public Body[] rigid = [];

    /// <summary>Dashes since the last recharge: 0 or 1 (2 only for the instant before the recharge).</summary>
    public int NumberOfUlt;

    // On the host, for a client's dagger: one dash call is taken for each activation the host took.
    private bool dashPermitted;

    public override NetworkWeaponType Type => NetworkWeaponType.Dagger;

    public override IReadOnlyList<Body> Rigidbodies => RbDagger == null ? [] : [RbDagger];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The ability cooldown, in physics steps.</summary>
    public int TimeAbilityActive
    {
        get => abilityCooldown;
        set => abilityCooldown = value;
    }

    protected override void RegisterWeaponCalls()
    {
        RegisterServerRpc(FlipSpriteXServerRpcId, OnFlipSpriteXServerRpc, NetArg.Flag);
        RegisterClientRpc(FlipSpriteXClientRpcId, OnFlipSpriteXClientRpc, NetArg.Flag);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (Sp != null) Sp.Color = ReadyColour(0);
        if (Hj != null)
        {
            Hj.ConnectedBody = attachBody;
            Hj.Limits = HeldLimits;
        }
        CollisionWeapon?.Init(movement, team, true, false);
        CollisionWeapon?.TuneHitEffectPush(HitEffectForce, HitEffectRadius);
        StartAtHand(attachBody);
        rigid = owner.AllRigidbodies;
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var before = abilityCooldown;
        CountDown();
        if (before == 1 && Sp != null) Sp.Color = ReadyColour(NumberOfUlt);
        ReadStick();
        if (!IsOwner) return;
        if (MirrorFor(stickDirection) is { } mirrored) FlipSprite(mirrored);
        if (movement?.AdvanceBodyRb is { } advance) advance.AddForce(advance.Velocity);
        RbDagger?.AddForce(stickDirection * Handling);
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        ShareActivation();
        DashAttack?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (Sp != null) Sp.Color = DaggerCont.UsedColour;
        if (IsServer && !IsOwner) dashPermitted = true;
    }

    /// <summary>On the host: whether a client's dash call follows an activation the host took (each permits one).</summary>
    internal bool TakeDashPermit()
    {
        var permitted = dashPermitted;
        dashPermitted = false;
        return permitted;
    }

    /// <summary>The recharge after the second dash: a white blade, the first dash next, and a cooldown of <paramref name="steps"/>.</summary>
    internal void Recharge(int steps)
    {
        NumberOfUlt = 0;
        TimeAbilityActive = steps;
    }

    private Color ReadyColour(int dash) =>
        WeaponData is { } data && dash >= 0 && dash < data.Colors.Length ? data.Colors[dash] : Color.White;

    // Shared only when it changes.
    private void FlipSprite(bool mirrored)
    {
        if (Sp == null || Sp.FlipX == mirrored) return;
        var args = CallArguments();
        args.WriteBool(mirrored);
        ActAndTell(FlipSpriteXClientRpcId, FlipSpriteXServerRpcId, args, () => Sp.FlipX = mirrored);
    }

    private bool OnFlipSpriteXServerRpc(ref NetReader args, ulong sender)
    {
        if (Sp != null) Sp.FlipX = args.ReadBool();
        return true;
    }

    private void OnFlipSpriteXClientRpc(ref NetReader args)
    {
        if (Sp != null) Sp.FlipX = args.ReadBool();
    }
}
