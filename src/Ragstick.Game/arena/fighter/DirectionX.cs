namespace Ragstick.Game.Arena.Fighter;

/// <summary>The way an arena fighter faces; its pictures are drawn facing left.</summary>
public enum DirectionX
{
    Left = 0,
    Right = 1,
}
