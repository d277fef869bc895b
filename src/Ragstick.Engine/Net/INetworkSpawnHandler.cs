using System.Numerics;

namespace Ragstick.Engine.Net;

/// <summary>
/// Supplies and takes back the instances of one template on this peer instead of creating and destroying
/// them (an object pool). Every spawn still gets a fresh identifier, so a late message for an earlier use
/// of a reused instance finds nothing.
/// </summary>
public interface INetworkSpawnHandler
{
    NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation);

    void Destroy(NetworkObject instance);
}
