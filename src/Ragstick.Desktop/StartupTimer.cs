using System.Diagnostics;
using System.Globalization;

namespace Ragstick.Desktop;

/// <summary>
/// How long after the process started each step of the game's start ended (<c>--startup-time</c>): a step is marked
/// on the monotonic clock as it ends, and the process's start is read only once the first frame is drawn, so the
/// reading costs the start nothing.
/// </summary>
internal sealed class StartupTimer
{
    /// <summary>The line's opening words, which the start-up bench looks for.</summary>
    public const string Prefix = "first frame drawn";

    /// <summary>The step that ends with the first frame on screen.</summary>
    public const string FirstFrame = "frame";

    private readonly List<(string Step, long At)> steps = [];

    public void Mark(string step) => steps.Add((step, Stopwatch.GetTimestamp()));

    /// <summary>The first frame's time and each step's (those after it included), in milliseconds since the process started.</summary>
    public string Report()
    {
        var now = Stopwatch.GetTimestamp();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        double At(long mark) => (sinceStart - Stopwatch.GetElapsedTime(mark, now)).TotalMilliseconds;
        var first = steps.First(s => s.Step == FirstFrame);
        var each = string.Join(", ", steps.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Step} {At(s.At):0}")));
        return string.Create(CultureInfo.InvariantCulture, $"{Prefix} {At(first.At):0} ms after the process started ({each})");
    }
}
