/*
 * Checks bomb mode from its set-up to its end. The set-up and hazard tests share Started, which
 * launches the mode from the menu and runs it to a chosen moment; the round test plays seeded
 * games between two computers, and the last test reads the data file without a world.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.BombMode;
using Ragstick.Game.Tests.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.BombMode;

/// <summary>Bomb mode: the set-up from the menu, the lethal pieces turned harmless after 2 s, a seeded round, and its data file's lint.</summary>
public class BombModeTests(ITestOutputHelper output)
{
    /// <summary>Bomb mode started from the menu on the map of <paramref name="seed"/>'s draw, run for <paramref name="seconds"/>.</summary>
    private static TestWorld Started(double seconds)
    {
        // The world is handed over running, and the caller has to dispose of it.
        var t = new TestWorld();
        MenuLaunch.MiniGameMatch(t.World, t.Runner, (int)MiniGameKind.BombMode);
        t.Runner.RunSeconds(seconds);
        return t;
    }

    [Fact]
    public void From_the_menu_each_fighter_holds_one_drawn_weapon_on_a_map_of_the_list_under_the_match_camera()
    {
        using var t = Started(1);
        var game = t.World.FindFirst<bombManager>()!;
        Assert.Contains(game.Map, BombModeTuning.Shipped!.Maps);
        Assert.Equal(game.Map, GameBegin.Instance!.RandomMap);
        Assert.Equal(-1, GameManager.instance!.map);
        Assert.True(cameraDualJoystick.Instance!.Enabled);
        var fighters = t.World.FindAll<PlayerDirection>();
        Assert.Equal(2, fighters.Count);
        Assert.All(fighters, f => Assert.Single(f.Owner.GetComponentsInChildren<WEAPON_CLASS>()));
        // The drawn weapons must come from the list of weapons available in this match, just as
        // the map above must come from the data file's list.
        Assert.All(new[] { game.weapon0, game.weapon1 }, w => Assert.Contains(w, GameBegin.Instance.wc!.weaponAvailable));
    }

    [Theory]
    // seconds into the round, the lethal pieces still kill
    [InlineData(1.5, true)]
    [InlineData(2.5, false)]
    public void The_maps_lethal_pieces_kill_for_2_seconds_then_only_throw_a_fighter_back(double seconds, bool lethal)
    {
        // The two cases stop half a second before and half a second after the change at 2 s.
        using var t = Started(seconds);
        var hazards = t.World.FindAll<endgame>(includeInactive: true);
        // Assert.All passes on an empty list, so a map without lethal pieces would otherwise prove
        // nothing.
        Assert.NotEmpty(hazards);
        Assert.All(hazards, h =>
        {
            // The change shows in three places that must agree: the killing component is switched
            // off, its Stop flag is set, and a waterCollChange appears on the same object.
            Assert.Equal(lethal, h.Enabled);
            Assert.Equal(!lethal, h.Stop);
            Assert.Equal(!lethal, h.GetComponent<waterCollChange>() != null);
        });
    }

    [Fact]
    public void A_seeded_round_of_two_computers_ends_by_the_health_rule()
    {
        var run = WorldBatch.Run(3, i => SeededMiniGameRound.PlayToEnd(950 + i, MiniGameKind.BombMode, 120));
        foreach (var r in run.Results) output.WriteLine($"ended {r.Ended} after {r.Seconds:F1} s, winner {r.Winner}, loser's health {r.LoserHealth:F2}");
        // The seeds are 950, 951 and 952. One of the three rounds may run out of time or end in
        // another way; the other two must end with the loser's health at 0 or below.
        Assert.True(run.Results.Count(r => r.Ended && r.LoserHealth <= 0f) >= 2, "fewer than 2 of 3 rounds ended by a fighter's health");
    }

    [Fact]
    public void The_data_file_is_complete_and_names_built_in_maps()
    {
        var tuning = (BombModeTuning)DataFileChecks.ReadComplete(BombModeTuning.FileName, typeof(BombModeTuning));
        Assert.NotEmpty(tuning.Maps);
        // Maps are numbered from 0, so the highest number allowed is one less than the count.
        Assert.All(tuning.Maps, m => Assert.InRange(m, 0, MapDraw.BuiltInMapCount - 1));
    }
}
