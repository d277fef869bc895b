using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

/// <summary>A minimal pool: inactive instances of one template kept on a stack, registered as its spawn handler.</summary>
internal sealed class TestPool : INetworkSpawnHandler
{
    private readonly GameWorld world;
    private readonly SceneObject template;
    private readonly Stack<NetworkObject> idle = new();

    public TestPool(GameWorld world, SceneObject template)
    {
        this.world = world;
        this.template = template;
        world.Net.SetSpawnHandler(template, this);
    }

    public int Created, Returned;

    public NetworkObject Take(Vector3 position = default, float rotation = 0f)
    {
        if (!idle.TryPop(out var obj))
        {
            Created++;
            obj = world.Instantiate(template).GetComponent<NetworkObject>()!;
        }
        obj.Transform.SetPose(position, rotation);
        obj.Owner.SetActive(true);
        return obj;
    }

    public NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation) => Take(position, rotation);

    public void Destroy(NetworkObject instance)
    {
        Returned++;
        instance.Owner.SetActive(false);
        idle.Push(instance);
    }
}
