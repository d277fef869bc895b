using System.Numerics;

namespace Ragstick.Engine.Net;

/// <summary>
/// The replicated-object session of one world: a host (the server and its own client, id 0) and at most
/// one remote client. Every event is raised on the main loop (the transport is polled once a frame, also
/// while the game is paused). The host trusts nothing a client sends: each message is checked for length,
/// range and finite values before it is decoded, the sender comes from the transport, calls and writes
/// from a peer that does not own the object are refused and logged, and nothing a client sends can throw.
/// </summary>
public sealed class NetworkManager : IFrameSystem, ITransportEvents
{
    public const ulong ServerClientId = 0;

    /// <summary>Remote clients a host serves at once; a further peer is refused.</summary>
    public const int MaxRemoteClients = 1;

    /// <summary>Calls a client keeps for objects whose spawn is still on its way, and for how long.</summary>
    public const int MaxHeldCalls = 256;
    public const double HeldCallSeconds = 1.0;

    private readonly GameWorld world;
    private readonly Dictionary<uint, SceneObject> templates = new();
    private readonly Dictionary<uint, INetworkSpawnHandler> spawnHandlers = new();
    private readonly Dictionary<ulong, NetworkObject> spawned = new();
    private readonly List<NetworkObject> spawnOrder = new();
    private readonly Dictionary<ulong, NetworkObject> playerObjects = new();
    private readonly Dictionary<uint, NetworkObject> scenePlaced = new();
    private readonly Dictionary<int, ulong> clientOfConnection = new();
    private readonly Dictionary<ulong, int> connectionOfClient = new();
    private readonly List<ulong> connectedClients = new();
    private readonly NetWriter message = new();
    private readonly NetWriter datagram = new();
    private readonly Dictionary<int, NetLink> links = new();
    private readonly List<HeldCall> heldCalls = new();
    private readonly List<Physics.Body> restingBodies = new();
    private ulong newestSpawnedId;
    private readonly NetWriter arguments = new();
    private readonly RateLimitedLog refusals;
    // What this peer could not send itself: logged a few lines a second too, but not counted as refused.
    private readonly RateLimitedLog drops;
    private LiteNetTransport? transport;
    private NetSettings? settings;
    private double sessionStart;
    private double shutdownDeadline;
    private bool closingPeers;
    private readonly HashSet<int> awaitingClosingAck = new();
    private ulong nextObjectId;
    private ulong nextClientId;
    private int hostConnection = -1;

    public NetworkManager(GameWorld world)
    {
        this.world = world;
        refusals = new RateLimitedLog(world.Log, () => world.Time.UnscaledTimeAsDouble);
        drops = new RateLimitedLog(world.Log, () => world.Time.UnscaledTimeAsDouble);
    }

    public event Action? ServerStarted;
    public event Action? ClientStarted;
    /// <summary>A client joined (on the host: the new client; on a client: itself, once accepted).</summary>
    public event Action<ulong>? ClientConnected;
    /// <summary>A client left: on a client the identifier is its own, the reason says who ended it.</summary>
    public event Action<ulong, NetDisconnectReason>? ClientDisconnected;
    /// <summary>The server stopped; the flag tells whether it was a host.</summary>
    public event Action<bool>? ServerStopped;
    /// <summary>The client stopped; the flag tells whether it was a host.</summary>
    public event Action<bool>? ClientStopped;
    public event Action<string>? TransportFailed;
    public event Action<NetworkObject>? ObjectSpawned;
    public event Action<NetworkObject>? ObjectDespawned;

    public bool IsServer { get; private set; }
    public bool IsClient { get; private set; }
    public bool IsHost => IsServer && IsClient;
    public bool IsListening => transport != null;
    public bool IsShuttingDown { get; private set; }
    /// <summary>A remote client that the host has accepted.</summary>
    public bool IsConnectedClient { get; private set; }
    public ulong LocalClientId { get; private set; }
    public IReadOnlyList<ulong> ConnectedClientIds => connectedClients;
    public IReadOnlyCollection<NetworkObject> SpawnedObjects => spawnOrder;

    /// <summary>This peer's network clock: from the session's start on a host, from the host's taking it on a client.</summary>
    public NetworkTime Time => new(IsListening ? world.Time.UnscaledTimeAsDouble - sessionStart : 0);

    /// <summary>Messages this peer has sent in the session (for traffic figures).</summary>
    public long MessagesSent { get; private set; }

    public long BytesSent => transport?.BytesSent ?? 0;
    public long BytesReceived => transport?.BytesReceived ?? 0;
    public long DatagramsSent => transport?.PacketsSent ?? 0;
    /// <summary>Datagrams received, each counted as the transport starts on it; all before it have been taken in.</summary>
    public long DatagramsReceived => transport?.PacketsReceived ?? 0;

    /// <summary>Reliable messages sent that the transport has not yet taken into a datagram.</summary>
    internal int QueuedReliable => transport?.QueuedReliable ?? 0;
    /// <summary>Messages refused as malformed, forged or not allowed.</summary>
    public long Refused => refusals.Total;

    /// <summary>Logs (rate-limited, per kind) and counts a message a component's handler refused.</summary>
    internal void Refuse(string kind, string text) => refusals.Error(kind, text);

    /// <summary>The port the session listens on (the host's, or the client's own local port).</summary>
    public int LocalPort => transport?.LocalPort ?? 0;

    // ---- templates and spawn handlers ----------------------------------------------------

    /// <summary>
    /// Makes a template spawnable; both peers register the same templates under the same keys. While no session runs a
    /// key may be given another template (a scene built again makes its templates anew); during a session it may not,
    /// as the objects spawned from the first would change meaning.
    /// </summary>
    public void RegisterTemplate(string key, SceneObject template)
    {
        var root = template.GetComponent<NetworkObject>()
            ?? throw new ArgumentException($"Template '{template.Name}' has no NetworkObject at its root.");
        var id = TemplateIdOf(key);
        if (IsListening && templates.TryGetValue(id, out var existing) && !ReferenceEquals(existing, template))
            throw new InvalidOperationException($"Template key '{key}' is already taken by '{existing.Name}' in the running session.");
        root.TemplateId = id;
        templates[id] = template;
    }

    /// <summary>The template registered under the key.</summary>
    public SceneObject TemplateFor(string key) =>
        templates.TryGetValue(TemplateIdOf(key), out var t) ? t : throw new KeyNotFoundException($"No template is registered as '{key}'.");

    public void SetSpawnHandler(SceneObject template, INetworkSpawnHandler handler) => spawnHandlers[IdOfTemplate(template)] = handler;

    public void RemoveSpawnHandler(SceneObject template) => spawnHandlers.Remove(IdOfTemplate(template));

    private static uint IdOfTemplate(SceneObject template) =>
        template.GetComponent<NetworkObject>() is { TemplateId: not 0 } n
            ? n.TemplateId
            : throw new ArgumentException($"'{template.Name}' is not a registered template.");

    private static uint TemplateIdOf(string key)
    {
        var hash = 2166136261u;
        foreach (var c in key) hash = (hash ^ c) * 16777619u;
        return hash == 0 ? 1 : hash;
    }

    public bool TryGetSpawned(ulong id, out NetworkObject obj) => spawned.TryGetValue(id, out obj!);

    public NetworkObject? GetPlayerObject(ulong clientId) => playerObjects.GetValueOrDefault(clientId);

    // ---- starting and stopping -----------------------------------------------------------

    /// <summary>Starts a host (server and its own client) listening as the settings say.</summary>
    public bool StartHost(NetSettings hostSettings)
    {
        if (!BeginSession(hostSettings)) return false;
        if (StartTransport(t => t.StartServer(hostSettings)) is { } why)
        {
            world.Log.Error($"The host could not start: {why}.");
            return false;
        }
        IsServer = IsClient = true;
        LocalClientId = ServerClientId;
        connectedClients.Add(ServerClientId);
        Raise(ServerStarted);
        Raise(ClientStarted);
        Raise(ClientConnected, ServerClientId);
        foreach (var obj in world.FindAll<NetworkObject>(includeInactive: true))
            if (obj.ScenePlacedId != 0 && !obj.IsSpawned) SpawnObject(obj, ServerClientId, playerObject: false);
        return true;
    }

    /// <summary>Starts a client that connects to the settings' address and port.</summary>
    public bool StartClient(NetSettings clientSettings)
    {
        if (!BeginSession(clientSettings)) return false;
        foreach (var obj in world.FindAll<NetworkObject>(includeInactive: true))
            if (obj.ScenePlacedId != 0) scenePlaced[obj.ScenePlacedId] = obj;
        if (StartTransport(t => t.StartClient(clientSettings)) is { } why)
        {
            world.Log.Error($"The client could not connect to {clientSettings.Address}:{clientSettings.Port}: {why}.");
            return false;
        }
        IsClient = true;
        Raise(ClientStarted);
        return true;
    }

    // A start that fails (or throws) leaves the manager stopped, so the next start is not refused.
    private string? StartTransport(Func<LiteNetTransport, string?> start)
    {
        string? why;
        try { why = start(transport!); }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or ArgumentException or FormatException or InvalidOperationException)
        {
            why = e.Message;
        }
        if (why == null) return null;
        transport!.Stop();
        EndSession();
        return why;
    }

    private bool BeginSession(NetSettings s)
    {
        if (IsListening)
        {
            world.Log.Error("A network session is already running.");
            return false;
        }
        if (string.IsNullOrEmpty(s.ConnectionKey))
        {
            world.Log.Error("No connection key is set; the session was not started.");
            return false;
        }
        settings = s;
        transport = new LiteNetTransport(this);
        sessionStart = world.Time.UnscaledTimeAsDouble;
        nextObjectId = 1;
        nextClientId = 1;
        newestSpawnedId = 0;
        MessagesSent = 0;
        return true;
    }

    /// <summary>
    /// Ends the session. Reliable messages already queued are delivered first (up to the settings' flush
    /// time) unless <paramref name="discardQueue"/>; the stop events follow on the main loop.
    /// </summary>
    public void Shutdown(bool discardQueue = false)
    {
        if (!IsListening || IsShuttingDown) return;
        IsShuttingDown = true;
        closingPeers = false;
        if (discardQueue)
        {
            FinishShutdown(NetDisconnectReason.LocalShutdown);
            return;
        }
        // The answer to this marker comes back only once the peer has handled everything sent before it.
        awaitingClosingAck.Clear();
        message.Clear();
        message.WriteByte((byte)NetMessage.Closing);
        foreach (var connection in transport!.Connections.ToArray())
        {
            awaitingClosingAck.Add(connection);
            SendTo(connection, NetDelivery.Reliable);
        }
        transport.Flush();
        shutdownDeadline = world.Time.UnscaledTimeAsDouble + settings!.ShutdownFlushSeconds;
    }

    private void FinishShutdown(NetDisconnectReason reason)
    {
        var wasHost = IsHost;
        var wasServer = IsServer;
        var wasClient = IsClient;
        var localId = LocalClientId;
        var remote = !wasServer;
        foreach (var obj in spawnOrder.ToArray()) LeaveSession(obj, destroy: obj.ScenePlacedId == 0);
        transport?.Stop();
        awaitingClosingAck.Clear();
        EndSession();
        if (remote) Raise(ClientDisconnected, localId, reason);
        if (wasServer) Raise(ServerStopped, wasHost);
        if (wasClient) Raise(ClientStopped, wasHost);
    }

    private void EndSession()
    {
        transport = null;
        IsServer = IsClient = IsShuttingDown = IsConnectedClient = false;
        LocalClientId = 0;
        hostConnection = -1;
        spawned.Clear();
        spawnOrder.Clear();
        playerObjects.Clear();
        scenePlaced.Clear();
        clientOfConnection.Clear();
        connectionOfClient.Clear();
        connectedClients.Clear();
        links.Clear();
        heldCalls.Clear();
    }

    void IFrameSystem.Frame(float deltaTime, float unscaledDeltaTime)
    {
        refusals.Flush();
        drops.Flush();
        if (transport == null) return;
        transport.Poll();
        if (transport == null) return;
        if (IsShuttingDown)
        {
            ContinueShutdown();
            return;
        }
        DropStaleHeldCalls();
        transport.Flush();
    }

    // First the peer answers the closing marker (so it has handled everything sent before it), then it is
    // told the connection ends (the transport resends that until acknowledged), then the transport stops.
    private void ContinueShutdown()
    {
        var transport = this.transport!;
        var now = world.Time.UnscaledTimeAsDouble;
        if (!closingPeers)
        {
            if (awaitingClosingAck.Count > 0 && now < shutdownDeadline)
            {
                transport.Flush();
                return;
            }
            if (awaitingClosingAck.Count > 0)
                world.Log.Warning($"Shutdown stopped waiting for {awaitingClosingAck.Count} peer(s) to answer; what was queued to them may be lost");
            transport.DisconnectAll();
            closingPeers = true;
            shutdownDeadline = now + settings!.ShutdownFlushSeconds;
        }
        if (transport.OpenPeers == 0 || now >= shutdownDeadline) FinishShutdown(NetDisconnectReason.LocalShutdown);
        else transport.Flush();
    }

    // ---- transport events -----------------------------------------------------------------

    bool ITransportEvents.AcceptsConnection() =>
        IsServer && !IsShuttingDown && clientOfConnection.Count < MaxRemoteClients;

    void ITransportEvents.Connected(int connection)
    {
        if (!IsServer)
        {
            hostConnection = connection;
            links[connection] = new NetLink();
            return;
        }
        links[connection] = new NetLink { Key = NetLink.NewKey() };
        var id = nextClientId++;
        clientOfConnection[connection] = id;
        connectionOfClient[id] = connection;
        connectedClients.Add(id);
        message.Clear();
        message.WriteByte((byte)NetMessage.Approved);
        message.WritePacked(id);
        SendTo(connection, NetDelivery.Reliable);
        foreach (var obj in spawnOrder)
        {
            WriteSpawn(obj);
            SendTo(connection, NetDelivery.Reliable);
        }
        Raise(ClientConnected, id);
    }

    void ITransportEvents.Disconnected(int connection, NetDisconnectReason reason)
    {
        if (!IsServer)
        {
            if (!IsShuttingDown) FinishShutdown(reason);
            return;
        }
        awaitingClosingAck.Remove(connection);
        links.Remove(connection);
        if (!clientOfConnection.Remove(connection, out var id)) return;
        connectionOfClient.Remove(id);
        connectedClients.Remove(id);
        foreach (var obj in spawnOrder.ToArray())
            if (obj.OwnerClientId == id) LeaveSession(obj, destroy: true);
        Raise(ClientDisconnected, id, reason);
    }

    void ITransportEvents.Failed(string text)
    {
        world.Log.Error($"Network transport failure: {text}");
        Raise(TransportFailed, text);
    }

    void ITransportEvents.Refused(string kind, string text, long count) => refusals.Error(kind, text, count);

    void ITransportEvents.Received(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery)
    {
        try
        {
            if (!TryOpen(connection, packet, delivery, out var data)) return;
            if (data.Length == 1 && data[0] is (byte)NetMessage.Closing or (byte)NetMessage.ClosingAck)
            {
                if (data[0] == (byte)NetMessage.ClosingAck) awaitingClosingAck.Remove(connection);
                else
                {
                    message.Clear();
                    message.WriteByte((byte)NetMessage.ClosingAck);
                    SendTo(connection, NetDelivery.Reliable);
                }
                return;
            }
            if (IsServer)
            {
                if (clientOfConnection.TryGetValue(connection, out var sender)) ReceiveOnServer(data, sender, delivery);
            }
            else ReceiveOnClient(data, delivery);
        }
        catch (Exception e)
        {
            // A handler of the game failed on a message; the session goes on.
            world.Log.Error($"A network message could not be handled: {e}");
        }
    }

    // Every message starts with its connection's session key and its number in its stream. A client takes
    // the key from the host's approval, the first message the host sends it.
    private bool TryOpen(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery, out ReadOnlySpan<byte> body)
    {
        var r = new NetReader(packet);
        var key = r.ReadUInt64();
        var sequence = r.ReadPackedUInt64();
        body = r.ReadRest();
        if (r.Failed || !links.TryGetValue(connection, out var link))
        {
            refusals.Error("session", "A datagram too short for a message was dropped.");
            return false;
        }
        if (link.Key == 0 && !IsServer && delivery == NetDelivery.Reliable && sequence == 1 && key != 0
            && body.Length > 0 && body[0] == (byte)NetMessage.Approved)
            link.Key = key;
        if (key != link.Key)
        {
            refusals.Error("session", "A message without this session's key was dropped (forged, or from an earlier session).");
            return false;
        }
        if (!link.Hear(sequence, delivery))
        {
            // The unreliable stream keeps only the newest message: one that comes late or twice is the network's
            // doing and goes unsaid. The reliable stream brings each message once and in order, so there an old
            // number is a replay.
            if (delivery == NetDelivery.Reliable)
                refusals.Error("sequence", $"A message out of sequence ({delivery}, number {sequence}) was dropped as a replay.");
            return false;
        }
        return true;
    }

    // ---- spawning ---------------------------------------------------------------------------

    internal bool SpawnObject(NetworkObject obj, ulong owner, bool playerObject)
    {
        if (!IsServer)
        {
            world.Log.Error($"Only the host can spawn '{obj.Owner.Name}'.");
            return false;
        }
        if (obj.IsSpawned) return true;
        if (obj.TemplateId == 0 && obj.ScenePlacedId == 0)
        {
            world.Log.Error($"'{obj.Owner.Name}' is neither a registered template's copy nor placed in the scene; it cannot be spawned.");
            return false;
        }
        if (owner != ServerClientId && !connectionOfClient.ContainsKey(owner))
        {
            world.Log.Error($"Client {owner} is not connected; '{obj.Owner.Name}' was not spawned.");
            return false;
        }
        Register(obj, nextObjectId++, owner, playerObject);
        StartPooledAtRest(obj);
        WriteSpawn(obj);
        SendToClients(NetDelivery.Reliable);
        FinishSpawn(obj);
        return true;
    }

    /// <summary>
    /// A pooled template's instance is a new object in the session: its bodies start at rest on every peer, as a new
    /// copy's do, and not with what its last use left them (a shot flying the other way, which the next launch would cancel).
    /// </summary>
    private void StartPooledAtRest(NetworkObject obj)
    {
        if (!spawnHandlers.ContainsKey(obj.TemplateId)) return;
        obj.Owner.GetComponentsInChildren(restingBodies, includeInactive: true);
        foreach (var body in restingBodies)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        restingBodies.Clear();
    }

    private void Register(NetworkObject obj, ulong id, ulong owner, bool playerObject)
    {
        obj.Manager = this;
        obj.NetworkObjectId = id;
        obj.OwnerClientId = owner;
        obj.IsPlayerObject = playerObject;
        obj.Behaviours = obj.GetComponentsInChildren<NetworkBehaviour>(includeInactive: true);
        for (var i = 0; i < obj.Behaviours.Count; i++) obj.Behaviours[i].PrepareForSpawn(obj, i);
        spawned[id] = obj;
        spawnOrder.Add(obj);
        if (playerObject) playerObjects[owner] = obj;
    }

    private void FinishSpawn(NetworkObject obj)
    {
        obj.IsSpawned = true;
        newestSpawnedId = Math.Max(newestSpawnedId, obj.NetworkObjectId);
        foreach (var b in obj.Behaviours) Guarded(b, static x => x.OnNetworkSpawn());
        Raise(ObjectSpawned, obj);
        if (!IsServer) DeliverHeldCalls(obj.NetworkObjectId);
    }

    private void WriteSpawn(NetworkObject obj)
    {
        var t = obj.Transform;
        var parent = obj.Owner.Parent?.GetComponentInParent<NetworkObject>();
        var flags = SpawnFlags.None;
        if (obj.IsPlayerObject) flags |= SpawnFlags.PlayerObject;
        if (parent is { IsSpawned: true }) flags |= SpawnFlags.HasParent;
        if (obj.ScenePlacedId != 0) flags |= SpawnFlags.ScenePlaced;
        message.Clear();
        message.WriteByte((byte)NetMessage.Spawn);
        message.WritePacked(obj.NetworkObjectId);
        message.WriteUInt32(obj.TemplateId);
        message.WritePacked((ulong)obj.ScenePlacedId);
        message.WritePacked(obj.OwnerClientId);
        message.WriteByte((byte)flags);
        if ((flags & SpawnFlags.HasParent) != 0) message.WritePacked(parent!.NetworkObjectId);
        message.WriteVector3(t.Position);
        message.WriteFloat(t.Rotation);
        message.WriteVector3(t.LocalScale);
        message.WritePacked(obj.Behaviours.Count);
        foreach (var b in obj.Behaviours)
        {
            message.WritePacked(b.Variables.Count);
            foreach (var v in b.Variables) v.Write(message);
        }
    }

    private void ReceiveSpawn(ref NetReader r)
    {
        var id = r.ReadPackedUInt64();
        var templateId = r.ReadUInt32();
        var sceneId = r.ReadPackedUInt64();
        var owner = r.ReadPackedUInt64();
        var flags = (SpawnFlags)r.ReadByte();
        var parentId = (flags & SpawnFlags.HasParent) != 0 ? r.ReadPackedUInt64() : 0;
        var position = r.ReadVector3();
        var rotation = r.ReadFloat();
        var scale = r.ReadVector3();
        if (r.Failed || id == 0 || spawned.ContainsKey(id) || sceneId > uint.MaxValue)
        {
            refusals.Error("spawn", $"A malformed spawn message (object {id}) was dropped.");
            return;
        }
        NetworkObject? obj;
        if ((flags & SpawnFlags.ScenePlaced) != 0)
        {
            if (!scenePlaced.Remove((uint)sceneId, out obj))
            {
                refusals.Error("spawn", $"The host spawned scene object {sceneId}, which this scene does not hold.");
                return;
            }
            obj.Transform.SetPose(position, rotation);
        }
        else if (spawnHandlers.TryGetValue(templateId, out var handler)) obj = handler.Instantiate(owner, position, rotation);
        else if (templates.TryGetValue(templateId, out var template))
            obj = world.Instantiate(template, position, rotation).GetComponent<NetworkObject>()!;
        else
        {
            refusals.Error("spawn", $"The host spawned an unknown template ({templateId:x8}).");
            return;
        }
        if (parentId != 0 && spawned.TryGetValue(parentId, out var parent)) obj.Owner.SetParent(parent.Owner, keepWorldPose: true);
        obj.Transform.LocalScale = scale;
        Register(obj, id, owner, (flags & SpawnFlags.PlayerObject) != 0);
        StartPooledAtRest(obj);
        var behaviours = r.ReadPackedInt32();
        var valid = behaviours == obj.Behaviours.Count;
        for (var i = 0; valid && i < behaviours; i++)
        {
            var vars = obj.Behaviours[i].Variables;
            valid = r.ReadPackedInt32() == vars.Count;
            for (var k = 0; valid && k < vars.Count; k++) valid = vars[k].TryApply(ref r);
        }
        if (!valid || !r.CompletedCleanly)
            world.Log.Error($"The spawn of '{obj.Owner.Name}' (object {id}) carried variables that do not match this peer's template.");
        FinishSpawn(obj);
    }

    internal bool DespawnObject(NetworkObject obj, bool destroy)
    {
        if (!obj.IsSpawned) return false;
        if (!IsServer)
        {
            world.Log.Error($"Only the host can despawn '{obj.Owner.Name}'.");
            return false;
        }
        message.Clear();
        message.WriteByte((byte)NetMessage.Despawn);
        message.WritePacked(obj.NetworkObjectId);
        message.WriteBool(destroy);
        SendToClients(NetDelivery.Reliable);
        LeaveSession(obj, destroy);
        return true;
    }

    private void LeaveSession(NetworkObject obj, bool destroy)
    {
        if (!spawned.Remove(obj.NetworkObjectId)) return;
        spawnOrder.Remove(obj);
        if (obj.IsPlayerObject && playerObjects.TryGetValue(obj.OwnerClientId, out var p) && p == obj) playerObjects.Remove(obj.OwnerClientId);
        foreach (var b in obj.Behaviours) Guarded(b, static x => x.OnNetworkDespawn());
        Raise(ObjectDespawned, obj);
        obj.IsSpawned = false;
        obj.NetworkObjectId = 0;
        if (!destroy) return;
        if (spawnHandlers.TryGetValue(obj.TemplateId, out var handler)) handler.Destroy(obj);
        else world.Destroy(obj.Owner);
    }

    internal void ForgetDestroyed(NetworkObject obj)
    {
        if (IsServer && obj.IsSpawned) DespawnObject(obj, destroy: false);
        else LeaveSession(obj, destroy: false);
    }

    // ---- variables ------------------------------------------------------------------------

    internal bool MayWrite(NetworkVariableBase v)
    {
        var obj = v.Behaviour!.NetworkObject;
        var allowed = v.Writer == NetworkVariableWriter.Server ? IsServer : obj.IsOwner;
        if (!allowed) world.Log.Error($"{v.Behaviour} may not write its variable {v.Index} on this peer.");
        return allowed;
    }

    internal void SendVariable(NetworkVariableBase v)
    {
        if (IsShuttingDown || transport == null) return;
        var b = v.Behaviour!;
        message.Clear();
        message.WriteByte((byte)NetMessage.Variable);
        message.WritePacked(b.NetworkObject.NetworkObjectId);
        message.WritePacked(b.BehaviourIndex);
        message.WritePacked(v.Index);
        v.Write(message);
        if (IsServer) SendToClients(NetDelivery.Reliable);
        else SendToHost(NetDelivery.Reliable);
    }

    private void ReceiveVariable(ref NetReader r, ulong? sender)
    {
        var objectId = r.ReadPackedUInt64();
        var behaviourIndex = r.ReadPackedInt32();
        var variableIndex = r.ReadPackedInt32();
        if (r.Failed || !spawned.TryGetValue(objectId, out var obj))
        {
            refusals.Error("variable", $"A variable update for unknown object {objectId} was refused.");
            return;
        }
        if (behaviourIndex < 0 || behaviourIndex >= obj.Behaviours.Count
            || variableIndex < 0 || variableIndex >= obj.Behaviours[behaviourIndex].Variables.Count)
        {
            refusals.Error("variable", $"A variable update for '{obj.Owner.Name}' names no such variable.");
            return;
        }
        var v = obj.Behaviours[behaviourIndex].Variables[variableIndex];
        if (sender is { } from && (v.Writer != NetworkVariableWriter.Owner || obj.OwnerClientId != from))
        {
            refusals.Error("variable", $"Client {from} may not write variable {variableIndex} of '{obj.Owner.Name}'; refused.");
            return;
        }
        // Check the value on a copy of the reader first, so a bad value changes nothing.
        var probe = r;
        if (!v.Check(ref probe) || !probe.CompletedCleanly)
        {
            refusals.Error("variable", $"A malformed or non-finite value for '{obj.Owner.Name}' was refused.");
            return;
        }
        v.TryApply(ref r);
    }

    // ---- calls ----------------------------------------------------------------------------

    internal NetWriter ArgumentsWriter()
    {
        arguments.Clear();
        return arguments;
    }

    internal bool SendCall(NetworkBehaviour b, byte id, NetWriter args, bool toServer)
    {
        var entry = b.Call(id);
        if (entry == null || entry.ToServer != toServer)
        {
            world.Log.Error($"{b} has no {(toServer ? "server" : "client")} call {id}.");
            return false;
        }
        var obj = b.NetworkObject;
        if (!obj.IsSpawned || transport == null || IsShuttingDown)
        {
            drops.Error("no session", $"{b} sent call {id} while not in a running session; it was dropped.");
            return false;
        }
        if (toServer)
        {
            if (!entry.Options.AnyPeer && !obj.IsOwner)
            {
                world.Log.Error($"{b} sent owner-only call {id} without owning '{obj.Owner.Name}'; it was not sent.");
                return false;
            }
            if (IsServer) return RunServerCall(b, id, entry, args.Written, LocalClientId);
            WriteCall(obj, b, id, args);
            return SendToHost(entry.Options.Delivery);
        }
        if (!IsServer)
        {
            world.Log.Error($"{b} sent client call {id}, which only the host may send.");
            return false;
        }
        WriteCall(obj, b, id, args);
        var sent = SendToClients(entry.Options.Delivery);
        if (!entry.Options.ClientsOnly) RunClientCall(b, entry, args.Written);
        return sent;
    }

    private void WriteCall(NetworkObject obj, NetworkBehaviour b, byte id, NetWriter args)
    {
        message.Clear();
        message.WriteByte((byte)NetMessage.Call);
        message.WritePacked(obj.NetworkObjectId);
        message.WritePacked(b.BehaviourIndex);
        message.WriteByte(id);
        message.WriteBytes(args.Written);
    }

    private bool RunServerCall(NetworkBehaviour b, byte id, RpcEntry entry, ReadOnlySpan<byte> args, ulong sender)
    {
        if (!NetArgLayout.Matches(args, entry.Layout))
        {
            refusals.Error("call", $"Call {id} of {b} from client {sender} had malformed arguments; refused.");
            return false;
        }
        var reader = new NetReader(args);
        bool accepted;
        try { accepted = entry.OnServer!(ref reader, sender); }
        catch (Exception e)
        {
            world.Log.Error($"Call {id} of {b} failed: {e}");
            return false;
        }
        if (!accepted) refusals.Error("call", $"Call {id} of {b} from client {sender} carried values out of range; refused.");
        return accepted;
    }

    private void RunClientCall(NetworkBehaviour b, RpcEntry entry, ReadOnlySpan<byte> args)
    {
        var reader = new NetReader(args);
        try { entry.OnClient!(ref reader); }
        catch (Exception e) { world.Log.Error($"A call of {b} failed: {e}"); }
    }

    private void ReceiveCall(ref NetReader r, ulong? sender, NetDelivery delivery)
    {
        var start = r;
        var objectId = r.ReadPackedUInt64();
        var behaviourIndex = r.ReadPackedInt32();
        var id = r.ReadByte();
        if (!r.Failed && sender == null && delivery == NetDelivery.Unreliable && objectId > newestSpawnedId && HoldCall(objectId, start.ReadRest()))
            return;
        if (r.Failed || !spawned.TryGetValue(objectId, out var obj))
        {
            refusals.Error("call", $"A call for unknown object {objectId} was refused.");
            return;
        }
        if (behaviourIndex < 0 || behaviourIndex >= obj.Behaviours.Count)
        {
            refusals.Error("call", $"A call for '{obj.Owner.Name}' names no such component.");
            return;
        }
        var b = obj.Behaviours[behaviourIndex];
        var entry = b.Call(id);
        var toServer = sender.HasValue;
        if (entry == null || entry.ToServer != toServer || entry.Options.Delivery != delivery)
        {
            refusals.Error("call", $"Call {id} is not a call {(toServer ? "to the host" : "to clients")} of {b}; refused.");
            return;
        }
        var args = r.ReadRest();
        if (sender is { } from)
        {
            if (!entry.Options.AnyPeer && obj.OwnerClientId != from)
            {
                refusals.Error("owner", $"Client {from} sent owner-only call {id} of {b} without owning it; refused.");
                return;
            }
            RunServerCall(b, id, entry, args, from);
            return;
        }
        if (!NetArgLayout.Matches(args, entry.Layout))
        {
            refusals.Error("call", $"Call {id} of {b} from the host had malformed arguments; dropped.");
            return;
        }
        RunClientCall(b, entry, args);
    }

    // An unreliable call can overtake the spawn of its object, which comes on the reliable stream: a call for
    // an object newer than any spawned yet is kept until that spawn arrives (ids only grow), for a short while.
    private bool HoldCall(ulong objectId, ReadOnlySpan<byte> call)
    {
        if (heldCalls.Count >= MaxHeldCalls) return false;
        heldCalls.Add(new HeldCall(objectId, call.ToArray(), world.Time.UnscaledTimeAsDouble + HeldCallSeconds));
        return true;
    }

    private void DeliverHeldCalls(ulong objectId)
    {
        if (heldCalls.Count == 0) return;
        var due = heldCalls.Where(c => c.ObjectId == objectId).ToArray();
        heldCalls.RemoveAll(c => c.ObjectId == objectId);
        foreach (var call in due)
        {
            var r = new NetReader(call.Bytes);
            ReceiveCall(ref r, sender: null, NetDelivery.Unreliable);
        }
    }

    private void DropStaleHeldCalls()
    {
        if (heldCalls.Count == 0) return;
        var now = world.Time.UnscaledTimeAsDouble;
        var stale = heldCalls.RemoveAll(c => c.Until <= now);
        if (stale > 0) refusals.Error("call", $"{stale} call(s) waited for a spawn that did not come; dropped.", stale);
    }

    private sealed record HeldCall(ulong ObjectId, byte[] Bytes, double Until);

    // ---- receiving ------------------------------------------------------------------------

    private void ReceiveOnServer(ReadOnlySpan<byte> data, ulong sender, NetDelivery delivery)
    {
        var r = new NetReader(data);
        var kind = (NetMessage)r.ReadByte();
        switch (kind)
        {
            case NetMessage.Call when !r.Failed:
                ReceiveCall(ref r, sender, delivery);
                break;
            case NetMessage.Variable when !r.Failed && delivery == NetDelivery.Reliable:
                ReceiveVariable(ref r, sender);
                break;
            default:
                refusals.Error("message", $"Client {sender} sent a message the host does not take ({(byte)kind}); refused.");
                break;
        }
    }

    private void ReceiveOnClient(ReadOnlySpan<byte> data, NetDelivery delivery)
    {
        var r = new NetReader(data);
        var kind = (NetMessage)r.ReadByte();
        switch (kind)
        {
            case NetMessage.Approved:
                LocalClientId = r.ReadPackedUInt64();
                if (r.Failed || IsConnectedClient) break;
                IsConnectedClient = true;
                // The session's clock starts when the host takes the client: a client that kept asking before the
                // host was up would otherwise lead the host's clock by that wait, and its stamps read as ahead of it.
                sessionStart = world.Time.UnscaledTimeAsDouble;
                Raise(ClientConnected, LocalClientId);
                break;
            case NetMessage.Spawn:
                ReceiveSpawn(ref r);
                break;
            case NetMessage.Despawn:
                var id = r.ReadPackedUInt64();
                var destroy = r.ReadBool();
                if (!r.Failed && spawned.TryGetValue(id, out var obj)) LeaveSession(obj, destroy);
                break;
            case NetMessage.Variable:
                ReceiveVariable(ref r, sender: null);
                break;
            case NetMessage.Call:
                ReceiveCall(ref r, sender: null, delivery);
                break;
            default:
                refusals.Error("message", $"The host sent an unknown message ({(byte)kind}); dropped.");
                break;
        }
    }

    // ---- sending --------------------------------------------------------------------------

    private bool SendTo(int connection, NetDelivery delivery) => SendTo(connection, message.Written, delivery);

    // False only for a message too long for its channel (logged): it cannot go at all, and never throws out of here.
    private bool SendTo(int connection, ReadOnlySpan<byte> body, NetDelivery delivery)
    {
        if (transport == null || !links.TryGetValue(connection, out var link)) return true;
        datagram.Clear();
        datagram.WriteUInt64(link.Key);
        datagram.WritePacked(link.NextSent(delivery));
        datagram.WriteBytes(body);
        if (!transport.Send(connection, datagram.Written, delivery))
        {
            drops.Error("too long", $"A message of {datagram.Length} bytes is too long for the {delivery} channel; it was not sent.");
            return false;
        }
        MessagesSent++;
        return true;
    }

    private bool SendToClients(NetDelivery delivery)
    {
        var sent = true;
        foreach (var connection in connectionOfClient.Values) sent &= SendTo(connection, delivery);
        return sent;
    }

    private bool SendToHost(NetDelivery delivery) => hostConnection < 0 || !IsConnectedClient || SendTo(hostConnection, delivery);

    /// <summary>Sends raw bytes to the host as a message of this session, as a hostile client could (tests).</summary>
    internal void SendRawToHost(ReadOnlySpan<byte> bytes, NetDelivery delivery)
    {
        if (hostConnection >= 0) SendTo(hostConnection, bytes, delivery);
    }

    /// <summary>Connection requests the host keeps waiting for an answer (tests).</summary>
    internal int PendingConnectionRequests => transport?.PendingRequests ?? 0;

    // ---- guarded callbacks ----------------------------------------------------------------

    private void Guarded(NetworkBehaviour b, Action<NetworkBehaviour> call)
    {
        try { call(b); }
        catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(b, "network callback", e); }
    }

    private void Raise(Action? handler)
    {
        try { handler?.Invoke(); }
        catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(null, "network event", e); }
    }

    private void Raise<T>(Action<T>? handler, T value)
    {
        try { handler?.Invoke(value); }
        catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(null, "network event", e); }
    }

    private void Raise<T1, T2>(Action<T1, T2>? handler, T1 a, T2 b)
    {
        try { handler?.Invoke(a, b); }
        catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(null, "network event", e); }
    }
}
