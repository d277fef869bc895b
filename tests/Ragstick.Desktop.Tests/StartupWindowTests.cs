/*
 * Starts the game without a script and examines its first frame. One test matches the printed
 * start-up timing and looks for the splash's colours in the screenshot. The other writes a
 * preferences file first, then starts the game on that folder and compares the screenshot's size
 * with the stored one.
 */
using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Engine.Platform;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Desktop.Tests;

/// <summary>The start a player sees: the window's first frame and the time it took.</summary>
public class StartupWindowTests
{
    [DisplayFact]
    public void The_first_frame_of_a_players_start_is_the_splash_and_its_time_since_the_process_started_is_printed()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.Run("--startup-time", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var line = Regex.Match(output, @"first frame drawn (\d+) ms after the process started \(main \d+, window \d+, data \d+, game \d+, frame (\d+), rest \d+\)");
            Assert.True(line.Success, $"no start-up line in the output:\n{output}");
            // The leading time must equal the frame entry in the brackets, so that entry counts
            // from the process start and is not a share to be added to the others.
            Assert.Equal(line.Groups[1].Value, line.Groups[2].Value);

            // The splash: its dark background in the corner and its golden title.
            var png = PngReader.Read(shot);
            // Two pixels in from the corner, a spot the title is not expected to reach.
            Assert.True(WindowPixels.Near(png, 2, 2, new Color(0.06f, 0.07f, 0.1f)), $"the corner is {png.Pixel(2, 2)}, not the splash's background");
            var title = WindowPixels.Count(png, (0, 0, png.Width, png.Height), new Color(1f, 0.85f, 0.2f));
            Assert.True(title > 1000, $"only {title} pixels of the title's colour: the splash's title is not drawn");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>
    /// With two sizes, a window that ignored the stored values and opened at a fixed size would
    /// fail at least one case.
    /// </summary>
    [DisplayTheory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void A_players_window_opens_at_the_size_it_was_left_at(int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}");
        // Lies inside the data folder, so the one recursive delete removes it too.
        var shot = Path.Combine(folder, "first.png");
        try
        {
            Directory.CreateDirectory(folder);
            // The preferences must be saved before the process starts, because the folder is the
            // only way they reach it.
            var prefs = new Preferences(Path.Combine(folder, GameStorage.PreferencesFileName), new GameLog());
            // Marks the tutorial as done, so the start is that of a returning player.
            prefs.SetInt(StoredKeys.TutorialDone, 1);
            prefs.SetInt(WindowSettings.WidthKey, width);
            prefs.SetInt(WindowSettings.HeightKey, height);
            prefs.Save();

            var (exit, output) = DesktopProcess.RunIn(folder, "--startup-time", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            var png = PngReader.Read(shot);
            Assert.Equal((width, height), (png.Width, png.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
