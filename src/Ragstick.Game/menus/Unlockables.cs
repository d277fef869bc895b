using System.Collections;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// The player's unlock records as the main menu needs them: the random-map pool and which mini-games
/// and battle modes are open, loaded each time the menu opens; the owned weapons and skins are kept as
/// stored and written back before a match. The shop, its markers and the purchases come with the
/// unlockables screens.
/// </summary>
public sealed class Unlockables : Component
{
    /// <summary>Mini-games 0 to 4 are open from the first start.</summary>
    public const int OpenMiniGames = 5;

    /// <summary>Per built-in map, whether the random draw may pick it.</summary>
    public bool[] Maps = Array.Empty<bool>();
    public int numMap = MapDraw.BuiltInMapCount;
    public bool[] weapon = Array.Empty<bool>();
    public bool[] skin = Array.Empty<bool>();
    public bool[] miniGame = Array.Empty<bool>();
    public int numMiniGame = MenuTexts.MiniGameNames.Length;
    public bool[] battleMode = Array.Empty<bool>();
    public int numbattleMode = MenuTexts.BattleModeNames.Length;

    /// <summary>The number of weapon icons of a grid: the random entry's number 0 and one per weapon after it.</summary>
    public int numWeapon = WeaponTable.Classic.Count;

    /// <summary>The number of skin icons (skins 1 to this number).</summary>
    public int numSkin = MenuSettings.Shipped.SkinCount;

    /// <summary>Loads every record; the menu starts it when it takes its data.</summary>
    public IEnumerator CalcStart()
    {
        var save = World.Storage.SaveFile;
        Maps = Extend(save.GetBoolArray(StoredKeys.MapFlags, Filled(numMap, _ => true)), numMap);
        weapon = save.GetBoolArray(StoredKeys.OwnedWeapons, Array.Empty<bool>());
        miniGame = Extend(save.GetBoolArray(StoredKeys.MiniGameFlags, Filled(numMiniGame, i => i < OpenMiniGames)), numMiniGame);
        skin = save.GetBoolArray(StoredKeys.OwnedSkins, Array.Empty<bool>());
        battleMode = Extend(save.GetBoolArray(StoredKeys.BattleModeFlags, Filled(numbattleMode, i => i == 0)), numbattleMode);
        yield break;
    }

    /// <summary>Stores the owned weapons as loaded (nothing when none were ever stored: their readers keep their own default).</summary>
    public void SaveWeapon()
    {
        if (weapon.Length > 0) World.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedWeapons, weapon);
    }

    /// <summary>Stores the owned skins as loaded (nothing when none were ever stored).</summary>
    public void SaveSkin()
    {
        if (skin.Length > 0) World.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedSkins, skin);
    }

    /// <summary>A shorter stored record grows with locked entries; a longer one is kept as it is.</summary>
    private static bool[] Extend(bool[] stored, int count)
    {
        if (stored.Length >= count) return stored;
        var grown = new bool[count];
        Array.Copy(stored, grown, stored.Length);
        return grown;
    }

    private static bool[] Filled(int count, Func<int, bool> open)
    {
        var flags = new bool[count];
        for (var i = 0; i < count; i++) flags[i] = open(i);
        return flags;
    }
}
