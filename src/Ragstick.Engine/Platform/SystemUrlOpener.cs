using System.ComponentModel;
using System.Diagnostics;

namespace Ragstick.Engine.Platform;

/// <summary>Opens addresses in the system browser (xdg-open, open, or the Windows shell); the desktop host installs it.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        // The address is one argument of the opener, never a shell command line.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            // The Windows shell may hand the address to a browser that is already running and return no process.
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
