using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The root of every online weapon: a replicated object that the host spawns for one fighter, owned by that
/// fighter's peer, joined to the fighter's hand. The fighter moves, stops and switches its bodies, colliders and
/// replicated transforms together with its own. The base keeps the cycle every weapon follows: a start delay after
/// each equip, the cooldown counted on every peer, and on the owner the stick that arms the ability when pushed
/// and fires it once released and let go; the activation starts the cooldown on every peer.
/// </summary>
public abstract class NetworkWeaponBase : NetworkBehaviour
{
    /// <summary>Physics steps after each equip during which the ability cannot be armed.</summary>
    public const int StartDelaySteps = 100;

    /// <summary>The squared stick length that arms a ready weapon.</summary>
    public const float ArmingThreshold = 0.2f;

    /// <summary>A stick further right than this shows a mirroring weapon unmirrored, further left mirrored.</summary>
    public const float MirrorThreshold = 0.1f;

    /// <summary>The calls of the activation; a weapon numbers its own calls from <see cref="FirstWeaponCallId"/>.</summary>
    private const byte ActivateAbilityClientRpcId = 1;
    private const byte ActivateAbilityServerRpcId = 2;
    protected const byte FirstWeaponCallId = 3;

    /// <summary>Where the host spawns the weapon, from the fighter's right hand, in world units.</summary>
    public Vector2 SpawnOffset;

    public NetworkWeaponData? WeaponData;

    protected int team;
    protected NetworkPlayerMovement? movement;
    protected SnapshotNetworkTransform? networkTransform;
    protected int startDelay;
    protected int abilityCooldown;
    protected bool abilityArmed;
    protected Vector2 stickDirection;
    protected bool initialised;
    private bool spawnTaken;

    public abstract NetworkWeaponType Type { get; }

    /// <summary>The weapon's bodies; a new list at each reading.</summary>
    public abstract IReadOnlyList<Body> Rigidbodies { get; }

    /// <summary>The weapon's colliders, or none.</summary>
    public abstract IReadOnlyList<Collider>? Colliders { get; }

    /// <summary>The weapon's replicated transforms; a new list at each reading.</summary>
    public abstract IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms { get; }

    public int Team => team;
    public int StartDelay => startDelay;
    public int AbilityCooldown => abilityCooldown;
    public bool AbilityArmed => abilityArmed;
    public bool IsInitialised => initialised;
    public NetworkPlayerMovement? Movement => movement;

    /// <summary>Joins the weapon to its fighter's <paramref name="attachBody"/> for <paramref name="team"/>; part 0 is the right hand.</summary>
    public abstract void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped);

    /// <summary>On the owner: fires the ability (called by the weapon's own step).</summary>
    public abstract void ActivateAbility();

    protected sealed override void RegisterCalls()
    {
        RegisterClientRpc(ActivateAbilityClientRpcId, OnActivateAbilityClientRpc);
        RegisterServerRpc(ActivateAbilityServerRpcId, OnActivateAbilityServerRpc);
        RegisterWeaponCalls();
    }

    /// <summary>The weapon's own calls, numbered from <see cref="FirstWeaponCallId"/>.</summary>
    protected virtual void RegisterWeaponCalls() { }

    /// <summary>Puts the weapon's root on <paramref name="team"/>'s held-weapon layer; another value leaves it.</summary>
    public virtual void SetTeamLayer(int team)
    {
        if (OnlineTeamLayers.IsTeam(team)) Owner.Layer = PhysicsLayers.HeldLayer(team);
    }

    /// <summary>Notes in <paramref name="movement"/> which hand holds a weapon: part 0 the right, part 1 the left, while free.</summary>
    public void MarkEquippedPart(int partEquipped, NetworkPlayerMovement movement)
    {
        if (partEquipped == 0 && !movement.Main1Equiped) movement.Main1Equiped = true;
        else if (partEquipped == 1 && !movement.Main2Equiped) movement.Main2Equiped = true;
    }

    /// <summary>
    /// The first steps of every equip: the team, the start delay, the holder's movement, the weapon's own replicated
    /// transform, the equipped hand and the team's layer.
    /// </summary>
    protected void BeginEquip(NetworkPlayerController owner, int team, int partEquipped)
    {
        this.team = team;
        startDelay = StartDelaySteps;
        movement = owner.Movement;
        networkTransform = GetComponent<SnapshotNetworkTransform>();
        if (movement != null) MarkEquippedPart(partEquipped, movement);
        SetTeamLayer(team);
    }

    /// <summary>On the owner: the weapon starts at the hand on every peer.</summary>
    protected void StartAtHand(Body attachBody)
    {
        if (IsOwner && networkTransform != null) networkTransform.Teleport(attachBody.Position);
    }

    /// <summary>The start delay and the cooldown count one step; answers the cooldown now (0: it ran out in this step).</summary>
    protected int CountDown()
    {
        if (startDelay > 0) startDelay--;
        // The count has no floor the ability needs; this one only keeps it from wrapping round.
        if (abilityCooldown > int.MinValue) abilityCooldown--;
        return abilityCooldown;
    }

    /// <summary>On the owner: the stick's direction of this step.</summary>
    protected void ReadStick()
    {
        if (IsOwner && movement != null) stickDirection = movement.Direction;
    }

    /// <summary>
    /// On the owner, at the end of the step: a ready weapon is armed by a push of at least the arming threshold and
    /// fires in the first step the stick is at rest and untouched; nothing arms or fires while it cools down or
    /// waits out its start delay. An armed weapon stays armed until it fires.
    /// </summary>
    protected void ArmAndFire()
    {
        if (!IsOwner || abilityCooldown > 0 || startDelay > 0) return;
        var s = stickDirection.X * stickDirection.X + stickDirection.Y * stickDirection.Y;
        if (s >= ArmingThreshold)
        {
            abilityArmed = true;
            return;
        }
        if (s != 0f || !abilityArmed || movement is not { JoystickTouch: false }) return;
        ActivateAbility();
        abilityArmed = false;
    }

    /// <summary>Whether a mirroring weapon shows mirrored for this step's stick: true left, false right, none between.</summary>
    protected bool? MirrorFor(Vector2 stick) =>
        stick.X > MirrorThreshold ? false : stick.X < -MirrorThreshold ? true : null;

    /// <summary>On the owner: every peer starts the cooldown (the host tells all; a client starts at once and tells the host).</summary>
    protected void ShareActivation()
    {
        if (!IsOwner) return;
        ActAndTell(ActivateAbilityClientRpcId, ActivateAbilityServerRpcId, StartAbilityCooldown);
    }

    /// <summary>The cooldown of the first ability starts; a weapon shows its cooldown look.</summary>
    public virtual void StartAbilityCooldown()
    {
        abilityCooldown = WeaponData?.Cooldown[0] ?? 0;
        spawnTaken = false;
    }

    /// <summary>
    /// Whether the host's copy of the weapon could fire now: initialised, its start delay over and its cooldown out,
    /// give or take the link's jitter. The host takes an owner's ability calls only then.
    /// </summary>
    public bool ReadyOnHost()
    {
        var slack = WeaponHitTuning.Shipped?.ActivationSlack ?? 0;
        return initialised && startDelay <= slack && abilityCooldown <= slack;
    }

    /// <summary>
    /// On the host: whether an owner's request to spawn its ability's object may be taken now, which marks it taken:
    /// the weapon ready (<see cref="ReadyOnHost"/>) and nothing spawned yet since its cooldown last started.
    /// </summary>
    public bool TakeSpawnRequest()
    {
        if (spawnTaken || !ReadyOnHost()) return false;
        spawnTaken = true;
        return true;
    }

    /// <summary>
    /// On the host: whether a hit of this weapon, made where it is owned, may send <paramref name="struck"/>'s leading
    /// body to <paramref name="target"/> (no weapon's may, but one whose ability does so while it runs).
    /// </summary>
    public virtual bool MayMoveBodyOf(NetworkPlayerController struck, Vector2 target) => false;

    // Runs on every peer, the host too.
    private void OnActivateAbilityClientRpc(ref NetReader args) => StartAbilityCooldown();

    private bool OnActivateAbilityServerRpc(ref NetReader args, ulong sender)
    {
        if (!ReadyOnHost()) return false;
        StartAbilityCooldown();
        return true;
    }
}
