namespace Ragstick.Engine.Net;

/// <summary>The first byte of every message of a session.</summary>
internal enum NetMessage : byte
{
    /// <summary>Host to client: the connection is accepted, with the client's identifier.</summary>
    Approved = 1,
    Spawn = 2,
    Despawn = 3,
    Variable = 4,
    Call = 5,
    /// <summary>The sender is shutting down; answered once everything before it has been handled.</summary>
    Closing = 6,
    ClosingAck = 7,
}

[Flags]
internal enum SpawnFlags : byte
{
    None = 0,
    PlayerObject = 1,
    HasParent = 2,
    ScenePlaced = 4,
}
