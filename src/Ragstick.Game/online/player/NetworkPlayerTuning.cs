using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// Where the online fighter shows its labels (<c>data/online/player.json</c>): the health bar and the score label,
/// placed from the head, and how far its highlight reaches past each part. Read strictly; without the file the fighter template is not built (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkPlayerTuning
{
    public const string FileName = "online/player.json";

    public required Vector2 HealthBarOffset { get; init; }

    public required Vector2 ScoreOffset { get; init; }

    /// <summary>The score label's text size, in world units.</summary>
    public required float ScoreSize { get; init; }

    /// <summary>How far the highlight around the figure reaches past each part's edge, in world units.</summary>
    public required float HighlightMargin { get; init; }

    /// <summary>The match's jump: physics steps of charge (whole, since the charge counts steps) and the impulse.</summary>
    public required int JumpTime { get; init; }

    public required float JumpForce { get; init; }

    public static TuningFile<NetworkPlayerTuning> Source { get; } = new(FileName);

    public static NetworkPlayerTuning? Shipped => Source.Record;
}
