using System.Numerics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// The computer opponent's fixed numbers: what it probes, and the distances (squared, in world units),
/// times (seconds) and odds its rules turn on. The per-level numbers are in <see cref="BotLevelTuning"/>.
/// </summary>
public static class BotTuning
{
    // ---- senses ----

    /// <summary>The terrain probes start this far to each side of the body.</summary>
    public static readonly Vector2 ProbeOffset = new(5f, 0f);

    public const float ProbeLength = 500f;

    /// <summary>The computer treats everything on this layer as lava.</summary>
    public const int LavaLayer = PhysicsLayers.Hazard;

    /// <summary>
    /// A probe distance inside this window means raised ground about body height to that side: a wall or a
    /// step (the top bound is compared in double precision).
    /// </summary>
    public const float GroundWindowLow = -0.1f;

    public const double GroundWindowHigh = 0.52;

    /// <summary>Seconds out of sight (summed over the enemies tried) after which the bot leaps toward its target.</summary>
    public const float LostSightTime = 15f;

    // ---- distances (squared) ----

    /// <summary>Closer than this the bot backs off.</summary>
    public const float BackOff = 5f;

    /// <summary>Closer than this (and not backing off) the bot goes straight at its target.</summary>
    public const float Approach = 28f;

    /// <summary>Near enough to walk straight at a target across lava, and for a release to fire.</summary>
    public const float Near = 300f;

    /// <summary>Near enough for a climbing jump.</summary>
    public const float ClimbReach = 1000f;

    /// <summary>Jump over lava toward a target in sight: hop, steep jump, jump 34, jump 50 under these, else jump 64.</summary>
    public const float HopReach = 600f;
    public const float SteepJumpReach = 1300f;
    public const float Jump34Reach = 1900f;
    public const float Jump50Reach = 2400f;

    // ---- plain distances ----

    /// <summary>Lava seen nearer than this along the sight ray makes the bot turn away.</summary>
    public const float LavaFleeDistance = 15f;

    /// <summary>An unseen target within this horizontal distance and this far below (negative) is dropped onto.</summary>
    public const float DropInWidth = 5f;
    public const float DropInDepth = -10f;

    /// <summary>Horizontal head speed beyond which the bot keeps climbing the way it is going.</summary>
    public const float ClimbMomentum = 3f;

    // ---- wander ----

    public const float WanderLimit = 90f;

    /// <summary>The wander angle's random jitter, whole degrees from this value up to (not including) the next.</summary>
    public const int WanderJitterMin = -60;
    public const int WanderJitterMax = 60;

    // ---- timing ----

    /// <summary>The first scan comes after a random delay between these (seconds).</summary>
    public const float FirstScanMin = 0.1f;
    public const float FirstScanMax = 1f;

    /// <summary>The release comes this fraction of the scan interval after the scan that decided it.</summary>
    public const float ReleaseDelay = 0.5f;

    public const float ReArmTime = 0.7f;

    // ---- dice (faces 0 to count - 1) ----

    /// <summary>The ability die, compared with the level's chance.</summary>
    public const int AbilityDieFaces = 50;

    /// <summary>On 0 the bot feints: its stick jumps to a random point.</summary>
    public const int FeintDieFaces = 10;

    /// <summary>The climbing die: 0 turns the usual choice between a jump and a walk around.</summary>
    public const int ClimbDieFaces = 9;
}
