/*
 * Pins the discovery wire format and how both roles treat bad input. A ConnectionWorld plays the
 * role under test while a LoopbackPeer plays the other side with hand-made datagrams. A test
 * starts the role, sends to the world's endpoint, runs a frame so that waiting datagrams are
 * handled, then reads the peer's socket or the list of found hosts. The endpoint is built from the
 * port the system picked, so it can only be asked for once the role has started. Bad datagrams are
 * followed by a good one to show that the role still works.
 */
using System.Net;
using Ragstick.Engine;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The discovery datagrams byte for byte, and what is dropped, on loopback sockets.</summary>
public class DiscoveryDatagramTests
{
    private const long Id = ConnectionWorld.ApplicationId;
    /// <summary>
    /// The bytes of Id with the lowest first: 0x0102030405060708 ends in 08, so 0x08 leads. They
    /// are written by hand so that the expected order does not come from the code that encodes it.
    /// </summary>
    private static readonly byte[] IdBytes = [0x08, 0x07, 0x06, 0x05, 0x04, 0x03, 0x02, 0x01];

    [Fact]
    public void A_request_is_the_application_identifier_little_endian_then_a_zero_byte_sent_to_the_broadcast_address()
    {
        using var listener = new LoopbackPeer();
        using var searcher = new ConnectionWorld();
        // The loopback settings give discovery port 0, so the request needs the listener's real
        // port, set before searching starts.
        searcher.Discovery.Port = (ushort)listener.Port;

        searcher.Connection.StartLANDiscovery();

        // No frame has run yet, so the request has to leave during StartLANDiscovery itself.
        var got = Assert.Single(listener.Take());
        Assert.Equal([.. IdBytes, 0x00], got);
        Assert.Equal(9, got.Length);
    }

    /// <summary>
    /// Numbers go lowest byte first: 7777 is 0x1E61 and travels as 61 1E, 258 is 0x0102 and travels
    /// as 02 01. The length counts UTF-16 units, not bytes, so "Ab" has length 2 and four bytes of
    /// text.
    /// </summary>
    public static TheoryData<ushort, string, byte[]> Answers => new()
    {
        { 7777, "Ab", [.. IdBytes, 0x01, 0x61, 0x1E, 0x02, 0x00, 0x00, 0x00, 0x41, 0x00, 0x62, 0x00] },
        { 7777, "", [.. IdBytes, 0x01, 0x61, 0x1E, 0x00, 0x00, 0x00, 0x00] },
        { 258, "é", [.. IdBytes, 0x01, 0x02, 0x01, 0x01, 0x00, 0x00, 0x00, 0xE9, 0x00] },
        // A character outside the basic plane counts as two units.
        { 65535, "😀", [.. IdBytes, 0x01, 0xFF, 0xFF, 0x02, 0x00, 0x00, 0x00, 0x3D, 0xD8, 0x00, 0xDE] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_is_the_header_the_game_port_the_name_length_and_its_utf16_units(ushort port, string name, byte[] expected)
    {
        using var host = new ConnectionWorld();
        // No game session runs here, so the advertised port is the one given to the transport.
        host.Transport.SetConnectionData("127.0.0.1", port);
        host.Discovery.ServerName = name;
        host.Discovery.StartServer();
        using var searcher = new LoopbackPeer();

        searcher.Send(host.DiscoveryEndPoint, [.. IdBytes, 0x00]);
        host.Frame();

        Assert.Equal(expected, Assert.Single(searcher.Take()));
    }

    /// <summary>
    /// The flag tells whether a "too short" error is expected. A header is nine bytes, eight of
    /// identifier and one of type, so the bare identifier is one byte short. The last three are
    /// long enough and are dropped without that error.
    /// </summary>
    public static TheoryData<string, byte[], bool> BadRequests => new()
    {
        { "empty", [], true },
        { "five bytes", [.. IdBytes[..5]], true },
        { "the identifier without a type", [.. IdBytes], true },
        { "another application's request", LoopbackPeer.Datagram(Id + 1, 0), false },
        { "an answer sent to a host", LoopbackPeer.Datagram(Id, 1, LoopbackPeer.Answer(7777, "x")), false },
        { "an unknown type", LoopbackPeer.Datagram(Id, 7), false },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_host_answers_no_bad_request_and_still_answers_the_next_good_one(string what, byte[] datagram, bool loggedAsShort)
    {
        using var host = new ConnectionWorld();
        host.Discovery.StartServer();
        using var searcher = new LoopbackPeer();

        searcher.Send(host.DiscoveryEndPoint, datagram);
        host.Frame();
        Assert.True(searcher.Take().Count == 0, $"{what} was answered");
        Assert.Equal(loggedAsShort, host.Logged(LogLevel.Error, "too short"));

        searcher.Send(host.DiscoveryEndPoint, LoopbackPeer.Datagram(Id, 0));
        host.Frame();
        Assert.Single(searcher.Take());
    }

    /// <summary>
    /// The last value is the text the error must contain, or null when no error may be logged.
    /// After the type byte come two bytes of port, four of length and two per unit: a length of
    /// three needs six bytes of text, so four are refused. The length of 0xFFFFFFFF has to be
    /// refused against the two bytes that really follow.
    /// </summary>
    public static TheoryData<string, byte[], string?> BadAnswers => new()
    {
        { "three bytes", [0x08, 0x07, 0x06], "too short" },
        { "another application's answer", LoopbackPeer.Datagram(Id - 1, 1, LoopbackPeer.Answer(7777, "Fake")), null },
        { "a request sent to a searcher", LoopbackPeer.Datagram(Id, 0), null },
        { "half a port", LoopbackPeer.Datagram(Id, 1, 0x61), "malformed" },
        { "no name length", LoopbackPeer.Datagram(Id, 1, 0x61, 0x1E), "malformed" },
        { "a length of one and no units", LoopbackPeer.Datagram(Id, 1, 0x61, 0x1E, 0x01, 0x00, 0x00, 0x00), "malformed" },
        { "a length of one and half a unit", LoopbackPeer.Datagram(Id, 1, 0x61, 0x1E, 0x01, 0x00, 0x00, 0x00, 0x41), "malformed" },
        { "a length of three and two units", LoopbackPeer.Datagram(Id, 1, 0x61, 0x1E, 0x03, 0x00, 0x00, 0x00, 0x41, 0x00, 0x62, 0x00), "malformed" },
        { "a length of four billion", LoopbackPeer.Datagram(Id, 1, 0x61, 0x1E, 0xFF, 0xFF, 0xFF, 0xFF, 0x41, 0x00), "malformed" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_searcher_lists_no_bad_answer_and_still_lists_the_next_good_one(string what, byte[] datagram, string? logged)
    {
        using var searcher = new ConnectionWorld();
        searcher.StartSearching();
        using var host = new LoopbackPeer();
        // Read after StartSearching, since the searching socket has no port before that.
        var to = searcher.SearchEndPoint;

        host.Send(to, datagram);
        searcher.Frame();
        Assert.True(searcher.Found.Count == 0, $"{what} was listed");
        Assert.Empty(searcher.Connection.FoundServers);
        if (logged != null) Assert.True(searcher.Logged(LogLevel.Error, logged), $"{what} was not logged as {logged}");
        else Assert.DoesNotContain(searcher.World.Log.Entries, e => e.Level == LogLevel.Error);

        host.Send(to, LoopbackPeer.Datagram(Id, 1, LoopbackPeer.Answer(7777, "Real")));
        searcher.Frame();
        Assert.Equal([("127.0.0.1", "Real")], searcher.Found);
    }

    /// <summary>
    /// The limit is 32 units. Thirty-one letters and the emoji make 33, and a plain cut at 32 would
    /// leave the first half of the emoji's pair, so only the 31 letters remain.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { new string('a', 40), new string('a', 32) },
        { new string('b', 32), new string('b', 32) },
        // The cut never keeps half of a pair of units.
        { new string('c', 31) + "😀", new string('c', 31) },
        { "Den\n[Error] forged", "Den?[Error] forged" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_from_the_network_is_cut_to_32_units_with_control_characters_replaced(string sent, string shown)
    {
        using var searcher = new ConnectionWorld();
        searcher.StartSearching();
        using var host = new LoopbackPeer();

        host.Send(searcher.SearchEndPoint, LoopbackPeer.Datagram(Id, 1, LoopbackPeer.Answer(1234, sent)));
        searcher.Frame();

        Assert.Equal([("127.0.0.1", shown)], searcher.Found);
        Assert.Equal(shown, searcher.Connection.FoundServers[IPAddress.Loopback].ServerName);
    }

    [Fact]
    public void A_host_answers_at_most_20_requests_a_second_and_answers_again_in_the_next_second()
    {
        using var host = new ConnectionWorld();
        host.Discovery.StartServer();
        using var searcher = new LoopbackPeer();

        // The loopback settings allow 20 datagrams a second, so 10 of these 30 go unanswered. The
        // two frames together last 0.02 s, which keeps them within one second's allowance, and the
        // second shows that the surplus is not answered a frame later.
        for (var i = 0; i < 30; i++) searcher.Send(host.DiscoveryEndPoint, LoopbackPeer.Datagram(Id, 0));
        host.World.RunFrame(0.01);
        host.World.RunFrame(0.01);
        Assert.Equal(20, searcher.Take().Count);
        Assert.True(host.Logged(LogLevel.Error, "over the limit"));

        // A whole second of world time passes without any real waiting, which renews the allowance
        // before the next request.
        host.World.RunFrame(1.0);
        searcher.Send(host.DiscoveryEndPoint, LoopbackPeer.Datagram(Id, 0));
        host.World.RunFrame(0.01);
        Assert.Single(searcher.Take());
    }

    [Fact]
    public void An_answer_too_long_for_65536_bytes_is_not_sent_and_the_error_is_logged()
    {
        using var host = new ConnectionWorld();
        // One byte too many: the header, port and length take 9 + 2 + 4 = 15 bytes and the name
        // 32761 * 2 = 65522, which makes 65537.
        host.Discovery.ServerName = new string('n', 32761);
        host.Discovery.StartServer();
        using var searcher = new LoopbackPeer();

        searcher.Send(host.DiscoveryEndPoint, LoopbackPeer.Datagram(Id, 0));
        host.Frame();

        Assert.Empty(searcher.Take());
        Assert.True(host.Logged(LogLevel.Error, "does not fit in 65536"));
    }
}
