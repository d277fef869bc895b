namespace Ragstick.Engine.Input;

/// <summary>The four keys of a player's cluster.</summary>
public enum StickDirection
{
    Up,
    Down,
    Left,
    Right,
}
