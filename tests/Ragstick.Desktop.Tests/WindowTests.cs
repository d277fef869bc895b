/*
 * Runs the game's executable as a separate process and judges it from outside, by exit code,
 * printed text and saved screenshot. DesktopProcess starts it and returns the code with the
 * output; PngReader and WindowPixels then examine the picture. Files go under fresh names in the
 * temporary folder and are deleted in finally blocks, so a failed assertion leaves none behind.
 */
using System.Text.RegularExpressions;

namespace Ragstick.Desktop.Tests;

/// <summary>Starts the real executable in a window on the (virtual) display and checks what it drew.</summary>
public class WindowTests
{
    [DisplayFact]
    public void Demo_scene_shows_the_sky_and_more_and_draws_without_allocating()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.Run("--demo", "--frames", "240", "--screenshot", shot);
            // The process output goes into the message, since the child's own error would
            // otherwise be lost.
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.True(File.Exists(shot), "no screenshot written");

            var png = PngReader.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            var colours = WindowPixels.Colours(png);
            Assert.True(colours > 50, $"only {colours} colours: the frame looks blank");

            // The top-left corner is open sky: the gradient's top colour.
            var top = DemoScene.SkyTop;
            // Checks a 24 by 24 pixel corner, allowing each channel to differ by 6 of 255 because
            // the gradient already begins to change there.
            for (var y = 0; y < 24; y++)
                for (var x = 0; x < 24; x++)
                {
                    var (r, g, b, _) = png.Pixel(x, y);
                    Assert.InRange(r, top.R * 255 - 6, top.R * 255 + 6);
                    Assert.InRange(g, top.G * 255 - 6, top.G * 255 + 6);
                    Assert.InRange(b, top.B * 255 - 6, top.B * 255 + 6);
                }

            // The figure is read from the printed report, so rewording that line in the program
            // breaks this test. Invariant culture keeps "12.5" readable on machines that use a
            // decimal comma.
            var match = Regex.Match(output, @"allocated per frame \(steady state, last \d+ frames\): ([\d.]+) bytes");
            Assert.True(match.Success, $"no allocation figure in the output:\n{output}");
            // Drawing allocates nothing; what is left is the demo's timed burst every 1.5 s (a few hundred bytes).
            Assert.InRange(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 0, 16);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void A_script_step_that_gives_up_fails_the_run_and_saves_the_last_frame_beside_the_script()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var script = Path.Combine(folder, "steps.txt");
            // The first two steps can succeed; the third names an object that does not exist, so
            // it runs out its 0.5 s and gives up.
            File.WriteAllLines(script, ["scene Menu", "wait 0.5", "shown NoSuchThing 0.5"]);
            var (exit, output) = DesktopProcess.RunIn(Path.Combine(folder, "data"), "--script", script);
            // Exit code 3 marks a script step that gave up, apart from 2 for bad arguments and 0
            // for success.
            Assert.True(exit == 3, $"exit code {exit}:\n{output}");
            Assert.Contains("script line 3: 'shown NoSuchThing 0.5' not done within 0.5 s", output);
            // The picture's name comes from the script's: steps.txt gives steps-failed.png in the
            // same folder.
            var shot = Path.Combine(folder, "steps-failed.png");
            Assert.Contains($"the last frame is saved to {shot}", output);

            // The menu, as the window showed it when the step gave up.
            var colours = WindowPixels.Colours(PngReader.Read(shot));
            Assert.True(colours > 20, $"only {colours} colours: the frame looks blank");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Unknown_option_prints_usage_and_exits_2()
    {
        var (exit, output) = DesktopProcess.Run("--bogus");
        Assert.Equal(2, exit);
        Assert.Contains("usage:", output);
    }
}
