using Ragstick.Engine;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Online.Screens;
using static Ragstick.Game.Online.Screens.OnlineScreensTemplate;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// Two devices in the online scene on loopback, each played through its screens as a player would: one hosts, the
/// other joins, and both reach the player settings window's place with the same teams.
/// </summary>
public sealed class OnlineSessionTests
{
    private static void BothAtTheSettings(OnlineSceneWorld host, OnlineSceneWorld client)
    {
        Assert.True(ConnectionWorld.RunUntil(() => host.IsShown(SettingsName) && client.IsShown(SettingsName), 20, host, client),
            "both devices did not reach the settings window");
        Assert.False(host.IsShown(LanScreenName) || host.IsShown(LocalScreenName));
        Assert.False(client.IsShown(LanScreenName) || client.IsShown(LocalScreenName));
        // Each device's own player is the one it customises: the host's on the host, the joining player's on the other.
        Assert.True(host.IsShown($"{SettingsWindowTemplate.HostViewName}/Customization"));
        Assert.False(host.IsShown($"{SettingsWindowTemplate.JoinViewName}/Customization"));
        Assert.True(client.IsShown($"{SettingsWindowTemplate.JoinViewName}/Customization"));
        Assert.False(client.IsShown($"{SettingsWindowTemplate.HostViewName}/Customization"));
        // The host's record is team 0 and the joining player's team 1, on both devices.
        foreach (var side in new[] { host, client })
            Assert.Equal([(0UL, 0), (1UL, 1)], side.Game.Records.Select(r => (r.PeerId, r.TeamIndex)));
    }

    /// <summary>Two devices in the local mode, met through their screens at the settings window; the joining one has left <paramref name="matchesLeft"/> matches before.</summary>
    private static Devices MeetOnThisDevice(int? matchesLeft = null)
    {
        var port = OnlineSceneWorld.FreePort();
        var devices = new Devices(new OnlineSceneWorld(ConnectionMode.Local, gamePort: port), new OnlineSceneWorld(ConnectionMode.Local, gamePort: port));
        try
        {
            if (matchesLeft is { } count) devices.Client.World.Storage.Preferences.SetInt("Wifi_Match_Count", count);
            devices.Host.Click(LocalHostName);
            devices.Client.Click(LocalJoinName);
            BothAtTheSettings(devices.Host, devices.Client);
            return devices;
        }
        catch
        {
            devices.Dispose();
            throw;
        }
    }

    private sealed record Devices(OnlineSceneWorld Host, OnlineSceneWorld Client) : IDisposable
    {
        public void Dispose()
        {
            Client.Dispose();
            Host.Dispose();
        }
    }

    [Fact]
    public void Through_the_lan_screens_a_player_hosts_another_finds_the_game_and_both_reach_the_settings()
    {
        using var host = new OnlineSceneWorld();
        host.Click(LobbyHostName);
        host.Click(StartHostName);
        Assert.True(host.Discovery.IsServer);
        using var client = new OnlineSceneWorld(discoveryPort: (ushort)host.Discovery.LocalPort);
        client.Click(LobbyJoinName);
        Assert.True(ConnectionWorld.RunUntil(() => client.IsShown(Ragstick.Game.Online.Screens.LANClientWindow.HostButtonName), 10, host, client),
            "the host's game was not listed");
        client.Click(Ragstick.Game.Online.Screens.LANClientWindow.HostButtonName);
        BothAtTheSettings(host, client);
        // The full game stops answering searches; the joined device stopped searching.
        Assert.False(host.Discovery.IsRunning);
        Assert.False(client.Discovery.IsRunning);
    }

    [Fact]
    public void In_the_local_mode_both_meet_on_this_devices_address_and_reach_the_settings()
    {
        using var devices = MeetOnThisDevice();
        Assert.Equal(ConnectionMode.Local, devices.Host.Ui.Connection);
        Assert.Equal(ConnectionMode.Local, devices.Client.Ui.Connection);
    }

    [Fact]
    public void Leaving_from_the_settings_window_place_ends_the_session_on_this_device()
    {
        using var devices = MeetOnThisDevice();
        var (host, client) = (devices.Host, devices.Client);

        client.Click(LeaveName);
        Assert.True(client.Game.IsQuitting);
        Assert.True(ConnectionWorld.RunUntil(() => !client.World.Net.IsListening && host.World.Net.ConnectedClientIds.Count == 1, 10, host, client),
            "the leaving device's session did not end");
    }

    // the count of online matches left before → whether this one had started → the count after leaving it
    [Theory]
    [InlineData(null, false, null)]
    [InlineData(null, true, 1)]
    [InlineData(2, true, 3)]
    [InlineData(2, false, 2)]
    public void Leaving_counts_the_match_only_when_it_had_started(int? before, bool started, int? after)
    {
        using var devices = MeetOnThisDevice(before);
        var (host, client) = (devices.Host, devices.Client);
        var preferences = client.World.Storage.Preferences;
        if (started)
        {
            using (host.World.MakeCurrent()) host.Game.PlayerReady();
            using (client.World.MakeCurrent()) client.Game.PlayerReady();
            Assert.True(ConnectionWorld.RunUntil(() => host.Game.MatchStarted && client.Game.MatchStarted, 20, host, client), "the match did not start");
        }

        // Once a round opens its screen replaces the settings window, so the leaving goes through the screens' manager.
        using (client.World.MakeCurrent()) client.Ui.Quit();
        Assert.True(client.Game.IsQuitting);
        Assert.Equal(after, preferences.HasKey("Wifi_Match_Count") ? preferences.GetInt("Wifi_Match_Count") : null);
    }

    private static readonly NetworkSkinType[] OfferedSkins = [NetworkSkinType.Space_Explorer, NetworkSkinType.Robo_Ranger];

    /// <summary>Both devices offer the same two weapons (sword, hammer) and two skins, in the same order.</summary>
    private static void OfferTheSameTables(params OnlineSceneWorld[] sides)
    {
        foreach (var side in sides)
        {
            WeaponDefinition[] weapons = [new(NetworkWeaponType.Sword, "sword", new SceneObject("Sword")), new(NetworkWeaponType.Hammer, "hammer", new SceneObject("Hammer"))];
            var skins = OfferedSkins.Select(skin =>
            {
                var template = new SceneObject(skin.ToString());
                template.AddComponent(new NetworkSkin { Type = skin });
                return template;
            }).ToArray();
            side.Game.PlayerSettings!.SetTables(weapons, skins);
        }
    }

    private static PlayerView View(OnlineSceneWorld side, bool host) => host ? side.SettingsWindow.HostPlayerView! : side.SettingsWindow.JoinPlayerView!;

    [Fact]
    public void Each_player_picks_through_its_own_menus_and_the_other_device_shows_the_choice()
    {
        using var devices = MeetOnThisDevice();
        var (host, client) = (devices.Host, devices.Client);
        OfferTheSameTables(host, client);
        var presets = host.Game.PlayerSettings!.ColorPresets;

        // The host: the hammer (card 0 is the random weapon, then the offered weapons in order).
        host.Click($"{SettingsWindowTemplate.HostViewName}/Customization/{SettingsWindowTemplate.WeaponButtonName}");
        Assert.True(host.IsShown(SettingsWindowTemplate.WeaponMenuName));
        host.Click($"{SettingsWindowTemplate.WeaponMenuName}/{SettingsWindowTemplate.WeaponCardName}2");
        Assert.False(host.IsShown(SettingsWindowTemplate.WeaponMenuName));
        // The joining player: the two-tone skin, then colour preset 2.
        client.Click($"{SettingsWindowTemplate.JoinViewName}/Customization/{SettingsWindowTemplate.SkinButtonName}");
        client.Click($"{SettingsWindowTemplate.SkinMenuName}/{SettingsWindowTemplate.SkinCardName(NetworkSkinType.Robo_Ranger)}");
        client.Click($"{SettingsWindowTemplate.JoinViewName}/Customization/{SettingsWindowTemplate.ColourButtonName}");
        client.Click($"{SettingsWindowTemplate.ColourMenuName}/{SettingsWindowTemplate.ColourCardName}2");
        // Each choice reaches the other device by a call, later on a busy machine.
        bool BothShow(OnlineSceneWorld side) =>
            View(side, host: true).StickmanDummyUI!.CurrentWeaponSlot?.WeaponType == NetworkWeaponType.Hammer
            && View(side, host: false).StickmanDummyUI!.CurrentSkinSlot?.SkinType == NetworkSkinType.Robo_Ranger
            && View(side, host: false).StickmanDummyUI!.bodyImage!.Color == presets[2];
        ConnectionWorld.RunUntil(() => BothShow(host) && BothShow(client), 10, host, client);

        Assert.Equal(1, host.Game.PlayerSettings.SelectedWeaponIndex);
        Assert.Equal((1, 2), (client.Game.PlayerSettings!.SelectedSkinIndex, client.Game.PlayerSettings.SelectedColorIndex));
        foreach (var side in new[] { host, client })
        {
            // The host's figure holds the hammer in the blue pictures on both devices.
            var hostFigure = View(side, host: true).StickmanDummyUI!;
            Assert.Equal(NetworkWeaponType.Hammer, hostFigure.CurrentWeaponSlot?.WeaponType);
            Assert.EndsWith(".Blue", hostFigure.CurrentWeaponSlot!.Images[0].Sprite!.Name);
            Assert.Equal("Hammer", View(side, host: true).WeaponName!.Text);
            // The joining player's figure wears the two-tone skin in preset 2, its body in the same colour.
            var joinFigure = View(side, host: false).StickmanDummyUI!;
            Assert.Equal(NetworkSkinType.Robo_Ranger, joinFigure.CurrentSkinSlot?.SkinType);
            Assert.Equal(presets[2], joinFigure.bodyImage!.Color);
            Assert.Equal(presets[2], joinFigure.CurrentSkinSlot!.Images[1].Color);
        }
    }

    [Fact]
    public void Go_on_each_device_marks_its_player_ready_on_the_other_and_both_reach_the_match()
    {
        using var devices = MeetOnThisDevice();
        var (host, client) = (devices.Host, devices.Client);
        var ready = $"{SettingsWindowTemplate.JoinViewName}/Figure/ReadyText";

        client.Click($"{SettingsWindowTemplate.GoName}");
        // The joining device shows the ready notice in place of the previews and the centre panel.
        Assert.True(client.IsShown(SettingsWindowTemplate.ReadyPanelName));
        Assert.False(client.IsShown(SettingsWindowTemplate.JoinViewName) || client.IsShown(SettingsWindowTemplate.GoName));
        Assert.True(client.IsShown(SettingsWindowTemplate.MapSelectionName));
        Assert.True(ConnectionWorld.RunUntil(() => host.IsShown(ready), 10, host, client), "the host did not see the joining player ready");
        Assert.False(host.IsShown($"{SettingsWindowTemplate.HostViewName}/Figure/ReadyText"));
        Assert.False(host.Game.MatchStarted);

        host.Click($"{SettingsWindowTemplate.GoName}");
        Assert.True(ConnectionWorld.RunUntil(() => host.Game.MatchStarted && client.Game.MatchStarted, 20, host, client), "the match did not start");
        Assert.True(ConnectionWorld.RunUntil(() => !host.IsShown(SettingsName) && !client.IsShown(SettingsName), 20, host, client),
            "the settings window did not give way to the match");
        // Nothing of the session screens covers the arena then.
        Assert.False(host.Ui.backdrop!.ActiveSelf || client.Ui.backdrop!.ActiveSelf);
    }

    [Fact]
    public void The_views_know_whose_player_they_show_before_the_window_first_opens()
    {
        // The host takes calls from the joining device for the joining player's view only (see the forged calls of
        // PlayerViewTests), so the host's view must be marked as such before a call can arrive.
        using var host = new OnlineSceneWorld(ConnectionMode.Local, gamePort: OnlineSceneWorld.FreePort());
        var (hostView, joinView) = (host.SettingsWindow.HostPlayerView!, host.SettingsWindow.JoinPlayerView!);
        Assert.False(host.IsShown(SettingsName));
        Assert.Equal((true, 0), (hostView.isHostView, hostView.team));
        Assert.Equal((false, 1), (joinView.isHostView, joinView.team));
    }

    [Fact]
    public void The_hosts_arena_choice_and_pool_reach_the_joining_device_and_the_chosen_arena_is_played()
    {
        using var devices = MeetOnThisDevice();
        var (host, client) = (devices.Host, devices.Client);
        var (hostArenas, clientArenas) = ((NetworkArenaManager)host.Game.ArenaManager!, (NetworkArenaManager)client.Game.ArenaManager!);
        var name = $"{SettingsWindowTemplate.MapSelectionName}/ArenaName";
        var tick = $"{SettingsWindowTemplate.MapSelectionName}/{SettingsWindowTemplate.TickName}";
        // The joining device's window fills its arena choice once the host's state has reached it.
        Assert.True(ConnectionWorld.RunUntil(() => client.TextOf(name) == host.TextOf(name), 10, host, client),
            $"the joining device shows '{client.TextOf(name)}', the host '{host.TextOf(name)}'");
        Assert.False(client.IsShown(tick));

        // Two steps from the random draw: arena 1, shown by name on both; its tick taken off the draw on both.
        host.Click($"{SettingsWindowTemplate.MapSelectionName}/{SettingsWindowTemplate.NextArenaName}");
        host.Click($"{SettingsWindowTemplate.MapSelectionName}/{SettingsWindowTemplate.NextArenaName}");
        host.Click(tick);
        Assert.True(ConnectionWorld.RunUntil(() => client.TextOf(name) == hostArenas.ArenaName(1) && !clientArenas.IsRandomMapAllowed(1), 10, host, client),
            "the joining device did not follow the host's arena and pool");
        Assert.False(hostArenas.IsRandomMapAllowed(1));
        Assert.False(client.SettingsWindow.MapSelection!.randomCheckButton!.IsChecked);
        Assert.True(clientArenas.IsRandomMapAllowed(0) && clientArenas.IsRandomMapAllowed(2));
        // The joining device's arrows change nothing.
        client.SettingsWindow.MapSelection.NextArena();
        ConnectionWorld.RunUntil(() => false, 0.3, host, client);
        Assert.Equal(hostArenas.ArenaName(1), client.TextOf(name));

        using (client.World.MakeCurrent()) client.SettingsWindow.CenterMenu!.OnGoClicked();
        using (host.World.MakeCurrent()) host.SettingsWindow.CenterMenu!.OnGoClicked();
        Assert.True(ConnectionWorld.RunUntil(() => hostArenas.CurrentMapIndex == 1 && clientArenas.CurrentMapIndex == 1, 20, host, client),
            "the chosen arena was not played on both");
    }

    /// <summary>Both press Go and run until the first round is being fought on both devices.</summary>
    private static void Fight(Devices devices)
    {
        var (host, client) = (devices.Host, devices.Client);
        client.Click(SettingsWindowTemplate.GoName);
        host.Click(SettingsWindowTemplate.GoName);
        Assert.True(ConnectionWorld.RunUntil(() => host.Game.IsMatchInProgress && client.Game.IsMatchInProgress, 30, host, client),
            "the first round was not fought on both devices");
    }

    private static bool BothPaused(Devices d, bool paused) =>
        new[] { d.Host, d.Client }.All(side => side.World.Time.TimeScale == (paused ? 0f : 1f) && side.IsShown(Ragstick.Game.Online.UI.MatchPopupsTemplate.PauseName) == paused);

    [Fact]
    public void Escape_on_either_device_and_a_window_losing_focus_pause_both_with_the_popup_and_either_resumes_both()
    {
        using var devices = MeetOnThisDevice();
        var (host, client) = (devices.Host, devices.Client);
        Fight(devices);

        client.Escape();
        Assert.True(ConnectionWorld.RunUntil(() => BothPaused(devices, true), 10, host, client), "Escape on the joining device did not pause both");
        host.Escape();
        Assert.True(ConnectionWorld.RunUntil(() => BothPaused(devices, false), 10, host, client), "Escape on the host did not resume both");

        host.World.Suspension.SetPaused(true);
        Assert.True(ConnectionWorld.RunUntil(() => BothPaused(devices, true), 10, host, client), "the host's window losing focus did not pause both");
        host.World.Suspension.SetPaused(false);
        ConnectionWorld.RunUntil(() => false, 0.3, host, client);
        Assert.True(BothPaused(devices, true), "the focus coming back resumed the match on its own");
        client.Click($"{Ragstick.Game.Online.UI.MatchPopupsTemplate.PauseName}/{Ragstick.Game.Online.UI.MatchPopupsTemplate.ResumeName}");
        Assert.True(ConnectionWorld.RunUntil(() => BothPaused(devices, false), 10, host, client), "the resume button did not resume both");
        Assert.True(host.Game.IsMatchInProgress && client.Game.IsMatchInProgress);
    }

    [Fact]
    public void The_joining_player_leaving_from_the_pause_is_told_to_the_host_whose_popup_leads_it_home()
    {
        using var devices = MeetOnThisDevice();
        var (host, client) = (devices.Host, devices.Client);
        host.World.Scenes.Registry.Register(Ragstick.Game.Menus.MenuScene.Name, Ragstick.Game.Menus.MenuScene.BuildIndex, _ => { });
        Fight(devices);
        const string popup = Ragstick.Game.Online.UI.MatchPopupsTemplate.DisconnectName;

        client.Escape();
        Assert.True(ConnectionWorld.RunUntil(() => BothPaused(devices, true), 10, host, client));
        client.Click($"{Ragstick.Game.Online.UI.MatchPopupsTemplate.PauseName}/{Ragstick.Game.Online.UI.MatchPopupsTemplate.LeaveName}");
        Assert.True(ConnectionWorld.RunUntil(() => host.IsShown(popup), 15, host, client), "the host was not told");
        Assert.Equal("Your opponent left the match.", host.TextOf($"{popup}/Message"));
        // The one who left was not paused on the way, and does not leave the host paused either.
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.False(client.IsShown(popup));

        host.Click($"{popup}/MainMenuButton");
        Assert.True(ConnectionWorld.RunUntil(() => host.World.ActiveScene?.Name == Ragstick.Game.Menus.MenuScene.Name, 10, host, client),
            "the host did not go back to the menu");
        Assert.False(host.World.Net.IsListening);
        Assert.Equal(1, host.World.Storage.Preferences.GetInt("Wifi_Match_Count", 0));
    }

    [Fact]
    public void Go_after_three_counted_matches_brings_an_advert_first_and_the_player_is_ready_once_it_closes()
    {
        using var devices = MeetOnThisDevice(matchesLeft: 3);
        var client = devices.Client;
        var service = new Ragstick.Game.Tests.Services.ScriptedAdService();
        var ads = client.World.CreateObject("Services").AddComponent<Ragstick.Game.Services.AdManager>();
        ads.Service = service;
        ads.MemoryMegabytes = () => 8000;
        client.Run(ads.Settings.InitDelay + ads.Settings.ServiceStartDelay + 0.1);
        client.Game.AdsManager!.Init();
        service.Loaded();
        client.Game.ShowAdsOnStart = true;

        client.Click(SettingsWindowTemplate.GoName);
        Assert.Equal(1, service.InterstitialShows);
        Assert.False(client.IsShown(SettingsWindowTemplate.ReadyPanelName));
        Assert.False(client.Game.Records.Single(r => r.PeerId == client.World.Net.LocalClientId).IsReady);
        service.Hidden();
        client.Frames(1);
        Assert.True(client.IsShown(SettingsWindowTemplate.ReadyPanelName));
        Assert.True(client.Game.Records.Single(r => r.PeerId == client.World.Net.LocalClientId).IsReady);
    }
}
