using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Match;

/// <summary>One peer of the online match as each peer keeps it: its id, team, score, readiness, fighter and choice.</summary>
public sealed class MatchPlayerRecord
{
    public ulong PeerId { get; init; }
    public int TeamIndex { get; set; }
    public int RoundsWon { get; set; }
    public bool IsReady { get; set; }

    /// <summary>The peer that is not the host has registered this record's fighter of the current round.</summary>
    public bool ControllerAssigned { get; set; }

    /// <summary>The peer accepted the next round.</summary>
    public bool NextRoundReady { get; set; }

    public NetworkPlayerController? Fighter { get; set; }
    public NetworkPlayerSnapshot? Choice { get; set; }

    public override string ToString() => $"peer {PeerId}, team {TeamIndex}{(IsReady ? ", ready" : "")}";
}
