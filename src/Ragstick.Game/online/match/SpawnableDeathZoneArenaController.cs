using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// An arena's controller whose death zones are replicated objects: in the online configuration the host spawns a
/// copy of each of <see cref="DeathZonePrefabs"/> where the single-player zone of the same place in the list stands,
/// and these become the zones the match switches. Every peer sees them; only the host's act. They leave every peer
/// with the arena.
/// </summary>
public class SpawnableDeathZoneArenaController : SpawnableEnvironmentArenaController
{
    /// <summary>Templates of replicated zones, entry i placed at single-player zone i.</summary>
    public SceneObject[] DeathZonePrefabs = [];

    private readonly List<SceneObject> spawnedDeathZones = new();

    /// <summary>The zones this peer spawned (the host's); none on a client.</summary>
    public IReadOnlyList<SceneObject> SpawnedDeathZones => spawnedDeathZones;

    public override void InitMultiplayer(bool hideOnClients)
    {
        base.InitMultiplayer(hideOnClients);
        if (!World.Net.IsServer || DeathZonePrefabs.Length == 0) return;
        spawnedDeathZones.Clear();
        DeathZonesMultiplayer = new List<ArenaDeathZone>();
        var places = DeathZonesSinglePlayer ?? [];
        for (var i = 0; i < DeathZonePrefabs.Length; i++)
        {
            if (i >= places.Count)
            {
                World.Log.Error($"The arena '{Owner.Name}' has no place for its replicated death zone {i}; it is left out.");
                continue;
            }
            if (SpawnCopy(DeathZonePrefabs[i], places[i].Transform.Position) is not { } copy) continue;
            spawnedDeathZones.Add(copy);
            if (copy.GetComponent<ArenaDeathZone>() is not { } zone) continue;
            DeathZonesMultiplayer.Add(zone);
            zone.Init(hideOnClients);
        }
    }

    protected override void DespawnSpawned()
    {
        base.DespawnSpawned();
        foreach (var zone in spawnedDeathZones) DespawnCopy(zone);
        spawnedDeathZones.Clear();
    }
}
