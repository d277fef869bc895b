using System.Numerics;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The screen during the fight: its pause button (and Escape) opens the pause menu. While it is on top the keyboard
/// steers the fighter, not the interface.
/// </summary>
public sealed class UI_InGame_GameView : UI_InGame
{
    public const string PauseName = "ArenaPauseButton";

    public UiButton? pauseButton;

    public override void Show(S_InGame_UIManager uiManager, object? data)
    {
        base.Show(uiManager, data);
        World.Ui.KeyboardNavigation = false;
        if (pauseButton == null) return;
        pauseButton.OnClick.RemoveAllListeners();
        pauseButton.OnClick.AddListener(OpenPause);
    }

    // Covered by the pause or the match's end: their buttons take the keyboard, and only theirs react.
    public override void Hide() => StepBack();

    public override void UnderPopup() => StepBack();

    public override void Close()
    {
        World.Ui.KeyboardNavigation = true;
        base.Close();
    }

    public override void OnEscape() => OpenPause();

    private void StepBack()
    {
        World.Ui.KeyboardNavigation = true;
        pauseButton?.OnClick.RemoveAllListeners();
    }

    private void OpenPause() => UI_Manager?.OpenUI<UI_InGame_PauseMenu>();

    public static Engine.SceneObject Template()
    {
        var screen = new UI_InGame_GameView();
        var root = InGameScreenParts.Root(screen);
        var pause = UiFactory.Button(root, PauseName, ArenaLayout.PauseButtonSize, ArenaTexts.Pause);
        var corner = new Vector2(1f, 1f);
        pause.Element.SetAnchors(corner, corner);
        pause.Element.Pivot = corner;
        pause.Element.AnchoredPosition = ArenaLayout.PauseButtonPosition;
        if (pause.TargetGraphic is { } face) face.Color = ArenaLayout.QuietButton;
        screen.pauseButton = pause;
        return root;
    }
}
