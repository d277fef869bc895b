using System.Numerics;
using Ragstick.Game.Editor.Controller;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The drawing grid of 2.5 and the moving grid of 1.25: a whole unit first, then the step, ties to the even number.</summary>
public sealed class EditorGridTests
{
    [Theory]
    [InlineData(1.25f, 2.5f, 0f)] // 1, 0.4 → 0
    [InlineData(3.75f, 2.5f, 5f)] // 4, 1.6 → 2
    [InlineData(6.2f, 2.5f, 5f)] // 6, 2.4 → 2
    [InlineData(3.9f, 2.5f, 5f)] // 4, 1.6 → 2
    [InlineData(2.5f, 2.5f, 2.5f)] // 2 (tie to even), 0.8 → 1
    [InlineData(3.5f, 2.5f, 5f)] // 4 (tie to even), 1.6 → 2
    [InlineData(-3.75f, 2.5f, -5f)]
    [InlineData(0.6f, 1.25f, 1.25f)] // 1, 0.8 → 1
    [InlineData(0.5f, 1.25f, 0f)] // 0 (tie to even)
    [InlineData(1.9f, 1.25f, 2.5f)] // 2, 1.6 → 2
    public void Values_snap_to_a_whole_unit_then_to_the_step(float value, float step, float expected) =>
        Assert.Equal(expected, EditorGrid.Snap(value, step));

    [Fact]
    public void The_two_grids_snap_each_axis_apart()
    {
        Assert.Equal(new Vector2(5f, 5f), EditorGrid.Draw(new Vector2(6.2f, 3.9f)));
        Assert.Equal(new Vector2(1.25f, -1.25f), EditorGrid.Move(new Vector2(0.6f, -0.6f)));
    }
}
