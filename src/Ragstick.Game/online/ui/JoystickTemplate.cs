using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>Builds an on-screen stick (background disc, knob disc, <see cref="Joystick"/>) in a lower corner of a canvas.</summary>
public static class JoystickTemplate
{
    /// <summary>The online match and the arena have one player on the device: the first player's keys (WASD) steer its stick.</summary>
    public const int LocalKeys = 0;

    public const string KnobName = "Knob";

    /// <summary>A hidden stick in the lower-left (<see cref="JoystickPosition.Left"/>) or lower-right corner of <paramref name="canvas"/>.</summary>
    public static Joystick Build(SceneObject canvas, string name, JoystickPosition side, JoystickLook look, SpriteLibrary sprites)
    {
        var disc = sprites.Get("Circle");
        var background = UiFactory.Image(canvas, name, look.BackgroundSize, look.Background);
        background.Sprite = disc;
        var corner = side == JoystickPosition.Left ? Vector2.Zero : new Vector2(1f, 0f);
        var element = background.Element;
        element.SetAnchors(corner, corner);
        var inset = new Vector2(look.CornerMargin) + look.BackgroundSize * 0.5f;
        element.AnchoredPosition = new Vector2(side == JoystickPosition.Left ? inset.X : -inset.X, inset.Y);

        var knob = UiFactory.Image(background.Owner, KnobName, look.KnobSize, look.Knob);
        knob.Sprite = disc;
        knob.RaycastTarget = false;

        var joystick = background.Owner.AddComponent(new Joystick
        {
            position = side,
            bgImage = background,
            joystickKnobImage = knob,
            joystickStaysInFixedPosition = look.FixedInPlace,
            KeysOfPlayer = LocalKeys,
        });
        background.Owner.SetActive(false);
        return joystick;
    }
}
