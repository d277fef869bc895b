using System.Net;
using System.Net.Sockets;

namespace Ragstick.Engine.Net;

/// <summary>
/// A UDP socket for small datagrams outside any session (LAN discovery), read on the main loop: its owner
/// polls it once a frame and every datagram waiting is handed over there, so nothing behind it needs a lock
/// and only one read is ever under way. Sending never waits.
/// </summary>
public sealed class DatagramSocket : IDisposable
{
    /// <summary>The largest datagram read whole (more than UDP over IPv4 can carry).</summary>
    public const int MaxDatagramBytes = 65536;

    /// <summary>Datagrams handed over in one poll at most: a flood waits in (or overflows) the system's buffer instead of stalling a frame.</summary>
    public const int MaxDatagramsPerPoll = 32;

    public delegate void DatagramHandler(IPEndPoint sender, ReadOnlySpan<byte> datagram);

    private readonly byte[] buffer = new byte[MaxDatagramBytes];
    private Socket? socket;

    private DatagramSocket(Socket socket) => this.socket = socket;

    public bool IsOpen => socket != null;

    /// <summary>The port the socket is bound to (the system's pick when opened on port 0); 0 once closed.</summary>
    public int LocalPort => socket?.LocalEndPoint is IPEndPoint local ? local.Port : 0;

    /// <summary>
    /// Opens a socket bound to <paramref name="bindAddress"/> (an IPv4 address; empty binds every local address)
    /// and <paramref name="port"/> (0 lets the system pick), with broadcasts allowed and multicast loopback off.
    /// Null, with the reason, when it cannot be opened.
    /// </summary>
    public static DatagramSocket? Open(string bindAddress, int port, out string? error)
    {
        error = null;
        var address = IPAddress.Any;
        if (!string.IsNullOrEmpty(bindAddress) && (!IPAddress.TryParse(bindAddress, out address!) || address.AddressFamily != AddressFamily.InterNetwork))
        {
            error = $"'{bindAddress}' is not an IPv4 address";
            return null;
        }
        if (port is < 0 or > IPEndPoint.MaxPort)
        {
            error = $"the port {port} is out of range";
            return null;
        }
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.EnableBroadcast = true;
            socket.MulticastLoopback = false;
            socket.Blocking = false;
            socket.Bind(new IPEndPoint(address, port));
            return new DatagramSocket(socket);
        }
        catch (SocketException e)
        {
            socket.Dispose();
            error = $"port {port} on {address} could not be opened ({e.SocketErrorCode})";
            return null;
        }
    }

    /// <summary>Sends one datagram without waiting for it to leave; null when it was handed to the system, else why not.</summary>
    public string? Send(IPEndPoint to, ReadOnlySpan<byte> datagram)
    {
        if (socket == null) return "the socket is closed";
        try
        {
            socket.SendTo(datagram, SocketFlags.None, to);
            return null;
        }
        catch (SocketException e)
        {
            return $"sending to {to} failed ({e.SocketErrorCode})";
        }
    }

    /// <summary>
    /// Hands every datagram waiting now to the handler, up to <see cref="MaxDatagramsPerPoll"/>, and returns how
    /// many were read. It stops when the socket is closed, also by the handler. A failed read (an unreachable
    /// port reported back by the network, say) is skipped and the next one waits.
    /// </summary>
    public int Poll(DatagramHandler handler)
    {
        var read = 0;
        while (read < MaxDatagramsPerPoll && socket is { } s)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length;
            try
            {
                if (!s.Poll(0, SelectMode.SelectRead)) break;
                length = s.ReceiveFrom(buffer, SocketFlags.None, ref from);
            }
            catch (SocketException)
            {
                read++;
                continue;
            }
            catch (ObjectDisposedException)
            {
                break;
            }
            read++;
            handler((IPEndPoint)from, buffer.AsSpan(0, length));
        }
        return read;
    }

    /// <summary>Closes the socket (an error while closing is of no interest) and forgets it.</summary>
    public void Close()
    {
        var s = socket;
        socket = null;
        try { s?.Dispose(); }
        catch (SocketException) { }
    }

    public void Dispose() => Close();
}
