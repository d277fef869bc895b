using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Online.Player;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The online camera on one peer: it frames its own fighter and the other, widens with their distance, and hands over to the win camera once a round.</summary>
public sealed class NetworkCameraManagerTests : IDisposable
{
    private readonly HostMatchWorld w = new();
    private readonly NetworkCameraManager cameras;
    private readonly NetworkWinCamera win;
    private readonly Camera camera;

    public NetworkCameraManagerTests()
    {
        var o = w.World.CreateObject("camera");
        camera = o.AddComponent<Camera>();
        win = o.AddComponent(new NetworkWinCamera { Cam = camera });
        // Switched off at the start, so that finding it enabled later shows that EndGame did it.
        win.Enabled = false;
        cameras = o.AddComponent(new NetworkCameraManager { Cam = camera, WinCameraBehaviour = win });
    }

    public void Dispose() => w.Dispose();

    /// <summary>A fighter whose followed body stands still at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private NetworkPlayerController Fighter(float x, float y = 0f)
    {
        var o = w.World.CreateObject("fighter");
        o.AddComponent<NetworkObject>();
        o.Transform.Position = new Vector3(x, y, 0f);
        var body = o.AddComponent<Body>();
        // A static body is not moved by gravity, so the distance given to the test holds through
        // all its steps.
        body.BodyType = BodyType.Static;
        var movement = o.AddComponent<NetworkPlayerMovement>();
        movement.AdvanceBodyRb = body;
        var fighter = o.AddComponent<NetworkPlayerController>();
        fighter.Movement = movement;
        fighter.Head = o.Transform;
        return fighter;
    }

    // distance between the fighters → the view's size
    [Theory]
    [InlineData(0f, 8.31f)]
    [InlineData(16.9f, 11.69f)]
    [InlineData(26.9f, 13.69f)]
    public void The_view_widens_with_the_fighters_distance(float distance, float size)
    {
        cameras.Init(w.Match, Fighter(0f), Fighter(distance));
        // Init sets this size whatever the distance; the first step then replaces it. The rows
        // follow 8.31 + 0.2 * distance: 16.9 gives 8.31 + 3.38 = 11.69, and 26.9 gives 13.69.
        Assert.Equal(11.69f, camera.OrthographicSize, 3);
        w.Steps(1);
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(size, cameras.CameraSize, 3);
    }

    // where this peer's own fighter and the other stand → where the camera settles
    [Theory]
    [InlineData(0f, 6f, 1f)]
    [InlineData(6f, 0f, 5f)]
    [InlineData(-3f, 3f, -2f)]
    public void The_camera_settles_five_parts_towards_its_own_fighter(float own, float other, float x)
    {
        // The resting point is (5 * own + other) / 6: for -3 and 3 that is (-15 + 3) / 6 = -2.
        // Swapping the arguments would move it to the other fighter's side.
        cameras.Init(w.Match, Fighter(own, 2f), Fighter(other, 2f));
        w.Steps(300);
        Assert.Equal(x, camera.Transform.Position.X, 2);
        Assert.Equal(2f, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_second_end_of_the_round_changes_nothing_and_after_a_pause_the_next_round_ends_again()
    {
        var (first, second) = (Fighter(0f), Fighter(6f));
        cameras.Init(w.Match, first, second);
        cameras.EndGame(first.Head);
        Assert.True(win.Enabled);
        Assert.False(cameras.Enabled);
        Assert.Same(first.Head, win.Player);
        // The round has already ended, so the win camera must stay on the first head although
        // another is passed.
        cameras.EndGame(second.Head);
        Assert.Same(first.Head, win.Player);

        cameras.Pause();
        Assert.False(win.Enabled || cameras.Enabled || cameras.IsFollowing);
        cameras.Init(w.Match, first, second);
        Assert.True(cameras.Enabled && cameras.IsFollowing);
        cameras.EndGame(second.Head);
        Assert.Same(second.Head, win.Player);
    }

    [Fact]
    public void Without_both_fighters_the_camera_holds_still_and_a_lost_connection_stops_the_follow()
    {
        // The own fighter stands away from the origin, so a camera that followed it alone would
        // visibly move.
        cameras.Init(w.Match, Fighter(5f, 5f), null);
        w.Steps(60);
        Assert.Equal(Vector2.Zero, camera.Transform.Position2D);
        Assert.Equal(NetworkCameraManager.NoFraming, cameras.FramingMode);

        // With both fighters on one point the target is (5, 5) under any weighting, so staying at
        // the origin can only mean that the follow has stopped.
        cameras.Init(w.Match, Fighter(5f, 5f), Fighter(5f, 5f));
        cameras.Disable();
        w.Steps(60);
        Assert.Equal(Vector2.Zero, camera.Transform.Position2D);
    }
}
