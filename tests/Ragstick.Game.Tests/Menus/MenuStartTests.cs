/*
 * Checks what the menu makes of the stored preferences, the engine settings and a game state left
 * behind when it opens, and how level, locks and volumes follow afterwards. Each test builds its
 * own MenuFixture, and anything the menu must find on opening goes into beforeStart, which runs
 * before the game is started. The fixture then plays past the splash screen and one more second,
 * so the assertions see a settled menu. Experience is changed through SetExperience, which
 * recalculates the level but leaves the locks alone, so lock tests call CheckBossFight after it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The menu's start: engine settings, the stored state taken into the menu, level, coins, gates and volumes.</summary>
public class MenuStartTests
{
    [Fact]
    public void Start_sets_the_menus_engine_settings_whatever_the_match_left()
    {
        // Each value written here differs from the one asserted below, so the test passes only if
        // opening the menu writes all five itself.
        using var f = new MenuFixture(beforeStart: w =>
        {
            w.Time.TimeScale = 0.5f;
            w.Time.MaximumDeltaTime = 1f;
            w.Time.FixedDeltaTime = 0.01f;
            w.Time.TargetFrameRate = 50;
            w.Physics.Gravity = Vector2.Zero;
        });

        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Equal(0.3333333f, f.World.Time.MaximumDeltaTime);
        Assert.Equal(0.02f, f.World.Time.FixedDeltaTime);
        Assert.Equal(30, f.World.Time.TargetFrameRate);
        Assert.Equal(new Vector2(0f, -9.81f), f.World.Physics.Gravity);
    }

    /// <summary>
    /// Level is floor(sqrt(exp) * 0.3) and the total for level n is floor((n / 0.3)^2), giving 11,
    /// 44, 100, 177 and 277. With 12 points the root is 3.46, times 0.3 is 1.04, so level 1, and
    /// the gauge is (12 - 11) / (44 - 11) = 1/33. Because the totals are rounded down, 11 points
    /// still give 0.995 and level 0 with a full gauge; the level rises at 12. At 100 the product is
    /// exactly 3, so that level starts with an empty gauge.
    /// </summary>
    [Theory]
    // exp, level, last level's total, next level's total, gauge
    [InlineData(0, 0, 0, 11, 0f)]
    [InlineData(11, 0, 0, 11, 1f)]
    [InlineData(12, 1, 11, 44, 1f / 33f)]
    [InlineData(100, 3, 100, 177, 0f)]
    [InlineData(177, 3, 100, 177, 1f)]
    [InlineData(178, 4, 177, 277, 1f / 100f)]
    [InlineData(650711, 242, 650711, 656099, 0f)] // worked in double precision, the level would still be 241
    public void Level_is_the_floor_of_root_exp_times_point_three_in_single_precision(int exp, int level, int last, int next, float gauge)
    {
        using var f = new MenuFixture();
        f.SetExperience(exp);

        Assert.Equal(level, f.Game.level);
        Assert.Equal(last, f.Menu.expLastLevelTot);
        Assert.Equal(next, f.Menu.expNextLevelTot);
        Assert.Equal(next - exp, f.Menu.expNextLevel);
        Assert.Equal(gauge, f.Menu.Main.LevelBar!.FillAmount, 5);
        Assert.Equal(level.ToString(), f.Menu.Main.LevelAff[0].Text);
    }

    /// <summary>
    /// Preference indexes and game state fields pair up here: weapon 0 is weaponB, weapon 1 is
    /// weaponR, accessory 2 is AccesorieG and accessory 3 is AccesorieP. One of each pair is stored
    /// too high and the other below zero, so both bounds are tried for weapons and for accessories.
    /// </summary>
    [Fact]
    public void Opening_the_menu_loads_the_stored_look_restarts_the_series_and_turns_health_bars_on()
    {
        using var f = new MenuFixture(beforeStart: w =>
        {
            var prefs = w.Storage.Preferences;
            prefs.SetString(StoredKeys.Color[1], "FFFF");
            prefs.SetInt(StoredKeys.Outline[2], 2);
            prefs.SetInt(StoredKeys.Weapon[0], 80);
            prefs.SetInt(StoredKeys.Accessory[3], 99);
            prefs.SetInt(StoredKeys.Weapon[1], -3);
            prefs.SetInt(StoredKeys.Accessory[2], int.MinValue);
            prefs.SetInt(StoredKeys.Coins, 340);
            prefs.SetInt(StoredKeys.BossProgress, 499);
            prefs.SetFloat(StoredKeys.VolumeMusic, 0.15f);
        });
        var menu = f.Menu;
        var gm = f.Game;

        Assert.Equal("FFFF", menu.Colours[1]);
        Assert.Equal(2, menu.Outlines[2]);
        Assert.Equal(0.15f, menu.VolumeMusic);
        Assert.True(menu.BarreDeVie);
        Assert.True(gm.HealthBar);
        Assert.Equal(0, gm.nombreParty);
        Assert.All(gm.VictoryPl, wins => Assert.Equal(0, wins));
        // A stored choice beyond the grids' icons is lowered to the last one, one below zero raised to 0.
        Assert.Equal(menu.unlocks!.numWeapon, gm.weaponB);
        Assert.Equal(menu.unlocks.numSkin, gm.AccesorieP);
        Assert.Equal((0, 0), (gm.weaponR, gm.AccesorieG));
        Assert.Equal("340", menu.Main.CoinAff[0].Text);
        Assert.Equal(100, menu.BossLevelChoice);
    }

    /// <summary>
    /// The rows agree with progress / 5 + 1 in whole numbers, held within 1 to 100: 4 gives 0 + 1 =
    /// 1, 5 gives 2, and 499 gives 99 + 1 = 100. 2000 would give 401 and is lowered to 100, while
    /// -40 would give -7 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(499, 100)]
    [InlineData(2000, 100)]
    [InlineData(-40, 1)]
    public void The_boss_level_offered_follows_the_stored_progress_within_one_to_a_hundred(int progress, int level)
    {
        using var f = new MenuFixture(beforeStart: w => w.Storage.Preferences.SetInt(StoredKeys.BossProgress, progress));
        Assert.Equal(level, f.Menu.BossLevelChoice);
    }

    [Fact]
    public void A_map_left_by_a_mini_game_shows_the_default_map()
    {
        using var f = new MenuFixture(beforeStart: w =>
        {
            // The game state has to exist before the menu opens, because the menu picks its battle
            // map from the map number it finds there. A negative number is no battle map, so 21 is
            // shown instead.
            using var scope = w.MakeCurrent();
            w.CreateObject("GameManager").AddComponent<GameManager>().map = -3;
        });
        Assert.Equal(21, f.Menu.mapBattle);
    }

    [Fact]
    public void Without_remote_settings_the_shipped_gates_apply()
    {
        using var f = new MenuFixture();
        var remote = f.Remote;
        Assert.Equal(4, remote.BossFightLevel);
        Assert.Equal(5, remote.SurvivalLevel);
        // No gate is left open at level 0 except the ones meant to be.
        foreach (var gate in new[] { remote.MiniGameLevel, remote.BattleModeLevel, remote.Player3ModeLevel, remote.Player4ModeLevel, remote.MapEditorLevel })
            Assert.True(gate > 0);
        // The caption array is indexed by the LevelGate value, so reordering that enum moves the
        // captions to other buttons.
        Assert.Equal(MenuTexts.LevelGate(4), f.Menu.Main.GateCaptions[(int)LevelGate.BossFight].Text);
        Assert.Equal(MenuTexts.LevelGate(remote.MapEditorLevel), f.Menu.Main.GateCaptions[(int)LevelGate.MapEditor].Text);
    }

    [Fact]
    public void Locks_open_with_the_level_and_the_map_editor_lock_follows_it_both_ways()
    {
        using var f = new MenuFixture();
        var remote = f.Remote;
        var menu = f.Menu;
        using var scope = f.World.MakeCurrent();

        f.SetExperience(0);
        // SetExperience only recalculates the level; the lock pictures change when CheckBossFight
        // compares it with the gates.
        menu.CheckBossFight();
        Assert.All(menu.Main.LockedImages, l => Assert.True(l.ActiveSelf));

        // Level 4: boss fight open; survival (5) still locked.
        f.SetExperience(178);
        menu.CheckBossFight();
        Assert.False(menu.Main.LockedImages[0].ActiveSelf);
        Assert.True(menu.Main.LockedImages[1].ActiveSelf);

        // 1000 points give 31.6 * 0.3 = 9.49, so level 9, which is enough for all the shipped
        // gates.
        f.SetExperience(1000);
        menu.CheckBossFight();
        Assert.All(menu.Main.LockedImages, l => Assert.False(l.ActiveSelf));

        // The map-editor lock alone comes back if the threshold rises above the level.
        remote.MapEditorLevel = 50;
        // Both thresholds are raised above level 9, yet only lock 6, the map editor's, returns.
        // Lock 0, the boss fight's, stays open once it has been opened.
        remote.BossFightLevel = 50;
        menu.CheckBossFight();
        Assert.True(menu.Main.LockedImages[6].ActiveSelf);
        Assert.False(menu.Main.LockedImages[0].ActiveSelf);
    }

    [Fact]
    public void The_boss_fight_announcement_shows_once_when_the_level_reaches_its_gate()
    {
        // 300 points give 17.3 * 0.3 = 5.2, so level 5, past the shipped boss gate of 4.
        using var f = new MenuFixture(beforeStart: w => w.Storage.Preferences.SetInt(StoredKeys.Exp, 300));
        // The first visit computes the level (5); the announcement comes with the next visit, once.
        Assert.False(f.IsShown("BossFightPopup"));
        f.World.Scenes.LoadScene(MenuScene.BuildIndex);
        f.Run(1f);
        Assert.True(f.IsShown("BossFightPopup"));
        f.Click("BossFightOk");
        Assert.False(f.IsShown("BossFightPopup"));

        f.World.Scenes.LoadScene(MenuScene.BuildIndex);
        f.Run(1f);
        Assert.False(f.IsShown("BossFightPopup"));
    }

    [Fact]
    public void Sliders_set_volumes_to_a_fifth_and_a_quarter_and_beep_only_while_the_panel_is_open()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        // Opening the menu sets up the sliders from the stored volumes, and that must not beep.
        Assert.Equal(0, f.Played(MenuScene.BeepClip));

        f.OpenOptions();
        f.Click("SoundButton");
        Assert.True(f.IsShown("ParamMusic"));
        menu.Volumes.musicBar!.Value = 1f;
        menu.Volumes.seBar!.Value = 1f;

        // A slider runs from 0 to 1 but is scaled before it is stored: full music is 0.2 and full
        // effects 0.25. The gauge pictures show the slider's own position, so they are full at
        // those volumes.
        Assert.Equal(0.2f, f.Game.VolumeMusic, 6);
        Assert.Equal(0.2f, menu.source!.Volume, 6);
        Assert.Equal(1f, menu.Volumes.MusicImage!.FillAmount, 5);
        Assert.Equal(0.25f, f.Game.VolumeSoundEffect, 6);
        Assert.Equal(1f, menu.Volumes.SFImage!.FillAmount, 5);
        f.Frame();
        Assert.Equal(1, f.Played(MenuScene.BeepClip));

        f.Click("AudioClose");
        Assert.False(f.IsShown("ParamMusic"));
        // The slider can still be changed from code with its panel closed; the count staying at 1
        // shows that the beep depends on the panel being open.
        menu.Volumes.seBar.Value = 0.5f;
        f.Frame();
        Assert.Equal(1, f.Played(MenuScene.BeepClip));
    }

    [Fact]
    public void Taps_are_armed_after_the_start_and_paused_after_each_handled_one()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        Assert.True(menu.act);

        // The press and the release get a frame each, so the menu sees a whole tap. The flag is
        // down right after it and up again within a quarter of a second.
        f.World.Input.PointerDown(3, new Vector2(900f, 900f));
        f.Frame();
        f.World.Input.PointerUp(3, new Vector2(900f, 900f));
        f.Frame();
        Assert.False(menu.act);
        f.Run(0.25f);
        Assert.True(menu.act);
    }
}
