using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sword;

/// <summary>
/// The sword's dash: its owner drives the blade along the last stick direction for the ability's duration (the
/// blade's replicated transform shows it on the other peer), while every peer shows a team-coloured trail on the
/// blade, plays the dash sound and empties the indicator. The trail is made at the first dash and then only shown
/// and hidden.
/// </summary>
public sealed class NetworkAbilitySwordDash : NetworkAbilityBase
{
    /// <summary>Where the trail sits on the blade, in the blade's frame.</summary>
    public static readonly Vector3 EffectPoint = new(0f, 1.18f, 0f);

    public const float DashVolume = 1f;

    // A received aim may lie this much past unit length, for rounding on the sending side.
    private const float AimSlack = 1e-3f;

    private const byte ActivateDashClientRpcId = 1;
    private const byte ActivateDashServerRpcId = 2;

    public NetworkWeaponSword? Sword;
    public Body? RbSword;
    public SpriteRenderer? Indicator;

    /// <summary>The trail's template: an object with a <see cref="NetworkEffectBase"/>.</summary>
    public SceneObject? Effect;

    /// <summary>World units per second.</summary>
    public float DashSpeed;

    private int activeSteps;
    private float dashLength;
    private bool effectCreated;
    private Vector2 aim;
    private SceneObject? effectInstance;

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    public SceneObject? EffectInstance => effectInstance;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ActivateDashClientRpcId, OnActivateDashClientRpc, NetArg.PackedInt, NetArg.PackedInt);
        RegisterServerRpc(ActivateDashServerRpcId, OnActivateDashServerRpc, NetArg.PackedInt, NetArg.PackedInt, NetArg.Vector2);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        aim = movement.DirPower;
        if (!IsServer) StartDash(duration, team);
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(team);
        if (IsServer)
        {
            SendClientRpc(ActivateDashClientRpcId, args);
            return;
        }
        args.WriteVector2(aim);
        SendServerRpc(ActivateDashServerRpcId, args);
    }

    private void OnActivateDashClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        StartDash(duration, args.ReadPackedInt32());
    }

    // The host shows a client's dash only as its own copy of the sword allows: ready, the sword's own duration and
    // team, a direction no longer than the stick's. It moves nothing: the blade is the client's to move.
    private bool OnActivateDashServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var team = args.ReadPackedInt32();
        var received = args.ReadVector2();
        if (Sword is not { } sword || !sword.ReadyOnHost() || sword.WeaponData is not { } data) return false;
        if (duration != data.ActiveDuration[0] || team != sword.Team || received.Length() > 1f + AimSlack) return false;
        aim = received;
        StartDash(duration, team);
        return true;
    }

    /// <summary>On every peer: the dash runs for <paramref name="duration"/> steps with its trail and sound.</summary>
    private void StartDash(int duration, int team)
    {
        Enabled = true;
        activeSteps = duration;
        dashLength = duration;
        if (!effectCreated && Effect != null && RbSword != null)
        {
            effectInstance = World.Instantiate(Effect, RbSword.Owner);
            effectInstance.Transform.LocalPosition = EffectPoint;
            effectInstance.Transform.LocalRotation = 0f;
            effectInstance.GetComponent<NetworkEffectBase>()?.Init(team);
            effectCreated = true;
        }
        effectInstance?.SetActive(true);
        NetworkAudioManager.Instance?.PlaySwordDashSound(DashVolume);
    }

    protected override void OnStep()
    {
        if (dashLength > 0f && Indicator != null) NetworkWeaponSword.ShowIndicator(Indicator, activeSteps / dashLength);
        if (IsOwner && RbSword != null) RbSword.MovePosition(RbSword.Position + aim * DashSpeed * Time.FixedDeltaTime);
        activeSteps--;
        if (activeSteps > 0) return;
        Enabled = false;
        effectInstance?.SetActive(false);
    }
}
