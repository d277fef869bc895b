using System.Numerics;

namespace Ragstick.Desktop;

/// <summary>A scripted touch for checks: pressed at a screen point (pixels, origin top left) on a frame, released on the next.</summary>
public readonly record struct ScriptedTap(int Frame, Vector2 Position)
{
    /// <summary>Its own pointer, so the real mouse (pointer 0) is left alone.</summary>
    public const int PointerId = 9;
}
