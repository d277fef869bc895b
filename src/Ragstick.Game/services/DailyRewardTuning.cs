using Ragstick.Game.Data;

namespace Ragstick.Game.Services;

/// <summary>The daily prizes, one a day in order (<c>data/daily_rewards.json</c>).</summary>
public sealed class DailyRewardTuning
{
    public required DailyPrize[] Prizes { get; set; }

    public static TuningFile<DailyRewardTuning> Source { get; } = new("daily_rewards.json");

    /// <summary>The prizes, or null while the file is damaged (then no prize is offered).</summary>
    public static DailyRewardTuning? Shipped => Source.Record;
}

/// <summary>One day's prize: coins, and a unit naming what else it grants (a special weapon).</summary>
public sealed class DailyPrize
{
    public required int Amount { get; set; }
    public required string Unit { get; set; }
}
