using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>
/// A host and a client of the online mode on the two-peer harness, both weightless: this world is the host, the
/// <see cref="ClientSide"/> world the client. Both register a replicated body under <see cref="BodyKey"/> (a
/// one-unit ball with its <see cref="SnapshotNetworkTransform"/>, unless a test gives each peer its own template)
/// and whatever <c>prepare</c> adds before they connect.
/// </summary>
internal sealed class OnlinePeers : TestWorld
{
    public const string BodyKey = "synced body";

    public OnlinePeers(LinkConditions? link = null, Func<bool, SceneObject>? bodyTemplate = null, Action<GameWorld, bool>? prepare = null)
        : base(new WorldSettings { Gravity = Vector2.Zero })
    {
        ClientSide = new TestWorld(new WorldSettings { Gravity = Vector2.Zero });
        foreach (var (world, isHost) in new[] { (World, true), (ClientSide.World, false) })
        {
            world.Log.WriteToConsole = false;
            world.Net.RegisterTemplate(BodyKey, bodyTemplate?.Invoke(isHost) ?? BodyTemplate());
            prepare?.Invoke(world, isHost);
        }
        Pair = new NetPair(World, ClientSide.World, link);
    }

    public TestWorld ClientSide { get; }
    public NetPair Pair { get; }
    public GameWorld Client => ClientSide.World;
    public ulong ClientId => Client.Net.LocalClientId;

    /// <summary>A replicated ball: a replicated object, a rigid body with a one-unit circle, a replicated transform.</summary>
    public static SceneObject BodyTemplate(Action<SnapshotNetworkTransform>? setup = null, BodyType type = BodyType.Dynamic, string name = "ball")
    {
        var o = new SceneObject(name);
        o.AddComponent<NetworkObject>();
        var body = o.AddComponent<Body>();
        body.BodyType = type;
        o.AddComponent<CircleCollider>().Radius = 0.5f;
        var transform = o.AddComponent<SnapshotNetworkTransform>();
        setup?.Invoke(transform);
        return o;
    }

    /// <summary>Spawns the body template on the host at a position, owned by the host or the client.</summary>
    public SnapshotNetworkTransform SpawnBody(bool clientOwns, Vector2 position)
    {
        var o = World.Instantiate(World.Net.TemplateFor(BodyKey), new Vector3(position, 0f), 0f);
        var net = o.GetComponent<NetworkObject>()!;
        Assert.True(clientOwns ? net.SpawnWithOwnership(ClientId) : net.Spawn());
        return o.GetComponent<SnapshotNetworkTransform>()!;
    }

    /// <summary>The client's copy of a host object's component.</summary>
    public T OnClient<T>(Component hostComponent) where T : class =>
        Pair.OnClient<T>(hostComponent.Owner.GetComponent<NetworkObject>()!);

    public bool RunUntil(Func<bool> condition, double seconds = 5) => Pair.RunUntil(condition, seconds);

    public void RunFor(double seconds) => Pair.RunFor(seconds);

    /// <summary>Log lines of a level holding a fragment.</summary>
    public static int Lines(GameWorld world, LogLevel level, string fragment) =>
        world.Log.Entries.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public override void Dispose()
    {
        Pair.Dispose();
        ClientSide.Dispose();
        base.Dispose();
    }
}
