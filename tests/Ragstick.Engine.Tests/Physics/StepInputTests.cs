/*
 * Drives a ball's body through a physics scene and compares where the body ends with where its
 * object's transform ends. Most cases start from a ball that has settled on a floor and gone to
 * sleep; input is then given between steps, the scene is stepped, and the body's pose and its
 * written-back transform are checked. The case strings pick a branch inside the test and, paired
 * with true and false, run it with and without sweeping. The expected distances rest on a step of
 * 0.02 s, so 50 steps make a second.
 */
using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

/// <summary>
/// What a step takes in from code: poses given to transforms between steps, forces, moves, a gravity scale and a
/// frozen axis, whatever state the body was in when they were given; and the poses it writes back. Each case runs
/// with fast bodies swept (as in play) and without (the benchmark's like-for-like run), which ready bodies apart.
/// </summary>
public class StepInputTests
{
    private const float Radius = 0.5f;

    /// <summary>A ball resting on a floor until the library puts it to sleep.</summary>
    private static (PhysicsScene Scene, SceneObject Ball, Body Body) SleepingBall(bool sweeping, bool underAnObject = false)
    {
        var scene = Scene(sweeping);
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0f, Radius), Radius, parent: underAnObject ? scene.World.CreateObject("holder") : null);
        var body = ball.GetComponent<Body>()!;
        // 150 steps are 3 s, long enough for the ball to fall asleep. The assertion guards the
        // precondition of the callers: with a body still awake they would pass without testing
        // waking at all.
        scene.Step(150);
        Assert.False(body.Native!.Awake, "the resting ball fell asleep");
        return (scene, ball, body);
    }

    private static PhysicsScene Scene(bool sweeping)
    {
        var scene = new PhysicsScene();
        scene.Physics.SweepsFastBodies = sweeping;
        return scene;
    }

    /// <summary>
    /// Turns each case into two rows, one per sweeping value, so three cases give six runs.
    /// </summary>
    private static TheoryData<string, bool> BothWays(params string[] cases)
    {
        var data = new TheoryData<string, bool>();
        foreach (var c in cases)
        {
            data.Add(c, true);
            data.Add(c, false);
        }
        return data;
    }

    /// <summary>
    /// These strings are matched literally in the test: the second also decides whether the ball
    /// gets a holder, and the last has no case label and lands in the default branch.
    /// </summary>
    public static TheoryData<string, bool> Moves => BothWays("its own transform", "its parent's transform", "its transform twice");

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_sleeping_body_moved_by_code_between_steps_is_placed_there_once_and_falls_on_from_there(string how, bool sweeping)
    {
        var (scene, ball, body) = SleepingBall(sweeping, underAnObject: how == "its parent's transform");
        switch (how)
        {
            case "its own transform":
                ball.Transform.Position = new Vector3(3f, 2f, 0f);
                break;
            case "its parent's transform":
                // The ball sits about 0.5 above its holder, so lifting the holder to 1.5 puts the
                // ball near (3, 2), the same place as in the other branches.
                ball.Parent!.Transform.Position = new Vector3(3f, 1.5f, 0f);
                break;
            default:
                // Two writes before one step: only the last may count, so nothing of (-4, 6) may
                // show in the result.
                ball.Transform.Position = new Vector3(-4f, 6f, 0f);
                ball.Transform.Position = new Vector3(3f, 2f, 0f);
                break;
        }
        var put = ball.Transform.Position2D;
        Assert.Equal(3f, put.X, 3);
        Assert.InRange(put.Y, 1.9f, 2.1f);
        scene.Step();
        Assert.Equal(3f, body.Position.X, 3);
        // One step of falling from rest drops the ball about 9.81 * 0.02 * 0.02 = 0.004, so a body
        // placed there and released stays well inside the 0.05 margin.
        Assert.InRange(body.Position.Y, put.Y - 0.05f, put.Y);
        scene.Step(60);
        // Fallen onto the floor where it was put, not taken back to where it slept nor held in the air.
        Assert.Equal(3f, body.Position.X, 2);
        Assert.Equal(Radius, body.Position.Y, 1);
        Assert.Equal(body.Position, ball.Transform.Position2D, new Vector2Comparer(1e-4f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_moved_by_code_again_after_the_step_that_took_in_the_first_move_is_placed_again(bool sweeping)
    {
        var scene = Scene(sweeping);
        scene.Physics.Gravity = Vector2.Zero;
        var ball = scene.Ball("ball", Vector2.Zero);
        var body = ball.GetComponent<Body>()!;
        body.Velocity = new Vector2(1f, 0f);
        scene.Step();
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Step(10);
        // Placed at 5, then ten steps of 0.02 s at 1 m/s: 5 + 0.2. Had the move been applied again
        // in later steps, the ball would still be near 5.
        Assert.Equal(5.2f, body.Position.X, 3);
        ball.Transform.Position = new Vector3(-5f, 1f, 0f);
        scene.Step();
        // The second placement is taken in afresh and one step of travel is added, -5 + 0.02 =
        // -4.98. The velocity passes through both placements unchanged.
        Assert.Equal(new Vector2(-4.98f, 1f), body.Position, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(1f, 0f), body.Velocity, new Vector2Comparer(1e-4f));
    }

    public static TheoryData<string, bool> Wakings => BothWays("an impulse", "a force", "a velocity", "a kinematic move", "a ball rolling into it");

    [Theory]
    [MemberData(nameof(Wakings))]
    public void A_sleeping_body_woken_writes_its_pose_back_again(string waking, bool sweeping)
    {
        var (scene, ball, body) = SleepingBall(sweeping);
        var rest = ball.Transform.Position2D;
        switch (waking)
        {
            case "an impulse": body.AddForce(new Vector2(3f, 3f), ForceMode.Impulse); break;
            case "a force": body.AddForce(new Vector2(300f, 300f)); break;
            case "a velocity": body.Velocity = new Vector2(3f, 3f); break;
            case "a kinematic move": body.MovePosition(new Vector2(0.2f, 0.8f)); break;
            // The hitter's surface starts 0.5 from the sleeper's (centres 1.5 apart, radii 0.5
            // each), so at 10 m/s it touches after about three of the 25 steps.
            default: scene.Ball("hitter", new Vector2(-1.5f, Radius), Radius).GetComponent<Body>()!.Velocity = new Vector2(10f, 0f); break;
        }
        scene.Step(25);
        // Proves that the body really moved; otherwise the pose comparison below would hold even
        // if nothing were written back.
        Assert.True(Vector2.Distance(rest, body.Position) > 0.05f, $"{waking} moved the ball from {rest} to {body.Position}");
        Assert.Equal(body.Position, ball.Transform.Position2D, new Vector2Comparer(1e-4f));
        // A rolling body's angle is normalised first, so that it can be compared with the
        // transform's.
        Assert.Equal(MathX.NormalizeAngle(body.Rotation), ball.Transform.Rotation, 2);
    }

    public static TheoryData<string, bool> Absences => BothWays("its object switched off", "asleep");

    [Theory]
    [MemberData(nameof(Absences))]
    public void Input_given_while_a_body_is_away_or_asleep_acts_from_the_next_step_it_is_in(string state, bool sweeping)
    {
        var (scene, ball, body) = SleepingBall(sweeping);
        if (state == "its object switched off") ball.SetActive(false);
        body.MovePosition(new Vector2(0.5f, 1.5f));
        // The object is on again before the step, so the move has to survive the time the body was
        // away.
        if (state == "its object switched off") ball.SetActive(true);
        scene.Step();
        Assert.Equal(new Vector2(0.5f, 1.5f), body.Position, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(0.5f, 1.5f), ball.Transform.Position2D, new Vector2Comparer(1e-3f));
        // The move's velocity is taken back after its step (gravity is left out of it): the ball is at rest there.
        Assert.Equal(Vector2.Zero, body.Velocity, new Vector2Comparer(1e-3f));
    }

    [Theory]
    [MemberData(nameof(Absences))]
    public void A_gravity_scale_or_a_frozen_axis_given_while_a_body_is_away_or_asleep_holds_in_every_step(string state, bool sweeping)
    {
        var (scene, ball, body) = SleepingBall(sweeping);
        if (state == "its object switched off") ball.SetActive(false);
        body.GravityScale = -1f;
        body.Constraints = BodyConstraints.FreezePositionX;
        if (state == "its object switched off") ball.SetActive(true);
        // A sideways push that the frozen X axis must swallow: without the constraint the ball
        // would drift away from x = 0.
        body.AddForce(new Vector2(2f, 0f), ForceMode.Impulse);
        scene.Step(50);
        // Falls upwards at 9.81 m/s² for a second (one step less: the floor holds it in the first), straight up.
        Assert.InRange(body.Position.Y, Radius + 4.2f, Radius + 5.1f);
        Assert.Equal(0f, body.Position.X, 3);

        // Lifts both settings and clears the upward speed gained so far, so the next ten steps
        // start from rest. They drop the ball by about 9.81 * 0.0004 * 55 = 0.22, and the impulse,
        // now free to act on X, carries it 0.2.
        body.GravityScale = 1f;
        body.Constraints = BodyConstraints.None;
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(1f, 0f), ForceMode.Impulse);
        var top = body.Position.Y;
        scene.Step(10);
        Assert.InRange(body.Position.Y, top - 0.25f, top - 0.15f);
        Assert.Equal(0.2f, body.Position.X, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_on_an_object_that_also_moves_a_child_body_takes_in_both_in_the_body_order(bool sweeping)
    {
        var scene = Scene(sweeping);
        scene.Physics.Gravity = Vector2.Zero;
        var parent = scene.Ball("parent", Vector2.Zero);
        var child = scene.Ball("child", new Vector2(2f, 0f), parent: parent);
        scene.Step();
        // Only the parent is moved, yet the child's world position changes with it, from (2, 0) to
        // (2, 4). Both bodies must take that in during the same step, without the child's offset
        // being lost or added twice.
        parent.Transform.Position = new Vector3(0f, 4f, 0f);
        scene.Step();
        Assert.Equal(new Vector2(0f, 4f), parent.GetComponent<Body>()!.Position, new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(2f, 4f), child.GetComponent<Body>()!.Position, new Vector2Comparer(1e-4f));
    }
}
