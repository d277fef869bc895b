using System.Runtime.InteropServices;

namespace Ragstick.Desktop;

/// <summary>
/// Asks, before the window library starts, whether a window can be opened at all: without a display that
/// library only warns and then crashes the process, so the host checks first and says so in one line.
/// </summary>
internal static class DisplayCheck
{
    private const int OpenAttempts = 3;
    private static readonly TimeSpan RetryWait = TimeSpan.FromMilliseconds(300);

    /// <summary>Why no window can be opened here, or null when a display answers (or the platform needs none).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "No display: the DISPLAY variable is not set, so no window can be opened (run under an X server or xvfb-run).";
        try
        {
            // A display server busy with many clients can turn one connection away; only one that keeps refusing
            // is taken for absent.
            for (var attempt = 1; ; attempt++)
            {
                var display = XOpenDisplay(null);
                if (display != IntPtr.Zero)
                {
                    XCloseDisplay(display);
                    return null;
                }
                if (attempt == OpenAttempts) return $"No display: the X display '{name}' does not answer, so no window can be opened.";
                Thread.Sleep(RetryWait);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "No display: the X11 library is missing, so no window can be opened.";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
