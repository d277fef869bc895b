/*
 * Turns dotted text into whole numbers and ranks two versions part by part, so 1.10 is above 1.9.
 * CompareTo needs values from a TryParse that returned true, since a default version has null
 * Parts.
 */
using System.Globalization;

namespace Ragstick.Game.Services;

/// <summary>A dotted version number (major.minor with optional build and revision); a missing part ranks below any present one.</summary>
public readonly record struct GameVersion(int[] Parts) : IComparable<GameVersion>
{
    public static bool TryParse(string text, out GameVersion version, out string? why)
    {
        version = default;
        var pieces = text.Trim().Split('.');
        why = pieces.Length is < 2 or > 4 ? $"'{text}' does not have two to four parts" : null;
        if (why != null) return false;
        var parts = new int[pieces.Length];
        // NumberStyles.None refuses signs and spaces, so no part is negative and -1 stays free for
        // CompareTo.
        for (var i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
            {
                why = $"part '{pieces[i]}' of '{text}' is not a number";
                return false;
            }
        version = new GameVersion(parts);
        return true;
    }

    public int CompareTo(GameVersion other)
    {
        for (var i = 0; i < 4; i++)
        {
            // Comparing 1.2 with 1.2.0 sets -1 against 0 at i = 2, so 1.2 ranks lower.
            var a = i < Parts.Length ? Parts[i] : -1;
            var b = i < other.Parts.Length ? other.Parts[i] : -1;
            if (a != b) return a.CompareTo(b);
        }
        return 0;
    }
}
