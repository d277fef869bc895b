namespace Ragstick.Game.Arena.Core;

/// <summary>An entry of the skin catalogue, one base skin of one piece: its name, set, rarity, price and place in the shipped table.</summary>
public abstract class SkinItem(ArenaSkinRow row, int index)
{
    public readonly string SkinName = row.Name;
    public readonly SkinSet Set = row.Set;
    public readonly Rarity SkinRarity = row.Rarity;
    public readonly int SkinPrice = row.Price;
    public readonly int OriginalIndex = index;

    public SkinSet SkinSet => Set;
    public string Name => SkinName;
    public Rarity Rarity => SkinRarity;
    public int Price => SkinPrice;
    public int Index => OriginalIndex;
}

/// <summary>One head piece of the catalogue: its menu and in-match pictures.</summary>
public sealed class SO_BaseSkin_Head(ArenaSkinRow row, int index) : SkinItem(row, index)
{
    public required SO_MenuSkin_Head HeadSkinMenu;
    public required SO_Skin_Head HeadSkin;
}

/// <summary>One upper-body piece of the catalogue.</summary>
public sealed class SO_BaseSkin_UpperBody(ArenaSkinRow row, int index) : SkinItem(row, index)
{
    public required SO_MenuSkin_UpperBody UpperBodySkinMenu;
    public required SO_Skin_UpperBody UpperBodySkin;
}

/// <summary>One lower-body piece of the catalogue.</summary>
public sealed class SO_BaseSkin_LowerBody(ArenaSkinRow row, int index) : SkinItem(row, index)
{
    public required SO_MenuSkin_LowerBody LowerBodySkinMenu;
    public required SO_Skin_LowerBody LowerBodySkin;
}
