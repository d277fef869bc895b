namespace Ragstick.Game.Arena.Core;

/// <summary>What an item of the fighter's dress is: its weapon, one of the three skin pieces, or its colour.</summary>
public enum SkinPieceKind
{
    Weapon = 0,
    HeadSkin = 1,
    UpperBodySkin = 2,
    LowerBodySkin = 3,
    Color = 4,
}
