using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// An arena's controller whose moving environment is replicated: in the online configuration the single-player
/// environment is hidden and the host spawns a copy of <see cref="MultiplayerEnvironment"/> where it stood, which
/// every peer then receives. When the arena goes (switched off or destroyed) the host despawns it from every peer.
/// </summary>
public class SpawnableEnvironmentArenaController : ArenaController
{
    /// <summary>The arena's own environment for play off the network; it also marks where the replicated one goes.</summary>
    public SceneObject? SingleplayerEnvironment;

    /// <summary>The template of the replicated environment, registered with the network on every peer.</summary>
    public SceneObject? MultiplayerEnvironment;

    private bool spawnedOnThisPeer;
    private SceneObject? spawnedEnvironment;

    /// <summary>The environment this peer spawned (the host's); none on a client and once the arena went.</summary>
    public SceneObject? SpawnedEnvironment => spawnedEnvironment;

    protected override void OnEnable()
    {
        base.OnEnable();
        SingleplayerEnvironment?.SetActive(true);
    }

    public override void InitMultiplayer(bool hideOnClients)
    {
        base.InitMultiplayer(hideOnClients);
        spawnedOnThisPeer = World.Net.IsServer;
        SingleplayerEnvironment?.SetActive(false);
        if (!spawnedOnThisPeer || MultiplayerEnvironment == null) return;
        spawnedEnvironment = SpawnCopy(MultiplayerEnvironment, SingleplayerEnvironment?.Transform.Position ?? Transform.Position);
    }

    /// <summary>On the host: a copy of a registered template at <paramref name="at"/>, unturned, spawned on every peer; none (logged) when it cannot be.</summary>
    protected SceneObject? SpawnCopy(SceneObject template, Vector3 at)
    {
        var copy = World.Instantiate(template, at, 0f);
        if (copy.GetComponent<NetworkObject>() is { } net && net.Spawn()) return copy;
        World.Log.Error($"The arena '{Owner.Name}' could not spawn '{template.Name}' on the network; it is left out.");
        Destroy(copy);
        return null;
    }

    /// <summary>On the host: takes a spawned object off every peer and destroys it.</summary>
    protected static void DespawnCopy(SceneObject? copy)
    {
        if (copy is not { IsDestroyed: false } || copy.GetComponent<NetworkObject>() is not { IsSpawned: true } net) return;
        net.Despawn();
    }

    protected override void OnDisable() => DespawnSpawned();

    protected override void OnDestroy() => DespawnSpawned();

    /// <summary>The disable and destroy hooks' work: what the host spawned for the arena leaves every peer.</summary>
    protected virtual void DespawnSpawned()
    {
        if (!spawnedOnThisPeer) return;
        DespawnCopy(spawnedEnvironment);
        spawnedEnvironment = null;
    }
}
