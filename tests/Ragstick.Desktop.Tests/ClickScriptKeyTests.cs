/*
 * Checks ClickScript's press, release, type and shot steps in a world without a window, and that
 * Parse refuses malformed lines. The tests that play a script call BeforeFrame and then RunFrame
 * until IsDone, so each step's input is there when the world runs its frame.
 */
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop.Tests;

public class ClickScriptKeyTests
{
    [Fact]
    public void A_key_is_held_from_its_press_step_to_its_release_step()
    {
        var script = ClickScript.Parse("press A\nwait 0.1\nrelease A", out var error);
        Assert.Null(error);
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;

        var held = new List<bool>();
        while (!script!.IsDone)
        {
            script.BeforeFrame(world, 0.02f);
            world.RunFrame(0.02);
            held.Add(world.Input.GetKey(Key.A));
        }
        world.RunFrame(0.02);
        Assert.True(held[0]);
        // The key must already come up during the script's own frames; the extra frame above shows
        // that it stays up afterwards.
        Assert.Contains(false, held);
        Assert.False(world.Input.GetKey(Key.A));
    }

    [Fact]
    public void A_type_step_types_its_text_into_the_box_being_edited_and_a_shot_step_asks_once_for_its_picture()
    {
        var script = ClickScript.Parse("type my map\nshot pictures/one.png\nwait 0.1", out var error);
        Assert.Null(error);
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        var canvas = UiFactory.Canvas(world, "Canvas");
        var field = UiFactory.InputField(canvas.Owner, "Name", new System.Numerics.Vector2(400f, 80f), "");
        world.RunFrame(0.02);
        // The type step names no box, so one has to be in editing before the script starts.
        field.BeginEdit();

        var shots = new List<string?>();
        while (!script!.IsDone)
        {
            script.BeforeFrame(world, 0.02f);
            world.RunFrame(0.02);
            shots.Add(script.PendingShot);
            // Clearing the request plays the host's part once it has taken the picture. The wait
            // step that follows leaves frames in which a second request would show up in the list.
            script.PendingShot = null;
        }
        Assert.Equal("my map", field.Text);
        Assert.Equal(["pictures/one.png"], shots.Where(s => s != null));
    }

    [Theory]
    [InlineData("press Nope")]
    [InlineData("press None")]
    [InlineData("release")]
    [InlineData("type")]
    [InlineData("shot")]
    public void An_unknown_key_or_a_step_without_its_text_is_refused(string line)
    {
        Assert.Null(ClickScript.Parse(line, out var error));
        Assert.Contains("line 1", error);
    }
}
