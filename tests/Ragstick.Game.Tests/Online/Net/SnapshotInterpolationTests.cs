/*
 * Exercises the snapshot buffer without a network or a world, on hand-made snapshots with chosen
 * remote and local times. Insertion files a snapshot by remote time and adjusts the timeline, the
 * time scale and two moving averages; stepping then advances the timeline, picks the pair around
 * it and drops what is older. The tests of insertion go through Receiver, which carries that state
 * from one insert to the next, while the others call the static functions directly. Many expected
 * values are exact doubles, so they include the rounding of settings held in single precision.
 */
using System.Numerics;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The snapshot buffer and its playback: averages, time scale, timeline, insertion and sampling.</summary>
public sealed class SnapshotInterpolationTests
{
    private const float SendInterval = 0.05f;
    private const double BufferTime = 0.10000000149011612; // 0.05 in single precision, twice
    /// <summary>
    /// These are 0.02 and 0.04 in single precision. Playback runs at 1 + Catchup or 1 - Slowdown,
    /// which gives the 1.0199999995529652 and 0.9600000008940697 expected below.
    /// </summary>
    private const double Catchup = 0.019999999552965164, Slowdown = 0.03999999910593033;

    private static TransformSnapshot At(double remoteTime, double localTime = 0, float x = 0) =>
        new() { remoteTime = remoteTime, localTime = localTime, position = new Vector2(x, 0) };

    /// <summary>A buffer, its timeline and averages, filled as a receiver with the shipped settings would.</summary>
    private sealed class Receiver
    {
        /// <summary>
        /// Keyed by remote time, so the order of the entries does not depend on the order of
        /// arrival.
        /// </summary>
        public readonly SortedList<double, TransformSnapshot> Buffer = new();
        public double Timeline;
        public double Timescale = 1;
        public MovingAverage Drift = new(60);
        public MovingAverage Delivery = new(120);

        /// <summary>
        /// The timeline, time scale and averages go in by reference, so each insert builds on the
        /// one before. The thresholds -1 and 1 are counted in send intervals, here 0.05 s either
        /// way.
        /// </summary>
        public void Insert(TransformSnapshot s, int limit = 32) =>
            SnapshotInterpolation.InsertAndAdjust(Buffer, limit, s, ref Timeline, ref Timescale, SendInterval, BufferTime,
                Catchup, Slowdown, ref Drift, -1f, 1f, ref Delivery);
    }

    [Theory]
    [InlineData(60, 0.03278688524590164)]
    [InlineData(120, 0.01652892561983471)]
    public void A_moving_average_of_n_samples_smooths_by_two_over_n_plus_one(int n, double alpha)
    {
        var average = new MovingAverage(n);
        Assert.Equal(alpha, average.alpha);
        Assert.False(average.initialized);
        average.Add(4);
        Assert.True(average.initialized);
        Assert.Equal(4, average.Value);
        Assert.Equal(0, average.Variance);
        average.Add(6);
        // The first sample sets the value outright. The second differs from it by 2, so the value
        // moves by alpha × 2 and the variance becomes (1 - alpha) × alpha × 2². With n = 60 that
        // is about 4.0656 and 0.1268.
        Assert.Equal(4 + alpha * 2, average.Value, 12);
        Assert.Equal((1 - alpha) * alpha * 4, average.Variance, 12);
        Assert.Equal(Math.Sqrt(average.Variance), average.StandardDeviation);
    }

    // drift, negative threshold, positive threshold → time scale: strictly beyond a threshold only
    [Theory]
    [InlineData(0.0, 1.0)]
    [InlineData(0.05, 1.0)]
    [InlineData(-0.05, 1.0)]
    [InlineData(0.0500001, 1.0199999995529652)]
    [InlineData(0.3, 1.0199999995529652)]
    [InlineData(-0.0500001, 0.9600000008940697)]
    [InlineData(-2.0, 0.9600000008940697)]
    public void The_time_scale_takes_one_of_three_values(double drift, double timescale)
    {
        Assert.Equal(timescale, SnapshotInterpolation.Timescale(drift, Catchup, Slowdown, -0.05, 0.05));
    }

    [Fact]
    public void A_first_snapshot_starts_the_timeline_one_buffer_time_behind_it_at_a_time_scale_of_exactly_one()
    {
        var r = new Receiver();
        r.Insert(At(10.0, localTime: 3.0));
        // 9.9, less the single-precision error of the send interval
        Assert.Equal(9.899999998509884, r.Timeline);
        Assert.Equal(1.0, r.Timescale);
        // The drift average holds the newest remote time less the timeline, 10.0 - 9.9, and not
        // the deviation from the buffer time. One snapshot gives no interval yet, so the delivery
        // average stays empty.
        Assert.Equal(BufferTime, r.Drift.Value, 12);
        Assert.False(r.Delivery.initialized);
    }

    // drift average before the insert, snapshot time → time scale afterwards (thresholds ±0.05 s beyond the buffer time)
    [Theory]
    [InlineData(0.3, 1.0199999995529652)]
    [InlineData(0.1, 1.0)]
    [InlineData(-0.2, 0.9600000008940697)]
    public void A_drift_beyond_a_threshold_speeds_the_playback_up_or_slows_it_down(double driftBefore, double timescale)
    {
        var r = new Receiver();
        r.Insert(At(10.0, 3.0));
        // The average is planted, and the next insert still adds a sample of its own: 10.05 - 9.9
        // = 0.15. From 0.3 the average moves to about 0.295, which is 0.195 above the buffer time
        // and beyond the 0.05 threshold.
        r.Drift = new MovingAverage(60) { initialized = true, Value = driftBefore };
        r.Insert(At(10.05, 3.05));
        Assert.Equal(timescale, r.Timescale);
    }

    [Fact]
    public void A_snapshot_with_a_time_already_held_replaces_it_and_changes_nothing_else()
    {
        var r = new Receiver();
        r.Insert(At(10.0, 3.0));
        r.Insert(At(10.05, 3.06, x: 1));
        var (timeline, timescale, drift, delivery) = (r.Timeline, r.Timescale, r.Drift, r.Delivery);

        // Same remote time, but a later arrival and another position. Only the position may show:
        // counting the arrival at 3.2 would disturb the delivery average.
        r.Insert(At(10.05, 3.2, x: 7));

        Assert.Equal(2, r.Buffer.Count);
        Assert.Equal(7f, r.Buffer.Values[1].position.X);
        Assert.Equal(timeline, r.Timeline);
        Assert.Equal(timescale, r.Timescale);
        Assert.Equal(drift, r.Drift);
        Assert.Equal(delivery, r.Delivery);
    }

    [Fact]
    public void A_full_buffer_of_32_refuses_every_snapshot_until_playback_removes_old_ones()
    {
        var r = new Receiver();
        // Fills the buffer to its limit with remote times 10.0 to 11.55; nothing plays back
        // meanwhile, so nothing leaves.
        for (var i = 0; i < 32; i++) r.Insert(At(10.0 + i * 0.05, 3.0 + i * 0.05));
        var drift = r.Drift;
        r.Insert(At(20.0, 13.0));
        Assert.Equal(32, r.Buffer.Count);
        Assert.Equal(drift, r.Drift);
        Assert.DoesNotContain(20.0, r.Buffer.Keys);

        // The timeline 10.225 lies between the snapshots at 10.20 and 10.25, the fifth and sixth.
        // The four before that pair are removed, which leaves 28 and makes room.
        SnapshotInterpolation.StepInterpolation(r.Buffer, 10.0 + 4.5 * 0.05, out _, out _, out _);
        Assert.Equal(28, r.Buffer.Count);
        r.Insert(At(20.0, 13.0));
        Assert.Contains(20.0, r.Buffer.Keys);
    }

    [Fact]
    public void The_delivery_interval_is_measured_between_the_two_newest_even_when_one_arrives_in_between()
    {
        var r = new Receiver();
        r.Insert(At(1.0, localTime: 5.0));
        r.Insert(At(3.0, localTime: 6.0));
        Assert.Equal(1.0, r.Delivery.Value);
        // The remote time 2.0 falls between the two held, so 3.0 stays the newest and its
        // neighbour is now the late arrival. The sample is -1, and the average moves from 1 to 1 -
        // 2 × 2/121 = 0.96694.
        r.Insert(At(2.0, localTime: 7.0));
        // 6 − 7: the newest by remote time arrived before the one just inserted
        Assert.Equal(0.9669421487603306, r.Delivery.Value, 12);
        Assert.Equal(0.06502288095075473, r.Delivery.Variance, 12);
    }

    // timeline, newest remote time → timeline after the clamp (buffer time 0.1: within [newest − 0.2, newest])
    [Theory]
    [InlineData(0.0, 10.0, 9.8)]
    [InlineData(50.0, 10.0, 10.0)]
    [InlineData(9.85, 10.0, 9.85)]
    public void A_timeline_far_behind_or_ahead_is_pulled_back_within_one_buffer_time_of_its_target(double timeline, double newest, double clamped)
    {
        // The target is 10.0 - 0.1 = 9.9, so the timeline may lie between 9.8 and 10.0; 9.85 is
        // inside and stays untouched.
        Assert.Equal(clamped, SnapshotInterpolation.TimelineClamp(timeline, 0.1, newest), 9);
    }

    // timeline → from, to, t over snapshots at 1, 2 and 3
    [Theory]
    [InlineData(0.5, 0, 0, 0.0)]
    [InlineData(1.0, 0, 1, 0.0)]
    [InlineData(1.5, 0, 1, 0.5)]
    [InlineData(2.0, 0, 1, 1.0)]
    [InlineData(2.25, 1, 2, 0.25)]
    [InlineData(3.0, 1, 2, 1.0)]
    [InlineData(4.0, 2, 2, 0.0)]
    public void Sampling_brackets_the_timeline_with_the_first_pair_and_holds_an_end_outside_the_buffer(double timeline, int from, int to, double t)
    {
        var buffer = new SortedList<double, TransformSnapshot>();
        // Inserted out of order on purpose: the indices expected above are positions after sorting
        // by time.
        foreach (var time in new[] { 3.0, 1.0, 2.0 }) SnapshotInterpolation.InsertIfNotExists(buffer, 32, At(time));

        // At exactly 2.0 both pairs touch the timeline, and the earlier one wins with t = 1.
        // Outside the buffer both indices name the same end and t is 0.
        SnapshotInterpolation.Sample(buffer, timeline, out var f, out var k, out var lerp);

        Assert.Equal((from, to, t), (f, k, lerp));
    }

    [Fact]
    public void Playback_removes_the_snapshots_older_than_the_pair_it_samples()
    {
        var buffer = new SortedList<double, TransformSnapshot>();
        for (var i = 1; i <= 4; i++) SnapshotInterpolation.InsertIfNotExists(buffer, 32, At(i, x: i));
        var timeline = 3.0;

        // The timeline moves by the elapsed time times the time scale, 3.0 + 0.5 × 1.0, before
        // sampling. At 3.5 the pair is 3 and 4, so 1 and 2 go.
        SnapshotInterpolation.Step(buffer, 0.5, ref timeline, 1.0, out var from, out var to, out var t);

        Assert.Equal(3.5, timeline);
        Assert.Equal((3f, 4f, 0.5), (from.position.X, to.position.X, t));
        Assert.Equal(new[] { 3.0, 4.0 }, buffer.Keys);

        buffer.Clear();
        SnapshotInterpolation.InsertIfNotExists(buffer, 32, At(1, x: 9));
        // A single snapshot far behind the timeline serves as both ends and is kept, so playback
        // still has a place to show.
        SnapshotInterpolation.StepInterpolation(buffer, 7.0, out from, out to, out t);
        Assert.Equal((9f, 9f, 0.0, 1), (from.position.X, to.position.X, t, buffer.Count));
    }

    // a, b, value → inverse interpolation
    [Theory]
    [InlineData(2.0, 2.0, 5.0, 0.0)]
    [InlineData(1.0, 3.0, 2.0, 0.5)]
    [InlineData(1.0, 3.0, 0.0, 0.0)]
    [InlineData(1.0, 3.0, 9.0, 1.0)]
    [InlineData(3.0, 1.0, 2.5, 0.25)]
    public void Inverse_interpolation_clamps_and_gives_0_for_a_pair_of_equal_times(double a, double b, double value, double t)
    {
        // Equal times would divide zero by zero without their own case. A descending pair works
        // too: (2.5 - 3) / (1 - 3) = 0.25.
        Assert.Equal(t, DoubleMath.InverseLerp(a, b, value));
    }

    [Fact]
    public void The_adapted_buffer_time_covers_the_jitter_plus_the_tolerance()
    {
        // The result is a multiplier of the send interval: (0.05 + 0.01) / 0.05 + 1 = 2.2. Without
        // jitter it is 1 plus the tolerance.
        Assert.Equal(2.2, SnapshotInterpolation.DynamicAdjustment(0.05, 0.01, 1.0), 12);
        Assert.Equal(2.0, SnapshotInterpolation.DynamicAdjustment(0.05, 0.0, 1.0));
    }
}
