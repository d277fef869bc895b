using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// What the online utilities leave to data (<c>data/online/utilities.json</c>): the follow gain of
/// <see cref="FollowTarget"/> and the colour schemes by name. Every value must be in the file and no other key may
/// be; a file that breaks this does not load (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class OnlineUtilityTuning
{
    public const string FileName = "online/utilities.json";

    /// <summary>The scheme of the four team colours.</summary>
    public const string TeamScheme = "Teams";

    /// <summary>Per second, the share of its remaining distance a follower closes.</summary>
    public required float FollowTargetGain { get; init; }

    public required Dictionary<string, NetworkColorScheme> ColorSchemes { get; init; }

    public static TuningFile<OnlineUtilityTuning> Source { get; } = new(FileName);

    /// <summary>The shipped values; null (logged) when the file does not read.</summary>
    public static OnlineUtilityTuning? Shipped => Source.Record;

    /// <summary>The shipped scheme of that name; an empty one (every entry white) when there is none, logged.</summary>
    public static NetworkColorScheme Scheme(string name)
    {
        if (Shipped?.ColorSchemes.TryGetValue(name, out var scheme) == true) return scheme;
        Log.Error($"No colour scheme '{name}' in {FileName}; its colours are white.");
        return new NetworkColorScheme { Colors = [] };
    }
}
