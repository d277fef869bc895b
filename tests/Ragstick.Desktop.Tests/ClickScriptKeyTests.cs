using Ragstick.Engine;
using Ragstick.Engine.Input;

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
        Assert.Contains(false, held);
        Assert.False(world.Input.GetKey(Key.A));
    }

    [Theory]
    [InlineData("press Nope")]
    [InlineData("press None")]
    [InlineData("release")]
    public void An_unknown_key_is_refused(string line)
    {
        Assert.Null(ClickScript.Parse(line, out var error));
        Assert.Contains("line 1", error);
    }
}
