using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The online scene's arenas: the fixed furniture every arena dresses (sky decorations, four boundaries, the gradient
/// line, the spawn points, the teams' energy shields) and the catalogue. Every peer loads each round's arena itself, as a child of the manager
/// in its online configuration, after the furniture went back to the scene's own look. It also keeps which arenas the
/// random draw may pick, for the settings screen's arena choice.
/// </summary>
public sealed class NetworkArenaManager : Component, INetworkArenaManager, IArenaChoice
{
    public SceneObject? NuageSystem, Sun, FullMoon, SemiMoon, Planet;
    public LineRenderer? SwordCharge;

    /// <summary>The boundaries, in the order the arenas' switches name them.</summary>
    public SceneObject[] MapBoundaries = [];

    /// <summary>Where each team's fighter starts, by team.</summary>
    public Transform[] SpawnPoints = [];

    /// <summary>The energy shield of each team's fighter, by team.</summary>
    public NetworkCollisionWeapon[] PlayerShields = [];

    /// <summary>The catalogue; an arena's index is its place here, and the same place in <see cref="Prefabs"/> and <see cref="Images"/>.</summary>
    public ArenaDefinition[] ArenaDefinitions = [];
    public SceneObject[] Prefabs = [];
    public Sprite?[] Images = [];

    /// <summary>The text of the random choice, in analytics reports.</summary>
    public string RandomMapName = "";

    private int currentMapIndex = -1;
    private IArenaController? currentArena;
    private ArenaFurniture? furniture;
    private readonly Dictionary<int, bool> randomMapAllowed = new();

    public int CurrentMapIndex => currentMapIndex;

    /// <summary>The loaded arena's controller; none between rounds.</summary>
    public IArenaController? CurrentArena => currentArena;

    public int ArenaCount => ArenaDefinitions.Length;

    public void Init()
    {
        currentMapIndex = -1;
        randomMapAllowed.Clear();
        for (var i = 0; i < ArenaDefinitions.Length; i++) randomMapAllowed[i] = true;
        furniture = new ArenaFurniture(NuageSystem, FullMoon, SemiMoon, Sun, Planet, SwordCharge, MapBoundaries);
    }

    /// <summary>Loads arena <paramref name="index"/> on this peer; an index off the catalogue loads nothing (logged).</summary>
    public void LoadMap(int index)
    {
        UnloadCurrentMap();
        furniture?.Restore();
        if (index < 0 || index >= ArenaDefinitions.Length || index >= Prefabs.Length)
        {
            World.Log.Error($"There is no online arena {index} (the catalogue holds {ArenaDefinitions.Length}); none was loaded.");
            return;
        }
        currentMapIndex = index;
        var definition = ArenaDefinitions[index];
        var arena = World.Instantiate(Prefabs[index], Owner);
        currentArena = arena.GetComponent<IArenaController>();
        if (currentArena == null) World.Log.Error($"The online arena '{definition.Name}' has no controller; its death zones do nothing.");
        currentArena?.InitMultiplayer(false);
        furniture?.Dress(definition.Look, World.Graphics.MainCamera);
    }

    public void UnloadCurrentMap()
    {
        if (currentArena == null) return;
        // switched off at once, so what the arena spawned leaves every peer and its waypoints make way before the next arena comes
        currentArena.Root.SetActive(false);
        Destroy(currentArena.Root);
        currentArena = null;
        currentMapIndex = -1;
    }

    public void EnableDeathZoneCollider() => currentArena?.EnableDeathZoneCollider();

    public void DisableDeathZoneCollider() => currentArena?.DisableDeathZoneCollider();

    public Vector2 GetSpawnPoint(int team)
    {
        if (team >= 0 && team < SpawnPoints.Length) return SpawnPoints[team].Position2D;
        World.Log.Warning($"There is no spawn point for team {team}; its fighter starts at the origin.");
        return Vector2.Zero;
    }

    public NetworkCollisionWeapon? GetPlayerShield(int team)
    {
        if (team >= 0 && team < PlayerShields.Length) return PlayerShields[team];
        World.Log.Warning($"There is no energy shield for team {team}; its fighter raises none.");
        return null;
    }

    public string GetMapName(int index) =>
        index == -1 ? RandomMapName : index >= 0 && index < ArenaDefinitions.Length ? ArenaDefinitions[index].Name : "";

    /// <summary>An arena drawn evenly among the allowed ones; arena 0 when none is.</summary>
    public int GetRandomMapIndex()
    {
        var allowed = Enumerable.Range(0, ArenaDefinitions.Length).Where(IsRandomMapAllowed).ToList();
        if (allowed.Count == 0)
        {
            World.Log.Info("No online arena is allowed for the random draw; arena 0 is played.");
            return 0;
        }
        World.Log.Info($"The random draw picks among {allowed.Count} online arenas.");
        return allowed[Random.Range(0, allowed.Count)];
    }

    public void SetRandomMapAllowed(int index, bool allowed) => randomMapAllowed[index] = allowed;

    public bool IsRandomMapAllowed(int index) => randomMapAllowed.TryGetValue(index, out var allowed) && allowed;

    public string ArenaName(int index) => GetMapName(index);

    public Sprite? ArenaImage(int index) => index >= 0 && index < Images.Length ? Images[index] : null;
}
