namespace Ragstick.Game.Online.Net;

/// <summary>
/// How one replicated object plays back its snapshots: buffer time, buffer size, drift thresholds and speeds,
/// the windows of the two averages and the buffer time's adaptation to jitter. A fresh instance takes the shipped
/// values (<see cref="SnapshotTuning"/>); an object template may change its own.
/// </summary>
public sealed class SnapshotInterpolationSettings
{
    /// <summary>Buffer time = send interval × this; with dynamic adjustment it follows the measured jitter.</summary>
    public double bufferTimeMultiplier;

    /// <summary>Most snapshots kept.</summary>
    public int bufferLimit;

    /// <summary>Drift below send interval × this slows the timeline down.</summary>
    public float catchupNegativeThreshold;

    /// <summary>Drift above send interval × this speeds the timeline up.</summary>
    public float catchupPositiveThreshold;

    public double catchupSpeed;
    public double slowdownSpeed;

    /// <summary>Window of the drift average, in seconds of sends.</summary>
    public int driftEmaDuration;

    public bool dynamicAdjustment;

    /// <summary>Send intervals added to the adapted multiplier.</summary>
    public float dynamicAdjustmentTolerance;

    /// <summary>Window of the delivery-time average, in seconds of sends.</summary>
    public int deliveryTimeEmaDuration;

    public SnapshotInterpolationSettings Copy() => (SnapshotInterpolationSettings)MemberwiseClone();
}
