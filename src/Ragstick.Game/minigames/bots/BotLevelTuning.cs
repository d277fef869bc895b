namespace Ragstick.Game.Minigames.Bots;

/// <summary>One difficulty of the computer opponent: how often it looks, how well it must aim, how eager it is.</summary>
/// <param name="ScanRate">Seconds between two scans.</param>
/// <param name="AngleAbilityLimit">Degrees: an ability is only tried while the steering is this close to the target.</param>
/// <param name="ChanceAbility">An ability is tried when a die of 0 to 49 shows this or less.</param>
public readonly record struct BotLevelRow(float ScanRate, float AngleAbilityLimit, float ChanceAbility);

/// <summary>
/// The computer opponent's difficulties by level: 0 easy, 1 medium, 2 hard (the three the menus offer),
/// and 3, faster still, which no menu assigns.
/// </summary>
public static class BotLevelTuning
{
    private static readonly BotLevelRow[] Rows =
    {
        new(ScanRate: 0.7f, AngleAbilityLimit: 90f, ChanceAbility: 5f),
        new(ScanRate: 0.5f, AngleAbilityLimit: 60f, ChanceAbility: 10f),
        new(ScanRate: 0.1f, AngleAbilityLimit: 20f, ChanceAbility: 40f),
        new(ScanRate: 0.05f, AngleAbilityLimit: 10f, ChanceAbility: 60f),
    };

    /// <summary>The medium row: what a bot placed in a scene without a known level starts with.</summary>
    public static BotLevelRow Medium => Rows[1];

    /// <summary>The row of <paramref name="level"/>; false for a level outside 0 to 3.</summary>
    public static bool TryGet(int level, out BotLevelRow row)
    {
        var known = level >= 0 && level < Rows.Length;
        row = known ? Rows[level] : default;
        return known;
    }
}
