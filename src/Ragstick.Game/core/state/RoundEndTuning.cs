namespace Ragstick.Game.Core.State;

/// <summary>The timings and gain figures of a round's end, in seconds of game time and points.</summary>
public static class RoundEndTuning
{
    /// <summary>A round decided sooner than this after the scene started grants nothing.</summary>
    public const float MinMatchTime = 2.5f;

    // The chain after the last removal: the panels and the winner camera, the round report, then the gains.
    public const float EndDelay = 0.04f;
    public const float PanelDelay = 0.04f;
    public const float ReportDelay = 0.12f;
    public const float CalculationDelay = 0.05f;
    public const float GainDelay = 0.02f;
    public const float LevelBarDelay = 1f;

    /// <summary>Rounds in a boss-fight tour; the last is the boss round.</summary>
    public const int BossRoundsPerTour = 5;

    /// <summary>The coins a lost boss-fight tour costs to continue.</summary>
    public const int ContinuePrice = 50;

    /// <summary>The rate prompt is offered once more than this many fights were counted.</summary>
    public const int RatePromptAfterFights = 9;

    // Experience per round.
    public const int ExpPerBeatenFighter = 8;
    public const int ExpRandomSpan = 3;
    public const int ExpCap = 10;
    public const int TwoPlayerExpCap = 8;
    public const int HumanWinnerExpCost = 1;

    // Coins per round.
    public const int CoinsBeatingUnrankedComputer = 3;
    public const int CoinsBeatingComputerMin = 4;
    public const int CoinsBeatingComputerMax = 5;
    public const int CoinsHumansOnly = 2;
    public const int ExpLosing = 1;
    public const int CoinsLosing = 1;
}
