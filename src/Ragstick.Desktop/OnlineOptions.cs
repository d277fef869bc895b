using Ragstick.Game.Online.Net;

namespace Ragstick.Desktop;

/// <summary>
/// How the game's online mode connects in this run: <see cref="Local"/> hosts and joins on this machine instead of
/// searching the network; <see cref="Address"/> keeps LAN discovery and the LAN host on one address (127.0.0.1 for
/// two windows on one machine); the ports replace the shipped discovery and game ports (0 lets the system pick).
/// </summary>
public sealed record OnlineOptions(bool Local, string? Address = null, ushort? DiscoveryPort = null, ushort? GamePort = null)
{
    /// <summary>The shipped connection settings with the given address and ports in their place.</summary>
    public static ConnectionSettings Applied(ConnectionSettings shipped, string? address, ushort? discoveryPort, ushort? gamePort) => shipped with
    {
        BroadcastAddress = address ?? shipped.BroadcastAddress,
        LanBindAddress = address ?? shipped.LanBindAddress,
        DiscoveryPort = discoveryPort ?? shipped.DiscoveryPort,
        GamePort = gamePort ?? shipped.GamePort,
    };
}
