using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Services;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The one replicated manager of the online scene, owned by the host: it keeps a record per connected peer (the
/// host's team 0, the other peer's team 1), runs the ready handshake of the settings screen, spawns one fighter per
/// peer owned by that peer, loads each round's arena on every peer and opens the round once the other peer holds
/// both fighters. The host decides; the other peer follows its calls. The first manager of a world is its
/// <see cref="Instance"/>; a later one removes its own object.
/// </summary>
public sealed partial class NetworkGameManager : NetworkBehaviour, INextRoundChoice
{
    /// <summary>The scene-placed id of the manager's replicated object on both peers.</summary>
    public const uint ScenePlacedId = 1;

    /// <summary>The frame rate of the online scene, which runs without vertical sync.</summary>
    public const int FrameRate = 60;

    // The calls, in the order of the class's table (the round calls are further down it).
    private const byte PlayerConnectedClientRpcId = 1;
    private const byte PlayerReadyServerRpcId = 2;
    private const byte PlayerReadyClientRpcId = 3;
    private const byte PlayerReadyRpcReceivedOnClientServerRpcId = 4;
    private const byte MatchStartingClientRpcId = 5;
    private const byte StartMatchClientRpcId = 6;
    private const byte ClientAssignedControllerServerRpcId = 7;

    public ConnectionMode Connection;

    /// <summary>The fighter the host creates for each peer: a registered template with a <see cref="NetworkPlayerController"/>.</summary>
    public SceneObject? playerPrefab;

    public ConnectionManager? ConnectionManager;
    public NetworkAudioManager? AudioManager;
    public INetworkMatchScreens? UiManager;
    public INetworkArenaManager? ArenaManager;
    public NetworkCameraManager? CameraManager;
    public NetworkAdsManager? AdsManager;
    public NetworkPauseManager? PauseManager;
    public NetworkPlayerSettings? PlayerSettings;

    /// <summary>The record count at which the settings screen opens, and that the match needs to start.</summary>
    public int MaxPlayers = 2;

    // The match settings the fighters and weapons read; the values are the class's defaults.
    public bool Gravity = true;
    public bool EnergyShield = true;
    public bool BulletCollidesWall;
    public float PlayerHP = 1f;
    public float DamageMultiplier = 1f;

    /// <summary>Physics steps of charge a fighter's jump needs (a whole number, from the fighter's data).</summary>
    public float JumpTime;

    /// <summary>The strength of a fighter's jump impulse.</summary>
    public float JumpForce;

    private readonly List<MatchPlayerRecord> playerRecords = new();
    private readonly List<NetworkPlayerMovement> players = new();
    private MatchPlayerRecord? localPlayer, opponentPlayer;
    private bool matchStarting, matchStarted, secondStartLogged;
    private int roundNumber;

    public static NetworkGameManager? Instance => GameWorld.Current is { } world ? Of(world) : null;

    /// <summary>The manager of <paramref name="world"/>, if it holds one.</summary>
    public static NetworkGameManager? Of(GameWorld world) => world.Singletons.Get<NetworkGameManager>();

    /// <summary>The records, one per connected peer, in the order the peers arrived.</summary>
    public IReadOnlyList<MatchPlayerRecord> Records => playerRecords;

    /// <summary>The two fighters' movement, this peer's own first; rebuilt for each round.</summary>
    public IReadOnlyList<NetworkPlayerMovement> Players => players;

    public bool IsMatchInProgress => roundInProgress;

    /// <summary>The match has begun on this peer.</summary>
    public bool MatchStarted => matchStarted;

    public int RoundNumber => roundNumber;

    public MatchPlayerRecord? LocalPlayer => localPlayer;

    public MatchPlayerRecord? OpponentPlayer => opponentPlayer;

    private ulong LocalId => NetworkManager.LocalClientId;

    protected override void OnCreate()
    {
        if (Of(World) is { } first && first != this)
        {
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        World.Singletons.Set<INextRoundChoice>(this);
        ConnectionManager?.Init(World.Net, Connection);
        ArenaManager?.Init();
        AudioManager?.Init();
        UiManager?.Init(this);
        AdsManager?.Init();
        var window = World.Platform.Window;
        if (window.VSyncActive) World.Log.Info("The online match runs without vertical sync.");
        window.VSyncHeldOff = true;
        Time.TargetFrameRate = FrameRate;
    }

    protected override void OnEnable()
    {
        if (Of(World) != this) return;
        World.Net.ClientStarted += OnClientStarted;
        World.Net.ServerStarted += OnServerStarted;
        World.Net.ClientConnected += OnClientConnected;
        World.Net.ClientDisconnected += OnClientDisconnected;
    }

    protected override void OnDisable()
    {
        World.Net.ClientStarted -= OnClientStarted;
        World.Net.ServerStarted -= OnServerStarted;
        World.Net.ClientConnected -= OnClientConnected;
        World.Net.ClientDisconnected -= OnClientDisconnected;
    }

    protected override void OnDestroy()
    {
        if (Of(World) != this) return;
        World.Singletons.Clear(this);
        World.Singletons.Clear<INextRoundChoice>(this);
        World.Platform.Window.VSyncHeldOff = false;
    }

    protected override void RegisterCalls()
    {
        RegisterClientRpc(PlayerConnectedClientRpcId, OnPlayerConnectedClientRpc, NetArg.Flag,
            NetArg.ArrayOf(NetArgKind.UInt64, NetworkManager.MaxRemoteClients + 1));
        RegisterServerRpc(PlayerReadyServerRpcId, OnPlayerReadyServerRpc, RpcOptions.FromAnyPeer, NetArg.PackedId, NetworkPlayerSnapshot.Argument);
        RegisterClientRpc(PlayerReadyClientRpcId, OnPlayerReadyClientRpc, NetArg.PackedId, NetworkPlayerSnapshot.Argument);
        RegisterServerRpc(PlayerReadyRpcReceivedOnClientServerRpcId, OnPlayerReadyRpcReceivedOnClientServerRpc, RpcOptions.FromAnyPeer);
        RegisterClientRpc(MatchStartingClientRpcId, OnMatchStartingClientRpc);
        RegisterClientRpc(StartMatchClientRpcId, OnStartMatchClientRpc, NetArg.PackedInt, NetArg.Flag);
        RegisterServerRpc(ClientAssignedControllerServerRpcId, OnClientAssignedControllerServerRpc, RpcOptions.FromAnyPeer, NetArg.PackedId);
        RegisterRoundCalls();
        RegisterNextRoundCalls();
        RegisterLeavingCalls();
    }

    // ---- sessions and peers ----------------------------------------------------------------

    private void OnServerStarted()
    {
        playerRecords.Clear();
        UiManager?.HostStartedSuccess();
    }

    private void OnClientStarted()
    {
        playerRecords.Clear();
        if (!World.Net.IsHost) UiManager?.ClientStartedSuccess();
    }

    // The host's own client connects first, so its record is team 0 and the other peer's team 1.
    private void OnClientConnected(ulong id)
    {
        if (id == LocalId) ownId = id;
        if (!World.Net.IsServer) return;
        playerRecords.Add(new MatchPlayerRecord { PeerId = id, TeamIndex = playerRecords.Count });
        if (id != LocalId) SendPlayerConnected();
        if (playerRecords.Count == MaxPlayers) UiManager?.ShowSettingsUI();
    }

    private void SendPlayerConnected()
    {
        var args = CallArguments();
        args.WriteBool(true);
        args.WriteInt32(playerRecords.Count);
        foreach (var record in playerRecords) args.WriteUInt64(record.PeerId);
        SendClientRpc(PlayerConnectedClientRpcId, args);
    }

    private void OnPlayerConnectedClientRpc(ref NetReader args)
    {
        if (IsServer || !args.ReadBool()) return;
        var count = args.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var id = args.ReadUInt64();
            if (RecordOf(id) == null) playerRecords.Add(new MatchPlayerRecord { PeerId = id, TeamIndex = i });
        }
        if (playerRecords.Count == MaxPlayers) UiManager?.ShowSettingsUI();
    }

    /// <summary>The team of this peer's record; 0 while there is none.</summary>
    public int GetLocalPlayerTeam() => RecordOf(LocalId)?.TeamIndex ?? 0;

    /// <summary>The team of the first record of another peer; 1 while there is none.</summary>
    public int GetOpponentPlayerTeam() => playerRecords.FirstOrDefault(r => r.PeerId != LocalId)?.TeamIndex ?? 1;

    public int GetPlayerScore(ulong peerId) => RecordOf(peerId)?.RoundsWon ?? 0;

    private MatchPlayerRecord? RecordOf(ulong id) => playerRecords.FirstOrDefault(r => r.PeerId == id);

    // ---- the ready handshake ---------------------------------------------------------------

    /// <summary>
    /// This peer is ready with its current choice: the host tells every peer; the other peer marks itself and asks
    /// the host. The host starts the match once it knows both are ready and the other peer knows the host is.
    /// </summary>
    public void PlayerReady()
    {
        if (!IsSpawned)
        {
            World.Log.Error("A player was ready before the online session started; nothing was sent.");
            return;
        }
        var choice = PlayerSettings?.GetPlayerSnapshot() ?? new NetworkPlayerSnapshot();
        var args = CallArguments();
        args.WritePacked(LocalId);
        args.WriteBool(true);
        choice.Write(args);
        ActAndTell(PlayerReadyClientRpcId, PlayerReadyServerRpcId, args, () =>
        {
            if (RecordOf(LocalId) is not { } own) return;
            own.Choice = choice;
            own.IsReady = true;
        });
    }

    // The peer is the transport's: a call naming another peer is refused, as is one without a choice, one whose
    // indices lie outside the tables, and a second one once the match is under way.
    private bool OnPlayerReadyServerRpc(ref NetReader args, ulong sender)
    {
        var id = args.ReadPackedUInt64();
        var choice = ReadChoice(ref args);
        var record = RecordOf(sender);
        if (id != sender || record == null || choice == null || matchStarting) return false;
        if (PlayerSettings != null && !PlayerSettings.Accepts(choice)) return false;
        record.Choice = choice;
        record.IsReady = true;
        TryStartMatch();
        return true;
    }

    private void OnPlayerReadyClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        var choice = ReadChoice(ref args);
        if (RecordOf(id) is not { } record) return;
        if (choice != null) record.Choice = choice;
        record.IsReady = true;
        if (IsServer) return;
        SendServerRpc(PlayerReadyRpcReceivedOnClientServerRpcId, CallArguments());
    }

    private bool OnPlayerReadyRpcReceivedOnClientServerRpc(ref NetReader args, ulong sender)
    {
        TryStartMatch();
        return true;
    }

    private static NetworkPlayerSnapshot? ReadChoice(ref NetReader args)
    {
        if (!args.ReadBool()) return null;
        var choice = new NetworkPlayerSnapshot();
        choice.Read(ref args);
        return choice;
    }

    private void TryStartMatch()
    {
        if (!IsServer) return;
        if (matchStarting)
        {
            // Both ready calls can cross; the second attempt changes nothing.
            if (!secondStartLogged) World.Log.Info("The online match is already starting; a second start was left out.");
            secondStartLogged = true;
            return;
        }
        if (playerRecords.Count != 2 || playerRecords.Any(r => !r.IsReady)) return;
        matchStarting = true;
        SpawnPlayersAndStartArena();
        SendClientRpc(MatchStartingClientRpcId, CallArguments());
    }

    private void OnMatchStartingClientRpc(ref NetReader args)
    {
        matchStarting = true;
        matchStarted = true;
        roundNumber = 1;
    }

    // ---- fighters and arenas ---------------------------------------------------------------

    /// <summary>The host's start of a match or of a next round: new fighters, then the round's arena on every peer.</summary>
    private void SpawnPlayersAndStartArena()
    {
        SpawnPlayers();
        var chosen = PlayerSettings?.SelectedArenaIndex ?? 0;
        var random = chosen == NetworkPlayerSnapshot.None;
        var args = CallArguments();
        args.WritePacked(random ? ArenaManager?.GetRandomMapIndex() ?? 0 : chosen);
        args.WriteBool(random);
        SendClientRpc(StartMatchClientRpcId, args);
    }

    private void SpawnPlayers()
    {
        if (playerPrefab == null)
        {
            World.Log.Error("The online match has no fighter template; no fighter was spawned.");
            return;
        }
        if (ArenaManager == null) World.Log.Warning("The online match has no arena; the fighters start at the origin.");
        foreach (var record in playerRecords)
        {
            var team = record.PeerId == LocalId ? 0 : 1;
            record.TeamIndex = team;
            var position = ArenaManager?.GetSpawnPoint(team) ?? default;
            var fighter = World.Instantiate(playerPrefab, new System.Numerics.Vector3(position, 0f), 0f).GetComponent<NetworkPlayerController>()!;
            if (!fighter.SpawnFor(record.PeerId, PlayerHP))
            {
                Destroy(fighter.Owner);
                continue;
            }
            fighter.ServerInit(record.PeerId, record.Choice ?? new NetworkPlayerSnapshot(), team);
            fighter.Teleport(position);
            fighter.DisableMovementClientRpc();
            record.Fighter = fighter;
        }
    }

    private void OnStartMatchClientRpc(ref NetReader args)
    {
        var arenaIndex = args.ReadPackedInt32();
        var random = args.ReadBool();
        ArenaManager?.LoadMap(arenaIndex);
        ArenaManager?.DisableDeathZoneCollider();
        localPlayer = RecordOf(LocalId);
        opponentPlayer = playerRecords.FirstOrDefault(r => r.PeerId != LocalId);
        players.Clear();
        foreach (var record in new[] { localPlayer, opponentPlayer })
            if (record?.Fighter?.Movement is { } movement) players.Add(movement);
        if (players.Count != 2) World.Log.Error($"The round's arena was loaded with {players.Count} of its 2 fighters known here.");
        CameraManager?.Init(this, localPlayer?.Fighter, opponentPlayer?.Fighter);
        ReportMatchSetUp(random ? NetworkPlayerSnapshot.None : arenaIndex);
    }

    private void ReportMatchSetUp(int arenaIndex)
    {
        if (World.Singletons.Get<S_FirebaseAnalytics>() is not { } analytics) return;
        var own = localPlayer?.Choice ?? new NetworkPlayerSnapshot();
        var other = opponentPlayer?.Choice ?? new NetworkPlayerSnapshot();
        var game = GameManager.instance;
        var arenaName = arenaIndex == NetworkPlayerSnapshot.None
            ? AnalyticsTexts.Shipped.MapText(NetworkPlayerSnapshot.None)
            : ArenaManager?.GetMapName(arenaIndex) ?? "";
        analytics.SetDataMultiplayer(own.Weapon, own.Skin, Text(own.Color), -1, other.Weapon, other.Skin, Text(other.Color),
            0f, 0f, 0f, game?.VolumeMusic ?? 1f, game?.VolumeSoundEffect ?? 1f, -1, false, arenaIndex, arenaName, -1,
            false, false, false, false, (PlayerSettings?.JoystickType ?? JoystickSide.Right).ToString(), false);

        static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// On the peer that is not the host, a fighter whose first call from the host arrived: it goes into its peer's
    /// record and the host is told. The round opens once this peer holds both fighters.
    /// </summary>
    public void ClientRegisterController(NetworkPlayerController fighter)
    {
        if (IsServer) return;
        if (RecordOf(fighter.ClientId) is not { } record)
        {
            World.Log.Error($"The fighter of peer {fighter.ClientId} has no record here; it was not registered.");
            return;
        }
        record.Fighter = fighter;
        record.TeamIndex = fighter.Team;
        record.ControllerAssigned = true;
        var args = CallArguments();
        args.WritePacked(record.PeerId);
        SendServerRpc(ClientAssignedControllerServerRpcId, args);
    }

    // Only a record whose fighter the host spawned can be registered, and each once a round: a repeated or forged
    // call cannot open a round twice or before its fighters exist.
    private bool OnClientAssignedControllerServerRpc(ref NetReader args, ulong sender)
    {
        var id = args.ReadPackedUInt64();
        if (RecordOf(id) is not { Fighter: not null } record) return false;
        if (record.ControllerAssigned) return true;
        record.ControllerAssigned = true;
        if (playerRecords.Count(r => r.ControllerAssigned) == 2) BeginRoundStart();
        return true;
    }
}
