using System.Collections;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// The player's unlock records: owned weapons and skins, the weapons a random choice may draw, the maps
/// the random map may be, and the open mini-games, battle modes and survival maps. They are loaded each
/// time the menu opens (spread over a few frames), each saved whole as soon as it changes, and drawn as
/// markers on the selection panels' entries: a price tag, an advert mark, a level mark, the robot mark
/// of the boss skin and, on owned weapons, the random-pool toggle. Buyers set the owned flag and then
/// call <see cref="AchatWeapon"/> or <see cref="AchatSkin"/>, which save and redraw.
/// </summary>
public sealed class Unlockables : Component
{
    /// <summary>Mini-games 0 to 4 are open from the first start.</summary>
    public const int OpenMiniGames = 5;

    /// <summary>Survival maps 0 and 1 are open from the first start.</summary>
    public const int OpenSurvivalMaps = 2;

    /// <summary>The pause between the steps of the load and between groups of markers.</summary>
    public const float StepPause = 0.02f;

    /// <summary>Weapon markers are drawn this many entries at a time.</summary>
    public const int WeaponMarkersPerStep = 5;

    public const int LeftSide = 0, RightSide = 1;

    public MenuManager? menuManag;
    public UnlockTuning Tuning = UnlockTuning.Shipped;

    /// <summary>Per built-in map, whether the random draw may pick it.</summary>
    public bool[] Maps = Array.Empty<bool>();
    public int numMap = MapDraw.BuiltInMapCount;

    /// <summary>Per weapon table number: owned, and whether a random choice may draw it.</summary>
    public bool[] weapon = Array.Empty<bool>();
    public bool[] randWeap = Array.Empty<bool>();

    /// <summary>Per skin index (skin number - 1): owned.</summary>
    public bool[] skin = Array.Empty<bool>();

    public bool[] miniGame = Array.Empty<bool>();
    public int numMiniGame = MiniGameList.Shipped.Names.Length;
    public bool[] battleMode = Array.Empty<bool>();
    public int numbattleMode = MenuTexts.BattleModeNames.Length;
    public bool[] SurvivalMap = Array.Empty<bool>();
    public int numSurvivalMap = UnlockTuning.Shipped.SurvivalMaps;

    /// <summary>The number of weapons (menu choices 1 to this number; 0 is a random weapon).</summary>
    public int numWeapon = WeaponTable.Classic.Count;

    /// <summary>The number of skins (skins 1 to this number).</summary>
    public int numSkin = MenuSettings.Shipped.SkinCount;

    // Per weapon: price, coin (true) or advert (false) unlock, level needed; per skin: price and kind.
    public int[] priceWeapon = Array.Empty<int>();
    public bool[] weapUnlock_Coin_Reward = Array.Empty<bool>();
    public int[] lvWeapon = Array.Empty<int>();
    public int[] priceSkin = Array.Empty<int>();
    public int[] skinUnlock_Coin_Reward = Array.Empty<int>();
    public int unlockedWeapon, unlockedSkin;

    /// <summary>The left and the right selection panel, whose entries carry the markers.</summary>
    public SelectionPanel? ItemGauche, ItemDroite;

    /// <summary>The reward weapon offer of one-player matches, filled at every load with the owned record.</summary>
    public S_RewardWeapon? rewardOffer;

    /// <summary>True once the component has been set up: from then on locked weapon icons are tinted.</summary>
    public bool startDone;

    protected override void OnCreate()
    {
        var count = numWeapon;
        priceWeapon = new int[count];
        weapUnlock_Coin_Reward = new bool[count];
        lvWeapon = new int[count];
        for (var i = 0; i < count; i++)
        {
            var row = Tuning.WeaponAt(i);
            priceWeapon[i] = row.Price;
            weapUnlock_Coin_Reward[i] = row.Coins;
            lvWeapon[i] = row.Level;
        }
        priceSkin = Enumerable.Range(0, numSkin).Select(Tuning.SkinPrice).ToArray();
        skinUnlock_Coin_Reward = Enumerable.Range(0, numSkin).Select(Tuning.SkinKind).ToArray();
        unlockedWeapon = Tuning.UnlockedWeapon;
        unlockedSkin = Tuning.UnlockedSkin;
        CheckSkins();
        startDone = true;
    }

    /// <summary>The remote switch decides, for this visit of the menu, whether some skins come with an advert or with coins.</summary>
    public void CheckSkins()
    {
        var advert = FirebaseManager.Of(World).Skins;
        foreach (var index in Tuning.RemoteSkins)
            if (index >= 0 && index < skinUnlock_Coin_Reward.Length)
                skinUnlock_Coin_Reward[index] = advert ? UnlockTuning.AdvertSkin : UnlockTuning.CoinSkin;
    }

    /// <summary>Loads every record, a step at a time; the menu starts it when it takes its data.</summary>
    public IEnumerator CalcStart()
    {
        var save = World.Storage.SaveFile;
        SetMapLocks();
        yield return Wait.Seconds(StepPause);
        weapon = save.GetBoolArray(StoredKeys.OwnedWeapons, Filled(numWeapon, OwnedFromStart));
        yield return Wait.Seconds(StepPause);
        weapon = Fit(weapon, numWeapon, false);
        miniGame = save.GetBoolArray(StoredKeys.MiniGameFlags, Filled(numMiniGame, i => i < OpenMiniGames));
        yield return Wait.Seconds(StepPause);
        miniGame = Extend(miniGame, numMiniGame);
        skin = save.GetBoolArray(StoredKeys.OwnedSkins, Filled(numSkin, i => i <= unlockedSkin));
        yield return Wait.Seconds(StepPause);
        skin = Fit(skin, numSkin, false);
        var pool = save.GetBoolArray(StoredKeys.RandomWeapons, Filled(numWeapon, _ => true));
        yield return Wait.Seconds(StepPause);
        randWeap = Fit(pool, numWeapon, true);
        if (pool.Length != numWeapon) SaveRandWeapon();
        yield return Wait.Seconds(StepPause);
        SurvivalMapInit();
        yield return Wait.Seconds(StepPause);
        battleModeInit();
        yield return Wait.Seconds(StepPause);
        CheckRobotSkinReward();
        rewardOffer?.Init(WeaponIcons(), lvWeapon, weapon, GameManager.instance?.level ?? 0);
    }

    /// <summary>The left weapon grid's icon of each weapon index (none for a weapon the grid does not offer).</summary>
    private Engine.Rendering.Sprite?[] WeaponIcons() =>
        Enumerable.Range(0, numWeapon).Select(i => ItemGauche?.WeaponEntry(i + 1)?.picture?.Sprite).ToArray();

    /// <summary>Owned from the first start: free weapons, and coin weapons up to the first-start index.</summary>
    private bool OwnedFromStart(int i) => priceWeapon[i] == 0 || (i <= unlockedWeapon && weapUnlock_Coin_Reward[i]);

    public void SetMapLocks() =>
        Maps = Extend(World.Storage.SaveFile.GetBoolArray(StoredKeys.MapFlags, Filled(numMap, _ => true)), numMap);

    public void SurvivalMapInit() =>
        SurvivalMap = Extend(World.Storage.SaveFile.GetBoolArray(StoredKeys.SurvivalMapFlags, Filled(numSurvivalMap, i => i < OpenSurvivalMaps)), numSurvivalMap);

    public void battleModeInit() =>
        battleMode = Extend(World.Storage.SaveFile.GetBoolArray(StoredKeys.BattleModeFlags, Filled(numbattleMode, i => i == 0)), numbattleMode);

    /// <summary>Far enough in the boss fight, the robot skin is the player's, once.</summary>
    public void CheckRobotSkinReward()
    {
        var robot = Tuning.RobotSkin;
        if (skin.Length <= robot || skin[robot]) return;
        var progress = GameManager.instance?.b1 ?? 0;
        if (progress < Tuning.RobotSkinProgress) return;
        skin[robot] = true;
        SaveSkin();
        menuManag?.ShowNotice(SelectionTexts.RobotSkinEarned);
    }

    public void SaveWeapon()
    {
        if (weapon.Length > 0) World.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedWeapons, weapon);
    }

    public void SaveSkin()
    {
        if (skin.Length > 0) World.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedSkins, skin);
    }

    public void SaveRandWeapon() => World.Storage.SaveFile.SetBoolArray(StoredKeys.RandomWeapons, randWeap);

    public void SaveMap() => World.Storage.SaveFile.SetBoolArray(StoredKeys.MapFlags, Maps);

    /// <summary>Puts every built-in map back in the random draw, as a new player has it, and stores that.</summary>
    public void RestoreMapPool()
    {
        Maps = Filled(numMap, _ => true);
        SaveMap();
    }

    public void SaveSurvivalMap() => World.Storage.SaveFile.SetBoolArray(StoredKeys.SurvivalMapFlags, SurvivalMap);

    public void unlockMiniGame(int index) => Open(miniGame, index, StoredKeys.MiniGameFlags);

    public void unlockBattleMode(int index) => Open(battleMode, index, StoredKeys.BattleModeFlags);

    public void addUnlockedSurvival(int index) => Open(SurvivalMap, index, StoredKeys.SurvivalMapFlags);

    private void Open(bool[] flags, int index, string key)
    {
        if (index < 0 || index >= flags.Length)
        {
            World.Log.Warning($"No entry {index} among the {flags.Length} of '{key}' to open.");
            return;
        }
        flags[index] = true;
        World.Storage.SaveFile.SetBoolArray(key, flags);
    }

    /// <summary>The record index of a menu weapon choice (the random choice uses index 0).</summary>
    public static int WeaponIndex(int number) => number <= 0 ? 0 : number - 1;

    /// <summary>
    /// The coin price of a weapon. Where the table holds the experiment's marker price, a remote experiment price
    /// replaces it once one has arrived; until then (no remote price, which reads as 0) the shipped price stands,
    /// so the weapon is never handed out for nothing.
    /// </summary>
    public int WeaponPrice(int index)
    {
        var remote = FirebaseManager.Of(World).ExperiementPrice;
        if (priceWeapon[index] == Tuning.ExperimentPrice && remote > 0) priceWeapon[index] = remote;
        return priceWeapon[index];
    }

    /// <summary>Whether the player owns the weapon of record index <paramref name="index"/>; an index past the record is not owned.</summary>
    public bool OwnsWeapon(int index) => index >= 0 && index < weapon.Length && weapon[index];

    /// <summary>Whether the player owns the skin of record index <paramref name="index"/>; an index past the record is not owned.</summary>
    public bool OwnsSkin(int index) => index >= 0 && index < skin.Length && skin[index];

    /// <summary>
    /// The weapon of menu choice <paramref name="number"/> has just become owned: saves and redraws its
    /// markers on <paramref name="side"/> (0 left, 1 right; another value only saves), and with
    /// <paramref name="refreshOther"/> on the other side's open weapon panel too.
    /// </summary>
    public void AchatWeapon(int side, int refreshOther, int number)
    {
        SaveWeapon();
        RefreshWeapon(side, refreshOther, number);
    }

    /// <summary>The skin of index <paramref name="skinIndex"/> has just become owned: saves and redraws as <see cref="AchatWeapon"/>.</summary>
    public void AchatSkin(int side, int refreshOther, int skinIndex)
    {
        SaveSkin();
        RefreshSkin(side, refreshOther, skinIndex);
    }

    /// <summary>Redraws a weapon just bought (its purchase has stored it) on that side, and the other side with <paramref name="refreshOther"/>.</summary>
    public void RefreshWeapon(int side, int refreshOther, int number)
    {
        RedrawWeapon(Panel(side), number);
        if (refreshOther != 0 && side is LeftSide or RightSide) RedrawWeapon(Panel(1 - side), number);
    }

    /// <summary>Redraws a skin just bought, as <see cref="RefreshWeapon"/>.</summary>
    public void RefreshSkin(int side, int refreshOther, int skinIndex)
    {
        RedrawSkin(Panel(side), skinIndex);
        if (refreshOther != 0 && side is LeftSide or RightSide) RedrawSkin(Panel(1 - side), skinIndex);
    }

    private SelectionPanel? Panel(int side) => side switch { LeftSide => ItemGauche, RightSide => ItemDroite, _ => null };

    private void RedrawWeapon(SelectionPanel? panel, int number)
    {
        if (panel is not { Shown: true, Kind: MenuSelect.WeaponsPanel } || panel.WeaponEntry(number) is not { } entry) return;
        DrawWeaponMarkers(entry);
    }

    private void RedrawSkin(SelectionPanel? panel, int skinIndex)
    {
        if (panel is not { Shown: true, Kind: MenuSelect.SkinsPanel } || panel.SkinEntry(skinIndex + 1) is not { } entry) return;
        DrawSkinMarker(entry);
    }

    /// <summary>Draws the markers of a panel's weapon entries, a few at a time, while the panel stays open.</summary>
    public IEnumerator SetWeaponLocks(SelectionPanel panel)
    {
        yield return Wait.Seconds(StepPause);
        var drawn = 0;
        foreach (var entry in panel.WeaponEntries.ToArray())
        {
            if (!panel.Shown) yield break;
            DrawWeaponMarkers(entry);
            if (++drawn % WeaponMarkersPerStep == 0) yield return Wait.Seconds(StepPause);
        }
    }

    /// <summary>Draws the markers of a panel's locked skins, one at a time, while the panel stays open.</summary>
    public IEnumerator SetSkinLocks(SelectionPanel panel)
    {
        yield return Wait.Seconds(StepPause);
        foreach (var entry in panel.SkinEntries.ToArray())
        {
            var index = entry.num - 1;
            if (index <= 0 || index >= skin.Length || skin[index]) continue;
            if (!panel.Shown) yield break;
            DrawSkinMarker(entry);
            yield return Wait.Seconds(StepPause);
        }
    }

    /// <summary>
    /// A weapon entry's markers: the random-pool toggle when owned, else its price tag (coins) or advert
    /// mark; and the level mark while the player's level is below the weapon's. The random entry has none.
    /// </summary>
    public void DrawWeaponMarkers(ItemInfo entry)
    {
        entry.ClearMarkers();
        if (entry.num == WeaponTable.RandomMenuChoice) return;
        var i = WeaponIndex(entry.num);
        if (i >= weapon.Length) return;
        var gm = GameManager.instance;
        var coins = gm?.coins ?? 0;
        var level = gm?.level ?? 0;
        var locked = false;
        if (weapon[i]) entry.AddPoolToggle(randWeap.Length > i && randWeap[i], () => randWeapSelect(entry));
        else if (weapUnlock_Coin_Reward[i])
        {
            var price = WeaponPrice(i);
            entry.AddPriceTag(price, coins >= price);
            locked = true;
        }
        else entry.AddAdvertMark();
        if (level < lvWeapon[i])
        {
            entry.AddLevelMark(lvWeapon[i]);
            locked = true;
        }
        entry.SetLocked(locked && startDone);
    }

    /// <summary>A locked skin's marker by its unlock kind: advert, price tag or the robot mark.</summary>
    public void DrawSkinMarker(ItemInfo entry)
    {
        entry.ClearMarkers();
        var index = entry.num - 1;
        if (index <= 0 || index >= skin.Length || skin[index]) return;
        var coins = GameManager.instance?.coins ?? 0;
        switch (skinUnlock_Coin_Reward[index])
        {
            case UnlockTuning.AdvertSkin: entry.AddAdvertMark(); break;
            case UnlockTuning.CoinSkin: entry.AddPriceTag(priceSkin[index], coins >= priceSkin[index]); break;
            case UnlockTuning.BossSkin: entry.AddRobotMark(); break;
        }
    }

    /// <summary>An owned weapon's random-pool toggle: in or out of the random draw, saved at once, shown the same on both sides.</summary>
    public void randWeapSelect(ItemInfo entry)
    {
        var i = WeaponIndex(entry.num);
        if (i >= randWeap.Length) return;
        randWeap[i] = !randWeap[i];
        SaveRandWeapon();
        if (menuManag is { clickSound1: { } click, soundEffect: { } source }) source.PlayOneShot(click, MenuSelect.CoinVolume);
        foreach (var panel in new[] { ItemGauche, ItemDroite })
            if (panel is { Shown: true, Kind: MenuSelect.WeaponsPanel } && panel.WeaponEntry(entry.num) is { } shown)
                DrawWeaponMarkers(shown);
    }

    /// <summary>A stored record brought to <paramref name="count"/> entries: cut, or grown with <paramref name="added"/>.</summary>
    private static bool[] Fit(bool[] stored, int count, bool added)
    {
        if (stored.Length == count) return stored;
        var fitted = new bool[count];
        for (var i = 0; i < count; i++) fitted[i] = i < stored.Length ? stored[i] : added;
        return fitted;
    }

    /// <summary>A shorter stored record grows with locked entries; a longer one is kept as it is.</summary>
    private static bool[] Extend(bool[] stored, int count) => stored.Length >= count ? stored : Fit(stored, count, false);

    private static bool[] Filled(int count, Func<int, bool> open)
    {
        var flags = new bool[count];
        for (var i = 0; i < count; i++) flags[i] = open(i);
        return flags;
    }
}
