/*
 * Checks pieces moved by chains of tweens: sliding and turning platforms, the collapsing floor,
 * the flip trap, vertical platforms, rocks and spinners. A test places one piece in the world w,
 * runs to absolute, ascending times and compares the pose with values worked out from the chain's
 * durations and easing. Checks at the end of a leg fix its length and target, and those half-way
 * through fix its easing. Later times show whether the chain repeats. The rock's damage zones are
 * the exception, as they are switched by a component that looks at the rock's height.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class TweenedPieceTests : IDisposable
{
    private readonly PieceWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// For pieces tested at their default position; those whose start matters are placed with one
    /// of their own.
    /// </summary>
    private SceneObject Place(string key) => w.Place(new PiecePlacement { Key = key });

    /// <summary>
    /// InCubic is t³, so half the time gives 0.5³ = 0.125, an eighth of the way.
    /// </summary>
    private static float InCubic(float t) => Easing.Evaluate(Ease.InCubic, t);

    /// <summary>
    /// A leg lasts 8 s. At 4 s the left platform has gone an eighth of its 11.8 units, from -15 to
    /// -16.475, and an even movement would fail there. The second way back ends at -15.162 and not
    /// at -15, so the chain has four different legs and starts again after 32 s.
    /// </summary>
    [Theory]
    [InlineData(4f, -15f - 11.8f * 0.125f, 20.21f + 11.79f * 0.125f)]
    [InlineData(8f, -26.8f, 32f)]
    [InlineData(16f, -15f, 20.21f)]
    [InlineData(24f, -26.8f, 32f)]
    [InlineData(32f, -15.162f, 20.21f)]
    [InlineData(40f, -26.8f, 32f)] // the chain has come round to its first step
    public void The_sliding_pair_moves_apart_and_together_every_8_seconds(float time, float left, float right)
    {
        var pair = Place(MovingPieces.SlidingPair);
        w.RunTo(time);
        Assert.Equal(left, w.Part(pair, "PlatformLeft").Transform.Position.X, 2);
        Assert.Equal(right, w.Part(pair, "PlatformRight").Transform.Position.X, 2);
    }

    /// <summary>
    /// Turns last 8 s, so time / 8 rounded down gives the number of turns finished: at 36 s it is 4
    /// and the turner goes its first way again, at 44 s it is 5 and the reverse one goes against
    /// its first way.
    /// </summary>
    [Theory]
    [InlineData(MovingPieces.Turner, 4f, 1)]
    [InlineData(MovingPieces.Turner, 12f, -1)]
    [InlineData(MovingPieces.Turner, 20f, 1)]
    [InlineData(MovingPieces.Turner, 36f, 1)]
    [InlineData(MovingPieces.TurnerReverse, 4f, -1)]
    [InlineData(MovingPieces.TurnerReverse, 12f, 1)]
    [InlineData(MovingPieces.TurnerReverse, 44f, 1)]
    public void The_turners_change_direction_after_every_full_turn(string key, float time, int direction)
    {
        var turner = Place(key);
        // For direction -1 the angle is -45, which NormalizeAngle turns into 315, the form in
        // which the rotation is read.
        w.RunTo(time);
        // Half-way through a turn of 8 s eased in: an eighth of the turn, in the direction of that turn.
        Assert.Equal(MathX.NormalizeAngle(direction * 360f * InCubic(0.5f)), turner.Transform.Rotation, 1);
        w.RunTo(time + 4f);
        // Wrapping to ±180 keeps a turn that stops just short of 360 close to 0 instead of far
        // from it.
        Assert.Equal(0f, MathX.WrapAngle180(turner.Transform.Rotation), 1);
    }

    [Fact]
    public void The_collapsing_floor_takes_its_pairs_one_after_another_over_50_seconds()
    {
        var floor = Place(MovingPieces.CollapsingFloor);
        Vector2 Scale(string name) => w.Part(floor, name).Transform.LocalScale.XY();
        // Each pair: squashed to 0.375 over 4 s, then squeezed to nothing in 1 s; when each is gone.
        var gone = new (string[] Platforms, float Squash, float End)[]
        {
            (["PlatformTopLeft", "PlatformTopRight"], 5f, 10f),
            (["PlatformTopLeftTwo", "PlatformTopRightTwo"], 10f, 15f),
            (["PlatformTopMid"], 15f, 20f),
            (["PlatformTopLeftV2", "PlatformTopRightV2"], 25f, 30f),
            (["PlatformTopLeftTwoV2", "PlatformTopRightTwoV2"], 30f, 35f),
            (["PlatformTopMidV2"], 35f, 40f),
            (["PlatformTopAdded1V2", "PlatformTopAdded2V2"], 45f, 50f),
        };
        foreach (var (platforms, squash, end) in gone)
        {
            w.RunTo(squash);
            foreach (var p in platforms) Assert.Equal(Vector2.One, Scale(p));
            w.RunTo(end - 1f);
            foreach (var p in platforms) Assert.Equal(new Vector2(1f, 0.375f), Scale(p));
            w.RunTo(end);
            foreach (var p in platforms)
            {
                // The last second takes away only the width; the height stays at the squashed
                // 0.375.
                Assert.Equal(0f, Scale(p).X, 4);
                Assert.Equal(0.375f, Scale(p).Y, 4);
            }
        }
        // The next platform starts squashing at once after a middle one is gone.
        w.RunTo(10.5f);
        Assert.True(Scale("PlatformTopLeftTwo").Y < 1f);
        w.RunTo(70f);
        // The V3 platforms are the floor that remains, still at full size 20 s after the last pair
        // has gone.
        foreach (var p in new[] { "PlatformTopLeftV3", "PlatformTopRightV3", "PlatformTopLeftTwoV3", "PlatformTopRightTwoV3", "PlatformTopMidV3" })
            Assert.Equal(Vector2.One, Scale(p));
        // The first platform is still gone at 70 s, so the chain hasn't started again by then.
        Assert.Equal(0f, Scale("PlatformTopLeft").X);
    }

    [Fact]
    public void The_flip_trap_flashes_and_spins_its_side_platforms()
    {
        var trap = Place(MovingPieces.FlipTrap);
        var left = w.Part(trap, "LeftPlatform");
        var right = w.Part(trap, "RightPlatform");
        Color ColourOf(SceneObject o) => o.GetComponent<SpriteRenderer>()!.Color;

        // Each cycle of 5.62 s: red by 3.62 s, white, red, white; the spin of two turns starts 5 s in
        // and ends 1.38 s into the next cycle.
        foreach (var start in new[] { 0f, 5.62f })
        {
            w.RunTo(start + 3.62f);
            Assert.Equal(Color.Red, ColourOf(left));
            Assert.Equal(Color.Red, ColourOf(right));
            w.RunTo(start + 4.62f);
            Assert.Equal(Color.White, ColourOf(left));
            w.RunTo(start + 5f);
            // The spin of the cycle before has ended by now and the next is only starting, so the
            // platform must be level.
            Assert.Equal(0f, MathX.WrapAngle180(left.Transform.Rotation), 3);
            w.RunTo(start + 5.12f);
            Assert.Equal(Color.Red, ColourOf(left));
            w.RunTo(start + 5.62f);
            Assert.Equal(Color.White, ColourOf(left));
            w.RunTo(start + 6f);
            // The spin lasts 2 s, from 5 s to 7 s, so 6 s is its middle: 720 / 8 = 90 degrees. The
            // right platform spins the other way and reads 360 - 90 = 270.
            Assert.Equal(720f * InCubic(0.5f), left.Transform.Rotation, 1);
            Assert.Equal(360f - 720f * InCubic(0.5f), right.Transform.Rotation, 1);
        }
    }

    [Fact]
    public void The_flip_trap_hides_its_middle_platform_every_16_seconds()
    {
        var middle = w.Part(Place(MovingPieces.FlipTrap), "MiddlePlatform");
        Color ColourOf(SceneObject o) => o.GetComponent<SpriteRenderer>()!.Color;
        // The middle: faded out at 7 s, back in at 8 s, shrunk away from 9 s until 15 s, grown back by 16 s.
        w.RunTo(7f);
        Assert.Equal(0f, ColourOf(middle).A, 3);
        w.RunTo(8f);
        Assert.Equal(1f, ColourOf(middle).A, 3);
        w.RunTo(9f);
        Assert.Equal(Vector3.Zero, middle.Transform.LocalScale);
        // The scale is checked at both ends of the gap, 9 s and 15 s, because the platform has to
        // stay away between them.
        w.RunTo(15f);
        Assert.Equal(Vector3.Zero, middle.Transform.LocalScale);
        w.RunTo(16f);
        Assert.Equal(new Vector3(0.77f, 0.77f, 0f), middle.Transform.LocalScale);
        // The same point of the next 16 s cycle, at 25 s, finds it shrunk away again.
        w.RunTo(16f + 9f);
        Assert.Equal(Vector3.Zero, middle.Transform.LocalScale);
    }

    [Theory]
    [InlineData(MovingPieces.LavaPlatform, -7.85f, new[] { 5f, 13f, 18f, 26f, 31f, 39f }, new[] { -7.85f, -26.66f, -26.66f, -7.85f, -7.85f, -26.66f })]
    [InlineData(MovingPieces.EndlessPlatform, -4.5f, new[] { 13f, 26f, 39f }, new[] { -15f, -4.5f, -15f })]
    public void The_vertical_platforms_go_down_and_up_on_time(string key, float startY, float[] times, float[] heights)
    {
        var platform = w.Place(new PiecePlacement { Key = key, Position = new Vector2(0f, startY) });
        for (var i = 0; i < times.Length; i++)
        {
            w.RunTo(times[i]);
            Assert.Equal(heights[i], platform.Transform.LocalPosition.Y, 3);
        }
    }

    [Theory]
    [InlineData(MovingPieces.Rock1, 1f)]
    [InlineData(MovingPieces.Rock2, 2f)]
    [InlineData(MovingPieces.Rock3, 3f)]
    public void The_rocks_fall_one_after_another_then_repeat_a_7_second_cycle(string key, float firstDrop)
    {
        var rock = w.Place(new PiecePlacement { Key = key, Position = new Vector2(0f, 12.15f) });
        var lids = w.Part(rock, "Eyelids");
        float Y() => rock.Transform.Position.Y;
        w.RunTo(firstDrop);
        Assert.Equal(12.15f, Y(), 3);
        w.RunTo(firstDrop + 1f);
        Assert.Equal(0.8f, Y(), 3);
        Assert.Equal(0.218f, lids.Transform.LocalPosition.Y, 3);
        for (var cycle = 0; cycle < 2; cycle++)
        {
            // The time of a landing. Rock1 lands at 2 s, is back up at 5 s, waits until 8 s and
            // lands again at 9 s, where the second pass begins.
            var bottom = firstDrop + 1f + cycle * 7f;
            w.RunTo(bottom + 3f);
            Assert.Equal(12.15f, Y(), 3);
            // The eyelids move with the cycle: at 0.218 when the rock lands and at 0.421 when it
            // is back up.
            Assert.Equal(0.421f, lids.Transform.LocalPosition.Y, 3);
            w.RunTo(bottom + 6f);
            Assert.Equal(12.15f, Y(), 3);
            w.RunTo(bottom + 7f);
            Assert.Equal(0.8f, Y(), 3);
        }
    }

    [Theory]
    [InlineData(4f, false, false)]
    [InlineData(3.99f, true, false)]
    [InlineData(11f, false, false)]
    [InlineData(11.01f, false, true)]
    [InlineData(7f, false, false)]
    public void A_rock_s_zones_follow_its_height_with_strict_boundaries(float height, bool lower, bool upper)
    {
        var rock = w.Place(new PiecePlacement { Key = MovingPieces.Rock1, Position = new Vector2(0f, 7f) });
        var zones = rock.GetComponent<rockDamageCont>()!;
        rock.Transform.Position = new Vector3(0f, height, 0f);
        // Called directly, without running the clock, so no tween can move the rock away from the
        // height under test.
        zones.checkDam();
        Assert.Equal(lower, w.Part(rock, "LowerDamage").ActiveSelf);
        Assert.Equal(upper, w.Part(rock, "UpperDamage").ActiveSelf);
    }

    [Fact]
    public void A_rock_checks_its_zones_on_a_repeating_call_whose_interval_is_never_below_one_step()
    {
        var rock = w.Place(new PiecePlacement { Key = MovingPieces.Rock1, Position = new Vector2(0f, 12.15f) });
        var zones = rock.GetComponent<rockDamageCont>()!;
        // A maximum of zero would ask for a call with no time between repeats, so the interval is
        // held at one step.
        zones.intervalMax = 0f;
        w.RunTo(0.1f);
        Assert.Equal(GameTime.DefaultStep, zones.interval);
        Assert.True(w.Part(rock, "UpperDamage").ActiveSelf);
        Assert.False(w.Part(rock, "LowerDamage").ActiveSelf);
        // Checked every step through the fall: each check sees where the rock was at the end of the frame before.
        w.RunTo(1.5f);
        // Rock1 falls between 1 s and 2 s, so this stretch takes it through both borders. The
        // height is read before the step, because the check sees the position left by the frame
        // before.
        while (w.World.Time.TimeAsDouble < 2.2)
        {
            var before = rock.Transform.Position.Y;
            w.Steps(1);
            Assert.Equal(before < 4f, w.Part(rock, "LowerDamage").ActiveSelf);
            Assert.Equal(before > 11f, w.Part(rock, "UpperDamage").ActiveSelf);
        }
        // Without this the loop could pass with the lower zone off the whole time, if the rock
        // never came below 4.
        Assert.True(w.Part(rock, "LowerDamage").ActiveSelf);
    }

    [Theory]
    [InlineData(MovingPieces.Spinner, 45f, 90f)]
    [InlineData(MovingPieces.Spinner, 180f + 90f, 180f)]
    [InlineData(MovingPieces.Saw, 0.5f, 180f)]
    [InlineData(MovingPieces.Saw, 3.2f, 288f)]
    public void The_spinners_turn_evenly_for_ever(string key, float time, float angle)
    {
        var spinner = Place(key);
        w.RunTo(time);
        Assert.Equal(angle, spinner.Transform.Rotation, 1);
    }
}
