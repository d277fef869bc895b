/*
 * Drives the pause of the online match through the two peers of MatchPeers. A test connects or
 * starts a match, calls PauseGame or ResumeGame on one peer's PauseManager, and runs frames until
 * the other peer has followed. It then reads the time scale of the worlds and the popup calls each
 * MatchScreens recorded. The other peer only hears of a call while frames run, so what it holds is
 * checked after RunUntil or RunFor.
 */
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The pause of the online match: asked on either peer, it stops and resumes both, with the popup on both or neither.</summary>
public sealed class MatchPauseTests
{
    /// <summary>
    /// Each row is (host pauses, host resumes): { true, false } has the host pause and the client
    /// resume. The four rows cover both directions, with the same peer or the other one resuming.
    /// </summary>
    public static TheoryData<bool, bool> Askers => new() { { true, false }, { false, true }, { true, true }, { false, false } };

    [Theory]
    [MemberData(nameof(Askers))]
    public void A_pause_from_either_peer_stops_both_and_a_resume_from_either_runs_both_again(bool hostPauses, bool hostResumes)
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 15));
        var worlds = new[] { match.HostWorld, match.ClientWorld };
        var pausing = (hostPauses ? match.Host : match.Client).PauseManager!;
        var resuming = (hostResumes ? match.Host : match.Client).PauseManager!;

        pausing.PauseGame(true);
        // Read with no frame run since the call: the asking peer stops at once, without waiting
        // for the other.
        Assert.Equal(0f, pausing.Time.TimeScale);
        Assert.True(match.RunUntil(() => worlds.All(w => w.Time.TimeScale == 0f), 10), "the other peer did not pause");
        // A second pause while paused sends nothing and shows nothing more.
        pausing.PauseGame(true);
        // One second is well beyond the link's 150 to 190 ms, so a second popup would have arrived
        // before the count.
        match.RunFor(1);
        Assert.Equal((1, 1), (match.HostScreens.Count("ShowPausePopup"), match.ClientScreens.Count("ShowPausePopup")));
        Assert.True(match.Host.PauseManager!.IsPaused && match.Client.PauseManager!.IsPaused);

        resuming.ResumeGame();
        Assert.True(match.RunUntil(() => worlds.All(w => w.Time.TimeScale == 1f), 10), "the match did not run again on both");
        Assert.Equal((1, 1), (match.HostScreens.Count("HidePausePopup"), match.ClientScreens.Count("HidePausePopup")));
    }

    [Fact]
    public void The_host_refuses_a_pause_or_resume_from_the_other_peer_before_the_match_has_started()
    {
        using var match = new MatchPeers();
        match.RunUntilBothConnected();
        // Both peers are connected but neither has called PlayerReady, so the match has not
        // started when this call reaches the host.
        Ragstick.Game.Tests.Online.Weapons.ForgedCall.Send(match.Client.PauseManager!, 1, w => w.WriteBool(true));
        match.RunFor(1);
        Assert.Equal(1f, match.HostWorld.Time.TimeScale);
        Assert.Equal(0, match.HostScreens.Count("ShowPausePopup"));

        // The host stops its own world first; a resume that got through would then show as a time
        // scale of 1.
        match.Host.PauseManager!.PauseGame(false);
        Ragstick.Game.Tests.Online.Weapons.ForgedCall.Send(match.Client.PauseManager!, 3);
        match.RunFor(1);
        Assert.Equal(0f, match.HostWorld.Time.TimeScale);
    }

    [Fact]
    public void A_pause_without_its_popup_stops_both_and_shows_the_popup_on_neither()
    {
        using var match = new MatchPeers();
        match.StartMatch();
        match.Client.PauseManager!.PauseGame(false);
        Assert.True(match.RunUntil(() => match.Host.PauseManager!.IsPaused && match.Client.PauseManager!.IsPaused, 10));
        match.RunFor(0.5);
        Assert.Equal((0, 0), (match.HostScreens.Count("ShowPausePopup"), match.ClientScreens.Count("ShowPausePopup")));
    }

    [Fact]
    public void A_paused_round_holds_its_countdown_on_both_peers()
    {
        using var match = new MatchPeers();
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.HostScreens.Count("ShowCountdown") == 1), "the round did not open");
        match.Client.PauseManager!.PauseGame(true);
        match.RunFor(3);
        // The countdown was on screen when the pause was asked, and three seconds of frames must
        // not have released the fighters on either side.
        Assert.False(match.Host.IsMatchInProgress || match.Client.IsMatchInProgress);
        match.Host.PauseManager!.ResumeGame();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 10), "the fighters were not released after the resume");
    }
}
