using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>A weightless world hosting the online match on loopback with nobody joined, where a test spawns fighters.</summary>
internal sealed class HostMatchWorld : TestWorld
{
    public HostMatchWorld() : base(new WorldSettings { Gravity = Vector2.Zero })
    {
        World.Log.WriteToConsole = false;
        Match = OnlineMatch.Build(World, ConnectionWorld.LocalMatch with
        {
            Arenas = NetworkArenaTemplate.Build(World, ArenaSceneTuning.Shipped, ArenaDefinitionsList.Shipped, ""),
        });
        Assert.True(World.Net.StartHost(new NetSettings("127.0.0.1", 0, "test-key") { ListenAddress = "127.0.0.1" }));
    }

    public NetworkGameManager Match { get; }

    /// <summary>A fighter of the host's own peer, spawned with <paramref name="hp"/> and initialised for team 0.</summary>
    public NetworkPlayerController Spawn(float hp = 1f)
    {
        var fighter = World.Instantiate(World.Net.TemplateFor(NetworkPlayerTemplate.Key)).GetComponent<NetworkPlayerController>()!;
        Assert.True(fighter.SpawnFor(NetworkManager.ServerClientId, hp));
        fighter.ServerInit(NetworkManager.ServerClientId, new NetworkPlayerSnapshot(), 0);
        return fighter;
    }

    public override void Dispose()
    {
        World.Net.Shutdown(discardQueue: true);
        base.Dispose();
    }
}
