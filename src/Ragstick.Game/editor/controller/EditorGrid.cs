using System.Numerics;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The editor's two grids. A value is first rounded to a whole unit, then to the nearest multiple of the step,
/// both with ties to the even number: new tiles snap to the drawing grid, a dragged selection to the finer
/// moving grid.
/// </summary>
public static class EditorGrid
{
    public const float DrawStep = 2.5f;
    public const float MoveStep = 1.25f;

    /// <summary>The nearest whole number, ties to the even one.</summary>
    public static float Round(float v) => MathF.Round(v, MidpointRounding.ToEven);

    public static float Snap(float v, float step) => Round(Round(v) / step) * step;

    public static Vector2 Snap(Vector2 v, float step) => new(Snap(v.X, step), Snap(v.Y, step));

    public static Vector2 Draw(Vector2 v) => Snap(v, DrawStep);

    public static Vector2 Move(Vector2 v) => Snap(v, MoveStep);
}
