using System.Net;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Tests.Online.Net;
using static Ragstick.Game.Online.Screens.OnlineScreensTemplate;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The LAN connection screen as a player meets it: its lobby, host and client windows one at a time, the searches
/// and refreshes it sends (caught by a socket where hosts would listen), the refresh lock, the games it lists from
/// crafted answers, and discovery stopped whenever the screen hides.
/// </summary>
public sealed class LanConnectionScreenTests : IDisposable
{
    private readonly LoopbackPeer requests = new();
    private readonly OnlineSceneWorld w;

    public LanConnectionScreenTests() => w = new OnlineSceneWorld(discoveryPort: (ushort)requests.Port);

    public void Dispose()
    {
        w.Dispose();
        requests.Dispose();
    }

    /// <summary>Search requests (a 9-byte header) that reached the socket since the last call.</summary>
    private int NewRequests()
    {
        Thread.Sleep(30);
        return requests.Take().Count(d => d.Length == 9);
    }

    private static readonly string[] Windows = [LobbyName, HostWindowName, ClientWindowName];

    private string[] ShownWindows() => Windows.Where(w.IsShown).ToArray();

    /// <summary>An answer from a host at <paramref name="from"/> (a loopback address) reaching the searching window.</summary>
    private void Answer(string from, string name, ushort port = 7777)
    {
        using var host = new LoopbackPeer(from);
        host.Send(new IPEndPoint(IPAddress.Loopback, w.Discovery.LocalPort), LoopbackPeer.Datagram(ConnectionWorld.ApplicationId, 1, LoopbackPeer.Answer(port, name)));
        Thread.Sleep(30);
        w.Frames(2);
    }

    private List<string> ListedGames() =>
        w.World.ActiveScene.AllObjects().Where(o => o.Name == LANClientWindow.HostButtonName && o.ActiveInHierarchy)
            .Select(o => o.GetComponentInChildren<UiText>()!.Text).ToList();

    [Fact]
    public void The_screen_opens_at_the_lobby_and_shows_one_window_at_a_time()
    {
        Assert.Equal(LANWindowState.Lobby, w.Lan.CurrentState);
        Assert.Equal([LobbyName], ShownWindows());
        w.Click(LobbyJoinName);
        Assert.Equal([ClientWindowName], ShownWindows());
        w.Click(ClientBackName);
        Assert.Equal([LobbyName], ShownWindows());
        w.Click(LobbyHostName);
        Assert.Equal([HostWindowName], ShownWindows());
        w.Escape();
        Assert.Equal([LobbyName], ShownWindows());
        w.Lan.Hide();
        Assert.Equal(LANWindowState.None, w.Lan.CurrentState);
        Assert.Empty(ShownWindows());
        // From none to none hides nothing and shows nothing.
        w.Lan.SetState(LANWindowState.None);
        Assert.Empty(ShownWindows());
    }

    [Fact]
    public void Asking_for_the_window_already_shown_changes_nothing()
    {
        w.Click(LobbyJoinName);
        Assert.Equal(1, NewRequests());
        Answer("127.0.0.1", "Den");
        w.Lan.SetState(LANWindowState.Client);
        w.Frames(2);
        // Not shown again: no new search and the list kept.
        Assert.Equal(0, NewRequests());
        Assert.Equal(["Den"], ListedGames());
    }

    [Fact]
    public void The_first_showing_of_the_clients_window_searches_once_and_every_later_one_searches_again()
    {
        w.Click(LobbyJoinName);
        Assert.Equal(1, NewRequests());
        w.Click(ClientBackName);
        w.Click(LobbyJoinName);
        Assert.Equal(1, NewRequests());
        Assert.True(w.Discovery.IsClient);

        // With the screen hidden and shown again, discovery starts anew (one request) and the window refreshes (one more).
        w.Lan.Hide();
        Assert.False(w.Discovery.IsRunning);
        w.Lan.Show();
        w.Click(LobbyJoinName);
        Assert.Equal(2, NewRequests());
    }

    [Fact]
    public void Five_presses_of_refresh_within_five_seconds_refresh_once_in_real_time()
    {
        w.Click(LobbyJoinName);
        NewRequests();
        // The lock counts real seconds: a paused game does not hold it.
        w.World.Time.TimeScale = 0f;
        for (var i = 0; i < 5; i++)
        {
            w.Click(RefreshName);
            w.Run(0.95);
        }
        Assert.Equal(1, NewRequests());
        Assert.True(w.ClientWindow.RefreshLocked);
        w.Run(0.3);
        Assert.False(w.ClientWindow.RefreshLocked);
        w.Click(RefreshName);
        Assert.Equal(1, NewRequests());
    }

    [Fact]
    public void A_refresh_forgets_the_games_listed_and_lists_what_answers_again()
    {
        w.Click(LobbyJoinName);
        Answer("127.0.0.1", "Old");
        Assert.Equal(["Old"], ListedGames());
        w.Click(RefreshName);
        Assert.Empty(ListedGames());
        Answer("127.0.0.1", "New");
        Assert.Equal(["New"], ListedGames());
    }

    [Fact]
    public void Leaving_the_clients_window_during_the_refresh_wait_frees_the_refresh_button()
    {
        w.Click(LobbyJoinName);
        w.Click(RefreshName);
        NewRequests();
        w.Click(ClientBackName);
        w.Click(LobbyJoinName);
        Assert.False(w.ClientWindow.RefreshLocked);
        NewRequests();
        w.Click(RefreshName);
        Assert.Equal(1, NewRequests());
    }

    public static TheoryData<string, string> Hiders => new()
    {
        { "the client's window searching", LobbyJoinName },
        { "the host answering, the client's window never opened", StartHostName },
    };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void Hiding_the_screen_stops_discovery(string what, string lastPress)
    {
        // Its own world: a host answers on the discovery port, which the request socket here holds.
        using var own = new OnlineSceneWorld();
        if (lastPress == StartHostName) own.Click(LobbyHostName);
        own.Click(lastPress);
        Assert.True(own.Discovery.IsRunning, what);
        own.Lan.Hide();
        Assert.False(own.Discovery.IsRunning, what);
    }

    [Fact]
    public void Each_answering_address_is_one_game_named_as_it_answers()
    {
        w.Click(LobbyJoinName);
        Answer("127.0.0.1", "Den of Test");
        Answer("127.0.0.2", "");
        Assert.Equal(["Den of Test", w.ClientWindow.Settings!.FallbackName], ListedGames());
        // The same host answering again renames its game; it is not listed twice.
        Answer("127.0.0.1", "Den renamed");
        Assert.Equal(["Den renamed", w.ClientWindow.Settings.FallbackName], ListedGames());
    }

    [Fact]
    public void Pressing_a_game_shows_only_the_connecting_line_and_connects_to_the_port_it_announced()
    {
        w.Click(LobbyJoinName);
        Answer("127.0.0.1", "Den", port: 40123);
        w.Click(LANClientWindow.HostButtonName);
        Assert.Equal([false, false, false], new[] { w.IsShown(ClientBackName), w.IsShown(RefreshName), w.IsShown(FoundHostsName) });
        Assert.Equal(w.ClientWindow.Settings!.ConnectingText, w.TextOf($"{ClientWindowName}/{InfoName}"));
        Assert.True(w.World.Net.IsClient);
        Assert.Equal(40123, w.Connection.Transport!.Port);
        // The window shown again is back to browsing.
        w.Lan.SetState(LANWindowState.Lobby);
        w.Lan.SetState(LANWindowState.Client);
        Assert.True(w.IsShown(ClientBackName) && w.IsShown(RefreshName) && w.IsShown(FoundHostsName));
        Assert.False(w.IsShown($"{ClientWindowName}/{InfoName}"));
    }
}
