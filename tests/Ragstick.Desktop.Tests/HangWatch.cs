using System.Diagnostics;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// Tells a game process that has hung from one that is only slow: a game's script steps carry their own limits,
/// counted in its frames, so a loaded machine stretches a run without end in sight; a process is taken for hung once it
/// has used no processor time for <see cref="Idle"/>, or has run for <see cref="Longest"/>.
/// </summary>
internal sealed class HangWatch(Process process)
{
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(30);

    private readonly Stopwatch running = Stopwatch.StartNew();
    private readonly Stopwatch sinceWork = Stopwatch.StartNew();
    private TimeSpan worked;

    /// <summary>Why the process is taken for hung, or null while it is working (or has ended).</summary>
    public string? Hung()
    {
        try
        {
            if (process.HasExited) return null;
            var now = process.TotalProcessorTime;
            if (now > worked)
            {
                worked = now;
                sinceWork.Restart();
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // The process ended between the two reads: it has not hung.
            return null;
        }
        if (sinceWork.Elapsed > Idle) return $"it used no processor time for {Idle.TotalSeconds} s";
        return running.Elapsed > Longest ? $"it ran for {Longest.TotalMinutes} min" : null;
    }

    /// <summary>Waits for the process to end; one taken for hung is stopped (with what it started) and its reason given.</summary>
    public string? WaitForExit()
    {
        while (!process.WaitForExit(TimeSpan.FromSeconds(1)))
        {
            if (Hung() is not { } why) continue;
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return why;
        }
        process.WaitForExit();
        return null;
    }
}
