namespace Ragstick.Engine.Net;

/// <summary>Why a connection ended, so a client can tell whether it left or the other side did.</summary>
public enum NetDisconnectReason
{
    /// <summary>This peer shut its session down.</summary>
    LocalShutdown,
    /// <summary>The other side closed the connection.</summary>
    RemoteShutdown,
    /// <summary>The other side went silent or could not be reached.</summary>
    ConnectionLost,
    /// <summary>The host refused the connection (wrong key, or already serving a client).</summary>
    Refused,
}
