using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// The online scene's pool of short-lived replicated objects (projectiles, explosions): per template, a stack of
/// inactive ready-made instances. While it is spawned it is each pooled template's instance source on this peer, so
/// spawning such a template takes an instance from the pool and despawning gives it back, on both peers alike. The
/// host's game code asks <see cref="GetNetworkObject(SceneObject, Vector3, float)"/> for an instance, places it and
/// spawns it with an owner.
/// </summary>
public sealed class NetworkObjectPool : NetworkBehaviour
{
    /// <summary>Inactive instances kept per template; one returned beyond this is destroyed.</summary>
    public const int MaxKeptPerTemplate = 10000;

    public NetworkPoolObjectsList? poolObjectsList;

    private HashSet<SceneObject> registeredTemplates = new(ReferenceEqualityComparer.Instance);
    private Dictionary<SceneObject, ObjectPool<NetworkObject>> pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pool of the world running now: the first one made; a later one destroys its own object.</summary>
    public static NetworkObjectPool? Singleton => GameWorld.Current?.Singletons.Get<NetworkObjectPool>();

    /// <summary>Instances of the template kept inactive; 0 for a template this pool does not keep.</summary>
    public int CountInactive(SceneObject template) => pools.TryGetValue(template, out var pool) ? pool.CountInactive : 0;

    /// <summary>
    /// An instance of the template from its pool (made when none is kept), active, at the given pose and local
    /// scale. It is not spawned here.
    /// </summary>
    public NetworkObject GetNetworkObject(SceneObject template, Vector3 position, float rotation, Vector3 scale)
    {
        NetworkObject instance;
        if (pools.TryGetValue(template, out var pool)) instance = pool.Take();
        else
        {
            World.Log.Error($"'{template.Name}' is not a pooled template; a new copy is made, and it is destroyed when despawned.");
            instance = World.Instantiate(template).GetComponent<NetworkObject>()!;
        }
        instance.Transform.SetPose(position, rotation);
        instance.Transform.LocalScale = scale;
        return instance;
    }

    public NetworkObject GetNetworkObject(SceneObject template, Vector3 position, float rotation) =>
        GetNetworkObject(template, position, rotation, Vector3.One);

    /// <summary>Gives an instance back to its template's pool (it goes inactive); a second return is ignored.</summary>
    public void ReturnNetworkObject(NetworkObject instance, SceneObject template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            World.Log.Error($"'{instance.Owner.Name}' was returned to a pool that does not keep '{template.Name}'; it is destroyed.");
            World.Destroy(instance.Owner);
            return;
        }
        if (!pool.Return(instance)) World.Log.Warning($"'{instance.Owner.Name}' was returned to its pool twice; the second return is ignored.");
    }

    protected override void OnCloned(CloneMap map)
    {
        registeredTemplates = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        pools = new Dictionary<SceneObject, ObjectPool<NetworkObject>>(ReferenceEqualityComparer.Instance);
    }

    protected override void OnCreate()
    {
        if (World.Singletons.Get<NetworkObjectPool>() is { } first && first != this)
        {
            World.Log.Warning($"A second object pool ('{Owner.Name}') was made; it removes itself and '{first.Owner.Name}' stays.");
            World.Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void OnNetworkSpawn()
    {
        if (poolObjectsList == null) return;
        foreach (var entry in poolObjectsList.Entries) RegisterTemplate(entry.Template, entry.PrewarmCount);
    }

    protected override void OnNetworkDespawn()
    {
        foreach (var template in registeredTemplates)
        {
            NetworkManager.RemoveSpawnHandler(template);
            pools[template].Clear();
        }
        pools.Clear();
        registeredTemplates.Clear();
    }

    private void RegisterTemplate(SceneObject template, int prewarmCount)
    {
        try { NetworkManager.SetSpawnHandler(template, new PooledTemplateHandler(template, this)); }
        catch (ArgumentException e)
        {
            World.Log.Error($"'{template.Name}' cannot be pooled: {e.Message}");
            return;
        }
        registeredTemplates.Add(template);
        // A template listed twice keeps one pool; the earlier one's instances are not left behind.
        if (pools.Remove(template, out var earlier)) earlier.Clear();
        var pool = new ObjectPool<NetworkObject>(() => World.Instantiate(template).GetComponent<NetworkObject>()!,
            OnTakeFromPool, OnReturnToPool, OnDestroyPooled, prewarmCount, MaxKeptPerTemplate);
        pools[template] = pool;
        var made = new NetworkObject[Math.Max(0, prewarmCount)];
        for (var i = 0; i < made.Length; i++) made[i] = pool.Take();
        foreach (var instance in made) pool.Return(instance);
    }

    private static void OnTakeFromPool(NetworkObject instance) => instance.Owner.SetActive(true);

    private static void OnReturnToPool(NetworkObject instance) => instance.Owner.SetActive(false);

    private void OnDestroyPooled(NetworkObject instance) => World.Destroy(instance.Owner);
}
