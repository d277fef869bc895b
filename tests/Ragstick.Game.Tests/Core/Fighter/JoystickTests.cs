/*
 * Checks how an on-screen stick turns a finger or keys into a movement vector no longer than 0.25,
 * and where the stick may sit on the screen. The first tests call the calculation directly on a
 * rectangle. Tests of live behaviour build a joystick screen inside a HealthWorld, show one stick
 * through Shown, and drive it with injected pointer events or key states. Pointer events act at
 * once, while keys need a world step before the stick sees them. Pointer positions are screen
 * pixels with y pointing down, so these tests take ScreenCentre and add offsets to it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Input;

namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class JoystickTests
{
    // The background 320 wide and high, its pivot at the lower-right corner.
    private static readonly UiRect Background = new(-320f, 0f, 320f, 320f);

    // local point → raw input, and the output after the 0.25 limit
    [Theory]
    [InlineData(-160f, 160f, 0f, 0f, 0f, 0f)] // centre
    [InlineData(-159f, 160f, 0.00625f, 0f, 0.00625f, 0f)] // no dead zone
    [InlineData(-140f, 140f, 0.125f, -0.125f, 0.125f, -0.125f)]
    [InlineData(0f, 160f, 1f, 0f, 0.25f, 0f)] // right edge
    [InlineData(-160f, 0f, 0f, -1f, 0f, -0.25f)] // bottom edge
    [InlineData(160f, 160f, 2f, 0f, 0.25f, 0f)] // beyond the background
    public void A_point_on_the_background_gives_its_input_limited_to_a_quarter(float x, float y, float rawX, float rawY, float outX, float outY)
    {
        // The raw input is the offset from the centre (-160, 160) divided by the half size of 160,
        // so x = -140 gives 20 / 160 = 0.125. The limit acts on the vector's length: (2, 0)
        // becomes (0.25, 0), while (0.125, -0.125), about 0.177 long, passes unchanged.
        var (raw, limited) = ScreenJoystick.Output(new Vector2(x, y), Background);

        Assert.Equal(rawX, raw.X, 5);
        Assert.Equal(rawY, raw.Y, 5);
        Assert.Equal(outX, limited.X, 5);
        Assert.Equal(outY, limited.Y, 5);
    }

    /// <summary>
    /// The corner's raw input is (1, 1). Limiting the length leaves about 0.177 on both axes;
    /// limiting the axes one by one would leave 0.25 on both and a length of about 0.354.
    /// </summary>
    [Fact]
    public void A_corner_gives_an_output_of_length_a_quarter()
    {
        var (_, limited) = ScreenJoystick.Output(new Vector2(0f, 320f), Background);
        Assert.Equal(0.25f, limited.Length(), 6);
        Assert.Equal(limited.X, limited.Y);
    }

    [Fact]
    public void A_finger_drives_the_stick_and_its_release_reads_exactly_zero()
    {
        using var h = new HealthWorld();
        var screen = Shown(h, s => s.Left);
        var stick = screen.Left;
        var centre = ScreenCentre(h, stick);
        var halfWidth = stick.Element.WorldCorners.Bounds.Width / 2f; // in screen pixels

        Pointer(h, PointerPhase.Down, centre + new Vector2(0.1f * halfWidth, 0f));
        Assert.True(stick.IsTouching);
        Assert.Equal(0.1f, stick.GetInputDirection().X, 4);
        Assert.Equal(0f, stick.GetInputDirection().Z);

        Pointer(h, PointerPhase.Drag, centre + new Vector2(halfWidth, 0f)); // at the edge
        Assert.Equal(0.25f, stick.GetInputDirection().Length(), 5);
        var knob = stick.joystickKnobImage!.Element.AnchoredPosition;
        // The knob's offset is the output times the background's width over 4, so a finger at the
        // edge moves the knob by a sixteenth of the width.
        Assert.Equal(0.25f * JoystickLayout.BackgroundSize.X / 4f, knob.X, 3);

        Pointer(h, PointerPhase.Up, centre + new Vector2(halfWidth, 0f));
        Assert.False(stick.IsTouching);
        // Compared without a tolerance, because a tiny remainder after the release would still be
        // a direction to move in.
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
        Assert.Equal(Vector2.Zero, stick.joystickKnobImage.Element.AnchoredPosition);
    }

    [Fact]
    public void A_stick_hidden_under_the_finger_is_let_go_and_stays_so()
    {
        using var h = new HealthWorld();
        var stick = Shown(h, s => s.Left).Left;
        var centre = ScreenCentre(h, stick);
        Pointer(h, PointerPhase.Down, centre + new Vector2(30f, 0f));
        Assert.True(stick.IsTouching);

        // Deactivating lets go of the finger at once, with no step in between. The drag that
        // follows has the same pointer id but no new Down, so it must not take hold again.
        stick.Owner.SetActive(false);
        Assert.False(stick.IsTouching);
        Pointer(h, PointerPhase.Drag, centre + new Vector2(60f, 0f));

        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
    }

    [Fact]
    public void The_players_keys_drive_the_stick_fully_and_let_go_to_exactly_zero()
    {
        using var h = new HealthWorld();
        var screen = Shown(h, s => s.Right);
        var stick = screen.Right;
        // Stick players count from 0, so 1 listens to the second player's arrow keys.
        stick.StickPlayer = 1;

        h.World.Input.SetKey(Key.Right, true);
        h.World.Input.SetKey(Key.Up, true);
        // The stick reads key states during a step, so the checks need one step after pressing and
        // another after letting go.
        h.Steps(1);
        Assert.True(stick.IsTouching);
        var output = stick.GetInputDirection();
        Assert.Equal(0.25f, output.Length(), 5);
        Assert.Equal(output.X, output.Y);

        h.World.Input.SetKey(Key.Right, false);
        h.World.Input.SetKey(Key.Up, false);
        h.Steps(1);
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
    }

    [Fact]
    public void Another_players_keys_do_not_move_the_stick()
    {
        using var h = new HealthWorld();
        var stick = Shown(h, s => s.Left).Left;
        stick.StickPlayer = 0;

        h.World.Input.SetKey(Key.Left, true); // player 2's cluster
        h.Steps(1);

        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
    }

    // two humans side by side: each stick, dragged far across the screen, stays in its own half
    [Theory]
    [InlineData(true, 1900f, 0f)]
    [InlineData(true, -500f, 1500f)]
    [InlineData(false, -1900f, 0f)]
    [InlineData(false, 500f, -1500f)]
    public void A_stick_that_follows_the_finger_stays_in_its_half(bool left, float dx, float dy)
    {
        using var h = new HealthWorld();
        var screen = Shown(h, s => left ? s.Left : s.Right);
        ScreenJoystick stick = left ? screen.Left : screen.Right;
        var centre = ScreenCentre(h, stick);

        Pointer(h, PointerPhase.Down, centre);
        // Ten partial drags let the stick follow and be held back several times before its final
        // place is checked. A positive dy moves the finger down the screen.
        for (var i = 1; i <= 10; i++) Pointer(h, PointerPhase.Drag, centre + new Vector2(dx, dy) * i / 10f);

        var bounds = stick.Element.WorldCorners.Bounds;
        var size = h.World.Ui.ScreenSize;
        var half = size.X / 2f;
        // A left stick must lie between 0 and half the width, a right one between half and the
        // full width, with 0.01 of a pixel for rounding. Vertically the whole screen is allowed.
        Assert.InRange(bounds.Min.X, left ? -0.01f : half - 0.01f, left ? half : size.X);
        Assert.InRange(bounds.Max.X, left ? 0f : half, left ? half + 0.01f : size.X + 0.01f);
        Assert.InRange(bounds.Min.Y, -0.01f, size.Y);
        Assert.InRange(bounds.Max.Y, 0f, size.Y + 0.01f);
        // Held back at its border, the stick still gives full output, because the finger is far
        // beyond its background.
        Assert.Equal(0.25f, stick.GetInputDirection().Length(), 4);
    }

    [Fact]
    public void A_stick_in_a_fixed_position_does_not_follow()
    {
        using var h = new HealthWorld();
        var stick = Shown(h, s => s.Left).Left;
        stick.joystickStaysInFixedPosition = true;
        var before = stick.Transform.Position2D;
        var centre = ScreenCentre(h, stick);

        Pointer(h, PointerPhase.Down, centre);
        Pointer(h, PointerPhase.Drag, centre + new Vector2(600f, 0f));

        Assert.Equal(before, stick.Transform.Position2D);
    }

    /// <summary>
    /// The half depends on the stick's type alone, so bare instances without a world are enough.
    /// </summary>
    [Fact]
    public void The_third_stick_at_the_top_left_follows_in_the_left_half()
    {
        Assert.True(new Joystick_3().FollowsInLeftHalf);
        Assert.True(new LeftJoystick().FollowsInLeftHalf);
        Assert.False(new RightJoystick().FollowsInLeftHalf);
        Assert.False(new Joystick_4().FollowsInLeftHalf);
    }

    [Fact]
    public void Starting_pins_the_stick_to_its_corner_without_moving_it()
    {
        using var h = new HealthWorld();
        var screen = JoystickScreen.Build(h.World);
        screen.Fourth.Owner.SetActive(true);
        // Read before the first step, because that step changes the pivot and anchors. An anchored
        // position means something else under a new pivot or anchor, so it has to be recomputed
        // for the lower-right corner to stay put.
        var before = screen.Fourth.Element.WorldCorners;
        h.Steps(1);

        var element = screen.Fourth.Element;
        Assert.Equal(new Vector2(1f, 0f), element.Pivot);
        Assert.Equal(new Vector2(1f, 1f), element.AnchorMin);
        Assert.Equal(before.BottomRight, element.WorldCorners.BottomRight);
        Assert.Equal(before.BottomRight, screen.Fourth.startCorner);
    }

    [Fact]
    public void The_small_option_shrinks_every_stick_and_doubles_the_knob_travel()
    {
        using var h = new HealthWorld();
        var screen = Shown(h, s => s.Left);
        foreach (var stick in screen.All) stick.resize(); // the hidden ones too

        // Checking starts after the last resize, so a stick disturbed by the resizing of another
        // would be noticed.
        foreach (var stick in screen.All)
        {
            Assert.Equal(2, stick.joystickHandleDistance);
            Assert.Equal(JoystickLayout.BackgroundSize * JoystickLayout.SmallSizeRatio, stick.Element.Size);
            Assert.Equal(0.8f, stick.Transform.LocalScale.X, 5);
        }
    }

    /// <summary>
    /// Activates the picked stick and runs one step, so that its start code is done before a test
    /// touches it. The other sticks stay inactive, as Build leaves them.
    /// </summary>
    private static JoystickScreen Shown(HealthWorld h, Func<JoystickScreen, ScreenJoystick> pick)
    {
        var screen = JoystickScreen.Build(h.World);
        pick(screen).Owner.SetActive(true);
        h.Steps(1);
        return screen;
    }

    /// <summary>The background's centre in screen pixels (origin top left).</summary>
    private static Vector2 ScreenCentre(HealthWorld h, ScreenJoystick stick) =>
        h.World.Ui.WorldToScreen(stick.Element.WorldCorners.Center);

    /// <summary>
    /// The pointer id is fixed at 0, so Down, Drag and Up within a test belong to the same finger.
    /// </summary>
    private static void Pointer(HealthWorld h, PointerPhase phase, Vector2 screen) =>
        h.World.Ui.InjectPointer(new PointerEvent(0, phase, screen, Vector2.Zero));
}
