using System.Collections;
using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The tutorial of the first match: the step the player is on (0 to 4). Its panels, ticks and hand
/// animations come with the menus; the match's controls only advance the step.
/// </summary>
public sealed class TutData : Component
{
    public const int LastStep = 4;

    /// <summary>Seconds between the last step and the return to the main menu.</summary>
    public const float FinishDelay = 1.5f;

    /// <summary>The step that teaches the weapon's ability: the sword's cooldown runs only there.</summary>
    public const int AbilityStep = 4;

    /// <summary>The tutorial of the running world's scene, published when it is created (null when there is none).</summary>
    public static TutData? Instance => GameWorld.Current?.Singletons.Get<TutData>();

    public int TutValue;

    protected override void OnCreate() => World.Singletons.Set(this);

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>
    /// Moves on to the next step, unless the player has already been through the tutorial. The last step
    /// finishes the tutorial: it is marked done at once and the main menu follows.
    /// </summary>
    public void NextTut()
    {
        if (Done) return;
        if (TutValue == LastStep) StartRoutine(FinishTutorial());
        else TutValue++;
    }

    private bool Done => World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) != 0;

    private IEnumerator FinishTutorial()
    {
        if (Done) yield break;
        World.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        World.Storage.Preferences.Save();
        yield return Wait.Seconds(FinishDelay);
        World.Scenes.LoadSceneAsync(MenuScene.BuildIndex);
    }
}
