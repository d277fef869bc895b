using Ragstick.Engine;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The match scene's head-up controller, as far as the way home and the round's end need it: the home
/// button returns to the menu; the replay and rate buttons start a short transition and reload the match
/// scene, counted in physics steps.
/// </summary>
public sealed class inGameManag : Component
{
    public const int MenuSceneIndex = 1;

    /// <summary>The reload countdown a replay or rate starts, in physics steps.</summary>
    public const int ReplaySteps = 50;

    /// <summary>The countdown value at which the black cover shows, and the one at which the scene reloads.</summary>
    public const int CoverAt = 6;
    public const int ReloadAt = 2;

    /// <summary>The store page the rate prompt opens.</summary>

    public SceneObject? transition;
    public SceneObject? blackTransVar;
    public SceneObject? ReplayButton;
    public SceneObject? ReplayButtonMap;
    public SceneObject? RateButton;

    /// <summary>Physics steps left until the scene reloads; 1 or less when idle.</summary>
    public int timeToReset = 1;

    /// <summary>Back to the main menu, at normal speed, reporting the match's end with the first two slots' victories.</summary>
    public void HomeG()
    {
        if (GameManager.instance is { VictoryPl.Length: >= 2 } game)
            S_FirebaseAnalytics.Instance?.MatchEnd(game.VictoryPl[0], game.VictoryPl[1]);
        S_RewardWeapon.ClosePopup();
        Time.TimeScale = 1f;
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
        transition?.SetActive(true);
        timeToReset = ReplaySteps;
        RateButton?.SetActive(false);
        var prefs = World.Storage.Preferences;
        prefs.SetInt(StoredKeys.RateDone, 1);
        if (open) World.Platform.OpenUrl(MenuSettings.Shipped.RatePageAddress);
        prefs.Save();
    }

    protected override void OnStep()
    {
        if (timeToReset < 2) return;
        timeToReset--;
        if (timeToReset == CoverAt) blackTransVar?.SetActive(true);
        if (timeToReset == ReloadAt) World.Scenes.ReloadActiveScene();
    }
}
