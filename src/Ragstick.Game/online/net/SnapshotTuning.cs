using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// What the replicated transforms leave to data (<c>data/online/snapshots.json</c>): the playback settings every
/// transform starts with, the send rate that sizes its averages, when two snapshots are a jump rather than a move,
/// and the largest position and speeds a peer's snapshot or teleport may carry. Every value must be in the file and
/// no other key may be; a file that breaks this does not load (logged), and the transforms then replicate nothing.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SnapshotTuning
{
    public const string FileName = "online/snapshots.json";

    public required double BufferTimeMultiplier { get; init; }
    public required int BufferLimit { get; init; }
    public required float CatchupNegativeThreshold { get; init; }
    public required float CatchupPositiveThreshold { get; init; }

    /// <summary>Given in single precision and widened, as the playback uses it.</summary>
    public required float CatchupSpeed { get; init; }

    /// <summary>Given in single precision and widened, as the playback uses it.</summary>
    public required float SlowdownSpeed { get; init; }

    public required int DriftEmaDuration { get; init; }
    public required bool DynamicAdjustment { get; init; }
    public required float DynamicAdjustmentTolerance { get; init; }
    public required int DeliveryTimeEmaDuration { get; init; }

    /// <summary>Sends a second the two averages are sized for (their windows are this × their durations).</summary>
    public required int SendRate { get; init; }

    /// <summary>
    /// Two snapshots farther apart than the faster of their speeds covers between them, plus this, are a jump (a
    /// teleport whose call has not arrived yet): the copy is not slid between them.
    /// </summary>
    public required float JumpTolerance { get; init; }

    /// <summary>A received position with a coordinate farther from 0 than this is refused.</summary>
    public required float PositionLimit { get; init; }

    /// <summary>A received velocity faster than this (units a second) is refused.</summary>
    public required float SpeedLimit { get; init; }

    /// <summary>A received angular velocity faster than this (degrees a second) is refused.</summary>
    public required float AngularSpeedLimit { get; init; }

    /// <summary>
    /// A time a peer stamps a snapshot or a teleport with may be ahead of the host's own by at most this (seconds): its
    /// clock starts when it joins, after the host's.
    /// </summary>
    public required double TimeLeadLimit { get; init; }

    /// <summary>The shipped values; null (logged) when the file does not read.</summary>
    public static SnapshotTuning? Shipped { get; } = DataFile.Load<SnapshotTuning?>(FileName, () => null);

    /// <summary>A fresh set of playback settings holding these values.</summary>
    public SnapshotInterpolationSettings NewSettings() => new()
    {
        bufferTimeMultiplier = BufferTimeMultiplier,
        bufferLimit = BufferLimit,
        catchupNegativeThreshold = CatchupNegativeThreshold,
        catchupPositiveThreshold = CatchupPositiveThreshold,
        catchupSpeed = CatchupSpeed,
        slowdownSpeed = SlowdownSpeed,
        driftEmaDuration = DriftEmaDuration,
        dynamicAdjustment = DynamicAdjustment,
        dynamicAdjustmentTolerance = DynamicAdjustmentTolerance,
        deliveryTimeEmaDuration = DeliveryTimeEmaDuration,
    };
}
