using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>The instance source of one pooled template: spawning takes an instance from the pool, despawning gives it back.</summary>
public sealed class PooledTemplateHandler(SceneObject template, NetworkObjectPool pool) : INetworkSpawnHandler
{
    public NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation) =>
        pool.GetNetworkObject(template, position, rotation);

    public void Destroy(NetworkObject instance) => pool.ReturnNetworkObject(instance, template);
}
