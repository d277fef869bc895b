/*
 * Opens the session screens state by state at several sizes and measures what is shown, failing
 * with the name of the state that does not fit. Tests drive an OnlineSceneWorld, or the menu
 * through MenuFixture, by clicks and direct state changes, and call CheckLayout after each step.
 * CheckLayout reads the rectangles of the active buttons and texts as they stand at that moment,
 * so the order of steps decides which state is measured. CheckChoice narrows the objects to one
 * panel where others lie beneath it.
 */
using System.Net;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Menus;
using Ragstick.Game.Tests.Online.Net;
using static Ragstick.Game.Online.Screens.OnlineScreensTemplate;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// Every state of the session screens drawn at 1280 × 720 and from 4:3 to 21:9: each button and line lies on the
/// screen, no two buttons overlap, and each line's text fits its box.
/// </summary>
public sealed class SessionScreenLayoutTests
{
    /// <summary>
    /// Width over height gives 16:9, 4:3, 21:9 and 16:9 again; the last is the size at which the
    /// text scale is exactly 1.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 960, 720 }, { 1680, 720 }, { 1920, 1080 } };

    /// <summary>
    /// Takes the persistent scene in too, so that interface objects living outside the active scene
    /// are measured as well.
    /// </summary>
    private static void CheckLayout(GameWorld world, int width, int height, string state) =>
        CheckLayout(world, world.ActiveScene.AllObjects().Concat(world.PersistentScene.AllObjects()), width, height, state);

    private static void CheckLayout(GameWorld world, IEnumerable<SceneObject> objects, int width, int height, string state)
    {
        // Font sizes are given for a height of 1080, so they are scaled before measuring: at 720
        // the factor is 2/3 and a size of 60 is measured as 40.
        var scale = height / 1080f;
        var screen = new UiRect(0f, 0f, width, height);
        // Copied to a list because it is walked several times. The check after it keeps an empty
        // screen from passing, since the loops would then have nothing to fail on.
        var shown = objects.Where(o => o.ActiveInHierarchy).ToList();
        // Connecting shows only its line; every other state has buttons.
        Assert.Contains(shown, o => o.GetComponent<UiButton>() != null || o.GetComponent<UiText>() is { Text.Length: > 0 });
        var buttons = shown.Select(o => o.GetComponent<UiButton>()).OfType<UiButton>().Select(b => (b.Owner.Name, b.Element.WorldCorners.Bounds)).ToList();
        foreach (var (name, rect) in buttons) Assert.True(Inside(rect, screen), $"{state}: {name} at {rect} leaves the {width} x {height} screen");
        // Starting j after i compares each pair once and never a button with itself.
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i].Bounds, buttons[j].Bounds), $"{state}: {buttons[i].Name} and {buttons[j].Name} overlap");
        foreach (var text in shown.Select(o => o.GetComponent<UiText>()).OfType<UiText>().Where(t => t.Text.Length > 0 && t.Enabled))
        {
            var box = text.Element.WorldCorners.Bounds;
            var drawn = world.Graphics.MeasureText(text.Text, text.FontSize * scale).X;
            // Half a pixel is allowed for rounding.
            Assert.True(drawn <= box.Width + 0.5f, $"{state}: '{text.Text}' is {drawn:0} px wide in a {box.Width:0} px box");
            // The text is taken as centred in its box, so the box may reach past the screen's side
            // as long as the letters do not. A box at 100, 200 wide, with 120 of text is checked
            // from 140 to 260.
            Assert.True(Inside(new UiRect(box.X + (box.Width - drawn) / 2f, box.Y, drawn, box.Height), screen), $"{state}: '{text.Text}' leaves the screen");
        }
    }

    private static bool Inside(UiRect r, UiRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.X + r.Width <= screen.X + screen.Width + 0.5f && r.Y + r.Height <= screen.Y + screen.Height + 0.5f;

    /// <summary>
    /// Buttons that touch, or share up to half a pixel, do not count as overlapping. If one ends at
    /// 100, a neighbour starting at 99.6 passes, while one starting at 99 overlaps if their heights
    /// meet as well.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_lan_screens_fit_the_screen(int width, int height)
    {
        // Opened first, because its port is handed to the scene as the discovery port.
        using var requests = new LoopbackPeer();
        using var w = new OnlineSceneWorld(discoveryPort: (ushort)requests.Port, width: width, height: height);
        CheckLayout(w.World, width, height, "lobby");
        w.Click(LobbyHostName);
        CheckLayout(w.World, width, height, "naming the game");
        // W is a wide letter, so 32 of them make a hard case for the width of the box.
        w.HostWindow.hostNameInput!.Text = new string('W', 32);
        CheckLayout(w.World, width, height, "the longest name");
        // Goes back to the lobby, where the join button can be clicked.
        w.Lan.SetState(LANWindowState.Lobby);
        w.Click(LobbyJoinName);
        foreach (var address in new[] { "127.0.0.1", "127.0.0.2", "127.0.0.3" })
        {
            // Each answer is sent from its own loopback address, so the three count as different
            // games although their contents are equal.
            using var host = new LoopbackPeer(address);
            host.Send(new IPEndPoint(IPAddress.Loopback, w.Discovery.LocalPort),
                LoopbackPeer.Datagram(ConnectionWorld.ApplicationId, 1, LoopbackPeer.Answer(7777, new string('W', 32))));
        }
        // The datagrams travel through real sockets, so real time has to pass before the frames
        // that read them.
        Thread.Sleep(50);
        w.Frames(3);
        // Makes sure that all three games are listed; otherwise the layout check could pass on a
        // shorter list.
        Assert.Equal(3, w.World.ActiveScene.AllObjects().Count(o => o.Name == LANClientWindow.HostButtonName));
        CheckLayout(w.World, width, height, "three games listed");
        w.Click(LANClientWindow.HostButtonName);
        CheckLayout(w.World, width, height, "connecting");
        w.Ui.ShowSettingsUI();
        CheckLayout(w.World, width, height, "the settings window's place");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_host_waiting_and_the_local_screen_fit_the_screen(int width, int height)
    {
        // A block, so that this world is disposed before the local one is created.
        using (var w = new OnlineSceneWorld(width: width, height: height))
        {
            w.Click(LobbyHostName);
            w.Click(StartHostName);
            CheckLayout(w.World, width, height, "waiting for the other player");
        }
        using var local = new OnlineSceneWorld(ConnectionMode.Local, width: width, height: height);
        CheckLayout(local.World, width, height, "the local screen");
        local.Click(LocalHostName);
        CheckLayout(local.World, width, height, "hosting on this device");
        // Called directly to reach the joining step without a second player.
        local.Local.ClientConnected();
        CheckLayout(local.World, width, height, "joining on this device");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_choice_of_lan_or_local_play_fits_the_screen(int width, int height)
    {
        using var f = new MenuFixture(width, height, world =>
            OnlineSetup.Use(world, new OnlineSetup(ConnectionMode.LAN, ConnectionWorld.Loopback, OnlineScreensTuning.Shipped!)));
        f.Click(MenuMainPage.Online);
        var selection = f.World.Singletons.Get<NetworkSceneManager>()!.MultiplayerModeSelection!;
        CheckChoice(f, selection, width, height, "the choice");
        f.Click(ModeSelectionTemplate.BackName);
        // Set while the choice is closed, so that the next press of Online brings up the update
        // prompt.
        OnlineMode.Of(f.World).NewerVersion = true;
        f.Click(MenuMainPage.Online);
        CheckChoice(f, selection, width, height, "the update prompt");
        f.Click(ModeSelectionTemplate.UpdateName);
        CheckChoice(f, selection, width, height, "no store page");
    }

    // The menu's own buttons lie under the sheet, which keeps them from presses: only the choice's (or the prompt's over it) are looked at.
    private static void CheckChoice(MenuFixture f, MultiplayerModeSelection selection, int width, int height, string state)
    {
        var prompt = selection.UpdatePanel!;
        // The prompt lies over the choice, so while it is active only its own objects are
        // compared; buttons of both together would be reported as overlapping.
        var objects = prompt.ActiveSelf ? prompt.SelfAndDescendants() : selection.Owner.SelfAndDescendants();
        CheckLayout(f.World, objects, width, height, state);
    }
}
