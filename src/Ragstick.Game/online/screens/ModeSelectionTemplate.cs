using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;
using static Ragstick.Game.Online.Screens.SessionWidgets;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// Builds the choice of LAN or local play on its own canvas, over the main menu: a dim sheet that keeps presses from
/// the menu, the panel with its LAN, Local and Back buttons and their captions, and the update prompt that covers
/// the panel until it is put off. Hidden until the main menu shows it.
/// </summary>
public static class ModeSelectionTemplate
{
    /// <summary>Over the main menu's pages and popups, under the covering transition.</summary>
    public const int CanvasOrder = 300;

    public const string Name = "ModeSelection";
    public const string LanName = "LanButton";
    public const string LocalName = "LocalButton";
    public const string BackName = "ModeBackButton";
    public const string UpdatePromptName = "UpdatePrompt";
    public const string UpdateName = "UpdateButton";
    public const string LaterName = "LaterButton";

    /// <summary>The panel on a canvas that survives scene loads; the scene manager gives it itself with <see cref="MultiplayerModeSelection.Init"/>.</summary>
    public static MultiplayerModeSelection Build(GameWorld world, OnlineScreensTuning tuning)
    {
        var (look, texts) = (tuning.Look, tuning.ModeSelection);
        var canvas = UiFactory.Canvas(world, "ModeSelectionCanvas", CanvasOrder).Owner;
        canvas.SurviveSceneLoads();
        var sheet = MenuWidgets.Backdrop(canvas, Name, look.Sheet).Owner;
        var selection = sheet.AddComponent(new MultiplayerModeSelection
        {
            androidUrl = texts.AndroidUrl, iosUrl = texts.IosUrl, requireLatestVersion = texts.RequireLatestVersion, noStorePageText = texts.NoStorePageText,
        });
        MenuWidgets.OnBack(sheet, selection.OnBackClicked);
        var panel = Panel(sheet, "Panel", look, look.PanelSize).Owner;
        Title(panel, look, texts.Title);
        var (left, right) = Pair(look, look.LineHeight / 2f);
        selection.WifiButton = Button(panel, LanName, texts.LanLabel, look, left);
        selection.LocalButton = Button(panel, LocalName, texts.LocalLabel, look, right);
        var captionY = left.Y - look.ButtonSize.Y / 2f - look.LineHeight / 2f;
        var captionWidth = look.ButtonSize.X + look.ButtonGap;
        Line(panel, "LanCaption", texts.LanCaption, look, new Vector2(left.X, captionY), captionWidth, look.SmallFontSize);
        Line(panel, "LocalCaption", texts.LocalCaption, look, new Vector2(right.X, captionY), captionWidth, look.SmallFontSize);
        var backY = -look.PanelSize.Y / 2f + look.ButtonGap + look.SmallButtonSize.Y / 2f;
        selection.BackButton = Button(panel, BackName, texts.BackLabel, look, look.SmallButtonSize, MenuWidgets.Centre, new Vector2(0f, backY),
            look.BackButton, look.SmallFontSize);
        BuildUpdatePrompt(panel, look, texts, selection);
        sheet.SetActive(false);
        return selection;
    }

    // Starts hidden: the panel shows it when the version check found a newer game.
    private static void BuildUpdatePrompt(SceneObject panel, ScreenLook look, ModeSelectionSettings texts, MultiplayerModeSelection selection)
    {
        var prompt = MenuWidgets.Fill(panel, UpdatePromptName).Owner;
        prompt.AddComponent(new UiImage { Color = look.Panel });
        MenuWidgets.OnBack(prompt, selection.OnLaterClicked);
        selection.UpdateText = Line(prompt, "Text", texts.UpdateText, look, new Vector2(0f, look.LineHeight), look.PanelSize.X, look.SmallFontSize);
        var (left, right) = Pair(look, -look.LineHeight);
        Button(prompt, UpdateName, texts.UpdateLabel, look, left, selection.OnUpdateClicked);
        Button(prompt, LaterName, texts.LaterLabel, look, right, selection.OnLaterClicked);
        selection.UpdatePanel = prompt;
        prompt.SetActive(false);
    }
}
