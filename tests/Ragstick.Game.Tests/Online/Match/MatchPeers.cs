using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// The online match on the two-peer harness: each world builds the match (the host first) with recording screens,
/// a <see cref="TestArena"/> and the given weapons (or each world's own), then the client connects, over the given link.
/// A test may give each peer screens of its own (the scene's real ones, say) instead of the recording ones.
/// </summary>
internal sealed class MatchPeers : IDisposable
{
    /// <summary>A slow, lossy link: 150 ms each way, up to 40 ms more (which reorders), 5 % lost, 2 % twice.</summary>
    public static readonly LinkConditions Lossy = new() { LatencyMilliseconds = 150, JitterMilliseconds = 40, LossChance = 0.05, DuplicateChance = 0.02 };

    private readonly Dictionary<GameWorld, NetworkGameManager> managers = new();

    public MatchPeers(LinkConditions? link = null, IReadOnlyList<WeaponDefinition>? weapons = null, Action<NetworkGameManager>? setUp = null,
        bool hostileClient = false, Func<IReadOnlyList<SceneObject>>? skins = null, bool floor = false,
        Func<GameWorld, bool, IReadOnlyList<WeaponDefinition>>? weaponsOf = null, Func<GameWorld, bool, INetworkMatchScreens>? screensOf = null)
    {
        Peers = new OnlinePeers(link, prepare: (world, isHost) =>
        {
            if (floor) LayFloor(world);
            if (!isHost && hostileClient)
            {
                Forger = ManagerForger.Place(world);
                return;
            }
            var screens = screensOf?.Invoke(world, isHost) ?? (isHost ? HostScreens : ClientScreens);
            var arena = isHost ? HostArena : ClientArena;
            var shields = world.CreateObject("Shields");
            arena.Shields = [.. Enumerable.Range(0, 4).Select(team => NetworkPlayerTemplate.BuildShield(shields, team, world.Graphics.Sprites))];
            var manager = OnlineMatch.Build(world, ConnectionWorld.LocalMatch with
            {
                Screens = screens,
                Arenas = arena,
                Weapons = weaponsOf?.Invoke(world, isHost) ?? weapons ?? [],
                Skins = skins?.Invoke() ?? [],
            });
            setUp?.Invoke(manager);
            managers[world] = manager;
        });
    }

    public OnlinePeers Peers { get; }

    /// <summary>The top of the floor a match with one lays in both worlds.</summary>
    public const float FloorTop = 0f;

    // Ground across the whole arena, its top at y 0, on the level's floor layer, under the game's gravity.
    private static void LayFloor(GameWorld world)
    {
        world.Physics.Gravity = new System.Numerics.Vector2(0f, -9.81f);
        var ground = world.CreateObject("floor");
        ground.Tag = Ragstick.Game.Core.State.Tags.Ground;
        ground.Layer = Ragstick.Game.Core.Combat.PhysicsLayers.Map;
        ground.Transform.Position = new System.Numerics.Vector3(0f, FloorTop - 0.5f, 0f);
        ground.AddComponent<Body>().BodyType = BodyType.Static;
        ground.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(80f, 1f) });
    }

    /// <summary>The hostile client's stand-in for its manager, where the client is one.</summary>
    public ManagerForger? Forger { get; private set; }
    public GameWorld HostWorld => Peers.World;
    public GameWorld ClientWorld => Peers.Client;
    public NetworkGameManager Host => managers[HostWorld];
    public NetworkGameManager Client => managers[ClientWorld];
    public MatchScreens HostScreens { get; } = new();
    public MatchScreens ClientScreens { get; } = new();
    public TestArena HostArena { get; } = new();
    public TestArena ClientArena { get; } = new();
    public ulong ClientId => Peers.ClientId;

    public bool RunUntil(Func<bool> condition, double seconds = 10) => Peers.RunUntil(condition, seconds);

    public void RunFor(double seconds) => Peers.RunFor(seconds);

    /// <summary>Between frames, waits until the host's transport holds all the client sent, for the host's next frame to read.</summary>
    public void DeliverToHost() => Peers.Pair.DeliverToHost();

    /// <summary>Runs until the client holds both records and knows the manager (the settings screen's moment).</summary>
    public void RunUntilBothConnected() =>
        Assert.True(RunUntil(() => Client.IsSpawned && Client.Records.Count == 2 && Host.Records.Count == 2), "the records did not reach both peers");

    /// <summary>Runs until both peers hold the round's two fighters.</summary>
    public void RunUntilFightersKnown() =>
        Assert.True(RunUntil(() => Host.Players.Count == 2 && Client.Players.Count == 2, 20), "the fighters did not reach both peers");

    public static IReadOnlyList<NetworkPlayerController> Fighters(GameWorld world) =>
        world.FindAll<NetworkPlayerController>().Where(f => f.IsSpawned).ToList();

    /// <summary>The fighter of peer <paramref name="peer"/> as the world holds it.</summary>
    public static NetworkPlayerController FighterOf(GameWorld world, ulong peer) =>
        Fighters(world).Single(f => f.OwnerClientId == peer);

    /// <summary>Both peers ready, the host first, and run until both hold the fighters.</summary>
    public void StartMatch()
    {
        RunUntilBothConnected();
        Host.PlayerReady();
        Client.PlayerReady();
        RunUntilFightersKnown();
    }

    public void Dispose() => Peers.Dispose();
}
