/*
 * Drives the on-screen stick with simulated pointer events and key presses, then reads back its
 * raw vector, its reported direction, its knob and the place of its background. Pointer positions
 * are given relative to the background and turned into screen points by the display world's
 * helpers. The reported direction keeps the raw one up to a length of 0.25 and is shortened to
 * that length beyond it. A stick not marked as fixed also moves its background after the finger,
 * so tests that need a steady reference set joystickStaysInFixedPosition before touching.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Tests.Online.UI;

/// <summary>The online stick driven by a pointer (as the mouse drives it) and by the first player's keys.</summary>
public sealed class JoystickTests : IDisposable
{
    private readonly OnlineDisplayWorld w = new();
    /// <summary>
    /// Corners are compared within 0.01, since working out the rectangle again from a new pivot and
    /// anchors can leave small rounding differences.
    /// </summary>
    private static readonly Core.State.Vector2Comparer Near = new(0.01f);

    public void Dispose() => w.Dispose();

    // where on the background (its centre 0, its edges ±1) → the raw direction and the one reported
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)] // centre
    [InlineData(1f, 0f, 1f, 0f, 0.25f, 0f)] // right edge, mid-height
    [InlineData(-1f, 0f, -1f, 0f, -0.25f, 0f)] // left edge
    [InlineData(0f, -1f, 0f, -1f, 0f, -0.25f)] // bottom edge
    [InlineData(1f, 1f, 1f, 1f, 0.1767767f, 0.1767767f)] // top-right corner: length 0.25 along the diagonal
    [InlineData(0.1f, 0f, 0.1f, 0f, 0.1f, 0f)] // inside the range: no dead zone, no scaling
    [InlineData(0.15f, 0.2f, 0.15f, 0.2f, 0.15f, 0.2f)] // exactly at the range (length 0.25)
    public void A_touch_gives_its_direction_limited_to_a_quarter(float x, float y, float rawX, float rawY, float outX, float outY)
    {
        var stick = w.Shown(JoystickPosition.Left);
        // With the background held still, the touched point keeps the same place relative to it,
        // so the raw vector can be compared with the input directly.
        stick.joystickStaysInFixedPosition = true;

        w.Touch(stick, new Vector2(x, y));

        Assert.True(stick.IsTouching);
        Assert.Equal(rawX, stick.rawVector.X, 3);
        Assert.Equal(rawY, stick.rawVector.Y, 3);
        // The limit is on length, not on each axis: (1, 1) is 1.414 long, so each part becomes
        // 0.25 / 1.414 = 0.1768, while (0.15, 0.2) is exactly 0.25 long and passes unchanged.
        var reported = stick.GetInputDirection();
        Assert.Equal(outX, reported.X, 3);
        Assert.Equal(outY, reported.Y, 3);
        Assert.Equal(0f, reported.Z);
    }

    // the knob travels at most an eighth of the background's size, in the finger's direction
    [Theory]
    [InlineData(1f, 0f, 0.125f, 0f)]
    [InlineData(0f, 1f, 0f, 0.125f)]
    [InlineData(-3f, 0f, -0.125f, 0f)]
    [InlineData(1f, 1f, 0.0883883f, 0.0883883f)]
    [InlineData(0.1f, 0f, 0.05f, 0f)]
    public void The_knob_follows_the_finger_at_most_an_eighth_of_the_size(float x, float y, float knobX, float knobY)
    {
        var stick = w.Shown(JoystickPosition.Right);
        stick.joystickStaysInFixedPosition = true;
        var size = stick.Element.Size;

        w.Touch(stick, new Vector2(x, y));

        var knob = w.Knob(stick);
        // One raw unit is half the background's size, so the knob's offset is the limited
        // direction times size / 2: 0.1 gives 0.05 of the size, and the 0.25 limit gives the
        // eighth.
        Assert.Equal(knobX * size.X, knob.X, 2);
        Assert.Equal(knobY * size.Y, knob.Y, 2);
    }

    [Fact]
    public void A_fixed_stick_never_moves_and_its_knob_still_stops_at_the_limit()
    {
        var stick = w.Shown(JoystickPosition.Left);
        stick.joystickStaysInFixedPosition = true;
        var before = stick.Transform.Position2D;
        var start = w.OnBackground(stick, Vector2.Zero);

        w.Pointer(PointerPhase.Down, start);
        // The finger ends 900 right and 400 down from the centre in ten drags, so a background
        // that followed even one of them would fail the position check below.
        for (var i = 1; i <= 10; i++) w.Pointer(PointerPhase.Drag, start + new Vector2(90f * i, -40f * i));

        Assert.Equal(before, stick.Transform.Position2D);
        Assert.Equal(stick.Element.Size.X / 8f, w.Knob(stick).Length(), 2);
        Assert.Equal(0.25f, stick.GetInputDirection().Length(), 4);
    }

    // a floating stick dragged far across the screen stays in its half: a left stick's right edge never passes the
    // middle, a right stick's left edge never does, and neither leaves the screen
    [Theory]
    [InlineData(JoystickPosition.Left, 1900f, 0f)]
    [InlineData(JoystickPosition.Left, -600f, -1500f)]
    [InlineData(JoystickPosition.Left, 300f, -1500f)]
    [InlineData(JoystickPosition.Right, -1900f, 0f)]
    [InlineData(JoystickPosition.Right, 600f, -1500f)]
    [InlineData(JoystickPosition.Right, 0f, 1500f)]
    public void A_floating_stick_follows_the_finger_within_its_half_of_the_screen(JoystickPosition side, float dx, float dy)
    {
        var stick = w.Shown(side);
        var start = w.OnBackground(stick, Vector2.Zero);

        w.Pointer(PointerPhase.Down, start);
        // Twenty small drags move the finger as a real one would, so the background has to stay
        // within its limits all along the way and not just after one jump.
        for (var i = 1; i <= 20; i++) w.Pointer(PointerPhase.Drag, start + new Vector2(dx, dy) * i / 20f);

        var bounds = stick.Element.WorldCorners.Bounds;
        var screen = w.World.Ui.ScreenSize;
        var half = screen.X / 2f;
        const float slack = 0.01f;
        // The right edge being at least one width from zero means the left edge is still on the
        // screen; the upper bound keeps the right edge out of the other half. The right stick is
        // checked the same way, mirrored, through its left edge.
        if (side == JoystickPosition.Left) Assert.InRange(bounds.Max.X, bounds.Width - slack, half + slack);
        else Assert.InRange(bounds.Min.X, half - slack, screen.X - bounds.Width + slack);
        // The bottom edge may go from 0 up to the screen's height less the stick's own, which
        // keeps the top edge on the screen too.
        Assert.InRange(bounds.Min.Y, -slack, screen.Y - bounds.Height + slack);
        Assert.Equal(0.25f, stick.GetInputDirection().Length(), 4);
        Assert.Equal(stick.Element.Size.X / 8f, w.Knob(stick).Length(), 2);
    }

    [Fact]
    public void A_finger_inside_the_knobs_range_does_not_move_the_background()
    {
        var stick = w.Shown(JoystickPosition.Left);
        var before = stick.Transform.Position2D;

        w.Pointer(PointerPhase.Down, w.OnBackground(stick, Vector2.Zero));
        // The point (0.2, 0.1) is about 0.224 long, under the 0.25 limit, so the knob can reach
        // the finger without the background having to follow.
        w.Pointer(PointerPhase.Drag, w.OnBackground(stick, new Vector2(0.2f, 0.1f)));

        Assert.Equal(before, stick.Transform.Position2D);
    }

    [Fact]
    public void Letting_go_reads_exactly_zero_untouched_with_the_knob_centred_and_the_background_where_it_went()
    {
        var stick = w.Shown(JoystickPosition.Left);
        var start = w.OnBackground(stick, Vector2.Zero);
        w.Pointer(PointerPhase.Down, start);
        w.Pointer(PointerPhase.Drag, start + new Vector2(200f, -100f));
        var moved = stick.Transform.Position2D;

        // The finger lifts exactly where it was last dragged, so any later shift of the background
        // could only come from the release itself.
        w.Pointer(PointerPhase.Up, start + new Vector2(200f, -100f));

        Assert.False(stick.IsTouching);
        // Compared without tolerance: a small leftover would still count as a direction for code
        // that tests for zero.
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
        Assert.Equal(Vector2.Zero, w.Knob(stick));
        Assert.Equal(moved, stick.Transform.Position2D);
    }

    [Fact]
    public void Reset_lets_go_and_hiding_the_stick_under_a_finger_lets_go_too()
    {
        var stick = w.Shown(JoystickPosition.Right);
        stick.joystickStaysInFixedPosition = true;
        w.Touch(stick, new Vector2(1f, 0f));

        stick.ResetJoystick();
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
        Assert.Equal(Vector2.Zero, w.Knob(stick));

        // A second touch shows that a reset stick can be used again, and puts a finger down for
        // the case where the stick is hidden without any Up event.
        w.Touch(stick, new Vector2(1f, 0f));
        stick.Owner.SetActive(false);
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
    }

    // the first player's keys (WASD) steer the stick fully; the second player's arrows do not
    [Theory]
    [InlineData(new[] { Key.D }, 0.25f, 0f)]
    [InlineData(new[] { Key.A }, -0.25f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 0.25f)]
    [InlineData(new[] { Key.S }, 0f, -0.25f)]
    [InlineData(new[] { Key.W, Key.D }, 0.1767767f, 0.1767767f)]
    [InlineData(new[] { Key.Right, Key.Up }, 0f, 0f)]
    public void The_keys_steer_the_same_stick(Key[] keys, float x, float y)
    {
        var stick = w.Shown(JoystickPosition.Left);
        foreach (var key in keys) w.World.Input.SetKey(key, true);
        // The keys are read during a step, so a key set or released has no effect on the stick
        // until the world has advanced.
        w.Steps(1);

        // The arrow-key case expects (0, 0), and there the stick must also report that it is not
        // being touched.
        var steered = x != 0f || y != 0f;
        Assert.Equal(steered, stick.IsTouching);
        var reported = stick.GetInputDirection();
        Assert.Equal(x, reported.X, 4);
        Assert.Equal(y, reported.Y, 4);
        // The knob shows the keys' direction as it shows a finger's.
        Assert.Equal(steered ? stick.Element.Size.X / 8f : 0f, w.Knob(stick).Length(), 2);

        foreach (var key in keys) w.World.Input.SetKey(key, false);
        w.Steps(1);
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
        Assert.Equal(Vector2.Zero, w.Knob(stick));
    }

    [Fact]
    public void A_finger_on_the_stick_wins_over_the_keys()
    {
        var stick = w.Shown(JoystickPosition.Left);
        stick.joystickStaysInFixedPosition = true;
        w.World.Input.SetKey(Key.D, true);
        w.Steps(1);

        w.Touch(stick, new Vector2(0f, -1f));

        // D is still held here, so an X of 0 shows that the finger replaces the keys' direction;
        // adding the two would leave some pull to the right.
        Assert.Equal(0f, stick.GetInputDirection().X, 4);
        Assert.Equal(-0.25f, stick.GetInputDirection().Y, 4);
    }

    // starting pins the background by its lower-right corner to the corner of its side, without moving it
    [Theory]
    [InlineData(JoystickPosition.Left, 0f)]
    [InlineData(JoystickPosition.Right, 1f)]
    public void Starting_pins_the_stick_to_its_corner_where_it_stands(JoystickPosition side, float anchorX)
    {
        var stick = w.Display.JoystickOn(side);
        stick.Owner.SetActive(true);
        // Taken before the first step, because that step changes the pivot and anchors; the
        // rectangle on the screen must come out the same.
        var before = stick.Element.WorldCorners;
        w.Steps(1);

        Assert.Equal(new Vector2(1f, 0f), stick.Element.Pivot);
        Assert.Equal(new Vector2(anchorX, 0f), stick.Element.AnchorMin);
        Assert.Equal(new Vector2(anchorX, 0f), stick.Element.AnchorMax);
        Assert.Equal(before.BottomRight, stick.startPosition);
        var after = stick.Element.WorldCorners;
        // Two opposite corners settle both the place and the size, so neither a shift nor a
        // stretch can go unnoticed.
        Assert.Equal(before.BottomLeft, after.BottomLeft, Near);
        Assert.Equal(before.TopRight, after.TopRight, Near);
    }

    [Fact]
    public void The_team_colours_go_to_the_background_and_the_knob()
    {
        var stick = w.Shown(JoystickPosition.Left);
        var background = new Color(0.2f, 0.4f, 1f, 0.5f);
        var knob = new Color(1f, 0.3f, 0.2f);

        // The two colours differ, so swapping them between background and knob would fail.
        stick.SetColor(background, knob);

        Assert.Equal(background, stick.bgImage!.Color);
        Assert.Equal(knob, stick.joystickKnobImage!.Color);
    }
}
