using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Bench.Net;

/// <summary>
/// Stands for one replicated body of a fighter: once a network tick its owner sends a 44-byte state record
/// (tick, two times, position, velocity, angle, angular velocity) on the unreliable stream.
/// </summary>
public sealed class BodySync : NetworkBehaviour
{
    public const int RecordSize = 44;
    private const byte SyncCall = 1;
    private int lastTick = -1;

    public int Received { get; private set; }

    protected override void RegisterCalls() =>
        RegisterClientRpc(SyncCall, OnSync, RpcOptions.OnClientsOnly with { Delivery = NetDelivery.Unreliable }, NetArg.Record(RecordSize));

    protected override void OnLateFrame()
    {
        if (!IsSpawned || !IsOwner) return;
        var time = NetworkManager.Time;
        if (time.Tick == lastTick) return;
        lastTick = time.Tick;
        var a = CallArguments();
        a.WriteInt32(time.Tick);
        a.WriteDouble(0);
        a.WriteDouble(time.LocalTime);
        a.WriteVector2(Transform.Position2D);
        a.WriteVector2(Vector2.Zero);
        a.WriteFloat(Transform.Rotation);
        a.WriteFloat(0);
        SendClientRpc(SyncCall, a);
    }

    private void OnSync(ref NetReader args) => Received++;
}
