using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Services;

/// <summary>The daily prizes: one claim a calendar day of the local clock, paid and stored at once, the weapon prizes and the adverts that move the calendar.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private DateTime now = new(2026, 5, 1, 23, 30, 0);
    private readonly TestWorld t;

    public DailyRewardTests()
    {
        t = new TestWorld(new WorldSettings { GameState = true });
        t.World.Platform.LocalClock = () => now;
        StartupServices.Start(t.World);
        t.Runner.RunFrames(1);
    }

    public void Dispose() => t.Dispose();

    private LocalDailyRewards Calendar => LocalDailyRewards.Of(t.World)!;
    private GameManager Game => GameManager.instance!;

    private Preferences Stored => new(t.World.Storage.Folder.PathOf(GameStorage.PreferencesFileName), t.World.Log);

    [Fact]
    public void A_prize_is_claimed_once_a_calendar_day_in_the_calendar_s_order_and_paid_in_both_stores()
    {
        // day of the local clock (from the first), whether a claim is made, the coins after it
        (int Day, bool Claimed, int Coins)[] steps =
        [
            (0, true, 20),
            (0, false, 20), // the same day again
            (1, true, 50), // past midnight: the second day's prize
            (3, true, 90), // a day missed changes nothing: the third day's prize
        ];
        var first = now;
        foreach (var (day, claimed, coins) in steps)
        {
            now = first.AddMinutes(day * 24 * 60 + (day > 0 ? 31 : 0));
            Assert.Equal(claimed, Calendar.Claim());
            Assert.Equal(coins, Game.coins);
        }
        var stored = Stored;
        Assert.Equal((90, 90), (stored.GetInt(StoredKeys.Coins, -1), t.World.Storage.SaveFile.GetInt(StoredKeys.Coins, -1)));
        Assert.Equal(3, stored.GetInt(StoredKeys.DailyRewardDay, -1));
        Assert.Equal(20 + 30 + 40, stored.GetInt(StoredKeys.DailyPrizeCount, -1));
    }

    [Fact]
    public void A_restart_or_a_clock_set_back_claims_no_day_twice_and_the_calendar_starts_again_after_its_last_day()
    {
        Assert.True(Calendar.Claim());
        // A later start reads the stored claim.
        t.World.Scenes.ReloadActiveScene();
        t.Runner.RunFrames(1);
        Assert.False(Calendar.Claim());
        now = now.AddDays(-2);
        Assert.False(Calendar.Claim());
        Assert.Equal(20, Game.coins);

        now = now.AddDays(3);
        Calendar.SetLastRewardDay(7);
        Assert.Equal(1, Calendar.NextDay);
        Assert.True(Calendar.Claim());
        Assert.Equal(40, Game.coins);
    }

    [Fact]
    public void The_weapon_prize_grants_its_special_weapon_once_and_leaves_the_calendar_on_its_day()
    {
        Calendar.SetLastRewardDay(3);
        Assert.True(Calendar.Claim());
        Assert.Equal(1, t.World.Storage.Preferences.GetInt(StoredKeys.SpecialWeapon(6), 0));
        Assert.Equal(4, Calendar.LastRewardDay);
        Assert.Equal(0, Game.coins);
        Assert.False(Calendar.CanClaim);
    }

    [Fact]
    public void A_special_weapon_advert_moves_the_calendar_to_its_day_and_gives_that_prize_beside_today_s_claim()
    {
        var ads = AdManager.Instance!;
        ads.UnlockWeapon(-6);
        Assert.Equal(5, Calendar.LastRewardDay);
        Assert.Equal(1, t.World.Storage.Preferences.GetInt(StoredKeys.SpecialWeapon(7), 0));
        Assert.True(Calendar.CanClaim);
        Assert.True(Calendar.Claim());
        Assert.Equal((6, 60), (Calendar.LastRewardDay, Game.coins));
    }

    [Fact]
    public void The_shipped_prize_file_gives_a_week_of_prizes_in_coins_and_the_two_special_weapons()
    {
        var tuning = (DailyRewardTuning)DataFileChecks.ReadComplete("daily_rewards.json", typeof(DailyRewardTuning));
        Assert.Equal(7, tuning.Prizes.Length);
        Assert.All(tuning.Prizes, p => Assert.True(p.Amount >= 0 && p.Unit is "coins" or DailyRewardManager.FirstWeaponUnit or DailyRewardManager.SecondWeaponUnit));
        // The special weapons' adverts move the calendar to days 4 and 5: those are the weapon prizes.
        Assert.Equal([DailyRewardManager.FirstWeaponUnit, DailyRewardManager.SecondWeaponUnit], tuning.Prizes[3..5].Select(p => p.Unit));
    }
}
