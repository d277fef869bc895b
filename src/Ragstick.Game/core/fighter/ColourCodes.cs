using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The colour codes of a fighter's colour string: one character per body sprite, chosen in the menus.
/// Codes are case-sensitive; any other character leaves its sprite as the template drew it.
/// </summary>
public static class ColourCodes
{
    private static readonly Dictionary<char, Color> Table = new()
    {
        ['0'] = new(0.4528f, 0.1728f, 0f),
        ['1'] = new(0.7f, 0f, 0f),
        ['2'] = new(1f, 0f, 0f),
        ['3'] = new(1f, 0.384f, 0f),
        ['4'] = new(1f, 0.7f, 0f),
        ['5'] = new(1f, 1f, 0f),
        ['6'] = new(0.5f, 1f, 0.5f),
        ['7'] = new(0f, 1f, 0f),
        ['8'] = new(0f, 0.5283f, 0f),
        ['9'] = new(0f, 1f, 1f),
        ['a'] = new(0f, 0.5f, 1f),
        ['A'] = new(0f, 0f, 1f),
        ['b'] = new(0.1f, 0.2f, 0.5f),
        ['B'] = new(0.5f, 0f, 1f),
        ['c'] = new(0.5f, 0f, 0.5f),
        ['C'] = new(1f, 0f, 1f),
        ['d'] = new(1f, 0.514151f, 1f),
        ['D'] = new(1f, 0.6557f, 0.45754f),
        ['e'] = new(1f, 1f, 1f),
        ['E'] = new(0.8f, 0.8f, 0.8f),
        ['f'] = new(0.368f, 0.368f, 0.368f),
        ['F'] = new(0f, 0f, 0f),
    };

    public static IReadOnlyDictionary<char, Color> All => Table;

    public static bool TryGet(char code, out Color colour) => Table.TryGetValue(code, out colour);
}
