/*
 * Checks how the game state loads, corrects, saves and outlives its values, by adding GameManager
 * components to test worlds. Tests of loading write to the world's storage first, make the world
 * current and only then add the component, because the values are read while it is being added.
 * Worlds taken from one TestFolder share what was stored, so a test that opens a second world
 * plays the part of the game's next run. xUnit builds a new instance of the class for each test
 * case, so each case starts with its own TestFolder and disposes it at the end.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

public sealed class GameManagerTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// No frame runs between this call and the callers' assertions, so loading has to be complete
    /// when AddComponent returns. The world must already be current, since the component registers
    /// itself in the static GameManager.instance.
    /// </summary>
    private static GameManager Create(GameWorld world, string name = "GameManager") =>
        world.CreateObject(name).AddComponent<GameManager>();

    [Fact]
    public void First_run_loads_the_defaults()
    {
        // Nothing is written to storage beforehand, so each value asserted below is the fallback
        // for a missing key. Param 3 and the four flags must agree: 3 is 2 + 1, the bits for
        // EnergyShield and Gravity, which leaves Damage and bulletColWall off.
        var world = folder.NewWorld();
        using var _ = world.MakeCurrent();
        var gm = Create(world);

        Assert.Same(gm, GameManager.instance);
        Assert.Equal(3, gm.Param);
        Assert.True(gm.EnergyShield);
        Assert.True(gm.Gravity);
        Assert.False(gm.Damage);
        Assert.False(gm.bulletColWall);
        Assert.Equal(1f, gm.damageMult);
        Assert.Equal(30f, gm.jumpTime);
        Assert.Equal(175f, gm.jumpForce);
        Assert.Equal(0.1f, gm.VolumeMusic);
        Assert.Equal(0.125f, gm.VolumeSoundEffect);
        Assert.Equal(new[] { 0, 1, -1, -1 }, gm.TypePl);
        Assert.Equal(new[] { 0, 1, 2, 3 }, gm.TeamPl);
        Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { gm.Outline1, gm.Outline2, gm.Outline3, gm.Outline4 });
        Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { gm.AccesorieB, gm.AccesorieR, gm.AccesorieG, gm.AccesorieP });
        Assert.Equal(new[] { 0, 0, 0, 0 }, new[] { gm.weaponB, gm.weaponR, gm.weaponG, gm.weaponP });
        Assert.Equal(0, gm.Mode);
        Assert.Equal(21, gm.map);
        Assert.Equal(-1, gm.mapSurvival);
        Assert.Equal(-1, gm.bonusExpMatch);
        Assert.Equal(-1, gm.bonusCoinsMatch);
        Assert.Equal(0, gm.coins);
        Assert.Equal(0, gm.b1);
        Assert.True(gm.GameMode3_4PLayerActive);
        Assert.Equal("Persistent", gm.Owner.Scene!.Name);
    }

    [Theory]
    [InlineData(50, 80, 80)]
    [InlineData(80, 50, 80)]
    [InlineData(0, 0, 0)]
    public void Progress_loads_the_larger_of_the_two_stores(int inPreferences, int inSaveFile, int expected)
    {
        var world = folder.NewWorld();
        // The same pair goes into all three keys, so one expected number covers coins, exp and b1.
        // With 50 in the preferences and 80 in the save file each loads as 80, and swapping the
        // two gives 80 again, so neither store has priority.
        foreach (var key in new[] { StoredKeys.Coins, StoredKeys.Exp, StoredKeys.BossProgress })
        {
            world.Storage.Preferences.SetInt(key, inPreferences);
            world.Storage.SaveFile.SetInt(key, inSaveFile);
        }
        using var _ = world.MakeCurrent();
        var gm = Create(world);

        Assert.Equal(expected, gm.coins);
        Assert.Equal(expected, gm.exp);
        Assert.Equal(expected, gm.b1);
    }

    [Fact]
    public void A_stored_outline_of_zero_loads_as_one_and_other_outlines_load_as_stored()
    {
        var world = folder.NewWorld();
        // Key index 0 belongs to Outline1 and index 1 to Outline2. Only the zero is replaced on
        // loading; the 2 shows that the rule is not a general reset to 1.
        world.Storage.Preferences.SetInt(StoredKeys.Outline[0], 0);
        world.Storage.Preferences.SetInt(StoredKeys.Outline[1], 2);
        using var _ = world.MakeCurrent();
        var gm = Create(world);

        Assert.Equal(1, gm.Outline1);
        Assert.Equal(2, gm.Outline2);
    }

    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(3, false, false, true, true)]
    [InlineData(9, true, false, false, true)]
    [InlineData(15, true, true, true, true)]
    [InlineData(16, false, false, false, false)] // unknown high bits are ignored, not read as every flag
    [InlineData(19, false, false, true, true)]
    [InlineData(-1, false, false, true, true)]   // not a flag set: the defaults
    public void Stored_settings_decode_bit_by_bit(int stored, bool walls, bool damage, bool shield, bool gravity)
    {
        // The rows fix the bit values: gravity is 1, shield 2, damage 4 and walls 8. So 9 = 8 + 1
        // gives walls and gravity, and 19 = 16 + 2 + 1 loads like 3 because the 16 is dropped.
        // Every bit of -1 is set in two's complement, so masking alone would turn all four flags
        // on; it has to be caught before decoding.
        var world = folder.NewWorld();
        world.Storage.Preferences.SetInt(StoredKeys.Param, stored);
        using var _ = world.MakeCurrent();
        var gm = Create(world);

        Assert.Equal((walls, damage, shield, gravity), (gm.bulletColWall, gm.Damage, gm.EnergyShield, gm.Gravity));
    }

    [Fact]
    public void SaveParam_packs_the_flags_stores_the_settings_and_turns_health_bars_on()
    {
        var world = folder.NewWorld();
        // The block ends before the next world is created, so the first world is no longer current
        // when the second run starts.
        using (world.MakeCurrent())
        {
            // The analytics component has to exist before SaveParam runs, because the report
            // checked below is read from its static Instance.
            world.CreateObject("Analytics").AddComponent<S_FirebaseAnalytics>();
            var gm = Create(world);
            gm.bulletColWall = true;
            gm.Damage = false;
            gm.EnergyShield = false;
            gm.Gravity = true;
            gm.HealthBar = false;
            gm.jumpTime = 12;
            gm.TypePl = new[] { 0, 0, 3, -1 };
            gm.TeamPl = new[] { 0, 0, 1, 1 };
            gm.Outline3 = 0;
            gm.LeftUser = true;
            gm.SaveParam();

            // Walls (8) and gravity (1) are on, damage (4) and shield (2) are off, so the packed
            // value is 9.
            Assert.Equal(9, gm.Param);
            // HealthBar was set to false above, so the true here can only come from SaveParam
            // itself.
            Assert.True(gm.HealthBar);
            // SaveParam must write the preferences out and not just set them, otherwise the second
            // world below would have nothing to read.
            Assert.False(world.Storage.Preferences.HasUnsavedChanges);
            var report = S_FirebaseAnalytics.Instance!.LastSettings!;
            Assert.Equal(new[] { 0, 0, 3, -1 }, report.TypePl);
            // The report carries the raw 0 chosen for the third slot; the change to 1 belongs to
            // loading, not to saving.
            Assert.Equal(0, report.Slots[2].Outline);
            Assert.Equal((true, 21, true, false, false, true, GameManager.LeftHandedText),
                (report.HealthBar, report.Map, report.Gravity, report.Damage, report.EnergyShield, report.BulletColWall, report.Hand));
        }

        // A later run reads back what was saved (the outline 0 chosen in the menu becomes 1 again).
        var next = folder.NewWorld();
        using var __ = next.MakeCurrent();
        var reloaded = Create(next);
        Assert.Equal(9, reloaded.Param);
        Assert.Equal((true, true, false), (reloaded.bulletColWall, reloaded.Gravity, reloaded.EnergyShield));
        Assert.Equal(12f, reloaded.jumpTime);
        Assert.Equal(new[] { 0, 0, 3, -1 }, reloaded.TypePl);
        Assert.Equal(new[] { 0, 0, 1, 1 }, reloaded.TeamPl);
        Assert.Equal(1, reloaded.Outline3);
    }

    [Fact]
    public void A_second_game_state_destroys_itself_and_leaves_the_first_untouched()
    {
        var world = folder.NewWorld();
        using var _ = world.MakeCurrent();
        var first = Create(world);
        // These values differ from the defaults (0 coins, mode 0, map 21), so a second component
        // that reset or reloaded the shared state would show up in the final comparison.
        first.coins = 999;
        first.Mode = GameModes.TwoPlayers;
        first.map = 7;
        var consent = world.CreateObject(GameManager.ConsentPanelName);
        // The stored 5 contradicts the live 999, which reveals a stored count replacing the one in
        // play.
        world.Storage.Preferences.SetInt(StoredKeys.Coins, 5);

        var second = Create(world, "GameManager (menu reload)");
        // The checks wait three steps, so the duplicate may remove itself after its creation and
        // not necessarily during it. The consent panel must be hidden by then too.
        new HeadlessRunner(world).RunSteps(3);

        Assert.Same(first, GameManager.instance);
        Assert.True(second.Owner.IsDestroyed);
        Assert.Equal((999, 2, 7), (first.coins, first.Mode, first.map));
        Assert.False(consent.ActiveSelf);
    }

    [Fact]
    public void The_drawn_mini_game_is_never_the_second_one()
    {
        var drawn = new HashSet<int>();
        // The seed makes each draw repeatable, and 60 seeds are enough for all four permitted
        // values to turn up. Index 1 must stay out, which leaves 0, 2, 3 and 4. The using inside
        // the loop releases each world before the next becomes current.
        for (var seed = 0; seed < 60; seed++)
        {
            var world = folder.NewWorld(seed);
            using var _ = world.MakeCurrent();
            drawn.Add(Create(world).minigameMap);
        }
        Assert.Equal(new[] { 0, 2, 3, 4 }, drawn.Order());
    }

    [Fact]
    public void Boss_progress_is_stored_in_both_stores_whenever_it_changes()
    {
        var world = folder.NewWorld();
        using (world.MakeCurrent())
        {
            var gm = Create(world);
            gm.b1 = 5;
            // The compound assignment reads 5 and writes 6 through the property. No save method is
            // called, so the assignment alone has to reach both stores.
            gm.b1 += 1;
            Assert.Equal(6, world.Storage.Preferences.GetInt(StoredKeys.BossProgress));
            Assert.Equal(6, world.Storage.SaveFile.GetInt(StoredKeys.BossProgress));
        }
        var next = folder.NewWorld();
        using var __ = next.MakeCurrent();
        Assert.Equal(6, Create(next).b1);
    }

    /// <summary>
    /// An array of the wrong length is replaced whole, while one of the right length is corrected
    /// entry by entry. In the third row the kinds -2 and 4 become the defaults of their slots, 0
    /// and 1, the valid 3 stays, and int.MinValue becomes -1. Kinds are accepted from -1 to 3 and
    /// teams from 0 to 3. The last row is valid and passes through unchanged, repeated teams
    /// included.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[]> StoredSlots() => new()
    {
        // stored kinds, stored teams, loaded kinds, loaded teams
        { [0], [0, 1, 2, 3], [0, 1, -1, -1], [0, 1, 2, 3] },
        { [0, 1, -1, -1, 2], [3, 2], [0, 1, -1, -1], [0, 1, 2, 3] },
        { [-2, 4, 3, int.MinValue], [-1, 4, 3, int.MaxValue], [0, 1, 3, -1], [0, 1, 3, 3] },
        { [2, 0, 1, -1], [1, 1, 0, 0], [2, 0, 1, -1], [1, 1, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(StoredSlots))]
    public void Stored_slots_of_the_wrong_length_or_unknown_values_take_the_default_slots(int[] kinds, int[] teams, int[] loadedKinds, int[] loadedTeams)
    {
        var world = folder.NewWorld();
        world.Storage.SaveFile.SetIntArray(StoredKeys.TypePl, kinds);
        world.Storage.SaveFile.SetIntArray(StoredKeys.TeamPl, teams);
        using var _ = world.MakeCurrent();
        var gm = Create(world);

        Assert.Equal(loadedKinds, gm.TypePl);
        Assert.Equal(loadedTeams, gm.TeamPl);
        // A warning is expected exactly when loading altered at least one of the arrays, so the
        // valid row must also load without one.
        var changed = !kinds.SequenceEqual(loadedKinds) || !teams.SequenceEqual(loadedTeams);
        Assert.Equal(changed, world.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("The stored")));
    }

    [Fact]
    public void The_game_state_survives_scene_loads_and_hides_the_daily_reward_canvas_after_a_second()
    {
        var world = folder.NewWorld();
        using var _ = world.MakeCurrent();
        var gm = Create(world);
        var canvas = world.CreateObject(GameManager.DailyRewardCanvasName);
        var runner = new HeadlessRunner(world);
        // The checks at 0.9 s and 1.1 s bracket the one-second delay without depending on the
        // exact frame. The canvas is created after the game state, so it cannot have been found
        // while the component was being added.
        runner.RunSeconds(0.9);
        Assert.True(canvas.ActiveSelf);
        runner.RunSeconds(0.2);
        Assert.False(canvas.ActiveSelf);

        world.ReplaceActiveScene("Match", 2);
        Assert.Same(gm, GameManager.instance);
        Assert.False(gm.Owner.IsDestroyed);
    }
}
