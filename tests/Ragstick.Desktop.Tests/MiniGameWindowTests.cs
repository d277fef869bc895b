using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Minigames.BombMode;
using Ragstick.Game.Minigames.Dodgeball;
using Ragstick.Game.Minigames.FallingBlocks;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Desktop.Tests;

/// <summary>The mini-games in a window, started from the main menu: the mini-games button, the set-up page, GO.</summary>
public sealed class MiniGameWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-minigames-{Guid.NewGuid():N}");

    public MiniGameWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Starts the game from the main menu: the mini-games button, <paramref name="steps"/> clicks on the page's next
    /// arrow, GO; waits three seconds in the match and screenshots it. The game state draws the mini-game the page opens
    /// on; with seed 2 it is football, the first.
    /// </summary>
    private (string Output, PngReader Shot) Play(string name, int steps)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // A fresh player may not open the mini-games yet; the local remote settings open them at level 0.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"MiniGameLevel": 0}""");
        var script = Path.Combine(folder, "script.txt");
        var lines = new List<string> { "scene Menu", "wait 1", "click MiniGamesButton", "wait 1.2" };
        for (var i = 0; i < steps; i++) lines.AddRange(["click MapNext", "wait 0.3"]);
        lines.AddRange(["click GoButton", "scene Match", "wait 3"]);
        File.WriteAllLines(script, lines);
        var shot = Path.Combine(folder, $"{name}.png");

        var (exit, output) = DesktopProcess.RunIn(data, "--seed", "2", "--script", script, "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("scene loaded: Match (2)", output);
        return (output, PngReader.Read(shot));
    }

    [DisplayFact]
    public void Football_started_from_the_menu_shows_the_pitch_both_fighters_and_the_ball()
    {
        var (output, png) = Play("football", 0);
        Assert.Contains("Football kicks off.", output);

        var pitch = FootballTuning.Shipped!;
        Assert.True(png.CountNear(pitch.TopColour, 0, png.Width, 0, png.Height) > 2000, "no pitch in view");
        // The two players in their colours, one on each half (player 1 on the left, player 0 on the right), and the white ball.
        Assert.True(png.CountNear(SlotColour(1), 0, png.Width / 2, 0, png.Height) > 300, "no fighter on the left");
        Assert.True(png.CountNear(SlotColour(0), png.Width / 2, png.Width, 0, png.Height) > 300, "no fighter on the right");
        Assert.True(png.CountNear(pitch.Ball.Colours[0], 0, png.Width, png.Height / 5, png.Height, 4) > 400, "no ball");
    }

    [DisplayFact]
    public void Dodgeball_started_from_the_menu_shows_the_court_both_fighters_and_the_ball()
    {
        var (output, png) = Play("dodgeball", 1);
        Assert.Contains("Dodgeball starts.", output);

        var court = DodgeballTuning.Shipped!;
        Assert.True(png.CountNear(court.TopColour, 0, png.Width, 0, png.Height) > 2000, "no court in view");
        Assert.True(png.CountNear(SlotColour(0), 0, png.Width, 0, png.Height) + png.CountNear(SlotColour(1), 0, png.Width, 0, png.Height) > 600, "no fighters");
        var ball = court.Ball.Colours.Sum(c => png.CountNear(c, 0, png.Width, 0, png.Height, 4));
        Assert.True(ball > 200, "no ball");
    }

    [DisplayFact]
    public void Falling_blocks_started_from_the_menu_shows_the_shaft_both_fighters_and_a_falling_block()
    {
        var (output, png) = Play("falling-blocks", 3);
        Assert.Contains("Falling blocks starts.", output);

        var shaft = FallingBlocksTuning.Shipped!;
        Assert.True(png.CountNear(shaft.TopColour, 0, png.Width, 0, png.Height) > 500, "no floor in view");
        Assert.True(png.CountNear(SlotColour(0), 0, png.Width, 0, png.Height) + png.CountNear(SlotColour(1), 0, png.Width, 0, png.Height) > 600, "no fighters");
        var block = shaft.Shapes.Sum(s => png.CountNear(s.Colour, 0, png.Width, 0, png.Height, 4));
        Assert.True(block > 200, "no block");
    }

    [DisplayFact]
    public void Double_trouble_started_from_the_menu_shows_both_fighters_armed_with_two_weapons_on_a_map()
    {
        var (output, png) = Play("double-trouble", 4);
        var armed = Regex.Match(output, @"Double trouble on map (\d+): weapons (\d+) and (\d+) against (\d+) and (\d+)\.");
        Assert.True(armed.Success, output);
        Assert.All(Enumerable.Range(2, 4), g => Assert.True(int.Parse(armed.Groups[g].Value) >= 1, "a fighter is a weapon short"));
        Assert.True(png.CountNear(SlotColour(0), 0, png.Width, 0, png.Height) > 300, "no first fighter");
        Assert.True(png.CountNear(SlotColour(1), 0, png.Width, 0, png.Height) > 300, "no second fighter");
    }

    [DisplayFact]
    public void Bomb_mode_started_from_the_menu_shows_both_fighters_on_a_map_of_its_list()
    {
        OpenEveryGame();
        var (output, png) = Play("bomb-mode", 6);
        var map = Regex.Match(output, @"Bomb mode on map (\d+)\.");
        Assert.True(map.Success, output);
        Assert.Contains(int.Parse(map.Groups[1].Value), BombModeTuning.Shipped!.Maps);
        Assert.True(png.CountNear(SlotColour(0), 0, png.Width, 0, png.Height) > 300, "no first fighter");
        Assert.True(png.CountNear(SlotColour(1), 0, png.Width, 0, png.Height) > 300, "no second fighter");
    }

    [DisplayFact]
    public void The_board_race_started_from_the_menu_shows_the_track_and_both_riders_on_their_boards()
    {
        OpenEveryGame();
        var (output, png) = Play("board-race", 5);
        Assert.Contains("The board race starts.", output);

        var track = BoardRaceTuning.Shipped!;
        Assert.True(png.CountNear(track.WallTopColour, 0, png.Width, 0, png.Height) > 500, "no floor in view");
        Assert.True(png.CountNear(track.WallColour, 0, png.Width, 0, png.Height) > 2000, "no walls in view");
        Assert.True(png.CountNear(SlotColour(0), 0, png.Width, 0, png.Height) > 300, "no first rider");
        Assert.True(png.CountNear(SlotColour(1), 0, png.Width, 0, png.Height) > 300, "no second rider");
    }

    /// <summary>Bomb mode and the board race are not open to a new player: the save file opens every mini-game.</summary>
    private void OpenEveryGame()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "savefile.json"), """{"miniGame": {"bool[]": [true, true, true, true, true, true, true]}}""");
    }

    /// <summary>The colour a slot's fighter wears with the default colour string (one code for every part).</summary>
    private static Color SlotColour(int slot)
    {
        ColourCodes.TryGet(GameManager.DefaultColours[slot][0], out var colour);
        return colour;
    }
}
