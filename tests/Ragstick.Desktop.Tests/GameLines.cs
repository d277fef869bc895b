using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// A running game process's output (what it prints and what it logs), line by line as it comes, with the window slot
/// it holds, if any, until it is disposed.
/// </summary>
internal sealed class GameLines : IDisposable
{
    // Each process starts a runtime on a machine that may be busy; the limit only catches a run that hangs.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly Process process;
    private readonly IDisposable? slot;
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = [];
    private int openStreams = 2;

    public GameLines(Process process, IDisposable? slot = null)
    {
        this.process = process;
        this.slot = slot;
        Read(process.StandardOutput);
        Read(process.StandardError);
    }

    /// <summary>Starts the game in a window: waits for a window slot and holds it while the game runs.</summary>
    public static GameLines StartWindowed(string dataFolder, params string[] args)
    {
        var slot = WindowSlot.Take();
        return new GameLines(DesktopProcess.StartHeadless(dataFolder, args), slot);
    }

    private void Read(StreamReader stream) => new Thread(() =>
    {
        while (stream.ReadLine() is { } line) lines.Add(line);
        if (Interlocked.Decrement(ref openStreams) == 0) lines.CompleteAdding();
    })
    { IsBackground = true }.Start();

    /// <summary>The next line that starts with <paramref name="prefix"/>; fails with everything seen when none comes.</summary>
    public string WaitFor(string prefix) => WaitFor(line => line.StartsWith(prefix, StringComparison.Ordinal), $"starting '{prefix}'");

    /// <summary>The next line that holds <paramref name="fragment"/>; fails with everything seen when none comes.</summary>
    public string WaitForText(string fragment) => WaitFor(line => line.Contains(fragment, StringComparison.Ordinal), $"holding '{fragment}'");

    private string WaitFor(Func<string, bool> wanted, string what)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit && lines.TryTake(out var line, Limit - clock.Elapsed))
        {
            seen.Add(line);
            if (wanted(line)) return line;
        }
        if (!process.HasExited) process.Kill();
        Assert.Fail($"no line {what}; seen: [{string.Join(" | ", seen)}]");
        return "";
    }

    public int ExitCode()
    {
        if (!process.WaitForExit(Limit)) process.Kill();
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Every line seen so far and the rest once the process has ended.</summary>
    public string Output()
    {
        ExitCode();
        while (lines.TryTake(out var line, TimeSpan.FromSeconds(5))) seen.Add(line);
        return string.Join("\n", seen);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        // The collection is left to the collector: the reading threads may still be finishing with it.
        slot?.Dispose();
    }
}
