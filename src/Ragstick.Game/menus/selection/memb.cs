using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>A body part of a preview stickman that a tap paints: its place in the player's colour string.</summary>
public sealed class memb : Component
{
    public int num;

    /// <summary>The preview belongs to the left side.</summary>
    public bool left;
}
