using System.Numerics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Menus;

/// <summary>
/// The costume of a classic stickman: a sprite per body piece, then sizes, then positions, in each piece's
/// local units. There is no head sprite; the head's size and position are kept and nothing reads them.
/// </summary>
public sealed class COSTUM_SETUP
{
    public Sprite? bodyUpSkin;
    public Sprite? bodyDownSkin;
    public Sprite? legSkin;
    public Sprite? footSkin;
    public Sprite? armSkin;
    public Sprite? handSkin;

    public Vector2 headSize;
    public Vector2 bodyUpSize;
    public Vector2 bodyDownSize;
    public Vector2 legSize;
    public Vector2 footSize;
    public Vector2 armSize;
    public Vector2 handSize;

    public Vector2 headPos;
    public Vector2 bodyUpPos;
    public Vector2 bodyDownPos;
    public Vector2 legPos;
    public Vector2 footPos;
    public Vector2 armPos;
    public Vector2 handPos;
}
