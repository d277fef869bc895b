using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Online.Screens;

/// <summary>The session screens' controls in their look: panels, titles, lines of text, buttons and the corner button that leads back.</summary>
internal static class SessionWidgets
{
    public static UiImage Panel(SceneObject parent, string name, ScreenLook look, Vector2 size)
    {
        var panel = MenuWidgets.At(UiFactory.Panel(parent, name, size), MenuWidgets.Centre, Vector2.Zero);
        panel.Color = look.Panel;
        return panel;
    }

    public static UiText Title(SceneObject parent, ScreenLook look, string text) =>
        Line(parent, "Title", text, look, look.TitlePosition, look.PanelSize.X, look.TitleSize, look.Title);

    public static UiText Line(SceneObject parent, string name, string text, ScreenLook look, Vector2 position, float width, float fontSize, Color? colour = null)
    {
        var line = MenuWidgets.Label(parent, name, text, new Vector2(width, MathF.Max(look.LineHeight, fontSize * 1.4f)), position, fontSize);
        line.Color = colour ?? look.Text;
        return line;
    }

    /// <summary>A button; its action is the screen's to attach (or <paramref name="onClick"/>, when given).</summary>
    public static UiButton Button(SceneObject parent, string name, string label, ScreenLook look, Vector2 size, Vector2 anchor, Vector2 position,
        Color colour, float fontSize, Action? onClick = null)
    {
        var button = MenuWidgets.At(UiFactory.Button(parent, name, size, label), anchor, position);
        if (button.TargetGraphic is { } graphic) graphic.Color = colour;
        if (button.Owner.GetComponentInChildren<UiText>() is { } text)
        {
            text.FontSize = fontSize;
            text.Color = look.Text;
        }
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button of the look's size and font, placed from its parent's centre.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, ScreenLook look, Vector2 position, Action? onClick = null) =>
        Button(parent, name, label, look, look.ButtonSize, MenuWidgets.Centre, position, look.Button, look.FontSize, onClick);

    /// <summary>The centres of two buttons side by side, <see cref="ScreenLook.ButtonGap"/> apart, at height <paramref name="y"/>.</summary>
    public static (Vector2 Left, Vector2 Right) Pair(ScreenLook look, float y)
    {
        var x = (look.ButtonSize.X + look.ButtonGap) / 2f;
        return (new Vector2(-x, y), new Vector2(x, y));
    }

    /// <summary>
    /// The button in the top left corner of the screen that leads back. While it shows, Escape runs
    /// <paramref name="escape"/> (what the button does); its press runs <paramref name="onClick"/>, when given,
    /// else what the screen attaches.
    /// </summary>
    public static UiButton Back(SceneObject screen, string name, string label, ScreenLook look, Action escape, Action? onClick = null)
    {
        var button = Button(screen, name, label, look, look.SmallButtonSize, MenuWidgets.TopLeft, new Vector2(look.CornerMargin, -look.CornerMargin),
            look.BackButton, look.SmallFontSize, onClick);
        MenuWidgets.OnBack(button.Owner, escape);
        return button;
    }

    /// <summary>An element filling its parent, which the screen's windows and panels hang from.</summary>
    public static SceneObject Screen(SceneObject parent, string name) => MenuWidgets.Fill(parent, name).Owner;
}
