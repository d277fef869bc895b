/*
 * Walks the menu by clicks from the options through the audio panel to the controls panel, as a
 * player would, and then compares three places: the text shown, the live input or window settings,
 * and what was written to the preferences. Each test builds its own fixture, so no binding or
 * stored value passes from one to the next. Keys for a waiting binding go in through the world's
 * input, while Escape is injected into the user interface.
 */
using Ragstick.Engine.Input;
using Ragstick.Engine.Platform;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The controls and window settings reached from the audio panel, and what they store.</summary>
public class ControlsPanelTests
{
    /// <summary>
    /// The bindings store is attached before the world starts, so that a changed key is written to
    /// the preferences the tests read back. The caller disposes the fixture.
    /// </summary>
    private static MenuFixture OnControls()
    {
        var f = new MenuFixture(beforeStart: w => w.Input.BindingsStore = new PreferencesBindingsStore(w.Storage.Preferences));
        f.OpenOptions();
        f.Click("SoundButton");
        f.Click(ControlsPanel.OpenName);
        return f;
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the press is seen as a change and the key is
    /// not still held at the next one.
    /// </summary>
    private static void Press(MenuFixture f, Key key)
    {
        f.World.Input.SetKey(key, true);
        f.Frame();
        f.World.Input.SetKey(key, false);
        f.Frame();
    }

    [Fact]
    public void A_clicked_key_takes_the_next_key_pressed_swaps_with_its_holder_and_is_stored()
    {
        using var f = OnControls();
        var panel = f.Menu.Volumes.Controls!;
        f.Click(ControlsPanel.KeyButtonName(0, StickDirection.Up));
        Assert.Equal((0, StickDirection.Up), panel.Capturing);
        Assert.Equal(MenuTexts.PressAKey, panel.KeyTexts[0][(int)StickDirection.Up].Text);

        Press(f, Key.I); // player 3's up
        // Index 2 is player 3, who held I: that player gets W, the key player 1 gave up, so no key
        // ends up with two holders.
        var bindings = f.World.Input.Bindings;
        Assert.Equal(Key.I, bindings.GetKeys(0).Up);
        Assert.Equal(Key.W, bindings.GetKeys(2).Up);
        Assert.Equal("W", panel.KeyTexts[2][(int)StickDirection.Up].Text);
        Assert.Null(panel.Capturing);

        // A fresh set of bindings is read from the stored text, which proves the swap was written
        // and not only made in memory. A line that cannot be parsed fails the test.
        var stored = new InputBindings();
        stored.LoadText(f.World.Storage.Preferences.GetString(PreferencesBindingsStore.Key), e => Assert.Fail(e));
        Assert.Equal(Key.I, stored.GetKeys(0).Up);
        Assert.Equal(Key.W, stored.GetKeys(2).Up);
    }

    [Fact]
    public void Escape_lets_a_waiting_key_go_and_then_closes_the_panel_and_reserved_keys_never_bind()
    {
        using var f = OnControls();
        var panel = f.Menu.Volumes.Controls!;
        f.Click(ControlsPanel.KeyButtonName(1, StickDirection.Left));
        // F11 is refused without ending the wait, so the panel still listens and the old key
        // stays.
        Press(f, Key.F11);
        Assert.NotNull(panel.Capturing);
        Assert.Equal(Key.Left, f.World.Input.Bindings.GetKeys(1).Left);

        f.World.Ui.InjectKey(Key.Escape);
        f.Frame();
        Assert.Null(panel.Capturing);
        Assert.True(f.IsShown("ControlsPanel"));
        Assert.Equal(Key.Left, f.World.Input.Bindings.GetKeys(1).Left);

        // Only with no key waiting does Escape reach the panel itself and close it.
        f.World.Ui.InjectKey(Key.Escape);
        f.Frame();
        Assert.False(f.IsShown("ControlsPanel"));
    }

    [Fact]
    public void The_window_toggles_change_the_window_options_and_store_them()
    {
        using var f = OnControls();
        var window = f.World.Platform.Window;
        // The starting value is kept because the click flips whatever it was.
        var vSync = window.VSync;
        f.Click(ControlsPanel.FullScreenName);
        f.Click(ControlsPanel.VSyncName);
        Assert.True(window.FullScreen);
        Assert.Equal(!vSync, window.VSync);
        Assert.Equal(MenuTexts.FullScreen(true), f.Menu.Volumes.Controls!.FullScreenText!.Text);

        var again = new WindowSettings();
        again.Load(f.World.Storage.Preferences);
        Assert.Equal((true, !vSync), (again.FullScreen, again.VSync));
    }

    [Fact]
    public void A_player_s_gamepad_button_hands_it_the_next_pad()
    {
        using var f = OnControls();
        var input = f.World.Input;
        input.ConnectGamepad(7, "Pad A");
        input.ConnectGamepad(8, "Pad B");
        f.Frame();
        f.Menu.Volumes.Controls!.Refresh();
        Assert.Equal("Pad A", f.Menu.Volumes.Controls.PadTexts[0].Text);
        Assert.Equal(MenuTexts.NoGamepad, f.Menu.Volumes.Controls.PadTexts[2].Text);

        // The pads went to players 1 and 2 in the order they connected. Player 1 moves on from 7
        // to 8, and its holder gets 7 in exchange.
        f.Click(ControlsPanel.PadButtonName(0));
        Assert.Equal(8, input.GetPlayerGamepad(0)!.DeviceId);
        Assert.Equal(7, input.GetPlayerGamepad(1)!.DeviceId);
        Assert.Equal(["Pad B", "Pad A"], f.Menu.Volumes.Controls.PadTexts[..2].Select(t => t.Text));
    }

    [Fact]
    public void The_volumes_set_in_the_audio_panel_are_stored_when_it_closes()
    {
        using var f = new MenuFixture();
        f.OpenOptions();
        f.Click("SoundButton");
        f.Menu.Volumes.musicBar!.Value = 0.5f;
        f.Click("AudioClose");
        // What is stored is not the bar's position: half way along is stored as 0.1. The default
        // of -1 would show that nothing had been written.
        Assert.Equal(0.1f, f.World.Storage.Preferences.GetFloat(StoredKeys.VolumeMusic, -1f), 5);
    }
}
