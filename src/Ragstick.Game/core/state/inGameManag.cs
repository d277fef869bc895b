using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The match scene's head-up controller: the time base, the volumes and the music when the match starts,
/// the pause buttons and panels, the way home, replay and rate, the side choice of a lone human, the two
/// ways to continue a lost boss-fight tour, and the reload countdown (in physics steps) that ends a replay,
/// a rate or a continue. Escape is the pause button and, paused, the resume button. While the match runs the
/// arrows and Enter are the players' keys, so the interface is reached from the keyboard only while paused
/// and once the round is over.
/// </summary>
public sealed class inGameManag : Component, IApplicationPauseListener
{
    public const int MenuSceneIndex = 1;

    /// <summary>The reload countdown a replay or rate starts, and the one a continue starts, in physics steps.</summary>
    public const int ReplaySteps = 50;
    public const int ContinueSteps = 100;

    /// <summary>The countdown values at which the black cover shows, the advert rule decides and the scene reloads.</summary>
    public const int CoverAt = 6;
    public const int AdvertAt = 5;
    public const int ReloadAt = 2;

    /// <summary>The loop music of a one- or two-player match starts this long before the intro ends.</summary>
    public const float IntroOverlap = 0.08f;

    public const float LargestFrameStep = 0.3333333f;
    public const float PhysicsStep = 0.02f;

    /// <summary>The joysticks shrink this long after the start, once the humans' sticks are set up.</summary>
    public const float JoySmallDelay = 0.08f;

    public const float CoinSoundVolume = 0.5f;

    /// <summary>With a third human the top corners hold sticks: the pause, resume and home frames move to the top centre.</summary>
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 PauseAtTop = new(0f, -32.7f);
    public static readonly Vector2 ResumeAtTop = new(0f, -51.7f);
    public static readonly Vector2 HomeAtTop = new(0f, -143f);

    public UiElement? pauseBtn1;
    public UiElement? continueBtn2;
    public UiElement? HomeBtn2;
    public SceneObject? Pause;
    public SceneObject? PausePanel;
    public SceneObject? PausePane2;
    public SceneObject? StatCanvas;
    public SceneObject? transition;
    public SceneObject? blackTransVar;
    public SceneObject? ReplayButton;
    public SceneObject? ReplayButtonMap;
    public SceneObject? RateButton;
    public SceneObject? SelectJoystick;

    public AudioSource? source3;
    public AudioClip? Intro;
    public AudioClip? coinSound;
    public AudioClip? wrongSound;
    public IAdverts? adShown;
    public musicManagAdress? mma;

    public ScreenJoystick? leftJoy;
    public ScreenJoystick? rightJoy;
    public ScreenJoystick? joyScript3;
    public ScreenJoystick? joyScript4;
    public humCont? PlTut;
    public StickmanManag? sM;

    /// <summary>The shared effects source, taken at the start.</summary>
    public AudioSource? source1;

    /// <summary>Physics steps left until the scene reloads; 1 or less when idle.</summary>
    public int timeToReset = 1;

    /// <summary>The pause was made again by a suspension of the application while paused.</summary>
    public bool typePause;

    /// <summary>The pause muted every source; cleared by the resume.</summary>
    private bool mutedByPause;

    private static GameManager? Game => GameManager.instance;

    protected override void OnStart()
    {
        var game = Game;
        if (source3 != null) source3.Volume = game?.VolumeMusic ?? source3.Volume;
        StartMusic(game?.Mode ?? GameModes.None);

        source1 = soundEffectManag.soundSfx;
        if (source1 != null && game != null) source1.Volume = game.VolumeSoundEffect;

        Time.TimeScale = 1f;
        Time.MaximumDeltaTime = LargestFrameStep;
        Time.FixedDeltaTime = PhysicsStep;
        Schedule(setJoySmall, JoySmallDelay);

        if (SlotIsHuman(game, 2))
        {
            AtTopCentre(pauseBtn1, PauseAtTop);
            AtTopCentre(continueBtn2, ResumeAtTop);
            AtTopCentre(HomeBtn2, HomeAtTop);
        }
    }

    private void StartMusic(int mode)
    {
        switch (mode)
        {
            case GameModes.OnePlayer or GameModes.TwoPlayers:
                if (source3 == null || Intro == null)
                {
                    World.Log.Warning($"{Owner.Name}: no music source or intro; the match plays without music.");
                    return;
                }
                source3.PlayOneShot(Intro);
                source3.PlayDelayed(MathF.Max(0f, Intro.Length - IntroOverlap));
                return;
            case GameModes.ThreePlayers or GameModes.FourPlayers: LoadTrack(musicManagAdress.ThreeAndFourPlayersTrack); return;
            case GameModes.Survival: LoadTrack(musicManagAdress.SurvivalTrack); return;
            case GameModes.MiniGames or GameModes.BattleModes: LoadTrack(musicManagAdress.MiniGamesTrack); return;
            case GameModes.BossFight: LoadTrack(musicManagAdress.BossFightTrack); return;
        }
    }

    private void LoadTrack(int track)
    {
        if (mma == null) World.Log.Warning($"{Owner.Name}: no music player; track {track} is not played.");
        else mma.LoadMusic(track);
    }

    /// <summary>Shrinks every joystick when two humans share a side: slots 1 and 3, or slots 2 and 4.</summary>
    public void setJoySmall()
    {
        var game = Game;
        if (!(SlotIsHuman(game, 0) && SlotIsHuman(game, 2)) && !(SlotIsHuman(game, 1) && SlotIsHuman(game, 3))) return;
        leftJoy?.resize();
        rightJoy?.resize();
        joyScript3?.resize();
        joyScript4?.resize();
    }

    public void PauseG()
    {
        // Once the round is over its panel has the screen: the pause screen would sit over it.
        if (RoundOver) return;
        Time.TimeScale = 0f;
        Pause?.SetActive(false);
        PausePanel?.SetActive(true);
        PausePane2?.SetActive(true);
        StatCanvas?.SetActive(true);
        World.Audio.SetAllMuted(true);
        mutedByPause = true;
        StepAside(true);
        World.Log.Info($"The match is paused at step {Time.StepCount}.");
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        EnableSideJoysticks();
        Pause?.SetActive(true);
        PausePanel?.SetActive(false);
        PausePane2?.SetActive(false);
        StatCanvas?.SetActive(false);
        World.Audio.SetAllMuted(false);
        mutedByPause = false;
        StepAside(false);
        World.Log.Info($"The match goes on at step {Time.StepCount}.");
    }

    /// <summary>Back to the main menu, at normal speed, reporting the match's end with the first two slots' victories.</summary>
    public void HomeG()
    {
        if (Game is { VictoryPl.Length: >= 2 } game)
            S_FirebaseAnalytics.Instance?.MatchEnd(game.VictoryPl[0], game.VictoryPl[1]);
        S_RewardWeapon.ClosePopup();
        Time.TimeScale = 1f;
        World.Scenes.LoadScene(MenuSceneIndex);
    }

    public void setMenuScene()
    {
        Time.TimeScale = 1f;
        EnableSideJoysticks();
        World.Scenes.LoadScene(MenuSceneIndex);
    }

    public void Replay()
    {
        Time.TimeScale = 1f;
        transition?.SetActive(true);
        timeToReset = ReplaySteps;
        ReplayButton?.SetActive(false);
        ReplayButtonMap?.SetActive(false);
        S_RewardWeapon.ClosePopup();
    }

    /// <summary>Answers the rate prompt (opening the store page when <paramref name="open"/>) and goes on to the next round.</summary>
    public void Rate(bool open)
    {
        Time.TimeScale = 1f;
        EnableSideJoysticks();
        transition?.SetActive(true);
        timeToReset = ReplaySteps;
        RateButton?.SetActive(false);
        var prefs = World.Storage.Preferences;
        prefs.SetInt(StoredKeys.RateDone, 1);
        if (open) World.Platform.OpenUrl(MenuSettings.Shipped.RatePageAddress);
        prefs.Save();
    }

    /// <summary>The lone human's choice of stick side: 0 the left.</summary>
    public void SelectSide(int side)
    {
        if (Game is { } game) game.LeftUser = side == 0;
        PlTut?.JoystickSetup();
        SelectJoystick?.SetActive(false);
    }

    /// <summary>Continues a lost boss-fight tour for <paramref name="price"/> coins; with too few coins only the refusal sounds.</summary>
    public void ContinueForCoins(int price)
    {
        if (Game is not { } game) return;
        if (game.coins < price)
        {
            PlayOn(source1, wrongSound, 1f);
            return;
        }
        setWinOnLose();
        Time.TimeScale = 1f;
        EnableSideJoysticks();
        PlayOn(source1, coinSound, CoinSoundVolume);
        transition?.SetActive(true);
        timeToReset = ContinueSteps;
        ReplayButton?.SetActive(false);
        ReplayButtonMap?.SetActive(false);
        game.coins -= price;
        World.Storage.Preferences.SetInt(StoredKeys.Coins, game.coins);
        World.Storage.SaveFile.SetInt(StoredKeys.Coins, game.coins);
        sM?.agu?.GoldF(game.coins);
    }

    /// <summary>Hides the continue offers and shows the tour's progress again, from the start to the round reached.</summary>
    public void setWinOnLose()
    {
        if (sM == null) return;
        sM.bxu[2]?.SetActive(false);
        sM.bxu[3]?.SetActive(false);
        if (sM.sl == null || Game is not { } game) return;
        sM.sl.application = false;
        sM.sl.activate(0f, game.b1 % RoundEndTuning.Shipped.BossRoundsPerTour);
    }

    /// <summary>Asks for a rewarded advert; its reward, in the boss fight, continues for nothing.</summary>
    public void ContinueForAdvert() => (adShown ?? NoAdverts.For(World)).ShowRewardVideo(0);

    public void Play() => source3?.Play();

    /// <summary>The tutorial and the control legend step aside while paused, so the pause screen reads clearly.</summary>
    private void StepAside(bool aside)
    {
        TutData.Instance?.StepAside(aside);
        foreach (var legend in World.FindAll<ControlLegend>()) legend.StepAside(aside);
    }

    /// <summary>
    /// A suspension (the window losing focus) while the game is paused makes the pause again, and the return
    /// resumes. While the match runs it opens nothing but freezes the match, so nobody plays on against an absent
    /// player: the return goes on at the speed it had.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (Time.TimeScale != 0f)
            {
                frozenScale = Time.TimeScale;
                Time.TimeScale = 0f;
                World.Log.Info($"The match is frozen while the game is away, at step {Time.StepCount}.");
                return;
            }
            if (frozenScale != null) return;
            typePause = true;
            PauseG();
        }
        else if (frozenScale is { } scale)
        {
            frozenScale = null;
            Time.TimeScale = scale;
            World.Log.Info($"The match goes on after the game was away, at step {Time.StepCount}.");
        }
        else if (typePause)
        {
            Resume();
            typePause = false;
        }
    }

    /// <summary>The time scale the match had when a suspension froze it; null when none did.</summary>
    private float? frozenScale;

    private bool RoundOver => sM is { endGame: true };

    protected override void OnFrame()
    {
        if (RoundOver && Pause is { ActiveSelf: true }) Pause.SetActive(false);
        if (World.Input.GetKeyDown(Key.Escape) && frozenScale == null)
        {
            if (Time.TimeScale == 0f) Resume();
            else PauseG();
        }
        var paused = Time.TimeScale == 0f;
        // The tutorial's opening prompt and side choice take the keyboard too.
        World.Ui.KeyboardNavigation = paused || sM is { endGame: true } || Menus.TutData.Instance is { Asking: true };
    }

    /// <summary>Leaving the match from the pause screen must not leave the sources that outlive it silent, nor the keyboard off the interface.</summary>
    protected override void OnDestroy()
    {
        if (mutedByPause) World.Audio.SetAllMuted(false);
        World.Ui.KeyboardNavigation = true;
    }

    protected override void OnStep()
    {
        if (timeToReset < 2) return;
        timeToReset--;
        if (timeToReset == CoverAt) ShowAgain(blackTransVar);
        if (timeToReset == AdvertAt) (adShown ?? NoAdverts.For(World)).adAff();
        if (timeToReset == ReloadAt) World.Scenes.ReloadActiveScene();
    }

    /// <summary>The black cover opened the scene and stays on, clear: showing it is a new enabling, which fades it to black.</summary>
    private static void ShowAgain(SceneObject? cover)
    {
        if (cover == null) return;
        cover.SetActive(false);
        cover.SetActive(true);
    }

    private void EnableSideJoysticks()
    {
        if (leftJoy != null) leftJoy.Enabled = true;
        if (rightJoy != null) rightJoy.Enabled = true;
    }

    private static bool SlotIsHuman(GameManager? game, int slot) => game != null && slot < game.TypePl.Length && game.TypePl[slot] == SlotTypes.Human;

    private static void AtTopCentre(UiElement? frame, Vector2 position)
    {
        if (frame == null) return;
        frame.SetAnchors(TopCentre, TopCentre);
        frame.AnchoredPosition = position;
    }

    private void PlayOn(AudioSource? source, AudioClip? clip, float volume)
    {
        var live = soundEffectManag.Live(source);
        if (live == null || clip == null) return;
        live.PlayOneShot(clip, volume);
    }
}
