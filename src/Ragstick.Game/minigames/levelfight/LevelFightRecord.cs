using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.LevelFight;

/// <summary>
/// A level fight's fighter as its level string holds it, characters counted from 0: the colour code (0-10), three
/// weapons (12-13, 15-16, 18-19, 1-based menu numbers), the accessory (21-22), the size letter (26), the level digit
/// (28) and the level's name (from 32). A digit field reads '1' to '9' as their value and '0' as 0; anything else
/// there, a field the string is too short to hold or a size letter of no size reads as the field's safe value
/// (0, the given colour, size 1), each said once in the log.
/// </summary>
public readonly record struct LevelFightRecord(string Colour, int Weapon1, int Weapon2, int Weapon3, int Accessory, float Size, int Level, string Name)
{
    public const int ColourLength = 11;
    public const int NameAt = 32;
    private const int Weapon1At = 12, Weapon2At = 15, Weapon3At = 18, AccessoryAt = 21, SizeAt = 26, LevelAt = 28;

    /// <summary>The size of a fighter whose size letter is none of the table's.</summary>
    public const float PlainSize = 1f;

    /// <summary>The size of a size letter: l 0.5, g 0.75, n 1, o 1.25, h 1.5, H 2, m 2.5, M 3; null for any other.</summary>
    public static float? SizeOf(char letter) => BossRecord.ScaleFromCode(letter) is > 0f and var size ? size : null;

    /// <summary>Reads <paramref name="text"/>; a colour too short is completed from <paramref name="fallbackColour"/>.</summary>
    public static LevelFightRecord Read(string? text, string fallbackColour, Action<string> log)
    {
        text ??= "";
        if (text.Length <= LevelAt) log($"The level string '{text}' has {text.Length} characters, too few to hold every field; what it lacks reads as none.");
        var colour = text.Length >= ColourLength ? text[..ColourLength] : text + Pad(fallbackColour, ColourLength)[text.Length..];
        var size = PlainSize;
        if (text.Length > SizeAt)
        {
            if (SizeOf(text[SizeAt]) is { } known) size = known;
            else log($"The level string '{text}' has the size letter '{text[SizeAt]}', which is no size; the fighter keeps size {PlainSize}.");
        }
        return new LevelFightRecord(colour,
            Number(text, Weapon1At, 2, "first weapon", log), Number(text, Weapon2At, 2, "second weapon", log), Number(text, Weapon3At, 2, "third weapon", log),
            Number(text, AccessoryAt, 2, "accessory", log), size, Number(text, LevelAt, 1, "level", log),
            text.Length > NameAt ? text[NameAt..] : "");
    }

    private static int Number(string text, int at, int digits, string what, Action<string> log)
    {
        var value = 0;
        for (var i = at; i < at + digits; i++)
        {
            value *= 10;
            if (i >= text.Length) continue;
            var c = text[i];
            if (c is >= '0' and <= '9') value += c - '0';
            else
            {
                log($"The level string '{text}' has '{c}' in its {what}, which is no digit; it counts 0.");
            }
        }
        return value;
    }

    private static string Pad(string colour, int length) => colour.Length >= length ? colour : colour.PadRight(length, colour.Length > 0 ? colour[^1] : 'a');
}
