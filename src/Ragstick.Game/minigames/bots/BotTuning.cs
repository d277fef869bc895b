using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// The computer opponent's numbers (data/computer_opponent.json): what it probes, and the distances (squared, in
/// world units), times (seconds) and dice its rules turn on, its difficulties and the stick positions it pushes.
/// </summary>
public sealed class BotTuning
{
    // ---- senses ----

    /// <summary>The terrain probes start this far to each side of the body.</summary>
    public required Vector2 ProbeOffset { get; init; }

    public required float ProbeLength { get; init; }

    /// <summary>
    /// A probe distance inside this window means raised ground about body height to that side: a wall or a
    /// step (the top bound is compared in double precision).
    /// </summary>
    public required float GroundWindowLow { get; init; }

    public required double GroundWindowHigh { get; init; }

    /// <summary>Seconds out of sight (summed over the enemies tried) after which the bot leaps toward its target.</summary>
    public required float LostSightTime { get; init; }

    // ---- distances (squared) ----

    /// <summary>Closer than this the bot backs off.</summary>
    public required float BackOff { get; init; }

    /// <summary>Closer than this (and not backing off) the bot goes straight at its target.</summary>
    public required float Approach { get; init; }

    /// <summary>Near enough to walk straight at a target across lava, and for a release to fire.</summary>
    public required float Near { get; init; }

    /// <summary>Near enough for a climbing jump.</summary>
    public required float ClimbReach { get; init; }

    /// <summary>Jump over lava toward a target in sight: hop, steep jump, jump 34, jump 50 under these, else jump 64.</summary>
    public required float HopReach { get; init; }

    public required float SteepJumpReach { get; init; }

    public required float Jump34Reach { get; init; }

    public required float Jump50Reach { get; init; }

    // ---- plain distances ----

    /// <summary>Lava seen nearer than this along the sight ray makes the bot turn away.</summary>
    public required float LavaFleeDistance { get; init; }

    /// <summary>An unseen target within this horizontal distance and this far below (negative) is dropped onto.</summary>
    public required float DropInWidth { get; init; }

    public required float DropInDepth { get; init; }

    /// <summary>Horizontal head speed beyond which the bot keeps climbing the way it is going.</summary>
    public required float ClimbMomentum { get; init; }

    // ---- wander ----

    public required float WanderLimit { get; init; }

    /// <summary>The wander angle's random jitter, whole degrees from this value up to (not including) the next.</summary>
    public required int WanderJitterMin { get; init; }

    public required int WanderJitterMax { get; init; }

    // ---- timing ----

    /// <summary>The first scan comes after a random delay between these (seconds).</summary>
    public required float FirstScanMin { get; init; }

    public required float FirstScanMax { get; init; }

    /// <summary>The release comes this fraction of the scan interval after the scan that decided it.</summary>
    public required float ReleaseDelay { get; init; }

    public required float ReArmTime { get; init; }

    // ---- dice (faces 0 to count - 1) ----

    /// <summary>The ability die, compared with the level's chance.</summary>
    public required int AbilityDieFaces { get; init; }

    /// <summary>On 0 the bot feints: its stick jumps to a random point.</summary>
    public required int FeintDieFaces { get; init; }

    /// <summary>The climbing die: 0 turns the usual choice between a jump and a walk around.</summary>
    public required int ClimbDieFaces { get; init; }

    /// <summary>The difficulties by level (see <see cref="BotLevelTuning"/>).</summary>
    public required BotLevelRow[] Levels { get; init; }

    public required BotMoves Moves { get; init; }

    /// <summary>The values shipped inside the game.</summary>
    public static TuningFile<BotTuning> Source { get; } = new("computer_opponent.json");

    public static BotTuning Shipped => Source.Value;
}
