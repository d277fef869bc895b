using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Services;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Moves the game between the main menu and the online scene behind a covering picture, and opens the choice
/// between LAN and local play for the main menu. One per world, kept across scene loads (a second one removes
/// itself); when the main menu has loaded again, a network session still running is ended, so the next visit
/// starts afresh.
/// </summary>
public sealed class NetworkSceneManager : Component
{
    public const string HOME_SCENE = MenuScene.Name;
    public const string MULTIPLAYER_SCENE = OnlineScene.Name;

    /// <summary>The covering picture: shrunk over the screen before the scene changes, grown away after it.</summary>
    public SceneObject? TransitionImage;

    /// <summary>Shown behind the picture while the scene changes.</summary>
    public SceneObject? TransitionBackground;

    public MultiplayerModeSelection? MultiplayerModeSelection;

    /// <summary>Read by the mode selection before it loads the online scene: whether an advert may come first.</summary>
    public bool ShowAdBeforeWifiSceneTransition;

    /// <summary>The transition's scales and real-time waits.</summary>
    public TransitionLook? Transition;

    private Routine? transitionRoutine;

    public static NetworkSceneManager? Instance => GameWorld.Current?.Singletons.Get<NetworkSceneManager>();

    /// <summary>Whether the version check cleared this game for the online mode (off until it does).</summary>
    public bool MultiplayerEnabled
    {
        get => OnlineMode.Of(World).MultiplayerEnabled;
        set => OnlineMode.Of(World).MultiplayerEnabled = value;
    }

    /// <summary>A scene change is under way; further requests are refused.</summary>
    public bool IsTransitioning => transitionRoutine != null;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<NetworkSceneManager>() is { IsAlive: true } live && live != this)
        {
            Owner.Destroy();
            return;
        }
        World.Singletons.Set(this);
        Owner.SurviveSceneLoads();
        World.Scenes.SceneLoaded += HandleSceneLoaded;
        MultiplayerModeSelection?.Init(this);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<NetworkSceneManager>() != this) return;
        World.Scenes.SceneLoaded -= HandleSceneLoaded;
        World.Singletons.Clear(this);
    }

    private bool IsAlive => Owner.IsAlive;

    public void ShowMultiplayerModeSelection() => MultiplayerModeSelection?.Show();

    public void HideMultiplayerModeSelection() => MultiplayerModeSelection?.Hide();

    public void LoadMultiplayerScene() => LoadSceneWithTransition(MULTIPLAYER_SCENE);

    public void LoadHomeScene() => LoadSceneWithTransition(HOME_SCENE);

    private void LoadSceneWithTransition(string scene)
    {
        if (transitionRoutine != null)
        {
            World.Log.Info($"A scene change is already under way; '{scene}' is not loaded.");
            return;
        }
        transitionRoutine = StartRoutine(SceneTransitionRoutine(scene));
    }

    private IEnumerator SceneTransitionRoutine(string scene)
    {
        var look = Transition;
        if (TransitionImage is { } image)
        {
            image.SetActive(true);
            if (look != null)
                World.Tweens.Scale(image, new Vector3(look.CoverScale, look.CoverScale, 1f), look.CoverSeconds).SetEase(Ease.OutCubic).SetUnscaled();
        }
        yield return Wait.RealSeconds(look?.CoveredWait ?? 0f);
        TransitionBackground?.SetActive(true);
        yield return Wait.RealSeconds(look?.BackgroundWait ?? 0f);
        // A scene that cannot be loaded (logged by the loader) leaves the screen as it was.
        if (!World.Scenes.LoadScene(scene)) Uncover();
    }

    private void HandleSceneLoaded(Scene scene)
    {
        if (scene.Name == HOME_SCENE && World.Net.IsListening && !World.Net.IsShuttingDown) World.Net.Shutdown();
        Uncover();
    }

    private void Uncover()
    {
        transitionRoutine = null;
        TransitionBackground?.SetActive(false);
        // Only a picture that covered the screen opens again; the first scenes of the game load under none.
        if (TransitionImage is not { ActiveSelf: true } image) return;
        var scale = Transition?.UncoverScale ?? 1f;
        World.Tweens.Scale(image, new Vector3(scale, scale, 1f), Transition?.UncoverSeconds ?? 0f)
            .SetEase(Ease.InCubic).SetUnscaled().OnComplete(() => image.SetActive(false));
    }
}
