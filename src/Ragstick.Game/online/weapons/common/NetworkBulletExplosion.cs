using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>A shot's blast: the host spawns it where the shot ended and despawns it, back to the pool, after <see cref="DespawnTime"/> physics steps.</summary>
public sealed class NetworkBulletExplosion : NetworkBehaviour
{
    public int DespawnTime;

    private int stepsAlive;

    public int StepsAlive => stepsAlive;

    protected override void OnNetworkSpawn() => stepsAlive = 0;

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        stepsAlive++;
        // Met only by equality: a life of 0 or less never ends.
        if (stepsAlive == DespawnTime) NetworkObject.Despawn(destroy: true);
    }
}
