using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The body snapshot's wire form and blending, and the send clock of the replicated transform.</summary>
public sealed class TransformSnapshotTests
{
    [Fact]
    public void A_snapshot_is_44_little_endian_bytes_in_field_order()
    {
        var snapshot = new TransformSnapshot
        {
            tick = 7, remoteTime = 1.5, position = new Vector2(1, 2), velocity = new Vector2(3, -4), rotation = 90, angularVelocity = 45,
        };
        var w = new NetWriter();
        snapshot.Write(w);

        Assert.Equal(new byte[]
        {
            0x07, 0x00, 0x00, 0x00, // tick
            0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, // arrival time, sent as 0
            0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xF8, 0x3F, // send time 1.5
            0x00, 0x00, 0x80, 0x3F, 0x00, 0x00, 0x00, 0x40, // position (1, 2)
            0x00, 0x00, 0x40, 0x40, 0x00, 0x00, 0x80, 0xC0, // velocity (3, −4)
            0x00, 0x00, 0xB4, 0x42, // 90 degrees
            0x00, 0x00, 0x34, 0x42, // 45 degrees a second
        }, w.Written.ToArray());
        Assert.True(NetArgLayout.Matches(w.Written, TransformSnapshot.Layout));
        var r = new NetReader(w.Written);
        Assert.Equal(snapshot, TransformSnapshot.Read(ref r));
        Assert.True(r.CompletedCleanly);
    }

    // a float of the record (by its byte offset) made non-finite, or the record cut short: the layout refuses it
    [Theory]
    [InlineData(20)]
    [InlineData(32)]
    [InlineData(36)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_snapshot_with_a_non_finite_value_or_missing_bytes_does_not_match_the_layout(int nanAt)
    {
        var w = new NetWriter();
        new TransformSnapshot { remoteTime = 2 }.Write(w);
        var bytes = w.Written.ToArray();
        if (nanAt < 0) bytes = bytes[..43];
        else BitConverter.GetBytes(float.NaN).CopyTo(bytes, nanAt);
        Assert.False(NetArgLayout.Matches(bytes, TransformSnapshot.Layout));
    }

    // t → blended position x, velocity y, angle, angular velocity between (0, 10, 350°, 10) and (4, −10, 10°, 30)
    [Theory]
    [InlineData(0.0, 0f, 10f, 350f, 10f)]
    [InlineData(0.25, 1f, 5f, 265f, 15f)]
    [InlineData(0.5, 2f, 0f, 180f, 20f)]
    [InlineData(1.0, 4f, -10f, 10f, 30f)]
    public void Blending_is_linear_in_every_value_and_turns_the_angle_without_wrapping(double t, float x, float vy, float angle, float spin)
    {
        var from = new TransformSnapshot { tick = 3, remoteTime = 5, localTime = 6, position = new Vector2(0, 1), velocity = new Vector2(0, 10), rotation = 350, angularVelocity = 10 };
        var to = new TransformSnapshot { tick = 4, remoteTime = 6, localTime = 7, position = new Vector2(4, 1), velocity = new Vector2(0, -10), rotation = 10, angularVelocity = 30 };

        var s = TransformSnapshot.Interpolate(from, to, t);

        Assert.Equal((x, 1f, vy, angle, spin), (s.position.X, s.position.Y, s.velocity.Y, s.rotation, s.angularVelocity));
        Assert.Equal((0, 0.0, 0.0), (s.tick, s.remoteTime, s.localTime));
    }

    // now, interval, last before → due, last after: the start of the interval now lies in
    [Theory]
    [InlineData(0.0, 0.05, double.MinValue, true, 0.0)]
    [InlineData(0.04, 0.05, 0.0, false, 0.0)]
    [InlineData(0.05, 0.05, 0.0, true, 0.05)]
    [InlineData(0.123, 0.05, 0.05, true, 0.1)]
    [InlineData(7.0, 0.5, 1.0, true, 7.0)]
    public void The_send_clock_is_due_once_an_interval_has_passed_and_snaps_to_the_interval_grid(double now, double interval, double last, bool due, double lastAfter)
    {
        Assert.Equal(due, SnapshotNetworkTransform.Elapsed(now, interval, ref last));
        Assert.Equal(lastAfter, last, 12);
    }
}
