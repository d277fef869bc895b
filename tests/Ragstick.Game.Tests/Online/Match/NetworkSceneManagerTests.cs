/*
 * Tests the manager that changes between the menu and the online scene behind a closing and
 * opening picture. Each test starts a menu world set up for LAN play, takes the manager from the
 * world's singletons, and asks it for a scene directly or through the screens. Requests made
 * directly are wrapped in MakeCurrent, and time is then run in frames of a sixtieth of a second.
 * The checks read the picture, the active scene and the network session at moments chosen around
 * the transition's steps.
 */
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Tests.Menus;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// The scene manager kept across scene loads: one per world, the covering transition's real-time timeline, refused
/// requests during a transition, and the session ended when the main menu is back.
/// </summary>
public sealed class NetworkSceneManagerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The online setup is put in place before the world starts, so it is already there when the
    /// menu scene is built.
    /// </summary>
    private static MenuFixture Menu() => new(beforeStart: world =>
        OnlineSetup.Use(world, new OnlineSetup(ConnectionMode.LAN, ConnectionWorld.Loopback, OnlineScreensTuning.Shipped!)));

    private static NetworkSceneManager Scenes(MenuFixture f) => f.World.Singletons.Get<NetworkSceneManager>()!;

    private static void Run(MenuFixture f, double seconds) => f.Runner.RunSeconds(seconds, Frame);

    [Fact]
    public void A_second_scene_manager_removes_itself_and_the_first_keeps_serving()
    {
        using var f = Menu();
        var first = Scenes(f);
        var second = SceneManagerTemplate.Build(f.World, OnlineScreensTuning.Shipped!);
        f.Frame();
        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, f.World.Singletons.Get<NetworkSceneManager>());
        Assert.Single(f.World.FindAll<NetworkSceneManager>());
        // Loaded again, the menu brings no second one either.
        f.World.Scenes.LoadScene(MenuScene.Name);
        // The menu was loaded through the world's own scene list, not through the manager, so
        // there is no transition to wait out here.
        Run(f, 0.5);
        Assert.Same(first, f.World.Singletons.Get<NetworkSceneManager>());
    }

    [Fact]
    public void The_picture_closes_over_half_a_second_and_the_scene_changes_0_9_seconds_after_the_request_in_real_time()
    {
        using var f = Menu();
        var scenes = Scenes(f);
        var image = scenes.TransitionImage!;
        Assert.Equal(15f, image.Transform.LocalScale.X);
        // Real time: a paused game changes scene all the same.
        f.World.Time.TimeScale = 0f;
        using (f.World.MakeCurrent()) scenes.LoadMultiplayerScene();
        Assert.True(scenes.IsTransitioning);
        // The checks fall on either side of each step: 0.45 and 0.55 s around the close at 0.5 s,
        // then 0.85 and 0.95 s around the scene change at 0.9 s.
        Run(f, 0.45);
        Assert.False(scenes.TransitionBackground!.ActiveSelf);
        Run(f, 0.1);
        Assert.Equal(0.15f, image.Transform.LocalScale.X, 3);
        Assert.True(scenes.TransitionBackground.ActiveSelf);
        Run(f, 0.3);
        Assert.Equal(MenuScene.Name, f.SceneName);
        Run(f, 0.1);
        Assert.Equal(OnlineScene.Name, f.SceneName);
        Assert.False(scenes.IsTransitioning);
        Assert.False(scenes.TransitionBackground.ActiveSelf);
        // Then it opens again over half a second and goes.
        Run(f, 0.55);
        Assert.Equal(15f, image.Transform.LocalScale.X, 3);
        Assert.False(image.ActiveSelf);
    }

    [Fact]
    public void A_request_during_a_transition_is_refused_with_a_line()
    {
        using var f = Menu();
        var scenes = Scenes(f);
        // Subscribed once the menu is up, so the list holds just the loads that follow the
        // requests.
        var loads = new List<string>();
        f.World.Scenes.SceneLoaded += scene => loads.Add(scene.Name);
        using (f.World.MakeCurrent()) scenes.LoadMultiplayerScene();
        Run(f, 0.2);
        using (f.World.MakeCurrent()) scenes.LoadHomeScene();
        Assert.True(f.Logged(LogLevel.Info, "already under way"));
        // Long enough to expose a request that was queued rather than refused: two transitions in
        // a row would load the second scene after about 1.8 s.
        Run(f, 2);
        Assert.Equal([OnlineScene.Name], loads);
    }

    [Fact]
    public void The_session_goes_when_the_menu_is_back_and_stays_when_the_online_scene_loads()
    {
        using var f = Menu();
        var scenes = Scenes(f);
        var host = new NetSettings("127.0.0.1", 0, "test-key") { ListenAddress = "127.0.0.1" };
        // A real session is opened first, so that the checks on IsListening have something to keep
        // and then to lose.
        Assert.True(f.World.Net.StartHost(host));
        using (f.World.MakeCurrent()) scenes.LoadMultiplayerScene();
        Run(f, 1.2);
        Assert.Equal(OnlineScene.Name, f.SceneName);
        Assert.True(f.World.Net.IsListening);

        // At 1.2 s the picture is still opening, but the transition counts as over from the scene
        // change at 0.9 s, so this request is accepted.
        using (f.World.MakeCurrent()) scenes.LoadHomeScene();
        Run(f, 1.5);
        Assert.Equal(MenuScene.Name, f.SceneName);
        Assert.False(f.World.Net.IsListening);
    }

    [Fact]
    public void Escape_in_the_lobby_leaves_the_online_mode_for_the_menu_with_the_session_closed()
    {
        using var f = Menu();
        f.Run(0.5f);
        f.Click(MenuMainPage.Online);
        f.Click(ModeSelectionTemplate.LanName);
        // The scene is there after 0.9 s and uncovered half a second later.
        Run(f, 1.6);
        Assert.Equal(OnlineScene.Name, f.SceneName);
        f.Click(OnlineScreensTemplate.LobbyHostName);
        f.Click(OnlineScreensTemplate.StartHostName);
        Assert.True(f.World.Net.IsServer);

        // Back from the host's window to the lobby, then out.
        for (var i = 0; i < 2; i++)
        {
            // Held for one frame and released for one, so the second pass is a new press and not
            // the first one still held.
            f.World.Input.SetKey(Engine.Input.Key.Escape, true);
            f.Frame();
            f.World.Input.SetKey(Engine.Input.Key.Escape, false);
            f.Frame();
        }
        Run(f, 2);
        Assert.Equal(MenuScene.Name, f.SceneName);
        Assert.False(f.World.Net.IsListening);
        // Leaving must also clear the static reference to the match's game manager, which would
        // otherwise outlive the online scene.
        Assert.Null(NetworkGameManager.Instance);
    }
}
