using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Services;

public class AdvertTests
{
    /// <summary>
    /// The service and the memory reading are replaced before any time runs, because the manager
    /// uses them once its delays have passed. The extra 0.1 s carries the run beyond both delays,
    /// so the first loads have been requested on return. The caller owns the returned world and
    /// must dispose it.
    /// </summary>
    private static (TestWorld World, AdManager Ads, ScriptedAdService Service) Started(double memoryMegabytes = 8000)
    {
        var t = new TestWorld();
        var holder = t.World.CreateObject("Services");
        var ads = holder.AddComponent<AdManager>();
        var service = new ScriptedAdService();
        ads.Service = service;
        ads.MemoryMegabytes = () => memoryMegabytes;
        t.Runner.RunSeconds(ads.Settings.InitDelay + ads.Settings.ServiceStartDelay + 0.1);
        return (t, ads, service);
    }

    [Theory]
    [InlineData(GameModes.OnePlayer, 5, 0, new[] { 4, 8, 12 })]
    [InlineData(GameModes.OnePlayer, 6, 0, new[] { 5, 10, 15 })]
    [InlineData(GameModes.OnePlayer, -1, 0, new[] { 4, 8, 12 })]
    [InlineData(GameModes.OnePlayer, -1, 1, new[] { 5, 10, 15 })]
    [InlineData(GameModes.MiniGames, 6, 0, new[] { 4, 8, 12 })]
    [InlineData(GameModes.OnePlayer, 3, 0, new int[0])]
    public void The_match_count_rule_marks_these_matches_due(int mode, int rule, int showValue, int[] due)
    {
        // Rule 5 marks each fourth match and rule 6 each fifth. With rule -1 showValue chooses, 0
        // for four and 1 for five. Mini games stay at four even under rule 6, and rule 3 marks
        // none.
        var marked = Enumerable.Range(1, 15).Where(m => AdsShowGame.IsDue(mode, rule, showValue, m));
        Assert.Equal(due, marked);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(6, 64)]
    [InlineData(7, 64)]
    [InlineData(20, 64)]
    public void Load_retries_back_off_to_a_minute(int attempts, double seconds) =>
        Assert.Equal(seconds, AdSettings.Shipped.RetryDelay(attempts));

    [Fact]
    public void A_failed_load_is_tried_again_after_its_back_off_and_a_success_resets_it()
    {
        var (t, ads, service) = Started();
        using var _ = t;
        // Started has already caused loads, so the retries are counted from this figure.
        var loads = service.InterstitialLoads;
        service.LoadFails();
        service.LoadFails();
        Assert.Equal(2, ads.loadRetryAttempts);
        // The two failures wait 2 s and 4 s, both counted from now. At 3.9 s just the first retry
        // has gone out, and at 4.1 s the second has too.
        t.Runner.RunSeconds(3.9);
        Assert.Equal(loads + 1, service.InterstitialLoads);
        t.Runner.RunSeconds(0.2);
        Assert.Equal(loads + 2, service.InterstitialLoads);
        service.Loaded();
        Assert.Equal(0, ads.loadRetryAttempts);
        Assert.True(ads.InterLoaded);
    }

    [Fact]
    public void A_machine_short_of_memory_never_loads_interstitials_but_still_offers_rewarded_adverts()
    {
        // 1400 MB is below what the manager wants for interstitials, so it clears allowInterAD and
        // requests none, while rewarded adverts load and show as usual.
        var (t, ads, service) = Started(memoryMegabytes: 1400);
        using var _ = t;
        Assert.False(ads.allowInterAD);
        Assert.Equal(0, service.InterstitialLoads);
        Assert.True(service.RewardedLoads > 0);
        service.IsRewardedReady = true;
        ads.ShowRewardVideo(25);
        Assert.Equal(1, service.RewardedShows);
    }

    [Fact]
    public void An_interstitial_pauses_the_game_and_its_callback_runs_once_when_it_closes_or_fails()
    {
        var (t, ads, service) = Started();
        using var _ = t;
        var calls = 0;
        // With nothing loaded the callback runs at once and no advert is shown, so a caller
        // waiting on it is not held up.
        ads.ShowVideo(() => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(0, service.InterstitialShows);

        service.Loaded();
        ads.ShowVideo(() => calls++);
        Assert.Equal(1, service.InterstitialShows);
        service.Displayed();
        Assert.Equal(0f, t.World.Time.TimeScale);
        service.Hidden();
        // A repeated close must neither run the callback again nor disturb the restored time
        // scale. The totals rise by one for each ShowVideo call, ending at 3 after the failed
        // display.
        service.Hidden();
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.Equal(2, calls);

        ads.ShowVideo(() => calls++);
        service.DisplayFails();
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Rewards_in_the_menu_pay_coins_at_once_and_unlock_their_slots()
    {
        var (t, ads, _) = Started();
        using var __ = t;
        var game = t.World.CreateObject("Game").AddComponent<GameManager>();
        // One frame lets the game manager start before its coins are read as the baseline.
        t.Runner.RunFrames(1);
        var coins = game.coins;
        var granted = new List<int>();
        ads.RewardGranted += granted.Add;
        var unlocked = new List<int>();
        ads.WeaponUnlocked += unlocked.Add;

        RewardDispatch.InMenu(t.World, ads, 50);
        Assert.Equal(coins + 50, game.coins);
        // The fallback of -1 can't be mistaken for a real count, so a missing key fails the test.
        // Both stores must match the live count straight after the reward.
        Assert.Equal(game.coins, t.World.Storage.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(game.coins, t.World.Storage.SaveFile.GetInt(StoredKeys.Coins, -1));

        RewardDispatch.InMenu(t.World, ads, -351);
        Assert.Equal([7], unlocked);
        Assert.Equal(1, t.World.Storage.Preferences.GetInt(StoredKeys.SpecialWeapon(7), 0));
        // -600 is announced through RewardGranted like the others but unlocks no weapon, so the
        // unlocked list still holds just the 7 from -351.
        RewardDispatch.InMenu(t.World, ads, -600);
        Assert.Equal([50, -351, -600], granted);
        Assert.Equal([7], unlocked);
    }

    [Theory]
    [InlineData(2_147_483_647, 25)]
    [InlineData(2_147_483_600, 100)]
    public void A_coin_reward_at_the_top_of_the_count_keeps_the_largest_count(int coins, int reward)
    {
        var (t, ads, _) = Started();
        using var __ = t;
        var game = t.World.CreateObject("Game").AddComponent<GameManager>();
        t.Runner.RunFrames(1);
        // Set after the first frame so that start-up can't overwrite it. In the second case
        // 2,147,483,600 + 100 is 53 above the largest int; plain addition would wrap to a negative
        // count, so the sum has to be capped.
        game.coins = coins;

        RewardDispatch.InMenu(t.World, ads, reward);
        Assert.Equal(2_147_483_647, game.coins);
        Assert.Equal(2_147_483_647, t.World.Storage.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(2_147_483_647, t.World.Storage.SaveFile.GetInt(StoredKeys.Coins, -1));
    }

    [Fact]
    public void A_weapon_advert_arms_player_one_once_and_a_later_continue_advert_leaves_player_one_s_choice()
    {
        using var t = new TestWorld(new WorldSettings { GameState = true });
        t.World.Scenes.Registry.Register("Match", GameBegin.MatchSceneIndex, _ => { });
        t.World.Scenes.LoadScene(GameBegin.MatchSceneIndex);
        t.Runner.RunFrames(1);
        var holder = t.World.CreateObject("Services");
        // Keeps the manager, and the weapon choice it holds between showing and paying out, alive
        // across scene loads.
        holder.SurviveSceneLoads();
        var ads = holder.AddComponent<AdManager>();
        var service = new ScriptedAdService { IsRewardedReady = true };
        ads.Service = service;
        t.Runner.RunSeconds(ads.Settings.InitDelay + ads.Settings.ServiceStartDelay + 0.1);
        var game = GameManager.instance!;
        game.Mode = GameModes.BossFight;

        // The index 6 arms weapon 7, one higher. Paying out also has to clear weaponIndex to -1,
        // or the later reward would put weapon 7 back over the player's 3.
        ads.ShowRewardedWeaponAd(6);
        service.Rewarded();
        Assert.Equal(7, game.weaponB);

        // Player 1 picks another weapon; the boss fight's continue advert pays out later in the run.
        game.weaponB = 3;
        ads.ShowRewardVideo(0);
        service.Rewarded();
        Assert.Equal(3, game.weaponB);
        Assert.Equal(-1, ads.weaponIndex);
    }

    [Fact]
    public void Without_an_advert_manager_a_match_screen_reward_is_only_logged()
    {
        using var t = new TestWorld();
        var rule = t.World.CreateObject("Rule").AddComponent<AdsShowGame>();
        rule.ShowRewardVideo(0);
        rule.adAff();
        Assert.True(t.World.Log.Contains(LogLevel.Info, "reward 0"));
    }

    [Fact]
    public void Online_adverts_come_after_the_second_counted_round_and_then_every_second_one()
    {
        var (t, ads, service) = Started();
        using var _ = t;
        var online = t.World.CreateObject("Online").AddComponent<NetworkAdsManager>();
        online.Init();
        var shown = new List<int>();
        for (var round = 1; round <= 8; round++)
        {
            // Counted rounds run 1, 2, then 3 to 7 for rounds 4 to 8, as round 3 is skipped. Even
            // counts show an advert, which gives rounds 2, 5 and 7.
            if (round != 3) service.Loaded();
            if (online.ShowInterstitialAd(false)) shown.Add(round);
        }
        // Round 3 ended with nothing loaded and was not counted.
        Assert.Equal([2, 5, 7], shown);
    }

    [Fact]
    public void An_online_start_advert_runs_its_action_exactly_once()
    {
        var (t, ads, service) = Started();
        using var _ = t;
        var online = t.World.CreateObject("Online").AddComponent<NetworkAdsManager>();
        online.Init();
        var muted = new List<bool>();
        online.SetMuted = muted.Add;
        var runs = 0;
        // Nothing is loaded yet, so the action runs straight away.
        online.ShowInterstitialAdOnStart(() => runs++);
        Assert.Equal(1, runs);

        service.Loaded();
        online.ShowInterstitialAdOnStart(() => runs++);
        service.Displayed();
        service.Hidden();
        // A failure arriving after the close must not run the action a third time, nor add another
        // mute change to the true and false already recorded.
        service.DisplayFails();
        Assert.Equal(2, runs);
        Assert.Equal([true, false], muted);
    }

    [Fact]
    public void The_stand_in_card_grants_a_reward_only_when_watched_to_its_end()
    {
        using var t = new TestWorld();
        var service = t.World.CreateObject("Ads").AddComponent<LocalAdService>();
        var rewards = 0;
        service.RewardReceived += () => rewards++;
        service.LoadRewarded();
        t.Runner.RunSeconds(service.Settings.StandInLoadSeconds + 0.1);
        Assert.True(service.IsRewardedReady);
        service.ShowRewarded();
        // Closing early pays nothing and uses up the advert, hence the second load before showing
        // again.
        service.Showing!.Close(watched: false);
        Assert.Equal(0, rewards);

        service.LoadRewarded();
        t.Runner.RunSeconds(service.Settings.StandInLoadSeconds + 0.1);
        service.ShowRewarded();
        // Time is stopped as it would be while an advert covers the game. The card must still
        // reach its end, so its countdown can't depend on the time scale.
        t.World.Time.TimeScale = 0f;
        t.Runner.RunSeconds(service.Settings.StandInShowSeconds + 0.2);
        Assert.Equal(1, rewards);
        Assert.Null(service.Showing);
    }
}
