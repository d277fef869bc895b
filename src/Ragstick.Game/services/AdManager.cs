using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// Drives the advert service: decides whether interstitials are allowed on this machine, loads both kinds
/// and reloads them after failures (2, 4, 8 … 64 s), pauses the game while an interstitial shows, and grants
/// the reward of a watched rewarded advert by its reward code (<see cref="RewardDispatch"/>). The service is
/// the local stand-in unless another is given; nothing is fetched or sent.
/// </summary>
public sealed class AdManager : Component
{
    public static AdManager? Instance => GameWorld.Current?.Singletons.Get<AdManager>();

    public bool allowAdInit, allowInterAD, loadIntersFirstTime, InitMobilAd;
    public bool CanInteract, CanShowAd, InterLoaded;
    public int Timer_, ShowValue, loadRetryAttempts;
    public int coins;
    public int weaponIndex = -1;
    private Action? pendingAdCallback;
    private IAdService? service;

    public AdSettings Settings { get; set; } = AdSettings.Shipped;

    /// <summary>The advert service; the local stand-in is added when none was given before start-up.</summary>
    public IAdService Service
    {
        get => service ??= Owner.GetComponent<LocalAdService>() ?? Owner.AddComponent<LocalAdService>();
        set => service = value;
    }

    /// <summary>The machine's memory in megabytes (the game's own reading unless a test sets it).</summary>
    public Func<double> MemoryMegabytes { get; set; } = () => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024.0 * 1024.0);

    /// <summary>Raised for every reward code granted in the menu, so the menu's reward buttons can follow.</summary>
    public event Action<int>? RewardGranted;

    /// <summary>Raised when a weapon is unlocked by a reward (its weapon slot).</summary>
    public event Action<int>? WeaponUnlocked;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<AdManager>() != null)
        {
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        Schedule(InitAd, Settings.InitDelay);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<AdManager>() == this) World.Singletons.Clear(this);
    }

    public void InitAd()
    {
        allowAdInit = allowInterAD = true;
        var gigabytes = MemoryMegabytes() / 1000.0;
        if (gigabytes < Settings.MinimumMemoryGigabytes) allowInterAD = false;
        if (!InitMobilAd) Schedule(StartService, Settings.ServiceStartDelay);
        if (FirebaseManager.Of(World).AdValue > 0) ScheduleRepeating(AdTimer, Settings.TimerInterval, Settings.TimerInterval);
    }

    private void StartService()
    {
        var s = Service;
        s.InterstitialLoaded += OnInterstitialLoaded;
        s.InterstitialLoadFailed += OnInterstitialLoadFailed;
        s.InterstitialDisplayed += OnInterstitialDisplayed;
        s.InterstitialHidden += OnInterstitialHidden;
        s.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        s.RewardedLoaded += OnRewardedLoaded;
        s.RewardedLoadFailed += OnRewardedLoadFailed;
        s.RewardedHidden += LoadRewardedAd;
        s.RewardedDisplayFailed += LoadRewardedAd;
        s.RewardReceived += OnRewardReceived;
        s.RevenuePaid += OnRevenuePaid;
        InitMobilAd = true;
        s.Initialize(() =>
        {
            LoadRewardedAd();
            if (allowInterAD) InitializeInterstitialAds();
        });
    }

    public void InitializeInterstitialAds()
    {
        loadIntersFirstTime = true;
        LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        if (allowAdInit && allowInterAD) Service.LoadInterstitial();
    }

    public void LoadRewardedAd()
    {
        if (allowAdInit) Service.LoadRewarded();
    }

    public void AdTimer()
    {
        Timer_++;
        if (Timer_ >= FirebaseManager.Of(World).AdValue) CanShowAd = true;
    }

    /// <summary>True when an interstitial can be shown now.</summary>
    public bool CanShowInterstitial => allowAdInit && allowInterAD && Service.IsInterstitialReady;

    public void ShowVideo()
    {
        if (!CanShowInterstitial) return;
        Service.ShowInterstitial();
        if (FirebaseManager.Of(World).A_adsPerRounds == -1)
        {
            ShowValue = ShowValue == 0 ? 1 : 0;
            AdsShowGame.StoreMatchCounter(World, 0);
        }
    }

    /// <summary>Shows an interstitial and runs <paramref name="callback"/> once it is closed (at once when none can show).</summary>
    public void ShowVideo(Action? callback)
    {
        if (!CanShowInterstitial)
        {
            callback?.Invoke();
            return;
        }
        pendingAdCallback = callback;
        Service.ShowInterstitial();
    }

    public void ShowRewardVideo(int code)
    {
        if (!allowAdInit)
        {
            World.Log.Info($"Adverts are not started yet; reward {code} is not offered.");
            return;
        }
        // The advert asked for now is what a reward pays: an earlier weapon advert's weapon is not handed out again.
        coins = code;
        weaponIndex = -1;
        if (Service.IsRewardedReady) Service.ShowRewarded();
        else World.Log.Info($"No rewarded advert is ready (reward {code}).");
    }

    public void ShowRewardedWeaponAd(int index)
    {
        if (!allowAdInit)
        {
            World.Log.Info("Adverts are not started yet; the weapon advert is not offered.");
            return;
        }
        weaponIndex = index;
        coins = RewardCode.NoEffect;
        if (Service.IsRewardedReady) Service.ShowRewarded();
        else World.Log.Info("No rewarded advert is ready for the weapon.");
    }

    /// <summary>Grants one of the special weapons (codes -5, -6, -7), stored at once; the first two also move the daily-reward calendar to their day and give its prize.</summary>
    public void UnlockWeapon(int code)
    {
        if (!RewardDispatch.SpecialWeaponSlots.TryGetValue(code, out var slot)) return;
        World.Storage.Preferences.SetInt(StoredKeys.SpecialWeapon(slot), 1);
        World.Storage.Preferences.Save();
        if (World.Singletons.Get<MenuManager>()?.unlocks is { } unlocks && slot < unlocks.weapon.Length)
        {
            unlocks.weapon[slot] = true;
            unlocks.SaveWeapon();
        }
        WeaponUnlocked?.Invoke(slot);
        if (RewardDispatch.SpecialWeaponDays.TryGetValue(code, out var day) && LocalDailyRewards.Of(World) is { } calendar)
        {
            calendar.SetLastRewardDay(day);
            calendar.GiveReward();
        }
    }

    internal void RaiseRewardGranted(int code) => RewardGranted?.Invoke(code);

    private void OnInterstitialLoaded()
    {
        InterLoaded = true;
        loadRetryAttempts = 0;
    }

    private void OnInterstitialLoadFailed(string why)
    {
        InterLoaded = false;
        Retry(LoadInterstitial, why);
    }

    private void OnRewardedLoaded()
    {
        CanInteract = true;
        loadRetryAttempts = 0;
    }

    private void OnRewardedLoadFailed(string why) => Retry(LoadRewardedAd, why);

    private void Retry(Action load, string why)
    {
        loadRetryAttempts++;
        var delay = Settings.RetryDelay(loadRetryAttempts);
        World.Log.Warning($"An advert failed to load ({why}); trying again in {delay} s.");
        Schedule(load.Method.Name, load, (float)delay);
    }

    private void OnInterstitialDisplayed()
    {
        S_FirebaseAnalytics.Instance?.RegisterInterstitialShown();
        if (!OnlineMatch) World.Time.TimeScale = 0f;
        InterLoaded = false;
    }

    private void OnInterstitialHidden()
    {
        if (!OnlineMatch) World.Time.TimeScale = 1f;
        World.Audio.SetAllMuted(false);
        RunPendingCallback();
    }

    private void OnInterstitialDisplayFailed()
    {
        RunPendingCallback();
        InterLoaded = false;
        LoadInterstitial();
    }

    private void RunPendingCallback()
    {
        var callback = pendingAdCallback;
        pendingAdCallback = null;
        callback?.Invoke();
    }

    private void OnRewardReceived()
    {
        AdsShowGame.StoreMatchCounter(World, 1);
        var scene = World.ActiveScene.BuildIndex;
        if (scene == MenuScene.BuildIndex) RewardDispatch.InMenu(World, this, coins);
        else if (scene == GameBegin.MatchSceneIndex) RewardDispatch.InMatch(World, this);
        // A weapon advert pays once.
        weaponIndex = -1;
    }

    private void OnRevenuePaid(AdRevenue revenue) =>
        FirebaseManager.LogEvent(AnalyticsNames.AdRevenue, new Dictionary<string, object>
        {
            ["ad_platform"] = "local",
            ["ad_source"] = revenue.Network,
            ["ad_unit_name"] = revenue.Unit,
            ["ad_format"] = revenue.Format,
            ["value"] = revenue.Revenue,
            ["currency"] = "USD",
        });

    // The online match runs its own pause; there is no online match yet in this game's scenes.
    private bool OnlineMatch => World.Singletons.Get<NetworkAdsManager>() is { InMatch: true };
}
