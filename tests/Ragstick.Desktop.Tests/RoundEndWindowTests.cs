using System.Text.RegularExpressions;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests;

/// <summary>A round of a two-player match on map 21 played to its end in the window.</summary>
public sealed class RoundEndWindowTests : IDisposable
{
    /// <summary>From the menu into the match; three seconds in, player 1 walks left past the end of the floor, lets go and falls.</summary>
    internal static readonly string[] WalkOff =
    [
        "scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match",
        "wait 3", "press A", "wait 1.7", "release A",
    ];

    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(shot);

    [DisplayFact]
    public void A_death_ends_the_round_on_the_winner_with_the_gains_and_the_replay_panel_shown()
    {
        var (exit, output) = DesktopProcess.RunScript([.. WalkOff, "wait 5.5"], "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("'Player2' wins the round.", output);
        var gains = Regex.Match(output, @"Round over: team 1 won; (\d+) coins and (\d+) experience granted\.");
        Assert.True(gains.Success, $"no round end in the output:\n{output}");
        Assert.Equal("2", gains.Groups[1].Value);
        Assert.InRange(int.Parse(gains.Groups[2].Value), 7, 8);

        var png = PngReader.Read(shot);
        Assert.True(png.CountNear(RoundEndScreen.Gold, 0, png.Width, 0, png.Height / 2) > 800, "no coin on the after-game panel");
        Assert.True(png.CountNear(UiTheme.Fill, 0, png.Width, 0, png.Height / 2) > 2000, "no level bar on the after-game panel");
        Assert.True(png.CountNear(UiTheme.Button, 0, png.Width, png.Height / 2, png.Height) > 20000, "no replay panel");
        // The winner camera holds the winner in the middle of the screen.
        var middle = png.CountNear(SlotColour(1), png.Width / 2 - 150, png.Width / 2 + 150, png.Height / 4, png.Height * 3 / 4);
        Assert.True(middle > 300, $"the winner is not in the middle of the screen ({middle} pixels)");
    }
}
