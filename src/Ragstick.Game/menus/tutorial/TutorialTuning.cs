using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>The tutorial hand's gestures (<c>data/tutorial.json</c>).</summary>
public sealed class TutorialTuning
{
    public required float HandReach { get; set; }
    public required float HandSeconds { get; set; }

    /// <summary>Per step, the direction the hand moves in (x right, y up).</summary>
    public required float[][] Gestures { get; set; }

    public Vector2 GestureOf(int step) =>
        step >= 0 && step < Gestures.Length && Gestures[step] is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;

    public static TuningFile<TutorialTuning> Source { get; } = new("tutorial.json");

    public static TutorialTuning Shipped => Source.Value;
}
