using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The match scene's arena: its fixed backdrop (sky pictures, the background gradient, the boundaries), the
/// fighters' start places and shields. Loading an arena puts the backdrop back as the scene had it, makes the
/// arena's object under the manager and dresses the backdrop as the arena's record says, where a zero vector keeps
/// the scene's own.
/// </summary>
public sealed class S_InGame_ArenaManager : S_InGame_Manager
{
    public SceneObject? NuageSystem;
    public SceneObject? Sun, FullMoon, SemiMoon, Planet;
    public LineRenderer? SwordCharge;
    public SceneObject[] MapBoundaries = [];
    public Transform[] SpawnPoints = [];
    public S_CollisionWeapon?[] PlayerShields = [];

    private int currentMapIndex = -1;
    private IArenaController? currentArena;
    private readonly Queue<Transform> spawnQueue = new();
    private ArenaFurniture? furniture;
    private readonly Dictionary<int, bool> randomMapAllowed = [];

    /// <summary>Counts the loads, so a load overtaken by a newer one makes no arena.</summary>
    private int loads;

    public int CurrentMapIndex => currentMapIndex;
    public IArenaController? CurrentArena => currentArena;

    private S_GameManager? Root => S_GameManager.Instance;

    /// <summary>Takes the match manager, queues the start places, allows every catalogue arena in the random pool and keeps the backdrop's defaults.</summary>
    public override void Init(S_InGame_GameManager manager)
    {
        base.Init(manager);
        currentMapIndex = -1;
        spawnQueue.Clear();
        foreach (var point in SpawnPoints) spawnQueue.Enqueue(point);
        randomMapAllowed.Clear();
        var count = Root?.arenaManager?._gameArenaReferences.Count ?? 0;
        for (var i = 0; i < count; i++) randomMapAllowed[i] = true;
        furniture = new ArenaFurniture(NuageSystem, FullMoon, SemiMoon, Sun, Planet, SwordCharge, MapBoundaries);
    }

    /// <summary>Starts loading arena <paramref name="index"/> (-1: one drawn from the player's pool) and returns at once.</summary>
    public void LoadMap(int index)
    {
        UnloadCurrentMap();
        furniture?.Restore();
        currentMapIndex = index;
        var load = ++loads;
        if (Root?.arenaManager is not { } catalogue)
        {
            World.Log.Error("The arena match has no arena catalogue; it plays without an arena.");
            return;
        }
        catalogue.GetGameArena(index, arena =>
        {
            if (load != loads) return;
            var made = World.Instantiate(arena.Prefab, Owner);
            currentArena = made.GetComponent<IArenaController>();
            if (currentArena == null) World.Log.Error($"The arena '{arena.Name}' has no arena controller; its death zones stay as they are.");
            furniture?.Dress(arena.Look, World.Graphics.MainCamera);
        }, this);
    }

    public void UnloadCurrentMap()
    {
        if (currentArena == null) return;
        currentArena.Root.Destroy();
        currentArena = null;
        currentMapIndex = -1;
    }

    /// <summary>Where start place <paramref name="i"/> is; an index outside the places is logged and gives the origin.</summary>
    public Vector3 GetSpawnPoint(int i)
    {
        if (i >= 0 && i < SpawnPoints.Length) return SpawnPoints[i].Position;
        World.Log.Warning($"The arena match has no start place {i}; the fighter starts at the origin.");
        return Vector3.Zero;
    }

    public Vector3 GetRandomSpawnPoint() => GetSpawnPoint(Random.Range(0, SpawnPoints.Length));

    /// <summary>The next start place in order; once all are taken, logged and the origin.</summary>
    public Vector3 ConsumeSpawnPoint()
    {
        if (spawnQueue.TryDequeue(out var point)) return point.Position;
        World.Log.Warning("Every start place of the arena match is taken; the fighter starts at the origin.");
        return Vector3.Zero;
    }

    /// <summary>The shield of player <paramref name="playerIndex"/>; none for an index the scene has no shield for.</summary>
    public S_CollisionWeapon? GetPlayerShield(int playerIndex) =>
        playerIndex >= 0 && playerIndex < PlayerShields.Length ? PlayerShields[playerIndex] : null;

    public void EnableDeathZoneCollider() => currentArena?.EnableDeathZoneCollider();

    public void DisableDeathZoneCollider() => currentArena?.DisableDeathZoneCollider();

    /// <summary>An arena drawn evenly among those the match's pool allows; arena 0 (logged) when it allows none.</summary>
    public int GetRandomMapIndex()
    {
        var allowed = randomMapAllowed.Where(e => e.Value).Select(e => e.Key).Order().ToList();
        if (allowed.Count == 0)
        {
            World.Log.Warning("The arena match's random pool allows no arena; arena 0 is played.");
            return 0;
        }
        World.Log.Info($"A random arena is drawn among {allowed.Count}.");
        return allowed[Random.Range(0, allowed.Count)];
    }

    public void SetRandomMapAllowed(int index, bool allowed) => randomMapAllowed[index] = allowed;

    /// <summary>Whether the pool allows arena <paramref name="index"/>; an arena it does not know is not allowed (logged).</summary>
    public bool IsRandomMapAllowed(int index)
    {
        if (randomMapAllowed.TryGetValue(index, out var allowed)) return allowed;
        World.Log.Warning($"The arena match's random pool does not know arena {index}.");
        return false;
    }
}
