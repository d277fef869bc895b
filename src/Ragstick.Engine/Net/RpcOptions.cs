namespace Ragstick.Engine.Net;

public delegate void ClientRpcHandler(ref NetReader args);

/// <summary>Handles a call on the host; answers false to refuse values out of range (logged by the caller).</summary>
public delegate bool ServerRpcHandler(ref NetReader args, ulong senderClientId);

/// <summary>How a remote call travels and who may send it.</summary>
public readonly record struct RpcOptions(NetDelivery Delivery = NetDelivery.Reliable, bool AnyPeer = false, bool ClientsOnly = false)
{
    public static readonly RpcOptions Default = new();
    public static readonly RpcOptions Unreliable = new(NetDelivery.Unreliable);
    /// <summary>A call to the host that any peer may send, not only the object's owner.</summary>
    public static readonly RpcOptions FromAnyPeer = new(AnyPeer: true);
    /// <summary>A host-to-clients call whose body does not run on the host.</summary>
    public static readonly RpcOptions OnClientsOnly = new(ClientsOnly: true);
}

internal sealed class RpcEntry(bool toServer, RpcOptions options, NetArg[] layout, ClientRpcHandler? onClient, ServerRpcHandler? onServer)
{
    public bool ToServer { get; } = toServer;
    public RpcOptions Options { get; } = options;
    public NetArg[] Layout { get; } = layout;
    public ClientRpcHandler? OnClient { get; } = onClient;
    public ServerRpcHandler? OnServer { get; } = onServer;
}
