/*
 * Sends a number to the host, which sends the same number back to the clients, so a caller can
 * time the trip by waiting until LastAnswered equals what it sent. Template only builds the
 * object; it has to be registered under TemplateKey in each world before the host spawns a copy.
 */
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Bench.Online;

/// <summary>A call to the host answered by a call back, to time the round trip of a call beside the match's traffic.</summary>
public sealed class PingPong : NetworkBehaviour
{
    private const byte Ping = 1, Pong = 2;
    public const string TemplateKey = "bench pinger";

    /// <summary>
    /// Starts at -1 so that call number 0 is not taken as already answered.
    /// </summary>
    public int LastAnswered { get; private set; } = -1;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(Ping, OnPing, RpcOptions.FromAnyPeer, NetArg.PackedInt);
        RegisterClientRpc(Pong, OnPong, RpcOptions.OnClientsOnly, NetArg.PackedInt);
    }

    public void SendPing(int number)
    {
        var a = CallArguments();
        a.WritePacked(number);
        SendServerRpc(Ping, a);
    }

    public static SceneObject Template()
    {
        var pinger = new SceneObject("pinger");
        pinger.AddComponent<NetworkObject>();
        pinger.AddComponent<PingPong>();
        return pinger;
    }

    private bool OnPing(ref NetReader args, ulong sender)
    {
        var a = CallArguments();
        a.WritePacked(args.ReadPackedInt32());
        SendClientRpc(Pong, a);
        return true;
    }

    private void OnPong(ref NetReader args) => LastAnswered = args.ReadPackedInt32();
}
