using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// A test world in the online scene, everything on loopback (the settings of <see cref="ConnectionWorld.Loopback"/>,
/// with the discovery and game ports given), drawn on a screen of the given size. Clicks are pointer presses at a control's
/// centre through the world's input, as the mouse's.
/// </summary>
internal sealed class OnlineSceneWorld : TestWorld
{
    public const double FrameTime = 1.0 / 60.0;

    public OnlineSceneWorld(ConnectionMode mode = ConnectionMode.LAN, ushort discoveryPort = 0, ushort gamePort = 0, int width = 1280, int height = 720)
    {
        Screen = new NullRenderBackend { ScreenWidth = width, ScreenHeight = height };
        World.Graphics.Backend = Screen;
        Addresses = ConnectionWorld.Loopback with { DiscoveryPort = discoveryPort, GamePort = gamePort };
        OnlineSetup.Use(World, new OnlineSetup(mode, Addresses, OnlineScreensTuning.Shipped!));
        OnlineScene.Register(World);
        World.Scenes.LoadScene(OnlineScene.Name);
        Frames(2);
    }

    public NullRenderBackend Screen { get; }
    /// <summary>The connection settings of this world's online scene.</summary>
    public ConnectionSettings Addresses { get; }

    public NetworkGameManager Game => World.FindAll<NetworkGameManager>().Single();
    public NetworkUIManager Ui => World.FindAll<NetworkUIManager>().Single();
    public ConnectionManager Connection => Game.ConnectionManager!;
    public NetworkDiscovery Discovery => Connection.NetworkDiscovery!;
    public LANConnectionUI Lan => Ui.lanConnectionUI!;
    public LANHostWindow HostWindow => Lan.hostWindow!;
    public LANClientWindow ClientWindow => Lan.clientWindow!;
    public LocalConnectionUI Local => Ui.localConnectionUI!;
    public PlayerSettingsWindow SettingsWindow => Ui.settingsUI!;

    /// <summary>A UDP port free on loopback now, for the local mode, whose host and client meet on one fixed port.</summary>
    public static ushort FreePort()
    {
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Dgram, System.Net.Sockets.ProtocolType.Udp);
        socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return (ushort)((System.Net.IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    public void Run(double seconds) => Runner.RunSeconds(seconds, FrameTime);

    /// <summary>Presses and releases the pointer over the shown control at <paramref name="path"/> ("Name" or "Parent/Name").</summary>
    public void Click(string path)
    {
        var target = FindShown(path) ?? throw new InvalidOperationException($"'{path}' is not shown");
        var at = World.Ui.WorldToScreen(target.GetComponent<UiElement>()!.WorldCenter);
        World.Input.PointerDown(1, at);
        Frames(1);
        World.Input.PointerUp(1, at);
        Frames(1);
    }

    /// <summary>Escape, as the keyboard gives it.</summary>
    public void Escape()
    {
        World.Input.SetKey(Engine.Input.Key.Escape, true);
        Frames(1);
        World.Input.SetKey(Engine.Input.Key.Escape, false);
        Frames(1);
    }

    public SceneObject? FindShown(string path)
    {
        var names = path.Split('/');
        foreach (var o in World.ActiveScene.AllObjects())
        {
            if (o.Name != names[0] || !o.ActiveInHierarchy) continue;
            var found = o;
            for (var i = 1; i < names.Length && found != null; i++) found = found.FindDescendant(names[i]);
            if (found is { ActiveInHierarchy: true }) return found;
        }
        return null;
    }

    public bool IsShown(string path) => FindShown(path) != null;

    /// <summary>The text of the shown line at <paramref name="path"/>.</summary>
    public string TextOf(string path) => FindShown(path)?.GetComponent<UiText>()?.Text ?? throw new InvalidOperationException($"'{path}' shows no text");

    public override void Dispose()
    {
        // A device that went back to the menu holds no match any more.
        World.FindAll<NetworkGameManager>().SingleOrDefault()?.ConnectionManager?.Close();
        World.Net.Shutdown(discardQueue: true);
        base.Dispose();
    }
}
