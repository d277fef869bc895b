namespace Ragstick.Game.Core.State;

/// <summary>
/// What the boss fight's round panel shows for a boss progress <c>p</c>: the round within the tour
/// (<c>p % 5</c>, 4 being the boss round), the caption, the slider step and the tour (<c>p / 5 + 1</c>).
/// </summary>
public readonly record struct BossRoundPanel(string RoundNumber, string Caption, int SliderStep, string Tour)
{
    public const int RoundsPerTour = 5;
    public const int BossRound = 4;
    public const string RoundSuffix = " / 4";
    public const string BossCaption = "Boss round!";
    public const string CaptionPrefix = "Next: round ";
    public const string CaptionSuffix = " of the tour";
    public const string TourPrefix = "Tour ";

    public static BossRoundPanel For(int progress)
    {
        var round = progress % RoundsPerTour;
        var caption = round == BossRound ? BossCaption : CaptionPrefix + (progress + 1) % RoundsPerTour + CaptionSuffix;
        return new BossRoundPanel(round + RoundSuffix, caption, round, TourPrefix + (progress / RoundsPerTour + 1));
    }
}
