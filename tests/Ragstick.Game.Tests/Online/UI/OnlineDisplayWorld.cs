using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.UI;

/// <summary>A world holding the online match display built from the shipped look, with pointer helpers in screen pixels.</summary>
public sealed class OnlineDisplayWorld : TestWorld
{
    public OnlineDisplayWorld()
    {
        Display = OnlineMatchDisplay.Build(World, OnlineDisplayTuning.Shipped) ?? throw new InvalidOperationException("the display's look did not load");
        Steps(1);
    }

    public OnlineMatchDisplay Display { get; }

    public static OnlineDisplayTuning Look => OnlineDisplayTuning.Shipped!;

    /// <summary>Shows the stick of <paramref name="side"/> and lets it start.</summary>
    public Joystick Shown(JoystickPosition side)
    {
        var stick = Display.JoystickOn(side);
        stick.Owner.SetActive(true);
        Steps(1);
        return stick;
    }

    /// <summary>The screen point (pixels, origin top left) at a fraction of the background: (0, 0) its centre, (1, 1) its top-right corner.</summary>
    public Vector2 OnBackground(Joystick stick, Vector2 fraction)
    {
        var bounds = stick.Element.WorldCorners.Bounds;
        var world = bounds.Center + fraction * bounds.Size * 0.5f;
        return World.Ui.WorldToScreen(world);
    }

    /// <summary>A finger put on the background's centre and dragged to <paramref name="fraction"/> of it (which may lie outside).</summary>
    public void Touch(Joystick stick, Vector2 fraction)
    {
        Pointer(PointerPhase.Down, OnBackground(stick, Vector2.Zero));
        Pointer(PointerPhase.Drag, OnBackground(stick, fraction));
    }

    public void Pointer(PointerPhase phase, Vector2 screen) => World.Ui.InjectPointer(new PointerEvent(0, phase, screen, Vector2.Zero));

    public Vector2 Knob(Joystick stick) => stick.joystickKnobImage!.Element.AnchoredPosition;
}
