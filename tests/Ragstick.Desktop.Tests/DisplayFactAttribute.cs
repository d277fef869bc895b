namespace Ragstick.Desktop.Tests;

/// <summary>A test that needs a display; skipped where none is set (run the suite under <c>xvfb-run -a</c>, as .ci/run does).</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run under xvfb-run -a";
    }
}

/// <summary>A table of cases that needs a display; skipped where none is set, as <see cref="DisplayFactAttribute"/>.</summary>
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run under xvfb-run -a";
    }
}
