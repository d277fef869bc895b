/*
 * Checks the analytics events of rounds, matches and interstitials, and the local file they are
 * written to. Most tests use a RoundEndFixture, whose match is already running when the
 * constructor returns; tests that need their own line-up first end that match, set the mode and
 * data, and then call MatchStart and MatchEnd. Events are read back from the fixture's list, by
 * name or position. The last group looks at the log file itself, including its size limit and
 * paths that can't be written.
 */
using System.Text.Json;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Services;

public class AnalyticsTests
{
    [Theory]
    [InlineData(GameModes.OnePlayer, 21, "one_player", "Map_22_Lockout_rounds")]
    [InlineData(GameModes.FourPlayers, -1, "four_players", "Random_rounds")]
    [InlineData(GameModes.TwoPlayers, 44, "two_players", "CustomMap_rounds")]
    [InlineData(GameModes.MiniGames, 0, "mini_games", "Tetrisk")]
    [InlineData(GameModes.BattleModes, 0, "battle_modes", "Battle_4")]
    public void Rounds_are_counted_and_reported_under_the_mode_with_what_was_played(int mode, int map, string eventName, string parameter)
    {
        // The event is named after the mode and the parameter after what was played, with the
        // running count as its value. Indexes from 0 appear as numbers from 1: map 21 becomes
        // Map_22, and minigameMap 3 becomes Battle_4.
        using var f = new RoundEndFixture(settings: g => { g.map = map; g.minigameMap = 3; });
        var remote = f.World.CreateObject("Remote").AddComponent<FirebaseManager>();
        remote.LogGameRounds(mode);
        remote.LogGameRounds(mode);

        Assert.Equal(2, remote.Rounds);
        var events = f.EventsNamed(eventName);
        Assert.Equal(2, events.Length);
        Assert.Equal(2, events[1].Parameters[parameter]);
    }

    [Theory]
    [InlineData(GameModes.Survival)]
    [InlineData(GameModes.BossFight)]
    [InlineData(GameModes.MapEditorTest)]
    public void Other_modes_count_their_rounds_without_reporting(int mode)
    {
        using var f = new RoundEndFixture();
        var remote = f.World.CreateObject("Remote").AddComponent<FirebaseManager>();
        // Compared with the count beforehand instead of with zero, so events sent while the
        // fixture was set up don't matter.
        var before = f.Events.Count;
        remote.LogGameRounds(mode);
        Assert.Equal(1, remote.Rounds);
        Assert.Equal(before, f.Events.Count);
    }

    [Fact]
    public void A_match_runs_from_the_match_scene_load_and_its_rounds_and_end_are_timed_in_whole_seconds()
    {
        using var f = new RoundEndFixture();
        Assert.True(f.Analytics.MatchRunning);
        // 60 × 0.02 = 1.2 s is reported as 1. The next round's 0.6 s is reported as 0 and the
        // whole match of about 1.8 s as 1, so durations are cut down to whole seconds, not
        // rounded.
        f.Runner.RunFrames(60, 0.02);
        f.Analytics.RoundEnd(true, false);
        var round = Assert.Single(f.EventsNamed(AnalyticsNames.RoundEnd));
        Assert.Equal(1, round.Parameters[AnalyticsNames.Duration]);
        Assert.Equal("False", round.Parameters[AnalyticsNames.HumanWon]);
        Assert.Equal(10, round.Parameters.Count);

        // The next round starts with the next load of the match scene; the match goes on.
        f.World.Scenes.ReloadActiveScene();
        f.Runner.RunFrames(30, 0.02);
        f.Analytics.RoundEnd(true, true);
        // The round clock restarts with the scene load while the match clock runs on.
        Assert.Equal(0, f.EventsNamed(AnalyticsNames.RoundEnd)[1].Parameters[AnalyticsNames.Duration]);

        f.Analytics.MatchEnd(2, 0);
        // The match is already closed, so the second call must leave one event of each kind.
        f.Analytics.MatchEnd(2, 0);
        var players = Assert.Single(f.EventsNamed(AnalyticsNames.MatchPlayers));
        Assert.Equal(24, players.Parameters.Count);
        Assert.Equal(1, players.Parameters[AnalyticsNames.Duration]);
        Assert.Equal(15, Assert.Single(f.EventsNamed(AnalyticsNames.MatchSettings)).Parameters.Count);
        Assert.False(f.Analytics.MatchRunning);
    }

    [Fact]
    public void The_match_players_and_settings_say_what_was_played()
    {
        using var f = new RoundEndFixture();
        var a = f.Analytics;
        // Ends the match the fixture started and drops its events, so that MatchStart below opens
        // one with the data set here.
        a.MatchEnd(0, 0);
        f.Events.Clear();
        a.SetGameMode(AnalyticsGameMode.BossFight);
        a.SetData([0, 0, 3, -1], 4, 2, "ab", 0, 0, 1, 1.5f, 12f, 3f, 0.2f, 0.4f, "cd", 1, 7, 3, "ef", 1, 9, 4, "gh", 1,
            true, 44, 0, 0, true, true, false, true, GameManager.LeftHandedText, false);
        a.MatchStart();
        a.MatchEnd(0, 0);

        // Slots are numbered from 1 and follow the type array [0, 0, 3, -1]: two humans, a hard
        // computer and an empty slot. The empty one reports "None" as its type but lower-case
        // "none" for its other values. In this mode the map parameter holds the mode's name.
        var players = Assert.Single(f.EventsNamed(AnalyticsNames.MatchPlayers)).Parameters;
        Assert.Equal("BossFight", players[AnalyticsNames.Mode]);
        Assert.Equal("BossFight_2H0C", players[AnalyticsNames.LineUp]);
        Assert.Equal("BossFight", players[AnalyticsNames.Map]);
        Assert.Equal("gun", players[AnalyticsNames.Slot(1, "weapon")]);
        Assert.Equal("Round_Head", players[AnalyticsNames.Slot(1, "skin")]);
        Assert.Equal("False", players[AnalyticsNames.Slot(1, "outline")]);
        Assert.Equal("Random", players[AnalyticsNames.Slot(2, "weapon")]);
        Assert.Equal("CPU_Hard", players[AnalyticsNames.Slot(3, "type")]);
        Assert.Equal("None", players[AnalyticsNames.Slot(4, "type")]);
        Assert.Equal("none", players[AnalyticsNames.Slot(4, "weapon")]);
        Assert.Equal("none", players[AnalyticsNames.Slot(4, "colour")]);

        var settings = Assert.Single(f.EventsNamed(AnalyticsNames.MatchSettings)).Parameters;
        Assert.Equal("False", settings[AnalyticsNames.DamageOff]);
        Assert.Equal("False", settings[AnalyticsNames.EnergyShield]);
        // Numbers and switches in the settings are sent as text, so 1.5 is expected as "1.5" and a
        // switch as "True" or "False".
        Assert.Equal("1.5", settings[AnalyticsNames.DamageMultiplier]);
        Assert.Equal("no_teams", settings[AnalyticsNames.Teams]);
    }

    /// <summary>
    /// In a boss fight with an empty slot the line-up gives one computer fewer than the types hold:
    /// 2 become 1C, and in the test above 1 becomes 0C. With all four slots filled the full number
    /// is given, as in 0H4C and 1H3C. Three or four players get the mode name without counts.
    /// </summary>
    [Theory]
    [InlineData(1, 1, AnalyticsGameMode.OnePlayer, "OnePlayer_1H1C")]
    [InlineData(0, 2, AnalyticsGameMode.BossFight, "BossFight_0H1C")]
    [InlineData(0, 4, AnalyticsGameMode.BossFight, "BossFight_0H4C")]
    [InlineData(1, 3, AnalyticsGameMode.BossFight, "BossFight_1H3C")]
    [InlineData(2, 2, AnalyticsGameMode.TwoPlayers, "TwoPlayers_2H2C")]
    [InlineData(3, 1, AnalyticsGameMode.ThreeFourPlayers, "ThreeFourPlayers")]
    public void The_line_up_names_the_humans_and_computers(int humans, int computers, AnalyticsGameMode mode, string expected)
    {
        using var f = new RoundEndFixture();
        f.Analytics.MatchEnd(0, 0);
        // Humans come first, then computers, then empty slots, cut to four entries: 1 and 1 give
        // [0, 2, -1, -1].
        var types = Enumerable.Repeat(0, humans).Concat(Enumerable.Repeat(2, computers)).Concat(Enumerable.Repeat(-1, 4)).Take(4).ToArray();
        f.Analytics.SetGameMode(mode);
        f.Analytics.SetData(types, 1, 1, "", 0, 1, 1, 1, 1, 1, 1, 1, "", 0, 1, 1, "", 0, 1, 1, "", 0, true, 3, 0, 0, true, true, true, true, "", false);
        f.Analytics.MatchStart();
        f.Analytics.MatchEnd(0, 0);
        Assert.Equal(expected, f.EventsNamed(AnalyticsNames.MatchPlayers)[^1].Parameters[AnalyticsNames.LineUp]);
    }

    [Fact]
    public void Interstitials_are_counted_by_mode_and_reported_with_the_editor_usage_at_quit()
    {
        using var f = new RoundEndFixture();
        f.Analytics.MatchEnd(0, 0);
        f.Events.Clear();
        // A second analytics object must remove itself within a frame; otherwise two would report
        // at quit.
        var fresh = f.World.CreateObject("Second").AddComponent<S_FirebaseAnalytics>();
        f.Runner.RunFrames(1);
        Assert.True(fresh.Owner.IsDestroyed);

        // The interstitial shown under mode 0 must not be credited to one player, whose count
        // stays 0 below, while the two under Survival give 2.
        f.Analytics.SetGameMode(0);
        f.Analytics.RegisterInterstitialShown();
        f.Analytics.SetGameMode(AnalyticsGameMode.Survival);
        f.Analytics.RegisterInterstitialShown();
        f.Analytics.RegisterInterstitialShown();
        f.Analytics.SetMapEditorOpened();
        // Quitting sends the two summary events, and their order matters here because they are
        // read by position.
        f.World.Platform.Quit();

        Assert.Equal([AnalyticsNames.EditorUsage, AnalyticsNames.Interstitials], f.Events.Select(e => e.Name));
        Assert.Equal("True", f.Events[0].Parameters[AnalyticsNames.EditorOpened]);
        Assert.Equal("False", f.Events[0].Parameters[AnalyticsNames.CustomMapSaved]);
        Assert.Equal(2, f.Events[1].Parameters["Survival"]);
        Assert.Equal(0, f.Events[1].Parameters["OnePlayer"]);
        Assert.Equal(7, f.Events[1].Parameters.Count);
    }

    [Fact]
    public void The_local_analytics_log_holds_each_event_with_its_parameters_and_is_rotated_at_its_limit()
    {
        using var f = new RoundEndFixture();
        f.Analytics.RoundEnd(true, true);
        // The log holds one JSON object per line with the newest last, so the last line is the
        // round that just ended. Its duration is 0 because no frame has run.
        var lines = File.ReadAllLines(Path.Combine(f.DataPath, AnalyticsLog.FileName));
        using var last = JsonDocument.Parse(lines[^1]);
        Assert.Equal(AnalyticsNames.RoundEnd, last.RootElement.GetProperty("event").GetString());
        Assert.Equal("True", last.RootElement.GetProperty("parameters").GetProperty(AnalyticsNames.HumanWon).GetString());
        Assert.Equal(0, last.RootElement.GetProperty("parameters").GetProperty(AnalyticsNames.Duration).GetInt32());
        Assert.True(last.RootElement.TryGetProperty("time", out _));

        // A second log on the same file with a 600-byte limit. Ten events exceed it, so older
        // lines must move to the other file while the newest, n = 9, stays in the current one.
        var small = new AnalyticsLog(f.World, maxBytes: 600);
        for (var i = 0; i < 10; i++) small.Append(new AnalyticsEvent("tick", new Dictionary<string, object> { ["n"] = i }));
        Assert.True(new FileInfo(Path.Combine(f.DataPath, AnalyticsLog.FileName)).Length <= 600);
        Assert.True(File.Exists(Path.Combine(f.DataPath, AnalyticsLog.OlderFileName)));
        Assert.Contains("\"n\":9", File.ReadAllText(Path.Combine(f.DataPath, AnalyticsLog.FileName)));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task A_log_path_that_is_a_pipe_or_a_folder_is_named_once_and_the_events_are_dropped(string what)
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.DataPath, AnalyticsLog.FileName);
        // The folder must exist first, since mkfifo doesn't create missing parents. The pipe case
        // needs a system that has the mkfifo command.
        Directory.CreateDirectory(t.DataPath);
        if (what == "pipe")
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) await mkfifo.WaitForExitAsync();
        else Directory.CreateDirectory(path);
        var log = new AnalyticsLog(t.World);
        // A pipe with no reader would block its writer for good.
        await HangGuard.Run(() =>
        {
            // Three appends and one logged error show that the failure is reported just the first
            // time and that Append doesn't throw to its caller.
            for (var i = 0; i < 3; i++) log.Append(new AnalyticsEvent("tick", new Dictionary<string, object> { ["n"] = i }));
        }, "appending to the log");
        Assert.Single(t.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Analytics events cannot be written"));
    }

    [Fact]
    public void Going_home_after_a_round_reports_the_match()
    {
        using var f = new RoundEndFixture();
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        f.Seconds(2.5f + 0.1);
        // The computer's death leaves one team, and the 0.3 s that follow let the round register
        // its end before HomeG closes the match.
        f.Kill(computer);
        f.Seconds(0.3);

        f.Hud.HomeG();
        Assert.Single(f.EventsNamed(AnalyticsNames.MatchPlayers));
        Assert.Single(f.EventsNamed(AnalyticsNames.MatchSettings));
    }
}
