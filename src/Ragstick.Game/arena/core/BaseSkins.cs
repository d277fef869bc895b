namespace Ragstick.Game.Arena.Core;

/// <summary>What every base skin of a piece holds: its name, set, rarity, price and place in the table.</summary>
public abstract class SO_BaseSkin : SkinItem
{
    public required string SkinName;
    public required SkinSet Set;
    public required Rarity SkinRarity;
    public required int SkinPrice;
    public required int OriginalIndex;

    public SkinSet SkinSet => Set;
    public string Name => SkinName;
    public Rarity Rarity => SkinRarity;
    public int Price => SkinPrice;
    public int Index => OriginalIndex;
}

/// <summary>One head piece of the catalogue: its menu and in-match pictures.</summary>
public sealed class SO_BaseSkin_Head : SO_BaseSkin
{
    public required SO_MenuSkin_Head HeadSkinMenu;
    public required SO_Skin_Head HeadSkin;
}

/// <summary>One upper-body piece of the catalogue.</summary>
public sealed class SO_BaseSkin_UpperBody : SO_BaseSkin
{
    public required SO_MenuSkin_UpperBody UpperBodySkinMenu;
    public required SO_Skin_UpperBody UpperBodySkin;
}

/// <summary>One lower-body piece of the catalogue.</summary>
public sealed class SO_BaseSkin_LowerBody : SO_BaseSkin
{
    public required SO_MenuSkin_LowerBody LowerBodySkinMenu;
    public required SO_Skin_LowerBody LowerBodySkin;
}
