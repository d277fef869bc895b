/*
 * Feeds keys and pointer events into a running arena match and checks that they reach the human's
 * fighter through its on-screen stick. Each test runs to the fight first, holds the input for a
 * second, lets go, and then checks both the distance walked and that the stick is back at rest.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>The human's fighter in the match answers the first player's keys and the stick dragged with the mouse.</summary>
public sealed class ArenaMatchControlTests
{
    [Fact]
    public void Holding_D_walks_the_human_s_fighter_right_and_letting_go_stops_the_stick()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        var human = w.Mode.PlayerController!;
        var stick = human.Input!.joystick!;
        var from = human.Body!.Position.X;

        w.World.Input.SetKey(Key.D, true);
        w.Runner.RunSeconds(1);
        // The key works through the stick: while it is held, the stick reports a direction and
        // counts as touched.
        Assert.True(stick.GetInputDirection().X > 0f && stick.IsTouching);
        w.World.Input.SetKey(Key.D, false);
        // Gives the release time to reach the stick before it is read.
        w.Runner.RunFrames(2);

        Assert.True(human.Body.Position.X - from > 2f, $"walked {human.Body.Position.X - from}");
        Assert.False(stick.IsTouching);
    }

    [Fact]
    public void Dragging_the_stick_to_the_right_with_the_mouse_walks_the_fighter_right()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        var human = w.Mode.PlayerController!;
        var stick = w.Screens.rightJoystick!;
        // The pointer works in screen coordinates, so the stick's centre in the interface has to
        // be converted first.
        var at = w.World.Ui.WorldToScreen(stick.GetComponent<UiElement>()!.WorldCenter);
        var from = human.Body!.Position.X;

        w.World.Input.PointerDown(1, at);
        // The press gets a frame of its own before the pointer moves, so the stick is already held
        // when the drag begins.
        w.Runner.RunFrames(1);
        w.World.Input.PointerMove(1, at + new Vector2(60f, 0f));
        w.Runner.RunSeconds(1);
        Assert.True(stick.GetInputDirection().X > 0f && stick.IsTouching);
        // The same pointer id, 1, is used for press, move and release, which makes them one drag.
        w.World.Input.PointerUp(1, at + new Vector2(60f, 0f));
        w.Runner.RunFrames(2);

        Assert.True(human.Body.Position.X - from > 2f, $"walked {human.Body.Position.X - from}");
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
    }
}
