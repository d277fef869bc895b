namespace Ragstick.Engine.Net;

/// <summary>
/// Where a session listens or connects, and the connection key both ends must share. The key is the
/// game's setting (never a constant of the engine): a peer that presents another key is refused.
/// </summary>
public sealed record NetSettings(string Address, int Port, string ConnectionKey)
{
    /// <summary>The address a host listens on; empty listens on every local address.</summary>
    public string ListenAddress { get; init; } = "";

    /// <summary>How long a silent peer is kept before it counts as lost.</summary>
    public int DisconnectTimeoutMilliseconds { get; init; } = 5000;

    /// <summary>How long a shutdown waits for queued reliable messages to be delivered.</summary>
    public double ShutdownFlushSeconds { get; init; } = 1.0;
}
