/*
 * Launches the menu's two-player match in a headless world and plays it through simulated key
 * presses. The launch gets two seconds to load the map and place the fighters, then one key of
 * each cluster is held for a second and released. Movement is judged by the change in each
 * fighter's body position.
 */
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>The two-player match the menu launches, steered from the keyboard.</summary>
public sealed class TwoPlayerLaunchTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_launch_opens_a_two_player_match_on_map_21_steered_by_the_two_key_clusters()
    {
        var world = folder.NewWorld();
        // Declared inside the test so that the world stops being current before Dispose removes
        // the folder.
        using var _ = world.MakeCurrent();
        var runner = new HeadlessRunner(world);
        MenuLaunch.TwoPlayerMatch(world, runner);
        runner.RunSeconds(2);

        var begin = world.FindFirst<GameBegin>()!;
        Assert.True(begin.mapReady);
        Assert.Equal(21, begin.RandomMap);
        var first = begin.Player1!.GetComponent<PlayerDirection>()!;
        var second = begin.Player2!.GetComponent<PlayerDirection>()!;
        Assert.Null(begin.Player3);
        // Taken after the two seconds of start-up, so the later comparison measures only the
        // walking.
        var (x1, x2) = (first.corpsR!.Position.X, second.corpsR!.Position.X);

        world.Input.SetKey(Key.D, true);
        world.Input.SetKey(Key.Left, true);
        runner.RunSeconds(1);
        Assert.True(first.JoystickTouch && second.JoystickTouch);
        Assert.True(first.corpsR.Position.X > x1 + 3f, "the first fighter did not walk right on D");
        Assert.True(second.corpsR.Position.X < x2 - 3f, "the second fighter did not walk left on the left arrow");

        // One frame after the release is enough for the direction to return to exactly zero, with
        // no gliding out.
        world.Input.SetKey(Key.D, false);
        world.Input.SetKey(Key.Left, false);
        runner.RunFrames(1);
        Assert.Equal(System.Numerics.Vector2.Zero, first.direction);
        Assert.False(first.JoystickTouch);
    }
}
