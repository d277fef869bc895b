using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// A running game process's output (what it prints and what it logs), line by line as it comes, until it is disposed.
/// </summary>
internal sealed class GameLines : IDisposable
{
    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(1);
    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = [];
    private readonly HangWatch watch;
    private int openStreams = 2;

    public GameLines(Process process)
    {
        this.process = process;
        watch = new HangWatch(process);
        Read(process.StandardOutput);
        Read(process.StandardError);
    }

    /// <summary>
    /// Starts the game in a window, in a window slot the caller holds, once its window is open: a start that could not
    /// open the display, which a display server busy with many windows has done now and then, is started again.
    /// </summary>
    public static GameLines StartInHeldSlot(string dataFolder, params string[] args)
    {
        var failedStarts = new List<string>();
        for (var attempt = 1; ; attempt++)
        {
            var game = new GameLines(DesktopProcess.StartHeadless(dataFolder, args));
            game.seen.AddRange(failedStarts);
            if (game.WindowOpened() || attempt == DesktopProcess.DisplayAttempts) return game;
            failedStarts = [.. game.seen, $"(start {attempt} could not open the display: started again)"];
            game.process.Dispose();
            Thread.Sleep(DesktopProcess.DisplayRetryWait(attempt));
        }
    }

    /// <summary>Whether the game opened its window (a scripted run's first scene came) rather than failing at the display.</summary>
    private bool WindowOpened()
    {
        while (TryNext(out var line))
        {
            seen.Add(line);
            if (line.StartsWith("scene loaded", StringComparison.Ordinal)) return true;
        }
        // The output can end a moment before the process is seen to have ended (a start that crashed as the display
        // refused it): the exit is waited for, so such a start is not taken for an open window.
        return !process.WaitForExit(TimeSpan.FromSeconds(30)) || !DesktopProcess.DisplayFailed(string.Join("\n", seen));
    }

    private void Read(StreamReader stream) => new Thread(() =>
    {
        while (stream.ReadLine() is { } line) lines.Add(line);
        if (Interlocked.Decrement(ref openStreams) == 0) lines.CompleteAdding();
    })
    { IsBackground = true }.Start();

    /// <summary>The next line, while the process works on; false once its output has ended or it has hung.</summary>
    private bool TryNext(out string line)
    {
        line = "";
        while (!lines.IsCompleted)
        {
            if (lines.TryTake(out var next, Poll))
            {
                line = next;
                return true;
            }
            if (watch.Hung() != null) return false;
        }
        return false;
    }

    /// <summary>The next line that starts with <paramref name="prefix"/>; fails with everything seen when none comes.</summary>
    public string WaitFor(string prefix) => WaitFor(line => line.StartsWith(prefix, StringComparison.Ordinal), $"starting '{prefix}'");

    /// <summary>The next line that holds <paramref name="fragment"/>; fails with everything seen when none comes.</summary>
    public string WaitForText(string fragment) => WaitFor(line => line.Contains(fragment, StringComparison.Ordinal), $"holding '{fragment}'");

    private string WaitFor(Func<string, bool> wanted, string what)
    {
        while (TryNext(out var line))
        {
            seen.Add(line);
            if (wanted(line)) return line;
        }
        var why = process.HasExited ? $"the process ended (exit {process.ExitCode})" : $"the process was stopped, as {watch.Hung()}";
        if (!process.HasExited) process.Kill();
        Assert.Fail($"no line {what}: {why}; seen: [{string.Join(" | ", seen)}]");
        return "";
    }

    /// <summary>The exit code once the process has ended; one that has hung is stopped first.</summary>
    public int ExitCode()
    {
        if (watch.WaitForExit() is { } hung) seen.Add($"(stopped by the test, as {hung})");
        return process.ExitCode;
    }

    /// <summary>Every line seen so far and the rest once the process has ended.</summary>
    public string Output()
    {
        ExitCode();
        // Until both streams have ended: the reading threads may lag well behind the exit on a busy machine.
        while (lines.TryTake(out var line, TimeSpan.FromSeconds(60))) seen.Add(line);
        return string.Join("\n", seen);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        // The collection is left to the collector: the reading threads may still be finishing with it.
    }
}
