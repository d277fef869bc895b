/*
 * Runs tweens in a world without a window and compares the objects' state after a known number of
 * frames. Setup supplies the world, a HeadlessRunner that advances it by fixed steps, and one
 * target object. Because the step is fixed, elapsed time is frames times step, and the expected
 * values follow from the curve by hand. Tweens are started through world.Tweens, change nothing
 * until the runner advances, and leave its Count when they finish or are killed.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Seconds per frame: 5 frames make 0.1 s and 50 make 1 s.
    /// </summary>
    private const double Frame = 0.02;

    private static (GameWorld World, HeadlessRunner Run, SceneObject Target) Setup()
    {
        var world = TestWorld.Create();
        return (world, new HeadlessRunner(world), world.CreateObject("target"));
    }

    /// <summary>
    /// The curve is written out again here so that the expected value does not come from the code
    /// under test.
    /// </summary>
    private static float OutCubic(float t) => 1f - (1f - t) * (1f - t) * (1f - t);

    [Fact]
    public void Popup_scale_then_move_chain_ends_at_the_expected_values_on_the_expected_frames()
    {
        var (world, run, popup) = Setup();
        popup.Transform.LocalScale = Vector3.Zero;
        var moveStartedFrame = -1L;
        // 0.62 s is 31 frames of 0.02 s, so the scale is still short of its end at frame 30.
        world.Tweens.Scale(popup, Vector3.One, 0.62f).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            moveStartedFrame = world.Time.FrameCount;
            world.Tweens.MoveLocalX(popup, 5f, 0.5f);
        });

        run.RunFrames(15, Frame);
        // After 0.3 s the progress is 0.3 / 0.62, about 0.484, which the curve turns into a scale
        // of about 0.8625.
        Assert.Equal(OutCubic(0.3f / 0.62f), popup.Transform.LocalScale.X, 4);
        run.RunFrames(15, Frame);
        Assert.True(popup.Transform.LocalScale.X < 1f);

        run.RunFrames(1, Frame); // frame 31: 0.62 s
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(30, moveStartedFrame); // counted from 0: the 31st frame
        Assert.Equal(0f, popup.Transform.LocalPosition.X); // the chained tween starts with the next frame

        run.RunFrames(1, Frame);
        // One frame is 0.02 of 0.5 s, a progress of 0.04; out-quad gives 1 - 0.96 * 0.96 = 0.0784,
        // so x is 0.392.
        Assert.Equal(5f * (1f - 0.96f * 0.96f), popup.Transform.LocalPosition.X, 4); // default out-quad
        // With the frame before, 24 of the 25 frames have run, so the move must still be short of
        // 5.
        run.RunFrames(23, Frame);
        Assert.True(popup.Transform.LocalPosition.X < 5f);
        run.RunFrames(1, Frame); // frame 56: 25 frames of 0.5 s
        // Compared without a tolerance: the last frame must set the end value itself, not a
        // rounded neighbour of it.
        Assert.Equal(5f, popup.Transform.LocalPosition.X);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Paused_world_freezes_scaled_tweens_and_runs_unscaled_ones()
    {
        var (world, run, a) = Setup();
        var b = world.CreateObject("b");
        world.Tweens.MoveLocalX(a, 10f, 1f).SetEase(Ease.Linear);
        world.Tweens.MoveLocalX(b, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // Stops scaled time only; b was set to unscaled and keeps its pace.
        world.Time.TimeScale = 0f;

        run.RunFrames(25, Frame);
        // 25 frames are 0.5 s: b is half way at 5, while a has not moved.
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        Assert.Equal(5f, b.Transform.LocalPosition.X, 4);

        world.Time.TimeScale = 1f;
        run.RunFrames(25, Frame);
        // The pause has cost a none of its duration: it now does its first half while b does its
        // second.
        Assert.Equal(5f, a.Transform.LocalPosition.X, 4);
        Assert.Equal(10f, b.Transform.LocalPosition.X);
    }

    /// <summary>
    /// LocalRotation reads back within one turn. In the relative rows 0.75 of 720 is 540, read as
    /// 180, and half of -360 is -180, also read as 180. Taking the shortest way would not move the
    /// wheel at all, since every target is a whole number of turns.
    /// </summary>
    [Theory]
    [InlineData(false, -360f, 0.25, 270f)] // absolute: from 0 to -360 turns backwards, a quarter of the way is -90
    [InlineData(false, 720f, 0.4, 288f)] // two turns: 288 degrees into the second
    [InlineData(true, 720f, 0.75, 180f)]
    [InlineData(true, -360f, 0.5, 180f)]
    public void Rotation_takes_the_long_way_when_told(bool relative, float degrees, double seconds, float expected)
    {
        var (world, run, wheel) = Setup();
        var tween = relative ? world.Tweens.RotateBy(wheel, degrees, 1f) : world.Tweens.Rotate(wheel, degrees, 1f);
        tween.SetEase(Ease.Linear);
        run.RunSeconds(seconds, 0.05);
        Assert.Equal(expected, wheel.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Endless_relative_rotation_keeps_turning_until_killed()
    {
        var (world, run, loader) = Setup();
        loader.Transform.LocalRotation = 30f;
        var completed = false;
        // -1 means no end, so the completion action must not run, neither between the runs nor on
        // the kill.
        world.Tweens.RotateBy(loader, -360f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);

        run.RunSeconds(2.25, 0.05);
        // 2.25 runs turn by -810 degrees; from 30 that is -780, which reads as 300 after adding
        // three turns.
        Assert.Equal(300f, loader.Transform.LocalRotation, 2); // a quarter turn backwards into the third run
        Assert.True(world.Tweens.IsTweening(loader));

        // Kill returns how many tweens it ended, and the object stays where it was at that moment.
        Assert.Equal(1, world.Tweens.Kill(loader));
        run.RunFrames(10, Frame);
        Assert.Equal(300f, loader.Transform.LocalRotation, 2);
        Assert.False(completed);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Absolute_tween_repeats_from_its_start()
    {
        var (world, run, o) = Setup();
        // 2 is the total number of runs, not the number of extra ones: all is over after 2 s.
        world.Tweens.MoveLocalX(o, 10f, 1f).SetEase(Ease.Linear).SetLoops(2);
        run.RunSeconds(1.5, Frame);
        // Half way into the second run the value is 5 again, not 15, because an absolute tween
        // goes back to its start.
        Assert.Equal(5f, o.Transform.LocalPosition.X, 3);
        run.RunSeconds(0.5, Frame);
        Assert.Equal(10f, o.Transform.LocalPosition.X);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Tweens_of_one_object_run_side_by_side_on_their_own_axes()
    {
        var (world, run, tab) = Setup();
        tab.Transform.LocalPosition = new Vector3(-4f, 3f, 7f);
        tab.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Two tweens write the same position and one writes the scale, so each may touch its own
        // axis only. The z position of 7 and the other scale axes must come through unchanged.
        world.Tweens.MoveLocalX(tab, 0f, 0.5f);
        world.Tweens.MoveLocalY(tab, 10.4f, 0.62f).SetEase(Ease.OutBack);
        world.Tweens.ScaleX(tab, 1f, 0.2f);

        // Longer than the slowest tween (0.62 s), so the overshoot of the out-back curve has
        // settled on 10.4.
        run.RunSeconds(1.0, Frame);
        Assert.Equal(new Vector3(0f, 10.4f, 7f), tab.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 2f), tab.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_when_the_delay_ends()
    {
        var (world, run, o) = Setup();
        world.Tweens.MoveLocalX(o, 10f, 0.1f).SetDelay(0.2f).SetEase(Ease.Linear);
        run.RunFrames(5, Frame);
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        // Moved during the delay. A start value taken when the tween was created would be 0 and
        // give 6 at the end of this test.
        o.Transform.LocalPosition = new Vector3(6f, 0, 0);
        run.RunFrames(5, Frame); // delay ends at frame 10
        run.RunFrames(3, Frame); // 0.06 of 0.1 s from 6 towards 10
        // Progress is 0.6, so 6 + 0.6 * 4 = 8.4.
        Assert.Equal(8.4f, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void World_moves_follow_the_parent()
    {
        var (world, run, o) = Setup();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        // The local position stays at zero, so the object jumps to world x 100 and the tween has
        // to convert between world and local values.
        o.SetParent(parent, keepWorldPose: false);
        world.Tweens.MoveX(o, 40f, 0.1f);
        world.Tweens.MoveY(o, -2f, 0.1f);
        run.RunFrames(5, Frame);
        Assert.Equal(new Vector2(40f, -2f), o.Transform.Position2D);
        // World 40 under a parent at 100 is local -60.
        Assert.Equal(-60f, o.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Colour_and_alpha_tweens_drive_images_and_are_killed_with_their_object()
    {
        var (world, run, o) = Setup();
        var image = o.AddComponent(new UiImage { Color = new Color(1f, 0f, 0f, 1f) });
        var label = o.AddComponent(new UiText { Color = Color.White });
        world.Tweens.Alpha(image, 0f, 0.2f).SetEase(Ease.Linear);
        run.RunFrames(5, Frame);
        // 0.1 of 0.2 s is half the fade; the red of the image must stay as it was.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);
        run.RunFrames(5, Frame);
        Assert.Equal(0f, image.Color.A);

        world.Tweens.Color(o, Color.Black, 1f).SetEase(Ease.Linear); // every coloured component of the object
        run.RunFrames(5, Frame);
        // A tenth of the way to black: the label's red falls from 1 to 0.9, and the image's alpha
        // climbs from the 0 left by the fade to 0.1.
        Assert.Equal(0.9f, label.Color.R, 4);
        Assert.Equal(new Color(0.9f, 0f, 0f, 0.1f), Round(image.Color));
        // One tween covers both components, so the count is 1, and killing it through the image
        // also stops the label.
        Assert.Equal(1, world.Tweens.Kill(image));
        run.RunFrames(5, Frame);
        Assert.Equal(0.9f, label.Color.R, 4);
    }

    [Fact]
    public void Sprites_and_world_texts_fade_with_their_object()
    {
        var (world, run, o) = Setup();
        var sprite = o.AddComponent(new SpriteRenderer { Color = Color.White });
        var text = o.AddComponent(new TextRenderer { Text = "KO", Color = new Color(1f, 1f, 0f) });
        world.Tweens.Alpha(o, 0f, 0.1f).SetEase(Ease.Linear);
        run.RunFrames(5, Frame);
        Assert.Equal(0f, sprite.Color.A);
        // An alpha tween leaves the other channels alone, so the text is still yellow.
        Assert.Equal(new Color(1f, 1f, 0f, 0f), text.Color);
        // The colour tween includes alpha, so it also brings the faded components back to opaque.
        world.Tweens.Color(o, Color.Black, 0.1f);
        run.RunFrames(5, Frame);
        Assert.Equal(Color.Black, sprite.Color);
        Assert.Equal(Color.Black, text.Color);
    }

    /// <summary>
    /// Colours are compared exactly, so the float error of a partial step is rounded away first.
    /// </summary>
    private static Color Round(Color c) => new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));

    [Fact]
    public void A_value_tween_passes_numbers_to_its_setter_and_its_target_kills_it()
    {
        var (world, run, _) = Setup();
        var seen = new List<float>();
        // Any object can serve as the key by which a value tween is killed.
        var owner = new object();
        world.Tweens.Value(0f, 1f, 0.1f, seen.Add, owner).SetEase(Ease.Linear);
        run.RunFrames(2, Frame);
        world.Tweens.Kill(owner);
        run.RunFrames(5, Frame);
        // Each frame is a fifth of 0.1 s. The setter gets 0.2 and 0.4, with no call for the start
        // value and none from the kill.
        Assert.Equal(new[] { 0.2f, 0.4f }, seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_quietly()
    {
        var (world, run, o) = Setup();
        var done = false;
        world.Tweens.Scale(o, 3f, 1f).OnComplete(() => done = true);
        run.RunFrames(2, Frame);
        o.Destroy();
        // 2 s, well past the tween's end, so a completion that was merely late would show up here.
        run.RunFrames(100, Frame);
        Assert.False(done);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_failing_completion_action_is_logged_and_the_other_tweens_go_on()
    {
        var world = new GameWorld(1);
        // The error is expected, so it is kept off the console.
        world.Log.WriteToConsole = false;
        var run = new HeadlessRunner(world);
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        // Ends on the first frame, while b still needs four more after the throw.
        world.Tweens.MoveLocalX(a, 1f, 0.02f).OnComplete(() => throw new InvalidOperationException("boom"));
        world.Tweens.MoveLocalX(b, 1f, 0.1f);
        run.RunFrames(5, Frame);
        Assert.True(world.Log.Contains(LogLevel.Error, "boom"));
        Assert.Equal(1f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void Sequence_runs_appended_steps_one_after_another_and_joined_ones_together()
    {
        var (world, run, o) = Setup();
        var marks = new List<(string, long)>();
        // The timeline: the first step runs from 0 to 0.5 s, the second from 0.5 to 0.75 s with
        // the joined move from 0.5 to 0.6 s beside it, then the interval lasts until 1.0 s.
        // FrameCount starts at 0, hence the + 1 in the marks.
        var sequence = world.Tweens.Sequence()
            .Append(world.Tweens.ScaleY(o, 0.33f, 0.5f).SetEase(Ease.OutCubic))
            .Append(world.Tweens.ScaleY(o, 0.62f, 0.25f).SetEase(Ease.InCubic))
            .Join(world.Tweens.MoveLocalY(o, 7.8f, 0.1f))
            .AppendInterval(0.25f)
            .AppendCallback(() => marks.Add(("callback", world.Time.FrameCount + 1)));
        sequence.OnComplete(() => marks.Add(("done", world.Time.FrameCount + 1)));

        run.RunFrames(25, Frame); // 0.5 s: the first step is over, the second starts
        Assert.Equal(0.33f, o.Transform.LocalScale.Y, 4);
        // The joined move belongs to the second step and must not have begun with the first.
        Assert.Equal(0f, o.Transform.LocalPosition.Y);
        run.RunFrames(5, Frame); // 0.6 s: the joined move is over
        Assert.Equal(7.8f, o.Transform.LocalPosition.Y);
        run.RunFrames(20, Frame); // 1.0 s
        Assert.Equal(0.62f, o.Transform.LocalScale.Y, 4);
        // Both fall on frame 50 (1.0 s), the callback before the sequence's own completion.
        Assert.Equal(new[] { ("callback", 50L), ("done", 50L) }, marks);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_lets_the_rest_of_the_sequence_run()
    {
        var (world, run, a) = Setup();
        var b = world.CreateObject("b");
        world.Tweens.Sequence()
            .Append(world.Tweens.MoveLocalX(a, 1f, 0.1f))
            .Append(world.Tweens.MoveLocalX(b, 1f, 0.1f));
        run.RunFrames(1, Frame);
        // A tween inside a sequence can still be found by its target.
        Assert.Equal(1, world.Tweens.Kill(a));
        run.RunFrames(10, Frame);
        Assert.True(a.Transform.LocalPosition.X < 1f);
        // The killed step must not hold up the sequence: b reaches its end within the next 10
        // frames.
        Assert.Equal(1f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void Endless_tweens_cannot_join_a_sequence()
    {
        var (world, _, o) = Setup();
        // An endless step would leave no moment for the next one to start, so it is refused while
        // the sequence is being built, before a frame has run.
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(world.Tweens.RotateBy(o, 360f, 1f).SetLoops(-1)));
    }
}
