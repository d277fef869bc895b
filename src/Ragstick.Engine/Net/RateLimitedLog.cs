namespace Ragstick.Engine.Net;

/// <summary>
/// Logs refusals without letting a flood of bad messages flood the log: at most a few lines a second for
/// each kind, then one line saying how many were left out.
/// </summary>
public sealed class RateLimitedLog(GameLog log, Func<double> clock, int linesPerSecond = 5)
{
    private readonly Dictionary<string, (double WindowStart, int Written, int Suppressed)> kinds = new();

    public long Total { get; private set; }

    /// <summary>Logs one refusal, or a line standing for <paramref name="count"/> of them.</summary>
    public void Error(string kind, string message, long count = 1)
    {
        Total += count;
        var now = clock();
        kinds.TryGetValue(kind, out var state);
        if (now - state.WindowStart >= 1.0)
        {
            TellLeftOut(kind, state.Suppressed);
            state = (now, 0, 0);
        }
        if (state.Written < linesPerSecond)
        {
            state.Written++;
            log.Error(message);
        }
        else state.Suppressed++;
        kinds[kind] = state;
    }

    /// <summary>Says how many were left out of each kind whose second is over, so a flood that stops is still told in full.</summary>
    public void Flush()
    {
        if (kinds.Count == 0) return;
        var now = clock();
        List<string>? told = null;
        foreach (var (kind, state) in kinds)
        {
            if (state.Suppressed == 0 || now - state.WindowStart < 1.0) continue;
            TellLeftOut(kind, state.Suppressed);
            (told ??= []).Add(kind);
        }
        if (told == null) return;
        foreach (var kind in told) kinds[kind] = kinds[kind] with { Suppressed = 0 };
    }

    private void TellLeftOut(string kind, int count)
    {
        if (count > 0) log.Error($"{count} more '{kind}' messages were left out of the log.");
    }
}
