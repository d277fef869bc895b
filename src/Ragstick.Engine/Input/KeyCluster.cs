/*
 * Maps stick directions to keys in an immutable value.
 */
namespace Ragstick.Engine.Input;

/// <summary>Four keys that steer one player's stick.</summary>
public readonly record struct KeyCluster(Key Up, Key Down, Key Left, Key Right)
{
    /// <summary>
    /// The fallback arm serves Right, so an undefined direction yields that key too.
    /// </summary>
    public Key Get(StickDirection direction) => direction switch
    {
        StickDirection.Up => Up,
        StickDirection.Down => Down,
        StickDirection.Left => Left,
        _ => Right,
    };

    /// <summary>
    /// Returns a changed copy, which the caller must keep; the fallback matches Get's.
    /// </summary>
    public KeyCluster With(StickDirection direction, Key key) => direction switch
    {
        StickDirection.Up => this with { Up = key },
        StickDirection.Down => this with { Down = key },
        StickDirection.Left => this with { Left = key },
        _ => this with { Right = key },
    };
}
