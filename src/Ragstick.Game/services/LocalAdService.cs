/*
 * Simulates an advert service with timers: a load call only stores the moment the advert is due,
 * and the frame check turns a passed moment into a ready flag and a loaded notice. Showing spends
 * that flag, puts a card on screen and reports display and revenue; the card's callback later
 * reports the reward and the closing. The two kinds keep separate timers and flags but share one
 * card slot, so neither can show while the other is up. Nothing reloads by itself, so a load must
 * come before each show.
 */
using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>
/// The advert service of a game that fetches and sends nothing: a "loaded" advert becomes ready a moment
/// after it is asked for, and showing one puts the stand-in card (<see cref="AdOverlay"/>) on screen. A
/// rewarded advert grants its reward only when the card runs to its end. Timings from <see cref="AdSettings"/>.
/// </summary>
public sealed class LocalAdService : Component, IAdService
{
    private const string Network = "local";
    /// <summary>
    /// NaN means that no load is pending.
    /// </summary>
    private double interstitialReadyAt = double.NaN, rewardedReadyAt = double.NaN;
    private bool interstitialReady, rewardedReady;
    private Action? initialised;

    public AdSettings Settings { get; set; } = AdSettings.Shipped;

    public event Action? InterstitialLoaded;
    // A local advert never fails to load and is never clicked.
    public event Action<string>? InterstitialLoadFailed { add { } remove { } }
    public event Action? InterstitialDisplayed;
    public event Action? InterstitialClicked { add { } remove { } }
    public event Action? InterstitialHidden;
    public event Action? InterstitialDisplayFailed;
    public event Action? RewardedLoaded;
    public event Action<string>? RewardedLoadFailed { add { } remove { } }
    public event Action? RewardedDisplayed;
    public event Action? RewardedHidden;
    public event Action? RewardedDisplayFailed;
    public event Action? RewardReceived;
    public event Action<AdRevenue>? RevenuePaid;

    public bool IsInterstitialReady => interstitialReady;
    public bool IsRewardedReady => rewardedReady;
    public bool UserConsent { get; private set; }
    public bool DoNotSell { get; private set; }

    /// <summary>The card on screen, if any.</summary>
    public AdOverlay? Showing { get; private set; }

    public void Initialize(Action onInitialised) => initialised = onInitialised;

    public void SetConsent(bool userConsent, bool doNotSell)
    {
        UserConsent = userConsent;
        DoNotSell = doNotSell;
    }

    public void LoadInterstitial()
    {
        // Only the ready flag is tested, so asking again during the wait restarts it: with a wait
        // of 2 seconds, calls at 10 and 11 make the advert ready at 13.
        if (!interstitialReady) interstitialReadyAt = Now + Settings.StandInLoadSeconds;
    }

    public void LoadRewarded()
    {
        if (!rewardedReady) rewardedReadyAt = Now + Settings.StandInLoadSeconds;
    }

    public void ShowInterstitial() => Show(rewarded: false);

    public void ShowRewarded() => Show(rewarded: true);

    private double Now => Time.UnscaledTimeAsDouble;

    protected override void OnFrame()
    {
        // The callback waits for a frame and so does not run inside Initialize; it is cleared
        // first, so one set from within it is kept for the next frame.
        if (initialised is { } done)
        {
            initialised = null;
            done();
        }
        if (!double.IsNaN(interstitialReadyAt) && Now >= interstitialReadyAt)
        {
            // The state is settled before the notice, so a handler may show the advert at once and
            // ask for the next.
            interstitialReadyAt = double.NaN;
            interstitialReady = true;
            InterstitialLoaded?.Invoke();
        }
        if (!double.IsNaN(rewardedReadyAt) && Now >= rewardedReadyAt)
        {
            rewardedReadyAt = double.NaN;
            rewardedReady = true;
            RewardedLoaded?.Invoke();
        }
    }

    private void Show(bool rewarded)
    {
        // A refusal spends nothing: a ready advert stays ready, and the failure notice goes to the
        // kind that was asked for.
        if (Showing != null || !(rewarded ? rewardedReady : interstitialReady))
        {
            if (rewarded) RewardedDisplayFailed?.Invoke();
            else InterstitialDisplayFailed?.Invoke();
            return;
        }
        // The advert is spent before the display notice, so a handler of that notice can already
        // load the next one.
        if (rewarded) rewardedReady = false;
        else interstitialReady = false;
        Showing = AdOverlay.Show(World, Settings.StandInShowSeconds, rewarded, watched => Closed(rewarded, watched));
        if (rewarded) RewardedDisplayed?.Invoke();
        else InterstitialDisplayed?.Invoke();
        RevenuePaid?.Invoke(new AdRevenue(Network, rewarded ? "rewarded" : "interstitial", rewarded ? "REWARDED" : "INTER", 0));
    }

    private void Closed(bool rewarded, bool watched)
    {
        // Emptied before the notices, so a handler may show another advert straight away.
        Showing = null;
        if (!rewarded)
        {
            InterstitialHidden?.Invoke();
            return;
        }
        // The reward comes before the closing notice; a card closed early raises only the latter.
        if (watched) RewardReceived?.Invoke();
        RewardedHidden?.Invoke();
    }
}
