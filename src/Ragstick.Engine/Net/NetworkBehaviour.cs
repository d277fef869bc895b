using System.Collections.Concurrent;
using System.Reflection;

namespace Ragstick.Engine.Net;

/// <summary>
/// A component of a replicated object: it declares its remote calls in <see cref="RegisterCalls"/> and
/// holds its replicated variables as <see cref="NetworkVariable{T}"/> fields. Calls reach the component
/// whether or not it is enabled or its object active.
/// </summary>
public abstract class NetworkBehaviour : Component
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> VariableFields = new();

    private RpcEntry?[] calls = [];
    private List<NetworkVariableBase> variables = new();
    private NetworkObject? networkObject;

    internal int BehaviourIndex { get; set; }

    public NetworkObject NetworkObject => networkObject ??= GetComponentInParent<NetworkObject>()
        ?? throw new InvalidOperationException($"{this} has no NetworkObject above it.");

    public NetworkManager NetworkManager => World.Net;

    public bool IsServer => NetworkManager.IsServer;
    public bool IsHost => NetworkManager.IsHost;
    public bool IsClient => NetworkManager.IsClient;
    public bool IsSpawned => NetworkObject.IsSpawned;
    public bool IsOwner => NetworkObject.IsOwner;
    public ulong OwnerClientId => NetworkObject.OwnerClientId;
    public ulong NetworkObjectId => NetworkObject.NetworkObjectId;

    internal IReadOnlyList<NetworkVariableBase> Variables => variables;

    /// <summary>Called on every peer when the object has been spawned (its variables hold their spawn values).</summary>
    protected internal virtual void OnNetworkSpawn() { }

    /// <summary>Called on every peer when the object leaves the session.</summary>
    protected internal virtual void OnNetworkDespawn() { }

    /// <summary>Declares this component's remote calls; runs at every spawn, before <see cref="OnNetworkSpawn"/>.</summary>
    protected virtual void RegisterCalls() { }

    /// <summary>A call from the host to the clients; unless its options say clients only, it runs on the host too.</summary>
    protected void RegisterClientRpc(byte id, ClientRpcHandler handler, RpcOptions options, params NetArg[] layout) =>
        Declare(id, new RpcEntry(false, options, layout, handler, null));

    protected void RegisterClientRpc(byte id, ClientRpcHandler handler, params NetArg[] layout) =>
        RegisterClientRpc(id, handler, RpcOptions.Default, layout);

    /// <summary>A call from a client to the host; only the owner may send it unless its options allow any peer.</summary>
    protected void RegisterServerRpc(byte id, ServerRpcHandler handler, RpcOptions options, params NetArg[] layout) =>
        Declare(id, new RpcEntry(true, options, layout, null, handler));

    protected void RegisterServerRpc(byte id, ServerRpcHandler handler, params NetArg[] layout) =>
        RegisterServerRpc(id, handler, RpcOptions.Default, layout);

    /// <summary>An empty argument buffer for the next call sent.</summary>
    protected NetWriter CallArguments() => NetworkManager.ArgumentsWriter();

    /// <summary>Sends a host-to-clients call (host only); false when it could not be sent.</summary>
    protected bool SendClientRpc(byte id, NetWriter arguments) => NetworkManager.SendCall(this, id, arguments, toServer: false);

    /// <summary>Sends a call to the host (run at once when this peer is the host); false when refused here.</summary>
    protected bool SendServerRpc(byte id, NetWriter arguments) => NetworkManager.SendCall(this, id, arguments, toServer: true);

    /// <summary>
    /// Act and tell, so that each peer acts once: the host sends <paramref name="toAll"/>, whose handler acts on every
    /// peer, the host included; a client does <paramref name="act"/> at once and sends <paramref name="toHost"/> with
    /// the same arguments. Without <paramref name="act"/>, every peer has already acted and only the telling is left.
    /// False when the call could not be sent.
    /// </summary>
    protected bool ActAndTell(byte toAll, byte toHost, NetWriter arguments, Action? act = null)
    {
        if (!IsServer) act?.Invoke();
        return IsServer ? SendClientRpc(toAll, arguments) : SendServerRpc(toHost, arguments);
    }

    /// <summary><see cref="ActAndTell(byte, byte, NetWriter, Action?)"/> of a call with no arguments.</summary>
    protected bool ActAndTell(byte toAll, byte toHost, Action? act = null) => ActAndTell(toAll, toHost, CallArguments(), act);

    /// <summary>
    /// Logs a message this component's handler refuses (a host's call with values out of range, say), at most a
    /// few lines a second per kind, and counts it in <see cref="NetworkManager.Refused"/>. A call to the host is
    /// refused by answering false instead.
    /// </summary>
    protected void Refuse(string kind, string text) => NetworkManager.Refuse(kind, text);

    internal RpcEntry? Call(byte id) => id < calls.Length ? calls[id] : null;

    private void Declare(byte id, RpcEntry entry)
    {
        if (id >= calls.Length) Array.Resize(ref calls, id + 1);
        if (calls[id] != null) throw new InvalidOperationException($"{this} declares call {id} twice.");
        calls[id] = entry;
    }

    internal void PrepareForSpawn(NetworkObject owner, int index)
    {
        networkObject = owner;
        BehaviourIndex = index;
        calls = [];
        RegisterCalls();
        variables = new List<NetworkVariableBase>();
        foreach (var field in VariableFields.GetOrAdd(GetType(), FindVariableFields))
        {
            if (field.GetValue(this) is not NetworkVariableBase v) continue;
            v.Behaviour = this;
            v.Index = variables.Count;
            variables.Add(v);
        }
    }

    // Both peers run the same code, so the order by name is the same on both.
    private static FieldInfo[] FindVariableFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(NetworkBehaviour); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => typeof(NetworkVariableBase).IsAssignableFrom(f.FieldType)));
        return fields.OrderBy(f => f.DeclaringType!.FullName, StringComparer.Ordinal).ThenBy(f => f.Name, StringComparer.Ordinal).ToArray();
    }
}
