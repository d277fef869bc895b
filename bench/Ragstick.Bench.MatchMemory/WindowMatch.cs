using System.Diagnostics;
using System.Globalization;
using Ragstick.Game.Minigames.Bots;

namespace Ragstick.Bench.MatchMemory;

/// <summary>
/// A four-computer match in the real desktop window (a display is needed: under xvfb-run on a machine without one),
/// reached from the menu's four-player page with damage off; the desktop host measures the second half of the
/// frames and prints the bytes per frame, ours and the physics library's apart, and the full collections.
/// </summary>
internal static class WindowMatch
{
    /// <summary>Runs the desktop with <paramref name="weapons"/> (names or labels, comma-separated) and returns its output.</summary>
    public static (int Exit, string Output) Run(string weapons, int frames, bool sources)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-window-memory-{Guid.NewGuid():N}");
        try
        {
            var data = Path.Combine(folder, "data");
            FourComputerWindowMatch.WritePlayer(data);
            var script = Path.Combine(folder, "script.txt");
            File.WriteAllLines(script, FourComputerWindowMatch.Script);

            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Ragstick.Desktop.dll"), "--script", script,
                         "--frames", frames.ToString(CultureInfo.InvariantCulture), "--weapons", weapons })
                start.ArgumentList.Add(a);
            if (sources) start.ArgumentList.Add("--sources");
            start.Environment["RAGSTICK_DATA_DIR"] = data;
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            return (process.ExitCode, stdout.Result + stderr.Result);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
