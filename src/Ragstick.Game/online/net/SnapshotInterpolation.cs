namespace Ragstick.Game.Online.Net;

/// <summary>
/// Plays back a stream of timed snapshots that arrive late, out of order or not at all: a buffer sorted by the
/// sender's time, a local timeline one buffer time behind the newest snapshot, a time scale that speeds the
/// timeline up or slows it down when it drifts, and sampling between the two snapshots around the timeline. The
/// operations keep no state: the caller owns the buffer, the timeline, the time scale and the two averages.
/// </summary>
public static class SnapshotInterpolation
{
    /// <summary>1 + catch-up above the positive threshold, 1 − slow-down below the negative one, else exactly 1.</summary>
    public static double Timescale(double drift, double catchupSpeed, double slowdownSpeed,
        double absoluteCatchupNegativeThreshold, double absoluteCatchupPositiveThreshold)
    {
        if (drift > absoluteCatchupPositiveThreshold) return 1 + catchupSpeed;
        if (drift < absoluteCatchupNegativeThreshold) return 1 - slowdownSpeed;
        return 1;
    }

    /// <summary>A buffer-time multiplier that covers the measured jitter, plus a tolerance in send intervals.</summary>
    public static double DynamicAdjustment(double sendInterval, double jitterStandardDeviation, double dynamicAdjustmentTolerance) =>
        (sendInterval + jitterStandardDeviation) / sendInterval + dynamicAdjustmentTolerance;

    /// <summary>The timeline kept within one buffer time of its target, one buffer time behind the newest snapshot.</summary>
    public static double TimelineClamp(double localTimeline, double bufferTime, double latestRemoteTime)
    {
        var targetTime = latestRemoteTime - bufferTime;
        return DoubleMath.Clamp(localTimeline, targetTime - bufferTime, targetTime + bufferTime);
    }

    /// <summary>
    /// Stores the snapshot under its remote time unless the buffer already holds <paramref name="bufferLimit"/>;
    /// a snapshot with a time already held replaces it. True only when the buffer grew.
    /// </summary>
    public static bool InsertIfNotExists<T>(SortedList<double, T> buffer, int bufferLimit, T snapshot) where T : ISnapshot
    {
        if (buffer.Count >= bufferLimit) return false;
        var before = buffer.Count;
        buffer[snapshot.remoteTime] = snapshot;
        return buffer.Count > before;
    }

    /// <summary>
    /// Takes in one received snapshot: starts the timeline on the first, measures the delivery interval and the
    /// drift, keeps the timeline near its target and picks the time scale. A snapshot refused (full buffer) or
    /// replacing one of the same time changes nothing else. The thresholds are multiplied by the send interval in
    /// single precision, as they are given.
    /// </summary>
    public static void InsertAndAdjust<T>(SortedList<double, T> buffer, int bufferLimit, T snapshot,
        ref double localTimeline, ref double localTimescale, float sendInterval, double bufferTime,
        double catchupSpeed, double slowdownSpeed, ref MovingAverage driftEma,
        float catchupNegativeThreshold, float catchupPositiveThreshold, ref MovingAverage deliveryTimeEma)
        where T : ISnapshot
    {
        if (buffer.Count == 0) localTimeline = snapshot.remoteTime - bufferTime;
        if (!InsertIfNotExists(buffer, bufferLimit, snapshot)) return;
        if (buffer.Count >= 2)
        {
            // The last two by remote time, even when this one went in between.
            var values = buffer.Values;
            deliveryTimeEma.Add(values[^1].localTime - values[^2].localTime);
        }
        var latestRemoteTime = snapshot.remoteTime;
        localTimeline = TimelineClamp(localTimeline, bufferTime, latestRemoteTime);
        driftEma.Add(latestRemoteTime - localTimeline);
        var drift = driftEma.Value - bufferTime;
        float absoluteNegativeThreshold = sendInterval * catchupNegativeThreshold;
        float absolutePositiveThreshold = sendInterval * catchupPositiveThreshold;
        localTimescale = Timescale(drift, catchupSpeed, slowdownSpeed, absoluteNegativeThreshold, absolutePositiveThreshold);
    }

    /// <summary>
    /// The pair of snapshots around the timeline (the first pair that brackets it) and where the timeline lies
    /// between them; outside the buffer, the oldest or the newest snapshot twice with t = 0 (no extrapolation).
    /// </summary>
    public static void Sample<T>(SortedList<double, T> buffer, double localTimeline, out int from, out int to, out double t)
        where T : ISnapshot
    {
        if (buffer.Count == 0) throw new ArgumentException("An empty snapshot buffer cannot be sampled.", nameof(buffer));
        var values = buffer.Values;
        for (var i = 0; i < values.Count - 1; i++)
        {
            var first = values[i].remoteTime;
            var second = values[i + 1].remoteTime;
            if (localTimeline >= first && localTimeline <= second)
            {
                from = i;
                to = i + 1;
                t = DoubleMath.InverseLerp(first, second, localTimeline);
                return;
            }
        }
        from = to = localTimeline < values[0].remoteTime ? 0 : values.Count - 1;
        t = 0;
    }

    public static void StepTime(double deltaTime, ref double localTimeline, double localTimescale) =>
        localTimeline += deltaTime * localTimescale;

    /// <summary>Samples the buffer and removes the snapshots older than the pair sampled, so the pair stays at the front.</summary>
    public static void StepInterpolation<T>(SortedList<double, T> buffer, double localTimeline, out T fromSnapshot, out T toSnapshot, out double t)
        where T : ISnapshot
    {
        Sample(buffer, localTimeline, out var from, out var to, out t);
        var values = buffer.Values;
        fromSnapshot = values[from];
        toSnapshot = values[to];
        buffer.RemoveRange(from);
    }

    /// <summary>Advances the timeline by the frame time and samples the buffer there.</summary>
    public static void Step<T>(SortedList<double, T> buffer, double deltaTime, ref double localTimeline, double localTimescale,
        out T fromSnapshot, out T toSnapshot, out double t)
        where T : ISnapshot
    {
        StepTime(deltaTime, ref localTimeline, localTimescale);
        StepInterpolation(buffer, localTimeline, out fromSnapshot, out toSnapshot, out t);
    }
}
