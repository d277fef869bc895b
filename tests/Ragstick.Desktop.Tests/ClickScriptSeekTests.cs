using System.Numerics;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop.Tests;

/// <summary>The click script's seek step: it waits for an object to show, tapping a control now and then meanwhile.</summary>
public class ClickScriptSeekTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// A canvas with a button "Ask" whose third tap shows "Answer"; plays the script until it is done or failed and
    /// gives the taps heard and the frames played.
    /// </summary>
    private static (int Taps, int Frames, string? Failure) Played(string text, int tapsToAnswer)
    {
        var (script, world, canvas) = ClickScriptWorld.Make(text);
        var ask = UiFactory.Button(canvas.Owner, "Ask", new Vector2(200f, 80f), "Ask");
        var answer = UiFactory.Panel(canvas.Owner, "Answer", new Vector2(50f, 50f)).Owner;
        answer.SetActive(false);
        var taps = 0;
        ask.OnClick.AddListener(() =>
        {
            if (++taps == tapsToAnswer) answer.SetActive(true);
        });
        var frames = 0;
        while (!script.IsDone && script.Failure == null && frames < 10_000)
        {
            script.BeforeFrame(world, (float)Frame);
            world.RunFrame(Frame);
            frames++;
        }
        return (taps, frames, script.Failure);
    }

    [Fact]
    public void A_seek_taps_its_control_every_so_often_until_the_sought_object_shows()
    {
        var (taps, frames, failure) = Played("seek Answer 10 Ask 0.5", tapsToAnswer: 3);
        Assert.Null(failure);
        Assert.Equal(3, taps);
        // The third tap falls 1.5 s into the step; the step ends soon after it.
        Assert.InRange(frames * Frame, 1.5, 1.7);
    }

    [Fact]
    public void A_seek_whose_object_never_shows_fails_the_run_at_its_limit_counted_in_the_games_frames()
    {
        var (taps, frames, failure) = Played("seek Answer 2 Ask 0.5", tapsToAnswer: 100);
        Assert.Equal("script line 1: 'seek Answer 2 Ask 0.5' not done within 2 s", failure);
        // Taps at 0.5, 1 and 1.5 s; the one due at 2 s falls with the limit.
        Assert.Equal(3, taps);
        Assert.InRange(frames * Frame, 2.0, 2.1);
    }

    [Theory]
    [InlineData("seek Answer 10 Ask")]
    [InlineData("seek Answer 10 Ask 10")]
    [InlineData("seek Answer 10 Ask 0")]
    [InlineData("seek Answer ten Ask 1")]
    [InlineData("seek Answer NaN Ask 1")]
    [InlineData("seek Answer 10 Ask 1 more")]
    public void A_seek_without_two_names_and_a_tap_time_shorter_than_its_limit_is_refused(string line)
    {
        Assert.Null(ClickScript.Parse(line, out var error));
        Assert.Contains("line 1", error);
    }
}
