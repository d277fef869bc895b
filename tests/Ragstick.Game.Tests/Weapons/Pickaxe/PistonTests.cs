/*
 * Tests the piston's cycle of pausing, pushing out and coming back, and its restart when it is
 * switched off and on. Piston builds a base with PistonInit and a kinematic ram with PistonMove as
 * its child, and the tests then read the ram's velocity and counters step by step. The base is
 * what gets switched, since PistonInit on it resets the ram.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Pickaxe;

namespace Ragstick.Game.Tests.Weapons.Pickaxe;

public class PistonTests
{
    private const float Out = 5f, Back = -2f;

    /// <summary>A piston turned by <paramref name="turn"/> degrees: a base and its kinematic ram.</summary>
    private static (ArmedWorld W, SceneObject Piston, PistonMove Ram) Piston(int outSteps, int backSteps, int pause, float turn = 0f, bool preset = false)
    {
        var w = new ArmedWorld();
        var piston = w.World.CreateObject("Piston");
        piston.Transform.Rotation = turn;
        var ram = w.World.CreateObject("Ram", piston);
        var body = ram.AddComponent(new Body { BodyType = BodyType.Kinematic });
        // The ram is left as if in the middle of a long push, with 100 steps to go. Only a real
        // reset at the start can give the full pause that the tests expect.
        var move = ram.AddComponent(new PistonMove
        {
            rb = body, Moove1 = Out, time1Max = outSteps, Moove2 = Back, time2Max = backSteps, timePauseMax = pause,
            preset = preset, state = PistonMove.PushingOut, time1Actual = 100,
        });
        piston.AddComponent(new PistonInit { PistonMovible = ram });
        return (w, piston, move);
    }

    /// <summary>The ram's speed along its axis after each step: + out, - back, and what it kept through the pauses.</summary>
    [Theory]
    [InlineData(2, 3, 2, new[] { 0f, 0f, Out, Out, Back, Back, Back, Back, Back, Out, Out, Back })]
    [InlineData(0, 2, 1, new[] { 0f, Out, Back, Back, Back, Out, Back, Back, Back, Out })] // no push length: one step out a cycle
    [InlineData(1, 1, 3, new[] { 0f, 0f, 0f, Out, Back, Back, Back, Back, Out, Back })]
    public void The_ram_starts_with_a_full_pause_then_pushes_out_comes_back_and_pauses_over_and_over(int outSteps, int backSteps, int pause, float[] speeds)
    {
        var (w, _, ram) = Piston(outSteps, backSteps, pause, turn: 90f);
        using var _w = w;
        // In the first case the ram rests 2 steps, goes out for 2 and comes back for 3. It keeps
        // its backward speed through the next pause of 2, which makes five steps at -2 before it
        // goes out again.
        foreach (var expected in speeds)
        {
            w.Steps(1);
            // Turned a quarter, the ram's own x axis is the world's y.
            Assert.Equal(new Vector2(0f, expected), ram.rb!.Velocity, new Vector2Comparer(1e-3f));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_on_again_the_piston_restarts_with_a_full_pause_and_its_ram_in_its_rest_place_unless_preset(bool preset)
    {
        var (w, piston, ram) = Piston(4, 4, 6, preset: preset);
        using var _w = w;
        w.Steps(9); // the first pause, then two steps out
        Assert.Equal(PistonMove.PushingOut, ram.state);
        var left = (ram.state, ram.time1Actual);
        piston.SetActive(false);
        piston.SetActive(true);
        // The ram's place is checked in both cases; preset spares only its state and counters from
        // the reset.
        Assert.Equal(new Vector3(0.04f, 0f, 0f), ram.Transform.LocalPosition);
        if (preset)
        {
            Assert.Equal(left, (ram.state, ram.time1Actual));
            return;
        }
        Assert.Equal((PistonMove.Pausing, 6), (ram.state, ram.timePauseActual));
        // Five of the six pause steps leave it pausing. The sixth ends the pause and loads the
        // full push of 4.
        w.Steps(5);
        Assert.Equal(PistonMove.Pausing, ram.state);
        w.Steps(1);
        Assert.Equal((PistonMove.PushingOut, 4), (ram.state, ram.time1Actual));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, so all get the same
        /// one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
