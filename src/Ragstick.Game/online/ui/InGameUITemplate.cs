/*
 * Builds the countdown overlay that InGameUI animates: Build stretches an element over the canvas,
 * makes both signs through Sign and hands them to the component. The overlay starts inactive, so
 * InGameUI.Show must run before a countdown can be seen.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>Builds the hidden in-match overlay over a whole canvas with its two hidden countdown signs.</summary>
public static class InGameUITemplate
{
    public const string Name = "InGameUI";
    public const string ReadyName = "ReadySign";
    public const string GoName = "GoSign";

    public static InGameUI Build(SceneObject canvas, CountdownLook look)
    {
        var overlay = UiFactory.Element(canvas, Name, default);
        overlay.Stretch();
        var ui = overlay.Owner.AddComponent(new InGameUI
        {
            readySign = Sign(overlay.Owner, ReadyName, look.ReadyText, look.ReadyPosition, look),
            goSign = Sign(overlay.Owner, GoName, look.GoText, look.GoPosition, look),
        });
        // Only the overlay is switched here; the signs keep their own inactive state, so showing
        // it reveals neither until ShowCountdown runs.
        overlay.Owner.SetActive(false);
        return ui;
    }

    private static SceneObject Sign(SceneObject parent, string name, string text, Vector2 at, CountdownLook look)
    {
        var label = UiFactory.Text(parent, name, text, look.SignSize, look.FontSize);
        label.Color = look.Colour;
        label.Shadow = true;
        label.Element.AnchoredPosition = at;
        // Zero scale is where InGameUI.Pop starts each sign's growth.
        label.Transform.LocalScale = Vector3.Zero;
        label.Owner.SetActive(false);
        return label.Owner;
    }
}
