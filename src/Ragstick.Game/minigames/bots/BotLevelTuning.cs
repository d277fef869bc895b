namespace Ragstick.Game.Minigames.Bots;

/// <summary>One difficulty of the computer opponent: how often it looks, how well it must aim, how eager it is.</summary>
/// <param name="ScanRate">Seconds between two scans.</param>
/// <param name="AngleAbilityLimit">Degrees: an ability is only tried while the steering is this close to the target.</param>
/// <param name="ChanceAbility">An ability is tried when the ability die shows this or less.</param>
public readonly record struct BotLevelRow(float ScanRate, float AngleAbilityLimit, float ChanceAbility);

/// <summary>
/// The computer opponent's difficulties by level: 0 easy, 1 medium, 2 hard (the three the menus offer),
/// and 3, faster still, which no menu assigns. The rows are the tuning file's.
/// </summary>
public static class BotLevelTuning
{
    private const int MediumLevel = 1;

    /// <summary>The medium row: what a bot placed in a scene without a known level starts with.</summary>
    public static BotLevelRow Medium => BotTuning.Shipped.Levels[MediumLevel];

    /// <summary>The row of <paramref name="level"/>; false for a level the table does not hold.</summary>
    public static bool TryGet(int level, out BotLevelRow row)
    {
        var rows = BotTuning.Shipped.Levels;
        var known = level >= 0 && level < rows.Length;
        row = known ? rows[level] : default;
        return known;
    }
}
