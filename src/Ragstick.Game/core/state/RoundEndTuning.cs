using Ragstick.Game.Data;

namespace Ragstick.Game.Core.State;

/// <summary>The timings and gain figures of a round's end (data/round_end.json), in seconds of game time and points.</summary>
public sealed class RoundEndTuning
{
    /// <summary>A round decided sooner than this after the scene started grants nothing.</summary>
    public required float MinMatchTime { get; init; }

    // The chain after the last removal: the panels and the winner camera, the round report, then the gains.
    public required float EndDelay { get; init; }

    public required float PanelDelay { get; init; }

    public required float ReportDelay { get; init; }

    public required float CalculationDelay { get; init; }

    public required float GainDelay { get; init; }

    public required float LevelBarDelay { get; init; }

    /// <summary>Rounds in a boss-fight tour; the last is the boss round.</summary>
    public required int BossRoundsPerTour { get; init; }

    /// <summary>The coins a lost boss-fight tour costs to continue.</summary>
    public required int ContinuePrice { get; init; }

    /// <summary>The rate prompt is offered once more than this many fights were counted.</summary>
    public required int RatePromptAfterFights { get; init; }

    // Experience per round.
    public required int ExpPerBeatenFighter { get; init; }

    public required int ExpRandomSpan { get; init; }

    public required int ExpCap { get; init; }

    public required int TwoPlayerExpCap { get; init; }

    public required int HumanWinnerExpCost { get; init; }

    // Coins per round.
    public required int CoinsBeatingUnrankedComputer { get; init; }

    public required int CoinsBeatingComputerMin { get; init; }

    public required int CoinsBeatingComputerMax { get; init; }

    public required int CoinsHumansOnly { get; init; }

    public required int ExpLosing { get; init; }

    public required int CoinsLosing { get; init; }

    /// <summary>The values shipped inside the game.</summary>
    public static TuningFile<RoundEndTuning> Source { get; } = new("round_end.json");

    public static RoundEndTuning Shipped => Source.Value;
}
