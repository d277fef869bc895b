using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Dagger;

namespace Ragstick.Game.Online.Weapons.Dagger;

/// <summary>
/// The dagger's dash, run by the dashing fighter's owner: in the dash's 19th step from its end the whole fighter is
/// thrown along the last stick direction (at the first dash's speed, or the second's), braked by half at 10 and again
/// at 5, while the blade is driven ahead; the second dash ends in the long recharge. Every peer shows the trace and
/// plays the sound.
/// </summary>
public sealed class NetworkAbilityDaggerDash : NetworkAbilityBase
{
    /// <summary>The dash's steps, counted down, in which the fighter is thrown and braked.</summary>
    public const int ThrowStep = DaggerDash.LaunchStep, FirstBrakeStep = DaggerDash.FirstBrakeStep, SecondBrakeStep = DaggerDash.SecondBrakeStep;

    /// <summary>The speeds of the first and the second dash.</summary>
    public const float FirstSpeed = 35f, SecondSpeed = DaggerDash.SecondSpeed;

    /// <summary>The recharge after the second dash, whatever the weapon data says.</summary>
    public const int RechargeSteps = 200;

    /// <summary>The blade's push during a dash, per unit of <see cref="Handling"/>.</summary>
    public const float PushFactor = 5f;

    /// <summary>The dashes before the recharge.</summary>
    public const int DashesPerCharge = 2;

    private const byte ActivateAbilityServerRpcId = 1;
    private const byte ActivateAbilityClientRpcId = 2;
    private const byte DisableAbilityServerRpcId = 3;
    private const byte DisableAbilityClientRpcId = 4;
    private const byte ResetDaggerServerRpcId = 5;
    private const byte ResetDaggerClientRpcId = 6;

    public NetworkDagger? Dagger;

    /// <summary>The picture the recharge turns white.</summary>
    public SpriteRenderer? Sp;

    /// <summary>Shown when a dash starts; it hides itself.</summary>
    public SceneObject? Trace;

    /// <summary>The blade's push during a dash.</summary>
    public float Handling;

    private int activeSteps;
    private Vector2 dashDirection;
    private NetworkPlayerMovement? movement;

    // On the host, for a client's dagger: the dashes it took since the last recharge, and whether the one shown may
    // still end in the recharge.
    private int dashesTaken;
    private bool rechargeOpen;

    public int ActiveSteps => activeSteps;

    public Vector2 DashDirection => dashDirection;

    protected override void RegisterCalls()
    {
        NetArg[] dash = [NetArg.PackedInt, NetArg.PackedId, NetArg.Int32, NetArg.PackedInt];
        RegisterServerRpc(ActivateAbilityServerRpcId, OnActivateAbilityServerRpc, dash);
        RegisterClientRpc(ActivateAbilityClientRpcId, OnActivateAbilityClientRpc, RpcOptions.OnClientsOnly, dash);
        RegisterServerRpc(DisableAbilityServerRpcId, OnDisableAbilityServerRpc);
        RegisterClientRpc(DisableAbilityClientRpcId, (ref NetReader _) => Enabled = false);
        RegisterServerRpc(ResetDaggerServerRpcId, OnResetDaggerServerRpc);
        RegisterClientRpc(ResetDaggerClientRpcId, (ref NetReader _) => ApplyResetDagger());
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        StartDash(duration, movement);
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0);
        args.WriteInt32(weaponType);
        args.WritePacked(team);
        ActAndTell(ActivateAbilityClientRpcId, ActivateAbilityServerRpcId, args);
    }

    // The host shows a client's dash only as its own copy of the dagger allows: right after an activation it took,
    // with the dagger's own duration, holder, kind and team.
    private bool OnActivateAbilityServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        var kind = args.ReadInt32();
        var team = args.ReadPackedInt32();
        if (Dagger is not { WeaponData: { } data, Movement: { } held } dagger || !dagger.TakeDashPermit()) return false;
        if (duration != data.ActiveDuration[0] || fighter != held.PlayerController?.NetworkObjectId || kind != (int)dagger.Type || team != dagger.Team)
            return false;
        StartDash(duration, held);
        dashesTaken++;
        rechargeOpen = dashesTaken == DashesPerCharge;
        return true;
    }

    private void OnActivateAbilityClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        if (NetworkManager.TryGetSpawned(fighter, out var spawned) && spawned.GetComponent<NetworkPlayerController>()?.Movement is { } dashing)
            StartDash(duration, dashing);
        else World.Log.Error($"The dagger's dash names fighter {fighter}, which is not here; the dash is not shown.");
    }

    private bool OnDisableAbilityServerRpc(ref NetReader args, ulong sender)
    {
        Enabled = false;
        return true;
    }

    // Only the second dash of a charge the host shows ends in the recharge, once.
    private bool OnResetDaggerServerRpc(ref NetReader args, ulong sender)
    {
        if (!Enabled || !rechargeOpen) return false;
        ApplyResetDagger();
        return true;
    }

    /// <summary>On every peer: the dash of <paramref name="duration"/> steps starts for <paramref name="movement"/>'s fighter.</summary>
    private void StartDash(int duration, NetworkPlayerMovement movement)
    {
        this.movement = movement;
        activeSteps = duration;
        dashDirection = movement.DirPower;
        Trace?.SetActive(true);
        NetworkAudioManager.Instance?.PlayDaggerDashSound();
        Enabled = true;
    }

    protected override void OnStep()
    {
        if (!IsOwner || Dagger == null) return;
        activeSteps--;
        if (activeSteps <= 0) DisableAbility();
        if (activeSteps == ThrowStep)
        {
            var speed = Dagger.NumberOfUlt switch { 0 => FirstSpeed, 1 => SecondSpeed, _ => 0f };
            if (speed > 0f) SetVelocity(dashDirection * speed);
        }
        if (activeSteps == FirstBrakeStep) Halve();
        if (activeSteps == SecondBrakeStep)
        {
            Halve();
            Dagger.NumberOfUlt++;
            if (Dagger.NumberOfUlt == DashesPerCharge) ResetDagger();
        }
        if (activeSteps >= FirstBrakeStep) Dagger.RbDagger?.AddForce(dashDirection * (Handling * PushFactor));
    }

    private void SetVelocity(Vector2 velocity)
    {
        foreach (var body in Dagger!.rigid) body.Velocity = velocity;
    }

    private void Halve()
    {
        foreach (var body in Dagger!.rigid) body.Velocity /= 2f;
    }

    private void DisableAbility()
    {
        Enabled = false;
        ActAndTell(DisableAbilityClientRpcId, DisableAbilityServerRpcId);
    }

    private void ResetDagger()
    {
        ActAndTell(ResetDaggerClientRpcId, ResetDaggerServerRpcId, ApplyResetDagger);
    }

    private void ApplyResetDagger()
    {
        dashesTaken = 0;
        rechargeOpen = false;
        if (Sp != null) Sp.Color = Color.White;
        Dagger?.Recharge(RechargeSteps);
    }
}
