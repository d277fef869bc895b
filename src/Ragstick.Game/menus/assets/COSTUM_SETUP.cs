using System.Numerics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Menus;

/// <summary>
/// The costume of a classic stickman: a sprite per body piece, then sizes, then positions, in each piece's
/// local units. There is no head sprite; the head's size and position are kept and nothing reads them.
/// </summary>
public sealed class COSTUM_SETUP
{
    public Sprite? bodyUpSkin { get; init; }
    public Sprite? bodyDownSkin { get; init; }
    public Sprite? legSkin { get; init; }
    public Sprite? footSkin { get; init; }
    public Sprite? armSkin { get; init; }
    public Sprite? handSkin { get; init; }

    public Vector2 headSize { get; init; }
    public Vector2 bodyUpSize { get; init; }
    public Vector2 bodyDownSize { get; init; }
    public Vector2 legSize { get; init; }
    public Vector2 footSize { get; init; }
    public Vector2 armSize { get; init; }
    public Vector2 handSize { get; init; }

    public Vector2 headPos { get; init; }
    public Vector2 bodyUpPos { get; init; }
    public Vector2 bodyDownPos { get; init; }
    public Vector2 legPos { get; init; }
    public Vector2 footPos { get; init; }
    public Vector2 armPos { get; init; }
    public Vector2 handPos { get; init; }
}
