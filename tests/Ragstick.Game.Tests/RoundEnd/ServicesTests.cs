/*
 * Checks the remote settings holder's defaults and round counting, and the match timing done by
 * the analytics object. The tests drive a RoundEndFixture with fixed frame lengths, so durations
 * can be worked out by hand, and then read back the events that were recorded under a given name.
 * A match becomes tracked with its first RoundEnd and stops being tracked with MatchEnd, so the
 * order of those calls decides what is sent.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Tests.RoundEnd;

public class ServicesTests
{
    [Fact]
    public void A_bare_remote_settings_holder_keeps_the_local_defaults()
    {
        var remote = new FirebaseManager();
        Assert.Equal((4, 5, true, 0, false),
            (remote.BossFightLevel, remote.SurvivalLevel, remote.DailyRewardSystem, remote.CoinsWin, remote.BossFight));
    }

    [Theory]
    [InlineData(GameModes.OnePlayer, 21, AnalyticsNames.Map, "Lockout")]
    [InlineData(GameModes.FourPlayers, -1, AnalyticsNames.Map, "Random")]
    [InlineData(GameModes.TwoPlayers, 44, AnalyticsNames.Map, "custom map")]
    [InlineData(GameModes.MiniGames, 0, AnalyticsNames.MiniGame, "3")]
    [InlineData(GameModes.BattleModes, 0, AnalyticsNames.BattleMode, "3")]
    public void Rounds_are_counted_and_reported_with_what_was_played(int mode, int map, string key, string played)
    {
        // Map and minigameMap are both set in every case, so the expected text shows which one the
        // mode reads: the last two cases pass map 0 and still report "3". The count is read from
        // the second event, where it must have reached 2.
        using var f = new RoundEndFixture(settings: g => { g.map = map; g.minigameMap = 3; });
        var remote = f.World.CreateObject("Remote").AddComponent<FirebaseManager>();
        remote.LogGameRounds(mode);
        remote.LogGameRounds(mode);

        Assert.Equal(2, remote.Rounds);
        var events = f.EventsNamed(AnalyticsNames.Rounds);
        Assert.Equal(2, events.Length);
        Assert.Equal(played, events[1].Parameters[key]);
        Assert.Equal(2, events[1].Parameters[AnalyticsNames.Count]);
    }

    [Theory]
    [InlineData(GameModes.Survival)]
    [InlineData(GameModes.BossFight)]
    [InlineData(GameModes.MapEditorTest)]
    public void Other_modes_count_their_rounds_without_reporting(int mode)
    {
        using var f = new RoundEndFixture();
        var remote = f.World.CreateObject("Remote").AddComponent<FirebaseManager>();
        remote.LogGameRounds(mode);
        Assert.Equal(1, remote.Rounds);
        Assert.Empty(f.EventsNamed(AnalyticsNames.Rounds));
    }

    [Fact]
    public void A_match_is_timed_from_its_first_round_and_reported_once()
    {
        using var f = new RoundEndFixture();
        // No round has ended yet, so there is no match to report and this call must send nothing.
        f.Analytics.MatchEnd(3, 1);
        Assert.Empty(f.EventsNamed(AnalyticsNames.MatchEnd));

        // 50 frames of 0.02 s make the 1.0 s expected for the round.
        f.Runner.RunFrames(50, 0.02);
        f.Analytics.RoundEnd(true, false);
        var round = Assert.Single(f.EventsNamed(AnalyticsNames.RoundEnd));
        Assert.Equal(1.0, (double)round.Parameters[AnalyticsNames.Duration], 3);
        Assert.True(f.Analytics.MatchTracked);

        // The next round starts with the next scene load.
        f.World.Scenes.ReloadActiveScene();
        // This single frame completes the scene load. It is not part of the next round, which
        // lasts 25 × 0.02 = 0.5 s, but the match clock does include it: 1.0 + 0.02 + 0.5 = 1.52 s.
        f.Runner.RunFrames(1, 0.02);
        f.Runner.RunFrames(25, 0.02);
        f.Analytics.RoundEnd(true, true);
        Assert.Equal(0.5, (double)f.EventsNamed(AnalyticsNames.RoundEnd)[1].Parameters[AnalyticsNames.Duration], 3);

        f.Analytics.MatchEnd(2, 0);
        // The first call has already closed the match, so the repeat must add no second event.
        f.Analytics.MatchEnd(2, 0);
        var match = Assert.Single(f.EventsNamed(AnalyticsNames.MatchEnd));
        Assert.Equal(1.52, (double)match.Parameters[AnalyticsNames.Duration], 3);
        Assert.Equal((2, 0), ((int)match.Parameters[AnalyticsNames.VictoriesPlayer1], (int)match.Parameters[AnalyticsNames.VictoriesPlayer2]));
        Assert.False(f.Analytics.MatchTracked);
    }

    [Fact]
    public void Going_home_after_a_round_reports_the_match_with_the_victories_of_slots_1_and_2()
    {
        using var f = new RoundEndFixture();
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        // The round has to outlast the minimum match time before the kill; the 0.3 s after it lets
        // the round settle the win for slot 1 before the player goes home.
        f.Seconds(RoundEndTuning.MinMatchTime + 0.1);
        f.Kill(computer);
        f.Seconds(0.3);

        f.Hud.HomeG();
        var match = Assert.Single(f.EventsNamed(AnalyticsNames.MatchEnd));
        Assert.Equal(1, match.Parameters[AnalyticsNames.VictoriesPlayer1]);
        Assert.Equal(0, match.Parameters[AnalyticsNames.VictoriesPlayer2]);
    }
}
