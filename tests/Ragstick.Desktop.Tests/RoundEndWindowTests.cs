using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Desktop.Tests;

/// <summary>A round of the game's own two-player match played to its end in the window, and the next one started.</summary>
public sealed class RoundEndWindowTests : IDisposable
{
    // Three seconds in, player 1 holds A for 1.7 s: it walks left past the end of the floor, lets go and falls.
    private static readonly string[] WalkOff = ["--hold", "150", "85", "A"];

    /// <summary>Where the middle card of the replay panel (the same map again) lies on a 1280 × 720 window.</summary>
    private const int AgainX = 640, AgainY = 560;

    private readonly string data = Path.Combine(Path.GetTempPath(), $"ragstick-roundend-{Guid.NewGuid():N}");
    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        File.Delete(shot);
        try { Directory.Delete(data, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    [DisplayFact]
    public void A_death_ends_the_round_on_the_winner_with_the_gains_and_the_replay_panel_shown()
    {
        var (exit, output) = DesktopProcess.RunIn(data, [.. WalkOff, "--frames", "560", "--screenshot", shot]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("'Player2' wins the round.", output);
        var gains = Regex.Match(output, @"Round over: team 1 won; (\d+) coins and (\d+) experience granted\.");
        Assert.True(gains.Success, $"no round end in the output:\n{output}");
        Assert.Equal("2", gains.Groups[1].Value);
        Assert.InRange(int.Parse(gains.Groups[2].Value), 7, 8);

        var png = PngReader.Read(shot);
        Assert.True(CountNear(png, RoundEndScreen.Gold, 0, png.Width, 0, png.Height / 2) > 800, "no coin on the after-game panel");
        Assert.True(CountNear(png, UiTheme.Fill, 0, png.Width, 0, png.Height / 2) > 2000, "no level bar on the after-game panel");
        Assert.True(CountNear(png, UiTheme.Button, 0, png.Width, png.Height / 2, png.Height) > 20000, "no replay panel");
        // The winner camera holds the winner in the middle of the screen.
        var middle = CountNear(png, SlotColour(1), png.Width / 2 - 150, png.Width / 2 + 150, png.Height / 4, png.Height * 3 / 4);
        Assert.True(middle > 300, $"the winner is not in the middle of the screen ({middle} pixels)");
    }

    [DisplayFact]
    public void The_replay_panel_starts_the_next_round()
    {
        var (exit, output) = DesktopProcess.RunIn(data, [.. WalkOff, "--tap", "500", $"{AgainX}", $"{AgainY}", "--frames", "700", "--screenshot", shot]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Single(Regex.Matches(output, "Round over"));

        var png = PngReader.Read(shot);
        Assert.True(CountNear(png, UiTheme.Button, 0, png.Width, 0, png.Height) < 500, "the replay panel is still showing");
        Assert.True(CountNear(png, RoundEndScreen.Gold, 0, png.Width, 0, png.Height) < 200, "the after-game panel is still showing");
        Assert.True(CountNear(png, SlotColour(0), 0, png.Width / 2, 0, png.Height) > 300, "no first fighter on the left");
        Assert.True(CountNear(png, SlotColour(1), png.Width / 2, png.Width, 0, png.Height) > 300, "no second fighter on the right");
    }

    private static Color SlotColour(int slot)
    {
        ColourCodes.TryGet(GameManager.DefaultColours[slot][0], out var colour);
        return colour;
    }

    private static int CountNear(PngReader png, Color colour, int x0, int x1, int y0, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                if (Math.Abs(r - colour.R * 255) < 8 && Math.Abs(g - colour.G * 255) < 8 && Math.Abs(b - colour.B * 255) < 8) count++;
            }
        return count;
    }
}
