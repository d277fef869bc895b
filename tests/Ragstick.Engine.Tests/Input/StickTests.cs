/*
 * Checks that keys, gamepad and pointer all drive a player's virtual stick under the same rules:
 * the output is never longer than 0.25, the stick touches while it is held, and it falls back to
 * zero on release. A shared theory plays each source through the same hold and release sequence,
 * one frame per step. The other tests cover opposite keys, which source wins, and the gamepad's
 * dead zone.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Input;

public class StickTests
{
    /// <summary>One way of holding and letting go of player 0's stick.</summary>
    public sealed record Feed(string Name, Action<InputSystem, int> Hold, Action<InputSystem> Release)
    {
        /// <summary>
        /// Gives the test case a readable name in place of the record's printed delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly ScreenRect Pad = new(100, 500, 200, 200);

    public static TheoryData<Feed> Feeds() => new()
    {
        new Feed("keys", (input, step) =>
        {
            input.SetKey(Key.D, true);
            // Even steps hold D and W together and odd steps D alone, so the length limit is tried
            // on diagonals as well.
            input.SetKey(Key.W, step % 2 == 0);
        }, input =>
        {
            input.SetKey(Key.D, false);
            input.SetKey(Key.W, false);
        }),
        new Feed("gamepad", (input, step) =>
        {
            if (step == 0) input.ConnectGamepad(7, "Pad");
            // The factor climbs from 0.3 at step 0 to 1.0 at step 7 and starts again at 0.3,
            // staying above the dead zone. Letting go leaves (0.05, 0.1), about 0.11 long, so a
            // stick that does not rest exactly at zero must still count as released.
            input.SetGamepadStick(7, MathX.FromAngle(step * 40f) * (0.3f + 0.1f * (step % 8)));
        }, input => input.SetGamepadStick(7, new Vector2(0.05f, 0.1f))),
        new Feed("mouse drag", (input, step) =>
        {
            // The press has to land on the pad to capture the pointer. The later moves use factors
            // from 35 up to 335, well beyond the pad's edge, and must go on steering.
            if (step == 0) input.PointerDown(0, Pad.Center + new Vector2(10, 0));
            else input.PointerMove(0, Pad.Center + MathX.FromAngle(step * 40f) * (5f + 30f * step));
        }, input => input.PointerUp(0, new Vector2(900, 20))),
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void Every_source_stays_within_a_quarter_touches_while_held_and_is_zero_on_release(Feed feed)
    {
        var world = TestWorld.Create();
        var stick = world.Input.GetStick(0);
        stick.Pad = Pad;
        var seen = new List<(Vector2 Output, bool Touching)>();
        var reader = world.CreateObject("reader").AddComponent<StickReader>();
        reader.Stick = stick;
        reader.Seen = seen;

        // Each frame adds one reading, so entries 0 to 11 are the held steps and entry 12 is the
        // release.
        for (var step = 0; step < 12; step++)
        {
            feed.Hold(world.Input, step);
            world.RunFrame(0.02);
        }
        feed.Release(world.Input);
        world.RunFrame(0.02);

        var held = seen.Take(12).ToList();
        Assert.All(held, s => Assert.True(s.Touching));
        // The lower bound demands some deflection at every step; the small excess at the top
        // allows for float rounding.
        Assert.All(held, s => Assert.InRange(s.Output.Length(), 1e-4f, 0.25f + 1e-6f));
        // At least one step must reach full deflection, or a stick that is always too weak would
        // pass.
        Assert.Contains(held, s => MathF.Abs(s.Output.Length() - 0.25f) < 1e-5f);
        Assert.Equal((Vector2.Zero, false), seen[12]);
    }

    /// <summary>Reads the stick in its frame callback, as the fighter's control does.</summary>
    private sealed class StickReader : Component
    {
        /// <summary>
        /// Both fields must be set before the first frame, since the callback uses them unchecked.
        /// </summary>
        public VirtualStick Stick = null!;
        public List<(Vector2, bool)> Seen = null!;
        protected override void OnFrame() => Seen.Add((Stick.Output, Stick.IsTouching));
    }

    [Fact]
    public void Opposite_keys_together_touch_with_no_deflection_until_every_key_is_up()
    {
        var world = TestWorld.Create();
        var stick = world.Input.GetStick(1);
        world.Input.SetKey(Key.Left, true);
        world.Input.SetKey(Key.Right, true);
        world.RunFrame(0.02);
        Assert.True(stick.IsTouching);
        Assert.Equal(Vector2.Zero, stick.Output);

        // Right is still held, so it no longer cancels out and gives full deflection.
        world.Input.SetKey(Key.Left, false);
        world.RunFrame(0.02);
        Assert.Equal(new Vector2(0.25f, 0), stick.Output);
        Assert.Equal(StickSource.Keys, stick.Source);
    }

    [Fact]
    public void The_pointer_wins_over_keys_and_a_press_outside_the_pad_is_ignored()
    {
        var world = TestWorld.Create();
        var stick = world.Input.GetStick(0);
        stick.Pad = Pad;
        world.Input.SetKey(Key.A, true);
        world.Input.PointerDown(3, new Vector2(10, 10));
        world.RunFrame(0.02);
        // Pointer 3 went down outside the pad, so none is captured, which reads as -1, and the A
        // key keeps the stick.
        Assert.Equal((StickSource.Keys, -1), (stick.Source, stick.CapturedPointer));

        // Screen y grows downwards, so 100 above the centre means up. A is still held, yet x comes
        // out as 0: the pointer replaces the keys instead of adding to them.
        world.Input.PointerDown(4, Pad.Center + new Vector2(0, -100));
        world.RunFrame(0.02);
        Assert.Equal(StickSource.Pointer, stick.Source);
        Assert.Equal(new Vector2(0, 0.25f), stick.Output);
    }

    [Fact]
    public void A_gamepad_inside_its_dead_zone_does_not_touch()
    {
        var world = TestWorld.Create();
        world.Input.ConnectGamepad(1, "Pad");
        world.Input.SetGamepadStick(1, new Vector2(0.15f, 0f));
        world.RunFrame(0.02);
        Assert.False(world.Input.GetStick(0).IsTouching);

        world.Input.SetGamepadStick(1, new Vector2(1f, 0f));
        world.RunFrame(0.02);
        Assert.Equal(new Vector2(0.25f, 0), world.Input.GetStick(0).Output);
    }
}
