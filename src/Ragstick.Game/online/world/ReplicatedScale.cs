using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.World;

/// <summary>
/// Shows the host's scale of an arena piece on every peer (a platform squashed and collapsed, a block shrinking), so
/// what a client's fighter stands on is the size the host judges: the host sends a changed scale at most once a
/// network tick, and the clients take it as it comes.
/// </summary>
public sealed class ReplicatedScale : NetworkBehaviour
{
    private readonly NetworkVariable<Vector3> scale = new(Vector3.One);
    private double lastSent = double.MinValue;

    protected override void OnNetworkSpawn()
    {
        lastSent = double.MinValue;
        if (!IsServer) scale.OnValueChanged += Apply;
    }

    protected override void OnNetworkDespawn() => scale.OnValueChanged -= Apply;

    protected override void OnLateFrame()
    {
        if (!IsServer || !IsSpawned) return;
        var now = Transform.LocalScale;
        if (now == scale.Value || !SnapshotNetworkTransform.Elapsed(World.Time.UnscaledTimeAsDouble, NetworkTime.TickInterval, ref lastSent)) return;
        scale.Value = now;
    }

    private void Apply(Vector3 previous, Vector3 now) => Transform.LocalScale = now;
}
