using System.Numerics;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop.Tests;

/// <summary>The click script's shown step with several names: it waits until any one of them shows.</summary>
public class ClickScriptShownTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// A canvas with three hidden panels "Red", "Green" and "Blue"; the one named <paramref name="shows"/> (if any) is
    /// shown after 1 s. Plays the script until it is done or failed and gives the frames played.
    /// </summary>
    private static (int Frames, string? Failure) Played(string text, string? shows)
    {
        var (script, world, canvas) = ClickScriptWorld.Make(text);
        var panels = new[] { "Red", "Green", "Blue" }.ToDictionary(name => name, name => UiFactory.Panel(canvas.Owner, name, new Vector2(50f, 50f)).Owner);
        foreach (var panel in panels.Values) panel.SetActive(false);
        var frames = 0;
        while (!script.IsDone && script.Failure == null && frames < 10_000)
        {
            if (frames == 60 && shows != null) panels[shows].SetActive(true);
            script.BeforeFrame(world, (float)Frame);
            world.RunFrame(Frame);
            frames++;
        }
        return (frames, script.Failure);
    }

    [Theory]
    [InlineData("Red")]
    [InlineData("Green")]
    [InlineData("Blue")]
    public void A_shown_step_with_several_names_is_done_when_any_of_them_shows(string shows)
    {
        var (frames, failure) = Played("shown Red|Green|Blue 5", shows);
        Assert.Null(failure);
        Assert.InRange(frames * Frame, 1.0, 1.1);
    }

    [Fact]
    public void A_shown_step_whose_names_all_stay_hidden_fails_at_its_limit()
    {
        var (frames, failure) = Played("shown Red|Green 2", "Blue");
        Assert.Equal("script line 1: 'shown Red|Green 2' not done within 2 s", failure);
        Assert.InRange(frames * Frame, 2.0, 2.1);
    }
}
