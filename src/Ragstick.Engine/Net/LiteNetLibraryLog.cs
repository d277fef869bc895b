using System.Collections.Concurrent;
using LiteNetLib;

namespace Ragstick.Engine.Net;

/// <summary>
/// Takes the library's own log lines (written on its threads, for every transport of the process at once)
/// and queues them for each running transport, which logs them on the main loop through its world's
/// rate-limited log. A transport keeps at most <see cref="QueueLimit"/> lines between two polls and counts
/// the rest, so a flood costs neither memory nor the console.
/// </summary>
internal sealed class LiteNetLibraryLog : INetLogger
{
    public const int QueueLimit = 64;

    private static readonly LiteNetLibraryLog Instance = new();
    private static readonly object Gate = new();
    private static readonly List<Inbox> Inboxes = new();

    static LiteNetLibraryLog() => NetDebug.Logger = Instance;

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
        lock (Gate)
        {
            foreach (var inbox in Inboxes)
            {
                if (inbox.Lines.Count < QueueLimit) inbox.Lines.Enqueue((level, line));
                else Interlocked.Increment(ref inbox.LeftOut);
            }
        }
    }

    private static string SafeFormat(string format, object[] args)
    {
        try { return string.Format(format, args); }
        catch (FormatException) { return format; }
    }
}
