using System.Globalization;
using System.Text.RegularExpressions;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// Two game processes on loopback: one hosts a LAN game, the other finds it by discovery (its requests sent to
/// 127.0.0.1), lists it by name and connects; both say so. Headless: no window opens.
/// </summary>
public sealed partial class LanCheckTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-lan-{Guid.NewGuid():N}");

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_second_game_finds_the_LAN_host_lists_it_by_name_and_connects_and_both_log_the_connection()
    {
        using var host = new GameLines(DesktopProcess.StartHeadless(Path.Combine(folder, "host"),
            "--host-lan", "Den of Test", "--lan-address", "127.0.0.1", "--lan-ports", "0", "0"));
        var hosting = Hosting().Match(host.WaitFor("hosting "));
        Assert.True(hosting.Success, hosting.Value);
        var (gamePort, discoveryPort) = (hosting.Groups[1].Value, hosting.Groups[2].Value);

        using var finder = new GameLines(DesktopProcess.StartHeadless(Path.Combine(folder, "finder"),
            "--find-lan", "--lan-address", "127.0.0.1", "--lan-ports", discoveryPort, "0"));

        Assert.Equal($"found 'Den of Test' at 127.0.0.1:{gamePort}", finder.WaitFor("found "));
        Assert.Equal("connected to the host as client 1", finder.WaitFor("connected "));
        Assert.Equal("client 1 connected", host.WaitFor("client "));
        Assert.Equal(0, finder.ExitCode());
        Assert.Equal("client 1 left", host.WaitFor("client "));
        Assert.Equal(0, host.ExitCode());
    }

    // On each arena both players steer right: the fighter on the right walks off its ground into a death zone.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Two_games_connected_on_the_LAN_fight_the_first_round_of_the_online_match_on_an_arena_until_a_fighter_goes_down(int arena)
    {
        using var host = new GameLines(DesktopProcess.StartHeadless(Path.Combine(folder, "host"),
            "--host-lan", "Den of Test", "--lan-match", "--lan-arena", arena.ToString(CultureInfo.InvariantCulture), "--lan-address", "127.0.0.1", "--lan-ports", "0", "0"));
        var hosting = Hosting().Match(host.WaitFor("hosting "));
        Assert.True(hosting.Success, hosting.Value);

        using var finder = new GameLines(DesktopProcess.StartHeadless(Path.Combine(folder, "finder"),
            "--find-lan", "--lan-match", "--lan-address", "127.0.0.1", "--lan-ports", hosting.Groups[2].Value, "0"));

        const string Fought = "round 1 is being fought: peer 0 on team 0 with 1 HP, peer 1 on team 1 with 1 HP";
        foreach (var side in new[] { finder, host })
        {
            side.WaitFor("both players are here");
            side.WaitFor("the round is opening");
            Assert.Equal(Fought, side.WaitFor("round "));
            // Each player holds its stick for 2 s: each side sees both fighters go, its own and the other's.
            var went = Went().Match(side.WaitFor("after the stick was held"));
            Assert.True(went.Success, went.Value);
            Assert.True(float.Parse(went.Groups[1].Value, CultureInfo.InvariantCulture) > 2f, went.Value);
            Assert.True(float.Parse(went.Groups[2].Value, CultureInfo.InvariantCulture) > 2f, went.Value);
            // The fighter on the right, the joining player's, goes down first.
            Assert.Equal("round 1 ended: the fighter of peer 1 went down", side.WaitFor("round 1 ended"));
        }
        Assert.Equal(0, finder.ExitCode());
        Assert.Equal("client 1 left", host.WaitFor("client 1 left"));
        Assert.Equal(0, host.ExitCode());
        foreach (var side in new[] { finder, host }) Assert.DoesNotContain("Exception", side.Output());
    }

    [GeneratedRegex(@"^hosting 'Den of Test' on game port (\d+), discovery port (\d+)$")]
    private static partial Regex Hosting();

    [GeneratedRegex(@"^after the stick was held: peer 0 went ([\d.]+), peer 1 went ([\d.]+)$")]
    private static partial Regex Went();
}
