using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// One boss round as its text record holds it, characters counted from 0: the colour code (0-10), the
/// weapon (12-13, a 1-based menu number, 0 a random weapon), two extra weapons (15-16, 18-19, 0 none), the
/// accessory (21-22), the size code (26) and the level digit (28); the other characters separate the fields
/// or are not read. A number is read digit by digit: '1' to '9' count their value, any other character 0.
/// </summary>
public readonly record struct BossRecord(string Colour, int Weapon, int Extra1, int Extra2, int Accessory, float Scale, int Level)
{
    public const int ColourLength = 11;

    /// <summary>Every character up to the level digit must be there.</summary>
    public const int MinimumLength = LevelAt + 1;

    private const int WeaponAt = 12, Extra1At = 15, Extra2At = 18, AccessoryAt = 21, SizeAt = 26, LevelAt = 28;

    /// <summary>The boss is never drawn smaller or larger than this, whatever its size code.</summary>
    public const float SmallestScale = 0.9f, LargestScale = 2f;

    /// <summary>The accessories a boss may wear: 1 (none) to the last skin.</summary>
    public const int FirstAccessory = 1, LastAccessory = 51;

    /// <summary>(the character's digit value 1 to 9, else 0) × <paramref name="weight"/>.</summary>
    public static int DigitValue(char character, int weight) => character is >= '1' and <= '9' ? (character - '0') * weight : 0;

    /// <summary>The size factor of a size code, before it is kept between <see cref="SmallestScale"/> and <see cref="LargestScale"/>.</summary>
    public static float ScaleFromCode(char code) => code switch
    {
        'H' => 2f,
        'g' => 0.75f,
        'h' => 1.5f,
        'l' => 0.5f,
        'm' => 2.5f,
        'n' => 1f,
        'o' => 1.25f,
        'M' => 3f,
        _ => 0f,
    };

    /// <summary>
    /// Reads a record; a record too short to hold every field, with a colour character the game does not know,
    /// a weapon outside the weapon table or an accessory no skin has is refused with the reason.
    /// </summary>
    public static bool TryParse(string? text, int weaponCount, out BossRecord record, out string reason)
    {
        record = default;
        if (text == null || text.Length < MinimumLength)
        {
            reason = $"it has {text?.Length ?? 0} characters, fewer than the {MinimumLength} that hold every field";
            return false;
        }
        var colour = text[..ColourLength];
        foreach (var c in colour)
            if (!ColourCodes.TryGet(c, out _))
            {
                reason = $"its colour code '{colour}' holds '{c}', which is no colour";
                return false;
            }
        var weapon = TwoDigits(text, WeaponAt);
        var extra1 = TwoDigits(text, Extra1At);
        var extra2 = TwoDigits(text, Extra2At);
        foreach (var (what, number) in new[] { ("weapon", weapon), ("first extra weapon", extra1), ("second extra weapon", extra2) })
            if (number > weaponCount)
            {
                reason = $"its {what} {number} is outside the {weaponCount} weapons";
                return false;
            }
        var accessory = TwoDigits(text, AccessoryAt);
        if (accessory is < FirstAccessory or > LastAccessory)
        {
            reason = $"its accessory {accessory} is not {FirstAccessory} to {LastAccessory}";
            return false;
        }
        var scale = Math.Clamp(ScaleFromCode(text[SizeAt]), SmallestScale, LargestScale);
        record = new BossRecord(colour, weapon, extra1, extra2, accessory, scale, DigitValue(text[LevelAt], 1));
        reason = "";
        return true;
    }

    private static int TwoDigits(string text, int at) => DigitValue(text[at], 10) + DigitValue(text[at + 1], 1);
}
