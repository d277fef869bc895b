using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

/// <summary>A replicated test object with one variable of each writer and a call of each kind.</summary>
internal sealed class TestBall : NetworkBehaviour
{
    public const byte Flash = 1, Whisper = 2, Push = 3, Ping = 4, Sync = 5, Count = 6, Nudge = 7;

    public NetworkVariable<int> Score = new(10);
    public NetworkVariable<Vector2> Aim = new(default, NetworkVariableWriter.Owner);

    public readonly List<string> Journal = new();
    public readonly List<int> Counted = new();
    public int Spawns, Despawns;

    public static SceneObject Template(GameWorld? registeredIn = null)
    {
        if (registeredIn != null) return registeredIn.Net.TemplateFor("ball");
        var o = new SceneObject("ball");
        o.AddComponent<NetworkObject>();
        o.AddComponent<TestBall>();
        return o;
    }

    protected override void RegisterCalls()
    {
        RegisterClientRpc(Flash, OnFlash, NetArg.PackedInt);
        RegisterClientRpc(Whisper, OnWhisper, RpcOptions.OnClientsOnly, NetArg.PackedInt);
        RegisterServerRpc(Push, OnPush, NetArg.Float);
        RegisterServerRpc(Ping, OnPing, RpcOptions.FromAnyPeer);
        RegisterClientRpc(Sync, OnSync, RpcOptions.Unreliable, NetArg.Vector2);
        RegisterServerRpc(Count, OnCount, NetArg.PackedInt);
        RegisterServerRpc(Nudge, OnCount, RpcOptions.Unreliable, NetArg.PackedInt);
    }

    protected internal override void OnNetworkSpawn() => Spawns++;

    protected internal override void OnNetworkDespawn() => Despawns++;

    public bool SendFlash(int value)
    {
        var a = CallArguments();
        a.WritePacked(value);
        return SendClientRpc(Flash, a);
    }

    public bool SendWhisper(int value)
    {
        var a = CallArguments();
        a.WritePacked(value);
        return SendClientRpc(Whisper, a);
    }

    public bool SendPush(float force)
    {
        var a = CallArguments();
        a.WriteFloat(force);
        return SendServerRpc(Push, a);
    }

    /// <summary>Sends the position through the unreliable stream, followed by <paramref name="padding"/> bytes.</summary>
    public bool SendSync(Vector2 position, int padding = 0)
    {
        var a = CallArguments();
        a.WriteVector2(position);
        a.WriteBytes(new byte[padding]);
        return SendClientRpc(Sync, a);
    }

    public bool SendPing() => SendServerRpc(Ping, CallArguments());

    public bool SendCount(int n)
    {
        var a = CallArguments();
        a.WritePacked(n);
        return SendServerRpc(Count, a);
    }

    /// <summary>Counts a number on the host through the unreliable stream; <paramref name="padding"/> bytes follow it.</summary>
    public bool SendNudge(int n, int padding = 0)
    {
        var a = CallArguments();
        a.WritePacked(n);
        a.WriteBytes(new byte[padding]);
        return SendServerRpc(Nudge, a);
    }

    private void OnFlash(ref NetReader args) => Journal.Add($"flash {args.ReadPackedInt32()}");

    private void OnWhisper(ref NetReader args) => Journal.Add($"whisper {args.ReadPackedInt32()}");

    private void OnSync(ref NetReader args) => Journal.Add($"sync {args.ReadVector2()}");

    private bool OnPush(ref NetReader args, ulong sender)
    {
        var force = args.ReadFloat();
        if (force is < 0 or > 100) return false;
        Journal.Add($"push {force} from {sender}");
        return true;
    }

    private bool OnPing(ref NetReader args, ulong sender)
    {
        Journal.Add($"ping from {sender}");
        return true;
    }

    private bool OnCount(ref NetReader args, ulong sender)
    {
        Counted.Add(args.ReadPackedInt32());
        return true;
    }
}
