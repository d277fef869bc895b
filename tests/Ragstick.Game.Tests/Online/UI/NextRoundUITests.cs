/*
 * Plays through the offer of another round: showing the screen, accepting or declining, and the
 * bar that fills until the round begins. The screen finds the match through the world's
 * singletons, where the constructor registers a counting one, so the tests can tell how often each
 * choice arrived. Accepting reaches the match at once, while declining reaches it after a delay of
 * 1.5 seconds. Time passes only when a test runs the runner, which lets the checks fall just
 * before and just after a deadline.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Tests.Online.UI;

/// <summary>The next-round screen and its progress bar, with a stand-in online match that counts what it is asked.</summary>
public sealed class NextRoundUITests : IDisposable
{
    /// <summary>
    /// Only counts the calls, so a choice sent twice shows up as 2 instead of going unnoticed.
    /// </summary>
    private sealed class CountingMatch : INextRoundChoice
    {
        public int Ready;
        public int Declined;
        public void ReadyForNextRound() => Ready++;
        public void DeclineNextRound() => Declined++;
    }

    private readonly OnlineDisplayWorld w = new();
    private readonly CountingMatch match = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the world and the match both exist by
    /// now.
    /// </summary>
    public NextRoundUITests() => w.World.Singletons.Set<INextRoundChoice>(match);

    public void Dispose() => w.Dispose();

    private NextRoundUI Screen => w.Display.NextRound;
    private LoadingScreen Bar => Screen.loadingScreen!;
    private static NextRoundLook Look => OnlineDisplayWorld.Look.NextRound;

    [Fact]
    public void An_offer_shows_the_buttons_with_neither_status_nor_bar()
    {
        Screen.Show();

        Assert.True(Screen.Owner.ActiveSelf);
        Assert.True(Screen.nextRoundButtonsHolder!.ActiveSelf);
        Assert.False(Screen.nextRoundStatusText!.Owner.ActiveSelf);
        Assert.Equal(Look.OfferText, Screen.nextRoundStatusText.Text);
        Assert.False(Bar.Owner.ActiveSelf);
    }

    [Fact]
    public void Accepting_tells_the_match_once_and_waits_for_the_other_player()
    {
        Screen.Show();

        Screen.nextRoundButton!.OnClick.Invoke();

        Assert.Equal(1, match.Ready);
        Assert.False(Screen.nextRoundButtonsHolder!.ActiveSelf);
        Assert.True(Screen.nextRoundStatusText!.Owner.ActiveSelf);
        Assert.Equal(Look.WaitingText, Screen.nextRoundStatusText.Text);
    }

    [Fact]
    public void Declining_says_so_at_once_and_leaves_the_match_after_a_second_and_a_half()
    {
        Screen.Show();

        Screen.declineNextRoundButton!.OnClick.Invoke();
        Assert.False(Screen.nextRoundButtonsHolder!.ActiveSelf);
        Assert.Equal(Look.LeavingText, Screen.nextRoundStatusText!.Text);
        // 1.46 s falls just short of the delay and the next 0.06 s carries it to 1.52 s; the 3 s
        // after that would reveal a second call.
        w.Runner.RunSeconds(1.46);
        Assert.Equal(0, match.Declined);
        w.Runner.RunSeconds(0.06);
        Assert.Equal(1, match.Declined);
        w.Runner.RunSeconds(3);
        Assert.Equal(1, match.Declined);
    }

    [Fact]
    public void A_click_counts_once_per_offer_and_not_at_all_once_hidden()
    {
        Screen.Show();
        // Showing the screen twice before the click catches a button handler added on each Show,
        // which would count 2.
        Screen.Show();
        Screen.nextRoundButton!.OnClick.Invoke();
        Assert.Equal(1, match.Ready);

        Screen.Hide();
        Assert.False(Screen.Owner.ActiveSelf);
        Screen.nextRoundButton.OnClick.Invoke();
        Screen.declineNextRoundButton!.OnClick.Invoke();
        // Two seconds outlast the delay before a decline is passed on, so a click wrongly accepted
        // on the hidden screen would have been counted by now.
        w.Runner.RunSeconds(2);
        Assert.Equal((1, 0), (match.Ready, match.Declined));

        Screen.Show();
        Screen.nextRoundButton.OnClick.Invoke();
        // The total is 2 because the new offer takes one click again, on top of the one from the
        // first offer.
        Assert.Equal(2, match.Ready);
    }

    // the round starts in this many seconds → when the bar is full (the bar fills twice as fast)
    [Theory]
    [InlineData(3f, 1.5)]
    [InlineData(1f, 0.5)]
    [InlineData(5f, 2.5)]
    public void Once_both_accepted_the_bar_fills_in_half_the_time_to_the_next_round(float seconds, double full)
    {
        Screen.Show();
        Screen.nextRoundButton!.OnClick.Invoke();

        Screen.OnNextRoundAccepted(seconds);

        Assert.Equal(Look.StartingText, Screen.nextRoundStatusText!.Text);
        Assert.True(Bar.Owner.ActiveSelf);
        Assert.Equal(0f, Bar.progressBar!.FillAmount);
        // For a round in 3 s the bar is full at 1.5 s: it is read at 0.75 s (half), at 1.45 s (not
        // yet full) and at 1.51 s, where it must stop at exactly 1.
        w.Runner.RunSeconds(full / 2, 0.01);
        Assert.Equal(0.5f, Bar.progressBar.FillAmount, 1);
        w.Runner.RunSeconds(full / 2 - 0.05, 0.01);
        Assert.True(Bar.progressBar.FillAmount < 1f);
        w.Runner.RunSeconds(0.06, 0.01);
        Assert.Equal(1f, Bar.progressBar.FillAmount);
    }

    [Fact]
    public void A_bar_shown_for_no_time_is_full_at_once_and_hiding_it_stops_it()
    {
        Screen.Show();
        Bar.Show(0f);
        // The fill is worked out as frames run, so one frame is needed; a length of zero must give
        // exactly 1 and not the result of dividing by zero.
        w.Runner.RunFrames(1);
        Assert.Equal(1f, Bar.progressBar!.FillAmount);

        Bar.Hide();
        Assert.False(Bar.Owner.ActiveSelf);
        // Hiding also clears the running flag and the elapsed time, so nothing carries over to the
        // next Show.
        Assert.False(Bar.isRunning);
        Assert.Equal(0f, Bar.elapsed);
    }

    [Fact]
    public void A_bar_shown_again_starts_from_empty()
    {
        Screen.Show();
        Bar.Show(2f);
        w.Runner.RunSeconds(0.8, 0.01);
        // The bar is well on its way after 0.8 s; if this call did not reset the elapsed time, the
        // fill after one more 0.01 s frame would be far above 0.01.
        Bar.Show(2f);
        w.Runner.RunFrames(1, 0.01);

        Assert.Equal(0.01f, Bar.progressBar!.FillAmount, 2);
    }

    [Fact]
    public void With_no_online_match_a_choice_is_logged_and_nothing_breaks()
    {
        // Takes away the match registered by the constructor, so the lookup finds none when the
        // choice is made.
        w.World.Singletons.Clear<INextRoundChoice>(match);
        Screen.Show();

        Screen.declineNextRoundButton!.OnClick.Invoke();
        // Runs past the 1.5 s delay, so the decline has come due before the log is checked.
        w.Runner.RunSeconds(2);

        Assert.True(w.Logged(LogLevel.Warning, "no online match"));
    }
}
