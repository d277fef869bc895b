/*
 * Checks the spawn point's up and down buttons and the things that follow it: offsetCharacter, the
 * single spawn tile, the two marks, the map's name and the camera. Most tests start from the
 * default point (0, 2.8289) and move it by clicks or by upSpawn; the last one loads a saved map
 * instead. Frames are run before the results are read, because the tile, the marks and the view
 * are compared with the new height only after them.
 */
using System.Numerics;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The spawn point's buttons: steps of 10 up and down, never down from -6 or lower, kept in the map as one spawn tile.</summary>
public sealed class EditorSpawnTests
{
    /// <summary>
    /// The limit is tested on the height before the step: from 2.8289 a press down gives -7.1711,
    /// which is below -6, so further presses down do nothing. For "uddd" the heights are 12.8289,
    /// 2.8289, -7.1711 and again -7.1711.
    /// </summary>
    [Theory]
    // presses (u up, d down) from the default spawn point at 2.8289, the spawn point's height after them
    [InlineData("d", -7.1711f)]
    [InlineData("dd", -7.1711f)]
    [InlineData("ddd", -7.1711f)]
    [InlineData("u", 12.8289f)]
    [InlineData("uuu", 32.8289f)]
    [InlineData("ud", 2.8289f)]
    [InlineData("uddd", -7.1711f)]
    [InlineData("dud", -7.1711f)]
    public void The_spawn_point_moves_by_steps_of_10_and_goes_down_only_from_above_minus_6(string presses, float height)
    {
        using var f = new EditorFixture();
        Assert.Equal(new Vector2(0f, 2.8289f), f.Editor.offsetCharacter);
        foreach (var press in presses)
        {
            f.Click(press == 'u' ? EditorPanels.SpawnUpName : EditorPanels.SpawnDownName);
            f.Run(0.05f);
        }

        Assert.Equal(height, f.Editor.offsetCharacter.Y, 3);
        // Several presses still leave one spawn tile, at x 0, so each step replaces the last one's
        // tile.
        var spawn = Assert.Single(f.Tiles(), t => t.GetComponent<Tile>()!.tileData.id == TileKinds.SpawnPoint);
        Assert.Equal(0f, XY(spawn).X);
        Assert.Equal(height, XY(spawn).Y, 3);
        // The two marks stand at the spawn point's height with the map's name 6.5411 above them; the view goes there.
        Assert.All(f.Editor.SpawnMarkers, m => Assert.Equal(height, m.Transform.Position.Y, 3));
        Assert.Equal(height + 6.5411f, f.Editor.MapNum!.Transform.Position.Y, 3);
        Assert.Equal(0f, XY(f.Camera.Owner).X);
        Assert.Equal(height, XY(f.Camera.Owner).Y, 3);
    }

    [Fact]
    public void Two_quick_presses_count_twice()
    {
        using var f = new EditorFixture();
        // Only one frame lies between the presses, yet both must count: 2.8289 + 20 = 22.8289. The
        // map holds no other tile, so the count over all tiles also shows that no second spawn
        // tile is left behind.
        f.Editor.upSpawn();
        f.Frame();
        f.Editor.upSpawn();
        f.Run(0.1f);
        Assert.Equal(22.8289f, f.Editor.offsetCharacter.Y, 3);
        Assert.Single(f.Tiles());
    }

    [Fact]
    public void Without_its_spawn_tile_the_map_starts_at_the_default_spawn_point_again()
    {
        using var f = new EditorFixture();
        f.Editor.upSpawn();
        f.Editor.upSpawn();
        f.Run(0.1f);
        // The new map drops the spawn tile, and with it the height of 22.8289 reached by the two
        // steps.
        f.Editor.cNMap();
        f.Editor.confirmF();
        f.Run(0.1f);
        Assert.Equal(new Vector2(0f, 2.8289f), f.Editor.offsetCharacter);
        Assert.All(f.Editor.SpawnMarkers, m => Assert.Equal(2.8289f, m.Transform.Position.Y, 4));
    }

    [Fact]
    public void An_opened_map_puts_the_marks_and_the_view_at_its_spawn_point()
    {
        // Saved before the editor starts, so the height can come only from the file's spawn tile:
        // 42.8289, which is 40 above the default.
        using var f = new EditorFixture(before: world =>
            Assert.True(MapFileStore.Save(world, "high", new SaveData { tiles = [MapFileSamples.Tile(TileKinds.Plain, 0f, 40f), MapFileSamples.Tile(TileKinds.SpawnPoint, 0f, 42.8289f)] })));
        f.Run(0.3f);
        Assert.Equal(new Vector2(0f, 42.8289f), f.Editor.offsetCharacter);
        Assert.All(f.Editor.SpawnMarkers, m => Assert.Equal(42.8289f, m.Transform.Position.Y, 3));
        Assert.Equal(new Vector2(0f, 42.8289f), XY(f.Camera.Owner));
        Assert.Equal("high", f.Editor.MapNum!.Text);
    }
}
