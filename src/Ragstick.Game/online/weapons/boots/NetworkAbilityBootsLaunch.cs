using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boots;

/// <summary>
/// The boots' launch: while more than 140 of its steps are left, its owner pushes both boots along the aim and the
/// head the other way; for the whole launch each boot's first contact may set off the boots' explosion. Every peer
/// shows the boots' flames and plays the sound.
/// </summary>
public sealed class NetworkAbilityBootsLaunch : NetworkAbilityBase
{
    /// <summary>The boots are pushed while more steps than this are left.</summary>
    public const int PushUntil = 140;

    /// <summary>The head is pulled back by this share of each boot's push.</summary>
    public const float HeadShare = -0.5f;

    // A received aim may lie this much past unit length, for rounding on the sending side.
    private const float AimSlack = 1e-3f;

    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;

    public NetworkWeaponBoots? Boots;

    /// <summary>The flames under boot 1 and boot 2; each hides itself.</summary>
    public SceneObject[] PropulsePunch = [];

    /// <summary>The explosion a boot's first contact sets off; it stands in the world once the boots have launched, and hides itself.</summary>
    public SceneObject? ExplosionBoots;

    /// <summary>The push on each boot per unit of aim.</summary>
    public float speedDash;

    /// <summary>Boot 1, and boot 2, may still set off the explosion in this launch.</summary>
    public bool GoOn1, GoOn2;

    private int activeSteps;
    private Vector2 aim;
    private bool effectsPending = true;

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    protected override void RegisterCalls()
    {
        NetArg[] launch = [NetArg.PackedInt, NetArg.PackedInt, NetArg.Vector2];
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, launch);
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc, launch);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(team);
        args.WriteVector2(movement.DirPower);
        ActAndTell(ActivateClientRpcId, ActivateServerRpcId, args, () => StartLaunch(duration, team, movement.DirPower));
    }

    private void OnActivateClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        var team = args.ReadPackedInt32();
        StartLaunch(duration, team, args.ReadVector2());
    }

    // The host starts a client's launch only as its own copy of the boots allows: right after an activation it took,
    // with the boots' own duration and team, an aim no longer than the stick's.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var team = args.ReadPackedInt32();
        var received = args.ReadVector2();
        if (Boots is not { WeaponData: { } data } boots || !boots.TakeLaunchPermit()) return false;
        if (duration != data.ActiveDuration[0] || team != boots.Team || received.Length() > 1f + AimSlack) return false;
        StartLaunch(duration, team, received);
        return true;
    }

    /// <summary>On every peer: the launch of <paramref name="duration"/> steps along <paramref name="aim"/>, both boots able to set off the explosion.</summary>
    private void StartLaunch(int duration, int team, Vector2 aim)
    {
        activeSteps = duration;
        this.aim = aim;
        Enabled = true;
        GoOn1 = GoOn2 = true;
        NetworkAudioManager.Instance?.PlayBootsDashSound();
        if (effectsPending)
        {
            foreach (var flame in PropulsePunch) flame.GetComponent<NetworkEffectBase>()?.Init(team);
            ExplosionBoots?.GetComponent<NetworkEffectBase>()?.Init(team);
            ExplosionBoots?.SetParent(null, keepWorldPose: true);
            effectsPending = false;
        }
        foreach (var flame in PropulsePunch) flame.SetActive(true);
        ExplosionBoots?.SetActive(false);
    }

    // The count runs on every peer, so the host knows when a launch's explosion triggers are spent; only the owner pushes.
    protected override void OnStep()
    {
        activeSteps--;
        if (activeSteps <= 0)
        {
            Enabled = false;
            GoOn1 = GoOn2 = false;
        }
        if (!IsOwner || activeSteps <= PushUntil || Boots is not { Movement: { } movement } boots) return;
        var push = aim * speedDash;
        foreach (var foot in boots.BootFeet)
        {
            foot.rbFoot?.AddForce(push);
            movement.HeadRb?.AddForce(push * HeadShare);
        }
    }

    // The explosion stands in the world once launched; it goes with the boots.
    protected override void OnDestroy()
    {
        if (ExplosionBoots is { IsDestroyed: false } explosion && explosion.Parent == null) World.Destroy(explosion);
    }
}
