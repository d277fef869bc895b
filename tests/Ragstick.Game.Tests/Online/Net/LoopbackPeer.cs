using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>A bare UDP socket on a loopback address, which sends crafted datagrams and collects what comes back.</summary>
internal sealed class LoopbackPeer : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

    public LoopbackPeer(string address = "127.0.0.1", int port = 0) => socket.Bind(new IPEndPoint(IPAddress.Parse(address), port));

    public IPEndPoint EndPoint => (IPEndPoint)socket.LocalEndPoint!;

    public int Port => EndPoint.Port;

    public void Send(IPEndPoint to, byte[] datagram) => socket.SendTo(datagram, to);

    /// <summary>Every datagram waiting now.</summary>
    public List<byte[]> Take()
    {
        var taken = new List<byte[]>();
        var buffer = new byte[65536];
        while (socket.Poll(0, SelectMode.SelectRead))
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            var n = socket.ReceiveFrom(buffer, ref from);
            taken.Add(buffer[..n]);
        }
        return taken;
    }

    /// <summary>A discovery datagram: the identifier (8 bytes, little-endian), the type byte, then the body.</summary>
    public static byte[] Datagram(long applicationId, byte type, params byte[] body)
    {
        var id = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(id, applicationId);
        return [.. id, type, .. body];
    }

    /// <summary>An answer body: the port (2 bytes), the name's unit count (4 bytes), the units, all little-endian.</summary>
    public static byte[] Answer(ushort port, string name)
    {
        var head = new byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head, port);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(2), (uint)name.Length);
        return [.. head, .. System.Text.Encoding.Unicode.GetBytes(name)];
    }

    public void Dispose() => socket.Dispose();
}
