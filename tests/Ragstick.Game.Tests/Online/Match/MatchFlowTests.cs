/*
 * Follows an online match from connecting to the release of the fighters, mostly on a `MatchPeers`
 * pair that runs a host and a client together. Tests advance both with `RunUntil` and `RunFor`,
 * then compare the managers' records with the calls logged by the test screens and arenas. Those
 * logs are compared as whole lists or exact counts, so a step that ran twice fails as surely as
 * one that never ran. Three tests need no connection and build a lone manager in a `TestWorld`.
 */
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Services;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The online match from connection to the first round: records and teams, the ready handshake, the fighters.</summary>
public sealed class MatchFlowTests
{
    /// <summary>
    /// Part of the host's log line that the ready-order test counts to tell crossing calls from
    /// ordered ones.
    /// </summary>
    private const string SecondStart = "a second start was left out";

    [Fact]
    public void Both_peers_hold_the_host_as_team_0_and_the_client_as_team_1_and_open_the_settings_once()
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.RunUntilBothConnected();

        foreach (var manager in new[] { match.Host, match.Client })
            Assert.Equal([(0ul, 0), (match.ClientId, 1)], manager.Records.Select(r => (r.PeerId, r.TeamIndex)));
        // Local team first, then the opponent's: the client's pair must mirror the host's.
        Assert.Equal((0, 1), (match.Host.GetLocalPlayerTeam(), match.Host.GetOpponentPlayerTeam()));
        Assert.Equal((1, 0), (match.Client.GetLocalPlayerTeam(), match.Client.GetOpponentPlayerTeam()));
        Assert.Equal(["Init", "HostStartedSuccess", "ShowSettingsUI"], match.HostScreens.Calls);
        Assert.Equal(["Init", "ClientStartedSuccess", "ShowSettingsUI"], match.ClientScreens.Calls);
        Assert.Equal((1, 1), (match.HostArena.Inits, match.ClientArena.Inits));
    }

    [Fact]
    public void Without_records_the_local_team_is_0_and_the_opponents_1()
    {
        using var world = new Support.TestWorld();
        var manager = OnlineMatch.Build(world.World, ConnectionWorld.LocalMatch);
        // Nobody has connected, so there are no records to search and both answers are fallbacks.
        Assert.Equal((0, 1), (manager.GetLocalPlayerTeam(), manager.GetOpponentPlayerTeam()));
    }

    [Fact]
    public void The_online_match_runs_at_60_frames_a_second_without_vertical_sync_and_gives_the_players_setting_back_when_it_goes()
    {
        using var world = new Support.TestWorld();
        var window = world.World.Platform.Window;
        // Both must be on beforehand, or finding them on again at the end would prove nothing.
        Assert.True(window.VSync && window.VSyncActive);
        var manager = OnlineMatch.Build(world.World, ConnectionWorld.LocalMatch);
        Assert.Equal(60, world.World.Time.TargetFrameRate);
        Assert.False(window.VSyncActive);
        Assert.True(world.Logged(LogLevel.Info, "without vertical sync"));
        world.World.Destroy(manager.Owner);
        // The setting is checked after one more frame, so the restore may happen during that
        // frame.
        world.Runner.RunFrames(1);
        Assert.True(window.VSync && window.VSyncActive);
    }

    [Fact]
    public void An_advert_over_the_online_match_mutes_its_sound_until_it_closes()
    {
        using var world = new Support.TestWorld();
        var ads = world.World.CreateObject("Services").AddComponent<AdManager>();
        var service = new ScriptedAdService();
        ads.Service = service;
        ads.MemoryMegabytes = () => 8000;
        world.Runner.RunSeconds(ads.Settings.InitDelay + ads.Settings.ServiceStartDelay + 0.1);
        var manager = OnlineMatch.Build(world.World, ConnectionWorld.LocalMatch);
        var sources = new[] { manager.AudioManager!.MusicSource!, manager.AudioManager.SoundEffectSource!, manager.AudioManager.UISoundSource! };

        // The advert is loaded before it is asked for; the sources are then checked while it is
        // displayed and again after it is hidden.
        service.Loaded();
        var closed = 0;
        manager.AdsManager!.ShowInterstitialAdOnStart(() => closed++);
        service.Displayed();
        Assert.All(sources, s => Assert.True(s.Mute));
        service.Hidden();
        Assert.All(sources, s => Assert.False(s.Mute));
        Assert.Equal(1, closed);
    }

    public static TheoryData<string> Orders => new() { "client first", "host first", "crossing" };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Either_order_of_the_ready_calls_starts_the_match_exactly_once_over_a_slow_lossy_link(string order)
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.RunUntilBothConnected();
        var (first, second) = order == "client first" ? (match.Client, match.Host) : (match.Host, match.Client);
        first.PlayerReady();
        // When crossing, the second peer readies without a frame in between, so neither has heard
        // of the other's call yet.
        if (order != "crossing")
        {
            // The other peer knows the first is ready, and the host has had the client's answer where there is one.
            Assert.True(match.RunUntil(() => second.Records.Single(r => r.PeerId == first.NetworkManager.LocalClientId).IsReady));
            match.RunFor(1.0);
            // One ready player must not load an arena, even with a second for messages to arrive.
            Assert.Empty(match.HostArena.Loaded);
        }
        second.PlayerReady();
        match.RunUntilFightersKnown();
        // Leaves time for a late or repeated start to show itself: a second load would make the
        // lists below [0, 0].
        match.RunFor(1.5);

        Assert.Equal([0], match.HostArena.Loaded);
        Assert.Equal([0], match.ClientArena.Loaded);
        Assert.Equal(2, MatchPeers.Fighters(match.HostWorld).Count);
        Assert.Equal(2, MatchPeers.Fighters(match.ClientWorld).Count);
        Assert.True(match.Host.MatchStarted && match.Client.MatchStarted);
        Assert.Equal((1, 1), (match.Host.RoundNumber, match.Client.RoundNumber));
        // Only crossing calls lead the host to a second start, which it drops and logs once; in
        // the ordered cases the line must not appear.
        Assert.Equal(order == "crossing" ? 1 : 0, OnlinePeers.Lines(match.HostWorld, LogLevel.Info, SecondStart));
    }

    [Fact]
    public void Each_peer_knows_both_choices_and_a_random_arena_is_drawn_by_the_host_and_loaded_on_both()
    {
        // An index of −1 asks for a random arena. Both arenas must then have loaded
        // `TestArena.Drawn`, so the client follows the host's draw.
        using var match = new MatchPeers(setUp: m => m.PlayerSettings!.SelectedArenaIndex = -1);
        match.StartMatch();
        Assert.Equal([TestArena.Drawn], match.HostArena.Loaded);
        Assert.Equal([TestArena.Drawn], match.ClientArena.Loaded);
        // Only the switch to false has been recorded by now; the true that follows it comes by the
        // time the fighters are released, as the countdown test checks.
        Assert.Equal([false], match.ClientArena.DeathZones);
        foreach (var manager in new[] { match.Host, match.Client })
            Assert.All(manager.Records, r => Assert.True(r.IsReady && r.Choice != null));
    }

    [Fact]
    public void Once_the_client_holds_both_fighters_every_peer_shows_the_countdown_and_then_releases_them()
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.StartMatch();
        // The run stops as soon as the client shows its countdown, so the checks below see the
        // fighters on both peers while they are still held and no round is in progress.
        Assert.True(match.RunUntil(() => match.ClientScreens.Count("ShowCountdown") == 1), "the countdown did not reach the client");
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
            Assert.All(MatchPeers.Fighters(world), f => Assert.Equal(BodyConstraints.FreezeAll, f.HeadRb!.Constraints));
        Assert.False(match.Host.IsMatchInProgress || match.Client.IsMatchInProgress);

        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress), "the fighters were not released");
        foreach (var (world, screens, arena) in new[] { (match.HostWorld, match.HostScreens, match.HostArena), (match.ClientWorld, match.ClientScreens, match.ClientArena) })
        {
            Assert.All(MatchPeers.Fighters(world), f =>
            {
                // The hold was checked on the head alone, the release on four bodies, so a limb
                // left frozen fails here.
                Assert.All(new[] { f.HeadRb!, f.Body!, f.RightArmRb!, f.LeftHandRb! }, b => Assert.Equal(BodyConstraints.None, b.Constraints));
                Assert.False(f.ScoreHolder!.ActiveSelf);
                // Each movement component must point back at its own fighter, not at the other one
                // in the same world.
                Assert.Same(f, f.Movement!.PlayerController);
            });
            Assert.Equal((1, 1), (screens.Count("ShowGameUI"), screens.Count("ShowCountdown")));
            // The whole history of the zones on each peer: off first, then on once, with no
            // further switching.
            Assert.Equal([false, true], arena.DeathZones);
        }
    }
}
