/*
 * Pins down the exact text and the reading rules of the four records kept in the preferences:
 * settings, player profile, player data and game settings. Tests store texts through the world
 * before Start, then compare either the stored text or the loaded records written out again with
 * ToJson. Because whole strings are compared, key order and number format are part of what is
 * checked. Reading must be tolerant, so that a damaged record falls back to new values, in whole
 * or in part, without harming its neighbours. Load, at the end, fetches a single asset and also
 * serves the catalogue tests.
 */
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Tests.Arena.Core;

/// <summary>The arena's four stored records: their texts, the first start's one write, and tolerant reads.</summary>
public class ArenaRecordTests
{
    /// <summary>
    /// One slot as a new record writes it. Expected texts are built from it, some by replacing a
    /// single value, so its key order and spacing must match the writer's exactly.
    /// </summary>
    private const string Snapshot = """{"ColorIndex":0,"WeaponType":1,"HeadSkinSet":0,"UpperBodySkinSet":0,"LowerBodySkinSet":0}""";

    /// <summary>
    /// A change to a default value, a key name or the order of keys breaks these rows, and it would
    /// also change what players have stored. Whole numbers are written without a fraction, as in
    /// "DamageMultiplier":1.
    /// </summary>
    public static TheoryData<string, string> NewRecords => new()
    {
        { "SettingsData", """{"MusicOnOff":true,"MusicVolume":0.75,"SoundOnOff":true,"SoundVolume":0.75,"JoystickType":0}""" },
        { "PlayerProfile", """{"Level":0,"XP":0,"Coins":0,"Tokens":0}""" },
        { "PlayerData", $$"""{"PlayerSnapshotsArray":[{{Snapshot}},{{Snapshot}},{{Snapshot}},{{Snapshot}}]}""" },
        { "GameSettings", """{"ArenaSelectedIndex":-1,"Gravity":true,"InstantKO":false,"EnergyShield":false,"BulletCollision":false,"DamageMultiplier":1,"TimeToJump":30,"JumpHeight":175}""" },
    };

    [Theory]
    [MemberData(nameof(NewRecords))]
    public void A_first_start_stores_every_record_with_its_new_values_byte_for_byte(string record, string text)
    {
        using var w = new ArenaWorld();
        w.Start();
        Assert.Equal(text, w.Stored(record));
    }

    [Fact]
    public void A_first_start_writes_the_four_records_in_one_pass()
    {
        using var w = new ArenaWorld();
        // An unrelated key is saved first so that a preferences file already exists; without it
        // the first write of the start would have nothing to move aside and there would be no
        // backup to examine.
        w.World.Storage.Preferences.SetInt("classic.coins", 12);
        w.World.Storage.Preferences.Save();
        // Without arenas the random pool has nothing to add, so the records are the start's only write.
        w.Start(root => root.arenaManager!._menuArenaReferences = []);

        // Each write moves the file before it aside: after one pass the backup holds none of the arena's keys.
        var file = Path.Combine(w.DataPath, GameStorage.PreferencesFileName);
        // Had the start saved once per record, the file moved aside by the last save would already
        // hold the earlier arena keys. Finding only the older content here proves a single write.
        var backup = File.ReadAllText(file + ".bak");
        Assert.Contains("classic.coins", backup);
        Assert.DoesNotContain("arena.", backup);
        var written = File.ReadAllText(file);
        foreach (var key in new[] { "arena.PlayerProfile", "arena.PlayerData", "arena.SettingsData", "arena.GameSettings" })
            Assert.Contains(key, written);
    }

    /// <summary>
    /// The start fills in only what is missing. The settings text must come back unchanged, and its
    /// JoystickType of 1 must read as Left.
    /// </summary>
    [Fact]
    public void A_store_holding_only_the_settings_gets_the_other_three_and_keeps_the_settings_text()
    {
        const string settings = """{"MusicOnOff":false,"MusicVolume":0.3,"SoundOnOff":true,"SoundVolume":0.6,"JoystickType":1}""";
        using var w = new ArenaWorld();
        w.Store("SettingsData", settings);
        var root = w.Start();

        Assert.Equal(settings, w.Stored("SettingsData"));
        Assert.Equal("""{"Level":0,"XP":0,"Coins":0,"Tokens":0}""", w.Stored("PlayerProfile"));
        Assert.NotNull(w.Stored("PlayerData"));
        Assert.NotNull(w.Stored("GameSettings"));
        Assert.False(root.DataManager.SettingsData.MusicOnOff);
        Assert.Equal(JoystickType.Left, root.DataManager.SettingsData.JoystickType);
    }

    /// <summary>
    /// Unknown keys are ignored without a warning, including the nested "Badge". "Weapons" and
    /// "HeadSkins" are also passed over although the profile has members of those names, so the
    /// owned sets start empty whatever the text lists.
    /// </summary>
    [Fact]
    public void A_profile_with_keys_the_record_lacks_loads_and_its_owned_sets_stay_empty()
    {
        using var w = new ArenaWorld();
        w.Store("PlayerProfile", """{"Level":4,"XP":70,"Coins":900,"Tokens":2,"Weapons":[1,2],"HeadSkins":[3],"Badge":{"gold":true}}""");
        var profile = w.Start().DataManager.PlayerProfile;

        Assert.Equal((4, 70, 900, 2), (profile.Level, profile.XP, profile.Coins, profile.Tokens));
        Assert.Empty(profile.Weapons);
        Assert.Empty(profile.HeadSkins);
        Assert.Empty(profile.UpperBodySkins);
        Assert.Empty(profile.LowerBodySkins);
        Assert.False(w.Logged(LogLevel.Warning, "Arena record"));
    }

    // Stored beside each hostile record: the other three with values of their own, which must read unharmed.
    private static readonly Dictionary<string, string> Others = new()
    {
        ["PlayerProfile"] = """{"Level":3,"XP":40,"Coins":250,"Tokens":1}""",
        ["PlayerData"] = """{"PlayerSnapshotsArray":[{"ColorIndex":2,"WeaponType":2,"HeadSkinSet":3,"UpperBodySkinSet":0,"LowerBodySkinSet":9},""" + Snapshot + "," + Snapshot + "," + Snapshot + "]}",
        ["SettingsData"] = """{"MusicOnOff":false,"MusicVolume":0.5,"SoundOnOff":true,"SoundVolume":0.25,"JoystickType":1}""",
        ["GameSettings"] = """{"ArenaSelectedIndex":2,"Gravity":false,"InstantKO":true,"EnergyShield":false,"BulletCollision":false,"DamageMultiplier":1.5,"TimeToJump":20,"JumpHeight":200}""",
    };

    /// <summary>
    /// The expected results for records that are refused as a whole, equal to what a first start
    /// stores.
    /// </summary>
    private const string NewSettings = """{"MusicOnOff":true,"MusicVolume":0.75,"SoundOnOff":true,"SoundVolume":0.75,"JoystickType":0}""";
    private const string NewProfile = """{"Level":0,"XP":0,"Coins":0,"Tokens":0}""";
    private const string NewGame = """{"ArenaSelectedIndex":-1,"Gravity":true,"InstantKO":false,"EnergyShield":false,"BulletCollision":false,"DamageMultiplier":1,"TimeToJump":30,"JumpHeight":175}""";

    /// <summary>
    /// Each row gives the record, the stored text and the text it must read as. A text refused as a
    /// whole loses its good values too: "Level":5 is dropped along with about 50,000 characters of
    /// junk, and "MusicOnOff":false along with brackets nested 40 deep. Otherwise only the bad
    /// value falls back: 1e999 overflows a float, 3000000000 exceeds the int maximum of 2147483647,
    /// and skin set 23 is one past the last, 22. Of six snapshots the first four count, so [7,
    /// colour 3, {}, {}, colour 5, colour 6] keeps only colour 3.
    /// </summary>
    public static TheoryData<string, string, string> HostileRecords => new()
    {
        // Not a record at all: every value is the new record's.
        { "SettingsData", "", NewSettings },
        { "SettingsData", "{\"MusicOnOff\":false,", NewSettings },
        { "SettingsData", "[true,0.5,true,0.5,1]", NewSettings },
        { "SettingsData", "\"MusicOnOff\"", NewSettings },
        { "SettingsData", "null", NewSettings },
        { "SettingsData", """{"MusicOnOff":false,"MusicVolume":NaN}""", NewSettings },
        { "SettingsData", """{"MusicOnOff":false,"x":""" + new string('[', 40) + new string(']', 40) + "}", NewSettings },
        { "PlayerProfile", """{"Level":5,"Junk":[""" + string.Join(",", Enumerable.Repeat("123456789", 5000)) + "]}", NewProfile },
        // Values of the wrong kind or out of range keep their new values; the rest of the record is read.
        { "SettingsData", """{"MusicOnOff":false,"MusicVolume":"loud","SoundVolume":1e999}""", """{"MusicOnOff":false,"MusicVolume":0.75,"SoundOnOff":true,"SoundVolume":0.75,"JoystickType":0}""" },
        { "SettingsData", """{"MusicOnOff":0,"MusicVolume":1.5,"SoundOnOff":"no","SoundVolume":-0.5,"JoystickType":7}""", NewSettings },
        { "SettingsData", """{"MusicVolume":0.2,"JoystickType":1.5,"x":"\udc00"}""", """{"MusicOnOff":true,"MusicVolume":0.2,"SoundOnOff":true,"SoundVolume":0.75,"JoystickType":0}""" },
        { "SettingsData", "{\"MusicOnOff\":false,\"\ud800\":1,\"SoundVolume\":\"\udc00\"}", """{"MusicOnOff":false,"MusicVolume":0.75,"SoundOnOff":true,"SoundVolume":0.75,"JoystickType":0}""" },
        { "PlayerProfile", """{"Level":-2,"XP":2.5,"Coins":3000000000,"Tokens":"7"}""", NewProfile },
        { "GameSettings", """{"ArenaSelectedIndex":-7,"Gravity":"yes","DamageMultiplier":-1,"TimeToJump":-5,"JumpHeight":12.5}""", NewGame },
        // Snapshot arrays of another length or with broken entries: four slots, broken ones new.
        { "PlayerData", """{"PlayerSnapshotsArray":[{"WeaponType":2}]}""", "{\"PlayerSnapshotsArray\":[" + Snapshot.Replace("\"WeaponType\":1", "\"WeaponType\":2") + "," + Snapshot + "," + Snapshot + "," + Snapshot + "]}" },
        { "PlayerData", """{"PlayerSnapshotsArray":[7,{"ColorIndex":3},{},{},{"ColorIndex":5},{"ColorIndex":6}]}""", "{\"PlayerSnapshotsArray\":[" + Snapshot + "," + Snapshot.Replace("\"ColorIndex\":0", "\"ColorIndex\":3") + "," + Snapshot + "," + Snapshot + "]}" },
        { "PlayerData", """{"PlayerSnapshotsArray":{"0":{"ColorIndex":3}}}""", "{\"PlayerSnapshotsArray\":[" + string.Join(",", Enumerable.Repeat(Snapshot, 4)) + "]}" },
        { "PlayerData", """{"PlayerSnapshotsArray":[{"ColorIndex":-3,"WeaponType":99,"HeadSkinSet":-1,"UpperBodySkinSet":23,"LowerBodySkinSet":"Viking"}]}""", "{\"PlayerSnapshotsArray\":[" + string.Join(",", Enumerable.Repeat(Snapshot, 4)) + "]}" },
    };

    [Theory]
    [MemberData(nameof(HostileRecords))]
    public void A_malformed_or_hostile_record_reads_as_its_new_values_with_a_log_line_and_spares_the_others(string record, string text, string read)
    {
        using var w = new ArenaWorld();
        // The other records get valid values that differ from the defaults. If the bad record
        // caused a reset of them all, they would read as new and the last check would fail.
        foreach (var (name, other) in Others)
            if (name != record) w.Store(name, other);
        w.Store(record, text);
        var data = w.Start().DataManager;

        // Taken from the loaded records and not from the store, so this shows what the game will
        // actually use after the read.
        var texts = new Dictionary<string, string>
        {
            ["PlayerProfile"] = data.PlayerProfile.ToJson(),
            ["PlayerData"] = data.PlayerDataHolder.ToJson(),
            ["SettingsData"] = data.SettingsData.ToJson(),
            ["GameSettings"] = data.GameSettings.ToJson(),
        };
        Assert.Equal(read, texts[record]);
        // Either level is accepted, since a refused record and a single bad value need not be
        // logged alike.
        Assert.True(w.Logged(LogLevel.Warning, "Arena record") || w.Logged(LogLevel.Error, "Arena record"), "no log line names the record");
        foreach (var (name, other) in Others)
            if (name != record && name != "GameSettings") Assert.Equal(other, texts[name]);
    }

    [Fact]
    public void Picking_a_weapon_or_colour_piece_kind_as_a_skin_changes_nothing_and_still_writes_the_player_data()
    {
        using var w = new ArenaWorld();
        var root = w.Start();
        w.Settle();
        var before = root.DataManager.PlayerDataHolder.ToJson();
        var knight = Load<SO_BaseSkin_Head>(w, ArenaSkinCatalogue.KeyOf(SkinPieceKind.HeadSkin, SkinSet.Knight));
        // Overwrites the stored text with a marker. The data in memory is unchanged by the call
        // below, so only the return of the full text shows that SetElement wrote the record; the
        // same trick is used again for the colour kind.
        w.Store("PlayerData", "{}");

        root.DataManager.SetElement(SkinPieceKind.Weapon, 0, knight);
        Assert.Equal(before, w.Stored("PlayerData"));
        w.Store("PlayerData", "{}");
        root.DataManager.SetElement(SkinPieceKind.Color, 1, knight);
        Assert.Equal(before, w.Stored("PlayerData"));

        // The same skin under its proper kind does take effect, in three places: the record in
        // memory, the equipped piece and the stored text.
        root.DataManager.SetElement(SkinPieceKind.HeadSkin, 1, knight);
        Assert.Equal(SkinSet.Knight, root.DataManager.PlayerDataHolder.PlayerSnapshotsArray[1].HeadSkinSet);
        Assert.Same(knight, root.SkinManager.equippedSkins[1].Head);
        Assert.Contains("\"HeadSkinSet\":3", w.Stored("PlayerData"));
    }

    [Fact]
    public void The_random_pool_is_never_stored_and_a_save_writes_the_other_game_settings()
    {
        using var w = new ArenaWorld();
        var data = w.Start().DataManager;
        // Arena 9 lies beyond the six shipped ones, yet the pool accepts an entry for it. The
        // saved text below must carry the new jump height of 190 and no trace of the pool.
        data.RandomArenaAllowance(9, false);
        Assert.False(data.GameSettings.AllowedRandomArenas[9]);
        data.GameSettings.JumpHeight = 190;
        data.SaveGameSettings();
        Assert.Equal("""{"ArenaSelectedIndex":-1,"Gravity":true,"InstantKO":false,"EnergyShield":false,"BulletCollision":false,"DamageMultiplier":1,"TimeToJump":30,"JumpHeight":190}""",
            w.Stored("GameSettings"));
    }

    /// <summary>
    /// Loads run with the frames, so the runner has to turn until the handle is done. A finished
    /// load without an asset throws with the key and the handle's error, so a test stops at the
    /// cause and not at a later null.
    /// </summary>
    internal static T Load<T>(ArenaWorld w, string key) where T : class
    {
        var handle = w.World.Assets.Load<T>(key);
        w.Runner.RunUntil(() => handle.IsDone, 1);
        return handle.Asset ?? throw new InvalidOperationException($"{key}: {handle.Error}");
    }
}
