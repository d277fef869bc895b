/*
 * Sends the host calls its own client manager would not send and checks which ones it acts on. The
 * client world holds a ManagerForger in place of a NetworkGameManager, so a test writes each call
 * by hand, runs frames until the host's running count of refusals or its state changes, then reads
 * the host's records, screens and log. In the host's records, index 0 is the host (id 0) and index
 * 1 the client. The later tests need StartedWithForger first, to reach a round.
 */
using Ragstick.Engine;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>What a hostile client can send the match manager, and what the host makes of it.</summary>
public sealed class MatchTrustTests
{
    /// <summary>
    /// Part of the error line the host logs for a refused call; the flood test counts lines by it.
    /// </summary>
    private const string Refused = "carried values out of range";

    // The host's tables: no weapon and no skin yet (−1 only), twelve colour presets.
    private static readonly Dictionary<string, Action<ManagerForger, ulong>> Forged = new()
    {
        { "the host's id", (f, _) => f.SendReady(0, (-1, -1, -1)) },
        { "an unknown id", (f, _) => f.SendReady(5, (-1, -1, -1)) },
        { "no choice", (f, me) => f.SendReady(me, null) },
        { "weapon 0 of none", (f, me) => f.SendReady(me, (0, -1, -1)) },
        { "weapon -2", (f, me) => f.SendReady(me, (-2, -1, -1)) },
        { "skin 0 of none", (f, me) => f.SendReady(me, (-1, 0, -1)) },
        { "colour 12 of 12", (f, me) => f.SendReady(me, (-1, -1, 12)) },
        { "colour int.MinValue", (f, me) => f.SendReady(me, (-1, -1, int.MinValue)) },
        { "a cut record", (f, me) => f.Send(ManagerForger.Ready, w => { w.WritePacked(me); w.WriteBool(true); w.WriteInt32(-1); }) },
        { "a byte too many", (f, me) => f.Send(ManagerForger.Ready, w => { w.WritePacked(me); w.WriteBool(false); w.WriteByte(0); }) },
    };

    /// <summary>
    /// Only the names go into the rows; the test looks up the call to send in Forged by that name.
    /// </summary>
    public static TheoryData<string> ForgedReadyCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedReadyCalls))]
    public void A_ready_call_with_a_forged_sender_or_a_choice_off_the_tables_is_refused_and_logged_and_the_real_one_still_counts(
        string call)
    {
        using var match = new MatchPeers(MatchPeers.Lossy, hostileClient: true);
        var forger = match.Forger!;
        Assert.True(match.RunUntil(() => forger.IsSpawned && match.Host.Records.Count == 2), "the hostile client did not connect");
        // Refused is a running count, so the test waits for it to pass the value held before the
        // call.
        var refusedBefore = match.HostWorld.Net.Refused;

        Forged[call](forger, match.ClientId);
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused > refusedBefore), $"{call} was not refused");
        // Both records are checked, since a call in the host's name could have marked the host
        // ready instead of the client.
        Assert.All(match.Host.Records, r => Assert.False(r.IsReady || r.Choice != null));

        // Twelve presets run from 0 to 11, so 11 is the last valid colour, one below the refused
        // 12. A refused call must not use up the client's turn to be ready.
        forger.SendReady(match.ClientId, (-1, -1, 11));
        Assert.True(match.RunUntil(() => match.Host.Records[1].IsReady), "the valid ready call was not taken");
        Assert.Equal(11, match.Host.Records[1].Choice!.Color);
        Assert.False(match.Host.Records[0].IsReady);
        Assert.True(OnlinePeers.Lines(match.HostWorld, LogLevel.Error, "") >= 1);
    }

    [Fact]
    public void A_flood_of_forged_ready_calls_is_refused_a_few_log_lines_a_second_and_the_match_still_starts()
    {
        using var match = new MatchPeers(hostileClient: true);
        var forger = match.Forger!;
        Assert.True(match.RunUntil(() => forger.IsSpawned && match.Host.Records.Count == 2));
        var refusedBefore = match.HostWorld.Net.Refused;

        for (var i = 0; i < 200; i++) forger.SendReady(0, (-1, -1, -1));
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused >= refusedBefore + 200));
        // The count of refusals rises by all 200, while the log may hold 5 lines at most: logging
        // is limited, counting is not.
        Assert.InRange(OnlinePeers.Lines(match.HostWorld, LogLevel.Error, Refused), 1, 5);

        match.Host.PlayerReady();
        // The same three values as in the flood, but under the sender's own id: -1 means no choice
        // and is valid, so it was the id that had them refused.
        forger.SendReady(match.ClientId, (-1, -1, -1));
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.ClientWorld).Count == 2), "the match did not start");
        Assert.True(match.Host.MatchStarted);
    }

    [Fact]
    public void A_ready_call_once_the_match_is_starting_changes_no_choice()
    {
        using var match = new MatchPeers(hostileClient: true);
        var forger = match.Forger!;
        Assert.True(match.RunUntil(() => forger.IsSpawned && match.Host.Records.Count == 2));
        match.Host.PlayerReady();
        forger.SendReady(match.ClientId, (-1, -1, 4));
        Assert.True(match.RunUntil(() => match.Host.MatchStarted));
        var refusedBefore = match.HostWorld.Net.Refused;

        // Colour 7 is within the presets and the id is the sender's own, so only the moment can
        // have it refused. Waiting for the refusal makes sure the host has handled the call before
        // the colour is read.
        forger.SendReady(match.ClientId, (-1, -1, 7));
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused > refusedBefore));
        Assert.Equal(4, match.Host.Records[1].Choice!.Color);
    }

    /// <summary>Both ready (the hostile client by a valid call), run until the round's fighters reach the client.</summary>
    private static ManagerForger StartedWithForger(MatchPeers match)
    {
        // Needs a MatchPeers built with hostileClient, or Forger is null. The client world has no
        // manager to register the fighters, so on return the round is not open yet: the test must
        // send ControllerAssigned for both ids itself.
        var forger = match.Forger!;
        Assert.True(match.RunUntil(() => forger.IsSpawned && match.Host.Records.Count == 2));
        match.Host.PlayerReady();
        forger.SendReady(match.ClientId, (-1, -1, -1));
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.ClientWorld).Count == 2));
        return forger;
    }

    [Fact]
    public void The_round_opens_only_once_both_fighters_are_registered_however_often_one_is()
    {
        using var match = new MatchPeers(hostileClient: true);
        var forger = StartedWithForger(match);
        var refusedBefore = match.HostWorld.Net.Refused;

        void Register(ulong id) => forger.Send(ManagerForger.ControllerAssigned, w => w.WritePacked(id));
        // The host's id twice and one that belongs to no peer: three calls, but just one fighter
        // registered. A host that merely counted calls would open the round here.
        Register(0);
        Register(0);
        Register(9);
        for (var i = 0; i < 50; i++) forger.Send(ManagerForger.ReadyReceived, _ => { });
        // The calls arrive in the order sent: once the last kind has been heard the rest have, then three seconds more.
        Assert.True(match.RunUntil(() => OnlinePeers.Lines(match.HostWorld, LogLevel.Info, "a second start was left out") > 0, 10),
            "the ready answers did not reach the host");
        match.RunFor(3.0);
        Assert.False(match.Host.IsMatchInProgress);
        Assert.Equal(0, match.HostScreens.Count("ShowGameUI"));
        // Of the 53 calls sent just one is refused, and the fifty ready answers leave a single log
        // line between them.
        Assert.Equal(1, match.HostWorld.Net.Refused - refusedBefore);
        Assert.Equal(1, OnlinePeers.Lines(match.HostWorld, LogLevel.Info, "a second start was left out"));

        Register(match.ClientId);
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress), "the round did not open");
        // Repeats a registration once the round is open; four seconds of frames then give a second
        // opening time to show in the screen counts.
        Register(match.ClientId);
        match.RunFor(4.0);
        Assert.Equal((1, 1), (match.HostScreens.Count("ShowGameUI"), match.HostScreens.Count("ShowCountdown")));
        Assert.Equal(0, OnlinePeers.Lines(match.HostWorld, LogLevel.Error, "already opening"));
    }

    [Fact]
    public void A_next_round_acceptance_counts_only_between_rounds_and_for_the_sender_and_a_decline_only_between_rounds()
    {
        using var match = new MatchPeers(hostileClient: true);
        var forger = StartedWithForger(match);
        // Registers both fighters from the client, as the host opens the round only when it has
        // both.
        foreach (var id in new[] { 0UL, match.ClientId }) forger.Send(ManagerForger.ControllerAssigned, w => w.WritePacked(id));
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress), "the round did not open");
        // Taken once the round is open, so the totals below count from here: two refusals during
        // the round, then two more after it.
        var refusedBefore = match.HostWorld.Net.Refused;
        void Accept(ulong id) => forger.Send(ManagerForger.NextRoundReady, w => w.WritePacked(id));

        // During the round: neither an acceptance nor a decline.
        Accept(match.ClientId);
        forger.Send(ManagerForger.NextRoundDeclined, _ => { });
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused == refusedBefore + 2), "the calls during the round were not refused");
        // Damage on the host's own fighter ends the round at once: the next line reads the result
        // with no frame run, and the calls below fall between rounds.
        MatchPeers.FighterOf(match.HostWorld, 0).ApplyDamage(20f);
        Assert.False(match.Host.IsMatchInProgress);
        // Between rounds: one in the host's name and one naming nobody are refused; the sender's own counts.
        Accept(0);
        Accept(9);
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused == refusedBefore + 4), "the forged acceptances were not refused");
        Assert.All(match.Host.Records, r => Assert.False(r.NextRoundReady));
        Accept(match.ClientId);
        Assert.True(match.RunUntil(() => match.Host.Records[1].NextRoundReady), "the sender's own acceptance did not count");
        Assert.False(match.Host.Records[0].NextRoundReady);
        // One acceptance of two is in. The frames give a next round time to start wrongly, and the
        // host's world must still hold just two fighters.
        match.RunFor(1.5);
        Assert.Equal(2, MatchPeers.Fighters(match.HostWorld).Count);
    }
}
