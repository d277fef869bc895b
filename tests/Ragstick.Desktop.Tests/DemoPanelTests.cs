/*
 * Drives the DemoPanel with injected keys and pointer events in a world without a window, and
 * checks how DesktopOptions reads the --tap option. The panel tests get a fresh world and panel
 * from Build, so focus, lamp and click count do not carry over between them. ScreenCenter uses
 * Build too, only to measure where a control lies.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop.Tests;

public class DemoPanelTests
{
    private static (GameWorld World, DemoPanel Panel) Build(int width = 1280, int height = 720)
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        world.Graphics.Backend = new NullRenderBackend { ScreenWidth = width, ScreenHeight = height };
        var panel = DemoPanel.Build(world);
        // One frame runs before the panel is handed out, so callers read positions and inject
        // input only after that.
        world.RunFrame(1.0 / 60);
        return (world, panel);
    }

    /// <summary>Where a control's centre is on a screen of that size, in pixels from the top left.</summary>
    public static Vector2 ScreenCenter(Func<DemoPanel, UiBehaviour> control, int width, int height)
    {
        // The control is picked by a function because its panel is built only here, for the size
        // asked.
        var (world, panel) = Build(width, height);
        return world.Ui.WorldToScreen(control(panel).Element.WorldCenter);
    }

    [Fact]
    public void The_button_switches_the_lamp_and_counts_with_the_mouse_and_the_keyboard()
    {
        var (world, panel) = Build();
        world.Ui.InjectKey(Key.Tab); // the focus starts at the button
        Assert.Same(panel.Button, world.Ui.Focused);
        world.Ui.InjectKey(Key.Enter);
        Assert.Equal(DemoPanel.LampOn, panel.Lamp.Color);

        // Pointer events take screen pixels, while the element gives its centre in world units.
        // Down and up at one point make a click, the second after Enter, so the lamp goes off
        // again and the count reaches 2.
        var at = world.Ui.WorldToScreen(panel.Button.Element.WorldCenter);
        world.Ui.InjectPointer(new PointerEvent(0, PointerPhase.Down, at, Vector2.Zero));
        world.Ui.InjectPointer(new PointerEvent(0, PointerPhase.Up, at, Vector2.Zero));
        Assert.Equal(DemoPanel.LampOff, panel.Lamp.Color);
        Assert.Equal("Clicks: 2", panel.Clicks.Text);
    }

    [Fact]
    public void The_grid_and_slider_answer_the_keyboard()
    {
        var (world, panel) = Build();
        world.Ui.SetFocus(panel.Slider);
        world.Ui.InjectKey(Key.Right);
        Assert.Equal(0.6f, panel.Slider.Value, 4);
        // The label gives the value in per cent, 0.6 as 60 %, which shows that the change reached
        // the text.
        Assert.Equal("Volume: 60 %", world.Find("Volume")!.GetComponent<UiText>()!.Text);

        world.Ui.InjectKey(Key.Down); // to the drop-down
        world.Ui.InjectKey(Key.Down); // into the grid
        world.Ui.InjectKey(Key.Enter);
        // Which cell takes the focus is left open: the text need only begin this way, and the
        // focus need only be a button inside the grid.
        Assert.StartsWith("Chosen: ", world.Find("Choice")!.GetComponent<UiText>()!.Text);
        Assert.IsType<UiButton>(world.Ui.Focused);
        Assert.True(world.Ui.Focused!.Owner.IsDescendantOf(panel.Grid.Owner));
    }

    /// <summary>
    /// The second case puts another option first and uses frame 0, the lowest allowed, since -1 is
    /// refused below.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--tap", "30", "100.5", "200" }, 30, 100.5f, 200f)]
    [InlineData(new[] { "--frames", "5", "--tap", "0", "1", "2" }, 0, 1f, 2f)]
    public void A_scripted_tap_is_read_from_the_options(string[] args, int frame, float x, float y)
    {
        var options = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(new ScriptedTap(frame, new Vector2(x, y)), options!.Tap);
    }

    /// <summary>
    /// The last case stops after x, so the option runs out of values.
    /// </summary>
    [Theory]
    [InlineData("--tap", "30", "x", "2")]
    [InlineData("--tap", "-1", "1", "2")]
    [InlineData("--tap", "3", "NaN", "2")]
    [InlineData("--tap", "3", "1")]
    public void A_malformed_tap_is_refused(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains("--tap", error);
    }
}
