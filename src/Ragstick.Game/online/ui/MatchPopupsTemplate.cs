using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// Builds the online match's two hidden popups over the rest of its display: the pause popup (its text, the resume
/// button and the button that leaves the match) and the disconnect popup (why the match stopped, and the button back
/// to the main menu).
/// </summary>
public static class MatchPopupsTemplate
{
    public const string PauseName = "PausePopup";
    public const string ResumeName = "ResumeButton";
    public const string LeaveName = "LeaveButton";
    public const string DisconnectName = "DisconnectPopup";
    public const string MainMenuName = "MainMenuButton";

    public static (SceneObject Pause, UiButton Resume, UiButton Leave) BuildPause(SceneObject canvas, PopupLook look)
    {
        var panel = Panel(canvas, PauseName, look);
        Line(panel, look, look.PausedText);
        var resume = Button(panel, ResumeName, look, look.ResumeLabel);
        resume.Element.AnchoredPosition -= new System.Numerics.Vector2(look.ButtonSpacing / 2f, 0f);
        var leave = Button(panel, LeaveName, look, look.MainMenuLabel);
        leave.Element.AnchoredPosition += new System.Numerics.Vector2(look.ButtonSpacing / 2f, 0f);
        panel.SetActive(false);
        return (panel, resume, leave);
    }

    public static DisconnectPopup BuildDisconnect(SceneObject canvas, PopupLook look)
    {
        var panel = Panel(canvas, DisconnectName, look);
        var popup = panel.AddComponent(new DisconnectPopup
        {
            MessageText = Line(panel, look, ""),
            MainMenuButton = Button(panel, MainMenuName, look, look.MainMenuLabel),
        });
        panel.SetActive(false);
        return popup;
    }

    private static SceneObject Panel(SceneObject canvas, string name, PopupLook look) =>
        UiFactory.Image(canvas, name, look.PanelSize, look.Panel).Owner;

    private static UiText Line(SceneObject panel, PopupLook look, string text)
    {
        var line = UiFactory.Text(panel, "Message", text, new System.Numerics.Vector2(look.PanelSize.X, look.TextHeight), look.FontSize);
        line.Element.AnchoredPosition = look.TextPosition;
        return line;
    }

    private static UiButton Button(SceneObject panel, string name, PopupLook look, string label)
    {
        var button = UiFactory.Button(panel, name, look.ButtonSize, label);
        button.Element.AnchoredPosition = look.ButtonPosition;
        return button;
    }
}
