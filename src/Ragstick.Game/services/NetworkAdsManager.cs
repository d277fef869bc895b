using System.Collections;
using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>
/// Interstitial pacing of the online mode: at a match's start, between rounds (after the
/// <see cref="FirstRoundToShowAd"/>-th counted round, then every <see cref="NumberOfRoundsBetweenAds"/>-th;
/// a round that ends while none is loaded is not counted) and on quitting. While an advert shows, the online
/// audio is muted and, when asked, the match paused (the online match gives those two actions).
/// </summary>
public sealed class NetworkAdsManager : Component
{
    public int FirstRoundToShowAd = AdSettings.Shipped.OnlineFirstRoundToShowAd;
    public int NumberOfRoundsBetweenAds = AdSettings.Shipped.OnlineRoundsBetweenAds;
    private int roundsSinceAd;
    private bool firstAdShown, interstitialReady, pauseOnDisplay, adEventsSubscribed;
    private Action? afterAdAction, adFailedAction;
    private IAdService? service;

    /// <summary>The online match mutes or unmutes its sound through this.</summary>
    public Action<bool>? SetMuted { get; set; }

    /// <summary>The online match pauses without its pause panel through this.</summary>
    public Action? PauseMatch { get; set; }

    /// <summary>An online match is running, so the advert manager leaves the time scale alone.</summary>
    public bool InMatch { get; set; }

    public bool InterstitialReady => interstitialReady;

    protected override void OnCreate() => World.Singletons.Set(this);

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<NetworkAdsManager>() == this) World.Singletons.Clear(this);
    }

    public void Init()
    {
        if (AdManager.Instance is not { } ads) return;
        roundsSinceAd = 0;
        firstAdShown = false;
        adEventsSubscribed = true;
        ads.InitializeInterstitialAds();
        service = ads.Service;
        service.InterstitialLoaded += OnLoaded;
        service.InterstitialLoadFailed += OnLoadFailed;
        service.InterstitialDisplayed += OnDisplayed;
        service.InterstitialHidden += OnHidden;
        service.InterstitialDisplayFailed += OnDisplayFailed;
    }

    protected override void OnDisable()
    {
        if (!adEventsSubscribed || service == null) return;
        service.InterstitialLoaded -= OnLoaded;
        service.InterstitialLoadFailed -= OnLoadFailed;
        service.InterstitialDisplayed -= OnDisplayed;
        service.InterstitialHidden -= OnHidden;
        service.InterstitialDisplayFailed -= OnDisplayFailed;
        adEventsSubscribed = false;
    }

    public void ShowInterstitialAdOnStart(Action action) => ShowWithAction(action, pause: false);

    public void ShowInterstitialAdOnQuit(Action action, bool pause) => ShowWithAction(action, pause);

    /// <summary>Counts a round and shows an advert when the between-rounds rule says so.</summary>
    public bool ShowInterstitialAd(bool pause)
    {
        if (AdManager.Instance is not { } ads || !CanShowAdd()) return false;
        pauseOnDisplay = pause;
        interstitialReady = false;
        ads.ShowVideo();
        StartRoutine(Preload());
        return true;
    }

    public bool CanShowAdd()
    {
        if (AdManager.Instance == null || !interstitialReady) return false;
        roundsSinceAd++;
        var target = firstAdShown ? NumberOfRoundsBetweenAds : FirstRoundToShowAd;
        if (roundsSinceAd != target) return false;
        roundsSinceAd = 0;
        firstAdShown = true;
        return true;
    }

    // Without an advert service the player goes on at once.
    private void ShowWithAction(Action action, bool pause)
    {
        if (AdManager.Instance is not { } ads)
        {
            action();
            return;
        }
        pauseOnDisplay = pause;
        afterAdAction = adFailedAction = action;
        interstitialReady = false;
        if (ads.CanShowInterstitial) ads.ShowVideo();
        else RunOnce(ref afterAdAction);
        StartRoutine(Preload());
    }

    private IEnumerator Preload()
    {
        yield return Wait.Seconds(AdSettings.Shipped.OnlinePreloadDelay);
        AdManager.Instance?.LoadInterstitial();
    }

    private void OnLoaded() => interstitialReady = true;

    private void OnLoadFailed(string why)
    {
        World.Log.Warning($"An online interstitial failed to load: {why}");
        interstitialReady = false;
    }

    private void OnDisplayed()
    {
        if (pauseOnDisplay) PauseMatch?.Invoke();
        SetMuted?.Invoke(true);
    }

    private void OnHidden()
    {
        SetMuted?.Invoke(false);
        RunOnce(ref afterAdAction);
    }

    private void OnDisplayFailed() => RunOnce(ref adFailedAction);

    // Both stored actions are the same one; it runs once, whichever notice comes.
    private void RunOnce(ref Action? action)
    {
        var run = action;
        afterAdAction = adFailedAction = null;
        run?.Invoke();
    }
}
