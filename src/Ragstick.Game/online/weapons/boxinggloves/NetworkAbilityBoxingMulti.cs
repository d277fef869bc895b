using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>
/// The boxing gloves' multi-punch: a burst of alternating punches along the aim. One glove is set free and driven
/// forward while the other is held at its hand and pulled back; every few steps they swap, the returning glove
/// snaps back into its hand and a punch sounds. The fighter is held stunned and pushed forward, and recoils once
/// after a glove's contact. The owner punches; every peer shows the red gloves and their trails.
/// </summary>
public sealed class NetworkAbilityBoxingMulti : NetworkAbilityBase
{
    /// <summary>The fighter's stun through the burst.</summary>
    public const float Stun = 20f;

    /// <summary>The gloves while the burst runs.</summary>
    public static readonly Color PunchColour = new(1f, 0f, 0f, 1f);

    /// <summary>Degrees added to the aim's angle for the gloves' and hands' turn.</summary>
    public const float TurnOffset = 90f;

    /// <summary>The speed a glove takes along the aim at its contact, per unit of aim (twice against a weapon).</summary>
    public const float ContactSpeed = 30f;

    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;
    private const byte PlayPunchSoundServerRpcId = 3;
    private const byte PlayPunchSoundClientRpcId = 4;
    private const byte DisableAbilityServerRpcId = 5;
    private const byte DisableAbilityClientRpcId = 6;

    public NetworkBoxingGloves? BoxingGloves;

    public float DefaultSpeedDash, DefaultSpeedBras, SpeedAdv, AutoKnockBack, UpForce;
    public int DefaultTimeReverse;

    /// <summary>The punches' direction: the stick's last direction when the burst started.</summary>
    public Vector2 PowerHit;

    private int activeSteps;
    private int reverseSteps;
    private int stepsSinceReverse;
    private float gloveForce;
    private float armForce;
    private bool knockBackPending;
    private bool punching;
    // On the host, for a client's burst: the burst's step count when its last punch sound was played, or none.
    private int? soundAtStep;
    private NetworkPlayerMovement? movement;

    public int ActiveSteps => activeSteps;

    public float GloveForce => gloveForce;

    /// <summary>Between the burst's start and its end on this peer.</summary>
    public bool Punching => punching;

    protected override void RegisterCalls()
    {
        NetArg[] start = [NetArg.PackedInt, NetArg.PackedId];
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, start);
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc, start);
        RegisterServerRpc(PlayPunchSoundServerRpcId, OnPlayPunchSoundServerRpc, NetArg.PackedInt);
        RegisterClientRpc(PlayPunchSoundClientRpcId, (ref NetReader args) => PlayPunchSound(args.ReadPackedInt32()), NetArg.PackedInt);
        RegisterServerRpc(DisableAbilityServerRpcId, OnDisableAbilityServerRpc);
        RegisterClientRpc(DisableAbilityClientRpcId, (ref NetReader _) => ApplyDisableAbility());
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        var id = movement.PlayerController?.NetworkObjectId ?? 0ul;
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(id);
        ActAndTell(ActivateClientRpcId, ActivateServerRpcId, args, () => StartMultiPunch(duration, movement));
    }

    // The host shows a client's burst only right after a multi-punch activation it took, with the gloves' own
    // duration and holder.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        if (BoxingGloves is not { WeaponData: { } data, Movement: { } held } gloves || !gloves.TakeAbilityPermit(NetworkBoxingGloves.MultiPunch)) return false;
        if (duration != data.ActiveDuration[NetworkBoxingGloves.MultiPunch] || fighter != held.PlayerController?.NetworkObjectId) return false;
        StartMultiPunch(duration, held);
        return true;
    }

    private void OnActivateClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        if (NetworkManager.TryGetSpawned(fighter, out var spawned) && spawned.GetComponent<NetworkPlayerController>()?.Movement is { } punching)
            StartMultiPunch(duration, punching);
        else World.Log.Error($"The multi-punch names fighter {fighter}, which is not here; it is not shown.");
    }

    /// <summary>On every peer: the burst of <paramref name="duration"/> steps starts for <paramref name="movement"/>'s fighter.</summary>
    private void StartMultiPunch(int duration, NetworkPlayerMovement movement)
    {
        this.movement = movement;
        activeSteps = duration;
        PowerHit = movement.DirPower;
        Enabled = true;
        stepsSinceReverse = 0;
        knockBackPending = false;
        punching = true;
        soundAtStep = null;
        if (BoxingGloves is { HingeJoints.Length: >= 2 } gloves)
        {
            gloves.HingeJoints[0].Enabled = false;
            gloves.HingeJoints[1].Enabled = true;
            foreach (var flux in gloves.Flux) flux.SetActive(true);
            gloves.SetGloveColors(PunchColour);
        }
        gloveForce = DefaultSpeedDash;
        armForce = DefaultSpeedBras;
        reverseSteps = DefaultTimeReverse;
        NetworkAudioManager.Instance?.PlayBoxingPunch1Sound();
    }

    /// <summary>A glove touched something: the fighter recoils once, in the next step.</summary>
    public void PunchKnockBack() => knockBackPending = true;

    protected override void OnStep()
    {
        if (!IsOwner && IsServer && punching)
        {
            // The host's copy of a client's burst ends by itself a little after its time when no end comes.
            if (--activeSteps <= -(WeaponHitTuning.Shipped?.ActivationSlack ?? 0)) ApplyDisableAbility();
            return;
        }
        if (!IsOwner || movement == null || BoxingGloves is not { RbGloves.Length: >= 2, HingeJoints.Length: >= 2 } gloves) return;
        if (movement.HandsRbs.Length < 2) return;
        var angle = MathX.Angle(PowerHit) + TurnOffset;
        activeSteps--;
        movement.Stun = Stun;
        gloves.RbGloves[0].MoveRotation(angle);
        gloves.RbGloves[1].MoveRotation(angle);
        movement.HandsRbs[0].MoveRotation(angle);
        gloves.RbGloves[0].AddForce(PowerHit * gloveForce);
        movement.HandsRbs[0].AddForce(PowerHit * armForce);
        movement.HandsRbs[1].MoveRotation(angle);
        gloves.RbGloves[1].AddForce(PowerHit * -gloveForce);
        movement.HandsRbs[1].AddForce(PowerHit * -armForce);
        movement.HandsRbs[0].AddForce(new Vector2(0f, UpForce));
        movement.HandsRbs[1].AddForce(new Vector2(0f, UpForce));
        movement.BodyRb?.AddForce(movement.DirPower * SpeedAdv);
        stepsSinceReverse++;
        if (stepsSinceReverse == reverseSteps) Swap(gloves);
        if (activeSteps < 1)
        {
            Enabled = false;
            foreach (var hinge in gloves.HingeJoints) hinge.Enabled = true;
            DisableAbility();
        }
        if (!knockBackPending) return;
        knockBackPending = false;
        if (movement.AdvanceBodyRb is { } advance) advance.Velocity -= PowerHit * AutoKnockBack;
    }

    private void Swap(NetworkBoxingGloves gloves)
    {
        stepsSinceReverse = 0;
        var driven = gloveForce > 0f ? 0 : 1;
        var held = 1 - driven;
        gloveForce = -gloveForce;
        armForce = -armForce;
        var glove = gloves.RbGloves[driven];
        var hand = movement!.HandsRbs[driven].Position;
        glove.MovePosition(hand);
        glove.Position = hand;
        glove.Velocity = Vector2.Zero;
        gloves.RbGloves[held].Velocity = Vector2.Zero;
        gloves.HingeJoints[driven].Enabled = true;
        if (driven < gloves.Flux.Length) gloves.Flux[driven].SetActive(true);
        gloves.HingeJoints[held].Enabled = false;
        if (movement.RelativeBodyPointRb is { } body) gloves.RbGloves[held].Velocity = body.Velocity;
        if (held < gloves.Flux.Length) gloves.Flux[held].SetActive(false);
        PlayPunchFeedback(gloveForce > 0f ? 1 : 2);
    }

    /// <summary>On the owner, for a glove's contact during the burst: the recoil, and the glove thrown on along the aim.</summary>
    public void GloveContact(Body glove, bool againstWeapon)
    {
        if (!IsOwner || !Enabled) return;
        PunchKnockBack();
        glove.Velocity = PowerHit * ContactSpeed;
        if (againstWeapon) glove.Velocity += PowerHit * ContactSpeed;
    }

    private void DisableAbility()
    {
        ActAndTell(DisableAbilityClientRpcId, DisableAbilityServerRpcId, ApplyDisableAbility);
    }

    /// <summary>On every peer: the trails hidden and the gloves dark blue until an ability is selected again.</summary>
    private void ApplyDisableAbility()
    {
        punching = false;
        if (BoxingGloves == null) return;
        foreach (var flux in BoxingGloves.Flux) flux.SetActive(false);
        BoxingGloves.SetGloveColors(NetworkBoxingGloves.UsedColour);
    }

    private bool OnDisableAbilityServerRpc(ref NetReader args, ulong sender)
    {
        if (!punching) return false;
        ApplyDisableAbility();
        return true;
    }

    private void PlayPunchFeedback(int sound)
    {
        var args = CallArguments();
        args.WritePacked(sound);
        ActAndTell(PlayPunchSoundClientRpcId, PlayPunchSoundServerRpcId, args, () => PlayPunchSound(sound));
    }

    // Punches sound only while the host shows the burst, at most once each time the gloves swap.
    private bool OnPlayPunchSoundServerRpc(ref NetReader args, ulong sender)
    {
        var sound = args.ReadPackedInt32();
        if (!punching || soundAtStep - activeSteps < DefaultTimeReverse) return false;
        soundAtStep = activeSteps;
        PlayPunchSound(sound);
        return true;
    }

    private static void PlayPunchSound(int sound)
    {
        if (sound == 1) NetworkAudioManager.Instance?.PlayBoxingPunch1Sound();
        else NetworkAudioManager.Instance?.PlayBoxingPunch2Sound();
    }
}
