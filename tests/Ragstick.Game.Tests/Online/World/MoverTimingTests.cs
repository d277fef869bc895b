/*
 * Checks movers that advance a fixed amount each physics step: a shuttle with a pause and two
 * legs, a rotator with a delayed start and a follower of the arena's waypoints. Shuttle and
 * Follower spawn a configured piece, after which the tests step the world and read its position,
 * angle or current waypoint. At 0.02 s a step, a speed of 50 is one unit a step and a speed of 10
 * is 0.2. Follower also sets up the arena's waypoint list, which has to exist before the follower
 * is spawned.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.World;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>The host's step-driven movers: the three-phase shuttle, the rotator's still start and the path follower's loop.</summary>
public sealed class MoverTimingTests : IDisposable
{
    private readonly EnvironmentHost w = new();

    public void Dispose() => w.Dispose();

    private NetworkMovableObject Shuttle(int pause, int first, int second, bool preset = false, int state = 0) =>
        w.Spawn(o =>
        {
            o.AddComponent(new MovibleObject
            {
                Moove1 = new Vector2(50, 0), Moove2 = new Vector2(0, 50), time1Max = first, time2Max = second, timePauseMax = pause,
                preset = preset, state = state,
            });
            o.AddComponent<NetworkMovableObject>();
        }).GetComponent<NetworkMovableObject>()!;

    // pause, first leg, second leg → after each step: 'p' still, 'x' a move along Moove1, 'y' along Moove2
    [Theory]
    [InlineData(3, 2, 2, "pppxxyyppp")]
    [InlineData(1, 1, 1, "pxypxyp")]
    [InlineData(2, 0, 0, "ppxyppxy")]
    public void A_shuttle_pauses_first_then_runs_both_legs_and_repeats(int pause, int first, int second, string expected)
    {
        var mover = Shuttle(pause, first, second);
        var trace = "";
        var last = mover.Transform.Position2D;
        foreach (var _ in expected)
        {
            w.Steps(1);
            var now = mover.Transform.Position2D;
            var d = now - last;
            // A step along either leg is 50 * 0.02 = 1 unit, so half a unit separates a move from
            // standing still. The case with legs of 0 still expects one 'x' and one 'y': a leg
            // takes at least one step.
            trace += d.X > 0.5f ? 'x' : d.Y > 0.5f ? 'y' : 'p';
            last = now;
        }
        Assert.Equal(expected, trace);
    }

    [Fact]
    public void A_preset_idle_shuttle_never_moves_until_its_phase_is_set()
    {
        var mover = Shuttle(2, 3, 3, preset: true, state: 0);
        w.Steps(200);
        Assert.Equal(Vector2.Zero, mover.Transform.Position2D);
        // The phase is set by hand together with time1Actual, given the first leg's full length of
        // 3. The next step then moves 1 unit along Moove1.
        mover.Mover!.state = 1;
        mover.Mover.time1Actual = 3;
        w.Steps(1);
        Assert.Equal(1f, mover.Transform.Position2D.X, 3);
    }

    [Theory]
    [InlineData(2f, 0, 2f)]
    [InlineData(2f, 4, -2f)]
    [InlineData(3f, 1, -3f)]
    [InlineData(3f, -5, 3f)]
    public void A_rotator_stays_still_150_steps_then_turns_each_step_its_drawn_way(float speed, int roll, float firstTurn)
    {
        // Finds a seed whose first draw is the wanted roll. In the cases here, rolls of 0 and -5
        // turn it the positive way, 1 and 4 the negative.
        var seed = Enumerable.Range(0, 10000).First(s => new GameRandom(s).Range(-5, 5) == roll);
        w.World.Random.Reseed(seed);
        var rotator = w.Spawn(o => o.AddComponent(new NetworkRotateObject { TurnSpeed = speed })).GetComponent<NetworkRotateObject>()!;
        Assert.Equal(roll, rotator.directionRoll);

        w.Steps(150);
        Assert.Equal(0f, Turned(rotator), 4);
        w.Steps(1);
        Assert.Equal(firstTurn, Turned(rotator), 3);
        w.Steps(9);
        // Turned makes the angle signed before it is compared: ten steps of -3 give -30, which a
        // rotation of 330 also stands for.
        Assert.Equal(10 * firstTurn, Turned(rotator), 3);
    }

    // the turn in (-180, 180]
    private static float Turned(Component c) => c.Transform.Rotation > 180f ? c.Transform.Rotation - 360f : c.Transform.Rotation;

    private (NetworkPathFollower Follower, Transform[] Points) Follower(int[] indices, params Vector3[] points)
    {
        var waypoints = points.Select((p, i) =>
        {
            var o = w.World.CreateObject($"Waypoint{i + 1}");
            o.Transform.Position = p;
            return o.Transform;
        }).ToArray();
        // each follower's own arena: the one before it goes first
        WaypointsArenaController.Of(w.World)?.Owner.SetActive(false);
        w.World.CreateObject("Waypoints").AddComponent(new WaypointsArenaController { Waypoints = waypoints });
        // Spawned last: the tests read its waypoints straight after this call, before any step has
        // run, so the list is already resolved by then.
        var follower = w.Spawn(o =>
        {
            o.AddComponent(new NetworkPathFollower { WaypointIndices = indices, MoveSpeed = 10 });
        }).GetComponent<NetworkPathFollower>()!;
        return (follower, waypoints);
    }

    [Fact]
    public void A_path_follower_goes_round_its_waypoints_at_its_speed_and_wraps_to_the_first()
    {
        // 1-based: the loop visits the arena's third waypoint, then the first, then the second
        var (follower, _) = Follower([3, 1, 2], new Vector3(4, 0, 0), new Vector3(4, 4, 0), new Vector3(0, 0, 0));
        Assert.Equal(3, follower.waypoints.Length);
        // on its first waypoint from the start, it heads for the second at once
        Assert.Equal(1, FramesUntil(() => follower.currentWaypoint == 1));
        // 4 units at 10 a second: 20 frames of 0.02 s each leg, then back to the first
        Assert.InRange(FramesUntil(() => follower.currentWaypoint == 2), 20, 21);
        Assert.InRange(FramesUntil(() => follower.currentWaypoint == 0), 20, 21);
        Assert.True(Vector2.Distance(new Vector2(4, 4), follower.Transform.Position2D) < 1e-4f);
        // The way back from (4, 4) to (0, 0) is the diagonal, 5.66 units at 0.2 a frame, or a
        // little over 28 frames.
        Assert.InRange(FramesUntil(() => follower.currentWaypoint == 1), 28, 30);
    }

    /// <summary>
    /// Steps before it checks, so the smallest answer is 1 even if the condition held beforehand.
    /// After 1000 steps it gives -1, which falls outside every count the tests expect.
    /// </summary>
    private int FramesUntil(Func<bool> condition)
    {
        for (var frames = 1; frames <= 1000; frames++)
        {
            w.Steps(1);
            if (condition()) return frames;
        }
        return -1;
    }

    [Fact]
    public void A_path_follower_stays_on_a_single_waypoint_and_never_reaches_one_off_the_plane()
    {
        var (single, _) = Follower([1], new Vector3(1, 0, 0));
        // Thirty steps cover 6 units, far more than the 1 unit to the waypoint, so it has arrived
        // and stayed.
        w.Steps(30);
        Assert.Equal(new Vector2(1, 0), single.Transform.Position2D);
        Assert.Equal(0, single.currentWaypoint);

        var (deep, _) = Follower([1, 2], new Vector3(-1, 0, 3), new Vector3(-5, 0, 0));
        w.Steps(100);
        // It stands at the waypoint's x and y, but the depth of 3 keeps it from counting as
        // reached, so it never heads for the second one.
        Assert.Equal(0, deep.currentWaypoint);
        Assert.Equal(new Vector2(-1, 0), deep.Transform.Position2D);
    }

    [Fact]
    public void A_waypoint_index_off_the_arena_list_is_left_out_of_the_loop()
    {
        var (follower, points) = Follower([0, 2, 9, 1], new Vector3(1, 0, 0), new Vector3(2, 0, 0));
        // Indices count from 1, so with two points both 0 and 9 drop out. The rest keep their
        // order: 2 gives points[1], then 1 gives points[0].
        Assert.Equal([points[1], points[0]], follower.waypoints);
        Assert.True(w.Logged(LogLevel.Error, "waypoint 9"));
    }
}
