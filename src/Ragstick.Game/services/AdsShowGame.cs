using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Services;

/// <summary>
/// Decides, when a classic match scene starts, whether an interstitial is due for this match: either the
/// timer rule (remote <c>AdValue</c> seconds) shows one at once, or the match-count rule (remote
/// <c>A_adsPerRounds</c>) marks it due and the match screen shows it at the round's end through
/// <see cref="adAff"/>. It is the match screen's advert service.
/// </summary>
public sealed class AdsShowGame : Component, IAdverts
{
    public static AdsShowGame? Instance => GameWorld.Current?.Singletons.Get<AdsShowGame>();

    public int match;
    public int chanceAds;
    public bool adsWatch;
    /// <summary>An overlay hidden just before the interstitial shows.</summary>
    public SceneObject? transi;

    public static void StoreMatchCounter(GameWorld world, int value) => world.Storage.Preferences.SetInt(StoredKeys.AdvertMatchCount, value);

    protected override void OnCreate()
    {
        if (World.Singletons.Get<AdsShowGame>() != null)
        {
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        World.Singletons.Set<IAdverts>(this);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<AdsShowGame>() != this) return;
        World.Singletons.Clear(this);
        if (World.Singletons.Get<IAdverts>() == this) World.Singletons.Clear<IAdverts>(this);
    }

    protected override void OnStart()
    {
        var prefs = World.Storage.Preferences;
        var remote = FirebaseManager.Of(World);
        var ads = AdManager.Instance;
        var game = GameManager.instance;
        match = prefs.GetInt(StoredKeys.AdvertMatchCount, 0);
        if (game?.Survival == true) chanceAds = 1;
        else if (remote.AdValue != 0)
        {
            if (ads is { InterLoaded: true, CanShowAd: true })
            {
                transi?.SetActive(false);
                ads.ShowVideo();
                ads.CanShowAd = false;
                ads.Timer_ = 0;
            }
            else if (ads is { InterLoaded: false }) Schedule(initInterAds, AdSettings.Shipped.InterstitialLoadDelay);
        }
        else
        {
            match++;
            prefs.SetInt(StoredKeys.AdvertMatchCount, match);
            adsWatch = IsDue(game?.Mode ?? 0, remote.A_adsPerRounds, ads?.ShowValue ?? 0, match);
        }
        if (chanceAds == 1) adsWatch = true;
        if (adsWatch && remote.AdValue == 0) Schedule(initInterAds, AdSettings.Shipped.InterstitialLoadDelay);
    }

    /// <summary>The match-count rule: whether the <paramref name="match"/>-th counted match has an interstitial due.</summary>
    public static bool IsDue(int mode, int rule, int showValue, int match) =>
        mode == GameModes.MiniGames ? match % 4 == 0
        : rule switch
        {
            -1 => match % (showValue == 0 ? 4 : 5) == 0,
            5 => match % 4 == 0,
            6 => match % 5 == 0,
            _ => false,
        };

    public void initInterAds() => AdManager.Instance?.InitializeInterstitialAds();

    /// <summary>Shows the interstitial due in this match, if one is; otherwise nothing.</summary>
    public void adAff()
    {
        if (!adsWatch || AdManager.Instance is not { } ads) return;
        transi?.SetActive(false);
        ads.ShowVideo();
        ads.CanShowAd = false;
        ads.Timer_ = 0;
    }

    public void ShowRewardVideo(int rewardCode)
    {
        if (AdManager.Instance is { } ads) ads.ShowRewardVideo(rewardCode);
        else World.Log.Info($"No advert service; reward {rewardCode} is not offered.");
    }
}
