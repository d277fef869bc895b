/*
 * Builds both worlds of a pair alike, with the "ball" template registered before any session
 * starts, and spawns balls on the host for the tests. The prepare action runs once per world,
 * after that registration.
 */
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.Tests.Net;

namespace Ragstick.Testing;

/// <summary>The engine's pairs: test worlds that register the test ball.</summary>
internal sealed partial class NetPair
{
    public NetPair(LinkConditions? link = null, bool connect = true, Action<GameWorld>? prepare = null)
        : this(NewWorld(prepare), NewWorld(prepare), link, connect)
    {
    }

    public static GameWorld NewWorld(Action<GameWorld>? prepare = null)
    {
        var world = TestWorld.Create();
        world.Net.RegisterTemplate("ball", TestBall.Template());
        prepare?.Invoke(world);
        return world;
    }

    /// <summary>
    /// The ball is returned already spawned; a refused spawn fails the test here.
    /// </summary>
    public TestBall SpawnBall(ulong owner = NetworkManager.ServerClientId, System.Numerics.Vector3 position = default)
    {
        var ball = Host.Instantiate(TestBall.Template(Host), position, 0f).GetComponent<NetworkObject>()!;
        Assert.True(owner == NetworkManager.ServerClientId ? ball.Spawn() : ball.SpawnWithOwnership(owner));
        return ball.GetComponent<TestBall>()!;
    }
}
