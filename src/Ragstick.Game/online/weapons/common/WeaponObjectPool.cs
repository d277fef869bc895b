using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The online scene's pool of the weapons' short-lived objects: their templates registered for the session under
/// their keys, the same on both peers, and a scene-placed <see cref="NetworkObjectPool"/> that keeps their copies.
/// </summary>
public static class WeaponObjectPool
{
    public const string Name = "NetworkObjectPool";

    /// <summary>The pool's place in the scene, the same on both peers.</summary>
    public const uint ScenePlacedId = 5;

    public static NetworkObjectPool Build(GameWorld world, IReadOnlyList<WeaponDefinition> weapons)
    {
        var entries = new List<PoolConfigObject>();
        foreach (var pooled in weapons.SelectMany(w => w.Pooled))
        {
            world.Net.RegisterTemplate(pooled.Key, pooled.Template);
            entries.Add(new PoolConfigObject(pooled.Template, pooled.PrewarmCount));
        }
        var root = new SceneObject(Name);
        root.AddComponent(new NetworkObject { ScenePlacedId = ScenePlacedId });
        var pool = root.AddComponent(new NetworkObjectPool { poolObjectsList = new NetworkPoolObjectsList { Entries = entries } });
        world.Adopt(root);
        return pool;
    }
}
