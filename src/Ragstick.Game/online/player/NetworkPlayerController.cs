using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The root of one online fighter: a jointed figure of eleven bodies that belongs to one peer and exists on both.
/// The host decides its hit points, damage, death, weapon, team and client id; its owner simulates the figure, whose
/// bodies reach the other peer through their replicated transforms; each peer paints it itself from the replicated
/// choice.
/// </summary>
public sealed partial class NetworkPlayerController : NetworkBehaviour
{
    /// <summary>The damage factor of a fighter of ordinary size.</summary>
    public const float NoDamageReduction = 1f;

    /// <summary>A single damage above this is fatal, whatever the hit points.</summary>
    public const float FatalDamage = 15f;

    /// <summary>The hit points a fatal damage leaves.</summary>
    public const float FatalHP = -1f;

    /// <summary>A heal never raises the hit points above this.</summary>
    public const float HighestHP = 1f;

    /// <summary>Seconds after its death the host freezes and hides a destroyed fighter's body.</summary>
    public const float DestroyedBodySeconds = 9f;

    /// <summary>The world depth a skin is drawn at, in front of the head.</summary>
    public const float SkinDepth = -0.025f;

    /// <summary>The volume a death zone's hit sound plays at.</summary>
    public const float DeathZoneHitVolume = 0.3f;

    private const byte InitClientRpcId = 1;
    private const byte DisableMovementClientRpcId = 2;
    private const byte OnDeathZoneHitClientRpcId = 3;
    private const byte AssignWeaponClientRpcId = 4;
    private const byte TeleportClientRpcId = 5;
    private const byte OwnTeleportClientRpcId = 6;
    private const byte OwnTeleportServerRpcId = 7;

    public float DamageReduction = NoDamageReduction;
    public HPBar? HPBar;
    public Transform? Head;
    public Body? HeadRb;

    /// <summary>The torso: where the fighter stands for teleports.</summary>
    public Body? Body;

    public Body? RightArmRb, LeftArmRb, RightHandRb, LeftHandRb, RightFootRb, LeftFootRb;

    /// <summary>Every body of the figure, in a fixed order shared by both peers.</summary>
    public Body[] AllRigidbodies = [];

    /// <summary>What is switched off while the fighter is stunned or destroyed.</summary>
    public Component[] ScriptRemove = [];

    public Collider[] AllColliders = [];
    public SnapshotNetworkTransform[] AllNetworkTransforms = [];
    public NetworkPlayerInput? Input;
    public NetworkPlayerMovement? Movement;
    public NetworkPlayerJump? Jump;
    public NetworkPlayerStun? Stun;
    public NetworkPlayerFreeze? Freeze;

    /// <summary>The energy shield the arena provides for the fighter's team, with its hit handling; none without an arena.</summary>
    public NetworkCollisionWeapon? ShieldProtection { get; set; }

    /// <summary>The energy-shield bubble the fighter raises, following its jump point.</summary>
    public SceneObject? ShieldObject => ShieldProtection?.Owner;
    public SpriteRenderer[] BodySprites = [];
    public SpriteRenderer[] ArticulationSprites = [];

    /// <summary>The highlight around the figure, hidden until <see cref="EnableOutline"/>.</summary>
    public SpriteRenderer[] OutlineSprites = [];
    public SceneObject? ScoreHolder;
    public TextRenderer? ScoreText;

    private readonly NetworkVariable<float> hpVariable = new();
    private NetworkWeaponBase? weapon;
    private bool isDestroyed;
    private Color playerColor = Color.White;

    public int Team { get; private set; }

    public ulong ClientId { get; private set; }

    /// <summary>The hit points, written by the host.</summary>
    public float HP => hpVariable.Value;

    public bool IsFighterDestroyed => isDestroyed;

    public NetworkWeaponBase? Weapon => weapon;

    public Color PlayerColor => playerColor;

    /// <summary>The match's gravity setting (on without a match).</summary>
    public bool Gravity => Manager?.Gravity ?? true;

    /// <summary>The match's energy-shield setting (on without a match).</summary>
    public bool EnergyShield => Manager?.EnergyShield ?? true;

    private NetworkGameManager? Manager => NetworkGameManager.Of(World);

    private NetworkPlayerSettings? Settings => Manager?.PlayerSettings;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(InitClientRpcId, OnInitClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedId, NetArg.PackedInt, NetworkPlayerSnapshot.Argument);
        RegisterClientRpc(DisableMovementClientRpcId, OnDisableMovementClientRpc);
        RegisterClientRpc(OnDeathZoneHitClientRpcId, OnDeathZoneHitClientRpc, NetArg.Vector3);
        RegisterClientRpc(AssignWeaponClientRpcId, OnAssignWeaponClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedId, NetArg.PackedInt);
        RegisterClientRpc(TeleportClientRpcId, OnTeleportClientRpc, RpcOptions.OnClientsOnly, NetArg.Vector2, NetArg.Flag, NetArg.PackedId);
        RegisterClientRpc(OwnTeleportClientRpcId, OnOwnTeleportClientRpc, RpcOptions.OnClientsOnly, NetArg.Vector2, NetArg.Flag, NetArg.PackedId, NetArg.Double);
        RegisterServerRpc(OwnTeleportServerRpcId, OnOwnTeleportServerRpc, NetArg.Vector2, NetArg.Flag, NetArg.PackedId, NetArg.Double);
    }

    /// <summary>
    /// On the host: spawns the fighter as <paramref name="clientId"/>'s player object, with its hit points already
    /// set, so that the other peer never sees it without them.
    /// </summary>
    public bool SpawnFor(ulong clientId, float startingHP)
    {
        hpVariable.Value = startingHP;
        return NetworkObject.SpawnAsPlayerObject(clientId);
    }

    protected override void OnNetworkSpawn()
    {
        if (!IsServer) hpVariable.OnValueChanged += OnHPChanged;
        World.Net.ObjectDespawned += OnObjectDespawned;
    }

    protected override void OnNetworkDespawn()
    {
        hpVariable.OnValueChanged -= OnHPChanged;
        World.Net.ObjectDespawned -= OnObjectDespawned;
    }

    // The host despawns the weapon before the fighter; the other peer forgets it as it goes.
    private void OnObjectDespawned(NetworkObject gone)
    {
        if (weapon != null && weapon.NetworkObject == gone) weapon = null;
    }

    // ---- initialisation ---------------------------------------------------------------------

    /// <summary>On the host: the fighter's peer and team, its weapon and look, then the same on the other peer.</summary>
    public void ServerInit(ulong clientId, NetworkPlayerSnapshot choice, int team)
    {
        if (!IsServer) return;
        ClientId = clientId;
        Team = team;
        InitializeWeapon(Settings?.GetWeaponFromSnapshot(choice));
        ApplyPlayerLook(choice);
        var args = CallArguments();
        args.WritePacked(clientId);
        args.WritePacked(team);
        args.WriteBool(true);
        choice.Write(args);
        SendClientRpc(InitClientRpcId, args);
    }

    /// <summary>
    /// On the host: the weapon of <paramref name="template"/> (a registered online weapon) spawned at the right hand,
    /// owned by the fighter's peer, joined to the hand on both peers. No template: the fighter fights unarmed.
    /// </summary>
    public void InitializeWeapon(SceneObject? template)
    {
        if (!IsServer || template == null || RightHandRb == null) return;
        if (template.GetComponent<NetworkWeaponBase>() is not { } kind)
        {
            World.Log.Error($"'{template.Name}' is no online weapon; the fighter of peer {ClientId} fights unarmed.");
            return;
        }
        var at = RightHandRb.Position + kind.SpawnOffset;
        var copy = World.Instantiate(template, new Vector3(at, 0f), 0f);
        // The parent goes with the spawn, so the other peer holds the weapon under the fighter too.
        copy.SetParent(Owner, keepWorldPose: true);
        var spawned = copy.GetComponent<NetworkWeaponBase>()!;
        var net = spawned.NetworkObject;
        if (!(OwnerClientId == NetworkManager.ServerClientId ? net.Spawn() : net.SpawnWithOwnership(OwnerClientId)))
        {
            Destroy(copy);
            return;
        }
        weapon = spawned;
        weapon.InitWeapon(this, RightHandRb, Team, 0);
        var args = CallArguments();
        args.WritePacked(weapon.NetworkObjectId);
        args.WritePacked(Team);
        SendClientRpc(AssignWeaponClientRpcId, args);
    }

    private void OnInitClientRpc(ref NetReader args)
    {
        ClientId = args.ReadPackedUInt64();
        Team = args.ReadPackedInt32();
        var choice = new NetworkPlayerSnapshot { Weapon = NetworkPlayerSnapshot.None, Skin = NetworkPlayerSnapshot.None, Color = NetworkPlayerSnapshot.None };
        if (args.ReadBool()) choice.Read(ref args);
        ApplyPlayerLook(choice);
        Manager?.ClientRegisterController(this);
    }

    private void OnAssignWeaponClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        var team = args.ReadPackedInt32();
        if (!NetworkManager.TryGetSpawned(id, out var spawned) || spawned.GetComponent<NetworkWeaponBase>() is not { } held || RightHandRb == null)
        {
            Refuse("weapon", $"The host gave the fighter of peer {ClientId} object {id}, which is no weapon here; dropped.");
            return;
        }
        weapon = held;
        weapon.InitWeapon(this, RightHandRb, team, 0);
    }

    // ---- look -------------------------------------------------------------------------------

    /// <summary>The chosen colour (or the team's), skin and team layers, the score label and the health bar.</summary>
    public void ApplyPlayerLook(NetworkPlayerSnapshot choice)
    {
        var settings = Settings;
        SetColor(choice.Color == NetworkPlayerSnapshot.None
            ? settings?.GetDefaultTeamColor(Team) ?? Color.White
            : settings?.GetColorFromSnapshot(choice) ?? Color.White);
        SetSkin(settings?.GetSkinFromSnapshot(choice));
        ShieldProtection = Manager?.ArenaManager?.GetPlayerShield(Team);
        SetTeamLayers(Team);
        ShowMatchScore();
        HPBar?.Init(HP, settings?.HealthBarOn ?? true);
    }

    public void SetColor(Color color)
    {
        playerColor = color;
        foreach (var sprite in BodySprites) sprite.Color = color;
        foreach (var sprite in ArticulationSprites) sprite.Color = color;
    }

    /// <summary>Puts a copy of the skin on the head, drawn in front of it; none puts nothing.</summary>
    public void SetSkin(SceneObject? template)
    {
        if (template == null || Head == null) return;
        var skin = World.Instantiate(template, Head.Owner);
        var at = skin.Transform.Position;
        skin.Transform.Position = new Vector3(at.X, at.Y, SkinDepth);
        skin.GetComponent<NetworkSkin>()?.Init(this);
    }

    /// <summary>Every body on its team's fighter layer (layer 0 for a team beyond the four).</summary>
    private void SetTeamLayers(int team)
    {
        var layer = team is >= 0 and < PhysicsLayers.TeamCount ? PhysicsLayers.BodyLayer(team) : PhysicsLayers.Default;
        foreach (var body in AllRigidbodies) body.Owner.Layer = layer;
        if (ShieldProtection is { } shield)
        {
            if (shield.GetComponent<FollowTarget>() is { } follow) follow.Target = Movement?.RelativeBodyPointRb?.Transform;
            shield.Init(Movement, team, setUpHitEffect: true, useParentBody: false);
            shield.Owner.SetActive(false);
            if (team is >= 0 and < PhysicsLayers.TeamCount) shield.Owner.Layer = PhysicsLayers.HeldLayer(team);
        }
        if (Movement != null)
        {
            Jump?.Init(Movement, ShieldObject);
            Movement.Team = team;
        }
    }

    public void ShowMatchScore()
    {
        if (ScoreHolder == null) return;
        ScoreHolder.SetActive(true);
        if (ScoreText == null) return;
        ScoreText.Text = (Manager?.GetPlayerScore(ClientId) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ScoreText.Color = playerColor;
    }

    public void HideMatchScore() => ScoreHolder?.SetActive(false);

    /// <summary>The highlight around the figure shows, opaque white.</summary>
    public void EnableOutline()
    {
        foreach (var sprite in OutlineSprites)
        {
            sprite.Color = Color.White;
            sprite.Owner.SetActive(true);
        }
    }

    public void DisableOutline()
    {
        foreach (var sprite in OutlineSprites) sprite.Owner.SetActive(false);
    }

    // ---- damage and death -------------------------------------------------------------------

    /// <summary>On the host: a hit of <paramref name="damage"/> (already scaled by the weapon and the match).</summary>
    public void ApplyDamage(float damage)
    {
        if (IsServer) ReduceHP(damage);
    }

    private void ReduceHP(float damage)
    {
        if (!float.IsFinite(damage))
        {
            World.Log.Error($"A damage of {damage} to the fighter of peer {ClientId} was left out.");
            return;
        }
        var before = HP;
        var hp = before - DamageReduction * damage;
        if (damage > FatalDamage) hp = FatalHP;
        // A heal stops at 1, and never takes away what a fighter above 1 already has.
        if (damage < 0f) hp = MathF.Min(hp, MathF.Max(HighestHP, before));
        hpVariable.Value = hp;
        HPBar?.ChangeHP(hp);
        if (hp > 0f || isDestroyed) return;
        SwitchOff();
        var manager = Manager;
        if (manager is { IsMatchInProgress: true }) manager.PlayerDestroyed(this);
        if (weapon != null) weapon.Enabled = false;
        if (manager is { Players.Count: > 0 }) StartRoutine(DestroyedBodyRoutine(DestroyedBodySeconds));
    }

    /// <summary>
    /// On the host: a death zone struck the fighter. It takes <paramref name="damage"/>; the peer that simulates the
    /// fighter throws its torso with <paramref name="push"/>, and every peer plays the hit.
    /// </summary>
    public void OnDeathZoneHit(Vector3 push, float damage)
    {
        if (!IsServer) return;
        ReduceHP(damage);
        var args = CallArguments();
        args.WriteVector3(push);
        SendClientRpc(OnDeathZoneHitClientRpcId, args);
    }

    private void OnDeathZoneHitClientRpc(ref NetReader args)
    {
        var push = args.ReadVector3();
        if (IsOwner && Body != null) Body.Velocity = new Vector2(push.X, push.Y);
        World.Singletons.Get<NetworkAudioManager>()?.PlayRandomDeathZoneHitSound(DeathZoneHitVolume);
    }

    // The other peers follow the host's hit points; they report nothing and start nothing.
    private void OnHPChanged(float previous, float hp)
    {
        HPBar?.ChangeHP(hp);
        if (hp > 0f || isDestroyed) return;
        SwitchOff();
        if (weapon != null) weapon.Enabled = false;
    }

    private void SwitchOff()
    {
        foreach (var component in ScriptRemove) component.Enabled = false;
        isDestroyed = true;
    }

    private IEnumerator DestroyedBodyRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        DisableAllColliders();
        foreach (var body in AllRigidbodies) body.Constraints = BodyConstraints.FreezeAll;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
        {
            if (PhysicsLayers.TeamOfBodyLayer(sprite.Owner.Layer) >= 0) sprite.Enabled = false;
            else sprite.Owner.SetActive(false);
        }
    }

    // ---- bodies -----------------------------------------------------------------------------

    /// <summary>
    /// Moves the fighter so that its torso stands at <paramref name="target"/>, every part (and the weapon's) keeping
    /// its offset to the torso, and stops it. The host or the fighter's owner may; another peer's request is refused.
    /// </summary>
    /// <remarks>
    /// Whoever moves it, the other peer is told in one call, which it carries out in one step: part by part, the calls
    /// could reach it in different steps (a lost one is sent again later), and in the steps between, the figure would
    /// show torn apart, or on its owner its joints would pull the parts already moved back towards the others.
    /// </remarks>
    public void Teleport(Vector2 target)
    {
        if (Body == null) return;
        if (!IsSpawned)
        {
            Stop(weapon);
            MoveParts(target, weapon, static (part, at) => part.Teleport(at));
            return;
        }
        if (IsServer && !IsOwner)
        {
            MoveParts(target, weapon, static (part, at) => part.TeleportCopyAwaitingOwner(at));
            SendClientRpc(TeleportClientRpcId, TeleportArguments(target));
            return;
        }
        if (!IsOwner)
        {
            World.Log.Error($"The fighter of peer {OwnerClientId} may be teleported only by its owner or the host; this client does neither.");
            return;
        }
        // The owner: every part here at once; the other peer's copy follows from its own positions.
        Stop(weapon);
        MoveParts(target, weapon, static (part, at) => part.MoveOwnBody(at));
        var jump = TeleportArguments(target);
        jump.WriteDouble(NetworkManager.Time.LocalTime);
        ActAndTell(OwnTeleportClientRpcId, OwnTeleportServerRpcId, jump);
    }

    // Where the torso goes and the weapon that goes with it.
    private NetWriter TeleportArguments(Vector2 target)
    {
        var args = CallArguments();
        args.WriteVector2(target);
        args.WriteBool(weapon != null);
        args.WritePacked(weapon?.NetworkObjectId ?? 0);
        return args;
    }

    // A client's copy of the host's fighter, which the host moved.
    private void OnOwnTeleportClientRpc(ref NetReader args)
    {
        var target = args.ReadVector2();
        var armed = args.ReadBool();
        var weaponId = args.ReadPackedUInt64();
        var hostTime = args.ReadDouble();
        if (IsOwner || Body == null) return;
        if (!SnapshotNetworkTransform.WithinPositionLimit(target))
        {
            Refuse("teleport", $"A teleport of the fighter of peer {OwnerClientId} beyond the position limit was dropped.");
            return;
        }
        var held = armed && NetworkManager.TryGetSpawned(weaponId, out var o) ? o.GetComponent<NetworkWeaponBase>() : null;
        MoveParts(target, held, (part, at) => part.FollowOwnerJump(at, hostTime));
    }

    // The host's copy of a client's fighter, which its owner moved, at a time the owner can have sent; of weapons, only
    // the one the host gave it moves along.
    private bool OnOwnTeleportServerRpc(ref NetReader args, ulong sender)
    {
        var target = args.ReadVector2();
        var armed = args.ReadBool();
        var weaponId = args.ReadPackedUInt64();
        var ownerTime = args.ReadDouble();
        if (Body == null) return true;
        if (!SnapshotNetworkTransform.WithinPositionLimit(target) || !AllNetworkTransforms.All(part => part.TakesOwnerTime(ownerTime))) return false;
        MoveParts(target, armed && weapon?.NetworkObjectId == weaponId ? weapon : null, (part, at) => part.FollowOwnerJump(at, ownerTime));
        return true;
    }

    // The owner's part of a host's teleport: every part moved here in this step, each answering the host's copy.
    private void OnTeleportClientRpc(ref NetReader args)
    {
        var target = args.ReadVector2();
        var armed = args.ReadBool();
        var weaponId = args.ReadPackedUInt64();
        if (!IsOwner || Body == null) return;
        if (!SnapshotNetworkTransform.WithinPositionLimit(target))
        {
            Refuse("teleport", $"A teleport of the fighter of peer {ClientId} beyond the position limit was dropped.");
            return;
        }
        // The weapon the host moved its copy of, which may have changed here meanwhile.
        var held = armed && NetworkManager.TryGetSpawned(weaponId, out var o) ? o.GetComponent<NetworkWeaponBase>() : null;
        Stop(held);
        MoveParts(target, held, static (part, at) => part.Teleport(at));
    }

    private void MoveParts(Vector2 target, NetworkWeaponBase? held, Action<SnapshotNetworkTransform, Vector2> move)
    {
        var torso = Body!.Position;
        foreach (var part in AllNetworkTransforms) move(part, target + (part.Position - torso));
        if (held == null) return;
        foreach (var part in held.NetworkTransforms) move(part, target + (part.Position - torso));
    }

    // Where the figure is simulated.
    private void Stop(NetworkWeaponBase? held)
    {
        foreach (var body in AllRigidbodies) body.Velocity = Vector2.Zero;
        if (held == null) return;
        foreach (var body in held.Rigidbodies) body.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// On the host: every body of the fighter and its weapon takes <paramref name="velocity"/> where it is simulated
    /// (a body the other peer owns is told through its replicated transform).
    /// </summary>
    public void SetAllRbsVelocity(Vector2 velocity)
    {
        if (IsServer) SetVelocities(velocity);
    }

    /// <summary>
    /// As <see cref="SetAllRbsVelocity"/>, and on the fighter's owner too: a jump the owner makes itself lets the
    /// figure go there, where its physics moves it.
    /// </summary>
    public void SetAllRbsVelocityWhereSimulated(Vector2 velocity)
    {
        if (IsServer || IsOwner) SetVelocities(velocity);
    }

    private void SetVelocities(Vector2 velocity)
    {
        foreach (var body in AllRigidbodies) SetVelocity(body, velocity);
        if (weapon == null) return;
        foreach (var body in weapon.Rigidbodies) SetVelocity(body, velocity);
    }

    private static void SetVelocity(Body body, Vector2 velocity)
    {
        if (body.GetComponent<SnapshotNetworkTransform>() is { IsSpawned: true } replicated) replicated.SetVelocity(velocity);
        else body.Velocity = velocity;
    }

    /// <summary>On the host: the fighter's colliders and its weapon's are switched on.</summary>
    public void EnableAllColliders() => SetAllColliders(true);

    /// <summary>On the host: the fighter's colliders and its weapon's are switched off.</summary>
    public void DisableAllColliders() => SetAllColliders(false);

    /// <summary>
    /// As <see cref="EnableAllColliders"/> or <see cref="DisableAllColliders"/>, and on the fighter's owner too: the
    /// owner's physics moves the figure, and a fighter jumping there with its colliders on would land in whatever
    /// stands at the spot and be thrown out of it.
    /// </summary>
    public void SetAllCollidersWhereSimulated(bool enabled)
    {
        if (IsServer || IsOwner) SwitchColliders(enabled);
    }

    private void SetAllColliders(bool enabled)
    {
        if (IsServer) SwitchColliders(enabled);
    }

    private void SwitchColliders(bool enabled)
    {
        foreach (var collider in AllColliders) collider.Enabled = enabled;
        if (weapon?.Colliders is not { } held) return;
        // A weapon may hand its body's live list, which switching a collider changes.
        foreach (var collider in held.ToArray()) collider.Enabled = enabled;
    }

    /// <summary>The index of <paramref name="body"/> among the figure's bodies (its name on the wire), or −1.</summary>
    public int GetRigidbodyIndex(Body body) => Array.IndexOf(AllRigidbodies, body);

    /// <summary>The figure's body of <paramref name="index"/>; none for an index off the figure, as a peer may send one.</summary>
    public Body? GetRigidbody(int index) => index >= 0 && index < AllRigidbodies.Length ? AllRigidbodies[index] : null;

    /// <summary>On the host: the weapon is despawned on every peer and the fighter forgets it.</summary>
    public void DespawnWeapon()
    {
        if (!IsServer || weapon == null) return;
        weapon.NetworkObject.Despawn(destroy: true);
        weapon = null;
    }

    /// <summary>On the host: every peer stops the fighter (<see cref="DisableMovement"/>).</summary>
    public void DisableMovementClientRpc() => SendClientRpc(DisableMovementClientRpcId, CallArguments());

    private void OnDisableMovementClientRpc(ref NetReader args) => DisableMovement();

    /// <summary>The figure stops: the head held in place, the torso, arms and hands without turning.</summary>
    public void DisableMovement()
    {
        SetAllRbsVelocity(Vector2.Zero);
        if (HeadRb != null) HeadRb.Constraints = BodyConstraints.FreezeAll;
        foreach (var body in UpperBody()) body.FreezeRotation = true;
    }

    /// <summary>The figure is free again and its movement takes over.</summary>
    public void EnableMovement()
    {
        if (HeadRb != null) HeadRb.Constraints = BodyConstraints.None;
        foreach (var body in UpperBody()) body.Constraints = BodyConstraints.None;
        Movement?.Init(this);
    }

    /// <summary>On the peer whose own fighter this is: its stick, on the player's chosen side, steers it.</summary>
    public void EnableInput()
    {
        if (!IsOwner || Input == null) return;
        var side = Settings?.JoystickType ?? JoystickSide.Right;
        if (Manager?.UiManager is not INetworkJoysticks sticks || sticks.GetJoystick(side) is not { } stick)
        {
            World.Log.Warning($"The online match shows no {side} stick; the fighter of peer {ClientId} stands still.");
            return;
        }
        Input.Enable(this, sticks, stick);
    }

    /// <summary>On the peer whose own fighter this is: the stick lets go of it.</summary>
    public void DisableInput()
    {
        if (IsOwner && Input is { IsActive: true }) Input.Disable();
    }

    private IEnumerable<Body> UpperBody()
    {
        foreach (var body in new[] { Body, RightArmRb, LeftArmRb, RightHandRb, LeftHandRb })
            if (body != null) yield return body;
    }
}
