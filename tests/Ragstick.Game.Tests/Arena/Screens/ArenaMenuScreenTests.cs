/*
 * Checks the menu's bar, sound settings, shop and counts by pressing buttons and reading the
 * screens, the mixer and the stored text. The tests start on the home screen of an ArenaMenuWorld,
 * except the one for the counts, which builds its world by hand because its values must be stored
 * before the menu starts. The sound tests keep two moments apart: a change acts at once, but
 * reaches storage when the popup closes.
 */
using Ragstick.Engine.Audio;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The arena menu's outer screens: the top menu's forms and counts, the sound settings and the empty shop.</summary>
public sealed class ArenaMenuScreenTests
{
    private static S_UI_SettingsPopup OpenSound(ArenaMenuWorld m)
    {
        m.Ui.topMenu!.settingsBtn!.OnClick.Invoke();
        return (S_UI_SettingsPopup)m.Top!;
    }

    /// <summary>
    /// Reads which of the bar's three buttons are active, so one comparison covers both those shown
    /// and those hidden.
    /// </summary>
    private static (bool Settings, bool Back, bool Home) Form(ArenaMenuWorld m)
    {
        var top = m.Ui.topMenu!;
        return (top.settingsBtn!.Owner.ActiveSelf, top.backBtn!.Owner.ActiveSelf, top.homeBtn!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_home_screen_s_bar_has_only_settings_and_a_deeper_screen_s_has_back_and_home()
    {
        using var m = new ArenaMenuWorld();
        Assert.Equal((true, false, false), Form(m));

        m.OpenSetUp();
        Assert.Equal((false, true, true), Form(m));

        m.Ui.topMenu!.backBtn!.OnClick.Invoke();
        Assert.Equal((true, false, false), Form(m));
    }

    [Fact]
    public void Turning_music_off_silences_it_and_locks_its_slider_at_once_and_the_record_is_stored_only_on_closing()
    {
        using var m = new ArenaMenuWorld();
        // Taken before the change, so the later comparison shows that the toggle alone writes
        // nothing.
        var stored = m.W.Stored("SettingsData");
        var sound = OpenSound(m);
        Assert.True(sound.musicVolume!.slider!.Interactable);

        sound.musicOnOff!.onToggleClick!.OnClick.Invoke();

        Assert.False(sound.musicVolume.slider.Interactable);
        Assert.Equal(MixerGroup.SilentDb, m.W.World.Audio.Mixer.Group(S_AudioManager.MusicGroup).LevelDb);
        Assert.Equal(stored, m.W.Stored("SettingsData"));

        sound.closeBtn!.OnClick.Invoke();
        Assert.Contains("\"MusicOnOff\":false", m.W.Stored("SettingsData"));
        Assert.IsType<S_UI_HomeScreen>(m.Top);
    }

    [Fact]
    public void A_volume_slider_acts_at_once_and_is_stored_as_a_fraction_when_the_popup_closes()
    {
        using var m = new ArenaMenuWorld();
        var sound = OpenSound(m);

        sound.soundVolume!.slider!.Value = 0.5f;

        // The slider runs in fractions while ToDecibels is given a percentage: 0.5 becomes 50 here
        // and is stored as 0.5.
        Assert.Equal(S_AudioManager.ToDecibels(50f), m.W.World.Audio.Mixer.Group(S_AudioManager.SoundGroup).LevelDb, 3);
        // Leaves by the back step, not the close button, so this way out must store the record as
        // well.
        m.Ui.BackUI();
        Assert.Equal(0.5f, m.Root.DataManager.SettingsData.SoundVolume, 3);
        Assert.Contains("\"SoundVolume\":0.5", m.W.Stored("SettingsData"));
    }

    [Fact]
    public void Home_from_three_screens_deep_closes_the_sound_settings_with_their_close_so_they_are_stored()
    {
        using var m = new ArenaMenuWorld();
        var setUp = m.OpenSetUp();
        setUp.gameSettingsBtn!.OnClick.Invoke();
        var stored = m.W.Stored("SettingsData");
        // Opened through the manager because the bar hides its settings button on deeper screens.
        // That makes four open: home, set-up, game settings and sound.
        m.Ui.OpenUI<S_UI_SettingsPopup>()!.soundOnOff!.onToggleClick!.OnClick.Invoke();
        Assert.Equal(4, m.Ui.OpenCount);

        m.Ui.topMenu!.homeBtn!.OnClick.Invoke();

        Assert.Equal(1, m.Ui.OpenCount);
        Assert.NotEqual(stored, m.W.Stored("SettingsData"));
        Assert.Contains("\"SoundOnOff\":false", m.W.Stored("SettingsData"));
    }

    [Fact]
    public void The_shop_is_an_empty_screen_that_back_leaves_for_home()
    {
        using var m = new ArenaMenuWorld();
        m.W.World.FindAll<S_UI_HomeScreen>()[0].shopBtn!.OnClick.Invoke();
        Assert.IsType<S_UI_ShopScreen>(m.Top);
        Assert.Equal((false, true, true), Form(m));

        m.Ui.topMenu!.backBtn!.OnClick.Invoke();

        Assert.IsType<S_UI_HomeScreen>(m.Top);
    }

    [Fact]
    public void The_bar_shows_the_classic_game_s_coins_and_the_stored_tokens_as_they_were_when_the_menu_started()
    {
        using var w = new ArenaWorld();
        // Coins come from the save file and tokens from the preferences, so each is written to its
        // own store.
        w.World.Storage.SaveFile.SetInt(StoredKeys.Coins, 1234);
        w.World.Storage.Preferences.SetInt(S_UI_TopMenu.TokensKey, 7);
        ArenaMenuScene.Register(w.World);
        w.World.Scenes.LoadScene(ArenaMenuScene.Name);
        Assert.True(w.Runner.RunUntil(() => w.World.FindAll<S_UI_HomeScreen>().Count == 1, 1));
        var top = S_GameManager.Instance!.UIManager!.topMenu!;

        // Changed after the menu has started; the bar must go on showing 1234.
        w.World.Storage.SaveFile.SetInt(StoredKeys.Coins, 99);
        w.Runner.RunFrames(2);

        Assert.Equal(($"{ArenaTexts.Coins} 1234", $"{ArenaTexts.Tokens} 7"), (top.coinsValue!.Text, top.tokensValue!.Text));
    }
}
