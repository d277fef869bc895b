/*
 * Tests what the head-up controller does once a boss round is lost: replay, rate, continue for
 * coins and continue for an advert. LostBossRound brings the fixture to the state in which the
 * continue offers show, and each test then calls the controller directly. An accepted press starts
 * a countdown in steps that asks for an interstitial, blackens the cover and reloads the match; a
 * refused one must leave coins, stores and countdown as they were.
 */
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Core.State;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>The head-up controller's ways out of a finished round: replay, rate and the boss fight's continues, each reloading the match through the covers.</summary>
public sealed class ReloadCountdownTests
{
    /// <summary>
    /// Stands in for the advert service and notes each request; interstitials are stored as the
    /// step count at which they were asked, so their timing can be checked.
    /// </summary>
    private sealed class RecordingAdverts : IAdverts
    {
        public List<long> InterstitialSteps { get; } = new();
        public List<int> RewardCodes { get; } = new();
        public Func<long> Step { get; init; } = () => 0;

        public void adAff() => InterstitialSteps.Add(Step());

        public void ShowRewardVideo(int rewardCode) => RewardCodes.Add(rewardCode);
    }

    /// <summary>A boss fight whose round the human has just lost, the continue offers showing.</summary>
    private static RoundEndFixture LostBossRound(int coins, int b1 = 7)
    {
        var f = new RoundEndFixture(settings: g => { g.Mode = GameModes.BossFight; g.b1 = b1; g.coins = coins; });
        var player = f.AddFighter(0, 0);
        f.AddFighter(3, 1);
        // The round has to last longer than 2.5 s before it is decided, or it grants no gains.
        f.Seconds(2.5 + 0.1);
        f.Kill(player);
        // Past the panel's own sounds and gains.
        f.Seconds(4);
        Assert.True(f.Round.bxu[2]!.ActiveSelf && f.Round.bxu[3]!.ActiveSelf);
        Assert.True(f.World.Ui.KeyboardNavigation, "the round's end panels cannot be reached from the keyboard");
        return f;
    }

    /// <summary>
    /// Each press with the number of steps from it to the reload; the continue takes 50 steps
    /// longer than the other two.
    /// </summary>
    public static TheoryData<string, int> Presses => new()
    {
        { "replay", 48 },
        { "rate", 48 },
        { "continue", 98 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_darkens_the_match_asks_for_an_interstitial_and_reloads_it_through_the_black_cover(string press, int steps)
    {
        using var f = LostBossRound(coins: 0);
        var adverts = new RecordingAdverts { Step = () => f.World.Time.StepCount };
        f.World.Singletons.Set<IAdverts>(adverts);
        var first = f.Round;
        var hud = f.Hud;
        var cover = hud.blackTransVar!.GetComponent<UiImage>()!;
        // The setup has already used up steps, so the expected advert step is counted from here.
        var pressedAt = f.World.Time.StepCount;

        switch (press)
        {
            case "replay": hud.Replay(); break;
            case "rate": hud.Rate(false); break;
            default: hud.ContinueForCoins(0); break;
        }
        Assert.True(hud.transition!.ActiveSelf);
        Assert.Equal(0f, cover.Color.A);

        // One step short of the reload the old round must still stand, with the cover at three
        // quarters after three of its four darkening steps.
        f.Steps(steps - 1);
        Assert.Same(first, f.Round);
        Assert.Equal(0.75f, cover.Color.A);
        // Asked in the step the countdown reaches 5, three steps before the reload.
        Assert.Equal([pressedAt + steps - 4], adverts.InterstitialSteps);
        f.Steps(1);
        f.Runner.RunFrames(1);
        Assert.NotSame(first, f.Round);
        // Black in the step of the reload, four steps after it showed again.
        Assert.Equal(1f, cover.Color.A);
        // The new scene opens from black.
        var opening = f.Hud.blackTransVar!.GetComponent<UiImage>()!;
        f.Steps(4);
        Assert.Equal(0f, opening.Color.A);
    }

    [Fact]
    public void Continuing_for_too_few_coins_sounds_the_refusal_and_changes_nothing()
    {
        using var f = LostBossRound(coins: 40);
        var hud = f.Hud;
        // Both stores are read beforehand, with -1 standing for a missing entry, so that any write
        // by the refused press would show.
        var prefs = f.World.Storage.Preferences.GetInt(StoredKeys.Coins, -1);
        var save = f.World.Storage.SaveFile.GetInt(StoredKeys.Coins, -1);
        var progress = f.Round.sl!.NewVVal;
        // The lost round has left sounds in the records; clearing them leaves only those of the
        // press.
        f.Audio.Clear();

        hud.ContinueForCoins(RoundEndTuning.Shipped.ContinuePrice);
        f.Runner.RunFrames(1);
        Assert.Equal(["Wrong"], f.Audio.Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip));
        // Guards the premise: the coins gained from the lost round must not have lifted the player
        // to the price.
        Assert.True(f.Manager.coins < RoundEndTuning.Shipped.ContinuePrice);
        Assert.Equal(prefs, f.Manager.coins);
        Assert.Equal(prefs, f.World.Storage.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(save, f.World.Storage.SaveFile.GetInt(StoredKeys.Coins, -1));
        // The value is the same as before a press, so no countdown to a reload has begun.
        Assert.Equal(1, hud.timeToReset);
        Assert.False(hud.transition!.ActiveSelf);
        Assert.True(f.Round.bxu[2]!.ActiveSelf && f.Round.bxu[3]!.ActiveSelf);
        Assert.Equal(progress, f.Round.sl.NewVVal);
    }

    /// <summary>
    /// One case pays 50 out of its coins; the other continues at no cost with nothing to spend.
    /// </summary>
    [Theory]
    [InlineData(120, 50)]
    [InlineData(0, 0)]
    public void Continuing_pays_in_both_stores_hides_the_offers_and_restarts_the_progress_bar(int coins, int price)
    {
        using var f = LostBossRound(coins, b1: 8);
        var hud = f.Hud;
        // Counted from the manager's coins and not from the case's figure, since the lost round
        // may have changed them already.
        var left = f.Manager.coins - price;
        f.Audio.Clear();

        hud.ContinueForCoins(price);
        f.Runner.RunFrames(1);
        Assert.Equal(left, f.Manager.coins);
        Assert.Equal(left, f.World.Storage.Preferences.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(left, f.World.Storage.SaveFile.GetInt(StoredKeys.Coins, -1));
        Assert.Equal(left.ToString(), f.Panel.Golds[0]!.Text);
        var coin = Assert.Single(f.Audio.Records, r => r.Kind == AudioEventKind.Start);
        Assert.Equal("Coin", coin.Clip);
        Assert.Equal(soundEffectManag.soundSfx!.Volume * 0.5f, coin.Volume, 3);
        Assert.False(f.Round.bxu[2]!.ActiveSelf || f.Round.bxu[3]!.ActiveSelf);
        Assert.False(f.Round.ReplayButton!.ActiveSelf || f.Round.ReplayButtonMap!.ActiveSelf);
        Assert.True(f.Round.sl!.application);
        // Only one frame has run, so the bar is still near the zero it restarts from.
        Assert.InRange(f.Round.sl.val, 0f, 0.5f);
        // Boss progress 8 is round 3 of its tour of 5.
        Assert.Equal(3, f.Round.sl.NewVVal);
    }

    [Fact]
    public void The_advert_continue_asks_for_a_rewarded_advert_and_without_an_advert_service_nothing_happens()
    {
        using var f = LostBossRound(coins: 0);
        // No advert service is registered yet, so this call must return without a countdown and
        // with the offers still showing.
        f.Hud.ContinueForAdvert();
        Assert.Equal(1, f.Hud.timeToReset);
        Assert.True(f.Round.bxu[2]!.ActiveSelf);

        var adverts = new RecordingAdverts();
        f.World.Singletons.Set<IAdverts>(adverts);
        f.Hud.ContinueForAdvert();
        Assert.Equal([0], adverts.RewardCodes);
    }
}
