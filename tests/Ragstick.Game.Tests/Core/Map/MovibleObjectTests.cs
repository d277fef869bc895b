/*
 * Checks the cycle of MovibleObject in exact physics steps: a pause, the first leg, the second leg
 * and the pause again. Shuttle places a piece with two velocities and three step counts, and the
 * tests step the PieceWorld and compare the block's position and the mover's state.
 */
using System.Numerics;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class MovibleObjectTests : IDisposable
{
    private readonly PieceWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Moves holds velocities in units per second and Timings holds step counts, in the order first
    /// leg, second leg, pause. A first leg of 10 steps therefore covers 5 * 0.02 * 10 = 1 unit.
    /// </summary>
    private (Ragstick.Game.Core.Map.MovibleObject Mover, Engine.SceneObject Block) Shuttle(int leg1, int leg2, int pause, float rotation = 0f)
    {
        var piece = w.Place(new PiecePlacement
        {
            Key = MovingPieces.Shuttle, Rotation = rotation,
            Moves = [new(5f, 0f), new(0f, -2.5f)], Timings = [leg1, leg2, pause],
        });
        var block = w.Part(piece, "Platform");
        return (block.GetComponent<Ragstick.Game.Core.Map.MovibleObject>()!, block);
    }

    [Theory]
    [InlineData(10, 20, 5)]
    [InlineData(1, 1, 1)]
    [InlineData(4, 6, 0)] // a pause of 0 steps still lasts one
    public void A_cycle_is_a_pause_then_the_first_leg_then_the_second(int leg1, int leg2, int pause)
    {
        var (mover, block) = Shuttle(leg1, leg2, pause);
        var start = PieceWorld.At(block);
        var pauseSteps = Math.Max(pause, 1);
        w.Steps(pauseSteps);
        Assert.Equal(start, PieceWorld.At(block));
        // The state already names the next phase at the end of the last pause step, while the
        // block has not yet moved.
        Assert.Equal(MovibleObject.FirstLeg, mover.state);

        w.Steps(leg1);
        var afterFirst = PieceWorld.At(block);
        Assert.Equal(5f * 0.02f * leg1, afterFirst.X - start.X, 3);
        Assert.Equal(MovibleObject.SecondLeg, mover.state);

        w.Steps(leg2);
        var afterSecond = PieceWorld.At(block);
        Assert.Equal(-2.5f * 0.02f * leg2, afterSecond.Y - afterFirst.Y, 3);
        Assert.Equal(MovibleObject.Pause, mover.state);

        w.Steps(pauseSteps);
        Assert.Equal(afterSecond, PieceWorld.At(block));
        Assert.Equal(MovibleObject.FirstLeg, mover.state);
    }

    [Fact]
    public void The_legs_follow_the_piece_s_own_axes()
    {
        var (_, block) = Shuttle(10, 1, 1, rotation: 90f);
        var start = PieceWorld.At(block);
        // One pause step and ten steps of the first leg. Turned by 90 degrees, its velocity (5, 0)
        // points up, which gives 1 unit in Y and none in X.
        w.Steps(11);
        var moved = PieceWorld.At(block) - start;
        Assert.Equal(0f, moved.X, 3);
        Assert.Equal(1f, moved.Y, 3);
    }

    [Theory]
    [InlineData(false, MovibleObject.Pause, 30)]
    [InlineData(true, MovibleObject.FirstLeg, 7)]
    public void Enabling_restarts_from_the_pause_unless_the_counters_were_preset(bool preset, int stateAfter, int pauseAfter)
    {
        var (mover, _) = Shuttle(40, 40, 30);
        // 30 steps of pause and 10 of the first leg, so the mover is stopped in the middle of a
        // leg.
        w.Steps(40);
        mover.Enabled = false;
        // The values are written while the mover is disabled because enabling it reads preset:
        // false replaces them with the pause and its full 30 steps, true keeps the first leg and
        // the 7.
        mover.preset = preset;
        mover.state = MovibleObject.FirstLeg;
        mover.timePauseActual = 7;
        mover.Enabled = true;
        Assert.Equal(stateAfter, mover.state);
        Assert.Equal(pauseAfter, mover.timePauseActual);
    }
}
