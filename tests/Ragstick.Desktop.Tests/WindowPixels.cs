using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Desktop.Tests;

/// <summary>Looking for things in a window's screenshot: a fighter by its colours, a weapon's picture by its paint.</summary>
internal static class WindowPixels
{
    private const int Tolerance = 10;

    /// <summary>How the main shape of a weapon's picture shows under <paramref name="tint"/>.</summary>
    public static Color Painted(string sprite, Color tint) =>
        WeaponKits.All.SelectMany(k => k.Sprites()).First(s => s.Name == sprite).Parts[0].Tint * tint;

    public static Color SlotColour(int slot)
    {
        ColourCodes.TryGet(GameManager.DefaultColours[slot][0], out var colour);
        return colour;
    }

    /// <summary>The box around the fighter's pixels between <paramref name="x0"/> and <paramref name="x1"/>, grown by a margin for what it holds.</summary>
    public static (int X0, int Y0, int X1, int Y1) FighterBox(PngReader png, Color colour, int x0, int x1)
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

    public static int Count(PngReader png, (int X0, int Y0, int X1, int Y1) box, Color colour)
    {
        var count = 0;
        for (var y = box.Y0; y < box.Y1; y++)
            for (var x = box.X0; x < box.X1; x++)
                if (Near(png, x, y, colour)) count++;
        return count;
    }

    /// <summary>How many colours a sparse grid over the picture meets: a blank frame shows only a few.</summary>
    public static int Colours(PngReader png)
    {
        var distinct = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < png.Height; y += 7)
            for (var x = 0; x < png.Width; x += 7)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                distinct.Add((r, g, b));
            }
        return distinct.Count;
    }

    public static bool Near(PngReader png, int x, int y, Color colour)
    {
        var (r, g, b, _) = png.Pixel(x, y);
        return Math.Abs(r - colour.R * 255) < Tolerance && Math.Abs(g - colour.G * 255) < Tolerance && Math.Abs(b - colour.B * 255) < Tolerance;
    }
}
