namespace Ragstick.Game.Services;

/// <summary>What the advert manager needs of an advert service: start, load, test and show both kinds, and its notices.</summary>
public interface IAdService
{
    void Initialize(Action onInitialised);

    void LoadInterstitial();
    bool IsInterstitialReady { get; }
    void ShowInterstitial();

    void LoadRewarded();
    bool IsRewardedReady { get; }
    void ShowRewarded();

    /// <summary>The user's consent choices, as the consent flow applies them.</summary>
    void SetConsent(bool userConsent, bool doNotSell);

    event Action? InterstitialLoaded;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialDisplayed;
    event Action? InterstitialClicked;
    event Action? InterstitialHidden;
    event Action? InterstitialDisplayFailed;
    event Action? RewardedLoaded;
    event Action<string>? RewardedLoadFailed;
    event Action? RewardedDisplayed;
    event Action? RewardedHidden;
    event Action? RewardedDisplayFailed;
    event Action? RewardReceived;
    event Action<AdRevenue>? RevenuePaid;
}

/// <summary>What an advert paid: the network, the unit, the format and the revenue.</summary>
public readonly record struct AdRevenue(string Network, string Unit, string Format, double Revenue);
