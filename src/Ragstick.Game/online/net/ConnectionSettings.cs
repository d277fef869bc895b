using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// How two devices meet in the online mode: LAN discovery's port, application identifier and broadcast address,
/// the game port, the addresses of the local and LAN modes, the connection key both peers present, and the limits
/// on what discovery takes from the network.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record ConnectionSettings
{
    public const string FileName = "online/connection.json";

    /// <summary>The UDP port a LAN host answers discovery requests on, and searchers send them to.</summary>
    public required ushort DiscoveryPort { get; init; }

    /// <summary>Written into every discovery datagram; builds with another identifier ignore each other.</summary>
    public required long ApplicationId { get; init; }

    /// <summary>Where a searcher sends its request (the local network's broadcast address; tests use loopback).</summary>
    public required string BroadcastAddress { get; init; }

    /// <summary>The address this device uses on the LAN: a LAN host's game transport and both discovery roles bind to it ("0.0.0.0": every address).</summary>
    public required string LanBindAddress { get; init; }

    /// <summary>The game transport's port: the local mode's, and the one a LAN host listens on and advertises (0 lets the system pick).</summary>
    public required ushort GamePort { get; init; }

    /// <summary>The one address both peers of the local mode use: the host listens on it, the client connects to it.</summary>
    public required string LocalAddress { get; init; }

    /// <summary>The key a client presents when it connects; a host refuses any other.</summary>
    public required string ConnectionKey { get; init; }

    /// <summary>The name a host's answers carry until a LAN host is started with one.</summary>
    public required string DefaultServerName { get; init; }

    /// <summary>Server names from the network are cut to this many UTF-16 units.</summary>
    public required int ServerNameLimit { get; init; }

    /// <summary>Discovery datagrams handled a second at most, in either role; the rest are dropped.</summary>
    public required int DatagramsPerSecond { get; init; }

    /// <summary>Hosts a searcher lists at most; answers from further addresses are dropped.</summary>
    public required int FoundServerLimit { get; init; }

    public static TuningFile<ConnectionSettings> Source { get; } = new(FileName);

    /// <summary>The shipped settings; null (logged) when the file does not read, and the online mode then meets nobody.</summary>
    public static ConnectionSettings? Shipped => Source.Record;
}
