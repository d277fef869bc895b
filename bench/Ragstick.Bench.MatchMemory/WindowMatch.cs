using System.Diagnostics;
using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Bench.MatchMemory;

/// <summary>
/// A four-computer match in the real desktop window (a display is needed: under xvfb-run on a machine without one),
/// reached from the menu's four-player page with damage off; the desktop host measures the second half of the
/// frames and prints the bytes per frame, ours and the physics library's apart, and the full collections.
/// </summary>
internal static class WindowMatch
{
    /// <summary>Runs the desktop with <paramref name="weapons"/> (names or labels, comma-separated) and returns its output.</summary>
    public static (int Exit, string Output) Run(string weapons, int frames)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-window-memory-{Guid.NewGuid():N}");
        try
        {
            var data = Path.Combine(folder, "data");
            FourComputers(data);
            var script = Path.Combine(folder, "script.txt");
            // The health-bar switch turns damage off: the four stay in the match, and a round's end is not steady play.
            File.WriteAllLines(script, ["scene Menu", "wait 1", "click FourPlayersButton", "wait 1.2", "click HealthBars", "click GoButton", "scene Match", "wait 3600"]);

            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Ragstick.Desktop.dll"), "--script", script,
                         "--frames", frames.ToString(CultureInfo.InvariantCulture), "--weapons", weapons })
                start.ArgumentList.Add(a);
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

    /// <summary>A player past the tutorial, at a level that opens the four-player mode, with four computer slots on four teams.</summary>
    private static void FourComputers(string data)
    {
        Directory.CreateDirectory(data);
        var log = new GameLog { WriteToConsole = false };
        var exp = ExpOfLevel(10);
        var prefs = new Preferences(Path.Combine(data, GameStorage.PreferencesFileName), log);
        prefs.SetInt(StoredKeys.TutorialDone, 1);
        prefs.SetInt(StoredKeys.Exp, exp);
        prefs.Save();
        var save = new SaveFile(Path.Combine(data, GameStorage.SaveFileName), log);
        using (save.WriteTogether())
        {
            save.SetInt(StoredKeys.Exp, exp);
            save.SetIntArray(StoredKeys.TypePl, [SlotTypes.ComputerMedium, SlotTypes.ComputerMedium, SlotTypes.ComputerMedium, SlotTypes.ComputerMedium]);
            save.SetIntArray(StoredKeys.TeamPl, [0, 1, 2, 3]);
        }
    }

    private static int ExpOfLevel(int level)
    {
        var exp = 0;
        while (LevelRule.LevelOf(exp) < level) exp += 10;
        return exp;
    }
}
