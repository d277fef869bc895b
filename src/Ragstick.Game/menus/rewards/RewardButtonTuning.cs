using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>The reward buttons' cool-downs, stars and ready animation (<c>data/reward_buttons.json</c>).</summary>
public sealed class RewardButtonTuning
{
    public RewardButtonRow TwentyFive { get; set; } = new();
    public RewardButtonRow Fifty { get; set; } = new();
    public RewardButtonRow SeventyFive { get; set; } = new();
    public RewardButtonRow Hundred { get; set; } = new();

    /// <summary>Adverts the hundred-coin button pays for in one cool-down (and what its counters restart at).</summary>
    public int Adverts { get; set; } = 5;

    /// <summary>Seconds after its creation before the hundred-coin button reads its stored state.</summary>
    public float SetUpDelay { get; set; } = 0.26f;

    public float HourglassRiseY { get; set; } = 7.8f;
    public float HourglassRiseSeconds { get; set; } = 1f;
    public float HourglassDropY { get; set; } = -9.2f;
    public float HourglassDropSeconds { get; set; } = 0.5f;
    public float HourglassDropDelay { get; set; } = 1f;
    public float HourglassSmashScale { get; set; } = 0.33f;
    public float HourglassSmashSeconds { get; set; } = 0.5f;
    public float HourglassRestScale { get; set; } = 0.62f;
    public float HourglassRestSeconds { get; set; } = 0.25f;
    public float StarPopSeconds { get; set; } = 0.5f;
    public float StarRestSeconds { get; set; } = 0.5f;

    public static RewardButtonTuning Shipped { get; } = DataFile.Load("reward_buttons.json", () => new RewardButtonTuning());
}

/// <summary>One reward button: its cool-down in milliseconds and its stars, in order.</summary>
public sealed class RewardButtonRow
{
    public float CooldownMs { get; set; } = 600_000f;
    public RewardStar[] Stars { get; set; } = [];
}

/// <summary>A star of the ready animation: the scale it pops to after its delay (seconds), then the scale it rests at.</summary>
public sealed class RewardStar
{
    public float Pop { get; set; }
    public float Delay { get; set; }
    public float Rest { get; set; }

    /// <summary>Settles with a circular ease instead of a cubic one.</summary>
    public bool Soft { get; set; }
}
