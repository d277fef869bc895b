using System.Runtime.InteropServices;

namespace Ragstick.Desktop;

/// <summary>
/// Asks, before the window library starts, whether a window can be opened at all: without a display that
/// library only warns and then crashes the process, so the host checks first and says so in one line.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display answers (or the platform needs none).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "No display: the DISPLAY variable is not set, so no window can be opened (run under an X server or xvfb-run).";
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return $"No display: the X display '{name}' does not answer, so no window can be opened.";
            XCloseDisplay(display);
            return null;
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
