/*
 * Checks the progress bar that glides a slider from one value to another, then writes its label
 * and switches itself off. Each test builds a small world with only a canvas, slider, label and
 * bar, calls activate and advances by fixed steps, reading Enabled as the sign that a glide is
 * running.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.State;

public class ProgressSliderTests
{
    private sealed class Bar
    {
        public Bar()
        {
            World = new GameWorld(1) { RethrowCallbackExceptions = true };
            var canvas = UiFactory.Canvas(World, "Canvas").Owner;
            Slider = UiFactory.Slider(canvas, "Slider", new Vector2(500f, 30f));
            Label = UiFactory.Text(canvas, "Label", "", new Vector2(100f, 30f));
            Progress = canvas.AddComponent<essergorp>();
            Progress.r = Slider;
            Progress.TE = Label;
            Progress.maxValue = 5f;
            // The bar starts switched off, so that a later Enabled of true can only come from
            // activate.
            Progress.Enabled = false;
            Runner = new HeadlessRunner(World);
        }

        public GameWorld World { get; }
        public UiSlider Slider { get; }
        public UiText Label { get; }
        public essergorp Progress { get; }
        public HeadlessRunner Runner { get; }
    }

    [Fact]
    public void A_glide_from_three_to_four_shows_its_label_in_the_68th_step()
    {
        var bar = new Bar();
        bar.Progress.activate(3f, 4f);
        bar.Runner.RunSteps(67);
        Assert.True(bar.Progress.Enabled);
        Assert.Equal("", bar.Label.Text);

        bar.Runner.RunSteps(1);
        Assert.False(bar.Progress.Enabled);
        Assert.Equal("4" + RoundEndTexts.ProgressSuffix, bar.Label.Text);
        // The slider holds a fraction of maxValue, so 4 of 5 is 0.8; the glide may stop up to 0.1
        // short, at 0.78.
        Assert.InRange(bar.Slider.Value, 3.9f / 5f, 4f / 5f);
    }

    [Fact]
    public void A_second_activation_changes_nothing_even_after_the_first_ended()
    {
        var bar = new Bar();
        bar.Progress.activate(1f, 2f);
        bar.Runner.RunSteps(100);
        bar.Progress.activate(0f, 5f);
        Assert.False(bar.Progress.Enabled);
        // The target is still that of the first glide, which shows the second call was refused and
        // not merely finished.
        Assert.Equal(2f, bar.Progress.NewVVal);

        // Clearing the started flag (a boss-fight continue does) allows a new glide.
        bar.Progress.application = false;
        bar.Progress.activate(0f, 5f);
        Assert.True(bar.Progress.Enabled);
    }

    [Fact]
    public void A_target_beyond_the_slider_ends_where_the_slider_stops()
    {
        var bar = new Bar();
        // A target of 9 would be 9 / 5 = 1.8, past the slider's end at 1, so the glide must end
        // without reaching it.
        bar.Progress.activate(4f, 9f);
        bar.Runner.RunSteps(200);
        Assert.False(bar.Progress.Enabled);
        Assert.InRange(bar.Slider.Value, 0.98f, 1f);
    }
}
