using System.Globalization;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Online.UI;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// The online match display in the window (<c>--online-display</c>): the mouse drags the left stick past its range,
/// and the screenshot shows the knob at its travel limit, the health bars and the ready sign of the countdown.
/// Where things should be is worked out by playing the same script headless.
/// </summary>
public sealed class OnlineDisplayWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;

    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(shot);

    /// <summary>Down on the stick's centre, then ten moves up and to the right, and a short wait: the ready sign is then at its largest.</summary>
    private static string[] Drag(Vector2 centre)
    {
        var steps = new List<string> { "wait 0.1", $"pointer down {Text(centre.X)} {Text(centre.Y)}" };
        for (var i = 1; i <= 10; i++) steps.Add($"pointer move {Text(centre.X + 12f * i)} {Text(centre.Y - 3f * i)}");
        steps.Add("wait 0.12");
        return [.. steps];
    }

    private static string Text(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The scene played headless with the script: the stick, then the knob's and the background's centres on the screen.</summary>
    private static (Joystick Stick, Vector2 Knob, Vector2 Background) Played(Func<Vector2, string[]> steps)
    {
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        world.Graphics.Backend = new NullRenderBackend { ScreenWidth = Width, ScreenHeight = Height };
        GameContent.Install(world);
        var display = OnlineDisplayScene.Build(world)!;
        var dt = 1.0 / world.Time.TargetFrameRate;
        world.RunFrame(dt);
        var stick = display.LeftJoystick;
        var centre = world.Ui.WorldToScreen(stick.Element.WorldCorners.Center);
        var script = ClickScript.Parse(string.Join('\n', steps(centre)), out var error)!;
        Assert.Null(error);
        while (!script.IsDone)
        {
            script.BeforeFrame(world, (float)dt);
            world.RunFrame(dt);
        }
        var knob = world.Ui.WorldToScreen(stick.joystickKnobImage!.Element.WorldCorners.Center);
        return (stick, knob, world.Ui.WorldToScreen(stick.Element.WorldCorners.Center));
    }

    [DisplayFact]
    public void The_mouse_drags_the_stick_to_its_travel_limit_under_the_health_bars_and_the_countdown()
    {
        var start = Played(_ => []).Background;
        var (stick, knob, background) = Played(Drag);
        Assert.True(stick.IsTouching);
        Assert.Equal(0.25f, stick.GetInputDirection().Length(), 3);
        var width = stick.Element.WorldCorners.Bounds.Width;
        Assert.Equal(width / 8f, Vector2.Distance(knob, background), 0);

        var (exit, output) = DesktopProcess.RunScript(Drag(start), "--online-display", "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var png = PngReader.Read(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));

        // The knob is drawn where the drag left it: an eighth of the background's width off its centre.
        var drawn = WhiteCentre(png, background, width / 2f);
        Assert.True(Vector2.Distance(drawn, knob) < 3f, $"the knob is drawn at {drawn}, not at {knob}");
        Assert.Equal(width / 8f, Vector2.Distance(drawn, background), 3f);

        var look = OnlineDisplayTuning.Shipped!;
        var bars = png.CountNear(look.HealthBar.Fill, 0, Width, 0, Height * 2 / 3, tolerance: 14);
        Assert.True(bars > 400, $"no health bars ({bars} pixels of their fill)");
        var sign = png.CountNear(look.Countdown.Colour, 0, Width, 0, Height / 2, tolerance: 30);
        Assert.True(sign > 3000, $"no ready sign ({sign} pixels of its colour)");
    }

    /// <summary>The centre of the near-white pixels (the knob) within <paramref name="half"/> of <paramref name="at"/>.</summary>
    private static Vector2 WhiteCentre(PngReader png, Vector2 at, float half)
    {
        var sum = Vector2.Zero;
        var count = 0;
        for (var y = (int)(at.Y - half); y < (int)(at.Y + half); y++)
            for (var x = (int)(at.X - half); x < (int)(at.X + half); x++)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                if (Math.Min(r, Math.Min(g, b)) < 228) continue;
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        Assert.True(count > 1000, $"no knob ({count} white pixels on the stick)");
        return sum / count;
    }
}
