using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The pieces the match's screen templates share: a stretched root carrying the screen, a shade, a title and a button.</summary>
public static class InGameScreenParts
{
    /// <summary>
    /// A detached template root carrying <paramref name="screen"/>, laid out on the reference canvas; the screen
    /// stretches it over its layer when shown, and the corner-anchored controls follow.
    /// </summary>
    public static SceneObject Root(UI_InGame screen)
    {
        var root = new SceneObject(screen.GetType().Name);
        root.AddComponent(new UiElement()).SizeDelta = UiCanvas.DefaultReferenceResolution;
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A screen over the match: the shade, <paramref name="title"/>, and two buttons one above the other, the first the main one.</summary>
    public static (UiButton First, UiButton Second) Choice(SceneObject root, string title, (string Name, string Label) first, (string Name, string Label) second)
    {
        Shade(root, ArenaLayout.Shade);
        Title(root, title, ArenaLayout.MatchTitlePosition, ArenaLayout.Title);
        return (Button(root, first.Name, first.Label, ArenaLayout.MatchFirstButtonPosition, ArenaLayout.Button),
            Button(root, second.Name, second.Label, ArenaLayout.MatchSecondButtonPosition, ArenaLayout.QuietButton));
    }

    /// <summary>A picture over the whole layer that keeps pointers from the match under it.</summary>
    public static UiImage Shade(SceneObject parent, Color colour)
    {
        var shade = UiFactory.Image(parent, "Shade", Vector2.Zero, colour);
        shade.Element.Stretch();
        return shade;
    }

    public static UiText Title(SceneObject parent, string text, Vector2 at, Color colour)
    {
        var title = UiFactory.Text(parent, "Title", text, ArenaLayout.SignBox, ArenaLayout.TitleSize);
        title.Color = colour;
        title.Shadow = true;
        title.Element.AnchoredPosition = at;
        return title;
    }

    public static UiButton Button(SceneObject parent, string name, string label, Vector2 at, Color face)
    {
        var button = UiFactory.Button(parent, name, ArenaLayout.ButtonSize, label);
        button.Element.AnchoredPosition = at;
        if (button.TargetGraphic is { } image) image.Color = face;
        return button;
    }
}
