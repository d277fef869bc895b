namespace Ragstick.Game.Core.State;

/// <summary>The texts of the round's end: the after-game panel, the replay panels, the rate prompt and the boss-fight panels.</summary>
public static class RoundEndTexts
{
    public const string GainPrefix = "+";
    public const string ExpSuffix = " exp";
    public const string LevelPrefix = "Level ";
    public const string LevelUp = "Level up!";
    public const string Replay = "Replay";
    public const string NextMap = "Play";
    public const string SameMap = "Again";
    public const string RatePrompt = "Enjoying the game? Rate it!";
    public const string Rate = "Rate";
    public const string Later = "Later";
    public const string BossWon = "Round won!";
    public const string BossLost = "Round lost";
    public const string Next = "Next";
    public const string Retry = "Retry";
    public const string ContinueForCoins = "Continue for coins";
    public const string ContinueForAdvert = "Continue with an advert";

    /// <summary>After the progress bar's final value: rounds of the boss tour.</summary>
    public const string ProgressSuffix = " / 5";

    public const string PreviewLoadFailed = "The map previews could not be loaded; the replay panel shows the plain replay button.";
}
