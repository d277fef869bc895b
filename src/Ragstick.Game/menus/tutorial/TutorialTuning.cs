using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>The tutorial hand's gestures (<c>data/tutorial.json</c>).</summary>
public sealed class TutorialTuning
{
    public float HandReach { get; set; } = 160f;
    public float HandSeconds { get; set; } = 1.2f;

    /// <summary>Per step, the direction the hand moves in (x right, y up).</summary>
    public float[][] Gestures { get; set; } = [];

    public Vector2 GestureOf(int step) =>
        step >= 0 && step < Gestures.Length && Gestures[step] is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;

    public static TutorialTuning Shipped { get; } = DataFile.Load("tutorial.json", () => new TutorialTuning());
}
