/*
 * Exercises the random choice of a match map, the clean-up of the stored map pool and the boss
 * round panel. Draw picks from the built-in maps followed by the user maps, and draws again while
 * the result is not allowed. Its out value counts the draws, which shows whether anything was
 * rejected. Fixed seeds keep the results repeatable.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class MapDrawTests
{
    /// <summary>
    /// The built-in maps have the ids 0 to 40, so user maps are numbered from 41.
    /// </summary>
    private static readonly List<int> AllMaps = Enumerable.Range(0, 41).ToList();

    [Fact]
    public void With_three_user_maps_draws_range_over_every_built_in_and_user_map()
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            seen.Add(MapDraw.Draw(random, 0, 3, AllMaps, healthBar: true, out var draws));
            // With the full pool and health bars on nothing is rejected, so the first draw stands.
            Assert.Equal(1, draws);
        }
        Assert.Equal(Enumerable.Range(0, 44), seen.Order());
    }

    [Fact]
    public void With_health_bars_off_maps_0_and_17_are_never_drawn()
    {
        var random = new GameRandom(5);
        for (var i = 0; i < 5000; i++)
        {
            // The pool still lists 0 and 17, so it is the health bar setting that excludes them.
            var map = MapDraw.Draw(random, 0, 0, AllMaps, healthBar: false, out _);
            Assert.NotEqual(0, map);
            Assert.NotEqual(17, map);
        }
    }

    [Fact]
    public void An_empty_pool_without_user_maps_gives_up_after_1000_rejected_draws_and_keeps_the_next()
    {
        var map = MapDraw.Draw(new GameRandom(7), 0, 0, new List<int>(), healthBar: true, out var draws);
        // 1000 rejected draws plus the one that is kept regardless, which prevents an endless
        // loop.
        Assert.Equal(1001, draws);
        Assert.InRange(map, 0, 40);
    }

    [Fact]
    public void User_maps_are_always_allowed_even_with_every_built_in_map_locked()
    {
        var random = new GameRandom(9);
        for (var i = 0; i < 200; i++)
            Assert.InRange(MapDraw.Draw(random, 0, 2, new List<int>(), healthBar: false, out _), 41, 42);
    }

    [Fact]
    public void Only_the_allowed_built_in_maps_are_drawn()
    {
        var pool = new bool[41];
        pool[4] = pool[21] = true;
        var available = MapDraw.Available(pool);
        Assert.Equal(new[] { 4, 21 }, available);
        var random = new GameRandom(11);
        for (var i = 0; i < 200; i++) Assert.Contains(MapDraw.Draw(random, 0, 0, available, healthBar: true, out _), available);
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(50, 41)]
    public void A_stored_pool_of_another_length_is_brought_to_one_flag_per_map(int stored, int kept)
    {
        var log = new GameLog { WriteToConsole = false };
        var pool = MapDraw.NormalisePool(Enumerable.Repeat(true, stored).ToArray(), log);
        Assert.Equal(41, pool.Length);
        // A short pool is filled up with locked maps (10 stay open), and a long one is cut to 41.
        Assert.Equal(kept, pool.Count(p => p));
        Assert.True(log.Contains(LogLevel.Warning, "map pool"));
    }

    /// <summary>
    /// Five progress points make one tour: 9 is 5 + 4, so tour 2 at step 4, the boss; 5 starts tour
    /// 2 at step 0.
    /// </summary>
    [Theory]
    [InlineData(9, "4 / 4", BossRoundPanel.BossCaption, 4, "Tour 2")]
    [InlineData(5, "0 / 4", "Next: round 1 of the tour", 0, "Tour 2")]
    [InlineData(0, "0 / 4", "Next: round 1 of the tour", 0, "Tour 1")]
    public void The_boss_round_panel_shows_the_round_caption_step_and_tour(int progress, string round, string caption, int step, string tour) =>
        Assert.Equal(new BossRoundPanel(round, caption, step, tour), BossRoundPanel.For(progress));
}
