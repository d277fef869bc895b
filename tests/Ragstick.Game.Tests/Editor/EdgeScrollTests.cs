using System.Numerics;
using Ragstick.Game.Editor.Controller;

namespace Ragstick.Game.Tests.Editor;

/// <summary>A finger held near the screen's edges scrolls the view: per gesture, where it starts and how fast.</summary>
public sealed class EdgeScrollTests
{
    public static TheoryData<string, float, float, float, float> Cases => new()
    {
        // gesture, x %, y % (from the bottom), expected velocity x, y (units a second)
        { "drag", 50f, 50f, 0f, 0f },
        { "drag", 11f, 89f, 0f, 0f },
        { "drag", 5f, 50f, -25f, 0f },
        { "drag", 95f, 50f, 25f, 0f },
        { "drag", 50f, 5f, 0f, -15f },
        { "drag", 50f, 95f, 0f, 15f },
        { "box", 29f, 50f, -1f, 0f },
        { "box", 31f, 50f, 0f, 0f },
        { "box", 71f, 50f, 1f, 0f },
        { "box", 50f, 19f, 0f, -1f },
        { "box", 50f, 81f, 0f, 1f },
        { "box", 50f, 21f, 0f, 0f },
        { "draw", 19f, 50f, -1f, 0f },
        { "draw", 21f, 50f, 0f, 0f },
        { "draw", 81f, 50f, 1f, 0f },
        { "draw", 0f, 100f, -20f, 20f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_view_moves_towards_a_near_edge(string gesture, float x, float y, float vx, float vy)
    {
        var edges = gesture switch { "drag" => EdgeScroll.Drag, "box" => EdgeScroll.Box, _ => EdgeScroll.Draw };
        var v = edges.Velocity(new Vector2(x, y));
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
    }

    [Fact]
    public void Percentages_count_x_from_the_left_and_y_from_the_bottom()
    {
        Assert.Equal(new Vector2(25f, 75f), EdgeScroll.Percent(new Vector2(320f, 180f), new Vector2(1280f, 720f)));
    }
}
