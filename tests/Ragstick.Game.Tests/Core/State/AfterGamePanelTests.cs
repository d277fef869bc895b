/*
 * Checks the panel shown after a game: the player's coins, level and level bar, then the gains
 * that appear in turn. The first two tests run a round in RoundEndFixture, since the panel takes
 * its values from the saved settings and the round's result. The other two build a bare panel in a
 * world of their own and call one method on it with only the texts it needs.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class AfterGamePanelTests
{
    [Fact]
    public void The_panel_opens_on_the_players_coins_level_and_level_bar()
    {
        using var f = new RoundEndFixture(settings: g => { g.exp = 5; g.coins = 42; });
        f.Seconds(1.1);
        Assert.Equal("42", f.Panel.Golds[0]!.Text);
        Assert.Equal(RoundEndTexts.LevelPrefix + "0", f.Panel.Exp[0]!.Text);
        // With 5 experience the player is at level 0, which runs from 0 to 11, so the bar is
        // filled to 5 / 11. The values are written while the panel is still hidden.
        Assert.Equal((11, 0), (f.Panel.expNextLevelTot, f.Panel.expLastLevelTot));
        Assert.Equal(5f / 11f, f.Panel.LevelBar!.FillAmount, 5);
        Assert.False(f.Panel.Owner.ActiveSelf);
    }

    [Fact]
    public void The_gains_appear_one_after_another_and_a_new_level_is_announced()
    {
        // 8 experience and level 0: any win over a hard computer reaches level 1 (12 experience).
        using var f = new RoundEndFixture(settings: g => { g.exp = 8; g.coins = 3; });
        f.AddFighter(0, 0);
        var computer = f.AddFighter(3, 1);
        // The fight has to be under way before the computer is killed, and a short wait then lets
        // the round end and the panel open.
        f.Seconds(2.5 + 0.1);
        f.Kill(computer);
        f.Seconds(0.25);

        var panel = f.Panel;
        Assert.True(panel.Owner.ActiveSelf);
        Assert.True(panel.coinsType[0]!.ActiveSelf);
        Assert.False(panel.coinsType[1]!.ActiveSelf);
        var gold = f.Round.goldToWin;
        Assert.Equal(RoundEndTexts.GainPrefix + gold, panel.addGold[0]!.Text);
        Assert.Equal(RoundEndTexts.GainPrefix + f.Round.expToWin + RoundEndTexts.ExpSuffix, panel.addExp[0]!.Text);
        // On opening the panel still shows the old total of 3, and the gain's text is already
        // written but hidden.
        Assert.Equal("3", panel.Golds[0]!.Text);
        Assert.False(panel.addGold[0]!.Owner.ActiveSelf);
        // Clearing the sounds of the fight means that a clip found later was played by the panel.
        f.Audio.Clear();

        // The waits add up along one sequence: gold and the new level first, the coin sound and
        // bar a moment later, then the experience and last the level banner. Changing one delay in
        // the panel shifts the checks after it.
        f.Seconds(1.02);
        Assert.True(panel.addGold[0]!.Owner.ActiveSelf);
        Assert.Equal((3 + gold).ToString(), panel.Golds[0]!.Text);
        Assert.Equal(RoundEndTexts.LevelPrefix + "1", panel.Exp[0]!.Text);
        Assert.DoesNotContain(f.Audio.Records, r => r.Clip == "Coin");
        Assert.False(panel.addExp[0]!.Owner.ActiveSelf);

        f.Seconds(0.1);
        Assert.Contains(f.Audio.Records, r => r.Clip == "Coin");
        Assert.Equal(LevelRule.BarFill(1, f.Manager.exp), panel.LevelBar!.FillAmount, 5);

        f.Seconds(0.6);
        Assert.True(panel.addExp[0]!.Owner.ActiveSelf);
        Assert.False(panel.levelUp[0]!.Owner.ActiveSelf);

        f.Seconds(0.82);
        Assert.True(panel.levelUp[0]!.Owner.ActiveSelf);
        Assert.Equal("1", panel.levelUp[2]!.Text);
        Assert.Contains(f.Audio.Records, r => r.Clip == "LevelUp");
    }

    [Fact]
    public void A_banner_without_a_number_still_shows()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        GameContent.Install(world);
        world.Log.WriteToConsole = false;
        var canvas = UiFactory.Canvas(world, "Canvas").Owner;
        var panel = UiFactory.Panel(canvas, "Panel", new Vector2(100f, 100f)).Owner.AddComponent<AfterGameUpgrade>();
        var banner = UiFactory.Text(canvas, "Banner", "", new Vector2(100f, 40f));
        banner.Owner.SetActive(false);
        // Only the first text is given, although the number normally goes into the text at index
        // 2. The call must cope with the short array and still show the banner.
        panel.levelUp = [banner];

        panel.LevelUp(4);
        // The banner appears with a delay, so the clock has to run before it is checked. Its text
        // stays empty, as the number isn't written there instead.
        new HeadlessRunner(world).RunSeconds(2.6);
        Assert.True(banner.Owner.ActiveSelf);
        Assert.Equal("", banner.Text);
    }

    [Fact]
    public void Both_texts_of_a_pair_get_the_same_string()
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        GameContent.Install(world);
        var canvas = UiFactory.Canvas(world, "Canvas").Owner;
        var panel = UiFactory.Panel(canvas, "Panel", new Vector2(100f, 100f)).Owner.AddComponent<AfterGameUpgrade>();
        panel.MoalGolds = [UiFactory.Text(canvas, "Text", "", Vector2.One), UiFactory.Text(canvas, "Shadow", "", Vector2.One)];
        // No time is run afterwards: the text and its shadow must both be set by the call itself.
        panel.GoldM(77);
        Assert.All(panel.MoalGolds, t => Assert.Equal("77", t!.Text));
    }
}
