using Ragstick.Engine;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>
/// The editor's map loader: saves the tiles on screen into a map file and turns a map file back into tiles
/// on screen, replacing the old ones.
/// </summary>
public sealed class LevelInputTest : Component
{
    /// <summary>Loaded tiles get a depth in ±this, so overlapping pictures keep a stable drawing order.</summary>
    public const float DepthSpread = 1f;

    /// <summary>The tiles found by the last save.</summary>
    public Tile[] tiles = Array.Empty<Tile>();

    /// <summary>The tile templates, by kind.</summary>
    public SceneObject[] TilePrefab = Array.Empty<SceneObject>();

    /// <summary>Stores every active tile of the scene, in scene order, under <paramref name="name"/>.</summary>
    public bool Save(string name)
    {
        var current = SaveData.Current();
        current.tiles.Clear();
        tiles = World.FindAll<Tile>().ToArray();
        foreach (var tile in tiles)
        {
            tile.OnSave();
            tile.addToList();
        }
        return MapFileStore.Save(World, name, current);
    }

    /// <summary>
    /// Replaces the tiles on screen with those of the map file <paramref name="name"/>; a map that cannot be
    /// read leaves the screen as it is. True when the map was read.
    /// </summary>
    public bool Load(string name)
    {
        SaveData.Current();
        var old = World.FindAll<Tile>(includeInactive: true).ToArray();
        SaveData.current = MapFileStore.LoadTile(World, name, MapFileStore.List(World));
        if (SaveData.current is not { } loaded) return false;
        var records = loaded.tiles.ToList();
        loaded.tiles.Clear();
        var made = new List<Tile>();
        foreach (var data in records)
        {
            if (data.id < 0 || data.id >= TilePrefab.Length)
            {
                World.Log.Warning($"The map {name} has a tile of kind {data.id}, which has no template; it is left out.");
                continue;
            }
            var tile = World.Instantiate(TilePrefab[data.id]).GetComponent<Tile>()!;
            tile.tileData = data;
            tile.PlaceAsStored(Random.Range(-DepthSpread, DepthSpread));
            made.Add(tile);
        }
        foreach (var tile in old) Destroy(tile.Owner);
        foreach (var tile in made) tile.addToList();
        return true;
    }

    /// <summary>Removes every tile of the scene.</summary>
    public void DestroyExistingTiles()
    {
        foreach (var tile in World.FindAll<Tile>(includeInactive: true)) Destroy(tile.Owner);
    }
}
