/*
 * Builds the screen top down from one look record: the panel comes first, its owner becomes the
 * parent of the title, button holder, status line and bar, and a single component on that owner
 * receives the references and texts it works with. Build calls Bar while filling in that
 * component, so the bar's objects exist before the component is added. Both the panel and the bar
 * are left inactive, each by its own call.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// Builds the hidden next-round screen: a panel with its title, the accept and decline buttons, the status line and
/// the progress bar (a <see cref="LoadingScreen"/>) that counts down to the next round.
/// </summary>
public static class NextRoundUITemplate
{
    public const string Name = "NextRoundUI";
    public const string ButtonsName = "Buttons";
    public const string AcceptName = "NextRoundButton";
    public const string DeclineName = "DeclineButton";
    public const string StatusName = "Status";
    public const string LoadingName = "LoadingScreen";

    public static NextRoundUI Build(SceneObject canvas, NextRoundLook look)
    {
        var panel = UiFactory.Image(canvas, Name, look.PanelSize, look.Panel);
        var root = panel.Owner;

        var title = UiFactory.Text(root, "Title", look.Title, new Vector2(look.PanelSize.X, look.TextHeight), look.FontSize);
        title.Element.AnchoredPosition = look.TitlePosition;

        // The holder spans both buttons from outer edge to outer edge: with a spacing of 300 and
        // buttons 200 wide it is 500 wide, the button centres lying at -150 and 150.
        var buttons = UiFactory.Element(root, ButtonsName, new Vector2(look.ButtonSpacing + look.ButtonSize.X, look.ButtonSize.Y));
        buttons.AnchoredPosition = look.ButtonsPosition;
        var accept = UiFactory.Button(buttons.Owner, AcceptName, look.ButtonSize, look.AcceptLabel);
        accept.Element.AnchoredPosition = new Vector2(-look.ButtonSpacing / 2f, 0f);
        var decline = UiFactory.Button(buttons.Owner, DeclineName, look.ButtonSize, look.DeclineLabel);
        decline.Element.AnchoredPosition = new Vector2(look.ButtonSpacing / 2f, 0f);

        // Starts with the same offer text that the component is given below.
        var status = UiFactory.Text(root, StatusName, look.OfferText, new Vector2(look.PanelSize.X, look.TextHeight), look.FontSize);
        status.Element.AnchoredPosition = look.StatusPosition;

        var ui = root.AddComponent(new NextRoundUI
        {
            nextRoundButtonsHolder = buttons.Owner,
            nextRoundButton = accept,
            declineNextRoundButton = decline,
            nextRoundStatusText = status,
            loadingScreen = Bar(root, look),
            offerText = look.OfferText,
            waitingText = look.WaitingText,
            leavingText = look.LeavingText,
            startingText = look.StartingText,
        });
        root.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Returns the component on the track; the fill is the track's child, so hiding the track hides
    /// both.
    /// </summary>
    private static LoadingScreen Bar(SceneObject parent, NextRoundLook look)
    {
        var track = UiFactory.Image(parent, LoadingName, look.BarSize, look.BarTrack);
        track.Element.AnchoredPosition = look.BarPosition;
        // Same size as the track, so a full bar covers it exactly.
        var fill = UiFactory.Image(track.Owner, "Fill", look.BarSize, look.BarFill);
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.RaycastTarget = false;
        var screen = track.Owner.AddComponent(new LoadingScreen { progressBar = fill });
        // The bar has its own active flag, so activating the panel's root does not by itself
        // switch the bar on.
        track.Owner.SetActive(false);
        return screen;
    }
}
