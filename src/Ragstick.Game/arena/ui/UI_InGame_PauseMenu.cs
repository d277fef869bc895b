using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The pause: the fight stops (time scale 0) while it shows; resume (or Escape) closes it and the fight goes on,
/// the way back to the arena's menu leaves the match. Both leave time running at its normal speed.
/// </summary>
public sealed class UI_InGame_PauseMenu : UI_InGame
{
    public const string ResumeName = "ArenaResumeButton";
    public const string HomeName = "ArenaPauseHomeButton";

    public UiButton? resumeButton;
    public UiButton? toHomeMenuButton;

    public override void Show(S_InGame_UIManager uiManager, object? data)
    {
        base.Show(uiManager, data);
        resumeButton?.OnClick.RemoveAllListeners();
        resumeButton?.OnClick.AddListener(uiManager.BackUI);
        toHomeMenuButton?.OnClick.RemoveAllListeners();
        toHomeMenuButton?.OnClick.AddListener(OnToHomeMenuClick);
        Time.TimeScale = 0f;
        if (resumeButton != null) World.Ui.SetFocus(resumeButton);
    }

    public override void Close()
    {
        Time.TimeScale = 1f;
        base.Close();
    }

    public override void OnEscape() => UI_Manager?.BackUI();

    public void OnToHomeMenuClick()
    {
        Time.TimeScale = 1f;
        World.Scenes.LoadScene(ArenaMenuScene.Name);
    }

    public static SceneObject Template()
    {
        var screen = new UI_InGame_PauseMenu { isPopup = true };
        var root = InGameScreenParts.Root(screen);
        (screen.resumeButton, screen.toHomeMenuButton) =
            InGameScreenParts.Choice(root, ArenaTexts.Paused, (ResumeName, ArenaTexts.Resume), (HomeName, ArenaTexts.ToArenaMenu));
        return root;
    }
}
