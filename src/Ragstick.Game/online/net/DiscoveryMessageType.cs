namespace Ragstick.Game.Online.Net;

/// <summary>The kind of a discovery datagram, the byte after the application identifier.</summary>
public enum DiscoveryMessageType : byte
{
    BroadCast = 0,
    Response = 1,
}
