using System.Collections;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The arena match scene's root: it brings the scene up behind the transition cover, has the root's game mode set
/// the match up (arena, both fighters, camera), plays the countdown, starts the fight, and runs the next match in
/// the same scene when asked. The fighters reach it as the world's <see cref="IArenaMatch"/>.
/// </summary>
public sealed class S_InGame_GameManager : S_InGame_Manager, IArenaMatch, IMatchGravity
{
    /// <summary>Seconds before the first set-up, before the cover opens, and for the cover to open or close.</summary>
    public const float FirstSetUpDelay = 0.3f;
    public const float StartDelay = 0.1f;
    public const float FadeSeconds = 0.5f;

    public SceneObject? stickmanPrefab;
    public bool healthBar = true;
    public bool damage;
    public S_AudioManager? audioManager;
    public S_InGame_UIManager? uiManager;
    public S_InGame_ArenaManager? arenaManager;
    public S_CameraController? cameraController;
    public readonly List<S_PlayerMovement> players = [];
    public bool MinMatchTime;

    /// <summary>A fighter's health ran out while the fight was on.</summary>
    public event Action<S_PlayerController>? OnPlayerDestroyed;

    public static S_InGame_GameManager? Instance => GameWorld.Current?.Singletons.Get<S_InGame_GameManager>();

    public SceneObject? StickmanPrefab => stickmanPrefab;
    public bool HealthBar => healthBar;
    public bool Damage => damage;
    public S_AudioManager? AudioManager => audioManager;
    public S_InGame_UIManager? UiManager => uiManager;
    public S_InGame_ArenaManager? ArenaManager => arenaManager;
    public S_CameraController? CameraController => cameraController;
    public IReadOnlyList<S_PlayerMovement> Players => players;

    private static S_GameMode? Mode => S_GameManager.Instance?.GameMode;

    public S_PlayerController? PlayerController => Mode?.PlayerController;
    public S_PlayerController? EnemyController => Mode?.EnemyController;
    public bool IsGameStarted => Mode?.IsGameStarted ?? false;
    public S_Data_GameSettings? GameSettings => S_GameManager.Instance?.dataManager?.GameSettings;
    public IArenaJoysticks? Joysticks => uiManager;

    /// <summary>The stored match rule; a match without the records keeps gravity on.</summary>
    public bool Gravity => GameSettings?.Gravity ?? true;

    public void PlayerDestroyed(S_PlayerController destroyed) => OnPlayerDestroyed?.Invoke(destroyed);

    /// <summary>Drops every listener of the knock-out event (the game mode then adds its own).</summary>
    public void ClearPlayerDestroyed() => OnPlayerDestroyed = null;

    protected override void OnStart()
    {
        World.Singletons.Set(this);
        World.Singletons.Set<IArenaMatch>(this);
        World.Singletons.Set<IMatchGravity>(this);
        arenaManager?.Init(this);
        uiManager?.Init(this);
        var cover = uiManager?.OpenUI<UI_InGame_TransitionPopup>(true);
        StartRoutine(Load(cover));
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<S_InGame_GameManager>() == this) World.Singletons.Clear(this);
        if (World.Singletons.Get<IArenaMatch>() == this) World.Singletons.Clear<IArenaMatch>(this);
        if (World.Singletons.Get<IMatchGravity>() == this) World.Singletons.Clear<IMatchGravity>(this);
    }

    private IEnumerator Load(UI_InGame_TransitionPopup? cover)
    {
        cover?.InitLoadingBar(S_GameMode_SinglePlayer.SetUpSteps, null);
        yield return Wait.Seconds(FirstSetUpDelay);
        if (S_GameManager.Instance is not { GameMode: { } mode } root)
        {
            World.Log.Error("The arena match started without the arena's root or its game mode; nothing is set up.");
            yield break;
        }
        mode.InitGame(this, cover?.LoadingBar is { } bar ? bar.ElementLoaded : null);
        root.AudioManager.PlayInGameMusic();
    }

    /// <summary>The match is set up: the cover opens, then the countdown plays.</summary>
    public void StartMatchRoutine() => StartRoutine(MatchStart());

    private IEnumerator MatchStart()
    {
        yield return Wait.Seconds(StartDelay);
        (uiManager?.GetCurrentUI() as UI_InGame_TransitionPopup)?.FadeOut(null);
        yield return Wait.Seconds(FadeSeconds);
        if (uiManager == null) yield break;
        uiManager.BackUI();
        if (uiManager.OpenUI<UI_InGame_StartMatch>() is { } countdown) countdown.OnAnimationEnded += OnStartAnimationEnded;
    }

    private void OnStartAnimationEnded()
    {
        uiManager?.BackUI();
        uiManager?.OpenUI<UI_InGame_GameView>();
        Mode?.OnGameStart();
    }

    /// <summary>The next match in this scene: every screen closes, the cover closes over the match, and the set-up runs again.</summary>
    public void PlayAgain()
    {
        if (uiManager == null) return;
        uiManager.CloseAll();
        var cover = uiManager.OpenUI<UI_InGame_TransitionPopup>(false);
        StartRoutine(Restart(cover));
    }

    private IEnumerator Restart(UI_InGame_TransitionPopup? cover)
    {
        cover?.FadeIn(true);
        yield return Wait.Seconds(FadeSeconds);
        cover?.InitLoadingBar(S_GameMode_SinglePlayer.SetUpSteps, null);
        Mode?.InitGame(this, cover?.LoadingBar is { } bar ? bar.ElementLoaded : null);
    }
}
