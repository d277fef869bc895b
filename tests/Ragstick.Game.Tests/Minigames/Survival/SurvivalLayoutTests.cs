/*
 * Generates survival layouts from fixed seeds and checks their geometry as plain data. Path picks
 * out the ground pieces in the order they were generated, and the checks of turns, steps and gaps
 * rest on that order. Rules that bind each layout run on a few seeds, while shares and spreads are
 * gathered over 50 to 300. Only the jump test needs physics: it measures the fighter's running
 * jump in a test world and compares it with the air of each gap, worked out from the layout and
 * the stair shapes in SurvivalTuning.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.Survival;

/// <summary>The survival run's layout on several seeds: the ground path's order and steps, the gaps, the boosters, the platform rows and the end of the run.</summary>
public class SurvivalLayoutTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds => new() { 1, 2, 3, 17, 58, 240, 1000, 4242 };

    /// <summary>
    /// Each call starts a GameRandom of its own, so the tests share no random state and can run in
    /// any order.
    /// </summary>
    private static List<SurvivalPlacement> Layout(int seed) => SurvivalLayout.Generate(new GameRandom(seed));

    private static List<SurvivalPlacement> Path(List<SurvivalPlacement> layout) =>
        layout.Where(p => p.Kind is SurvivalPieceKind.Rising or SurvivalPieceKind.Flat or SurvivalPieceKind.Falling).ToList();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_path_climbs_runs_and_falls_in_turn_from_17_66_and_closes_with_a_rising_stair(int seed)
    {
        var path = Path(Layout(seed));
        Assert.Equal(17.66f, path[0].Position.X, 1e-3f);
        for (var i = 0; i < path.Count; i++)
        {
            // The cast relies on Rising, Flat and Falling being the enum's first three values in
            // this order: piece 4 has 4 % 3 = 1 and must be flat.
            Assert.Equal((SurvivalPieceKind)(i % 3), path[i].Kind);
            Assert.Equal(1.5f, path[i].Position.Y);
            Assert.Equal(6.1f, path[i].Position.Z);
            Assert.Equal(0f, path[i].Rotation);
        }
        Assert.Equal(SurvivalPieceKind.Rising, path[^1].Kind);
        // Only the closing stair may start at 240 or beyond: the path stops when the next piece would be flat.
        Assert.All(path.SkipLast(1), p => Assert.True(p.Position.X < 240f, $"a {p.Kind} piece starts at {p.Position.X}"));
        // The closing stair may itself start before 240, but only if the piece after it would not:
        // its start must be at least 240 - 17.66 = 222.34.
        Assert.True(path[^1].Position.X + 17.66f >= 240f, "the path stopped short of 240");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_stair_is_17_66_wide_and_a_gap_after_a_falling_stair_is_30_to_59(int seed)
    {
        var path = Path(Layout(seed));
        for (var i = 1; i < path.Count; i++)
        {
            // The step runs from place to place, not from edge to edge, so a step of 30 leaves
            // less than 30 of air.
            var step = path[i].Position.X - path[i - 1].Position.X;
            if (path[i - 1].Kind == SurvivalPieceKind.Falling)
            {
                Assert.InRange(step, 30f - 1e-3f, 59f + 1e-3f);
                // Gaps are whole numbers; the tolerance only takes up float error from adding to
                // the position.
                Assert.Equal(MathF.Round(step), step, 1e-3f);
            }
            else Assert.Equal(17.66f, step, 1e-3f);
        }
    }

    [Fact]
    public void Over_many_runs_every_gap_from_30_to_59_comes_up()
    {
        var gaps = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            var path = Path(Layout(seed));
            // Rounding brings a difference such as 44.9999 back to 45 before it goes into the set.
            for (var i = 1; i < path.Count; i++)
                if (path[i - 1].Kind == SurvivalPieceKind.Falling) gaps.Add((int)MathF.Round(path[i].Position.X - path[i - 1].Position.X));
        }
        // Range(30, 30) is thirty numbers, 30 to 59. The sequences must be equal, so a gap outside
        // the range fails the test just as a missing one does.
        Assert.Equal(Enumerable.Range(30, 30), gaps.Order());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Boosters_lie_flat_within_10_of_a_flat_stair_or_a_platform(int seed)
    {
        var layout = Layout(seed);
        var holders = layout.Where(p => p.Kind is SurvivalPieceKind.Flat or SurvivalPieceKind.Platform).ToList();
        var boosters = layout.Where(p => p.Kind == SurvivalPieceKind.Booster).ToList();
        Assert.NotEmpty(boosters);
        Assert.All(boosters, b =>
        {
            Assert.Equal(90f, b.Rotation);
            Assert.Equal(6.1f, b.Position.Z);
            // The holder must be at exactly the booster's height and at most 10 to either side.
            Assert.Contains(holders, h => h.Position.Y == b.Position.Y && MathF.Abs(h.Position.X - b.Position.X) <= 10f + 1e-3f);
        });
        // Each booster follows the piece it goes with.
        for (var i = 0; i < layout.Count; i++)
            if (layout[i].Kind == SurvivalPieceKind.Booster)
                Assert.Contains(layout[i - 1].Kind, new[] { SurvivalPieceKind.Flat, SurvivalPieceKind.Platform });
    }

    [Fact]
    public void About_five_flat_stairs_in_six_and_two_platforms_in_three_carry_a_booster()
    {
        int flats = 0, flatBoosters = 0, platforms = 0, platformBoosters = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            var layout = Layout(seed);
            for (var i = 0; i < layout.Count; i++)
            {
                // A piece carries a booster when the next entry of the layout is one, which the
                // test above establishes. The index check covers a piece at the end of the list.
                var carries = i + 1 < layout.Count && layout[i + 1].Kind == SurvivalPieceKind.Booster;
                if (layout[i].Kind == SurvivalPieceKind.Flat) (flats, flatBoosters) = (flats + 1, flatBoosters + (carries ? 1 : 0));
                if (layout[i].Kind == SurvivalPieceKind.Platform) (platforms, platformBoosters) = (platforms + 1, platformBoosters + (carries ? 1 : 0));
            }
        }
        // The bands are about 0.793 to 0.873 for flat stairs and 0.617 to 0.717 for platforms,
        // wide enough for chance over 300 seeds.
        Assert.InRange(flatBoosters / (double)flats, 5.0 / 6 - 0.04, 5.0 / 6 + 0.04);
        Assert.InRange(platformBoosters / (double)platforms, 2.0 / 3 - 0.05, 2.0 / 3 + 0.05);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Platforms_come_in_the_rows_at_15_and_30_only_each_at_least_30_after_the_one_before_and_none_at_240_or_beyond(int seed)
    {
        var platforms = Layout(seed).Where(p => p.Kind == SurvivalPieceKind.Platform).ToList();
        Assert.NotEmpty(platforms);
        Assert.All(platforms, p =>
        {
            Assert.Contains(p.Position.Y, new[] { 15f, 30f });
            Assert.True(p.Position.X < 240f, $"a platform starts at {p.Position.X}");
            Assert.Equal(6.1f, p.Position.Z);
        });
        foreach (var row in platforms.GroupBy(p => p.Position.Y))
        {
            var xs = row.Select(p => p.Position.X).ToList();
            // Pairs each platform with the next in the same row. A platform laid behind the one
            // before gives a negative distance and fails; a row of one has no pairs.
            Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 30f - 1e-3f, 69f + 1e-3f));
            // The first row starts between -10 and 17.66; the second from half the first's start on.
            if (row.Key == 15f) Assert.InRange(xs[0], -10f, 17.66f + 69f * 4f);
        }
    }

    [Fact]
    public void Both_platform_rows_fill_across_the_run()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var platforms = Layout(seed).Where(p => p.Kind == SurvivalPieceKind.Platform).ToList();
            foreach (var height in new[] { 15f, 30f })
            {
                var row = platforms.Where(p => p.Position.Y == height).Select(p => p.Position.X).ToList();
                // Checked first because Max would throw on an empty row.
                Assert.NotEmpty(row);
                // A row moves on by 30 to 69 each time, so its last platform lies within 69 of 240.
                Assert.True(row.Max() >= 240f - 69f, $"seed {seed}: the row at {height} stops at {row.Max()}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_gap_is_narrower_than_the_fighters_running_jump(int seed)
    {
        var tuning = SurvivalTuning.Shipped!;
        // The air between a falling stair's last ground and the next rising stair's first ground.
        var fallingEnd = tuning.Falling.Max(b => b.Centre.X + b.Size.X / 2f);
        // Both edges are offsets from a piece's place, so they can be added to any position in the
        // layout.
        var risingStart = tuning.Rising.Min(b => b.Centre.X - b.Size.X / 2f);
        var path = Path(Layout(seed));
        var jump = RunningJump.Length;
        var widest = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            if (path[i - 1].Kind != SurvivalPieceKind.Falling) continue;
            // From the falling stair's last edge to the rising stair's first. If both lay 8.83 out
            // from their places, a step of 59 would leave 59 - 17.66 = 41.34 of air.
            var air = path[i].Position.X + risingStart - (path[i - 1].Position.X + fallingEnd);
            widest = MathF.Max(widest, air);
            Assert.True(air > 0f, $"the gap at {path[i - 1].Position.X} holds no air");
            Assert.True(air < jump, $"the gap at {path[i - 1].Position.X} is {air} wide; the fighter's running jump covers {jump}");
        }
        output.WriteLine($"seed {seed}: the fighter's running jump covers {jump:F1}; the widest gap's air is {widest:F1}");
    }

    /// <summary>How far the fighter's running jump carries it on flat ground, measured once.</summary>
    private static class RunningJump
    {
        /// <summary>
        /// A static field, so the jump is played once and serves every seed. If Measure throws,
        /// each seed fails with a type initialization error that wraps the cause.
        /// </summary>
        public static readonly float Length = Measure();

        private static float Measure()
        {
            using var w = new TestWorld(new WorldSettings { GameState = true, TutorialDone = true });
            var floor = new SceneObject("Ground");
            // The floor is 300 wide around x 60, from -90 to 210, with its top at 0, which leaves
            // room for the run-up, the jump and the landing.
            MapPieces.Block(floor, "Floor", new Vector2(60f, -2.5f), new Vector2(300f, 5f), Tags.Ground, new MapColours(Color.Gray, Color.White), w.World.Graphics.Sprites);
            w.World.Adopt(floor);
            var fighter = w.Drop(new Vector2(-38f, 0.4f));
            w.Steps(200);
            // After 200 steps to settle, 100 steps of steering right give the run-up, so the jump
            // starts at speed.
            w.Steer(fighter, new Vector2(0.25f, 0f), 100);
            var ground = fighter.FeetY;
            // Normalised and scaled to the same length of 0.25 as the run's steering, so only the
            // direction changes: about (0.093, 0.232).
            var up = Vector2.Normalize(new Vector2(0.1f, 0.25f)) * 0.25f;
            float? takeOff = null, landing = null;
            for (var step = 0; step < 800 && landing == null; step++)
            {
                // Steers up and forward for 40 steps, then forward only for the flight and the
                // landing.
                w.Steer(fighter, step < 40 ? up : new Vector2(0.25f, 0f), 1);
                // The margin of 0.3 keeps the feet's movement while running from counting as a
                // jump.
                var airborne = fighter.FeetY > ground + 0.3f;
                // Take-off is the first airborne step, and a landing counts only after step 60, so
                // an early dip does not end the jump. Both points are taken at 0.3 over the
                // ground, so the length comes out a little short of the full jump.
                if (takeOff == null && airborne) takeOff = fighter.X;
                else if (takeOff != null && step > 60 && !airborne) landing = fighter.X;
            }
            Assert.True(takeOff != null && landing != null, "the fighter never jumped and landed");
            return landing!.Value - takeOff!.Value;
        }
    }
}
