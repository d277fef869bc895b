using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Bench.Net;

/// <summary>A call to the host answered by a call back, to time the round trip of a call.</summary>
public sealed class PingPong : NetworkBehaviour
{
    private const byte Ping = 1, Pong = 2;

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

    /// <summary>A pinger spawned by the pair's host, as the client's copy.</summary>
    public static PingPong Spawned(Pair pair)
    {
        var pinger = new SceneObject("pinger");
        pinger.AddComponent<NetworkObject>();
        pinger.AddComponent<PingPong>();
        foreach (var w in new[] { pair.Host, pair.Client }) w.Net.RegisterTemplate("pinger", pinger);
        var hostPinger = pair.Host.Instantiate(pinger).GetComponent<NetworkObject>()!;
        hostPinger.Spawn();
        pair.RunUntil(() => pair.Client.Net.TryGetSpawned(hostPinger.NetworkObjectId, out _), 5);
        pair.Client.Net.TryGetSpawned(hostPinger.NetworkObjectId, out var copy);
        return copy.GetComponent<PingPong>()!;
    }

    /// <summary>The median round trip of a number of calls, in milliseconds, with both worlds framing as fast as they can.</summary>
    public static double Median(Pair pair, PingPong ping, int calls, int first, bool fastFrames = false)
    {
        var times = new List<double>();
        for (var i = first; i < first + calls; i++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            ping.SendPing(i);
            var answered = fastFrames ? pair.RunFastUntil(() => ping.LastAnswered == i, 5) : pair.RunUntil(() => ping.LastAnswered == i, 5);
            if (answered) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times.Count == 0 ? double.NaN : times[times.Count / 2];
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
