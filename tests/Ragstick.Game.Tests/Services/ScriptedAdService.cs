/*
 * Stands in for a real advert service so that a test decides when each notice arrives. Calls from
 * the code under test only add to a counter or store the consent, and nothing is raised in answer
 * to a load or show. The test then calls a method such as Loaded or Hidden to raise the matching
 * event synchronously on its own thread.
 */
using Ragstick.Game.Services;

namespace Ragstick.Game.Tests.Services;

/// <summary>An advert service a test drives by hand: it counts loads and shows and raises the notices it is told to.</summary>
internal sealed class ScriptedAdService : IAdService
{
    public int InterstitialLoads, RewardedLoads, InterstitialShows, RewardedShows;
    /// <summary>
    /// Set by Loaded or by the test itself; showing or hiding an advert does not clear it, so a
    /// test that needs a used-up advert must reset it.
    /// </summary>
    public bool IsInterstitialReady { get; set; }
    public bool IsRewardedReady { get; set; }
    /// <summary>
    /// Stays null until SetConsent is called, which lets a test tell no answer from a refusal.
    /// </summary>
    public (bool Consent, bool DoNotSell)? Consent;

    public event Action? InterstitialLoaded;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialDisplayed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialHidden;
    public event Action? InterstitialDisplayFailed;
    public event Action? RewardedLoaded;
    public event Action<string>? RewardedLoadFailed;
    public event Action? RewardedDisplayed;
    public event Action? RewardedHidden;
    public event Action? RewardedDisplayFailed;
    public event Action? RewardReceived;
    public event Action<AdRevenue>? RevenuePaid;

    /// <summary>
    /// Calls back before returning, so whatever the callback uses must be set up before Initialize
    /// is called.
    /// </summary>
    public void Initialize(Action onInitialised) => onInitialised();
    public void LoadInterstitial() => InterstitialLoads++;
    public void LoadRewarded() => RewardedLoads++;
    public void ShowInterstitial() => InterstitialShows++;
    public void ShowRewarded() => RewardedShows++;
    public void SetConsent(bool userConsent, bool doNotSell) => Consent = (userConsent, doNotSell);

    public void Loaded()
    {
        // Set before the event is raised, so a handler that checks readiness at once already sees
        // true.
        IsInterstitialReady = true;
        InterstitialLoaded?.Invoke();
    }

    public void LoadFails() => InterstitialLoadFailed?.Invoke("no fill");
    public void RewardedLoadFails() => RewardedLoadFailed?.Invoke("no fill");
    public void Displayed() => InterstitialDisplayed?.Invoke();
    public void Hidden() => InterstitialHidden?.Invoke();
    public void DisplayFails() => InterstitialDisplayFailed?.Invoke();
    public void Rewarded() => RewardReceived?.Invoke();

    // Unused notices of the interface, raised here so the compiler sees them used.
    public void Unused()
    {
        InterstitialClicked?.Invoke();
        RewardedLoaded?.Invoke();
        RewardedDisplayed?.Invoke();
        RewardedHidden?.Invoke();
        RewardedDisplayFailed?.Invoke();
        RevenuePaid?.Invoke(default);
    }
}
