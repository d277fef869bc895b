/*
 * Drives the arena set-up screen and its game settings popup through their buttons and reads back
 * both the live settings and the stored record. Menu builds a world with a trimmed arena
 * catalogue, OpenSetUp shows the screen, and OpenSettings goes one step further into the popup.
 * Live settings and stored text are checked separately, because changing a row does not by itself
 * mean it was saved. The last test follows the start button through the transition into the match
 * scene.
 */
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The set-up screen: the arena choice's ring and random-pool switch, the game settings popup and the start into the match.</summary>
public sealed class ArenaSetUpTests
{
    /// <summary>A menu whose catalogue offers the first <paramref name="arenas"/> arenas only.</summary>
    private static ArenaMenuWorld Menu(int arenas) => new(root =>
    {
        // Both reference lists are cut to the same length so that an index means the same arena in
        // the menu and in the match. Asking for more arenas than the catalogue holds would make
        // RemoveRange throw; 0 empties both lists.
        var catalogue = root.arenaManager!;
        catalogue._menuArenaReferences.RemoveRange(arenas, catalogue._menuArenaReferences.Count - arenas);
        catalogue._gameArenaReferences.RemoveRange(arenas, catalogue._gameArenaReferences.Count - arenas);
    });

    /// <summary>
    /// The ring is -1 (random), 0, 1, 2, 3, 4 and back to -1. Next from 4 therefore gives -1, and
    /// previous from -1 gives 4.
    /// </summary>
    [Theory]
    [InlineData(4, true, -1)]
    [InlineData(-1, false, 4)]
    [InlineData(-1, true, 0)]
    [InlineData(0, false, -1)]
    [InlineData(2, true, 3)]
    [InlineData(2, false, 1)]
    public void With_5_arenas_the_choice_runs_a_ring_through_the_random_entry_and_stores_each_step(int from, bool next, int to)
    {
        using var m = Menu(5);
        // Set before the screen opens, because the choice takes its starting entry from the saved
        // index.
        m.Root.DataManager.SetSelectedArenaIndex(from);
        var select = m.OpenSetUp().mapSelect!;
        Assert.Equal(from, select.SelectedMapIndex);

        (next ? select.nextMapButton : select.previousMapButton)!.OnClick.Invoke();

        Assert.Equal(to, select.SelectedMapIndex);
        // The stored text is checked right after the click, without leaving the screen, so every
        // step has to save by itself.
        Assert.Contains($"\"ArenaSelectedIndex\":{to}", m.W.Stored("GameSettings"));
    }

    [Fact]
    public void With_no_arenas_both_steps_stay_on_the_random_entry()
    {
        using var m = Menu(0);
        var select = m.OpenSetUp().mapSelect!;

        // With an empty catalogue the ring has only the random entry, so a step in either
        // direction must land on -1 again and not on an index without an arena.
        select.NextMap();
        Assert.Equal(-1, select.SelectedMapIndex);
        select.PreviousMap();
        Assert.Equal(-1, select.SelectedMapIndex);
    }

    [Fact]
    public void The_random_entry_shows_the_random_label_and_picture_and_no_pool_switch()
    {
        using var m = Menu(5);
        var select = m.OpenSetUp().mapSelect!;
        // A real arena is shown first, so its name, picture and pool switch are there to be
        // replaced by the random entry.
        select.SetMap(1);
        m.W.Settle();

        select.SetMap(-1);

        Assert.Equal(ArenaTexts.RandomArena, select.mapNameText!.Text);
        Assert.Same(select.randomArenaSprite, select.mapImage!.Sprite);
        // Without this check, Assert.Same would also pass if both the sprite and the picture were
        // null.
        Assert.NotNull(select.randomArenaSprite);
        Assert.False(select.randomButtonHolder!.ActiveSelf);
    }

    [Fact]
    public void The_last_arena_left_in_the_pool_hides_its_switch_and_one_out_of_the_pool_can_be_put_back()
    {
        using var m = Menu(5);
        var pool = m.Root.DataManager.GameSettings.AllowedRandomArenas;
        // ToList copies the keys first, so the loop does not walk the same dictionary it writes
        // to. Afterwards only arenas 2 and 3 are in the pool.
        foreach (var i in pool.Keys.ToList()) pool[i] = i is 2 or 3;
        var select = m.OpenSetUp().mapSelect!;

        select.SetMap(3);
        m.W.Settle();
        Assert.True(select.randomButtonHolder!.ActiveSelf);
        Assert.True(select.randomButton!.State);
        // Takes arena 3 out, which leaves 2 as the last one allowed. That is why the switch must
        // be hidden on arena 2 next, yet show in its off state on arena 3.
        select.randomButton.button!.OnClick.Invoke();
        Assert.Equal([2], pool.Where(e => e.Value).Select(e => e.Key));

        select.SetMap(2);
        m.W.Settle();
        Assert.False(select.randomButtonHolder.ActiveSelf);

        select.SetMap(3);
        m.W.Settle();
        Assert.True(select.randomButtonHolder.ActiveSelf);
        Assert.False(select.randomButton.State);
        select.randomButton.button.OnClick.Invoke();
        Assert.Equal([2, 3], pool.Where(e => e.Value).Select(e => e.Key));
    }

    [Fact]
    public void An_arena_s_late_name_for_an_entry_already_stepped_past_is_dropped()
    {
        using var m = Menu(5);
        var select = m.OpenSetUp().mapSelect!;
        select.SetMap(-1);
        // Arena 1's menu entry is delivered before arena 0's. The two steps go from -1 through 0
        // to 1, so the name for 0 arrives after the choice has moved on and must not overwrite the
        // one for 1.
        m.W.Scripted().DeliverInOrder(ArenaTable.MenuKeyOf(1), ArenaTable.MenuKeyOf(0));

        select.NextMap();
        select.NextMap();
        m.W.Settle();

        Assert.Equal(1, select.SelectedMapIndex);
        Assert.Equal(ArenaTable.Shipped.Arenas[1].Name, select.mapNameText!.Text);
        Assert.Equal(1, m.Root.DataManager.GameSettings.ArenaSelectedIndex);
    }

    private static S_UI_GameSettingsPopup OpenSettings(ArenaMenuWorld m)
    {
        m.OpenSetUp().gameSettingsBtn!.OnClick.Invoke();
        return (S_UI_GameSettingsPopup)m.Top!;
    }

    /// <summary>
    /// Damage is shown in percent and stored divided by 100, so 150 becomes 1.5 and 37.5 becomes
    /// 0.375. The other two lose their fraction without rounding: 99.99 is stored as 99, not 100.
    /// </summary>
    [Theory]
    [InlineData(150f, 30.9f, 200.7f, 1.5f, 30, 200)]
    [InlineData(100f, 30f, 175f, 1f, 30, 175)]
    [InlineData(37.5f, 99.99f, 50.2f, 0.375f, 99, 50)]
    public void The_close_button_stores_damage_as_a_multiplier_and_the_other_sliders_cut_to_whole_numbers(
        float damage, float timeToJump, float jumpHeight, float multiplier, int storedTime, int storedHeight)
    {
        using var m = Menu(5);
        var popup = OpenSettings(m);
        popup.damageParameter!.SetSliderValue(damage, null, true);
        popup.timeToJumpParameter!.SetSliderValue(timeToJump, null, true);
        popup.jumpHeightParameter!.SetSliderValue(jumpHeight, null, true);
        // Gravity starts switched on, so a single click leaves it off.
        popup.gravityParameter!.onToggleClick!.OnClick.Invoke();

        popup.closeBtn!.OnClick.Invoke();

        var rules = m.Root.DataManager.GameSettings;
        Assert.Equal((multiplier, storedTime, storedHeight, false), (rules.DamageMultiplier, rules.TimeToJump, rules.JumpHeight, rules.Gravity));
        Assert.Contains($"\"TimeToJump\":{storedTime}", m.W.Stored("GameSettings"));
        Assert.IsType<S_UI_GameSetupScreen>(m.Top);
    }

    [Fact]
    public void Leaving_the_settings_by_the_top_menu_s_home_button_stores_nothing()
    {
        using var m = Menu(5);
        var popup = OpenSettings(m);
        // Kept from before the changes, so the later comparison shows that the record was not
        // rewritten with the new values.
        var stored = m.W.Stored("GameSettings");
        popup.damageParameter!.SetSliderValue(250f, null, true);
        popup.energyShieldParameter!.onToggleClick!.OnClick.Invoke();

        // Home leaves the popup without its close button, and the close button is what carries the
        // rows into the settings. Damage must therefore stay at 1 although its row was moved to
        // 250.
        m.Ui.topMenu!.homeBtn!.OnClick.Invoke();

        Assert.Equal((1f, false), (m.Root.DataManager.GameSettings.DamageMultiplier, m.Root.DataManager.GameSettings.EnergyShield));
        Assert.Equal(stored, m.W.Stored("GameSettings"));
        Assert.IsType<S_UI_HomeScreen>(m.Top);
    }

    [Fact]
    public void The_default_button_puts_back_gravity_on_damage_1_time_30_and_height_175_and_stores_them_at_once()
    {
        using var m = Menu(5);
        // The settings are altered before the popup opens, since the rows take their starting
        // values from them; the damage row showing 2.5 confirms it.
        var rules = m.Root.DataManager.GameSettings;
        (rules.Gravity, rules.InstantKO, rules.DamageMultiplier, rules.TimeToJump, rules.JumpHeight) = (false, true, 2.5f, 80, 60);
        var popup = OpenSettings(m);
        Assert.Equal("2.5", popup.damageParameter!.Shown);

        popup.defaultBtn!.OnClick.Invoke();

        // Checked with the popup still open: the default button writes the settings, the rows and
        // the stored record without waiting for the close button.
        Assert.Equal((true, false, false, false, 1f, 30, 175),
            (rules.Gravity, rules.InstantKO, rules.EnergyShield, rules.BulletCollision, rules.DamageMultiplier, rules.TimeToJump, rules.JumpHeight));
        Assert.Equal(("1", "30", "175"), (popup.damageParameter.Shown, popup.timeToJumpParameter!.Shown, popup.jumpHeightParameter!.Shown));
        Assert.Contains("\"JumpHeight\":175", m.W.Stored("GameSettings"));
    }

    [Fact]
    public void The_default_button_with_every_row_at_its_default_changes_no_row_but_stores_the_record()
    {
        using var m = Menu(5);
        var popup = OpenSettings(m);
        // With the record deleted, finding one at the end proves that the button wrote it, even
        // though no value changed.
        m.W.World.Storage.Preferences.DeleteKey(Ragstick.Game.Arena.Core.S_DataManager.KeyOf("GameSettings"));
        S_UIElement_Parameter[] rows = [popup.gravityParameter!, popup.instantKOParameter!, popup.energyShieldParameter!, popup.bulletCollisionParameter!,
            popup.damageParameter!, popup.timeToJumpParameter!, popup.jumpHeightParameter!];
        // ToList takes the values now. A lazy query would read the rows only at the comparison and
        // would match itself.
        var shown = rows.Select(r => (r.IsActive, r.Value, r.Shown)).ToList();

        popup.defaultBtn!.OnClick.Invoke();

        Assert.Equal(shown, rows.Select(r => (r.IsActive, r.Value, r.Shown)));
        Assert.NotNull(m.W.Stored("GameSettings"));
    }

    [Fact]
    public void Start_stores_every_record_and_the_cover_closes_into_the_match_on_the_chosen_arena()
    {
        using var m = Menu(5);
        var setUp = m.OpenSetUp();
        setUp.mapSelect!.SetMap(2);
        // Deleting all four records first means that any found after the click were written by the
        // start button.
        foreach (var record in (string[])["PlayerProfile", "PlayerData", "SettingsData", "GameSettings"])
            m.W.World.Storage.Preferences.DeleteKey(Ragstick.Game.Arena.Core.S_DataManager.KeyOf(record));

        setUp.gameStartBtn!.OnClick.Invoke();

        Assert.All((string[])["PlayerProfile", "PlayerData", "SettingsData", "GameSettings"], r => Assert.NotNull(m.W.Stored(r)));
        Assert.IsType<S_UI_TransitionPopup>(m.Top);
        // The match's manager appears only some time after the click, once the cover has closed,
        // so the test waits for it and then for the game to start before reading the arena index.
        Assert.True(m.W.Runner.RunUntil(() => S_InGame_GameManager.Instance != null, 2));
        Assert.Equal(ArenaMatchScene.Name, m.W.World.ActiveScene.Name);
        Assert.True(m.W.Runner.RunUntil(() => m.Root.GameMode!.IsGameStarted, 10));
        Assert.Equal(2, S_InGame_GameManager.Instance!.arenaManager!.CurrentMapIndex);
    }
}
