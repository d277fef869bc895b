using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The colouring of a two-tone skin picture: its second image takes the player's colour, its first a darker tone
/// drawn from it, lifted where that tone would be too dark to see. It depends on the colour alone, so applying it
/// again changes nothing.
/// </summary>
public static class TwoToneColouring
{
    /// <summary>The tone of the first image for the player's colour <paramref name="c"/>.</summary>
    public static Color DarkTone(Color c)
    {
        var tone = new Color(2f * c.G * c.R, 2f * c.B * c.G, 2f * c.B * c.R, 1f);
        if (Sum(tone) < 0.3f) tone = new Color(0.5f * c.R, 0.5f * c.G, 0.5f * c.B, 1f);
        if (Sum(tone) < 0.1f) tone = new Color(c.R + 0.3f, c.G + 0.3f, 0.3f, 1f);
        return tone;
    }

    /// <summary>Colours images 0 and 1 of a two-tone picture; with fewer than two images there is nothing to colour.</summary>
    public static void Apply(IReadOnlyList<UiImage> images, Color c)
    {
        if (images.Count < 2) return;
        images[1].Color = c;
        images[0].Color = DarkTone(c);
    }

    private static float Sum(Color c) => c.R + c.G + c.B;
}
