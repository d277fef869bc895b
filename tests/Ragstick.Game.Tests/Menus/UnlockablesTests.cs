/*
 * Starts the menu on a prepared save and compares the unlock records it holds with the shipped
 * tables. Stored values are written in the fixture's beforeStart callback, because the records are
 * read and fitted as the menu starts. Some checks then open the save file again to see what was
 * written back. The last test needs no menu and checks the unlock table against the weapon and
 * skin tables.
 */
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The unlock records: their first-start defaults, their fitting to the table sizes, the robot skin and the data they come from.</summary>
public class UnlockablesTests
{
    /// <summary>
    /// Opens the file on disk a second time, so a check sees what has been written out and not what
    /// the running menu holds in memory.
    /// </summary>
    private static SaveFile StoredSave(MenuFixture f) => new(f.World.Storage.Folder.PathOf(GameStorage.SaveFileName), f.World.Log);

    [Fact]
    public void A_first_start_owns_the_free_weapons_and_the_first_coin_ones_and_opens_the_first_skins_games_and_maps()
    {
        using var f = new MenuFixture();
        var u = f.Menu.unlocks!;
        var tuning = UnlockTuning.Shipped;
        for (var i = 0; i < u.numWeapon; i++)
        {
            var row = tuning.WeaponAt(i);
            // A weapon is owned if it is free, wherever it stands in the table, or if it is sold
            // for coins and its index is at most UnlockedWeapon.
            Assert.True(u.weapon[i] == (row.Price == 0 || (i <= tuning.UnlockedWeapon && row.Coins)), $"weapon {i}");
        }
        // Without a locked weapon in the table, the loop above would also pass for a menu that
        // gives everything away.
        Assert.Contains(u.weapon, owned => !owned);
        // UnlockedSkin is the last open index and so is included, while the counts below are not:
        // games 0 to 4, maps 0 and 1, and battle mode 0 are open.
        Assert.Equal(Enumerable.Range(0, u.numSkin).Select(i => i <= tuning.UnlockedSkin), u.skin);
        Assert.Equal(Enumerable.Range(0, u.numMiniGame).Select(i => i < 5), u.miniGame);
        Assert.Equal(Enumerable.Range(0, u.numSurvivalMap).Select(i => i < 2), u.SurvivalMap);
        Assert.Equal(Enumerable.Range(0, u.numbattleMode).Select(i => i == 0), u.battleMode);
        Assert.All(u.Maps, Assert.True);
        Assert.All(u.randWeap, Assert.True);
        Assert.Equal(41, u.Maps.Length);
        Assert.Equal(WeaponTable.Classic.Count, u.randWeap.Length);
    }

    public static TheoryData<string, int, bool> StoredLengths => new()
    {
        // record, entries stored relative to the expected count, whether the fitted record has that count
        { StoredKeys.OwnedWeapons, -1, true },
        { StoredKeys.OwnedWeapons, 3, true },
        { StoredKeys.RandomWeapons, -1, true },
        { StoredKeys.RandomWeapons, 3, true },
        { StoredKeys.OwnedSkins, -2, true },
        { StoredKeys.OwnedSkins, 2, true },
        { StoredKeys.MapFlags, -1, true },
        { StoredKeys.MapFlags, 2, false },
        { StoredKeys.MiniGameFlags, -1, true },
        { StoredKeys.MiniGameFlags, 2, false },
        { StoredKeys.BattleModeFlags, 2, false },
        { StoredKeys.SurvivalMapFlags, -1, true },
    };

    [Theory]
    [MemberData(nameof(StoredLengths))]
    public void A_stored_record_of_another_length_is_fitted_to_the_tables_added_entries_closed_except_the_random_pool(string key, int difference, bool fitted)
    {
        // Set by the callback before the menu starts, and used below to tell stored entries from
        // added ones.
        var stored = 0;
        using var f = new MenuFixture(beforeStart: world =>
        {
            stored = Expected(key) + difference;
            // Every stored entry is true, so a false one found later can only have been added by
            // the fitting.
            world.Storage.SaveFile.SetBoolArray(key, Enumerable.Repeat(true, stored).ToArray());
        });
        var u = f.Menu.unlocks!;
        var record = key switch
        {
            StoredKeys.OwnedWeapons => u.weapon,
            StoredKeys.RandomWeapons => u.randWeap,
            StoredKeys.OwnedSkins => u.skin,
            StoredKeys.MapFlags => u.Maps,
            StoredKeys.MiniGameFlags => u.miniGame,
            StoredKeys.BattleModeFlags => u.battleMode,
            _ => u.SurvivalMap,
        };
        var expected = Expected(key);
        // Map flags show both cases: 40 stored entries grow to 41 with the new one false, while 43
        // stay 43, as that record is not cut.
        Assert.Equal(fitted ? expected : stored, record.Length);
        Assert.All(record.Take(Math.Min(stored, record.Length)), Assert.True);
        // A weapon added by an update starts locked, even when free, yet in the random pool.
        Assert.All(record.Skip(stored), flag => Assert.Equal(key == StoredKeys.RandomWeapons, flag));
        // The random pool is stored at once with its new length; the others only at their next save.
        Assert.Equal(key == StoredKeys.RandomWeapons ? expected : stored, StoredSave(f).GetBoolArray(key, []).Length);
    }

    /// <summary>
    /// The length each record should have, taken from the table it describes; the 41 maps are a
    /// plain number here.
    /// </summary>
    private static int Expected(string key) => key switch
    {
        StoredKeys.OwnedWeapons or StoredKeys.RandomWeapons => WeaponTable.Classic.Count,
        StoredKeys.OwnedSkins => MenuSettings.Shipped.SkinCount,
        StoredKeys.MapFlags => 41,
        StoredKeys.MiniGameFlags => MiniGameList.Shipped.Names.Length,
        StoredKeys.BattleModeFlags => MenuTexts.BattleModeNames.Length,
        _ => UnlockTuning.Shipped.SurvivalMaps,
    };

    [Theory]
    [InlineData(498, false)]
    [InlineData(499, true)]
    public void Boss_progress_far_enough_gives_the_robot_skin_once_with_a_notice(int progress, bool given)
    {
        // The progress has to be saved before the start, as the skin is given while the menu comes
        // up. 499 is the first value that earns it.
        using var f = new MenuFixture(beforeStart: world =>
        {
            world.Storage.Preferences.SetInt(StoredKeys.BossProgress, progress);
            world.Storage.Preferences.Save();
        });
        var robot = UnlockTuning.Shipped.RobotSkin;
        Assert.Equal(given, f.Menu.unlocks!.skin[robot]);
        Assert.Equal(given, f.IsShown("Notice"));
        // With no record stored the fallback is an empty array, which counts as not given instead
        // of failing on the index.
        Assert.Equal(given, StoredSave(f).GetBoolArray(StoredKeys.OwnedSkins, []) is { Length: > 0 } s && s[robot]);
        if (!given) return;

        // The next visit finds it owned and says nothing.
        f.Menu.CloseNotice();
        // Loading the scene again in the same world makes a second visit with the same save, and
        // the load needs that world to be current.
        using (f.World.MakeCurrent()) f.World.Scenes.LoadScene(MenuScene.BuildIndex);
        f.Run(1f);
        Assert.True(f.Menu.unlocks!.skin[robot]);
        Assert.False(f.IsShown("Notice"));
    }

    [Theory]
    [InlineData(0, 250)] // no remote price has arrived: the shipped price stands
    [InlineData(120, 120)]
    public void A_weapon_at_the_experiment_price_shows_and_costs_the_remote_price_once_one_arrives(int remotePrice, int price)
    {
        using var f = new MenuFixture();
        var u = f.Menu.unlocks!;
        // Number indexes the unlock arrays directly, with no shift.
        var i = WeaponTable.Classic.Find("bow")!.Number;
        u.priceWeapon[i] = 250;
        // The weapon is set to not owned, so it is still for sale when its price is asked.
        u.weapon[i] = false;
        f.Remote.ExperiementPrice = remotePrice;
        using var scope = f.World.MakeCurrent();
        Assert.Equal(price, u.WeaponPrice(i));
        // The array must agree with the method: the 250 written above stays for a remote price of
        // 0 and has become 120 for one of 120.
        Assert.Equal(price, u.priceWeapon[i]);
    }

    [Fact]
    public void The_unlock_table_prices_every_weapon_of_the_weapon_table_and_every_skin()
    {
        var tuning = (UnlockTuning)DataFileChecks.ReadComplete("unlockables.json", typeof(UnlockTuning));
        // Both name lists are sorted and compared whole, so a weapon without a price fails, and so
        // does a price without a weapon.
        Assert.Equal(WeaponTable.Classic.Entries.Select(w => w.Name).Order(), tuning.Weapons.Keys.Order());
        Assert.All(tuning.Weapons.Values, w => Assert.True(w.Price >= 0 && w.Level >= 0));
        Assert.Equal(MenuSettings.Shipped.SkinCount, tuning.SkinPrices.Length);
        Assert.Equal(MenuSettings.Shipped.SkinCount, tuning.SkinKinds.Length);
        Assert.All(tuning.SkinKinds, k => Assert.InRange(k, UnlockTuning.AdvertSkin, UnlockTuning.BossSkin));
        Assert.Equal(UnlockTuning.BossSkin, tuning.SkinKinds[tuning.RobotSkin]);
        // The range starts at 1, so skin 0 can't be priced remotely.
        Assert.All(tuning.RemoteSkins, s => Assert.InRange(s, 1, tuning.SkinPrices.Length - 1));
        // Weapon choices count from 1, so choice 1 is entry 0 of the table.
        Assert.All(tuning.WeaponOrder, n => Assert.True(WeaponTable.Classic.IsValid(n - 1), $"weapon choice {n}"));
        // At least one background is owned from the start, and no more than exist.
        Assert.InRange(tuning.OwnedBackgrounds, 1, tuning.Backgrounds);
        Assert.True(tuning.Backgrounds >= 2 && tuning.BackgroundPrice > 0);
    }
}
