using System.Runtime.CompilerServices;

namespace Ragstick.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);

/// <summary>
/// A world's diagnostic log: lines go to the console (standard error) and a bounded in-memory
/// history that tests and the desktop overlay read.
/// </summary>
public sealed class GameLog
{
    private const int HistoryLimit = 2000;
    private readonly Queue<LogEntry> history = new();
    private readonly object gate = new();
    private Func<long> frameSource = () => 0;

    /// <summary>Debug lines are dropped unless this is set.</summary>
    public bool DebugEnabled { get; set; }

    /// <summary>Lines below this level are not written to the console (they are still kept).</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public bool WriteToConsole { get; set; } = true;

    public event Action<LogEntry>? Written;

    internal void BindFrameSource(Func<long> source) => frameSource = source;

    public void Debug(string message) { if (DebugEnabled) Write(LogLevel.Debug, message); }

    /// <summary>A debug line built only when debug lines are kept, so a line in a hot path costs nothing otherwise.</summary>
    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugLine line)
    {
        if (DebugEnabled) Write(LogLevel.Debug, line.ToStringAndClear());
    }
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, frameSource());
        lock (gate)
        {
            history.Enqueue(entry);
            while (history.Count > HistoryLimit) history.Dequeue();
        }
        if (WriteToConsole && level >= ConsoleLevel)
            Console.Error.WriteLine($"[{level}] {message}");
        Written?.Invoke(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return history.ToArray(); }
    }

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.OrdinalIgnoreCase));

    public void ClearHistory() { lock (gate) history.Clear(); }
}

/// <summary>Writes to the log of the world that runs on this thread (the console when there is none).</summary>
public static class Log
{
    private static GameLog? Target => GameWorld.Current?.Log;

    public static void Debug(string message) => Target?.Debug(message);
    public static void Info(string message) { if (Target is { } t) t.Info(message); else Console.Error.WriteLine($"[Info] {message}"); }
    public static void Warning(string message) { if (Target is { } t) t.Warning(message); else Console.Error.WriteLine($"[Warning] {message}"); }
    public static void Error(string message) { if (Target is { } t) t.Error(message); else Console.Error.WriteLine($"[Error] {message}"); }
}

/// <summary>Builds a debug line of <see cref="GameLog"/> only when the log keeps debug lines.</summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private DefaultInterpolatedStringHandler text;

    public DebugLine(int literalLength, int formattedCount, GameLog log, out bool enabled)
    {
        enabled = log.DebugEnabled;
        text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
