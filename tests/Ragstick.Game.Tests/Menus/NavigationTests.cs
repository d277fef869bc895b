/*
 * Drives a menu through a MenuFixture: buttons are clicked by object name, simulated time runs
 * until the page change is over, then the tests look at which objects are shown and what the game
 * state holds. Each test builds and disposes its own fixture, so nothing carries over from one to
 * the next. The private helpers hold the repeated work: counting list listeners, pressing Escape,
 * and measuring the controls on a page. The waits between clicks are part of the script, because
 * the next button belongs to the page that the wait brings in.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>Going back and forth: home, the settings page, a match and back, Escape, and screens from 4:3 to 21:9.</summary>
public class NavigationTests
{
    /// <summary>
    /// With no listener a choice in the list would go unheard, and with two a single choice would
    /// be handled twice, so the count has to be exactly one on both sides after coming back.
    /// </summary>
    private static void AssertOneListenerEach(MenuFixture f)
    {
        Assert.Equal(1, f.Menu.Setup.Sides[0].TypeList!.OnValueChanged.ListenerCount);
        Assert.Equal(1, f.Menu.Setup.Sides[1].TypeList!.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Home_the_settings_page_and_a_second_visit_keep_one_listener_per_list()
    {
        using var f = new MenuFixture();
        AssertOneListenerEach(f);

        f.Click("OnePlayerButton");
        f.Run(1.2f);
        f.Click("HomeButton");
        f.Run(0.6f);
        AssertOneListenerEach(f);

        f.Click("TwoPlayersButton");
        f.Run(1.2f);
        f.Click("SettingsButton");
        Assert.True(f.IsShown("ParamPanel"));
        Assert.False(f.IsShown("PlayerSelectionGauche"));
        f.Click("ReturnPar");
        f.Run(0.6f);
        AssertOneListenerEach(f);
        Assert.Equal(2, f.Game.Mode);
        Assert.Equal(0, f.Menu.Page);
        Assert.True(f.IsShown("PlayerSelectionGauche"));

        // The list index is one above the stored type, so 4 is stored as 3. This also shows that
        // the one remaining listener still works after the trip through the settings page.
        f.Menu.Setup.Sides[1].TypeList!.Value = 4;
        Assert.Equal(3, f.Game.TypePl[1]);

        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Equal("MatchStandIn", f.SceneName);
        f.Click("PauseButton");
        // The scene changes from the match back to the menu here, so the lists are counted once
        // more, and again after another visit to the setup page.
        f.Click("MatchHomeButton");
        f.Run(1f);
        Assert.Equal("Menu", f.SceneName);
        AssertOneListenerEach(f);
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        f.Click("HomeButton");
        f.Run(0.6f);
        AssertOneListenerEach(f);
    }

    [Fact]
    public void The_settings_page_stores_the_settings_and_keeps_the_slots()
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        f.Click("ThreePlayersButton");
        f.Run(1.2f);
        // Both values are written straight into the game state, without touching a control, so
        // opening and leaving the settings page has to keep the first and store the second.
        f.Game.TypePl[2] = 3;
        f.Game.damageMult = 2f;
        f.Click("SettingsButton");
        f.Click("ReturnPar");
        f.Run(0.6f);
        Assert.Equal([0, 1, 3, -1], f.Game.TypePl);
        // The fallback of 0 differs from the expected 2, so a value that was never stored fails
        // here.
        Assert.Equal(2f, f.World.Storage.Preferences.GetFloat(StoredKeys.DamageMult, 0f));
    }

    [Fact]
    public void Escape_goes_back_a_screen_and_on_the_main_page_asks_to_quit()
    {
        using var f = new MenuFixture();
        f.Click("TwoPlayersButton");
        f.Run(1.2f);
        f.Click("SettingsButton");
        Escape(f);
        Assert.False(f.IsShown("ParamPanel"));
        Assert.True(f.IsShown("PlayerSelectionGauche"));
        f.Run(0.6f);
        Escape(f);
        Assert.True(f.IsShown("ModeButtons"));
        Assert.False(f.IsShown("SetupScreen"));

        // On the main page the key works as a toggle: the first press opens the quit window, the
        // second closes it.
        Escape(f);
        Assert.True(f.IsShown("QuitWindow"));
        Escape(f);
        Assert.False(f.IsShown("QuitWindow"));
        Assert.False(f.IsShown("OptionPannel"));

        f.OpenOptions();
        f.Click("SoundButton");
        // The press is used up by the audio panel and must not reach the quit window as well. Only
        // the next one opens that window.
        Escape(f);
        Assert.False(f.IsShown("ParamMusic"));
        Assert.False(f.IsShown("QuitWindow"));

        Escape(f);
        f.Run(0.7f);
        f.Click("QuitYes");
        Assert.True(f.World.Platform.QuitRequested);
    }

    [Fact]
    public void Quit_is_not_offered_over_the_open_audio_panel()
    {
        using var f = new MenuFixture();
        f.OpenOptions();
        f.Click("SoundButton");
        // Calling the handler directly tests its own refusal, not merely that the open panel
        // covers the button.
        using (f.World.MakeCurrent()) f.Menu.quitButton();
        Assert.False(f.IsShown("QuitWindow"));
        Assert.True(f.IsShown("ParamMusic"));
    }

    /// <summary>
    /// Injecting the key only queues it for the interface. The frame run afterwards handles it, so
    /// checks may follow the call at once.
    /// </summary>
    private static void Escape(MenuFixture f)
    {
        f.World.Ui.InjectKey(Engine.Input.Key.Escape);
        f.Frame();
    }

    /// <summary>
    /// The widths and heights cover 4:3 (1440 by 1080, 1024 by 768), 16:9 (1920 by 1080, 1280 by
    /// 720) and 21:9 (2520 by 1080).
    /// </summary>
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Every_page_fits_the_screen_without_overlapping_controls(int width, int height)
    {
        using var f = new MenuFixture(width, height);
        AssertControlsFit(f, "main page");
        f.SetExperience(1000);
        foreach (var button in new[] { "OnePlayerButton", "FourPlayersButton", "BossFightButton" })
        {
            f.Click(button);
            f.Run(1.2f);
            AssertControlsFit(f, button);
            f.Click("HomeButton");
            f.Run(0.6f);
        }
    }

    /// <summary>Every control that takes a press lies on the screen, and no two of them overlap.</summary>
    private static void AssertControlsFit(MenuFixture f, string page)
    {
        var screen = new Vector2(f.Screen.ScreenWidth, f.Screen.ScreenHeight);
        var boxes = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var o in f.World.ActiveScene.AllObjects())
        {
            // Hidden or disabled controls take no press and may lie under others, so they are left
            // out, as is anything outside the menu's own canvas.
            if (!o.ActiveInHierarchy || o.GetComponent<UiSelectable>() is not { } control || !control.Interactable) continue;
            if (o.GetComponentInParent<UiCanvas>() is not { } canvas || canvas.Owner.Name != "MenuCanvas") continue;
            var corners = control.Element.WorldCorners;
            // Taking the smaller and larger of each coordinate keeps Min below Max even if a
            // mirrored element has its corners swapped.
            var min = Vector2.Min(corners.BottomLeft, corners.TopRight);
            var max = Vector2.Max(corners.BottomLeft, corners.TopRight);
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= screen.X + 0.5f && max.Y <= screen.Y + 0.5f,
                $"{page}: '{o.Name}' ({min} .. {max}) leaves the {screen} screen");
            boxes.Add((o.Name, min, max));
        }
        // A page where the filters let nothing through would otherwise pass without being checked.
        Assert.NotEmpty(boxes);
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Two boxes overlap only when they do so on both axes by more than half a unit.
                // Boxes from 0 to 100 and from 100 to 200 merely touch: 100 < 99.5 is false, so
                // neighbours sharing an edge pass.
                var overlap = a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;
                Assert.False(overlap, $"{page}: '{a.Name}' and '{b.Name}' overlap");
            }
    }

    [Fact]
    public void The_match_home_button_returns_to_the_menu_at_normal_speed()
    {
        using var f = new MenuFixture();
        f.Click("TwoPlayersButton");
        f.Run(1.2f);
        f.Click("GoButton");
        f.Run(1.2f);
        Assert.Equal("MatchStandIn", f.SceneName);
        // Any speed other than 1 will do: the way home has to set normal speed, not bring back the
        // one from before the pause.
        f.World.Time.TimeScale = 0.5f;
        f.Click("PauseButton");
        f.Click("MatchHomeButton");
        f.Run(1f);
        Assert.Equal("Menu", f.SceneName);
        Assert.Equal(1f, f.World.Time.TimeScale);
        // The state survives: the menu shows the slots the match was played with.
        Assert.Equal(2, f.Game.Mode);
        // A second manager made by the returning menu scene would leave two copies of the state.
        Assert.Single(f.World.FindAll<GameManager>());
    }
}
