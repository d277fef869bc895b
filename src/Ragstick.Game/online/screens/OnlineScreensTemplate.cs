/*
 * Build makes the canvas, the backdrop and the manager first, because the manager's Quit is the
 * leave action handed to the screen builders. Each private builder then lays out one screen or
 * window from shared widgets and stores the controls in the fields of the component that runs it.
 * Hosting, joining and switching windows are left to those components; only layout, names, texts
 * and the ways back are settled here. Positions are computed from the tuning's sizes, so a changed
 * size moves its neighbours too.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Match;
using static Ragstick.Game.Online.Screens.SessionWidgets;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// Builds the online scene's screens on one canvas: the local mode's connection screen, the LAN mode's (lobby, host
/// and client windows) and the player settings window, with the screens' manager that switches them.
/// Each screen's corner button and Escape lead back: from a window to the lobby, from the lobby or the local screen
/// out of the online mode. The screens attach their buttons' actions themselves.
/// </summary>
public static class OnlineScreensTemplate
{
    /// <summary>
    /// Lower than ModeSelectionTemplate.CanvasOrder (300), whose canvas survives scene loads and
    /// can be present together with this one.
    /// </summary>
    public const int CanvasOrder = 10;

    // Names of the controls (scripts and tests find them by name).
    public const string LocalScreenName = "LocalConnection";
    public const string LocalHostName = "LocalHostButton";
    public const string LocalJoinName = "LocalJoinButton";
    public const string LocalBackName = "LocalBackButton";
    public const string LanScreenName = "LanConnection";
    public const string LobbyName = "LanLobby";
    public const string LobbyHostName = "LobbyHostButton";
    public const string LobbyJoinName = "LobbyJoinButton";
    public const string LobbyBackName = "LobbyBackButton";
    public const string HostWindowName = "LanHost";
    public const string HostNameFieldName = "HostNameField";
    public const string NewNameName = "NewNameButton";
    public const string StartHostName = "StartHostButton";
    /// <summary>
    /// The host window's corner button carries this name: stopping the host is its way back to the
    /// lobby.
    /// </summary>
    public const string StopHostName = "StopHostButton";
    public const string ClientWindowName = "LanClient";
    public const string FoundHostsName = "FoundHosts";
    public const string RefreshName = "RefreshButton";
    public const string ClientBackName = "ClientBackButton";
    public const string SettingsName = "SettingsWindow";
    public const string LeaveName = "LeaveButton";
    /// <summary>
    /// Shared by the status lines of the local screen, the host window and the client window, so a
    /// search by this name has to start from the wanted screen.
    /// </summary>
    public const string InfoName = "Info";

    /// <summary>The screens and their manager; <paramref name="nameLimit"/> is the most units of a game's name discovery carries.</summary>
    public static NetworkUIManager Build(GameWorld world, OnlineScreensTuning tuning, int nameLimit)
    {
        var canvas = UiFactory.Canvas(world, "OnlineScreens", CanvasOrder).Owner;
        var backdrop = MenuWidgets.Backdrop(canvas, "Backdrop", tuning.Look.Backdrop).Owner;
        var manager = canvas.AddComponent(new NetworkUIManager { backdrop = backdrop });
        // One delegate serves the local screen, the LAN screen with its lobby, and the settings
        // window, so leaving takes the same path from each.
        Action leave = manager.Quit;
        manager.localConnectionUI = BuildLocal(canvas, tuning, leave);
        manager.lanConnectionUI = BuildLan(canvas, tuning, nameLimit, leave);
        manager.settingsUI = SettingsWindowTemplate.Build(world, canvas, tuning, SettingsName, LeaveName, leave);
        return manager;
    }

    private static LocalConnectionUI BuildLocal(SceneObject canvas, OnlineScreensTuning tuning, Action leave)
    {
        var (look, texts) = (tuning.Look, tuning.Local);
        var screen = Screen(canvas, LocalScreenName);
        var panel = Panel(screen, "Panel", look, look.PanelSize).Owner;
        Title(panel, look, texts.Title);
        // The line sits in the panel and not in the buttons' holder, so it stays visible when a
        // start hides the holder.
        var info = Line(panel, InfoName, texts.IdleText, look, new Vector2(0f, look.TitlePosition.Y - 2f * look.LineHeight), look.PanelSize.X, look.FontSize);
        // The group lets LocalConnectionUI take both buttons away with one SetActive call.
        var holder = MenuWidgets.Group(panel, "Buttons", new Vector2(look.PanelSize.X, look.ButtonSize.Y), MenuWidgets.Centre, new Vector2(0f, -look.LineHeight)).Owner;
        var (left, right) = Pair(look, 0f);
        var host = Button(holder, LocalHostName, texts.HostLabel, look, left);
        var join = Button(holder, LocalJoinName, texts.JoinLabel, look, right);
        // LocalConnectionUI has no field for this button and attaches nothing to it, so both the
        // press and Escape get their action here.
        Back(screen, LocalBackName, texts.BackLabel, look, leave, leave);
        return screen.AddComponent(new LocalConnectionUI
        {
            connectionButtonsHolder = holder, hostButton = host, clientButton = join, infoText = info, Texts = texts,
        });
    }

    private static LANConnectionUI BuildLan(SceneObject canvas, OnlineScreensTuning tuning, int nameLimit, Action leave)
    {
        var screen = Screen(canvas, LanScreenName);
        // Escape while connecting, when the client's window shows no way back: out of the online mode.
        MenuWidgets.OnBack(screen, leave);
        var ui = screen.AddComponent(new LANConnectionUI());
        ui.lobbyWindow = BuildLobby(screen, tuning, leave);
        ui.hostWindow = BuildHostWindow(screen, tuning, nameLimit);
        ui.clientWindow = BuildClientWindow(screen, tuning);
        return ui;
    }

    private static LANLobbyWindow BuildLobby(SceneObject screen, OnlineScreensTuning tuning, Action leave)
    {
        var (look, lan) = (tuning.Look, tuning.Lan);
        var window = Screen(screen, LobbyName);
        var panel = Panel(window, "Panel", look, look.PanelSize).Owner;
        Title(panel, look, lan.Title);
        var (left, right) = Pair(look, 0f);
        var host = Button(panel, LobbyHostName, lan.HostLabel, look, left);
        var join = Button(panel, LobbyJoinName, lan.JoinLabel, look, right);
        // As on the local screen, the window's component does not know this button, so both
        // actions are passed.
        Back(window, LobbyBackName, lan.BackLabel, look, leave, leave);
        return window.AddComponent(new LANLobbyWindow { hostButton = host, clientButton = join });
    }

    private static LANHostWindow BuildHostWindow(SceneObject screen, OnlineScreensTuning tuning, int nameLimit)
    {
        var (look, lan) = (tuning.Look, tuning.Lan);
        var window = Screen(screen, HostWindowName);
        // Added before the controls because the stop button below needs its OnStopHostClicked.
        // Settings must be set before Initialize runs, which builds the cleaning pattern from it
        // once; without it names are only trimmed and cut.
        var host = window.AddComponent(new LANHostWindow { Settings = lan, NameLimit = nameLimit });
        var panel = Panel(window, "Panel", look, look.PanelSize).Owner;
        Title(panel, look, lan.NameCaption);
        // Same position as the name group below: the window shows one of the two at a time,
        // swapping them when the server has started.
        host.infoText = Line(panel, InfoName, lan.WaitingText, look, new Vector2(0f, look.LineHeight), look.PanelSize.X, look.FontSize);

        // The name field with the button that proposes another name beside it.
        var width = lan.NameFieldSize.X + look.ButtonGap + look.SmallButtonSize.X;
        // The width is the field, a gap and the small button. With 400, 20 and 120 it is 540: the
        // field at the left edge ends at 400 and the button at the right edge starts at 420.
        var holder = MenuWidgets.Group(panel, "Name", new Vector2(width, lan.NameFieldSize.Y), MenuWidgets.Centre, new Vector2(0f, look.LineHeight)).Owner;
        // Starts empty; Initialize fills in a random name. The limit given here does not replace
        // the cut in SanitizeHostName, since a replacement longer than its match can lengthen the
        // name.
        var field = MenuWidgets.At(UiFactory.InputField(holder, HostNameFieldName, lan.NameFieldSize, "", nameLimit), MenuWidgets.MiddleLeft, Vector2.Zero);
        if (field.TextComponent is { } text) text.FontSize = look.FontSize;
        host.hostNameHolder = holder;
        host.hostNameInput = field;
        host.randomizeHostNameButton = Button(holder, NewNameName, lan.RandomizeLabel, look, look.SmallButtonSize, MenuWidgets.MiddleRight, Vector2.Zero,
            look.BackButton, look.SmallFontSize);
        host.startHostButton = Button(panel, StartHostName, lan.StartLabel, look, new Vector2(0f, -look.LineHeight - look.ButtonSize.Y / 2f));
        // Only one action is passed, for Escape: LANHostWindow.Initialize attaches the press
        // itself, and a second one here would stop the host twice per press.
        host.stopHostButton = Back(window, StopHostName, lan.StopLabel, look, host.OnStopHostClicked);
        return host;
    }

    private static LANClientWindow BuildClientWindow(SceneObject screen, OnlineScreensTuning tuning)
    {
        var (look, lan) = (tuning.Look, tuning.Lan);
        var window = Screen(screen, ClientWindowName);
        var client = window.AddComponent(new LANClientWindow
        {
            discoveredHostButtonPrefab = HostButtonTemplate(tuning), refreshHostsInterval = lan.RefreshHostsInterval, Settings = lan,
        });
        var panel = Panel(window, "Panel", look, look.PanelSize).Owner;
        Title(panel, look, lan.ListCaption);
        client.infoText = Line(panel, InfoName, lan.ConnectingText, look, Vector2.Zero, look.PanelSize.X, look.FontSize);
        var view = UiFactory.ScrollGrid(panel, FoundHostsName, lan.ListSize, lan.HostButtonSize, new Vector2(0f, look.ButtonGap / 2f),
            new UiPadding(look.ButtonGap / 2f, look.ButtonGap / 2f, look.ButtonGap / 2f, look.ButtonGap / 2f));
        MenuWidgets.At(view.Element, MenuWidgets.Centre, new Vector2(0f, look.TitlePosition.Y - look.LineHeight - lan.ListSize.Y / 2f));
        // The list is the scrolled content, where the copied buttons go; the view is the whole
        // scrolling frame around it. A view without content would fail here, while building.
        client.discoveredHostButtonList = view.Content!.Owner;
        client.discoveredHostButtonView = view.Owner;
        // Keeps the button's lower edge one gap above the panel's bottom: panel height 800, gap 20
        // and button height 60 give -350, so the button ends at -380.
        var refreshY = -look.PanelSize.Y / 2f + look.ButtonGap + look.SmallButtonSize.Y / 2f;
        client.refreshHostsButton = Button(panel, RefreshName, lan.RefreshLabel, look, look.SmallButtonSize, MenuWidgets.Centre, new Vector2(0f, refreshY),
            look.Button, look.SmallFontSize);
        client.backButton = Back(window, ClientBackName, lan.BackLabel, look, client.OnBackClicked);
        return client;
    }

    /// <summary>One found game's button, detached: the client's window copies it into its list for every game.</summary>
    private static SceneObject HostButtonTemplate(OnlineScreensTuning tuning)
    {
        var holder = new SceneObject("HostButtonTemplates");
        // The caption is empty because it differs per game. The size is the same HostButtonSize
        // that the list's grid receives, so copies match their cells.
        return Button(holder, LANClientWindow.HostButtonName, "", tuning.Look, tuning.Lan.HostButtonSize, MenuWidgets.Centre, Vector2.Zero,
            tuning.Look.Button, tuning.Look.FontSize).Owner;
    }
}
