namespace Ragstick.Game.Services;

/// <summary>
/// What a match asks of advertising. The advert service registers itself in the world's singletons under
/// this interface; while none is registered, <see cref="NoAdverts"/> answers.
/// </summary>
public interface IAdverts
{
    /// <summary>Shows an interstitial advert if one is due; otherwise nothing. Callers rely on no result.</summary>
    void adAff();

    /// <summary>Shows a rewarded advert for <paramref name="rewardCode"/> when one can show; otherwise logs.</summary>
    void ShowRewardVideo(int rewardCode);
}
