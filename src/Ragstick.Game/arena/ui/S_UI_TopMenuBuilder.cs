using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>Builds the arena menu's top bar on its own canvas: back and home at the left.</summary>
public static class S_UI_TopMenuBuilder
{
    public const string BackName = "ArenaBackButton";
    public const string HomeName = "ArenaHomeButton";

    public static S_UI_TopMenu Build(SceneObject canvas)
    {
        var bar = UiFactory.Image(canvas, "ArenaTopMenu", new Vector2(0f, ArenaLayout.TopBarHeight), ArenaLayout.Bar);
        bar.Element.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.Element.Pivot = new Vector2(0.5f, 1f);
        bar.Element.SizeDelta = new Vector2(0f, ArenaLayout.TopBarHeight);
        bar.Element.AnchoredPosition = Vector2.Zero;
        var menu = bar.Owner.AddComponent(new S_UI_TopMenu { holder = bar.Owner });
        var size = ArenaLayout.TopButtonSize;
        var margin = ArenaLayout.TopButtonMargin;
        menu.backBtn = Button(bar.Owner, BackName, ArenaTexts.Back, new Vector2(0f, 0.5f), new Vector2(margin, 0f));
        menu.homeBtn = Button(bar.Owner, HomeName, ArenaTexts.Home, new Vector2(0f, 0.5f), new Vector2(2f * margin + size.X, 0f));
        return menu;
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
