using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>A searcher's discovery request: the header says it all, so the record writes and reads nothing.</summary>
public sealed class DiscoveryBroadcastData : INetSerializable
{
    public void Write(NetWriter writer) { }

    public void Read(ref NetReader reader) { }
}
