using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// What a handler learns of a pointer: positions in screen pixels (origin top left, as pointer events
/// come) and in the interface's world space (screen pixels, y up).
/// </summary>
public sealed class UiPointer
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 WorldPosition { get; internal set; }
    public Vector2 WorldDelta { get; internal set; }

    /// <summary>The element that was hit when the pointer went down.</summary>
    public UiElement? PressedElement { get; internal set; }

    /// <summary>Wheel movement of a scroll event (positive: away from the user, which scrolls up).</summary>
    public float ScrollDelta { get; internal set; }
}
