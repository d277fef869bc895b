using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Services;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The panel over the main menu that opens the two-player modes: LAN (the online mode, in its own scene, behind an
/// advert once the player has left a few online matches), Local (the classic two-player set-up on this device) and
/// Back, with an update prompt where the version check found a newer game. It belongs to the persistent
/// <see cref="NetworkSceneManager"/>, which initialises it once and shows or hides it for the main menu.
/// </summary>
public sealed class MultiplayerModeSelection : Component, IUiPointerClickHandler
{
    public UiButton? WifiButton;
    public UiButton? LocalButton;
    public UiButton? BackButton;
    public SceneObject? UpdatePanel;

    /// <summary>The update prompt's line, which says so when there is no store page to open.</summary>
    public UiText? UpdateText;

    /// <summary>The store page the update prompt opens; empty: this build has none.</summary>
    public string androidUrl = "";

    /// <summary>The second store page; not opened here.</summary>
    public string iosUrl = "";

    /// <summary>When set, a game the version check did not clear goes online at once, skipping the advert gate.</summary>
    public bool requireLatestVersion;

    /// <summary>What the update prompt says when there is no store page.</summary>
    public string noStorePageText = "";

    private NetworkSceneManager? sceneManager;
    private bool updatePutOff;

    public void Init(NetworkSceneManager manager)
    {
        sceneManager = manager;
        WifiButton?.OnClick.AddListener(OnWifiClicked);
        LocalButton?.OnClick.AddListener(OnLocalClicked);
        BackButton?.OnClick.AddListener(OnBackClicked);
    }

    /// <summary>Shows the panel, with the update prompt over it while the version check has found a newer game that the player has not put off.</summary>
    public void Show()
    {
        if (!updatePutOff && OnlineMode.Of(World).NewerVersion) UpdatePanel?.SetActive(true);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public bool IsShown => Owner.ActiveSelf;

    public void OnUpdateClicked()
    {
        if (androidUrl.Length > 0)
        {
            World.Platform.OpenUrl(androidUrl);
            return;
        }
        World.Log.Info("There is no store page to open for this build.");
        if (UpdateText != null) UpdateText.Text = noStorePageText;
    }

    /// <summary>Puts the update prompt off for the rest of the run.</summary>
    public void OnLaterClicked()
    {
        updatePutOff = true;
        UpdatePanel?.SetActive(false);
    }

    // Presses on the panel stop here, short of the menu behind it.
    public void OnPointerClick(UiPointer pointer) { }

    public void OnWifiClicked()
    {
        if (paramLang.Restricted)
        {
            WifiButton?.Owner.SetActive(false);
            return;
        }
        if (sceneManager is { MultiplayerEnabled: true } || !requireLatestVersion)
        {
            if (sceneManager is { ShowAdBeforeWifiSceneTransition: true } && ShouldShowAdBeforeOnline())
            {
                if (AdManager.Instance is { } ads) ads.ShowVideo(OnAdFinished);
                else OnAdFinished();
                return;
            }
            AdManager.Instance?.InitializeInterstitialAds();
        }
        LoadOnlineScene();
    }

    /// <summary>Whether the player has left more than two online matches (an advert then comes before the online scene).</summary>
    public bool ShouldShowAdBeforeOnline()
    {
        var preferences = World.Storage.Preferences;
        if (!preferences.HasKey(NetworkGameManager.MATCH_COUNT_KEY))
        {
            World.Log.Info("No online match left yet: no advert before the online scene.");
            return false;
        }
        var count = preferences.GetInt(NetworkGameManager.MATCH_COUNT_KEY, 0);
        World.Log.Info($"Online matches left so far: {count}.");
        return count > 2;
    }

    public void OnLocalClicked()
    {
        Hide();
        // The shop comes back too: the main page is shown again when the player leaves the set-up.
        ShopInteractable();
        MenuManager.Instance?.Player2Button(false);
        S_FirebaseAnalytics.Instance?.SetGameMode(AnalyticsGameMode.TwoPlayers);
    }

    public void OnBackClicked()
    {
        ShopInteractable();
        Hide();
    }

    private void OnAdFinished() => LoadOnlineScene();

    private void LoadOnlineScene()
    {
        sceneManager?.LoadMultiplayerScene();
        Hide();
        S_FirebaseAnalytics.Instance?.SetGameMode(AnalyticsGameMode.Multiplayer);
    }

    private static void ShopInteractable()
    {
        if (MenuManager.Instance?.shopbtn is { } shop) shop.Interactable = true;
    }
}
