namespace Ragstick.Game.Arena.Core;

/// <summary>An entry of the skin catalogue: one base skin of one piece, with what the screens show of it.</summary>
public interface SkinItem
{
    SkinSet SkinSet { get; }
    string Name { get; }
    Rarity Rarity { get; }

    /// <summary>Coins it costs; 0 is free.</summary>
    int Price { get; }

    /// <summary>Its place in the shipped skin table.</summary>
    int Index { get; }
}
