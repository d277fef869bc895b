/*
 * Checks pieces driven step by step by their own components: station trains, path followers, the
 * swing, the block and meteor spawners and the plate. Each test builds its own PieceWorld, because
 * some need a game mode, a seed or a frame length set before the piece runs. It then places a
 * piece, advances by steps, by frames or to a time, and reads the component's public state beside
 * the scene objects. A step lasts 0.02 s, which is why many checks fall 0.02 s before or after an
 * event.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class ScriptedPieceTests
{
    /// <summary>
    /// The two moves are opposite, so the trains on the two tracks run in opposite directions. The
    /// first timing is the length of the first leg as a count, and the tests vary only that.
    /// </summary>
    private static PiecePlacement StationWith(int firstLeg) => new()
    {
        Key = MovingPieces.Station,
        Path = [new(-100f, 12f), new(100f, 2f), new(-18f, 15f), new(18f, 5f)],
        Moves = [new(10f, 0f), new(-10f, 0f)],
        Timings = [firstLeg, 50, 1, 10000],
    };

    [Theory]
    [InlineData(0.02)]
    [InlineData(0.01)] // most frames run no step
    [InlineData(0.04)] // every frame runs two steps
    [InlineData(0.06)]
    public void A_train_arms_its_danger_zone_when_its_counter_reaches_900_whatever_the_frames(double frame)
    {
        using var w = new PieceWorld();
        var station = w.Place(StationWith(1000));
        var train = w.Part(station, "UpperTrain").GetComponent<MovibleObject>()!;
        var zone = w.Part(station, "UpperDanger");
        while (train.state != MovibleObject.FirstLeg || train.time1Actual > 903) w.Runner.RunFrames(1, frame);
        Assert.False(zone.ActiveSelf);
        while (train.time1Actual > 880) w.Runner.RunFrames(1, frame);
        Assert.True(zone.ActiveSelf);
        // The other track's train ran the same counts the other way.
        Assert.True(w.Part(station, "LowerDanger").ActiveSelf);
    }

    [Fact]
    public void A_leg_shorter_than_the_danger_count_never_arms_its_zone()
    {
        using var w = new PieceWorld();
        // The counter starts at 500, already below 900, so it never comes down through the arming
        // count. The 2000 steps run well past the end of that leg.
        var station = w.Place(StationWith(500));
        w.Steps(2000);
        Assert.False(w.Part(station, "UpperDanger").ActiveSelf);
    }

    [Fact]
    public void An_alarm_lamp_is_red_while_its_train_is_within_80_of_the_middle()
    {
        using var w = new PieceWorld();
        var station = w.Place(StationWith(3000));
        var train = w.Part(station, "UpperTrain");
        var lamp = w.Part(station, "UpperAlarm").GetComponent<SpriteRenderer>()!;
        var tuning = MapPieceTuning.Shipped.Station;
        // The border belongs to the near side: at -80 the lamp already shows the near colour,
        // while at 80.5 it is far again.
        foreach (var (x, colour) in new[] { (-100f, tuning.AlarmFar), (-80f, tuning.AlarmNear), (0f, tuning.AlarmNear), (80.5f, tuning.AlarmFar) })
        {
            train.Transform.Position = new Vector3(x, 12f, 0f);
            // The train is put in place by hand, so the frame is only a millisecond long: enough
            // for the lamp to update, too short for the train to travel noticeably.
            w.Runner.RunFrames(1, 0.001);
            Assert.Equal(colour, lamp.Color);
        }
    }

    [Fact]
    public void A_path_platform_starts_on_its_first_waypoint_and_goes_round_for_ever()
    {
        using var w = new PieceWorld();
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.PathPlatform, Speed = 2f, Path = [new(0f, 0f), new(4f, 0f), new(4f, 2f)] });
        var platform = w.Part(piece, "Platform");
        var follower = platform.GetComponent<PlatformPathFollow>()!;
        // Sides of 4, 2 and √20 at 2 units a second.
        var legs = new[] { (2f, new Vector2(4f, 0f), 2), (3f, new Vector2(4f, 2f), 0), (3f + MathF.Sqrt(20f) / 2f, Vector2.Zero, 1) };
        w.Steps(1);
        // The platform starts on waypoint 0, so its first step already turns it towards waypoint
        // 1.
        Assert.Equal(1, follower.waypointIndex);
        foreach (var (time, at, next) in legs)
        {
            // One step past the arrival the platform must still stand on the corner, with its
            // index already moved on.
            w.RunTo(time + 0.02f);
            Assert.Equal(at.X, platform.Transform.Position.X, 3);
            Assert.Equal(at.Y, platform.Transform.Position.Y, 3);
            Assert.Equal(next, follower.waypointIndex);
        }
    }

    [Theory]
    [InlineData(2f, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(-2f, new[] { 3, 2, 1, 0, 3 })]
    public void A_hex_path_follower_walks_its_list_up_or_down_and_wraps(float speed, int[] order)
    {
        using var w = new PieceWorld();
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.HexPath, Speed = speed, Path = [new(0f, 0f), new(2f, 0f), new(2f, 2f), new(0f, 2f)] });
        var follower = w.Part(piece, "Platform").GetComponent<HexPathFollower>()!;
        var seen = new List<int>();
        // The square is 8 units round, which takes 4 s or 200 steps at speed 2, so 400 steps are
        // ample and a stuck follower ends the loop instead of hanging it.
        for (var i = 0; i < 400 && seen.Count < order.Length; i++)
        {
            w.Steps(1);
            // Only changes are recorded, so the list shows the order of the targets and not how
            // long each leg took.
            if (seen.Count == 0 || seen[^1] != follower.waypointIndex) seen.Add(follower.waypointIndex);
        }
        Assert.Equal(order, seen);
    }

    [Fact]
    public void A_waypoint_off_the_plane_is_never_reached_and_the_platform_stays_on_it()
    {
        using var w = new PieceWorld();
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.PathPlatform, Path = [new(0f, 0f), new(2f, 0f)] });
        // Moving the waypoint to depth 1 leaves a distance of 1 that movement in the plane can't
        // close. The platform therefore gets as near as it can, to (2, 0), and goes on aiming at
        // index 1.
        w.Part(piece, "Waypoint2").Transform.LocalPosition = new Vector3(2f, 0f, 1f);
        var platform = w.Part(piece, "Platform");
        w.RunTo(5f);
        Assert.Equal(new Vector2(2f, 0f), platform.Transform.Position2D);
        Assert.Equal(1, platform.GetComponent<PlatformPathFollow>()!.waypointIndex);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_swing_swings_75_steps_then_150_each_way_with_a_still_step_at_each_reversal(int seed)
    {
        using var w = new PieceWorld();
        // The seed must be set before the piece is placed, as the first direction depends on it.
        w.World.Random.Reseed(seed);
        var swing = w.Place(new PiecePlacement { Key = MovingPieces.Swing, Speed = 1f });
        w.Steps(1);
        var cycle = swing.GetComponent<rotationCycle>()!;
        // The expected turn is opposite in sign to sens, so the same checks serve whichever
        // direction the seed gives.
        var first = cycle.sens > 0 ? -1f : 1f;
        float Angle() => MathX.WrapAngle180(swing.Transform.Rotation);
        Assert.Equal(first, Angle(), 3);
        // At speed 1 the swing turns one degree a step: 75 steps reach 75 degrees, one step stands
        // still, 150 steps cross to -75, one more stands still and 150 lead back. The still steps
        // are counted, so leaving one out would shift the later checks by a degree.
        w.Steps(74);
        Assert.Equal(75f * first, Angle(), 2);
        w.Steps(1);
        Assert.Equal(75f * first, Angle(), 2);
        w.Steps(150);
        Assert.Equal(-75f * first, Angle(), 2);
        w.Steps(1);
        Assert.Equal(-75f * first, Angle(), 2);
        w.Steps(150);
        Assert.Equal(75f * first, Angle(), 2);
    }

    /// <summary>
    /// The path gives two opposite corners of the spawn box. The timings are the first delay and
    /// the interval in seconds, then the stay in steps, so 1000 means 20 s.
    /// </summary>
    private static PiecePlacement Spawner(float stay) => new()
    {
        Key = MovingPieces.BlockSpawner, Rotation = 30f,
        Path = [new(-5f, 20f), new(5f, 22f)], Timings = [1f, 2f, stay],
    };

    [Theory]
    [InlineData(GameModes.OnePlayer)]
    [InlineData(GameModes.FourPlayers)]
    [InlineData(GameModes.MiniGames)]
    public void The_block_spawner_makes_nothing_outside_survival(int mode)
    {
        // The mode is set while the world is built, before the spawner exists. In these modes even
        // the pool stays empty, so no hidden copies are made either.
        using var w = new PieceWorld(g => g.Mode = mode);
        var spawner = w.Place(Spawner(1000f)).GetComponent<Createrrain>()!;
        w.RunTo(10f);
        Assert.Empty(spawner.pooledBlocs);
    }

    [Fact]
    public void In_survival_blocks_fall_from_the_spawn_box_and_never_more_than_the_pool_holds()
    {
        using var w = new PieceWorld(g => g.Mode = GameModes.Survival);
        var spawner = w.Place(Spawner(1000f)).GetComponent<Createrrain>()!;
        w.Steps(1);
        // The pool is filled on the first step with switched-off blocks, a second before the first
        // spawn.
        Assert.Equal(3, spawner.pooledBlocs.Count);
        Assert.All(spawner.pooledBlocs, b => Assert.False(b.ActiveSelf));
        int Active() => spawner.pooledBlocs.Count(b => b.ActiveSelf);

        // Spawns at 1, 3 and 5 s; the one at 7 s finds every block in play and is skipped.
        foreach (var (time, count) in new[] { (0.98f, 0), (1.02f, 1), (3.02f, 2), (5.02f, 3), (7.02f, 3) })
        {
            w.RunTo(time);
            Assert.Equal(count, Active());
        }
        var first = spawner.pooledBlocs[0];
        Assert.InRange(spawner.xpos, -5f, 5f);
        Assert.InRange(spawner.ypos, 20f, 22f);
        Assert.Equal(30f, first.Transform.Rotation, 1);
        Assert.Equal(3, spawner.pooledBlocs.Count);

        // A block that leaves play is the one the next spawn reuses.
        first.SetActive(false);
        w.RunTo(9.02f);
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector2(spawner.xpos, spawner.ypos), spawner.blocPoolPosition);

        // Stopped when the player's game ends.
        spawner.active = false;
        // The block is freed again, so a spawn at 11 s would have something to switch on and the
        // check would notice it.
        first.SetActive(false);
        w.RunTo(11.02f);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void Blocks_that_leave_play_by_themselves_are_spawned_again()
    {
        using var w = new PieceWorld(g => g.Mode = GameModes.Survival);
        var spawner = w.Place(Spawner(20f)).GetComponent<Createrrain>()!;
        // Spawns come at 1, 3, 5 and so on up to 29 s, and a stay of 20 steps is 0.4 s. At 29.1 s
        // the block of the last spawn is therefore still in play.
        w.RunTo(29.1f);
        // Each block stays 20 steps, well under the interval, so the first copy serves every spawn.
        Assert.Equal(3, spawner.pooledBlocs.Count);
        Assert.True(spawner.pooledBlocs[0].ActiveSelf);
        Assert.All(spawner.pooledBlocs.Skip(1), b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void The_meteor_shower_drops_from_high_above_the_spawner_only_while_it_is_active()
    {
        using var w = new PieceWorld();
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.MeteorShower, Position = new Vector2(10f, 0f), Path = [new(-3f, 0f), new(3f, 0f)], Timings = [2f, 1000f] });
        var shower = piece.GetComponent<MeteoreApparition>()!;
        w.RunTo(1.98f);
        Assert.All(shower.pooledBlocs, m => Assert.False(m.ActiveSelf));
        w.RunTo(2.02f);
        var meteor = Assert.Single(shower.pooledBlocs, m => m.ActiveSelf);
        // The path's X range of -3 to 3 is counted from the piece, which stands at 10, hence 7 to
        // 13.
        Assert.InRange(meteor.Transform.Position.X, 7f, 13f);
        Assert.True(meteor.Transform.Position.Y > 39f);

        piece.SetActive(false);
        // The drops due at 4 s and 6 s fall while the piece is off and are lost, not saved up:
        // after it is switched on again only the one at 8 s adds a meteor.
        w.RunTo(6.02f);
        Assert.Single(shower.pooledBlocs, m => m.ActiveSelf);
        piece.SetActive(true);
        w.RunTo(8.02f);
        Assert.Equal(2, shower.pooledBlocs.Count(m => m.ActiveSelf));
    }

    [Fact]
    public void A_plate_drops_back_and_tilts_after_a_fifth_of_a_second()
    {
        using var w = new PieceWorld();
        var plate = w.Place(new PiecePlacement { Key = MovingPieces.Plate, Position = new Vector2(2f, 5f) });
        w.RunTo(0.18f);
        Assert.Equal(new Vector3(2f, 5f, 0f), plate.Transform.Position);
        w.RunTo(0.26f);
        var p = plate.Transform.Position;
        Assert.Equal(2f, p.X);
        // The drop is one of three whole numbers drawn at random, so the test accepts any of them,
        // while depth and tilt are fixed.
        Assert.Contains(p.Y - 5f, new[] { -10f, -9f, -8f });
        Assert.Equal(30f, p.Z);
        Assert.Equal(45f, plate.Transform.Rotation, 3);
    }
}
