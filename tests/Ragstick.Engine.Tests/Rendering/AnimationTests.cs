/*
 * Checks curves by evaluating them directly, and the animator by playing clips in a test world and
 * reading the animated values back. A clip is added as a state under its name, started with Play,
 * and advanced by running frames of 0.02 s, so 25 frames are half a second. Expected values are
 * the curve's value at the elapsed time.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class AnimationTests
{
    /// <summary>
    /// The curve runs from (0, 0) to (1, 10), so 0.5 gives 5. Times before the first key or after
    /// the last give that key's value instead of extending the line.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void Linear_curve_interpolates_and_holds_its_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(t), 4);

    [Fact]
    public void Ease_in_out_starts_and_ends_flat_and_passes_the_middle()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(1f), 4);
        // A straight line from 0 to 1 over 2 s would give exactly 0.05 here and 0.95 at 1.9, so
        // the strict bounds tell an eased curve from a linear one.
        Assert.True(curve.Evaluate(0.1f) < 0.05f);
        Assert.True(curve.Evaluate(1.9f) > 0.95f);
    }

    [Fact]
    public void States_play_by_name_on_the_object_and_named_children()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("door");
        var leaf = world.CreateObject("leaf", root);
        leaf.AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        // A track without a name drives the animator's own object; "leaf" is looked up among its
        // children. The alpha track needs the sprite renderer added above, whose colour it
        // changes.
        animator.AddState(new AnimationClip("Open", 1f)
            .Add(AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 2))
            .Add("leaf", AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 90))
            .Add("leaf", AnimatedProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0)));
        animator.AddState(new AnimationClip("Spin", 2f, loop: true).Add(AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 2, 360)));

        animator.Play("Open");
        new HeadlessRunner(world).RunFrames(25);
        // Half of the 1 s clip has run, so each track stands at its middle: 1 of 2, 45 of 90
        // degrees, and alpha 0.5 on its way from 1 to 0.
        Assert.Equal(1f, root.Transform.LocalPosition.Y, 3);
        Assert.Equal(45f, leaf.Transform.LocalRotation, 2);
        Assert.Equal(0.5f, leaf.GetComponent<SpriteRenderer>()!.Color.A, 3);

        // Brings the time to 1.5 s, past the end of a clip that doesn't loop: playing stops and
        // the last value is held.
        new HeadlessRunner(world).RunFrames(50);
        Assert.False(animator.IsPlaying);
        Assert.Equal(2f, root.Transform.LocalPosition.Y, 3);

        animator.Play("Spin");
        // 125 frames are 2.5 s; the 2 s loop has started again and stands at 0.5 s, a quarter of
        // 360 degrees.
        new HeadlessRunner(world).RunFrames(125);
        Assert.True(animator.IsInState("Spin"));
        Assert.Equal(90f, root.Transform.LocalRotation, 1);
    }

    [Fact]
    public void Playing_an_unknown_state_is_logged_and_keeps_the_current_one()
    {
        var world = TestWorld.Create();
        var animator = world.CreateObject("a").AddComponent<Animator>();
        animator.AddState(new AnimationClip("Idle", 1f));
        animator.Play("Idle");

        animator.Play("Dance");

        // The failed Play must leave the running state alone, and the log entry has to name the
        // state that was asked for.
        Assert.True(animator.IsInState("Idle"));
        Assert.True(world.Log.Contains(LogLevel.Error, "Dance"));
    }
}
