using System.Net;
using System.Net.Sockets;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// The online scene's transport settings: its connection data (the address a client connects to, the port, and
/// the address a host listens on, which without one of its own is the connection address) and the connection key
/// both peers present. The connection manager sets the data and starts sessions from it; discovery advertises its port.
/// </summary>
public sealed class OnlineTransport : Component
{
    public string Address { get; private set; } = "";
    public ushort Port { get; private set; }

    /// <summary>Where a host listens; null listens on <see cref="Address"/>.</summary>
    public string? ListenAddress { get; private set; }

    public string ConnectionKey { get; set; } = "";

    /// <summary>Sets the connection data; throws <see cref="ArgumentException"/> for an address that is not an IPv4 address, changing nothing.</summary>
    public void SetConnectionData(string address, ushort port, string? listenAddress = null)
    {
        RequireIPv4(address);
        if (listenAddress != null) RequireIPv4(listenAddress);
        Address = address;
        Port = port;
        ListenAddress = listenAddress;
    }

    private static void RequireIPv4(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed) || parsed.AddressFamily != AddressFamily.InterNetwork)
            throw new ArgumentException($"'{address}' is not an IPv4 address", nameof(address));
    }

    /// <summary>What a host listens with.</summary>
    public NetSettings HostSettings => new(Address, Port, ConnectionKey) { ListenAddress = ListenAddress ?? Address };

    /// <summary>What a client connects with.</summary>
    public NetSettings ClientSettings => new(Address, Port, ConnectionKey);
}
