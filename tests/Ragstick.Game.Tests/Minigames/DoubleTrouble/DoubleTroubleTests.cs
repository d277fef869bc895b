/*
 * Follows the mode from its level strings to finished rounds. DoubleTroubleTuning.WeaponsOf turns
 * a string into a weapon pair, and the menu and data file tests rely on that same method, so its
 * own cases are the ones to look at first when several tests fail. WeapList holds indices into
 * Levels, not weapon numbers.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.DoubleTrouble;
using Ragstick.Game.Tests.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.DoubleTrouble;

/// <summary>Double trouble: the level strings' weapon fields, the set-up from the menu, a seeded round, and its data file's lint.</summary>
public class DoubleTroubleTests(ITestOutputHelper output)
{
    [Theory]
    // level string, first weapon, second weapon
    [InlineData("DDDDDDDDDDD-01-12", 1, 12)]
    [InlineData("DDDDDDDDDDD-42-22", 42, 22)]
    [InlineData("DDDDDDDDDDD-00-07", 0, 7)]
    [InlineData("DDDDDDDDDDD-a5-1x", 5, 10)]
    [InlineData("DDDDDDDDDDD-9", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_level_string_names_two_weapons_at_characters_12_13_and_15_16_counting_only_the_digits_1_to_9(string level, int first, int second)
    {
        // Each digit keeps its place even when its neighbour is unreadable: a5 gives 5 and 1x
        // gives 10. A field cut short gives 0, so the lone 9 does not become 90.
        Assert.Equal((first, second), DoubleTroubleTuning.WeaponsOf(level));
    }

    [Fact]
    public void From_the_menu_each_fighter_holds_the_two_weapons_its_level_string_names_on_a_drawn_map_under_the_match_camera()
    {
        using var t = new TestWorld();
        MenuLaunch.MiniGameMatch(t.World, t.Runner, (int)MiniGameKind.DoubleTrouble);
        t.Runner.RunSeconds(1.5);

        var game = t.World.FindFirst<doubleTroubleManager>()!;
        var tuning = DoubleTroubleTuning.Shipped!;
        Assert.Contains(game.Map, tuning.Maps);
        Assert.Equal(game.Map, GameBegin.Instance!.RandomMap);
        // The drawn map is held by the mode's manager and GameBegin, while GameManager's own map
        // number stays at -1.
        Assert.Equal(-1, GameManager.instance!.map);
        Assert.True(cameraDualJoystick.Instance!.Enabled);
        // The levels are drawn, so the expected pair is worked out from whichever entry was
        // selected.
        Assert.Equal(DoubleTroubleTuning.WeaponsOf(tuning.Levels[game.weapSelected1]), (game.weapPl1_0, game.weapPl1_1));
        Assert.Equal(DoubleTroubleTuning.WeaponsOf(tuning.Levels[game.weapSelected2]), (game.weapPl2_0, game.weapPl2_1));
        var fighters = t.World.FindAll<PlayerDirection>();
        Assert.Equal(2, fighters.Count);
        // Counting the weapon components shows that both weapons were really attached, not just
        // recorded in the manager.
        Assert.All(fighters, f => Assert.Equal(2, f.Owner.GetComponentsInChildren<WEAPON_CLASS>().Count));
    }

    [Fact]
    public void A_seeded_round_of_two_computers_ends_by_the_health_rule()
    {
        // Seeds 900 to 902, each round with a limit of 120 s.
        var run = WorldBatch.Run(3, i => SeededMiniGameRound.PlayToEnd(900 + i, MiniGameKind.DoubleTrouble, 120));
        foreach (var r in run.Results) output.WriteLine($"ended {r.Ended} after {r.Seconds:F1} s, winner {r.Winner}, loser's health {r.LoserHealth:F2}");
        // One of the three rounds may run out of time or end with the loser's health above 0. The
        // outcomes are written out first, so they can be read on failure.
        Assert.True(run.Results.Count(r => r.Ended && r.LoserHealth <= 0f) >= 2, "fewer than 2 of 3 rounds ended by a fighter's health");
    }

    [Fact]
    public void The_data_file_is_complete_and_every_entry_names_two_weapons_of_the_table()
    {
        var tuning = (DoubleTroubleTuning)DataFileChecks.ReadComplete(DoubleTroubleTuning.FileName, typeof(DoubleTroubleTuning));
        Assert.NotEmpty(tuning.Maps);
        // Map numbers start at 0, so the last valid one is the count less one.
        Assert.All(tuning.Maps, m => Assert.InRange(m, 0, MapDraw.BuiltInMapCount - 1));
        Assert.NotEmpty(tuning.WeapList);
        var weapons = WeaponTable.Classic.Count;
        // Weapon numbers start at 1 and may equal the table's count. The 0 that WeaponsOf returns
        // for a missing or unreadable field therefore fails here. The entry's index is checked
        // first, before it is used to look up its level string.
        Assert.All(tuning.WeapList, entry =>
        {
            Assert.InRange(entry, 0, tuning.Levels.Length - 1);
            var (first, second) = DoubleTroubleTuning.WeaponsOf(tuning.Levels[entry]);
            Assert.InRange(first, 1, weapons);
            Assert.InRange(second, 1, weapons);
        });
    }
}
