/*
 * Drives the menu's reward buttons on a clock that stands still until a test moves it, so a
 * cool-down can be checked to the millisecond. Three theories call the cool-down arithmetic
 * directly; the others build a whole menu through Clocked, pay rewards or press buttons, and then
 * read coins, button texts and stored values. A reward goes through RewardDispatch or an advert
 * card, and the buttons are read after further frames. Running frames leaves the clock alone, so
 * time passes for the cool-downs when Pass is called or Now is set.
 */
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

public class RewardButtonTests
{
    /// <summary>
    /// Moments are counted in DateTime ticks but cool-downs in milliseconds; multiplying by this
    /// lets the rows below state elapsed time in milliseconds.
    /// </summary>
    private const long Tick = RewardCooldown.TicksPerMillisecond;
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0);

    /// <summary>A menu on a local clock the test moves by hand.</summary>
    private sealed class Clocked : IDisposable
    {
        /// <summary>
        /// The world's clock is a lambda over this field, so a new value counts from the next
        /// reading without restarting the menu.
        /// </summary>
        public DateTime Now = Start;
        public readonly MenuFixture Menu;

        /// <summary>
        /// The clock is installed before the menu starts because the buttons read it while setting
        /// up: the fifty stores Start as its first moment. The extra set-up runs after that and
        /// could replace the clock.
        /// </summary>
        public Clocked(Action<GameWorld>? before = null) =>
            Menu = new MenuFixture(beforeStart: w =>
            {
                w.Platform.LocalClock = () => Now;
                before?.Invoke(w);
            });

        /// <summary>
        /// Single throws unless exactly one such button exists. Loading the scene again builds new
        /// buttons, so callers must fetch theirs again afterwards.
        /// </summary>
        public T Button<T>() where T : RewardButton => Menu.World.FindAll<T>().Single();

        public void Pass(TimeSpan time)
        {
            Now += time;
            Menu.Frame();
        }

        /// <summary>
        /// Pays as if an advert had been watched, without showing a card. AdManager.Instance is
        /// read inside the scope because the world must be current for it, and the closing frame
        /// lets the buttons react.
        /// </summary>
        public void Reward(int coins)
        {
            using var scope = Menu.World.MakeCurrent();
            RewardDispatch.InMenu(Menu.World, AdManager.Instance!, coins);
            Menu.Frame();
        }

        public void Dispose() => Menu.Dispose();
    }

    /// <summary>
    /// A button that is missing counts as not pressable, just like one that is switched off.
    /// </summary>
    private static bool Pressable(UiButton? button) => button is { Interactable: true };

    [Theory]
    [InlineData(0L, 1000f, false)] // just begun
    [InlineData(1000L * Tick, 1000f, false)] // exactly at its end, 0 s are left: not over yet
    [InlineData(1001L * Tick, 1000f, true)]
    [InlineData(1000L * Tick + Tick - 1, 1000f, false)] // whole milliseconds count
    [InlineData(-5L * Tick, 1000f, true)] // a moment later than now: the clock was set back
    public void A_cool_down_is_over_once_less_than_nothing_is_left(long elapsedTicks, float cooldownMs, bool over)
    {
        // The offset is added as a signed number before casting back, so the row with -5 gives a
        // moment before since.
        var since = (ulong)Start.Ticks;
        Assert.Equal(over, RewardCooldown.IsOver((ulong)((long)since + elapsedTicks), since, cooldownMs));
    }

    /// <summary>
    /// 3725.5 s is 3600 + 2 * 60 + 5.5, hence 1:02:05. The fraction is cut, not rounded (59.7 gives
    /// 59), and hours have no leading zero.
    /// </summary>
    [Theory]
    [InlineData(3725.5f, "Next in 1:02:05")]
    [InlineData(59.7f, "Next in 0:00:59")]
    [InlineData(36000f, "Next in 10:00:00")]
    [InlineData(0f, "Next in 0:00:00")]
    public void The_countdown_reads_hours_minutes_and_whole_seconds(float remaining, string text) =>
        Assert.Equal(text, RewardCooldown.Countdown(remaining));

    /// <summary>
    /// Signs, blanks and trailing letters give null instead of a partly read number, so "12x" does
    /// not become 12.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("12345", 12345UL)]
    [InlineData("-3", null)]
    [InlineData("12x", null)]
    [InlineData(" 7", null)]
    public void A_stored_moment_is_decimal_digits_or_nothing(string stored, ulong? moment) =>
        Assert.Equal(moment, RewardCooldown.Parse(stored));

    [Fact]
    public void On_a_first_start_the_small_buttons_are_ready_the_fifty_waits_a_whole_cool_down_and_the_hundred_is_ready_at_once()
    {
        using var c = new Clocked();
        var twentyFive = c.Button<TwentyFiveReward>();
        var fifty = c.Button<FiftyReward>();
        var hundred = c.Button<HundredReward>();
        Assert.True(Pressable(twentyFive.ClickButton));
        Assert.True(Pressable(c.Button<SeventyFiveReward>().ClickButton));

        Assert.False(Pressable(fifty.ClickButton));
        Assert.Equal(RewardCooldown.Countdown(fifty.msToWait / 1000f), fifty.TimeText!.Text);
        // The first start itself writes the moment the fifty's wait counts from, so the wait does
        // not begin anew with each visit.
        Assert.Equal(RewardCooldown.Format((ulong)Start.Ticks), c.Menu.World.Storage.Preferences.GetString(StoredKeys.RewardMoment50));

        // The hundred's cool-down counts as just ended: it waits for the clock's next tick, then pops.
        Assert.False(Pressable(hundred.ClickButton));
        c.Pass(TimeSpan.FromMilliseconds(1));
        Assert.True(Pressable(hundred.ClickButton));
        Assert.True(Pressable(hundred.ClickButtonMainMenu));
        Assert.Equal((5, 0, RewardTexts.HundredReady), (hundred.maxClicks, hundred.clickCount, hundred.buttonText!.Text));

        // One millisecond has already passed, so the total is msToWait + 1. That matters because a
        // cool-down that has exactly reached its end is not over yet.
        c.Pass(TimeSpan.FromMilliseconds(fifty.msToWait));
        Assert.True(Pressable(fifty.ClickButton));
        Assert.Equal(RewardTexts.Ready, fifty.TimeText.Text);
    }

    [Fact]
    public void A_reward_pays_its_coins_and_starts_that_button_s_cool_down_which_outlasts_a_restart_unless_the_clock_goes_back()
    {
        using var c = new Clocked();
        var coins = c.Menu.Game.coins;
        c.Reward(25);
        Assert.Equal(coins + 25, c.Menu.Game.coins);
        var button = c.Button<TwentyFiveReward>();
        Assert.False(Pressable(button.ClickButton));
        // Cool-downs are separate: paying the twenty-five leaves the seventy-five ready.
        Assert.True(Pressable(c.Button<SeventyFiveReward>().ClickButton));

        c.Pass(TimeSpan.FromSeconds(90));
        // The text follows from the clock and the stored moment, so a single jump of 90 s in one
        // frame takes the full 90 s off.
        Assert.Equal(RewardCooldown.Countdown(button.msToWait / 1000f - 90f), button.TimeText!.Text);

        // A new visit of the menu reads the stored moment.
        c.Menu.World.Scenes.LoadScene(MenuScene.BuildIndex);
        c.Menu.Run(0.5f);
        button = c.Button<TwentyFiveReward>();
        Assert.False(Pressable(button.ClickButton));

        // The stored moment now lies a day ahead. Such a cool-down counts as over, otherwise a
        // clock set back would lock the button for that day as well.
        c.Now = Start - TimeSpan.FromDays(1);
        c.Menu.Frame();
        Assert.True(Pressable(button.ClickButton));
    }

    [Fact]
    public void The_hundred_pays_five_adverts_a_cool_down_and_counts_them_down_then_starts_again_with_five()
    {
        using var c = new Clocked();
        // On a first start the hundred needs one millisecond to become ready.
        c.Pass(TimeSpan.FromMilliseconds(1));
        var hundred = c.Button<HundredReward>();
        for (var watched = 1; watched <= 5; watched++)
        {
            Assert.True(Pressable(hundred.ClickButton));
            c.Reward(50);
            // The text shows the adverts left: 4 after the first, 0 after the fifth.
            Assert.Equal((5 - watched).ToString(), hundred.buttonText!.Text);
        }
        Assert.False(Pressable(hundred.ClickButton));
        Assert.False(Pressable(hundred.ClickButtonMainMenu));

        // Closed and opened again during the cool-down, it still waits and says so.
        c.Menu.World.Scenes.LoadScene(MenuScene.BuildIndex);
        c.Menu.Run(0.5f);
        hundred = c.Button<HundredReward>();
        // The new button has read its count back from storage: five of five used, not a fresh
        // start.
        Assert.Equal((5, 5), (hundred.maxClicks, hundred.clickCount));
        Assert.False(Pressable(hundred.ClickButton));
        Assert.Equal(RewardTexts.HundredWaiting, hundred.buttonText!.Text);

        c.Pass(TimeSpan.FromMilliseconds(hundred.msToWait + 1));
        Assert.True(Pressable(hundred.ClickButton));
        Assert.Equal((5, 0), (hundred.maxClicks, hundred.clickCount));
    }

    [Fact]
    public void Fifty_coin_adverts_stop_at_five_a_cool_down_whichever_button_asks_and_the_count_is_stored_at_once()
    {
        using var c = new Clocked();
        c.Menu.Run(5f);
        var fifty = c.Button<FiftyReward>();
        var hundred = c.Button<HundredReward>();
        // The fifty begins its first start waiting, so its cool-down has to run out before its
        // card can be used.
        c.Pass(TimeSpan.FromMilliseconds(fifty.msToWait + 1));
        var coins = c.Menu.Game.coins;
        for (var watched = 1; watched <= 4; watched++) c.Reward(50);

        // The fifty-coin card asks for the fifth advert; its reward counts on the hundred-coin button.
        using (c.Menu.World.MakeCurrent()) fifty.Click();
        var card = c.Menu.World.FindFirst<AdOverlay>();
        Assert.NotNull(card);
        using (c.Menu.World.MakeCurrent()) card.Close(watched: true);
        c.Menu.Run(1f);
        Assert.Equal((5, "0"), (hundred.clickCount, hundred.buttonText!.Text));
        // A second Preferences object reads the file from disk, which proves the count was written
        // and not just held in memory. The default of -1 would show up if a key were missing.
        var stored = new Preferences(c.Menu.World.Storage.Folder.PathOf(GameStorage.PreferencesFileName), c.Menu.World.Log);
        Assert.Equal((5, 5), (stored.GetInt(StoredKeys.RewardClickCount, -1), stored.GetInt(StoredKeys.RewardMaxClicks, -1)));

        // A sixth and seventh: neither the fifty-coin card nor the not-enough popup's advert shows one.
        using (c.Menu.World.MakeCurrent()) fifty.Click();
        c.Menu.Frame();
        Assert.Null(c.Menu.World.FindFirst<AdOverlay>());
        Assert.True(c.Menu.IsShown("Notice"));
        // The notice is closed before the popup opens, so the second refusal is tested by itself.
        c.Menu.Menu.CloseNotice();
        c.Menu.Menu.selectObject!.ShowNotEnoughPopup();
        c.Menu.Frame();
        c.Menu.Click(MenuRewardButtons.PopupAdvertName);
        Assert.Null(c.Menu.World.FindFirst<AdOverlay>());

        // A reward that arrives anyway pays but counts no further.
        c.Reward(50);
        Assert.Equal((5, "0"), (hundred.clickCount, hundred.buttonText.Text));
        // Six rewards were paid: four sent directly, one from the card and one past the limit,
        // together 300 coins.
        Assert.Equal(coins + 6 * 50, c.Menu.Game.coins);
        Assert.False(Pressable(hundred.ClickButton));
    }

    [Fact]
    public void A_button_shows_its_advert_and_only_an_advert_watched_to_its_end_pays_and_starts_the_cool_down()
    {
        using var c = new Clocked();
        c.Menu.Run(5f);
        c.Menu.Click(MenuShop.ButtonName);
        c.Menu.Run(1f);
        var coins = c.Menu.Game.coins;
        var button = c.Button<SeventyFiveReward>();

        c.Menu.Click(MenuRewardButtons.SeventyFiveName);
        var card = c.Menu.World.FindFirst<AdOverlay>();
        Assert.NotNull(card);
        // Closing the card early must leave both the coins and the button as they were, which is
        // why the same button can be pressed again below.
        using (c.Menu.World.MakeCurrent()) card.Close(watched: false);
        c.Menu.Run(2f);
        Assert.Equal(coins, c.Menu.Game.coins);
        Assert.True(Pressable(button.ClickButton));

        c.Menu.Click(MenuRewardButtons.SeventyFiveName);
        // This card is left to run out by itself; the extra half second gives the reward time to
        // arrive.
        c.Menu.Run(AdSettings.Shipped.StandInShowSeconds + 0.5f);
        Assert.Equal(coins + 75, c.Menu.Game.coins);
        Assert.False(Pressable(button.ClickButton));
    }

    [Fact]
    public void The_shipped_reward_button_file_gives_every_button_a_cool_down_and_its_stars()
    {
        var tuning = (RewardButtonTuning)DataFileChecks.ReadComplete("reward_buttons.json", typeof(RewardButtonTuning));
        (RewardButtonRow Row, int Stars)[] rows = [(tuning.TwentyFive, 3), (tuning.Fifty, 6), (tuning.SeventyFive, 9), (tuning.Hundred, 12)];
        // The star counts are fixed per button, from 3 for the twenty-five up to 12 for the
        // hundred.
        foreach (var (row, stars) in rows)
        {
            Assert.True(row.CooldownMs > 0f);
            Assert.Equal(stars, row.Stars.Length);
            // A star may start without delay, but its pop and rest times must be above zero.
            Assert.All(row.Stars, star => Assert.True(star.Pop > 0f && star.Rest > 0f && star.Delay >= 0f));
        }
        Assert.True(tuning.Adverts > 0);
        Assert.True(tuning.SetUpDelay >= 0f);
    }
}
