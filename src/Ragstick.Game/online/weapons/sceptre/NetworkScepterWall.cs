using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>The wall the sceptre raises: a pooled host object that stands for a fixed number of physics steps.</summary>
public sealed class NetworkScepterWall : NetworkBehaviour
{
    public int timeToDespawn;

    private int stepsLeft;

    public int StepsLeft => stepsLeft;

    protected override void OnNetworkSpawn() => stepsLeft = timeToDespawn;

    protected override void OnNetworkDespawn() => stepsLeft = timeToDespawn;

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        stepsLeft--;
        if (stepsLeft <= 0) NetworkObject.Despawn(destroy: true);
    }
}
