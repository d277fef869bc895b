/*
 * Lays out the top bar from fixed sizes and returns its S_UI_TopMenu with the buttons and count
 * texts filled in. The buttons do nothing and the counts stay empty until S_UI_TopMenu.Init
 * attaches the actions and writes the numbers. All three buttons are built here; ShowHome and Show
 * later choose which are active.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>Builds the arena menu's top bar on its own canvas: back and home, or settings, at the left; the coin and token counts at the right.</summary>
public static class S_UI_TopMenuBuilder
{
    public const string BackName = "ArenaBackButton";
    public const string HomeName = "ArenaHomeButton";
    public const string SettingsName = "ArenaSettingsButton";

    public static S_UI_TopMenu Build(SceneObject canvas)
    {
        var bar = UiFactory.Image(canvas, "ArenaTopMenu", new Vector2(0f, ArenaLayout.TopBarHeight), ArenaLayout.Bar);
        // The anchors span the whole top edge, so a SizeDelta width of 0 keeps the bar as wide as
        // its canvas.
        bar.Element.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.Element.Pivot = new Vector2(0.5f, 1f);
        bar.Element.SizeDelta = new Vector2(0f, ArenaLayout.TopBarHeight);
        bar.Element.AnchoredPosition = Vector2.Zero;
        // The holder is the bar's own object, so hiding the menu takes its buttons and counts
        // along.
        var menu = bar.Owner.AddComponent(new S_UI_TopMenu { holder = bar.Owner });
        var size = ArenaLayout.TopButtonSize;
        var margin = ArenaLayout.TopButtonMargin;
        menu.backBtn = Button(bar.Owner, BackName, ArenaTexts.Back, new Vector2(0f, 0.5f), new Vector2(margin, 0f));
        // With a margin of 10 and a width of 100, home starts at 120, one margin past back.
        menu.homeBtn = Button(bar.Owner, HomeName, ArenaTexts.Home, new Vector2(0f, 0.5f), new Vector2(2f * margin + size.X, 0f));
        // Shares the back button's place, which works because the two are never active together
        // once a form is chosen.
        menu.settingsBtn = Button(bar.Owner, SettingsName, ArenaTexts.Settings, new Vector2(0f, 0.5f), new Vector2(margin, 0f));
        var right = new Vector2(1f, 0.5f);
        menu.coinsValue = Count(bar.Owner, "Coins", right, new Vector2(-margin, 0f));
        // Sits one count's width and one more margin left of the coins.
        menu.tokensValue = Count(bar.Owner, "Tokens", right, new Vector2(-2f * margin - ArenaLayout.CountSize.X, 0f));
        return menu;
    }

    private static UiText Count(SceneObject bar, string name, Vector2 anchor, Vector2 position)
    {
        var text = UiFactory.Text(bar, name, "", ArenaLayout.CountSize, ArenaLayout.CountTextSize);
        text.Element.SetAnchors(anchor, anchor);
        // With pivot and anchor equal, the position is the gap between the bar's edge and the
        // text's matching edge.
        text.Element.Pivot = anchor;
        text.Element.AnchoredPosition = position;
        text.Alignment = UiTextAlign.Right;
        return text;
    }

    private static UiButton Button(SceneObject bar, string name, string label, Vector2 anchor, Vector2 position)
    {
        var button = UiFactory.Button(bar, name, ArenaLayout.TopButtonSize, label);
        button.Element.SetAnchors(anchor, anchor);
        button.Element.Pivot = anchor;
        button.Element.AnchoredPosition = position;
        if (button.TargetGraphic is { } face) face.Color = ArenaLayout.QuietButton;
        return button;
    }
}
