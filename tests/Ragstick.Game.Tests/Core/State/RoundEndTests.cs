/*
 * Covers the end of a round: who wins, what is paid and saved, what is reported, and which panel
 * appears. Most tests follow one path: build the fixture, add fighters, let the minimum time pass,
 * kill one, then run ChainTime so that the delayed steps after the last removal have happened.
 * Kill takes the fighter off the target list before telling the round, which decides from those
 * left. Slot types and teams in the settings have to match the fighters added.
 */
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;

namespace Ragstick.Game.Tests.Core.State;

public class RoundEndTests
{
    /// <summary>The last removal's chain grants the gains 0.23 s after it; a little more lets every step run.</summary>
    private const double ChainTime = 0.3;

    /// <summary>
    /// Runs 0.1 s past the 2.5 s a round must last to pay anything; without this call a test sees
    /// gains of zero.
    /// </summary>
    private static void AfterMinimumTime(RoundEndFixture f) => f.Seconds(2.5 + 0.1);

    [Fact]
    public void A_human_beating_a_hard_computer_is_paid_in_both_stores_and_the_round_is_reported()
    {
        // Totals that are not zero show that gains are added to what the player had and do not
        // replace it.
        using var f = new RoundEndFixture(settings: g => { g.coins = 20; g.exp = 30; });
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);

        f.Kill(computer);
        // The round is over as soon as the removal is reported, while the gains come later in the
        // chain.
        Assert.True(f.Round.endGame);
        f.Seconds(ChainTime);

        Assert.InRange(f.Round.expToWin, 7, 10);
        Assert.InRange(f.Round.goldToWin, 4, 5);
        Assert.Equal(20 + f.Round.goldToWin, f.Manager.coins);
        Assert.Equal(30 + f.Round.expToWin, f.Manager.exp);
        var stores = f.World.Storage;
        // Each total must reach both the preferences and the save file; the default of -1 tells a
        // missing entry from a stored zero.
        Assert.Equal(f.Manager.coins, stores.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(f.Manager.coins, stores.SaveFile.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(f.Manager.exp, stores.Preferences.GetInt(StoredKeys.Exp, -1));
        Assert.Equal(f.Manager.exp, stores.SaveFile.GetInt(StoredKeys.Exp, -1));
        Assert.Equal(1, stores.Preferences.GetInt(StoredKeys.RoundsPlayed, 0));

        var roundEnd = Assert.Single(f.EventsNamed(AnalyticsNames.RoundEnd));
        Assert.Equal("True", roundEnd.Parameters[AnalyticsNames.HumanPresent]);
        Assert.Equal("True", roundEnd.Parameters[AnalyticsNames.HumanWon]);
        var rounds = Assert.Single(f.EventsNamed("one_player"));
        Assert.Equal(1, rounds.Parameters["Map_22_Lockout_rounds"]);
        Assert.Equal(0, S_RewardWeapon.LostInARow);
    }

    [Fact]
    public void Rounds_count_on_in_one_remote_settings_holder_that_the_first_round_end_makes()
    {
        using var f = new RoundEndFixture();
        // No holder exists until a round ends, so the count seen below must come from one the
        // round's end created.
        Assert.Null(f.World.Singletons.Get<FirebaseManager>());
        for (var round = 1; round <= 2; round++)
        {
            if (round > 1)
            {
                // The second round needs a fresh match scene; the frame after the reload lets it
                // come up before fighters are added to its round manager.
                f.World.Scenes.ReloadActiveScene();
                f.Runner.RunFrames(1);
            }
            f.AddFighter(0, 0);
            var computer = f.AddFighter(1, 1);
            AfterMinimumTime(f);
            f.Kill(computer);
            f.Seconds(ChainTime);
        }

        Assert.Equal([1, 2], f.EventsNamed("one_player").Select(e => (int)e.Parameters["Map_22_Lockout_rounds"]));
        Assert.Equal(2, f.World.Singletons.Get<FirebaseManager>()!.Rounds);
        // The second round end must find the surviving holder; making another would start the
        // count again.
        Assert.Single(f.World.FindAll<FirebaseManager>());
    }

    [Fact]
    public void The_remote_coin_figure_pays_for_beating_a_computer()
    {
        using var f = new RoundEndFixture();
        // The holder is placed before the round ends, so the round takes its figure of 12 in place
        // of the usual gain, and the coins go from 0 to 12.
        f.World.CreateObject("Remote settings").AddComponent<FirebaseManager>().CoinsWin = 12;
        f.AddFighter(0, 0);
        var computer = f.AddFighter(2, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);
        Assert.Equal(12, f.Round.goldToWin);
        Assert.Equal(12, f.Manager.coins);
    }

    /// <summary>
    /// The first case starts at the largest int. In the second, 2,147,483,645 plus at least 4 coins
    /// would overflow, while 2,147,483,640 plus the least gain of 7 lands exactly on the limit.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_647, 2_147_483_647)]
    [InlineData(2_147_483_645, 2_147_483_640)]
    public void Coins_and_experience_at_the_top_stay_there_after_a_won_round(int coins, int exp)
    {
        using var f = new RoundEndFixture(settings: g => { g.coins = coins; g.exp = exp; });
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);

        // The gains themselves are still granted in full; it is the totals that stop at the limit.
        Assert.True(f.Round.goldToWin >= 4 && f.Round.expToWin >= 7);
        Assert.Equal((2_147_483_647, 2_147_483_647), (f.Manager.coins, f.Manager.exp));
        var stores = f.World.Storage;
        Assert.Equal(2_147_483_647, stores.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(2_147_483_647, stores.SaveFile.GetInt(StoredKeys.Exp, -1));
        Assert.Equal(13_902, LevelRule.LevelOf(f.Manager.exp));
    }

    [Fact]
    public void A_round_decided_before_the_minimum_time_grants_nothing_but_still_ends()
    {
        using var f = new RoundEndFixture(settings: g => { g.coins = 20; g.exp = 30; });
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        // One second is below the minimum of 2.5 s, so the round is decided too early to be paid.
        f.Seconds(1);

        f.Kill(computer);
        // The extra two seconds give the panel time to appear, so that the hidden gain label is
        // not just one that has yet to show.
        f.Seconds(ChainTime + 2);
        Assert.Equal((0, 0), (f.Round.expToWin, f.Round.goldToWin));
        Assert.Equal((20, 30), (f.Manager.coins, f.Manager.exp));
        Assert.False(f.Panel.addGold[0]!.Owner.ActiveSelf);
        Assert.True(f.Panel.Owner.ActiveSelf);
        // The victory counts even though nothing was paid.
        Assert.Equal(1, f.Manager.VictoryPl[0]);
    }

    [Fact]
    public void A_mini_game_round_pays_coins_but_no_experience_and_offers_the_plain_replay()
    {
        // Both slots are human here, and the mode alone must hold back the experience and the map
        // cards.
        using var f = new RoundEndFixture(settings: g => { g.Mode = GameModes.MiniGames; g.TypePl = [0, 0, -1, -1]; g.exp = 30; });
        f.AddFighter(0, 0);
        var other = f.AddFighter(0, 1);
        AfterMinimumTime(f);
        f.Kill(other);
        f.Seconds(ChainTime);

        Assert.Equal(2, f.Manager.coins);
        Assert.Equal(30, f.Manager.exp);
        Assert.True(f.Round.ReplayButton!.ActiveSelf);
        Assert.False(f.Round.ReplayButtonMap!.ActiveSelf);
    }

    [Fact]
    public void The_victory_is_counted_once_for_every_slot_of_the_winning_team()
    {
        // Slots 0 and 2 are on team 1 and slot 1 is on team 0, so a win for team 1 must raise the
        // first and third counts.
        using var f = new RoundEndFixture(settings: g => { g.TypePl = [0, 3, -1, -1]; g.TeamPl = [1, 0, 1, 3]; });
        var human = f.AddFighter(0, 1);
        var computer = f.AddFighter(3, 0);
        AfterMinimumTime(f);

        f.Kill(computer);
        f.Seconds(ChainTime);
        // Ending the round again, and then losing the last fighter, must not count the victory a
        // second time.
        f.Round.setEndGame();
        f.Kill(human);
        f.Seconds(ChainTime);

        // The absent third slot shares the winners' team and is counted with them.
        Assert.Equal(new[] { 1, 0, 1, 0 }, f.Manager.VictoryPl);
        Assert.Equal(1, f.Round.WinningTeam);
    }

    [Fact]
    public void A_human_who_led_the_round_and_then_died_is_paid_as_the_loser()
    {
        using var f = new RoundEndFixture(settings: g => g.TypePl = [0, 1, 2, -1]);
        // An offer with a weapon to offer, which counts the rounds lost in a row.
        f.World.CreateObject("Offer").AddComponent<S_RewardWeapon>().Init([f.World.Graphics.Sprites.Get("Star")], [0], [false], 0);
        var human = f.AddFighter(0, 0);
        var winner = f.AddFighter(1, 1);
        var first = f.AddFighter(2, 2);
        AfterMinimumTime(f);

        // With two fighters left the round goes on, yet humanWon is already true; the assertions
        // after the next kill show that this early value does not decide the pay.
        f.Kill(first);
        Assert.False(f.Round.endGame);
        Assert.True(f.Round.humanWon);

        f.Kill(human);
        Assert.True(f.Round.endGame);
        f.Seconds(ChainTime);

        Assert.Equal(1, f.Round.WinningTeam);
        Assert.True(f.Round.humanPresent);
        Assert.False(f.Round.humanWon);
        // One coin and one experience point are the loser's share, well under the 4 coins and 7
        // points a win over the hard computer brings.
        Assert.Equal((1, 1), (f.Round.expToWin, f.Round.goldToWin));
        Assert.Equal((1, 1), (f.Manager.exp, f.Manager.coins));
        Assert.Equal("False", Assert.Single(f.EventsNamed(AnalyticsNames.RoundEnd)).Parameters[AnalyticsNames.HumanWon]);
        // The reward offer hears of the round once, as lost.
        Assert.Equal(1, S_RewardWeapon.LostInARow);
        Assert.Same(winner.AvanceCorps!.Owner, f.WinCamera.player);
    }

    [Fact]
    public void A_double_knock_out_still_shows_the_winner_and_grants_the_gains()
    {
        using var f = new RoundEndFixture();
        var human = f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);

        f.Kill(human);
        // The second death comes 0.02 s after the first, well within the 0.23 s chain, so the
        // winner is already gone when the gains are granted.
        f.Runner.RunFrames(1, 0.02);
        f.Kill(computer);
        Assert.Empty(f.Round.targets);
        f.Seconds(ChainTime);

        Assert.True(f.WinCamera.Enabled);
        // The winner has left the target list, so the camera must hold on to the fighter noted at
        // the first death.
        Assert.Same(computer.AvanceCorps!.Owner, f.WinCamera.player);
        Assert.Equal(new[] { 0, 1, 0, 0 }, f.Manager.VictoryPl);
        // The human died first and gets the loser's single coin and point, despite the computer's
        // death.
        Assert.Equal((1, 1), (f.Manager.exp, f.Manager.coins));
        Assert.Single(f.EventsNamed(AnalyticsNames.RoundEnd));
    }

    [Fact]
    public void Removals_while_the_round_goes_on_refresh_the_camera_and_removals_after_its_end_are_ignored()
    {
        using var f = new RoundEndFixture(settings: g => g.TypePl = [0, 1, 2, -1]);
        f.AddFighter(0, 0);
        var second = f.AddFighter(1, 1);
        var third = f.AddFighter(2, 2);
        AfterMinimumTime(f);
        Assert.Equal(CameraViewOption.AllFighters, f.MatchCamera.OptionViewCam);

        f.Kill(third);
        // With one computer gone the view changes from all fighters to the human and the one
        // opponent left.
        Assert.Equal(CameraViewOption.HumanAndOpponent, f.MatchCamera.OptionViewCam);
        Assert.Contains(f.Audio.Records, r => r.Clip == "KO");

        f.Kill(second);
        var gains = (f.Round.expToWin, f.Round.goldToWin);
        // This removal is reported after the round has ended and must not work out the gains
        // again.
        f.Round.StickmanRemoved();
        Assert.Equal(gains, (f.Round.expToWin, f.Round.goldToWin));
    }

    [Fact]
    public void The_fighters_left_stop_and_the_joysticks_hide_at_the_end()
    {
        using var f = new RoundEndFixture();
        var stick = f.World.CreateObject("Left joystick");
        f.Round.Joystick[0] = stick;
        var human = f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);
        // The survivor's control is switched off, so the winner no longer acts once the round is
        // over.
        Assert.False(human.Enabled);
        Assert.False(stick.ActiveSelf);
        // The match camera gives way to the win camera at the end of the round.
        Assert.False(f.MatchCamera.Enabled);
    }

    [Fact]
    public void The_replay_panel_offers_two_other_maps_with_their_previews_and_names()
    {
        using var f = new RoundEndFixture(settings: g => g.map = 7);
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);

        var round = f.Round;
        Assert.True(round.ReplayButtonMap!.ActiveSelf);
        Assert.False(round.ReplayButton!.ActiveSelf);
        Assert.NotEqual(round.PrevMap1, round.PrevMap2);
        // The two drawn maps must differ from the map just played, which has the third card to
        // itself.
        Assert.NotEqual(7, round.PrevMap1);
        Assert.NotEqual(7, round.PrevMap2);
        Assert.All(new[] { round.mapAffiche1, round.mapAffiche2, round.mapAffiche3 }, image =>
        {
            Assert.True(image!.Enabled);
            Assert.NotNull(image.Sprite);
        });
        Assert.Equal(MapNameList.Classic.NameOf(round.PrevMap1), round.mapTxt[0]!.Text);
        Assert.Equal(MapNameList.Classic.NameOf(round.PrevMap2), round.mapTxt[1]!.Text);
        Assert.Equal(MapNameList.Classic.NameOf(7), round.mapTxt[2]!.Text);

        // Choosing the second card puts its map into the game manager, from where the next match
        // takes it.
        round.chooseNextMap2();
        Assert.Equal(round.PrevMap2, f.Manager.map);
    }

    /// <summary>
    /// The previews of the replay panel are drawn while the match loads: the end of a round, paid and saved, then
    /// allocates well under 64 KB, and the collector does not stall the end's animations.
    /// </summary>
    [Fact]
    public void A_rounds_end_allocates_at_most_64_kilobytes_because_the_previews_are_drawn_as_the_match_loads()
    {
        // Plays one round and returns the bytes allocated from the kill to the end of the chain;
        // building the world and playing up to the kill are not counted. The counter covers the
        // current thread only, so tests on other threads do not disturb it.
        long PlayToTheEnd(bool measured)
        {
            using var f = new RoundEndFixture(settings: g => g.map = 7);
            f.AddFighter(0, 0);
            var computer = f.AddFighter(3, 1);
            AfterMinimumTime(f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Kill(computer);
            f.Seconds(ChainTime);
            // Makes sure the map cards really came up, as a round that fell back on the plain
            // button would prove nothing about the previews.
            Assert.True(f.Round.ReplayButtonMap!.ActiveSelf);
            return measured ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }
        // What the test process makes once, whichever test first ends a round, is left out.
        PlayToTheEnd(measured: false);
        Assert.InRange(PlayToTheEnd(measured: true), 0, 64 * 1024);
    }

    [Fact]
    public void A_failed_preview_load_falls_back_on_the_plain_replay_button()
    {
        using var f = new RoundEndFixture();
        // The failure is set after the match scene has loaded and before the round ends, and the
        // end of the round still has to cope with it.
        f.World.Assets.Delivery = new ScriptedDelivery().Fail(MapPreviews.Key);
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);

        Assert.True(f.Round.ReplayButton!.ActiveSelf);
        Assert.False(f.Round.ReplayButtonMap!.ActiveSelf);
        Assert.False(f.Round.mapAffiche1!.Enabled);
        Assert.True(f.World.Log.Contains(LogLevel.Error, RoundEndTexts.PreviewLoadFailed));
    }

    /// <summary>
    /// These are the numbers just below and just above the built-in maps 0 to 40.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(41)]
    public void A_random_or_user_map_offers_the_plain_replay_button(int map)
    {
        using var f = new RoundEndFixture(settings: g => g.map = map);
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);
        Assert.True(f.Round.ReplayButton!.ActiveSelf);
        Assert.False(f.Round.ReplayButtonMap!.ActiveSelf);
    }

    /// <summary>
    /// The first case meets both conditions; the second is one fight short, and the third has
    /// enough fights but an answer already stored.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(9, 0, false)]
    [InlineData(10, 1, false)]
    public void The_rate_prompt_replaces_the_replay_panel_after_ten_fights_until_answered(int fights, int rateDone, bool prompt)
    {
        using var f = new RoundEndFixture(settings: g => g.nombreParty = fights);
        // The fixture has loaded the match by now, so the flag must be read later than that for
        // the third case to pass.
        f.World.Storage.Preferences.SetInt(StoredKeys.RateDone, rateDone);
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(ChainTime);
        Assert.Equal(prompt, f.Round.RateButton!.ActiveSelf);
        Assert.Equal(!prompt, f.Round.ReplayButtonMap!.ActiveSelf);
    }

    /// <summary>
    /// Progress counts within a tour of five: 7 is 2 into its tour, so a win moves the bar from 2
    /// to 3 and a loss from 2 back to 0. At 5 the tour has just begun, so a loss has nothing to
    /// take away and brings no continue offers.
    /// </summary>
    [Theory]
    [InlineData(7, true, 2f, 3f, false)]
    [InlineData(7, false, 2f, 0f, true)]
    [InlineData(5, false, 0f, 0f, false)]
    public void The_boss_fight_shows_its_panel_and_moves_the_progress_bar(int b1, bool playerWins, float from, float to, bool offers)
    {
        using var f = new RoundEndFixture(settings: g => { g.Mode = GameModes.BossFight; g.b1 = b1; });
        var player = f.AddFighter(0, 0);
        var boss = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(playerWins ? boss : player);
        // A short wait: the panel and the bar's target are set by now, but the glide may still be
        // under way.
        f.Seconds(0.1);

        var round = f.Round;
        Assert.Equal(playerWins, round.bxu[0]!.ActiveSelf);
        Assert.Equal(!playerWins, round.bxu[1]!.ActiveSelf);
        Assert.Equal(offers, round.bxu[2]!.ActiveSelf);
        Assert.Equal(offers, round.bxu[3]!.ActiveSelf);
        Assert.False(round.ReplayButtonMap!.ActiveSelf);
        Assert.True(round.sl!.Owner.ActiveSelf);
        Assert.True(round.sl.application);
        Assert.Equal(to, round.sl.NewVVal);
        // The bar may be anywhere between its ends, and a loss runs downwards, so the bounds are
        // put in order first.
        Assert.InRange(round.sl.val, MathF.Min(from, to), MathF.Max(from, to));
    }

    [Fact]
    public void The_replay_button_reloads_the_match_after_48_steps_with_a_fresh_round()
    {
        using var f = new RoundEndFixture();
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        AfterMinimumTime(f);
        f.Kill(computer);
        f.Seconds(1);
        var first = f.Round;

        f.Hud.Replay();
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.False(first.ReplayButtonMap!.ActiveSelf);
        Assert.True(f.Hud.transition!.ActiveSelf);
        // The finished round must still be the current one after 47 steps; the next step brings
        // the reload.
        f.Steps(47);
        Assert.Same(first, f.Round);
        f.Steps(1);
        f.Runner.RunFrames(1);
        Assert.NotSame(first, f.Round);
        Assert.False(f.Round.endGame);
        // The fixture's match scene starts without fighters, so an empty list shows that nothing
        // was carried over from the old round.
        Assert.Empty(f.Round.targets);
        Assert.True(f.MatchCamera.Enabled);
    }
}
