/*
 * Opens a set-up page, changes the choices, presses GO and lets time run, then reads the fixture's
 * list of match starts to see whether a match began and with what. A refusal shows as an empty
 * list together with a wrong sound, a notice or the GO button coming back. Saved data that the
 * menu must find at its start goes in through the fixture's hook before the start, while
 * experience and the choices are set afterwards. The waits matter: a launch has not started its
 * match after 0.6 seconds but has after 1.2.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The start control: the checks before a match, what is copied and saved, and the load of the match scene.</summary>
public class LaunchTests
{
    /// <summary>
    /// Experience is set before the button is clicked, since some pages are opened with it in these
    /// tests. The 1.2 seconds let the page finish opening before a test presses anything on it.
    /// </summary>
    private static MenuFixture OnPage(string button, int exp = 0, Action<GameWorld>? beforeStart = null)
    {
        var f = new MenuFixture(beforeStart: beforeStart);
        if (exp > 0) f.SetExperience(exp);
        f.Click(button);
        f.Run(1.2f);
        return f;
    }

    [Fact]
    public void Go_saves_the_set_up_before_the_match_scene_loads_and_the_match_plays_it()
    {
        using var f = OnPage("OnePlayerButton");
        f.Menu.Colours[0] = "77777777777";
        f.Click("HealthBars");
        f.Click("GoButton");
        // Half way through the launch the transition is on screen, but no match has started yet.
        f.Run(0.6f);
        Assert.Empty(f.MatchStarts);
        Assert.True(f.IsShown("TransitionScene"));
        f.Run(0.6f);

        var start = Assert.Single(f.MatchStarts);
        Assert.Equal(1, start.Mode);
        // The stored values are those found in the save when the match started, so they would be
        // missing or old if the scene loaded before the save.
        Assert.Equal(1, start.StoredMode);
        Assert.Equal("77777777777", start.StoredColour1);
        // One player against the computer fills the first two sides; -1 marks a side nobody plays.
        Assert.Equal([0, 1, -1, -1], start.StoredTypePl);
        Assert.Equal(21, start.Map);
        // The health bars the set-up turned off stay off in the match.
        Assert.False(start.HealthBar);
    }

    [Theory]
    [InlineData(22)]
    [InlineData(39)]
    public void Maps_that_need_health_bars_turn_them_on(int map)
    {
        using var f = OnPage("OnePlayerButton");
        f.Menu.mapBattle = map;
        // The click switches the bars off, so finding them on in the match shows that the launch
        // did it.
        f.Click("HealthBars");
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.True(Assert.Single(f.MatchStarts).HealthBar);
    }

    [Fact]
    public void A_refused_launch_plays_the_wrong_sound_hides_the_veil_and_can_be_tried_again()
    {
        using var f = OnPage("TwoPlayersButton");
        f.Game.TeamPl[1] = 0; // both on one team
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Empty(f.MatchStarts);
        Assert.Equal(1, f.Played(MenuScene.WrongClip));
        Assert.False(f.IsShown("BlackCube"));
        Assert.True(f.IsShown("GoButton"));

        // With the teams apart the same button must work, so a refusal has to give up its hold on
        // the launch as well as hide the veil.
        f.Game.TeamPl[1] = 1;
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Single(f.MatchStarts);
    }

    [Fact]
    public void Two_quick_presses_start_one_launch()
    {
        using var f = OnPage("TwoPlayersButton");
        // Counted from here, because opening the page may have played the same clip.
        var pressesBefore = f.Played(MenuScene.ButtonClip);
        f.Game.TeamPl[1] = 0;
        f.Click("GoButton");
        f.Click("GoButton");
        f.Run(1.5f);
        // Two presses but one wrong sound: the second press came while the first launch was still
        // being checked and was ignored.
        Assert.Equal(1, f.Played(MenuScene.WrongClip));

        f.Game.TeamPl[1] = 1;
        f.Click("GoButton");
        f.Click("GoButton");
        f.Run(1.5f);
        Assert.Single(f.MatchStarts);
        // Four presses of GO add one button sound in all. The refused launch plays only the wrong
        // sound, and the second press of each pair plays nothing.
        Assert.Equal(pressesBefore + 1, f.Played(MenuScene.ButtonClip));
    }

    [Fact]
    public void The_default_map_without_health_bars_checks_the_pool_without_changing_it()
    {
        // Just the two maps that need health bars stay in the draw, so the result hangs on the
        // health bar switch alone.
        var pool = Enumerable.Repeat(false, 41).ToArray();
        pool[21] = pool[38] = true;
        using var f = OnPage("OnePlayerButton", beforeStart: w => w.Storage.SaveFile.SetBoolArray(StoredKeys.MapFlags, pool));
        f.Click("HealthBars");
        f.Click("GoButton");
        f.Run(1.2f);
        // Only maps that need health bars are left: nothing to draw, and the player is told why.
        Assert.Empty(f.MatchStarts);
        // The refusal must leave the player's own pool as it was, unlike an empty pool, which is
        // refilled.
        Assert.Equal(pool, f.World.Storage.SaveFile.GetBoolArray(StoredKeys.MapFlags, []));
        Assert.Equal("Every map in the random draw needs health bars: switch them on, or put more maps in the draw.", f.Menu.Popups.NoticeText!.Text);
        Assert.True(f.Menu.Popups.Notice!.ActiveSelf);
        f.Menu.CloseNotice();

        // With the bars on again the same two maps can be drawn, so GO works without any change to
        // the pool.
        f.Click("HealthBars");
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Single(f.MatchStarts);
        Assert.Equal(pool, f.World.Storage.SaveFile.GetBoolArray(StoredKeys.MapFlags, []));
    }

    [Fact]
    public void The_draw_without_health_bars_never_picks_the_maps_that_need_them()
    {
        // The fixed seed makes each run draw the same maps, so a failure can be repeated.
        var random = new GameRandom(3);
        var all = Enumerable.Range(0, 41).ToList();
        for (var i = 0; i < 3000; i++)
            Assert.DoesNotContain(MapDraw.Draw(random, 0, 0, all, healthBar: false, out _), new[] { 21, 38 });
        // The same maps do come up once health bars are on, which shows that the first loop passed
        // because of the switch and not because the draw never reaches them.
        var seen = new HashSet<int>();
        for (var i = 0; i < 3000; i++) seen.Add(MapDraw.Draw(random, 0, 0, all, healthBar: true, out _));
        Assert.Contains(21, seen);
        Assert.Contains(38, seen);
    }

    [Theory]
    [InlineData("no map at all")]
    [InlineData("an empty list")]
    [InlineData("a list of another kind")]
    public void A_damaged_random_pool_is_named_on_screen_and_in_the_log_and_the_next_go_plays_the_default_pool(string damage)
    {
        // The damage is written before the start, so the menu meets it when it first reads the
        // save.
        using var f = OnPage("OnePlayerButton", beforeStart: w =>
        {
            var save = w.Storage.SaveFile;
            switch (damage)
            {
                case "no map at all": save.SetBoolArray(StoredKeys.MapFlags, new bool[41]); break;
                case "an empty list": save.SetBoolArray(StoredKeys.MapFlags, []); break;
                default: save.SetIntArray(StoredKeys.MapFlags, [7, 7]); break;
            }
        });
        f.Click("GoButton");
        f.Run(1.2f);
        if (damage == "a list of another kind")
        {
            // Read as the default pool already: it plays at once.
            Assert.Single(f.MatchStarts);
            return;
        }
        // The first GO only repairs the pool and tells the player; the match waits for the second
        // GO, so the player sees the notice before anything is played.
        Assert.Empty(f.MatchStarts);
        Assert.Equal("No map was left in the random draw, so every map is back in it. Press GO to play.", f.Menu.Popups.NoticeText!.Text);
        Assert.True(f.World.Log.Contains(LogLevel.Warning, "random draw holds no map"));
        // The repair is saved too, with all 41 maps back in the draw.
        Assert.Equal(Enumerable.Repeat(true, 41), f.World.Storage.SaveFile.GetBoolArray(StoredKeys.MapFlags, []));

        f.Menu.CloseNotice();
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Single(f.MatchStarts);
    }

    [Fact]
    public void A_user_map_keeps_the_pool_drawable()
    {
        // All built-in maps are out of the draw, which alone would be refused as a pool with no
        // map. One user map in the folder is enough for GO to play at once.
        var pool = new bool[41];
        using var f = OnPage("OnePlayerButton", beforeStart: w =>
        {
            w.Storage.SaveFile.SetBoolArray(StoredKeys.MapFlags, pool);
            MapFileStore.Folder(w).Write("mine", [1, 2, 3]);
        });
        Assert.Equal(["mine"], f.Menu.saveMaps);
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Single(f.MatchStarts);
    }

    /// <summary>
    /// The expected progress is five for each level above the first: level 1 gives 0, level 100
    /// gives 99 * 5 = 495.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(100, 495)]
    public void A_boss_fight_starts_at_the_chosen_level(int level, int progress)
    {
        using var f = OnPage("BossFightButton", exp: 1000);
        // The menu method is called directly and not by a click, so the world has to be made
        // current around it. The loop goes up one level at a time and ends only on the exact level
        // asked for.
        using (f.World.MakeCurrent())
        {
            while (f.Menu.BossLevelChoice != level) f.Menu.tourChange(1);
        }
        Assert.Equal([0, 3, -1, -1], f.Game.TypePl);
        Assert.Equal(0, f.Game.TeamPl[1]);
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Single(f.MatchStarts);
        Assert.Equal(progress, f.Game.b1);
    }

    [Fact]
    public void Survival_notes_two_players_and_opens_its_match()
    {
        using var f = OnPage("SurvivalButton", exp: 1000);
        // Survival opens with a single player; choosing 1 in the second side's list is what makes
        // it a match for two.
        Assert.Equal([0, -1, -1, -1], f.Game.TypePl);
        f.Menu.Setup.Sides[1].TypeList!.Value = 1;
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.True(f.Game.TwoPlayerSurvival);
        Assert.True(f.Game.Survival);
        Assert.Single(f.MatchStarts);
        Assert.False(f.IsShown("Notice"));
    }

    [Fact]
    public void A_locked_mini_game_is_refused()
    {
        using var f = OnPage("BattleModesButton", exp: 1000);
        f.Game.minigameMap = 1; // only battle mode 0 is open
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Empty(f.MatchStarts);

        // A number past the end of the list has to be refused like a locked mode and must not
        // throw.
        f.Game.minigameMap = 99; // beyond the known modes
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Empty(f.MatchStarts);
        // One wrong sound for each of the two refusals.
        Assert.Equal(2, f.Played(MenuScene.WrongClip));
    }

    [Fact]
    public void Without_a_match_scene_the_launch_is_called_off()
    {
        using var f = new MenuFixture(withMatchScene: false);
        f.World.Log.WriteToConsole = false;
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        f.Click("GoButton");
        f.Run(1.5f);
        // A launch that cannot load its scene has to undo all it showed: the transition and the
        // veil go and GO returns, or the player would be left on a covered menu.
        Assert.Equal("Menu", f.SceneName);
        Assert.False(f.IsShown("TransitionScene"));
        Assert.False(f.IsShown("BlackCube"));
        Assert.True(f.IsShown("GoButton"));
    }
}
