namespace Ragstick.Game.Menus;

/// <summary>What a rewarded advert asked for in the menu grants.</summary>
public enum RewardKind
{
    /// <summary>A code this game never asks for.</summary>
    Unknown,

    /// <summary>That many coins (codes 0 and above).</summary>
    Coins,

    /// <summary>A menu offer: the coin bonus (-1), the experience bonus (-2), nothing (-3) or the first mini-game (-4).</summary>
    Offer,

    /// <summary>One of the three special weapons (-5, -6, -7).</summary>
    SpecialWeapon,

    /// <summary>A skin slot, unlocked from one side's panel (-101 to -300).</summary>
    Skin,

    /// <summary>A weapon slot, unlocked from one side's panel (-301 to -500).</summary>
    Weapon,
}

/// <summary>
/// A rewarded advert's code, made and read in this one place: the kind of reward, its value (coins, offer code,
/// special weapon code, or the skin or weapon slot) and, for a slot, the side whose panel asked for it.
/// </summary>
public readonly record struct RewardCode(RewardKind Kind, int Value, int Side = Unlockables.LeftSide)
{
    public const int CoinBonus = -1, ExperienceBonus = -2, NoEffect = -3, FirstMiniGame = -4;

    // A slot's code is minus (the side's base + the slot's number, 1 and up).
    private const int RightSkins = 100, LeftSkins = 200, LeftWeapons = 300, RightWeapons = 400, SlotBlock = 100;

    /// <summary>The weapon slots whose advert also grants a special weapon: the first of them grants -5, the next -6, the last -7.</summary>
    private const int FirstSpecialSlot = 49, SpecialSlots = 3, FirstSpecialCode = -5;

    public static RewardCode Decode(int code)
    {
        if (code >= 0) return new RewardCode(RewardKind.Coins, code);
        if (code >= FirstMiniGame) return new RewardCode(RewardKind.Offer, code);
        if (code > FirstSpecialCode - SpecialSlots) return new RewardCode(RewardKind.SpecialWeapon, code);
        var m = -code;
        return m switch
        {
            > RightSkins and <= RightSkins + SlotBlock => new RewardCode(RewardKind.Skin, m - RightSkins - 1, Unlockables.RightSide),
            > LeftSkins and <= LeftSkins + SlotBlock => new RewardCode(RewardKind.Skin, m - LeftSkins - 1, Unlockables.LeftSide),
            > LeftWeapons and <= LeftWeapons + SlotBlock => new RewardCode(RewardKind.Weapon, m - LeftWeapons - 1, Unlockables.LeftSide),
            > RightWeapons and <= RightWeapons + SlotBlock => new RewardCode(RewardKind.Weapon, m - RightWeapons - 1, Unlockables.RightSide),
            _ => new RewardCode(RewardKind.Unknown, code),
        };
    }

    /// <summary>The code of a locked skin (number 1 and up) tapped on a side's panel.</summary>
    public static int ForSkin(int number, int side) => -((side == Unlockables.RightSide ? RightSkins : LeftSkins) + number);

    /// <summary>The code of a locked weapon (menu number; the random entry counts as the first weapon) tapped on a side's panel.</summary>
    public static int ForWeapon(int number, int side) => -((side == Unlockables.RightSide ? RightWeapons : LeftWeapons) + Math.Max(number, 1));

    /// <summary>The slot's number (1 and up), as the panels count their entries.</summary>
    public int Number => Value + 1;

    /// <summary>The special weapon a weapon slot's advert grants besides the slot; 0 for none.</summary>
    public int SpecialWeapon => Kind == RewardKind.Weapon && Value is >= FirstSpecialSlot and < FirstSpecialSlot + SpecialSlots
        ? FirstSpecialCode - (Value - FirstSpecialSlot)
        : 0;
}
