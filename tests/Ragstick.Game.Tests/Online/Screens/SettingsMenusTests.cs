/*
 * Builds a settings window by hand, with a colour menu, a centre panel and a settings object, and
 * checks how they act on each other. Menus are opened through the window, which remembers the
 * active one; closing or picking goes back through the window, which also unlocks the centre
 * panel. A small recording menu serves as the second menu, so that calls to hide it can be
 * counted. The constructor wires everything and shows the centre panel, and each test starts from
 * that state.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The settings window's pop-up menus and centre panel: one menu open at a time, the panel locked meanwhile, the colour
/// menu's cards from the settings' presets, and the switches showing the stored setting.
/// </summary>
public sealed class SettingsMenusTests : IDisposable
{
    /// <summary>
    /// Three distinct colours, so that a wrong order or a wrong card shows in the comparison.
    /// </summary>
    private static readonly Color[] Presets = [new(1f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(0f, 0f, 1f, 1f)];

    private readonly TestWorld t = new();
    private readonly PlayerSettingsWindow window;
    private readonly NetworkPlayerSettings settings;
    private readonly ColorMenu colours;
    private readonly CenterMenu centre;
    private readonly Recording other = new();

    public SettingsMenusTests()
    {
        var canvas = UiFactory.Canvas(t.World, "Canvas").Owner;
        settings = t.World.CreateObject("Settings").AddComponent<NetworkPlayerSettings>();
        // Presets go in before the menus are initialised and opened; the colour menu's cards are
        // expected to match them.
        settings.SetColors([new(0.2f, 0.4f, 1f, 1f), Color.White, new(1f, 0.3f, 0.3f, 1f), Color.White], Presets);
        window = canvas.AddComponent(new PlayerSettingsWindow { PlayerSettings = settings });

        var menu = UiFactory.Panel(canvas, "ColourMenu", new Vector2(600f, 600f)).Owner;
        // Five cards for three presets: two are left over, and these have to stay hidden for the
        // comparison with the presets to hold.
        colours = menu.AddComponent(new ColorMenu
        {
            cards = Enumerable.Range(0, 5).Select(i => UiFactory.Image(menu, $"Card{i}", new Vector2(50f, 50f), Color.White).Owner.AddComponent<ColorCard>()).ToArray(),
        });
        var panel = UiFactory.Panel(canvas, "Centre", new Vector2(400f, 400f)).Owner;
        centre = panel.AddComponent(new CenterMenu
        {
            joystickButton = UiFactory.Button(panel, "Joystick", new Vector2(100f, 50f), "Stick"),
            joystickLeftImage = t.World.CreateObject("Left"),
            joystickRightImage = t.World.CreateObject("Right"),
            healthBarButton = UiFactory.Button(panel, "HealthBar", new Vector2(100f, 50f), "Bars"),
            healthBarOnImage = t.World.CreateObject("On"),
            healthBarOffImage = t.World.CreateObject("Off"),
            goButton = UiFactory.Button(panel, "Go", new Vector2(100f, 50f), "Go"),
        });
        // The window needs the panel in order to lock and unlock it as menus open and close.
        window.CenterMenu = centre;
        colours.Init(window);
        centre.Init(window, settings);
        // Shown after Init has supplied the window and the settings. The case with no presses
        // relies on the switch images being right from here on.
        centre.Show();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Evaluated anew at each use, so it follows cards being shown or hidden. ActiveSelf looks at
    /// the card itself, so hiding just the menu around it would not empty this list.
    /// </summary>
    private IEnumerable<ColorCard> ShownCards => colours.cards.Where(c => c.Owner.ActiveSelf);

    [Fact]
    public void Opening_a_second_menu_closes_the_first_and_a_menu_not_open_closes_nothing()
    {
        window.ShowMenu(colours);
        Assert.True(colours.Owner.ActiveSelf);
        window.ShowMenu(other);
        Assert.False(colours.Owner.ActiveSelf);
        Assert.Same(other, window.ActiveMenu);

        // The colour menu's close button while the other menu is the open one.
        colours.OnCloseClicked();
        // A close request from a menu that is not the active one has to be ignored, or a stale
        // button would close someone else's menu.
        Assert.Same(other, window.ActiveMenu);
        Assert.Equal(0, other.Hides);

        // The same request from the active menu does close it, with exactly one Hide.
        window.HideActiveMenu(other);
        Assert.Null(window.ActiveMenu);
        Assert.Equal(1, other.Hides);
    }

    [Fact]
    public void The_centre_panel_takes_no_press_while_a_menu_is_open()
    {
        window.ShowMenu(colours);
        // The or inside False demands that all three buttons are off; one left on fails the test.
        Assert.False(centre.goButton!.Interactable || centre.joystickButton!.Interactable || centre.healthBarButton!.Interactable);
        colours.OnCloseClicked();
        Assert.True(centre.goButton.Interactable && centre.joystickButton!.Interactable && centre.healthBarButton!.Interactable);
        Assert.False(colours.Owner.ActiveSelf);
    }

    [Fact]
    public void The_colour_menu_shows_a_card_per_preset_and_a_card_pressed_picks_its_colour_and_closes_the_menu()
    {
        window.ShowMenu(colours);
        // Compares order and count as well as colours, so a fourth visible card would fail.
        Assert.Equal(Presets, ShownCards.Select(c => c.cardImage!.Color));
        // Position 1 counts from zero, so the second preset is picked and index 1 is expected.
        ShownCards.ElementAt(1).OnCardClicked();
        Assert.Equal(1, settings.SelectedColorIndex);
        Assert.Null(window.ActiveMenu);
        Assert.Empty(ShownCards);
    }

    [Fact]
    public void Hiding_the_window_closes_the_open_menu()
    {
        window.ShowMenu(colours);
        // The menu is left open on purpose: the window must close it and forget it as part of
        // hiding.
        window.Hide();
        Assert.Null(window.ActiveMenu);
        Assert.False(colours.Owner.ActiveSelf);
    }

    // presses of the health bar switch → the setting and its shown image
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_health_bar_switch_shows_the_setting_it_stored(int presses, bool on)
    {
        // The switch starts on and each press flips it, so three presses go off, on, off.
        for (var i = 0; i < presses; i++) centre.OnHealthBarClicked();
        Assert.Equal(on, settings.HealthBarOn);
        Assert.Equal(on, centre.healthBarOnImage!.ActiveSelf);
        Assert.Equal(!on, centre.healthBarOffImage!.ActiveSelf);
    }

    [Fact]
    public void The_stick_switch_flips_the_side_and_stores_it()
    {
        // Right is the starting side; two presses below must lead back to it.
        Assert.Equal(JoystickSide.Right, settings.JoystickType);
        Assert.True(centre.joystickRightImage!.ActiveSelf && !centre.joystickLeftImage!.ActiveSelf);
        centre.OnJoystickClicked();
        Assert.Equal(JoystickSide.Left, settings.JoystickType);
        Assert.True(centre.joystickLeftImage.ActiveSelf && !centre.joystickRightImage.ActiveSelf);
        centre.OnJoystickClicked();
        Assert.Equal(JoystickSide.Right, settings.JoystickType);
    }

    private sealed class Recording : IPlayerSettingsMenu
    {
        /// <summary>
        /// Counts instead of flags, so a menu hidden twice is told apart from one hidden once.
        /// </summary>
        public int Shows, Hides;

        public void Show() => Shows++;

        public void Hide() => Hides++;
    }
}
