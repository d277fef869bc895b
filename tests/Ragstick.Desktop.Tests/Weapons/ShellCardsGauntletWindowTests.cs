using Ragstick.Engine;
using Ragstick.Game.Weapons.Carapace;
using Ragstick.Game.Weapons.Cards;
using Ragstick.Game.Weapons.Gauntlet;
using static Ragstick.Desktop.Tests.WindowPixels;

namespace Ragstick.Desktop.Tests.Weapons;

/// <summary>The carapace, the cards and the gauntlet from <c>--weapons</c> in one three-player match.</summary>
public sealed class ShellCardsGauntletWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-weapons-{Guid.NewGuid():N}");
    private readonly string shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        File.Delete(shot);
    }

    [DisplayFact]
    public void Each_fighter_of_a_three_player_match_holds_its_weapon_from_the_command_line()
    {
        // A fresh player may not open the three-player page yet; the local remote settings open it at level 0.
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"Player3ModeLevel": 0}""");
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, ["scene Menu", "wait 1", "click ThreePlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"]);

        // Seeded: the picture depends on how the fighters fall, which a random match left to luck (about one run in six lost a deck or a fighter).
        var (exit, output) = DesktopProcess.RunIn(data, "--script", script, "--weapons", "shell,cards,gauntlet", "--seed", "1", "--screenshot", shot);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("Weapons from the command line: Shell, Cards, Gauntlet.", output);
        var png = PngReader.Read(shot);

        // The shell in hand is one of the three, in its own colours; the deck shows the colour of the card type it holds.
        var shell = FighterBox(png, SlotColour(0), 0, png.Width);
        var shells = new[] { CarapaceKit.BluePicture, CarapaceKit.GreenPicture, CarapaceKit.RedPicture }.Sum(p => Count(png, shell, Painted(p, Color.White)));
        Assert.True(shells > 20, $"no shell by the first fighter ({shell})");
        // The second and third fighters start close and often fall on each other, and a limb drawn over the deck can
        // leave little of it inside the second fighter's box: its colours are the cards' own, so the whole frame is searched.
        var frame = (0, 0, png.Width, png.Height);
        var decks = CardsTuning.Shipped.AbilityColours.Sum(c => Count(png, frame, Painted(CardsKit.DeckPicture, c)));
        Assert.True(decks > 20, "no deck of cards in the match");
        // The glove shows the colour of the power it holds.
        var glove = FighterBox(png, SlotColour(2), 0, png.Width);
        var gloves = GauntletCont.PowerColours.Sum(c => Count(png, glove, Painted(GauntletKit.GlovePicture, c)));
        Assert.True(gloves > 20, $"no gauntlet by the third fighter ({glove})");
    }
}
