using System.Numerics;

namespace Ragstick.Game.Core.Input;

/// <summary>Where the four joysticks sit on the match screen, in the interface's reference units (1920 × 1080).</summary>
public static class JoystickLayout
{
    public static readonly Vector2 BackgroundSize = new(320f, 320f);
    public static readonly Vector2 KnobSize = new(140f, 140f);

    /// <summary>Gap between a joystick and its screen corner.</summary>
    public const float CornerMargin = 70f;

    /// <summary>Size factor of the small-joystick option.</summary>
    public const float SmallSizeRatio = 0.7f;

    /// <summary>False: a finger that leaves the background drags it along.</summary>
    public const bool StaysInFixedPosition = false;

    /// <summary>The match screen's joysticks draw over the rest of the interface.</summary>
    public const int CanvasSortOrder = 20;

    /// <summary>The anchored position (of the centre) of a joystick whose corner is <paramref name="anchor"/>.</summary>
    public static Vector2 PositionFor(Vector2 anchor)
    {
        var inset = CornerMargin + BackgroundSize.X * 0.5f;
        return new Vector2(anchor.X < 0.5f ? inset : -inset, anchor.Y < 0.5f ? inset : -inset);
    }
}
