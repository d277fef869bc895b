using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The tutorial of the first match: an opening prompt, the choice of the stick's side, then five steps
/// (walk right, walk left, raise the shield, power-jump, fire the sword), each with its instruction, a
/// tick once it is done and a hand that shows the gesture. The match's controls report the player's moves
/// through <see cref="NextTut"/>; after the last step the tutorial is marked done and the main menu follows.
/// </summary>
public sealed class TutData : Component
{
    public const int LastStep = 4;

    /// <summary>Seconds between the last step and the return to the main menu.</summary>
    public const float FinishDelay = 1.5f;

    /// <summary>The step that teaches the weapon's ability: the sword's cooldown runs only there.</summary>
    public const int AbilityStep = 4;

    /// <summary>The hands' animation states are this prefix and the step's number from 1.</summary>
    public const string HandStatePrefix = "Hand";

    /// <summary>The tutorial of the running world's scene, published when it is created (null when there is none).</summary>
    public static TutData? Instance => GameWorld.Current?.Singletons.Get<TutData>();

    public SceneObject[] TickMobiles = [];
    public SceneObject[] TutMobiles = [];
    public int TutValue;
    public SceneObject? MobileObject;

    /// <summary>The hand shown for a stick on the left (side 0), and the one for any other side.</summary>
    public Animator? Hand, Hand2;

    public int JoystickValue;
    public SceneObject? ClickAndContinue;
    public SceneObject? JoystickSelection;

    /// <summary>The controls that take the keyboard's focus when the prompt and the side choice show.</summary>
    public UiSelectable? ContinueControl, SideControl;

    /// <summary>The match screen, which moves the stick to the side chosen.</summary>
    public inGameManag? Hud;

    /// <summary>The opening prompt or the side choice is up: the keyboard works the interface meanwhile.</summary>
    public bool Asking => ClickAndContinue is { ActiveSelf: true } || JoystickSelection is { ActiveSelf: true };

    protected override void OnCreate()
    {
        World.Singletons.Set(this);
        if (Done) return;
        Show(ClickAndContinue, true);
        Show(MobileObject, true);
        Focus(ContinueControl);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>The opening prompt: on to the side choice.</summary>
    public void ClickAndStart()
    {
        if (Done) return;
        Show(JoystickSelection, true);
        Show(ClickAndContinue, false);
        Focus(SideControl);
    }

    /// <summary>The stick goes to <paramref name="side"/> (0 the left) and the current step shows.</summary>
    public void AddJoystickDataa(int side)
    {
        JoystickValue = side;
        Show(JoystickSelection, false);
        Hud?.SelectSide(side);
        ShowStep();
    }

    /// <summary>
    /// The current step is done, unless the player has already been through the tutorial: its tick shows and
    /// the next step with it. The last step finishes the tutorial: it is marked done at once and the main
    /// menu follows, the last instruction staying up meanwhile.
    /// </summary>
    public void NextTut()
    {
        if (Done) return;
        World.Log.Info($"Tutorial step {TutValue + 1} of {LastStep + 1} done.");
        Show(Tick(TutValue), true);
        if (TutValue == LastStep)
        {
            Show(Hand?.Owner, false);
            Show(Hand2?.Owner, false);
            StartRoutine(FinishTutorial());
        }
        else TutValue++;
        ShowStep();
    }

    private void ShowStep()
    {
        for (var i = 0; i < TutMobiles.Length; i++) TutMobiles[i].SetActive(i == TutValue);
        var hand = JoystickValue != 0 ? Hand2 : Hand;
        if (hand == null) return;
        hand.Owner.SetActive(true);
        hand.Play(HandStatePrefix + (TutValue + 1));
    }

    /// <summary>The tutorial steps aside while the match is paused, so the pause screen reads clearly; its step and its timers go on.</summary>
    public void StepAside(bool aside)
    {
        if (GetComponent<UiCanvas>() is { } canvas) canvas.Enabled = !aside;
    }

    private SceneObject? Tick(int step) => step >= 0 && step < TickMobiles.Length ? TickMobiles[step] : null;

    private bool Done => World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) != 0;

    private IEnumerator FinishTutorial()
    {
        if (Done) yield break;
        World.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        World.Storage.Preferences.Save();
        yield return Wait.Seconds(FinishDelay);
        World.Scenes.LoadSceneAsync(MenuScene.BuildIndex);
    }

    private void Focus(UiSelectable? control)
    {
        if (control != null) World.Ui.SetFocus(control);
    }

    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);
}
