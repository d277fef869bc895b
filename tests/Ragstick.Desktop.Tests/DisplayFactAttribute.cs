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
