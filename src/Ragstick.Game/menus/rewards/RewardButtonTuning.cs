using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>The reward buttons' cool-downs, stars and ready animation (<c>data/reward_buttons.json</c>).</summary>
public sealed class RewardButtonTuning
{
    public required RewardButtonRow TwentyFive { get; set; }
    public required RewardButtonRow Fifty { get; set; }
    public required RewardButtonRow SeventyFive { get; set; }
    public required RewardButtonRow Hundred { get; set; }

    /// <summary>Adverts the hundred-coin button pays for in one cool-down (and what its counters restart at).</summary>
    public required int Adverts { get; set; }

    /// <summary>Seconds after its creation before the hundred-coin button reads its stored state.</summary>
    public required float SetUpDelay { get; set; }

    public required float HourglassRiseY { get; set; }
    public required float HourglassRiseSeconds { get; set; }
    public required float HourglassDropY { get; set; }
    public required float HourglassDropSeconds { get; set; }
    public required float HourglassDropDelay { get; set; }
    public required float HourglassSmashScale { get; set; }
    public required float HourglassSmashSeconds { get; set; }
    public required float HourglassRestScale { get; set; }
    public required float HourglassRestSeconds { get; set; }
    public required float StarPopSeconds { get; set; }
    public required float StarRestSeconds { get; set; }

    public static TuningFile<RewardButtonTuning> Source { get; } = new("reward_buttons.json");

    public static RewardButtonTuning Shipped => Source.Value;
}

/// <summary>One reward button: its cool-down in milliseconds and its stars, in order.</summary>
public sealed class RewardButtonRow
{
    public required float CooldownMs { get; set; }
    public required RewardStar[] Stars { get; set; }
}

/// <summary>A star of the ready animation: the scale it pops to after its delay (seconds), then the scale it rests at.</summary>
public sealed class RewardStar
{
    public required float Pop { get; set; }
    public required float Delay { get; set; }
    public required float Rest { get; set; }

    /// <summary>Settles with a circular ease instead of a cubic one; left out, it does not.</summary>
    public bool? Soft { get; set; }
}
