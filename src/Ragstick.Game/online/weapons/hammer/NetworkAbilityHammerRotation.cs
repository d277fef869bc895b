using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Hammer;

/// <summary>
/// The hammer's spin. Where the hammer is owned, the fighter's torso and leading body stop turning, the fighter is
/// thrown along the last stick direction (a fall is first stopped), and for the spin's duration it cannot walk, its
/// fall is braked and the head is driven round the hand; every peer shows the swirl and plays the sound. The host
/// knows a client's spin from its start to its end, so it lets that spin's hits move fighters.
/// </summary>
public sealed class NetworkAbilityHammerRotation : NetworkAbilityBase
{
    /// <summary>The launch impulse per unit of aim, and what stops a fall first.</summary>
    public const float LaunchImpulse = 100f, FallStop = 5f;

    /// <summary>The stun that keeps the fighter from walking, and the brake on a fall, per unit of fall speed.</summary>
    public const float SpinStun = 20f, FallBrake = 20f;

    public const float SoundVolume = 1f;

    /// <summary>Where the swirl sits on the driven body.</summary>
    public static readonly Vector3 EffectPoint = new(0f, 0.51f, 0f);

    // A received aim may lie this much past unit length, for rounding on the sending side.
    private const float AimSlack = 1e-3f;

    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;
    private const byte StopServerRpcId = 3;
    private const byte StopClientRpcId = 4;

    public NetworkWeaponHammer? hammer;

    /// <summary>The body driven round during the spin (the head).</summary>
    public Body? rbHammer;

    public Body? rbHandle;

    /// <summary>Strength of the spin's turning push, per second.</summary>
    public float rotationSpeed;

    /// <summary>The swirl's template: an object with a <see cref="NetworkEffectBase"/>.</summary>
    public SceneObject? effect;

    /// <summary>Steps past its duration after which a peer that does not own the hammer ends a spin whose end never came.</summary>
    public int spinSlack;

    private int activeSteps;
    private bool effectCreated;
    private Vector2 aim;
    private SceneObject? effectInstance;

    public NetworkPlayerMovement? PlayerMovement { get; set; }

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    public SceneObject? EffectInstance => effectInstance;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedInt, NetArg.Vector2);
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc, NetArg.PackedInt, NetArg.PackedInt);
        RegisterServerRpc(StopServerRpcId, OnStopServerRpc);
        RegisterClientRpc(StopClientRpcId, OnStopClientRpc);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        PlayerMovement = movement;
        activeSteps = duration;
        aim = movement.DirPower;
        Enabled = true;
        if (IsServer)
        {
            var args = CallArguments();
            args.WritePacked(duration);
            args.WritePacked(team);
            SendClientRpc(ActivateClientRpcId, args);
            BeginRotation(duration, team, aim);
            return;
        }
        ShowRotation(duration, team);
        // The host does not own a client's hammer, so the throw is made here, where the fighter is simulated.
        Launch();
        var call = CallArguments();
        call.WritePacked(duration);
        call.WritePacked(team);
        call.WriteVector2(aim);
        SendServerRpc(ActivateServerRpcId, call);
    }

    // The host follows a client's spin only as its own copy of the hammer allows: ready, its own duration and team,
    // a direction no longer than the stick's.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var team = args.ReadPackedInt32();
        var received = args.ReadVector2();
        if (hammer is not { WeaponData: { } data } h || !h.ReadyOnHost()) return false;
        if (duration != data.ActiveDuration[0] || team != h.Team || received.Length() > 1f + AimSlack) return false;
        BeginRotation(duration, team, received);
        return true;
    }

    private void OnActivateClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        ShowRotation(duration, args.ReadPackedInt32());
    }

    /// <summary>On the host: the spin is on; where the host owns the hammer, the fighter is thrown.</summary>
    private void BeginRotation(int duration, int team, Vector2 aim)
    {
        Enabled = true;
        this.aim = aim;
        if (IsOwner) Launch();
        ShowRotation(duration, team);
    }

    /// <summary>
    /// On the owner: the torso and the leading body stop turning; on the ground the fighter is thrown along the aim,
    /// in the air only while falling, and then the fall is stopped first.
    /// </summary>
    private void Launch()
    {
        if (PlayerMovement is not { Rb2: { } torso, AdvanceBodyRb: { } lead } movement) return;
        torso.FreezeRotation = true;
        lead.FreezeRotation = true;
        if (movement.DirectionTop == 1f) lead.AddForce(aim * LaunchImpulse, ForceMode.Impulse);
        else if (lead.Velocity.Y < 0f)
        {
            lead.AddForce(new Vector2(0f, -FallStop * lead.Velocity.Y), ForceMode.Impulse);
            lead.AddForce(aim * LaunchImpulse, ForceMode.Impulse);
        }
    }

    /// <summary>On every peer: the swirl shows and the sound plays; the swirl is made at the first spin.</summary>
    private void ShowRotation(int duration, int team)
    {
        activeSteps = duration;
        if (!effectCreated && effect != null && rbHammer != null)
        {
            effectInstance = World.Instantiate(effect, rbHammer.Owner);
            effectInstance.Transform.LocalPosition = EffectPoint;
            effectInstance.Transform.LocalRotation = 0f;
            effectInstance.GetComponent<NetworkEffectBase>()?.Init(team);
            effectCreated = true;
        }
        effectInstance?.SetActive(true);
        NetworkAudioManager.Instance?.PlayHammerRotationSound(SoundVolume);
    }

    private bool OnStopServerRpc(ref NetReader args, ulong sender)
    {
        EndRotation();
        return true;
    }

    // Runs on every peer, the host too.
    private void OnStopClientRpc(ref NetReader args) => EndRotation();

    /// <summary>The spin is over: its step stops and the swirl hides.</summary>
    private void EndRotation()
    {
        Enabled = false;
        effectInstance?.SetActive(false);
    }

    protected override void OnStep()
    {
        if (!IsOwner)
        {
            // The owner ends the spin; should its word never come, the host ends its own copy a little later.
            if (--activeSteps <= -spinSlack) EndRotation();
            return;
        }
        if (PlayerMovement is not { AdvanceBodyRb: { } lead } movement || rbHammer == null || rbHandle == null) return;
        movement.Stun = SpinStun;
        rbHammer.AddForce(lead.Velocity);
        rbHandle.AddForce(lead.Velocity);
        var part = hammer?.PartEquipped ?? -1;
        if (part is 0 or 1 && part < movement.HandsRbs.Length)
        {
            var turn = movement.HandsRbs[part].Rotation;
            rbHandle.MoveRotation(turn);
            if (part < movement.ArmsRbs.Length) movement.ArmsRbs[part].MoveRotation(turn);
        }
        if (movement.DirectionTop == 0f && lead.Velocity.Y < 0f) lead.AddForce(new Vector2(0f, -FallBrake * lead.Velocity.Y));
        var spin = rotationSpeed * Time.FixedDeltaTime;
        if (aim.X > 0f) rbHammer.AddRelativeForce(new Vector2(0f, spin));
        else if (aim.X < 0f) rbHammer.AddRelativeForce(new Vector2(0f, -spin));
        activeSteps--;
        if (activeSteps > 0) return;
        ActAndTell(StopClientRpcId, StopServerRpcId, EndRotation);
        if (movement.Rb2 != null) movement.Rb2.Constraints = BodyConstraints.None;
        lead.Constraints = BodyConstraints.None;
    }
}
