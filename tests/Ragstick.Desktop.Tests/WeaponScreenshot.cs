using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>A two-player match started with weapons from the command line, photographed past the weapons' start delay.</summary>
internal static class WeaponScreenshot
{
    private static readonly string[] Script =
        ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"];

    /// <summary>
    /// Runs the match with <paramref name="weapons"/> (as given to <c>--weapons</c>), checks the game named them
    /// <paramref name="labels"/>, and returns the picture with the boxes around the left and right fighters.
    /// </summary>
    public static (PngReader Png, (int X0, int Y0, int X1, int Y1) Left, (int X0, int Y0, int X1, int Y1) Right) Take(string weapons, string labels)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(Script, "--weapons", weapons, "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains($"Weapons from the command line: {labels}.", output);
            var png = PngReader.Read(shot);
            return (png, FighterBox(png, SlotColour(0), 0, png.Width / 2), FighterBox(png, SlotColour(1), png.Width / 2, png.Width));
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
