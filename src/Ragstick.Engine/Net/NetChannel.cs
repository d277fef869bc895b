namespace Ragstick.Engine.Net;

/// <summary>The two streams of a session.</summary>
public enum NetDelivery : byte
{
    /// <summary>Spawns, despawns, variable updates and reliable calls, delivered once and in order.</summary>
    Reliable = 0,
    /// <summary>Snapshots: may be lost, never duplicated, older ones dropped.</summary>
    Unreliable = 1,
}
