using System.Numerics;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// How a finger held near the edges of the screen scrolls the view: below a low threshold (a percentage of the
/// screen, x from the left, y from the bottom) the view moves towards that edge at (base − p) units a second,
/// above a high one at (p − base). Each gesture has its own margins.
/// </summary>
public readonly record struct EdgeScroll(
    float Left, float LeftBase, float Right, float RightBase,
    float Bottom, float BottomBase, float Top, float TopBase)
{
    /// <summary>Dragging the selection: only close to the edges, but fast once there.</summary>
    public static readonly EdgeScroll Drag = new(10f, 30f, 90f, 70f, 10f, 20f, 90f, 80f);

    /// <summary>Drawing the selection rectangle with a moving finger.</summary>
    public static readonly EdgeScroll Box = new(30f, 30f, 70f, 70f, 20f, 20f, 80f, 80f);

    /// <summary>Drawing a tile, and holding the selection rectangle's corner still.</summary>
    public static readonly EdgeScroll Draw = new(20f, 20f, 80f, 80f, 20f, 20f, 80f, 80f);

    /// <summary>The finger's place as percentages of a screen of <paramref name="screen"/> pixels (pixels from the top left).</summary>
    public static Vector2 Percent(Vector2 pixel, Vector2 screen) =>
        new(pixel.X / screen.X * 100f, (screen.Y - pixel.Y) / screen.Y * 100f);

    /// <summary>The view's velocity in world units a second for a finger at <paramref name="percent"/>.</summary>
    public Vector2 Velocity(Vector2 percent)
    {
        var v = Vector2.Zero;
        if (percent.X < Left) v.X = -(LeftBase - percent.X);
        else if (percent.X > Right) v.X = percent.X - RightBase;
        if (percent.Y < Bottom) v.Y = -(BottomBase - percent.Y);
        else if (percent.Y > Top) v.Y = percent.Y - TopBase;
        return v;
    }
}
