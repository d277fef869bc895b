namespace Ragstick.Game.Services;

/// <summary>One analytics event: its name and its parameters.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters)
{
    public override string ToString() =>
        $"{Name}({string.Join(", ", Parameters.Select(p => $"{p.Key}={p.Value}"))})";
}
