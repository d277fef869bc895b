/*
 * Checks the local mode's connection screen with clicks and with direct calls to Show and Hide,
 * each test in a loopback world of its own. The button tests count listeners and look at the
 * network session, while the text tests compare the info line with the screen's configured texts.
 * The last test also builds a LAN world, to show that session news leaves the local screen
 * untouched there.
 */
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using static Ragstick.Game.Online.Screens.OnlineScreensTemplate;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>The connection screen of the local mode: its buttons act once per press, and its status follows the session.</summary>
public sealed class LocalConnectionScreenTests
{
    [Fact]
    public void A_screen_shown_again_acts_once_per_press()
    {
        using var w = new OnlineSceneWorld(ConnectionMode.Local);
        var local = w.Local;
        // Two calls to Show with no Hide between them must leave one listener on each button, or
        // one press would start the host twice.
        local.Show();
        local.Show();
        Assert.Equal(1, local.hostButton!.OnClick.ListenerCount);
        Assert.Equal(1, local.clientButton!.OnClick.ListenerCount);
        local.Hide();
        Assert.Equal(0, local.hostButton.OnClick.ListenerCount);
        local.Show();

        w.Click(LocalHostName);
        Assert.True(w.World.Net.IsServer);
        // Only one start: a second would have been refused with an error.
        Assert.False(w.Logged(Engine.LogLevel.Error, "already running"));
    }

    [Fact]
    public void The_scene_built_a_second_time_in_one_run_hosts_again()
    {
        // Coming back to the online mode builds the scene, and registers its network templates, anew.
        using var w = new OnlineSceneWorld(ConnectionMode.Local);
        // Loads the scene again in the same world, so what the first build registered is still
        // around when the second registers. A single game manager afterwards shows that the first
        // build's objects are gone.
        w.World.Scenes.LoadScene(OnlineScene.Name);
        w.Frames(2);
        Assert.Single(w.World.FindAll<NetworkGameManager>());
        w.Click(LocalHostName);
        Assert.True(w.World.Net.IsServer);
    }

    [Fact]
    public void Hosting_hides_the_buttons_for_good_and_says_the_host_started()
    {
        using var w = new OnlineSceneWorld(ConnectionMode.Local);
        var texts = w.Local.Texts!;
        Assert.Equal(texts.IdleText, w.TextOf($"{LocalScreenName}/Panel/{InfoName}"));
        w.Click(LocalHostName);
        Assert.False(w.IsShown(LocalHostName) || w.IsShown(LocalJoinName));
        Assert.Equal(texts.HostStartedText, w.TextOf($"{LocalScreenName}/Panel/{InfoName}"));
        // Hiding and showing the screen again must not bring the buttons back once hosting has
        // begun.
        w.Local.Hide();
        w.Local.Show();
        Assert.False(w.IsShown(LocalHostName));
    }

    [Fact]
    public void Joining_says_so_and_the_lan_mode_leaves_the_local_screen_alone()
    {
        // The port was free a moment ago and this test starts no host on it: the client state and
        // its text are expected from the press alone, without an answer.
        using var local = new OnlineSceneWorld(ConnectionMode.Local, gamePort: OnlineSceneWorld.FreePort());
        local.Click(LocalJoinName);
        Assert.True(local.World.Net.IsClient);
        Assert.Equal(local.Local.Texts!.ConnectedText, local.TextOf($"{LocalScreenName}/Panel/{InfoName}"));

        using var lan = new OnlineSceneWorld(ConnectionMode.LAN);
        // Read from the component itself, because TextOf finds shown lines only and this screen is
        // hidden in LAN mode.
        var before = lan.Local.infoText!.Text;
        lan.Ui.HostStartedSuccess();
        lan.Ui.ClientStartedSuccess();
        Assert.Equal(before, lan.Local.infoText.Text);
        Assert.False(lan.IsShown(LocalScreenName));
    }
}
