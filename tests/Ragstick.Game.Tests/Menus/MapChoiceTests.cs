/*
 * Checks how a map is chosen, first in the plain stepping functions and then through the arrows of
 * the set-up page, where name, preview, pool mark and lock must follow the number. Classic maps,
 * survival maps and the mini game lists each step round a ring of their own. The last test runs
 * the held arrow one step at a time to pin down its repeat times.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>
/// A classic choice is one number: -1 is the random choice, 0 to 40 are the built-in maps, and from
/// 41 on it is an index into the menu's list of user maps plus 41. Survival uses -3 to -1 in a
/// field of its own, so -1 means something else there.
/// </summary>
public class MapChoiceTests
{
    [Theory]
    // Without user maps the ring is -1, 0 .. 40; with three, 41 to 43 follow map 40.
    [InlineData(0, -1, 0, 40)]
    [InlineData(0, 39, 40, 38)]
    [InlineData(0, 40, -1, 39)]
    [InlineData(3, 40, 41, 39)]
    [InlineData(3, 43, -1, 42)]
    [InlineData(3, -1, 0, 43)]
    public void Classic_maps_step_round_the_random_choice_the_built_in_maps_and_the_user_maps(int userMaps, int map, int next, int previous)
    {
        Assert.Equal(next, MapStepping.NextClassic(map, userMaps));
        Assert.Equal(previous, MapStepping.PreviousClassic(map, userMaps));
    }

    /// <summary>
    /// The ring runs upwards, -3, -2, -1 and back to -3. The two rows are its ends, where one of
    /// the directions has to wrap.
    /// </summary>
    [Theory]
    [InlineData(-3, -2, -1)]
    [InlineData(-1, -3, -2)]
    public void Survival_maps_step_round_minus_three_to_minus_one(int map, int next, int previous)
    {
        Assert.Equal(next, MapStepping.NextSurvival(map));
        Assert.Equal(previous, MapStepping.PreviousSurvival(map));
    }

    /// <summary>
    /// The sizes agree with 130 divided by the length, cut to a whole number and held between 20
    /// and 100: length 2 gives 65, length 6 gives 21, and length 7 would give 18 and is raised to
    /// 20. An empty name gets the smallest size.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 65)]
    [InlineData(6, 21)]
    [InlineData(7, 20)]
    [InlineData(40, 20)]
    public void A_user_map_name_is_sized_to_its_length(int length, int size) =>
        Assert.Equal(length == 0 ? MapStepping.SmallestFontSize : size, MapStepping.FittedFontSize(length));

    /// <summary>
    /// The high experience is set before the click, so the pages these tests need are open. Files
    /// and flags the menu reads at its start go in through the hook.
    /// </summary>
    private static MenuFixture OnPage(string button, Action<GameWorld>? beforeStart = null)
    {
        var f = new MenuFixture(beforeStart: beforeStart);
        f.SetExperience(100_000);
        f.Click(button);
        f.Run(1.2f);
        return f;
    }

    [Fact]
    public void The_arrows_step_through_every_built_in_map_and_the_user_maps_with_name_preview_and_pool_mark()
    {
        // Written out of order on purpose: the test asks only that the same names are listed and
        // looks each one up by its place in that list. The long name tests the font size.
        string[] files = ["b", "abcdefgh", "a"];
        using var f = OnPage("TwoPlayersButton", w =>
        {
            foreach (var name in files) MapFileStore.Folder(w).Write(name, [1, 2, 3]);
            var pool = Enumerable.Repeat(true, 41).ToArray();
            // One map out of the pool, so that both the check and the ban mark are seen on the way
            // round.
            pool[5] = false;
            w.Storage.SaveFile.SetBoolArray(StoredKeys.MapFlags, pool);
        });
        var menu = f.Menu;
        var page = menu.Setup.Strip;
        var listed = menu.saveMaps;
        Assert.Equal(files.Order(), listed.Order());
        Assert.Equal(MapTemplates.DefaultMap, menu.mapBattle);

        var seen = new List<int>();
        // 41 built-in maps, three user maps and the random choice make 45 clicks.
        var ring = 41 + listed.Length + 1;
        for (var i = 0; i < ring; i++)
        {
            f.Click(MenuSetupPage.MapNextName);
            var map = menu.mapBattle;
            seen.Add(map);
            if (map is >= 0 and < 41)
            {
                Assert.Equal(MapNameList.Classic.NameOf(map), page.mapTxt!.Text);
                Assert.True(page.MapPreview!.Owner.ActiveSelf);
                Assert.NotNull(page.MapPreview.Sprite);
                Assert.Equal(map != 5, page.toggleCheck!.ActiveSelf);
                Assert.Equal(map == 5, page.toggleCheckBan!.ActiveSelf);
                Assert.Equal("", page.MapEdit[0].Text);
            }
            else if (map >= 41)
            {
                // Number 41 is the first user map, at index 0.
                var name = listed[map - 41];
                Assert.Equal(name, page.MapEdit[0].Text);
                Assert.Equal(MapStepping.FittedFontSize(name.Length), page.MapEdit[0].FontSize);
                Assert.False(page.mapRandButton!.ActiveSelf);
                Assert.False(page.MapPreview!.Owner.ActiveSelf);
            }
            else
            {
                Assert.Equal(MapDraw.RandomChoice, map);
                Assert.Equal(MapNameList.Classic.NameOf(map), page.mapTxt!.Text);
                Assert.False(page.mapRandButton!.ActiveSelf);
            }
        }
        // Once round the ring, each choice once, back where it started.
        Assert.Equal(ring, seen.Distinct().Count());
        Assert.Equal(MapTemplates.DefaultMap, menu.mapBattle);

        f.Click(MenuSetupPage.MapPreviousName);
        Assert.Equal(MapTemplates.DefaultMap - 1, menu.mapBattle);
    }

    [Fact]
    public void The_pool_toggle_flips_the_shown_built_in_map_and_stores_the_pool_but_leaves_other_choices_alone()
    {
        using var f = OnPage("TwoPlayersButton");
        var menu = f.Menu;
        var map = menu.mapBattle;
        f.Click(MenuSetupPage.PoolToggleName);
        Assert.False(menu.unlocks!.Maps[map]);
        Assert.True(menu.Setup.Strip.toggleCheckBan!.ActiveSelf);
        // Read from the save file straight after the click: the toggle stores the pool at once and
        // does not wait for the page to close.
        Assert.False(f.World.Storage.SaveFile.GetBoolArray(StoredKeys.MapFlags, [])[map]);

        // On the random choice the toggle is hidden; called anyway it changes nothing.
        using (f.World.MakeCurrent())
        {
            menu.mapBattle = MapDraw.RandomChoice;
            // A copy is needed, since comparing the array with itself would pass whatever the
            // toggle did.
            var before = (bool[])menu.unlocks.Maps.Clone();
            menu.setRandMap();
            Assert.Equal(before, menu.unlocks.Maps);
        }
    }

    [Fact]
    public void In_survival_the_arrows_step_the_three_survival_maps_and_leave_the_classic_map()
    {
        using var f = OnPage("SurvivalButton");
        var menu = f.Menu;
        var classic = menu.mapBattle;
        // The page opens on -3, so the first click gives -2, and the third wraps from -1 back to
        // -3.
        int[] expected = [-2, -1, -3, -2];
        foreach (var survival in expected)
        {
            f.Click(MenuSetupPage.MapNextName);
            Assert.Equal(survival, menu.mapSurvival);
            Assert.Equal(MenuTexts.SurvivalMapCaption(survival), menu.Setup.Strip.MapPreviewCaption!.Text);
        }
        f.Click(MenuSetupPage.MapPreviousName);
        Assert.Equal(-3, menu.mapSurvival);
        // Classic and survival choices are kept apart, so stepping one must not move the other.
        Assert.Equal(classic, menu.mapBattle);
        Assert.False(menu.Setup.Strip.mapRandButton!.ActiveSelf);
    }

    [Theory]
    [InlineData("MiniGamesButton")]
    [InlineData("BattleModesButton")]
    public void Mini_games_and_battle_modes_step_round_their_list_and_show_the_lock_of_a_closed_one(string button)
    {
        using var f = new MenuFixture();
        f.SetExperience(100_000);
        f.Game.minigameMap = 0;
        f.Click(button);
        f.Run(1.2f);
        // Both pages step the same number in the game state; the button decides which names and
        // which unlock flags belong to it.
        var names = button == "MiniGamesButton" ? MiniGameList.Shipped.Names : MenuTexts.BattleModeNames;
        var open = button == "MiniGamesButton" ? f.Menu.unlocks!.miniGame : f.Menu.unlocks!.battleMode;
        Assert.Equal(0, f.Game.minigameMap);

        f.Click(MenuSetupPage.MapPreviousName);
        var last = names.Length - 1;
        Assert.Equal(last, f.Game.minigameMap);
        Assert.Equal(names[last], f.Menu.Setup.Strip.mapTxt!.Text);
        // The lock is compared with the unlock flag itself, so the test holds whether or not this
        // experience opens the last entry.
        Assert.Equal(!open[last], f.IsShown("MiniGameLock"));

        f.Click(MenuSetupPage.MapNextName);
        Assert.Equal(0, f.Game.minigameMap);
        Assert.False(f.IsShown("MiniGameLock"));
    }

    [Fact]
    public void A_held_arrow_repeats_sooner_each_time_down_to_every_ten_steps_and_stops_on_release()
    {
        using var f = OnPage("TwoPlayersButton");
        var repeater = f.Menu.Owner.GetComponent<switchMaps>()!;
        Assert.Equal(30, repeater.TIME_CLICK_MAX);
        var changes = new List<int>();
        var last = f.Menu.mapBattle;
        // Called after each single step, so a change is noted with the exact step it came on.
        void Record(int step)
        {
            if (f.Menu.mapBattle != last) changes.Add(step);
            last = f.Menu.mapBattle;
        }
        // The press itself moves the map at once, which is the 0 in the expected list.
        using (f.World.MakeCurrent()) repeater.onPress(switchMaps.Next);
        Record(0);
        for (var step = 1; step <= 125; step++)
        {
            f.Runner.RunSteps(1);
            Record(step);
        }
        // The waits between changes are 30, 25, 20, 15 and then 10 steps each: five fewer every
        // time until ten is reached. The run of 125 steps stops before the next change at 130.
        Assert.Equal([0, 30, 55, 75, 90, 100, 110, 120], changes);

        repeater.onRelease(switchMaps.Next);
        var held = f.Menu.mapBattle;
        // 60 steps are twice the longest wait, so an arrow still repeating would show.
        for (var step = 0; step < 60; step++) f.Runner.RunSteps(1);
        Assert.Equal(held, f.Menu.mapBattle);

        // A press in no direction runs the timer and never changes the map.
        using (f.World.MakeCurrent()) repeater.onPress(0);
        for (var step = 0; step < 60; step++) f.Runner.RunSteps(1);
        Assert.Equal(held, f.Menu.mapBattle);
    }
}
