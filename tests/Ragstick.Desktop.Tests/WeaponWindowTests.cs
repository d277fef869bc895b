using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shield;
using Ragstick.Game.Weapons.Sniper;

namespace Ragstick.Desktop.Tests;

/// <summary>The weapons of <c>--weapons</c> in the window: chosen before the menu opens, held in the match.</summary>
public class WeaponWindowTests
{
    private const int Tolerance = 10;

    [DisplayFact]
    public void Gun_and_shield_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "gun,shield", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Gun, Shield.", output);
            var png = PngReader.Read(shot);

            // The gun wears team 0's weapon colour; the shield shows the colour of the ability it has ready.
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(Count(png, left, Painted("Gun", WeaponColours.Team().At(0))) > 20, $"no gun by the left fighter ({left})");
            Assert.True(ShieldTuning.Shipped.AbilityColours.Max(c => Count(png, right, Painted("Shield", c))) > 20, $"no shield by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void Bow_and_crossbow_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "bow,crossbow", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Bow, Crossbow.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(Count(png, left, Painted("Bow", Color.White)) > 20, $"no bow by the left fighter ({left})");
            Assert.True(Count(png, right, Painted("Crossbow", Color.White)) > 20, $"no crossbow by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_sniper_from_the_command_line_shows_loaded_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "sniper,gun", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Sniper, Gun.", output);
            var png = PngReader.Read(shot);

            // Past the start delay the rifle is loaded: it shows its ability's ready colour.
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            Assert.True(Count(png, left, Painted(SniperKit.RiflePicture, SniperTuning.Shipped.AbilityColours[0])) > 20, $"no sniper by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_hammer_from_the_command_line_shows_in_the_fighter_s_hand()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "hammer,gun", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Hammer, Gun.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            Assert.True(Count(png, left, Painted("HammerHead", Color.White)) > 20, $"no hammer by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void The_dagger_from_the_command_line_shows_in_the_fighter_s_hand_in_its_first_stage_colour()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "dagger,gun", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Dagger, Gun.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            Assert.True(Count(png, left, Painted(DaggerTemplate.Picture, DaggerTuning.Shipped.AbilityColours[0])) > 20, $"no dagger by the left fighter ({left})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void Boomerang_and_blades_from_the_command_line_show_in_the_fighters_hands()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"ragstick-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output) = DesktopProcess.RunScript(
                ["scene Menu", "wait 1", "click TwoPlayersButton", "wait 1.2", "click GoButton", "scene Match", "wait 3"],
                "--weapons", "boomerang,blades", "--screenshot", shot);
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.Contains("Weapons from the command line: Boomerang, Blades.", output);
            var png = PngReader.Read(shot);
            var left = FighterBox(png, SlotColour(0), 0, png.Width / 2);
            var right = FighterBox(png, SlotColour(1), png.Width / 2, png.Width);
            Assert.True(Count(png, left, Painted(BoomerangTemplate.Picture, Color.White)) > 20, $"no boomerang by the left fighter ({left})");
            Assert.True(Count(png, right, Painted(BladesTemplate.Picture, Color.White)) > 20, $"no blades by the right fighter ({right})");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>How the main shape of a weapon's picture shows under <paramref name="tint"/>.</summary>
    private static Color Painted(string sprite, Color tint) =>
        WeaponKits.All.SelectMany(k => k.Sprites()).First(s => s.Name == sprite).Parts[0].Tint * tint;

    private static Color SlotColour(int slot)
    {
        ColourCodes.TryGet(GameManager.DefaultColours[slot][0], out var colour);
        return colour;
    }

    /// <summary>The box around the fighter's pixels between <paramref name="x0"/> and <paramref name="x1"/>, grown by a margin for what it holds.</summary>
    private static (int X0, int Y0, int X1, int Y1) FighterBox(PngReader png, Color colour, int x0, int x1)
    {
        const int margin = 30;
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < png.Height; y++)
            for (var x = x0; x < x1; x++)
            {
                if (!Near(png, x, y, colour)) continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }
        Assert.True(maxX >= 0, "no fighter in its colours on that side");
        return (Math.Max(0, minX - margin), Math.Max(0, minY - margin), Math.Min(png.Width, maxX + margin), Math.Min(png.Height, maxY + margin));
    }

    private static int Count(PngReader png, (int X0, int Y0, int X1, int Y1) box, Color colour)
    {
        var count = 0;
        for (var y = box.Y0; y < box.Y1; y++)
            for (var x = box.X0; x < box.X1; x++)
                if (Near(png, x, y, colour)) count++;
        return count;
    }

    private static bool Near(PngReader png, int x, int y, Color colour)
    {
        var (r, g, b, _) = png.Pixel(x, y);
        return Math.Abs(r - colour.R * 255) < Tolerance && Math.Abs(g - colour.G * 255) < Tolerance && Math.Abs(b - colour.B * 255) < Tolerance;
    }
}
