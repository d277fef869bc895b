using System.Net;
using System.Net.Sockets;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

public class NetHostileInputTests
{
    [Fact]
    public void Random_truncated_and_mutated_datagrams_and_forged_calls_change_nothing_and_the_host_keeps_serving()
    {
        using var pair = new NetPair();
        pair.Host.RethrowCallbackExceptions = false;
        var ball = pair.SpawnBall();
        ball.Score.Value = 5;
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var random = new Random(1234);

        // 1. Datagrams from an unknown sender at the host's port: noise, and mutations of real traffic shapes.
        using (var raw = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            var target = new IPEndPoint(IPAddress.Loopback, pair.HostPort);
            var buffer = new byte[600];
            for (var i = 0; i < 100_000; i++)
            {
                var length = random.Next(0, buffer.Length);
                random.NextBytes(buffer.AsSpan(0, length));
                if (length > 0 && i % 3 == 0) buffer[0] = (byte)random.Next(0, 20);
                raw.Send(buffer, length, target);
                if (i % 5000 == 0) pair.RunFor(0.005);
            }
        }

        // 2. Forged messages through the real client's connection: every kind, truncated, mutated, non-owner.
        var valid = ValidShapes(ball.NetworkObjectId);
        var forged = new NetWriter();
        for (var i = 0; i < 20_000; i++)
        {
            var shape = valid[random.Next(valid.Count)];
            forged.Clear();
            forged.WriteBytes(shape);
            var bytes = forged.Written.ToArray();
            switch (i % 4)
            {
                case 0: bytes = bytes[..random.Next(0, bytes.Length)]; break;
                case 1:
                    for (var k = 0; k < 1 + random.Next(3); k++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    var longer = new byte[bytes.Length + random.Next(1, 40)];
                    random.NextBytes(longer);
                    bytes.CopyTo(longer, 0);
                    bytes = longer;
                    break;
            }
            pair.Client.Net.SendRawToHost(bytes, i % 2 == 0 ? NetDelivery.Reliable : NetDelivery.Unreliable);
            if (i % 500 == 0) pair.RunFor(0.005);
        }
        pair.RunFor(1.0);

        Assert.Equal(5, ball.Score.Value);
        Assert.Empty(ball.Journal);
        Assert.Single(pair.Host.Net.SpawnedObjects);
        Assert.True(pair.Host.Net.Refused > 0);
        Assert.True(pair.Host.Log.Entries.Count < 2_000, "refusals flooded the log");

        // The real client is still served both ways.
        Assert.True(copy.SendPing());
        ball.Score.Value = 6;
        Assert.True(pair.RunUntil(() => ball.Journal.Count == 1 && copy.Score.Value == 6, 5));
        Assert.Equal(2, pair.Host.Net.ConnectedClientIds.Count);
    }

    [Fact]
    public void A_message_too_long_for_the_unreliable_channel_is_not_sent_and_says_so_a_few_lines_a_second_and_the_session_goes_on()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall();
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var refusedBefore = pair.Host.Net.Refused;

        for (var i = 0; i < 50; i++) pair.Client.Net.SendRawToHost(new byte[3000], NetDelivery.Unreliable);
        Assert.InRange(pair.Client.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("too long for the Unreliable channel", StringComparison.Ordinal)), 1, 5);

        // The reliable stream splits a long message and delivers it (the host refuses what it says, as any malformed one).
        pair.Client.Net.SendRawToHost(new byte[3000], NetDelivery.Reliable);
        Assert.True(pair.RunUntil(() => pair.Host.Net.Refused > refusedBefore, 5), "the long reliable message did not arrive");
        Assert.True(copy.SendPing());
        Assert.True(pair.RunUntil(() => ball.Journal.Contains("ping from 1"), 5), "the session did not go on");
    }

    // What a client may plausibly send, aimed at a host-owned object, an unknown one and unknown kinds.
    private static List<byte[]> ValidShapes(ulong hostObject)
    {
        var shapes = new List<byte[]>();
        foreach (var target in new[] { hostObject, hostObject + 17, 0ul, ulong.MaxValue })
        {
            var w = new NetWriter();
            w.WriteByte(5);
            w.WritePacked(target);
            w.WritePacked(0);
            w.WriteByte(TestBall.Push);
            w.WriteFloat(3f);
            shapes.Add(w.Written.ToArray());
            w.Clear();
            w.WriteByte(4);
            w.WritePacked(target);
            w.WritePacked(0);
            w.WritePacked(1);
            w.WritePacked(99);
            shapes.Add(w.Written.ToArray());
            w.Clear();
            w.WriteByte(5);
            w.WritePacked(target);
            w.WritePacked(0);
            w.WriteByte(TestBall.Flash);
            w.WritePacked(1);
            shapes.Add(w.Written.ToArray());
        }
        shapes.Add([2, 1, 0, 0, 0, 0]);
        shapes.Add([1, 9]);
        shapes.Add([3, 1, 1]);
        return shapes;
    }
}
