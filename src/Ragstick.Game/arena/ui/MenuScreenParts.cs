using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The pieces the arena menu's screen templates share: a root laid out on the reference canvas, and a titled panel.</summary>
public static class MenuScreenParts
{
    /// <summary>A detached template root of the reference canvas's size.</summary>
    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent(new UiElement()).SizeDelta = UiCanvas.DefaultReferenceResolution;
        return root;
    }

    /// <summary>A panel of <paramref name="size"/> in the middle of <paramref name="root"/> with <paramref name="title"/> at its top.</summary>
    public static SceneObject Panel(SceneObject root, Vector2 size, string title, Vector2 titleAt)
    {
        var panel = UiFactory.Image(root, "Panel", size, ArenaLayout.Band);
        var text = UiFactory.Text(panel.Owner, "Title", title, ArenaLayout.RowSize, ArenaLayout.ButtonTextSize);
        text.Color = ArenaLayout.Title;
        text.Element.AnchoredPosition = titleAt;
        return panel.Owner;
    }

    /// <summary>A button of <paramref name="size"/> at <paramref name="at"/>, its face in <paramref name="face"/>.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 at, Color face, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, size, label);
        button.Element.AnchoredPosition = at;
        if (button.TargetGraphic is { } image) image.Color = face;
        return button;
    }
}
