using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Core;

/// <summary>One picture laid over or behind a head; a colourable layer is tinted with the player's colour.</summary>
public sealed class SkinLayer
{
    public Sprite? sprite;
    public bool colorable;
}
