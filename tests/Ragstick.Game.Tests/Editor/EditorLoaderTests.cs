/*
 * Saves tiles through LevelInputTest, loads them back and compares places, turns and records, then
 * checks the order of the file list. It works in a bare TestWorld that holds only the loader and
 * its tile templates, not the editor scene. The templates must be set first, because Put picks its
 * template from the loader by kind. The map last loaded is read from the static SaveData.current.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Tests.Support;
using static Ragstick.Game.Tests.Editor.MapFileSamples;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The editor's loader and file list: the tiles on screen saved to a file and built back from it.</summary>
public sealed class EditorLoaderTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly LevelInputTest loader;

    public EditorLoaderTests()
    {
        loader = World.CreateObject("Loader").AddComponent<LevelInputTest>();
        loader.TilePrefab = TileTemplates.Build(World.Graphics.Sprites, World.Audio.Clips);
    }

    public void Dispose() => w.Dispose();

    private GameWorld World => w.World;

    /// <summary>
    /// Makes a tile from its kind's template and hands it the record. The record has to be set
    /// before PlaceAsStored, which places the tile by it.
    /// </summary>
    private Tile Put(TileData data)
    {
        var tile = World.Instantiate(loader.TilePrefab[data.id]).GetComponent<Tile>()!;
        tile.tileData = data;
        tile.PlaceAsStored(0f);
        return tile;
    }

    [Fact]
    public void Saved_tiles_load_back_as_new_tiles_in_place_of_the_old_ones()
    {
        var placed = new[] { Put(Tile(TileKinds.Plain, 1f, 2f)), Put(Tile(TileKinds.Bounce, -3f, 4f, 45f, 2f, 1f)), Put(Tile(TileKinds.Bounce, 5f, 0f)) };
        // Only the object is moved here, not its record, so finding (7, 8) after the load shows
        // that saving takes the place from the screen.
        placed[0].Transform.Position = new Vector3(7f, 8f, 0f);
        Assert.True(loader.Save("castle"));
        // Moved away again after saving, so (7, 8) can come back only from the file.
        placed[0].Transform.Position = Vector3.Zero;

        loader.Load("castle");
        w.Runner.RunFrames(1);

        Assert.All(placed, t => Assert.True(t.Owner.IsDestroyed));
        var loaded = World.FindAll<Tile>();
        Assert.Equal(3, loaded.Count);
        Assert.Equal(loaded.Select(t => t.tileData), SaveData.current!.tiles);
        var first = loaded.Single(t => t.tileData.id == TileKinds.Plain);
        Assert.Equal(new Vector2(7f, 8f), new Vector2(first.Transform.Position.X, first.Transform.Position.Y));
        Assert.All(loaded, t => Assert.InRange(t.Transform.Position.Z, -1f, 1f));
        // The turned tile is found by its stored x of -3, which has to survive the file exactly.
        Assert.Equal(45f, loaded.Single(t => t.tileData.position[0] == -3f).Transform.Rotation, 3);
        Assert.Equal(2, SaveData.current.tiles.Count(t => t.id == TileKinds.Bounce));
    }

    [Fact]
    public void A_map_that_cannot_be_read_leaves_the_screen_as_it_was()
    {
        var tile = Put(Tile(TileKinds.Plain, 1f, 2f));
        // No map of this name was saved, so the load fails; it must neither remove the tiles nor
        // set a current map.
        loader.Load("nowhere");
        w.Runner.RunFrames(1);

        Assert.False(tile.Owner.IsDestroyed);
        Assert.Null(SaveData.current);
    }

    [Fact]
    public void The_file_list_holds_full_paths_in_the_order_the_match_numbers_the_maps()
    {
        // Saved out of order and with mixed case, so that the sorting shows.
        foreach (var name in new[] { "beta", "Alpha", "gamma" }) MapFileStore.Save(World, name, Mixed());
        var list = World.CreateObject("Saves").AddComponent<SaveManager>();
        w.Runner.RunFrames(1);

        Assert.Equal(MapFileStore.List(World).Select(n => Path.Combine(w.DataPath, MapFileStore.FolderName, n + MapFileStore.Extension)), list.saveFiles);
        // The check above only compares the two lists with each other; this one fixes the order
        // itself.
        Assert.Equal(["Alpha", "beta", "gamma"], MapFileStore.List(World));
    }
}
