namespace Ragstick.Desktop.Tests;

/// <summary>The click script's logged step: it waits until the game's log holds a line, whenever that line came.</summary>
public class ClickScriptLoggedTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Plays the script, the world logging each of <paramref name="lines"/> at its frame, until the script is done or
    /// failed; gives the frames played.
    /// </summary>
    private static (int Frames, string? Failure) Played(string text, params (int Frame, string Line)[] lines)
    {
        var (script, world, _) = ClickScriptWorld.Make(text);
        var frames = 0;
        while (!script.IsDone && script.Failure == null && frames < 10_000)
        {
            foreach (var (at, line) in lines)
                if (at == frames) world.Log.Info(line);
            script.BeforeFrame(world, (float)Frame);
            world.RunFrame(Frame);
            frames++;
        }
        return (frames, script.Failure);
    }

    public static TheoryData<int, int> Arrivals => new()
    {
        // Logged while the wait before the step still ran: the step is done at once.
        { 30, 60 },
        // Logged before the script's first frame.
        { 0, 60 },
        // Logged 1.5 s into the step: the step ends then.
        { 150, 150 },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_logged_step_is_done_once_the_line_has_been_logged_even_before_the_step_began(int loggedAt, int doneAt)
    {
        var (frames, failure) = Played("wait 1\nlogged went through the portals 10", (10, "A shot opened a portal."), (loggedAt, "A fighter went through the portals."));
        Assert.Null(failure);
        Assert.InRange(frames, doneAt, doneAt + 6);
    }

    [Fact]
    public void A_logged_step_whose_line_never_comes_fails_the_run_at_its_limit_counted_in_the_games_frames()
    {
        var (frames, failure) = Played("logged went through 2", (10, "A fighter went round the portals."), (20, "went Through"));
        Assert.Equal("script line 1: 'logged went through 2' not done within 2 s", failure);
        Assert.InRange(frames * Frame, 2.0, 2.1);
    }

    [Theory]
    [InlineData("logged")]
    [InlineData("logged 10")]
    [InlineData("logged went through")]
    [InlineData("logged went through 0")]
    [InlineData("logged went through NaN")]
    public void A_logged_step_without_a_text_and_a_limit_above_0_is_refused(string line)
    {
        Assert.Null(ClickScript.Parse(line, out var error));
        Assert.Contains("line 1", error);
    }
}
