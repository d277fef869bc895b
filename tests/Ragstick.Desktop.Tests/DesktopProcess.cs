using System.Diagnostics;
using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Desktop.Tests;

/// <summary>Runs the real desktop executable with options and returns its exit code and output.</summary>
internal static class DesktopProcess
{
    public static (int Exit, string Output) Run(params string[] args) =>
        RunIn(Path.Combine(Path.GetTempPath(), "ragstick-window-tests"), args);

    /// <summary>Runs with its stores in <paramref name="dataFolder"/>; a folder without preferences yet is a player's past the first match's tutorial.</summary>
    public static (int Exit, string Output) RunIn(string dataFolder, params string[] args) => RunIn(dataFolder, newPlayer: false, args);

    /// <summary>Runs with its stores in <paramref name="dataFolder"/>; with <paramref name="newPlayer"/> a new folder starts as a new player's, at the tutorial.</summary>
    public static (int Exit, string Output) RunIn(string dataFolder, bool newPlayer, params string[] args) =>
        RunIn(dataFolder, newPlayer, static _ => { }, args);

    /// <summary>Runs with the X display variable as given (null: not set at all).</summary>
    public static (int Exit, string Output) RunOnDisplay(string? display, params string[] args) =>
        RunIn(Path.Combine(Path.GetTempPath(), "ragstick-window-tests"), newPlayer: false, environment =>
        {
            if (display == null) environment.Remove("DISPLAY");
            else environment["DISPLAY"] = display;
        }, args, attempts: 1);

    private static (int Exit, string Output) RunIn(string dataFolder, bool newPlayer, Action<IDictionary<string, string?>> environment, string[] args) =>
        RunIn(dataFolder, newPlayer, environment, args, DisplayAttempts);

    /// <summary>
    /// Runs the game; on the run's own display, a start that could not open it (a display server busy with many windows
    /// has turned one away now and then) is run again, up to <paramref name="attempts"/> times in all.
    /// </summary>
    private static (int Exit, string Output) RunIn(string dataFolder, bool newPlayer, Action<IDictionary<string, string?>> environment, string[] args, int attempts)
    {
        if (!newPlayer) PastTutorial(dataFolder);
        var start = StartInfo(dataFolder, args);
        environment(start.Environment);
        using var slot = WindowSlot.Take();
        var earlier = "";
        for (var attempt = 1; ; attempt++)
        {
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            // A scripted match takes some 20 s alone and several minutes on a machine busy with other builds: only a
            // run that has hung is stopped (the wait for a window slot is not counted).
            if (new HangWatch(process).WaitForExit() is { } hung)
                throw new TimeoutException($"the desktop was stopped, as {hung}:\n{stdout.Result}{stderr.Result}");
            var output = stdout.Result + stderr.Result;
            if (attempt == attempts || !DisplayFailed(output)) return (process.ExitCode, earlier + output);
            earlier += $"{output}\n(start {attempt} could not open the display: started again)\n";
            Thread.Sleep(DisplayRetryWait(attempt));
        }
    }

    /// <summary>
    /// How many times a window is started while the display turns it away: under load a display has refused every
    /// start for three seconds on end (once, right after another pair of windows had closed), so the waits grow.
    /// </summary>
    internal const int DisplayAttempts = 5;

    /// <summary>The wait after a start the display turned away: 1, 2, 4, then 8 s, 15 s in all.</summary>
    internal static TimeSpan DisplayRetryWait(int attempt) => TimeSpan.FromSeconds(1 << (attempt - 1));

    /// <summary>Whether a game's output says it could not open the display before its first scene.</summary>
    internal static bool DisplayFailed(string output) =>
        !output.Contains("scene loaded", StringComparison.Ordinal)
        && (output.Contains("Failed to open display", StringComparison.Ordinal) || output.Contains("No display: the X display", StringComparison.Ordinal)
            || output.Contains("The window could not be opened", StringComparison.Ordinal));

    /// <summary>Starts the headless desktop executable (no window, so no slot) with its stores in <paramref name="dataFolder"/>; its output is read as it comes.</summary>
    public static Process StartHeadless(string dataFolder, params string[] args) => Process.Start(StartInfo(dataFolder, args))!;

    private static ProcessStartInfo StartInfo(string dataFolder, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Ragstick.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add("--runtimeconfig");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ragstick.Desktop.runtimeconfig.json"));
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Keep the player's own preferences out of it.
        start.Environment["RAGSTICK_DATA_DIR"] = dataFolder;
        return start;
    }

    /// <summary>Runs a click script (one step a line) in a fresh data folder past the tutorial, removed afterwards.</summary>
    public static (int Exit, string Output) RunScript(IEnumerable<string> steps, params string[] args) => RunScript(steps, newPlayer: false, args);

    /// <summary>Runs a click script in a fresh data folder, a new player's with <paramref name="newPlayer"/>, removed afterwards.</summary>
    public static (int Exit, string Output) RunScript(IEnumerable<string> steps, bool newPlayer, params string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ragstick-script-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, steps);
        try
        {
            var (exit, output) = RunIn(Path.Combine(folder, "data"), newPlayer, ["--script", script, .. args]);
            // The last frame of a script that gave up outlives the folder, for whoever reads the failure.
            var failed = DesktopHost.FailureShotPath(script);
            if (!File.Exists(failed)) return (exit, output);
            var kept = Path.Combine(Path.GetTempPath(), $"ragstick-failed-{Guid.NewGuid():N}.png");
            File.Move(failed, kept);
            return (exit, $"{output}\n(the last frame is kept at {kept})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Marks the tutorial done in a data folder that has no preferences yet.</summary>
    internal static void PastTutorial(string dataFolder)
    {
        var path = Path.Combine(dataFolder, GameStorage.PreferencesFileName);
        if (File.Exists(path)) return;
        Directory.CreateDirectory(dataFolder);
        var prefs = new Preferences(path, new GameLog());
        prefs.SetInt(StoredKeys.TutorialDone, 1);
        prefs.Save();
    }
}
