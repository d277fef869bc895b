using System.Collections.Concurrent;
using LiteNetLib;

namespace Ragstick.Engine.Net;

/// <summary>
/// Takes the library's own log lines (written on its threads, for every transport of the process at once)
/// and queues them for each running transport, which logs them on the main loop through its world's
/// rate-limited log. A line written while a transport calls into the library on its own thread goes to that
/// transport alone; one from the library's threads, which name no transport, goes to every one. A transport keeps at most <see cref="QueueLimit"/> lines between two polls and counts
/// the rest, so a flood costs neither memory nor the console.
/// </summary>
internal sealed class LiteNetLibraryLog : INetLogger
{
    public const int QueueLimit = 64;

    private static readonly LiteNetLibraryLog Instance = new();
    private static readonly object Gate = new();
    private static readonly List<Inbox> Inboxes = new();

    [ThreadStatic] private static Inbox? calling;

    static LiteNetLibraryLog() => NetDebug.Logger = Instance;

    /// <summary>Until the scope is disposed, the library's lines written on this thread go to this inbox alone.</summary>
    public static Scope Enter(Inbox inbox)
    {
        var outer = calling;
        calling = inbox;
        return new Scope(outer);
    }

    internal readonly struct Scope(Inbox? outer) : IDisposable
    {
        public void Dispose() => calling = outer;
    }

    /// <summary>One transport's queue of the library's lines.</summary>
    internal sealed class Inbox
    {
        public readonly ConcurrentQueue<(NetLogLevel Level, string Line)> Lines = new();
        public long LeftOut;
    }

    public static Inbox Open()
    {
        var inbox = new Inbox();
        lock (Gate) Inboxes.Add(inbox);
        return inbox;
    }

    public static void Close(Inbox inbox)
    {
        lock (Gate) Inboxes.Remove(inbox);
    }

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var line = args.Length == 0 ? str : SafeFormat(str, args);
        if (calling is { } own)
        {
            Queue(own, level, line);
            return;
        }
        lock (Gate)
            foreach (var inbox in Inboxes) Queue(inbox, level, line);
    }

    private static void Queue(Inbox inbox, NetLogLevel level, string line)
    {
        if (inbox.Lines.Count < QueueLimit) inbox.Lines.Enqueue((level, line));
        else Interlocked.Increment(ref inbox.LeftOut);
    }

    private static string SafeFormat(string format, object[] args)
    {
        try { return string.Format(format, args); }
        catch (FormatException) { return format; }
    }
}
