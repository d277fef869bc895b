/*
 * Feeds a running host noise, forged messages, oversized messages and floods of refused calls, and
 * checks that its state holds and its log stays short. Each test builds a NetPair, sends the bad
 * input, steps the pair and then makes an ordinary call or reads the log. Refusals show in
 * Net.Refused, while accepted calls show in the ball's Journal, Counted or Score. ValidShapes
 * supplies the messages that the first test mutates, and LeftOut reads back the log's own
 * summaries.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text.RegularExpressions;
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
        // The fixed seed repeats the same draws, so a failing input can be produced again.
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
                // A uniformly random first byte would be below 20 in about 8 of 100 datagrams;
                // this forces it for every third non-empty one, so more of the noise begins with a
                // low value.
                if (length > 0 && i % 3 == 0) buffer[0] = (byte)random.Next(0, 20);
                raw.Send(buffer, length, target);
                // Frames are run between bursts so that the host reads while noise keeps coming.
                // UDP may drop what overflows the socket's buffer, so the number sent is not the
                // number read.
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
            // Case 0 cuts to a shorter, possibly empty, prefix. Case 1 flips one to three bits,
            // the loop's bound being drawn anew on each pass. Case 2 keeps the message and appends
            // 1 to 39 random bytes. Remainder 3 has no case, so the shape goes out unchanged.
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
            // Parity ties the channel to the mutation: cut and lengthened messages go reliably,
            // flipped and unchanged ones unreliably.
            pair.Client.Net.SendRawToHost(bytes, i % 2 == 0 ? NetDelivery.Reliable : NetDelivery.Unreliable);
            if (i % 500 == 0) pair.RunFor(0.005);
        }
        pair.RunFor(1.0);

        // The ball belongs to the host, so even an unchanged forged call from the client must
        // leave its score and journal as they were.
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

        // No frame runs inside this loop, so the fifty failures fall close together and must share
        // one to five log lines.
        for (var i = 0; i < 50; i++) pair.Client.Net.SendRawToHost(new byte[3000], NetDelivery.Unreliable);
        Assert.InRange(pair.Client.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("too long for the Unreliable channel", StringComparison.Ordinal)), 1, 5);

        // The reliable stream splits a long message and delivers it (the host refuses what it says, as any malformed one).
        pair.Client.Net.SendRawToHost(new byte[3000], NetDelivery.Reliable);
        Assert.True(pair.RunUntil(() => pair.Host.Net.Refused > refusedBefore, 5), "the long reliable message did not arrive");
        Assert.True(copy.SendPing());
        Assert.True(pair.RunUntil(() => ball.Journal.Contains("ping from 1"), 5), "the session did not go on");
    }

    // A call's arguments past what one unreliable datagram holds: the send answers false and logs, nothing is thrown,
    // and the next call of the same kind goes through.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_call_too_long_for_the_unreliable_channel_answers_false_says_so_and_the_next_one_arrives(bool fromClient)
    {
        using var pair = new NetPair();
        // The sending side owns the ball in both cases, so that length is the one reason for the
        // first call to fail.
        var ball = pair.SpawnBall(owner: fromClient ? pair.Client.Net.LocalClientId : NetworkManager.ServerClientId);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        var sender = fromClient ? pair.Client : pair.Host;

        Assert.False(fromClient ? copy.SendNudge(1, padding: 3000) : ball.SendSync(new Vector2(1f, 0f), padding: 3000));
        Assert.Equal(1, sender.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("too long for the Unreliable channel", StringComparison.Ordinal)));

        bool Arrived() => fromClient ? ball.Counted.Contains(2) : copy.Journal.Contains($"sync {new Vector2(2f, 0f)}");
        // The channel may lose a datagram, so the condition itself sends again on each check until
        // the other side has recorded the call. The sends carry 2, while the oversized call
        // carried 1, which lets the last two asserts tell them apart.
        Assert.True(pair.RunUntil(() =>
        {
            if (!Arrived()) Assert.True(fromClient ? copy.SendNudge(2) : ball.SendSync(new Vector2(2f, 0f)));
            return Arrived();
        }, 5), "the next call did not arrive");
        Assert.DoesNotContain(1, ball.Counted);
        Assert.DoesNotContain($"sync {new Vector2(1f, 0f)}", copy.Journal);
    }

    // The host refuses a flood and then hears nothing more of it: its own frames still say how many lines it left out.
    [Fact]
    public void A_flood_of_refused_calls_that_stops_has_the_lines_it_left_out_counted_by_the_hosts_frames()
    {
        using var pair = new NetPair();
        var ball = pair.SpawnBall(owner: pair.Client.Net.LocalClientId);
        var copy = pair.OnClient<TestBall>(ball.NetworkObject);
        static bool Refusal(LogEntry e) => e.Message.Contains("carried values out of range", StringComparison.Ordinal);

        // The client's send answers true for the out-of-range push; the refusal happens on the
        // host.
        for (var i = 0; i < 20; i++) Assert.True(copy.SendPush(1000f));
        Assert.True(pair.RunUntil(() => pair.Host.Net.Refused >= 20, 5), "the pushes were not all refused");
        // Lines written plus lines reported as left out must come to exactly 20, so no refusal
        // goes uncounted. With 5 to 15 written, the other 15 to 5 have to appear in summaries.
        Assert.True(pair.RunUntil(() => pair.Host.Log.Entries.Count(Refusal) + LeftOut(pair.Host) == 20, 5),
            $"written {pair.Host.Log.Entries.Count(Refusal)}, told as left out {LeftOut(pair.Host)}");
        Assert.InRange(pair.Host.Log.Entries.Count(Refusal), 5, 15);
    }

    /// <summary>
    /// There may be several summaries, so their counts are added up. The pattern is tied to the
    /// exact log wording: if that changes, this returns 0.
    /// </summary>
    private static int LeftOut(GameWorld world) =>
        world.Log.Entries.Select(e => Regex.Match(e.Message, @"^(\d+) more 'call' messages were left out of the log\.$"))
            .Where(m => m.Success).Sum(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));

    // What a client may plausibly send, aimed at a host-owned object, an unknown one and unknown kinds.
    private static List<byte[]> ValidShapes(ulong hostObject)
    {
        // Four targets with three shapes each, plus three fixed messages, give 15 entries. The
        // writer is reused, so each shape is copied out with ToArray before Clear. Target is
        // packed unsigned, while the plain literals take the signed overload: 1 goes out as the
        // byte 2.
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
