/*
 * Drives a host and a client through whole online matches and checks what each peer's manager,
 * screens and arena recorded. A test builds a MatchPeers, starts the match, waits until both peers
 * fight, and ends a round by damaging a fighter in the host's world. BothOffered then shows that
 * the next-round screen has come on both sides, and from there the paths part: both accept, one
 * declines, or one leaves. Screen calls are compared as recorded strings, so a changed method name
 * or argument format breaks these tests.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// The online match from a round's opening to the next round or the end: the round's timeline, the next-round
/// handshake, scores counted on each peer, a player declining, and a player leaving mid-round.
/// </summary>
public sealed class RoundsAndLeavingTests
{
    // A moment is seen at the end of the harness frame it falls in (1/60 s) and a timer fires at the first physics
    // step (0.02 s) past its time: the two ends of a span may each be that late.
    private const double Frame = 0.06;

    /// <summary>Notes the host's game time at the first frame each condition holds.</summary>
    private sealed class Moments
    {
        /// <summary>
        /// Checked in the order given, at the end of each frame.
        /// </summary>
        private readonly List<(string Name, Func<bool> Condition)> watched = [];
        /// <summary>
        /// Host game time in seconds by condition name; a missing key means the condition has not
        /// held yet.
        /// </summary>
        public Dictionary<string, double> At { get; } = [];

        /// <summary>
        /// Takes the pair's AfterFrame by plain assignment, so a second Moments on the same match
        /// would silence the first. Events before construction are not seen: a condition that
        /// already holds gets the time of the next frame.
        /// </summary>
        public Moments(MatchPeers match, params (string, Func<bool>)[] conditions)
        {
            watched.AddRange(conditions);
            match.Peers.Pair.AfterFrame = () =>
            {
                // The key is looked up before the condition is run, so the first time stands even
                // if the condition stops holding and holds again later.
                foreach (var (name, condition) in watched)
                    if (!At.ContainsKey(name) && condition()) At[name] = match.HostWorld.Time.TimeAsDouble;
            };
        }

        /// <summary>
        /// Gives second minus first, negative if they came in the other order. If either was not
        /// seen it throws with the names that were, rather than comparing against a made-up time.
        /// </summary>
        public double Between(string first, string second) =>
            At.TryGetValue(first, out var a) && At.TryGetValue(second, out var b) ? b - a
                : throw new Xunit.Sdk.XunitException($"seen only {string.Join(", ", At.Keys)}");
    }

    /// <summary>
    /// The damage is dealt in the host's world alone; the client's side has to learn of the death
    /// over the link, which is why callers then wait on both peers.
    /// </summary>
    private static void Kill(MatchPeers match, ulong peer) => MatchPeers.FighterOf(match.HostWorld, peer).ApplyDamage(20f);

    private static bool BothFighting(MatchPeers match) => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress;

    /// <summary>
    /// The count runs from the start of the match, so the caller passes the number of rounds ended
    /// so far. It must match exactly: a screen shown twice for one round makes the wait time out.
    /// </summary>
    private static bool BothOffered(MatchPeers match, int rounds) =>
        match.HostScreens.Count("ShowNextRoundUI") == rounds && match.ClientScreens.Count("ShowNextRoundUI") == rounds;

    [Fact]
    public void A_round_opens_releases_the_fighters_1_7_s_later_ends_its_opening_at_4_2_s_and_after_a_death_offers_the_next_round_3_s_later()
    {
        using var match = new MatchPeers();
        // "opened" also asks for the countdown, because RoundOpening alone would count any earlier
        // frame in which it is still false.
        var moments = new Moments(match,
            ("screen", () => match.HostScreens.Count("ShowCountdown") == 1),
            ("release", () => match.Host.IsMatchInProgress),
            ("opened", () => match.HostScreens.Count("ShowCountdown") == 1 && !match.Host.RoundOpening),
            ("offer", () => match.HostScreens.Count("ShowNextRoundUI") == 1));
        match.StartMatch();
        Assert.True(match.RunUntil(() => moments.At.ContainsKey("opened"), 15), "the round's opening did not end");
        // The first three recorded calls are passed over; the two after them must be the game
        // screen and then the countdown.
        Assert.Equal(["ShowGameUI", "ShowCountdown"], match.HostScreens.Calls.Skip(3).Take(2));
        // With Frame at 0.06 this accepts 1.64 to 1.76 s, and the next check 4.14 to 4.26 s, both
        // counted from the countdown screen.
        Assert.InRange(moments.Between("screen", "release"), 1.7 - Frame, 1.7 + Frame);
        Assert.InRange(moments.Between("screen", "opened"), 4.2 - Frame, 4.2 + Frame);

        Kill(match, match.ClientId);
        // Read right after the damage with no frame in between, so the start of this span is exact
        // and just its end carries the frame's lateness.
        var death = match.HostWorld.Time.TimeAsDouble;
        // The host ends the round within the damage call itself; no frame has run yet.
        Assert.False(match.Host.IsMatchInProgress);
        Assert.True(match.RunUntil(() => BothOffered(match, 1), 10), "the next round was not offered on both peers");
        Assert.InRange(moments.At["offer"] - death, 3 - Frame, 3 + Frame);
        // The round number already names the coming round when it is offered, before anyone has
        // accepted.
        Assert.Equal((2, 2), (match.Host.RoundNumber, match.Client.RoundNumber));
    }

    [Fact]
    public void When_both_accept_the_fighters_go_1_s_later_the_bar_fills_over_2_s_and_new_fighters_come_in_the_next_arena()
    {
        using var match = new MatchPeers();
        // The first round's fighters, kept so that the second round's can be told apart from them
        // by object and not just by count.
        var first = new List<Ragstick.Game.Online.Player.NetworkPlayerController>();
        match.StartMatch();
        first.AddRange(MatchPeers.Fighters(match.HostWorld));
        Assert.True(match.RunUntil(() => BothFighting(match), 10));
        Kill(match, 0);
        Assert.True(match.RunUntil(() => BothOffered(match, 1), 10));

        match.Host.ReadyForNextRound();
        // Longer than the 1 s that passes between acceptance and the fighters' going, so a delay
        // wrongly started by the host's acceptance alone would show in the count below.
        match.RunFor(1.5);
        // One player alone changes nothing.
        Assert.Equal(2, MatchPeers.Fighters(match.HostWorld).Count);
        // "new" asks for the bar as well as for two fighters: the old pair is still there when
        // watching begins and would satisfy the count at the first frame.
        var moments = new Moments(match,
            ("accepted", () => match.Host.Records.All(r => r.NextRoundReady)),
            ("gone", () => MatchPeers.Fighters(match.HostWorld).Count == 0),
            ("bar", () => match.HostScreens.Calls.Contains("SetNextRoundStarting 2")),
            ("new", () => MatchPeers.Fighters(match.HostWorld).Count == 2 && match.HostScreens.Calls.Contains("SetNextRoundStarting 2")));
        match.Client.ReadyForNextRound();
        Assert.True(match.RunUntil(() => moments.At.ContainsKey("new"), 10), "no new fighters came");
        Assert.InRange(moments.Between("accepted", "gone"), 1 - Frame, 1 + Frame);
        // The lower bound of 0 also fixes the order: the bar may not start before the fighters are
        // gone.
        Assert.InRange(moments.Between("gone", "bar"), 0, Frame);
        Assert.InRange(moments.Between("bar", "new"), 2 - Frame, 2 + Frame);

        match.RunUntilFightersKnown();
        Assert.True(match.RunUntil(() => BothFighting(match), 10), "the second round did not open");
        Assert.DoesNotContain(MatchPeers.Fighters(match.HostWorld), first.Contains);
        foreach (var (screens, arena) in new[] { (match.HostScreens, match.HostArena), (match.ClientScreens, match.ClientArena) })
        {
            Assert.Contains("SetNextRoundStarting 2", screens.Calls);
            Assert.Equal(1, arena.Unloads);
            // Index 0 is loaded once for each round, so the arena is loaded afresh even when the
            // index stays the same.
            Assert.Equal([0, 0], arena.Loaded);
            Assert.Equal(2, screens.Count("ShowGameUI"));
        }
        // Acceptance must not carry over into the second round; it is read from the client's
        // records, so the reset has to have crossed the link.
        Assert.All(match.Client.Records, r => Assert.False(r.NextRoundReady));
        // Each new fighter shows its owner's rounds won, on both peers: the host's fighter lost the first round.
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            Assert.Equal("0", MatchPeers.FighterOf(world, 0).ScoreText!.Text);
            Assert.Equal("1", MatchPeers.FighterOf(world, match.ClientId).ScoreText!.Text);
        }
    }

    [Fact]
    public void Five_rounds_over_a_lossy_link_leave_both_peers_with_the_same_scores_that_only_grow()
    {
        // A next-round delay of 0.5 s keeps the five rounds short in game time; the long limits
        // below leave room for packets lost on the way.
        using var match = new MatchPeers(MatchPeers.Lossy, setUp: m => m.NextRoundDelay = 0.5f);
        match.StartMatch();
        // The round's loser, round by round: the host's fighter three times, the other's twice.
        ulong[] losers = [0, match.ClientId, 0, 0, match.ClientId];
        // Rounds won by peer id, kept by the test itself; id 0 is the host.
        var expected = new Dictionary<ulong, int> { [0] = 0, [match.ClientId] = 0 };
        for (var round = 1; round <= losers.Length; round++)
        {
            Assert.True(match.RunUntil(() => BothFighting(match), 30), $"round {round} did not open on both peers");
            Kill(match, losers[round - 1]);
            // The point goes to the one who did not die. Round by round the host and client stand
            // at 0:1, 1:1, 1:2, 1:3 and 2:3, which is the total checked at the end.
            expected[losers[round - 1] == 0 ? match.ClientId : 0]++;
            Assert.True(match.RunUntil(() => BothOffered(match, round), 20), $"round {round}'s end was not offered on both peers");
            foreach (var manager in new[] { match.Host, match.Client })
            {
                Assert.Equal(expected[0], manager.GetPlayerScore(0));
                Assert.Equal(expected[match.ClientId], manager.GetPlayerScore(match.ClientId));
                Assert.Equal(round + 1, manager.RoundNumber);
            }
            // Nobody accepts after the fifth round, so no sixth one opens.
            if (round == losers.Length) break;
            match.Client.ReadyForNextRound();
            match.Host.ReadyForNextRound();
            // The old fighters must be gone before the next wait, or they could be taken for the
            // new round's.
            Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.HostWorld).Count == 0, 20), $"round {round}'s fighters stayed");
            match.RunUntilFightersKnown();
        }
        Assert.Equal((2, 3), (expected[0], expected[match.ClientId]));
        Assert.Equal(0, OnlinePeers.Lines(match.HostWorld, LogLevel.Error, "already"));
    }

    [Fact]
    public void With_adverts_between_rounds_the_hosts_fighters_are_gone_when_the_screen_comes_after_an_advert()
    {
        var service = new Ragstick.Game.Tests.Services.ScriptedAdService();
        using var match = new MatchPeers(setUp: m => m.ShowAdsBetweenRounds = true);
        // The host's advert service, ready before the match's advert pacing subscribes to it.
        var ads = match.HostWorld.CreateObject("Services").AddComponent<Ragstick.Game.Services.AdManager>();
        ads.Service = service;
        ads.MemoryMegabytes = () => 8000;
        // Runs past both start-up delays with 0.1 s to spare, so the service is started before the
        // test reports an advert as loaded.
        match.RunFor(ads.Settings.InitDelay + ads.Settings.ServiceStartDelay + 0.1);
        // Lets the very first round's end qualify for an advert; set before Init is called.
        match.Host.AdsManager!.FirstRoundToShowAd = 1;
        // The host's world is made current for the length of this one call, since two worlds live
        // side by side in the test.
        using (match.HostWorld.MakeCurrent()) match.Host.AdsManager.Init();
        service.Loaded();
        match.StartMatch();
        Assert.True(match.RunUntil(() => BothFighting(match), 10));

        Kill(match, match.ClientId);
        Assert.True(match.RunUntil(() => BothOffered(match, 1), 10));
        Assert.Equal(1, service.InterstitialShows);
        // Nobody has accepted yet. Without adverts both fighters would still be standing at this
        // point, as the test of accepting shows.
        Assert.Empty(MatchPeers.Fighters(match.HostWorld));
        // The records must let go of the removed fighters too, or later code would reach for
        // objects that are gone.
        Assert.All(match.Host.Records, r => Assert.Null(r.Fighter));
    }

    /// <summary>
    /// Runs a test once with the host as the one who goes and once with the client.
    /// </summary>
    public static TheoryData<bool> Sides => new() { true, false };

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_player_declining_the_next_round_leaves_and_the_other_is_told_it_was_declined(bool hostDeclines)
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.StartMatch();
        Assert.True(match.RunUntil(() => BothFighting(match), 15));
        Kill(match, match.ClientId);
        Assert.True(match.RunUntil(() => BothOffered(match, 1), 15));
        // From here on the test speaks of decliner and other, so one body serves both sides.
        var (decliner, other) = hostDeclines ? (match.Host, match.Client) : (match.Client, match.Host);
        var (declinerScreens, otherScreens) = hostDeclines ? (match.HostScreens, match.ClientScreens) : (match.ClientScreens, match.HostScreens);

        decliner.DeclineNextRound();
        Assert.True(match.RunUntil(() => otherScreens.Calls.Any(c => c.StartsWith("ShowDisconnectPopup")), 15), "the other player was not told");
        // The whole list is compared, so the disconnect that follows the decline must not add a
        // second popup with another reason.
        Assert.Equal(["ShowDisconnectPopup OpponentDeclinedNextRound"], otherScreens.Calls.Where(c => c.StartsWith("ShowDisconnectPopup")));
        Assert.DoesNotContain(declinerScreens.Calls, c => c.StartsWith("ShowDisconnectPopup"));
        Assert.True(decliner.World.Platform.QuitRequested, "without a scene manager the decliner's game quits");
        Assert.True(match.RunUntil(() => !decliner.World.Net.IsListening), "the decliner's session did not end");
        Assert.Equal(1, decliner.World.Storage.Preferences.GetInt("Wifi_Match_Count", 0));
        Assert.False(other.World.Platform.QuitRequested);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_player_leaving_mid_round_takes_the_other_back_to_the_menu_through_the_popup_and_no_round_follows(bool hostLeaves)
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.StartMatch();
        Assert.True(match.RunUntil(() => BothFighting(match), 15));
        var (leaver, other) = hostLeaves ? (match.Host, match.Client) : (match.Client, match.Host);
        var otherScreens = hostLeaves ? match.ClientScreens : match.HostScreens;
        var leaverScreens = hostLeaves ? match.HostScreens : match.ClientScreens;
        // The staying player had left two matches before this one; the leaver none.
        other.World.Storage.Preferences.SetInt("Wifi_Match_Count", 2);

        // The round has just ended: the next-round screen must not come over the popup.
        Kill(match, 0);
        // No frame runs between the death and this call, so the offer of the next round is still
        // pending when the player leaves.
        leaver.QuitMatch();
        Assert.True(match.RunUntil(() => otherScreens.Calls.Any(c => c.StartsWith("ShowDisconnectPopup")), 15), "the other player was not told");
        // The host that leaves ends the other's connection, which names the other's own id; a client leaving is the host's opponent.
        var told = hostLeaves ? "YouDisconnected" : "OpponentDisconnected";
        Assert.Equal([$"ShowDisconnectPopup {told}"], otherScreens.Calls.Where(c => c.StartsWith("ShowDisconnectPopup")));
        Assert.DoesNotContain(leaverScreens.Calls, c => c.StartsWith("ShowDisconnectPopup"));
        // Outlasts the 3 s from a death to the offer by a second, so an offer that was not called
        // off would have appeared.
        match.RunFor(4);
        Assert.Equal(0, otherScreens.Count("ShowNextRoundUI"));
        Assert.False(other.IsMatchInProgress);

        // The popup's button: back to the menu (here, without a scene manager, the game quits), the match counted.
        other.QuitMatch();
        Assert.True(other.World.Platform.QuitRequested);
        Assert.True(match.RunUntil(() => !other.World.Net.IsListening), "the other's session did not end");
        // Two matches set above plus this one make 3. The leaver began at zero and ends at 1, so
        // its own quitting counts the match once.
        Assert.Equal(3, other.World.Storage.Preferences.GetInt("Wifi_Match_Count", 0));
        Assert.Equal(1, leaver.World.Storage.Preferences.GetInt("Wifi_Match_Count", 0));
    }
}
