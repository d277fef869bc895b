/*
 * Checks the connection settings that ship with the game. The fact tests read the shipped file
 * afresh through the strict reader and compare ports, addresses and limits with what online play
 * needs. The theory feeds damaged copies of the text to TuningFile, which must leave no record and
 * log an error.
 */
using System.Net;
using System.Net.Sockets;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The shipped connection settings: read strictly, and the ports, addresses and limits the online mode relies on.</summary>
public class ConnectionSettingsTests
{
    private static ConnectionSettings Shipped => (ConnectionSettings)DataFileChecks.ReadComplete(ConnectionSettings.FileName, typeof(ConnectionSettings));

    [Fact]
    public void Discovery_is_on_port_47777_broadcast_to_the_whole_network_and_the_game_on_port_7777()
    {
        var s = Shipped;
        Assert.Equal((47777, "255.255.255.255", 7777), (s.DiscoveryPort, s.BroadcastAddress, s.GamePort));
    }

    [Fact]
    public void The_local_mode_stays_on_this_device_and_a_LAN_host_is_reachable_on_every_address()
    {
        var s = Shipped;
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(s.LocalAddress)), s.LocalAddress);
        Assert.Equal(IPAddress.Any, IPAddress.Parse(s.LanBindAddress));
    }

    [Fact]
    public void The_identifier_and_key_are_set_and_the_limits_are_sane()
    {
        var s = Shipped;
        Assert.NotEqual(0, s.ApplicationId);
        Assert.False(string.IsNullOrWhiteSpace(s.ConnectionKey));
        Assert.False(string.IsNullOrWhiteSpace(s.DefaultServerName));
        // The shipped default name has to fit the shipped limit, so lowering the limit can break
        // this line as well as the next.
        Assert.InRange(s.DefaultServerName.Length, 1, s.ServerNameLimit);
        Assert.InRange(s.ServerNameLimit, 16, 64);
        Assert.InRange(s.DatagramsPerSecond, 5, 100);
        Assert.InRange(s.FoundServerLimit, 4, 64);
        // IPAddress.Parse accepts IPv6 text too, and an IPv6 loopback would pass the loopback test
        // above, so the address family is checked separately.
        foreach (var address in new[] { s.BroadcastAddress, s.LanBindAddress, s.LocalAddress })
            Assert.Equal(AddressFamily.InterNetwork, IPAddress.Parse(address).AddressFamily);
    }

    /// <summary>
    /// The second text renames one quoted key of the shipped file, so GamePort is missing and
    /// GamePorts is unknown at once.
    /// </summary>
    public static TheoryData<string> Broken => new()
    {
        // A key missing, an unknown key: either fails the read instead of being left at a default.
        """{"DiscoveryPort": 47777}""",
        (DataFile.Text(ConnectionSettings.FileName) ?? "").Replace("\"GamePort\"", "\"GamePorts\""),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Settings_missing_a_key_or_holding_an_unknown_one_are_refused(string text)
    {
        using var world = new TestWorld();
        var file = new TuningFile<ConnectionSettings>(ConnectionSettings.FileName, text);

        Assert.Null(file.Record);
        Assert.True(world.Logged(Engine.LogLevel.Error, "online/connection.json' is damaged"));
    }
}
