/*
 * Offers the two ways on from a finished match, as a popup on the match's screen stack. Show
 * attaches the button actions anew each time it runs, and Escape shares the menu button's path.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>After the knock-out: play again (the next match in the same scene) or back to the arena's menu (also Escape).</summary>
public sealed class UI_InGame_MatchEnd : UI_InGame
{
    public const string PlayAgainName = "ArenaPlayAgainButton";
    public const string HomeName = "ArenaMatchEndHomeButton";

    public UiButton? playAgainButton;
    public UiButton? toHomeMenuButton;

    public override void Show(S_InGame_UIManager uiManager, object? data)
    {
        base.Show(uiManager, data);
        playAgainButton?.OnClick.RemoveAllListeners();
        // Without a match manager the button stays without an action, while the way to the menu
        // still works.
        if (uiManager.InGame_GameManager is { } match) playAgainButton?.OnClick.AddListener(match.PlayAgain);
        toHomeMenuButton?.OnClick.RemoveAllListeners();
        toHomeMenuButton?.OnClick.AddListener(ToArenaMenu);
        if (playAgainButton != null) World.Ui.SetFocus(playAgainButton);
    }

    public override void OnEscape() => ToArenaMenu();

    /// <summary>
    /// Loads the menu scene directly, without taking this popup off the stack first.
    /// </summary>
    private void ToArenaMenu() => World.Scenes.LoadScene(ArenaMenuScene.Name);

    public static SceneObject Template()
    {
        // Being a popup, it makes the stack call UnderPopup, not Hide, on the screen it covers.
        var screen = new UI_InGame_MatchEnd { isPopup = true };
        var root = InGameScreenParts.Root(screen);
        (screen.playAgainButton, screen.toHomeMenuButton) =
            InGameScreenParts.Choice(root, ArenaTexts.KnockOut, (PlayAgainName, ArenaTexts.PlayAgain), (HomeName, ArenaTexts.ToArenaMenu));
        return root;
    }
}
