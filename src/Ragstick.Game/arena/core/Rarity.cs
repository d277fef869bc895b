namespace Ragstick.Game.Arena.Core;

/// <summary>How rare an arena item is; each rarity has its colour on the root.</summary>
public enum Rarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
