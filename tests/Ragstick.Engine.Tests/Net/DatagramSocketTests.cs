/*
 * Opens real UDP sockets on the loopback address and checks how they bind, send, poll and close.
 * Failures come back as values: Open returns null with a reason, and Send returns null on success
 * or an error. Received datagrams wait until Poll hands them to a callback together with their
 * sender.
 */
using System.Net;
using System.Net.Sockets;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

/// <summary>The datagram socket discovery runs on, on loopback.</summary>
public class DatagramSocketTests
{
    private static DatagramSocket OpenLoopback()
    {
        // Port 0 lets the system pick a free port, so tests running side by side do not collide.
        var socket = DatagramSocket.Open("127.0.0.1", 0, out var error);
        Assert.True(socket != null, error);
        return socket;
    }

    private static IPEndPoint At(DatagramSocket socket) => new(IPAddress.Loopback, socket.LocalPort);

    /// <summary>
    /// The ports -1 and 65536 lie just outside the valid range at either end, and "::1" is a proper
    /// address of the wrong family.
    /// </summary>
    public static TheoryData<string, int, string> Refused => new()
    {
        { "::1", 0, "not an IPv4 address" },
        { "nonsense", 0, "not an IPv4 address" },
        { "127.0.0.1", -1, "out of range" },
        { "127.0.0.1", 65536, "out of range" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_address_or_port_it_cannot_bind_is_refused_with_the_reason(string address, int port, string reason)
    {
        Assert.Null(DatagramSocket.Open(address, port, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_port_already_taken_is_refused()
    {
        // Stays open to the end of the test, which keeps the port taken during the second attempt.
        using var first = OpenLoopback();
        Assert.Null(DatagramSocket.Open("127.0.0.1", first.LocalPort, out var error));
        Assert.Contains("could not be opened", error);
    }

    [Fact]
    public void A_poll_hands_over_at_most_32_datagrams_in_order_and_the_rest_wait_for_the_next()
    {
        using var receiver = OpenLoopback();
        using var sender = OpenLoopback();
        // Each datagram carries its own index, so the collected bytes show both loss and order.
        for (var i = 0; i < 40; i++) Assert.Null(sender.Send(At(receiver), [(byte)i]));
        var got = new List<byte>();

        Assert.Equal(32, receiver.Poll((from, data) => got.Add(data[0])));
        Assert.Equal(8, receiver.Poll((from, data) => got.Add(data[0])));

        Assert.Equal(Enumerable.Range(0, 40).Select(i => (byte)i), got);
    }

    [Fact]
    public void Each_datagram_comes_with_its_sender_even_an_empty_one()
    {
        using var receiver = OpenLoopback();
        using var sender = OpenLoopback();
        // UDP allows a datagram without data, so a length of 0 must not be taken for nothing
        // received.
        sender.Send(At(receiver), []);
        var seen = new List<(int Port, int Length)>();

        receiver.Poll((from, data) => seen.Add((from.Port, data.Length)));

        Assert.Equal([(sender.LocalPort, 0)], seen);
    }

    [Fact]
    public void A_handler_that_closes_the_socket_ends_the_poll_and_later_sends_are_refused()
    {
        using var receiver = OpenLoopback();
        using var sender = OpenLoopback();
        for (var i = 0; i < 3; i++) sender.Send(At(receiver), [1]);

        // Three datagrams are waiting, but the first callback closes the socket, so the count
        // stops at 1 and the other two are never handed over.
        Assert.Equal(1, receiver.Poll((from, data) => receiver.Close()));

        Assert.False(receiver.IsOpen);
        Assert.Equal(0, receiver.LocalPort);
        // A closed socket polls as empty and, below, refuses to send with an error rather than an
        // exception.
        Assert.Equal(0, receiver.Poll((from, data) => Assert.Fail("read after closing")));
        Assert.NotNull(receiver.Send(At(sender), [1]));
    }

    [Fact]
    public void Closing_frees_the_port()
    {
        var socket = OpenLoopback();
        var port = socket.LocalPort;

        socket.Close();

        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Bind throws if the port is still taken, so getting past this line is the assertion.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, port));
    }
}
