using Ragstick.Engine.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>
/// A hostile peer's stand-in for a replicated transform: under the same template key and call numbers, it sends
/// any bytes as any of the transform's calls, from any peer, without checking them.
/// </summary>
internal sealed class CallForger : NetworkBehaviour
{
    public const byte SnapshotToClients = 1, SnapshotToHost = 2, TeleportToAll = 3, TeleportToHost = 4, VelocityToHost = 6;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(SnapshotToClients, Ignore, new RpcOptions(NetDelivery.Unreliable, ClientsOnly: true));
        RegisterServerRpc(SnapshotToHost, Accept, new RpcOptions(NetDelivery.Unreliable, AnyPeer: true));
        RegisterClientRpc(TeleportToAll, Ignore, RpcOptions.OnClientsOnly);
        RegisterServerRpc(TeleportToHost, Accept, RpcOptions.FromAnyPeer);
        RegisterServerRpc(VelocityToHost, Accept, RpcOptions.FromAnyPeer);
    }

    public bool Send(byte call, byte[] bytes)
    {
        var args = CallArguments();
        args.WriteBytes(bytes);
        return call is SnapshotToClients or TeleportToAll ? SendClientRpc(call, args) : SendServerRpc(call, args);
    }

    private static void Ignore(ref NetReader args) { }

    private static bool Accept(ref NetReader args, ulong sender) => true;
}
