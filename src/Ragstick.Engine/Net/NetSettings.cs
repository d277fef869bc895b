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

    /// <summary>
    /// How long a shutdown waits for peers to take what was queued, and again for them to close. A peer
    /// that answers ends the wait at once; the default is as long as a silent peer is kept, because on a
    /// lossy link or a busy machine a resend alone can take longer than a second.
    /// </summary>
    public double ShutdownFlushSeconds { get; init; } = 5.0;
}
