using Ragstick.Engine.Net;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Online.World;

/// <summary>
/// The online arenas' three-phase mover: the classic shuttle (<see cref="MovibleObject"/>) on the same object, run
/// on the host alone. Every peer prepares its counters when it is made; once spawned, a client's shuttle stops, so
/// its phase keeps the spawn value and the object follows the host's replicated transform.
/// </summary>
public sealed class NetworkMovableObject : NetworkBehaviour
{
    public MovibleObject? Mover;

    public int State => Mover?.state ?? 0;
    public int Time1Actual => Mover?.time1Actual ?? 0;
    public int Time2Actual => Mover?.time2Actual ?? 0;

    protected override void OnCreate() => Mover ??= GetComponent<MovibleObject>();

    protected override void OnNetworkSpawn()
    {
        if (Mover == null)
        {
            World.Log.Error($"The mover on '{Owner.Name}' has no shuttle; it stays still.");
            return;
        }
        Mover.Enabled = IsServer;
    }
}
