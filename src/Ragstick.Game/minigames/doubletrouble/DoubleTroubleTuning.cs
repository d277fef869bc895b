using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.DoubleTrouble;

/// <summary>
/// What double trouble draws from (<c>data/minigames/double_trouble.json</c>): the built-in maps, the entries each
/// fighter draws its weapons from and the level strings those entries name.
/// </summary>
public sealed class DoubleTroubleTuning
{
    public const string FileName = "minigames/double_trouble.json";

    /// <summary>Where a level string holds its first and its second weapon: two digits each, tens first.</summary>
    public const int FirstWeaponAt = 12, SecondWeaponAt = 15;

    public static TuningFile<DoubleTroubleTuning> Source { get; } = new(FileName);

    public static DoubleTroubleTuning? Shipped => Source.Record;

    public required int[] Maps { get; init; }

    /// <summary>Indices into <see cref="Levels"/>.</summary>
    public required int[] WeapList { get; init; }

    public required string[] Levels { get; init; }

    /// <summary>
    /// The two weapon numbers (menu numbers, from 1) of <paramref name="level"/>: a digit 1 to 9 counts its value, any
    /// other character 0, and a string too short for a field gives 0 for it.
    /// </summary>
    public static (int First, int Second) WeaponsOf(string? level) => (TwoDigits(level, FirstWeaponAt), TwoDigits(level, SecondWeaponAt));

    private static int TwoDigits(string? text, int at) =>
        text != null && text.Length > at + 1 ? BossRecord.DigitValue(text[at], 10) + BossRecord.DigitValue(text[at + 1], 1) : 0;
}
