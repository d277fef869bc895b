/*
 * Checks which calls the screen stack makes on its screens, and in what order, as screens open,
 * close and go home. Small recording screens derived from Noted write each call into one static
 * journal, and Menu builds a manager around templates of them with Home already open. A test opens
 * screens through Ui, then compares the journal, the open count and the top menu's buttons. The
 * journal is shared, so Menu clears it on creation and tests clear it again after their own
 * preparation.
 */
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The arena menu's screen stack: covering, going back, going home, and the top menu's forms.</summary>
public class ScreenStackTests
{
    /// <summary>A screen that notes every call the stack makes, in one shared journal.</summary>
    public abstract class Noted : UI
    {
        /// <summary>
        /// Static, so that calls on different screens end up in a single ordered list. xUnit runs
        /// the tests of one class one after another, which keeps their entries apart.
        /// </summary>
        public static readonly List<string> Journal = [];

        /// <summary>
        /// GetType gives the concrete screen's name, and missing data is written as "-". None of
        /// the overrides calls its base, so a screen does nothing but record.
        /// </summary>
        public override void Show(S_UI_Manager uiManager, object? data) => Journal.Add($"{GetType().Name}.Show({data ?? "-"})");
        public override void Hide() => Journal.Add($"{GetType().Name}.Hide");
        public override void Close() => Journal.Add($"{GetType().Name}.Close");
        public override void UnderPopup() => Journal.Add($"{GetType().Name}.UnderPopup");
    }

    public sealed class Home : Noted;

    public sealed class Deeper : Noted;

    public sealed class Pop : Noted;

    public sealed class Bare : Noted;

    /// <summary>
    /// The manager finds a template by the type of its screen component, so T decides which OpenUI
    /// call will use it.
    /// </summary>
    private static SceneObject Template<T>(bool popup = false, bool topMenu = true) where T : Noted, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.AddComponent(new T { isPopup = popup, showTopMenu = topMenu });
        return o;
    }

    private sealed class Menu : IDisposable
    {
        private readonly ArenaWorld w = new();

        public Menu(bool homeTopMenu = true)
        {
            Noted.Journal.Clear();
            w.Start();
            var canvas = w.World.CreateObject("Canvas");
            // Deeper is listed twice, first as a full screen and then as a popup, to show which
            // one the manager takes. Bare has no template on purpose.
            Ui = w.World.CreateObject("Ui").AddComponent(new S_UI_Manager
            {
                UIViewScreen = w.World.CreateObject("Screens", canvas),
                UIViewPopup = w.World.CreateObject("Popups", canvas),
                topMenu = S_UI_TopMenuBuilder.Build(canvas),
                uiScreens = [Template<Home>(topMenu: homeTopMenu), Template<Deeper>(), Template<Pop>(popup: true), Template<Deeper>(popup: true)],
            });
            Ui.Init(w.RootOrThrow);
            Ui.OpenUI<Home>();
            // Drops the entry from opening Home, so a test's journal starts with its own first
            // call.
            Noted.Journal.Clear();
        }

        public S_UI_Manager Ui { get; }
        public ArenaWorld World => w;

        /// <summary>Which of back, home (and the bar itself) show.</summary>
        public (bool Bar, bool Back, bool Home) TopMenu
        {
            get
            {
                // Reads each object's own active flag, so a button can count as shown while the
                // bar that holds it is hidden.
                var top = Ui.topMenu!;
                return (top.holder!.ActiveSelf, top.backBtn!.Owner.ActiveSelf, top.homeBtn!.Owner.ActiveSelf);
            }
        }

        public void Dispose() => w.Dispose();
    }

    [Fact]
    public void A_popup_covers_a_screen_with_under_popup_and_a_full_screen_hides_a_popup()
    {
        using var menu = new Menu();
        var popup = menu.Ui.OpenUI<Pop>("request");
        menu.Ui.OpenUI<Deeper>();

        // The new screen is shown before the one below is told. A popup sends UnderPopup to the
        // screen it covers, a full screen sends Hide; only the previous top hears of it, so Home
        // gets nothing when Deeper opens.
        Assert.Equal(["Pop.Show(request)", "Home.UnderPopup", "Deeper.Show(-)", "Pop.Hide"], Noted.Journal);
        Assert.Same(menu.Ui.UIViewPopup, popup!.Owner.Parent);
        Assert.Same(menu.Ui.UIViewScreen, menu.Ui.GetCurrentUI()!.Owner.Parent);
        Assert.Equal(3, menu.Ui.OpenCount);
    }

    [Fact]
    public void Back_closes_and_destroys_the_top_and_shows_the_screen_under_it_again()
    {
        using var menu = new Menu();
        var deeper = menu.Ui.OpenUI<Deeper>()!;
        Assert.Equal((true, true, true), menu.TopMenu);
        Noted.Journal.Clear();

        menu.Ui.BackUI();
        // The closed screen's destruction is checked only after one more frame has run.
        menu.World.Runner.RunFrames(1);

        Assert.Equal(["Deeper.Close", "Home.Show(-)"], Noted.Journal);
        Assert.True(deeper.IsDestroyed);
        Assert.IsType<Home>(menu.Ui.GetCurrentUI());
        Assert.Equal((true, false, false), menu.TopMenu);
    }

    [Fact]
    public void Home_from_three_deep_closes_every_screen_above_the_home_screen_top_first()
    {
        using var menu = new Menu();
        menu.Ui.OpenUI<Deeper>();
        menu.Ui.OpenUI<Pop>();
        // The same popup type can be open twice; both copies must be closed separately.
        menu.Ui.OpenUI<Pop>();
        Noted.Journal.Clear();

        menu.Ui.ToHomeScreen();

        // Deeper is closed without being shown again on the way down, and Home is shown just once,
        // at the end.
        Assert.Equal(["Pop.Close", "Pop.Close", "Deeper.Close", "Home.Show(-)"], Noted.Journal);
        Assert.Equal(1, menu.Ui.OpenCount);
        Assert.Equal((true, false, false), menu.TopMenu);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_one_screen_home_only_shows_it_again_and_the_bar_follows_its_flag(bool homeTopMenu, bool bar)
    {
        using var menu = new Menu(homeTopMenu);
        menu.Ui.ToHomeScreen();
        Assert.Equal(["Home.Show(-)"], Noted.Journal);
        Assert.Equal(bar, menu.TopMenu.Bar);
        // The two buttons are only checked when the bar shows. With Home alone on the stack there
        // is nothing to go back to, so both are hidden.
        if (bar) Assert.Equal((false, false), (menu.TopMenu.Back, menu.TopMenu.Home));
    }

    [Fact]
    public void A_screen_type_without_a_template_is_logged_and_changes_nothing()
    {
        using var menu = new Menu();
        // An unknown screen type gives null and a logged error instead of an exception, and leaves
        // Home on top.
        Assert.Null(menu.Ui.OpenUI<Bare>());
        Assert.Empty(Noted.Journal);
        Assert.Equal(1, menu.Ui.OpenCount);
        Assert.True(menu.World.Logged(LogLevel.Error, "No screen template is a Bare"));
    }

    [Fact]
    public void The_first_template_of_the_type_is_taken_and_closing_all_then_opening_leaves_one_screen()
    {
        using var menu = new Menu();
        var deeper = menu.Ui.OpenUI<Deeper>()!;
        // Of the two Deeper templates only the second is a popup, so false here means that the
        // first was used.
        Assert.False(deeper.isPopup);
        menu.Ui.CloseAll();
        // CloseAll works from the top down, closes Home as well and shows nothing in between, so
        // the popup opened next is alone on the stack.
        Assert.Equal(["Deeper.Show(-)", "Home.Hide", "Deeper.Close", "Home.Close"], Noted.Journal);
        menu.Ui.OpenUI<Pop>();
        Assert.Equal(1, menu.Ui.OpenCount);
    }

    [Fact]
    public void The_top_menus_back_and_home_buttons_work_the_stack_and_click()
    {
        using var menu = new Menu();
        menu.Ui.OpenUI<Deeper>();
        menu.Ui.OpenUI<Pop>();
        var backend = new Engine.Audio.NullAudioBackend();
        // The recording backend goes in after the two screens have opened, so the count at the end
        // covers only the two button clicks.
        menu.World.World.Audio.Backend = backend;
        menu.World.Runner.RunFrames(2);

        menu.Ui.topMenu!.backBtn!.OnClick.Invoke();
        Assert.IsType<Deeper>(menu.Ui.GetCurrentUI());
        menu.Ui.topMenu.homeBtn!.OnClick.Invoke();
        Assert.IsType<Home>(menu.Ui.GetCurrentUI());
        Assert.Equal(2, backend.Records.Count(r => r.Kind == Engine.Audio.AudioEventKind.Start && r.Clip == ArenaContent.Click));
    }
}
