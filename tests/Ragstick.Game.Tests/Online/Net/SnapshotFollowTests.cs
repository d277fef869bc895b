using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>Replicated bodies over a slow, lossy, jittery link: how closely the other peer follows, and how teleports arrive.</summary>
[Collection(AloneCollection.Name)]
public sealed class SnapshotFollowTests(ITestOutputHelper output)
{
    // 150 ms each way, up to 40 ms more, 5 % of the datagrams lost
    private static readonly LinkConditions Slow = new() { LatencyMilliseconds = 150, JitterMilliseconds = 40, LossChance = 0.05 };

    // A circle of radius 3 once round in about 8 seconds: 2.4 units a second.
    private static Vector2 Circle(double t) => new(3f * MathF.Cos(0.8f * (float)t), 3f * MathF.Sin(0.8f * (float)t));

    [Fact]
    public void The_client_follows_a_host_body_on_its_path_within_a_fifth_of_a_unit_after_the_first_second()
    {
        using var peers = new OnlinePeers(Slow);
        var host = peers.SpawnBody(clientOwns: false, Circle(peers.World.Time.UnscaledTimeAsDouble));
        host.Owner.AddComponent<PathMover>().Path = Circle;
        var copy = peers.OnClient<SnapshotNetworkTransform>(host);
        var start = peers.Client.Time.UnscaledTimeAsDouble;
        var samples = new List<(double Time, Vector2 Position)>();
        peers.Pair.AfterFrame = () => samples.Add((peers.Client.Time.UnscaledTimeAsDouble, copy.Transform.Position2D));
        peers.RunFor(5);

        // Both worlds share one clock; the copy shows the path some fixed delay late (the link and the buffer time).
        var following = samples.Where(s => s.Time > start + 1).ToList();
        Assert.True(following.Count > 50, $"{following.Count} frames");
        var (delay, error) = Enumerable.Range(0, 500).Select(i => i * 0.002)
            .Select(d => (Delay: d, Error: following.Average(s => Vector2.Distance(s.Position, Circle(s.Time - d)))))
            .MinBy(x => x.Error);
        output.WriteLine($"mean error {error:F4} units over {following.Count} frames, {delay:F3} s late");
        Assert.True(error < 0.2, $"mean error {error:F3} at a delay of {delay:F3} s");
        Assert.InRange(delay, 0.1, 0.7);
    }

    // owned by the client, moved by the host → the copy that plays the body back, and the owner, jump each time and never slide
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_teleport_arrives_as_a_jump_never_as_a_slide(bool clientOwns, bool hostAsks)
    {
        var a = new Vector2(0, 0);
        var b = new Vector2(12, 4);
        using var peers = new OnlinePeers(Slow);
        var host = peers.SpawnBody(clientOwns, a);
        var client = peers.OnClient<SnapshotNetworkTransform>(host);
        var (owner, copy) = clientOwns ? (client, host) : (host, client);
        Assert.True(peers.RunUntil(() => copy.BufferedSnapshots > 0 && copy.Transform.Position2D == a));
        var seen = new List<(Vector2 Copy, Vector2 Owner)>();
        peers.Pair.AfterFrame = () => seen.Add((copy.Transform.Position2D, owner.Transform.Position2D));
        var asker = hostAsks ? host : client;

        // A teleport lost on the way is sent again, which over this link can take a while (longer on a busy machine):
        // each one is let arrive on both sides before the next, so two never land in one frame.
        for (var i = 0; i < 6; i++)
        {
            var target = i % 2 == 0 ? b : a;
            asker.Teleport(target);
            peers.RunFor(0.8);
            Assert.True(peers.RunUntil(() => copy.Transform.Position2D == target && owner.Transform.Position2D == target, 10),
                $"teleport {i + 1} did not arrive: the copy is at {copy.Transform.Position2D}, the owner at {owner.Transform.Position2D}");
        }
        peers.RunFor(0.3);

        foreach (var (name, side) in new (string, Func<(Vector2 Copy, Vector2 Owner), Vector2>)[] { ("copy", s => s.Copy), ("owner", s => s.Owner) })
        {
            var places = seen.Select(side).Select(p => Vector2.Distance(p, a) < 0.01f ? 'a' : Vector2.Distance(p, b) < 0.01f ? 'b' : '?').ToArray();
            // a run of frames in one place: "b×12" twelve frames at b
            var runs = string.Join(" ", places.Aggregate(new List<(char Place, int Frames)>(), (list, p) =>
            {
                if (list.Count > 0 && list[^1].Place == p) list[^1] = (p, list[^1].Frames + 1);
                else list.Add((p, 1));
                return list;
            }).Select(r => $"{r.Place}×{r.Frames}"));
            Assert.True(!places.Contains('?') && places.Count(p => p == 'b') > 0, $"the {name} slid: {runs}");
            Assert.True(runs.Split(' ').Length is 6 or 7, $"the {name} jumped back: {runs}");
        }
    }
}
