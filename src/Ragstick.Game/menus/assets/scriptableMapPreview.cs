using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Menus;

/// <summary>One preview picture per built-in map, indexed by map number (0 to 40); the round-end screen loads it.</summary>
public sealed class scriptableMapPreview
{
    public Sprite[] mapPrev = Array.Empty<Sprite>();
}
