/*
 * Checks how the arena, skin and weapon managers fill the four player slots from stored records
 * and the shipped catalogues, and how they answer questions about random arenas, ownership and
 * equipment. A test usually stores a record, scripts the asset delivery if order or failure
 * matters, starts the root and calls Settle so that pending loads finish. Records and delivery
 * scripts must be in place before Start, since starting reads the records and requests the
 * equipped pieces. Assertions compare the managers' live pieces with the data manager's records,
 * because the two may differ on purpose, as with a random skin or a weapon that is not offered.
 */
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Tests.Arena.Core;

/// <summary>The arena, skin and weapon catalogues: loads land in their own slots, the random pool, Random skins, owned and equipped.</summary>
public class ArenaCatalogueTests
{
    private static string Slots(params string[] snapshots) => "{\"PlayerSnapshotsArray\":[" + string.Join(",", snapshots) + "]}";

    /// <summary>
    /// The defaults describe a new slot: the sword and the Empty set for each piece. The tests
    /// below use weapon 2 for the hammer and 4 for the gun, and set 1 for Random, 3 for Knight and
    /// 9 for Viking.
    /// </summary>
    private static string Snapshot(int weapon = 1, int head = 0, int upper = 0, int lower = 0, int colour = 0) =>
        $$"""{"ColorIndex":{{colour}},"WeaponType":{{weapon}},"HeadSkinSet":{{head}},"UpperBodySkinSet":{{upper}},"LowerBodySkinSet":{{lower}}}""";

    [Fact]
    public void Weapon_loads_completing_in_reverse_still_land_in_their_own_slots()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(weapon: 1), Snapshot(weapon: 2), Snapshot(weapon: 2), Snapshot(weapon: 1)));
        // The slots ask for sword, hammer, hammer, sword, but both hammers are released first.
        // Code that filled slots in order of arrival would end with hammer, hammer, sword, sword.
        w.Scripted().DeliverInOrder(ArenaWeaponTable.KeyOf(WeaponKind.Hammer), ArenaWeaponTable.KeyOf(WeaponKind.Hammer),
            ArenaWeaponTable.KeyOf(WeaponKind.Sword), ArenaWeaponTable.KeyOf(WeaponKind.Sword));
        var weapons = w.Start().WeaponManager;
        w.Settle();

        Assert.Equal([WeaponKind.Sword, WeaponKind.Hammer, WeaponKind.Hammer, WeaponKind.Sword],
            Enumerable.Range(0, 4).Select(slot => weapons.GetPlayerEquippedWeapon(slot)!.WeaponType));
    }

    [Fact]
    public void Skin_loads_completing_in_reverse_still_land_in_their_own_slots_and_pieces()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(head: 3, lower: 9), Snapshot(head: 9, upper: 3), Snapshot(), Snapshot()));
        string Head(SkinSet s) => ArenaSkinCatalogue.KeyOf(SkinPieceKind.HeadSkin, s);
        // Slots 0 to 3 want Knight, Viking, Empty, Empty, and the heads arrive the other way
        // round. The lower body of slot 0 and the upper body of slot 1 use the same two sets, so a
        // mix-up between piece kinds would show too.
        w.Scripted().DeliverInOrder(Head(SkinSet.Empty), Head(SkinSet.Empty), Head(SkinSet.Viking), Head(SkinSet.Knight));
        var skins = w.Start().SkinManager;
        w.Settle();

        Assert.Equal([SkinSet.Knight, SkinSet.Viking, SkinSet.Empty, SkinSet.Empty], skins.equippedSkins.Select(e => e.Head!.Set));
        Assert.Equal(SkinSet.Viking, skins.equippedSkins[0].LowerBody!.Set);
        Assert.Equal(SkinSet.Knight, skins.equippedSkins[1].UpperBody!.Set);
    }

    /// <summary>
    /// The two fallbacks differ: a skin piece that fails to load stays null, while a weapon kind
    /// that is not offered is replaced by the catalogue's first weapon, the sword.
    /// </summary>
    [Fact]
    public void A_failed_load_leaves_that_piece_bare_and_a_kind_the_catalogue_lacks_takes_its_first_weapon()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(weapon: 4, head: 3), Snapshot(weapon: 2), Snapshot(), Snapshot()));
        w.Scripted().Fail(ArenaSkinCatalogue.KeyOf(SkinPieceKind.HeadSkin, SkinSet.Knight));
        var root = w.Start();
        w.Settle();

        Assert.Null(root.SkinManager.equippedSkins[0].Head);
        Assert.Equal(WeaponKind.Sword, root.WeaponManager.GetPlayerEquippedWeapon(0)!.WeaponType);
        // The replacement is only what the slot holds; the record keeps the gun the player had
        // stored.
        Assert.Equal(WeaponKind.Gun, root.DataManager.PlayerDataHolder.PlayerSnapshotsArray[0].WeaponType);
        Assert.True(w.Logged(LogLevel.Warning, "does not offer"));
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(6, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(0, new int[0])]
    public void The_random_pool_is_completed_at_every_start_with_every_arena_allowed(int arenas, int[] pool)
    {
        using var w = new ArenaWorld();
        // The stored text has no pool in it, so the keys checked below can only come from the
        // arena references present at the start. With 3 references the pool is 0, 1, 2.
        w.Store("GameSettings", """{"ArenaSelectedIndex":-1,"Gravity":true,"InstantKO":false,"EnergyShield":false,"BulletCollision":false,"DamageMultiplier":1,"TimeToJump":30,"JumpHeight":175}""");
        // The references are cut down in the adjust callback because the pool is completed from
        // them during the start; a later change would come too late.
        var settings = w.Start(root => root.arenaManager!._menuArenaReferences = root.arenaManager._menuArenaReferences.Take(arenas).ToList())
            .DataManager.GameSettings;

        Assert.Equal(pool, settings.AllowedRandomArenas.Keys);
        Assert.All(settings.AllowedRandomArenas.Values, Assert.True);
    }

    /// <summary>
    /// Both worlds share one data folder, and the first is disposed before the second opens it. The
    /// explicit save gives the ban on arena 2 its chance to reach the disk, so finding it allowed
    /// again shows that the pool does not outlive a run.
    /// </summary>
    [Fact]
    public void An_arena_taken_out_of_the_pool_is_back_in_it_after_the_next_start()
    {
        using var folder = new Support.TestFolder();
        using (var first = new ArenaWorld(dataFolder: folder.Path))
        {
            var root = first.Start();
            root.DataManager.RandomArenaAllowance(2, false);
            root.DataManager.SaveGameSettings();
        }
        using var second = new ArenaWorld(dataFolder: folder.Path);
        Assert.True(second.Start().DataManager.GameSettings.AllowedRandomArenas[2]);
    }

    public static TheoryData<bool[], int[], bool> Pools => new()
    {
        // The pool (arena 0 first), the arenas a random draw may give, whether more than one is allowed.
        { new[] { false, false, true, false }, new[] { 2 }, false },
        { new[] { false, false, false, false }, new[] { 0 }, false },
        { new[] { false, true, false, true }, new[] { 1, 3 }, true },
        { new[] { true, true, true, true }, new[] { 0, 1, 2, 3 }, true },
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void A_random_arena_is_drawn_from_the_allowed_ones_and_arena_0_when_none_is(bool[] pool, int[] drawn, bool several)
    {
        using var w = new ArenaWorld();
        var root = w.Start(r => r.arenaManager!._menuArenaReferences = r.arenaManager._menuArenaReferences.Take(4).ToList());
        for (var i = 0; i < pool.Length; i++) root.DataManager.RandomArenaAllowance(i, pool[i]);

        // With four arenas drawn evenly, the chance that 200 draws miss one is about 4 in 10^25,
        // so the distinct results can be compared with the exact set. They are sorted because the
        // order of the draws is random.
        var draws = Enumerable.Range(0, 200).Select(_ => root.ArenaManager.RandomArenaIndex()).Distinct().Order();
        Assert.Equal(drawn, draws);
        Assert.Equal(several, root.ArenaManager.MoreThanOneRandomArenaSelected());
    }

    [Fact]
    public void The_match_data_of_a_random_arena_and_of_a_chosen_one_load_and_a_bad_index_never_completes()
    {
        using var w = new ArenaWorld();
        var arenas = w.Start().ArenaManager;
        // Leaves arena 4 as the only one allowed, which makes the random choice -1 predictable.
        for (var i = 0; i < 6; i++) w.RootOrThrow.DataManager.RandomArenaAllowance(i, i == 4);
        var loaded = new List<string>();
        arenas.GetGameArena(-1, a => loaded.Add(a.Name));
        arenas.GetGameArena(1, a => loaded.Add(a.Name));
        // The catalogue has six arenas, 0 to 5, so 6 is just past the end. Its callback must never
        // run, which is why the list below holds three names for four requests.
        arenas.GetGameArena(6, a => loaded.Add(a.Name));
        arenas.GetMenuArena(4, a => loaded.Add("menu " + a.Name));
        w.Settle();

        var shipped = ArenaTable.Shipped.Arenas;
        Assert.Equal([shipped[4].Name, shipped[1].Name, "menu " + shipped[4].Name], loaded);
        Assert.True(w.Logged(LogLevel.Error, "no arena 6"));
    }

    /// <summary>
    /// The correction from 40 to -1 is made both in the loaded settings and in the stored text, so
    /// the next start finds a valid index.
    /// </summary>
    [Fact]
    public void A_stored_arena_beyond_the_catalogue_becomes_the_random_choice()
    {
        using var w = new ArenaWorld();
        w.Store("GameSettings", """{"ArenaSelectedIndex":40}""");
        w.Start();
        Assert.Equal(-1, w.RootOrThrow.DataManager.GameSettings.ArenaSelectedIndex);
        Assert.Contains("\"ArenaSelectedIndex\":-1", w.Stored("GameSettings"));
    }

    [Fact]
    public void A_random_head_is_drawn_anew_at_each_match_among_the_other_sets_while_the_record_keeps_random()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(head: 1, upper: 1, lower: 1), Snapshot(), Snapshot(), Snapshot()));
        var root = w.Start();
        w.Settle();
        var skins = root.SkinManager;
        // The slot itself holds the Random piece. Only the getters called in the loop swap it for
        // a drawn set, so this object must still be in the slot after all the matches.
        var random = skins.equippedSkins[0].Head!;
        Assert.Equal(SkinSet.Random, random.Set);

        var heads = new List<SO_Skin_Head?>();
        var uppers = new List<SO_Skin_UpperBody?>();
        for (var match = 0; match < 30; match++)
        {
            skins.GetEquippedPlayerHeadSkin(0, heads.Add);
            skins.GetEquippedPlayerUpperBodySkin(0, uppers.Add);
            // A drawn set may still have to be loaded, so the callback can arrive after the call.
            // Settling in each round completes one match before the next begins, and the count of
            // 30 shows one answer per request.
            w.Settle();
        }

        Assert.Equal(30, heads.Count);
        Assert.All(heads, h => Assert.NotSame(random.HeadSkin, h));
        Assert.All(uppers, u => Assert.NotSame(skins.equippedSkins[0].UpperBody!.UpperBodySkin, u));
        // A head drawn once and then kept would give a single distinct value; 30 draws must give
        // at least four.
        Assert.True(heads.Distinct().Count() > 3, "the random head is not drawn anew");
        Assert.Same(random, skins.equippedSkins[0].Head);
        Assert.Equal(SkinSet.Random, root.DataManager.PlayerDataHolder.PlayerSnapshotsArray[0].HeadSkinSet);
        Assert.Contains("\"HeadSkinSet\":1", w.Stored("PlayerData"));
    }

    [Fact]
    public void A_head_of_its_own_set_is_given_at_once()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(head: 9), Snapshot(), Snapshot(), Snapshot()));
        var skins = w.Start().SkinManager;
        w.Settle();
        SO_Skin_Head? head = null;
        skins.GetEquippedPlayerHeadSkin(0, h => head = h);
        // Nothing settles between the request and this check, so the callback has to run inside
        // the call when the set is not Random.
        Assert.Same(skins.equippedSkins[0].Head!.HeadSkin, head);
    }

    /// <summary>
    /// Ownership has two independent grounds: a price of 0, as for Knight, or an entry in the
    /// profile's list, as for Anubis once it is added. IsEquipped asks about one slot,
    /// IsSkinEquipped about all of them.
    /// </summary>
    [Fact]
    public void Owned_means_free_or_in_the_profile_and_equipped_skins_are_seen_in_any_slot()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(head: 9), Snapshot(head: 9), Snapshot(), Snapshot()));
        var root = w.Start();
        w.Settle();
        var skins = root.SkinManager;
        var knight = ArenaRecordTests.Load<SO_BaseSkin_Head>(w, ArenaSkinCatalogue.KeyOf(SkinPieceKind.HeadSkin, SkinSet.Knight));
        var anubis = ArenaRecordTests.Load<SO_BaseSkin_Head>(w, ArenaSkinCatalogue.KeyOf(SkinPieceKind.HeadSkin, SkinSet.Anubis));
        var viking = skins.equippedSkins[0].Head!;

        Assert.Equal(0, knight.SkinPrice);
        Assert.True(skins.IsOwned(knight));
        Assert.False(skins.IsOwned(anubis));
        root.DataManager.PlayerProfile.HeadSkins.Add(SkinSet.Anubis);
        Assert.True(skins.IsOwned(anubis));

        Assert.True(skins.IsEquipped(0, viking));
        Assert.False(skins.IsEquipped(0, knight));
        skins.SetHeadSkin(0, knight);
        // Slot 1 still wears Viking here. Only after slot 1 changes as well does the set count as
        // not equipped.
        Assert.True(skins.IsSkinEquipped(viking));
        skins.SetHeadSkin(1, knight);
        Assert.False(skins.IsSkinEquipped(viking));
        Assert.True(skins.IsSkinEquipped(knight));
    }

    [Fact]
    public void A_free_weapon_is_owned_a_priced_one_is_not_and_equipped_is_matched_by_kind()
    {
        using var w = new ArenaWorld();
        var root = w.Start();
        w.Settle();
        var weapons = root.WeaponManager;
        var sword = weapons.GetPlayerEquippedWeapon(0)!;
        var hammer = ArenaRecordTests.Load<SO_BaseWeapon>(w, ArenaWeaponTable.KeyOf(WeaponKind.Hammer));
        // A second sword built from the same table row is a different object, so IsEquipped can
        // only accept it by comparing the weapon kind.
        var otherSword = ArenaWeaponTable.Shipped.Weapons.Single(r => r.Type == WeaponKind.Sword).Build(w.World, null);

        Assert.True(weapons.IsOwned(sword));
        Assert.False(weapons.IsOwned(hammer));
        Assert.True(weapons.IsEquipped(0, sword));
        Assert.True(weapons.IsEquipped(0, otherSword));
        Assert.False(weapons.IsEquipped(0, hammer));

        root.DataManager.SetWeaponElement(0, hammer);
        // The slot takes the very object passed in, without a new load, and the record is written
        // at once with kind 2.
        Assert.Same(hammer, weapons.GetPlayerEquippedWeapon(0));
        Assert.Contains("\"WeaponType\":2", w.Stored("PlayerData"));
    }

    /// <summary>
    /// Slot 1's index of 500 is replaced only when the colour is asked for, with entry 0 of the
    /// table; slot 0's 3 shows that a valid index is used as it is.
    /// </summary>
    [Fact]
    public void A_colour_index_outside_the_table_gives_its_first_colour_with_a_log_line()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerData", Slots(Snapshot(colour: 3), Snapshot(colour: 500), Snapshot(), Snapshot()));
        var skins = w.Start().SkinManager;
        Assert.Equal(skins.colors[3], skins.GetEquippedPlayerColor(0));
        Assert.Equal(skins.colors[0], skins.GetEquippedPlayerColor(1));
        Assert.True(w.Logged(LogLevel.Error, "colour 500"));
    }
}
