/*
 * Drives the draw tool with the fixture's one finger: a kind is set in Type_, then press, move and
 * release follow, each running one frame. While the finger is down the unfinished tile is read
 * from Editor.tile; after the release it is looked up among the scene's tiles and in the
 * selection. Expected sizes and places follow from the drawing grid of 2.5, which rounds to a
 * whole unit before it rounds to the step.
 */
using System.Numerics;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The draw tool: a dragged rectangle on the drawing grid, or a whole tile that follows the finger.</summary>
public sealed class EditorDrawingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with a freshly loaded editor
    /// and Dispose ends it.
    /// </summary>
    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_dragged_tile_spans_the_snapped_corners()
    {
        // The end corner snaps as 6.2 → 6 → 2.4 steps → 2 → 5 and 3.9 → 4 → 1.6 steps → 2 → 5. The
        // tile therefore spans (0, 0) to (5, 5) with its centre at (2.5, 2.5).
        var drawn = f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(6.2f, 3.9f));

        Assert.Equal(new Vector2(5f, 5f), Scale(drawn));
        Assert.Equal(new Vector2(2.5f, 2.5f), XY(drawn));
        Assert.InRange(drawn.Transform.Position.Z, -1f, 1f);
        Assert.Equal([drawn], f.Editor.selectTiles);
        Assert.True(EditorManag.IsSelected(drawn));
    }

    /// <summary>
    /// In the thin cases the push of 2 applies to both axes, away from the start. In the first row
    /// 0.3 becomes 2.3 and snaps to 2.5, while 6.2 becomes 8.2 and snaps to 7.5 instead of 5. The
    /// last row is wide enough and is only snapped.
    /// </summary>
    [Theory]
    // from, to (world), the tile's scale and place while the finger is still down
    [InlineData(0f, 0f, 0.3f, 6.2f, 2.5f, 7.5f, 1.25f, 3.75f)] // too thin in x: pushed 2 to the right, then snapped
    [InlineData(0f, 0f, -0.3f, 6.2f, 2.5f, 7.5f, -1.25f, 3.75f)] // to the left
    [InlineData(0f, 0f, 6.2f, -0.4f, 7.5f, 2.5f, 3.75f, -1.25f)] // too thin in y, downwards
    [InlineData(0f, 0f, 0.2f, 0.2f, 2.5f, 2.5f, 1.25f, 1.25f)] // a short drag grows to one grid step both ways
    [InlineData(6.2f, 3.9f, 0f, 0f, 5f, 5f, 2.5f, 2.5f)] // drawn back to front: the same tile, its scale positive
    public void A_tile_being_drawn_is_never_thinner_than_a_grid_step(float x0, float y0, float x1, float y1, float sx, float sy, float x, float y)
    {
        f.Editor.Type_ = TileKinds.Plain;
        f.PressAt(f.PixelOf(new Vector2(x0, y0)));
        f.MoveTo(f.PixelOf(new Vector2(x1, y1)));

        // Read before any release, so this is the tile still in hand.
        var drawn = f.Editor.tile!;
        Assert.Equal(new Vector2(sx, sy), Scale(drawn), new Near(0.0001f));
        Assert.Equal(new Vector2(x, y), XY(drawn), new Near(0.0001f));
        Assert.True(Scale(drawn).X >= 2f && Scale(drawn).Y >= 2f);
    }

    [Fact]
    public void A_tap_with_a_dragged_kind_places_nothing()
    {
        f.Editor.Type_ = TileKinds.Plain;
        // Tap releases in the frame right after the press, with no frame of holding or moving in
        // between, so the tile never gets a size. The two sounds still play.
        f.Tap(new Vector2(3f, 3f));
        f.Frame();

        Assert.Empty(f.Tiles());
        Assert.Empty(f.Editor.selectTiles);
        Assert.Equal(1, f.Played(f.Editor.button_place1));
        Assert.Equal(1, f.Played(f.Editor.button_place2));
    }

    [Fact]
    public void A_finger_held_still_grows_the_tile_to_one_grid_step()
    {
        f.Editor.Type_ = TileKinds.Plain;
        f.PressAt(f.PixelOf(new Vector2(3f, 3f)));
        // This one extra frame with the finger down is the difference from a tap. The start snaps
        // from 3 to 2.5 and the end, pushed to 5, stays there, leaving a side of 2.5.
        f.Frame();
        f.ReleaseAt(f.PixelOf(new Vector2(3f, 3f)));

        var drawn = Assert.Single(f.Tiles());
        Assert.Equal(new Vector2(2.5f, 2.5f), Scale(drawn));
    }

    [Fact]
    public void A_whole_kind_follows_the_finger_on_the_grid_and_lands_at_the_smallest_size()
    {
        f.Editor.Type_ = TileKinds.Wheel;
        f.PressAt(f.PixelOf(new Vector2(1.1f, 0.7f)));
        // On the press the tile sits at the finger's unsnapped point; the first move puts it on
        // the grid. The tolerance allows for the way through screen pixels and back.
        Assert.Equal(new Vector2(1.1f, 0.7f), XY(f.Editor.tile!), new Near(0.01f));
        f.MoveTo(f.PixelOf(new Vector2(6.2f, 3.9f)));
        Assert.Equal(new Vector2(5f, 5f), XY(f.Editor.tile!));
        f.ReleaseAt(f.PixelOf(new Vector2(6.2f, 3.9f)));

        var wheel = Assert.Single(f.Tiles());
        // The shipped smallest side is 2.5.
        Assert.Equal(new Vector2(2.5f, 2.5f), Scale(wheel));
        Assert.Equal([wheel], f.Editor.selectTiles);
    }

    [Fact]
    public void A_new_tile_replaces_the_selection_and_keeps_its_own_record()
    {
        var first = f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(5f, 5f));
        // Both tiles are of one kind, so the last check shows that the record belongs to the tile
        // and not to the kind.
        var second = f.DrawTile(TileKinds.Plain, new Vector2(10f, 0f), new Vector2(15f, 2.5f));

        Assert.False(EditorManag.IsSelected(first));
        Assert.Equal([second], f.Editor.selectTiles);
        Assert.NotSame(first.GetComponent<Ragstick.Game.Editor.Tiles.Tile>()!.tileData, second.GetComponent<Ragstick.Game.Editor.Tiles.Tile>()!.tileData);
    }

    [Fact]
    public void Holding_a_tile_being_drawn_near_the_left_edge_scrolls_the_view_left()
    {
        f.Editor.Type_ = TileKinds.Plain;
        f.PressAt(new Vector2(640f, 360f));
        // 10 % from the left: 10 units a second.
        f.MoveTo(new Vector2(128f, 360f));
        // Taken after the move, whose own frame may already have scrolled. Only the next three
        // frames count: 3 × 10 / 30 = 1 unit to the left.
        var before = f.Camera.Transform.Position.X;
        f.Frames(3);

        Assert.Equal(before - 3 * 10f * FrameTime, f.Camera.Transform.Position.X, 3);
        // Pixel y 360 of 720 is the middle of the screen, so nothing scrolls up or down.
        Assert.Equal(0f, f.Camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_press_on_a_panel_draws_nothing()
    {
        f.Click(EditorPanels.BackButtonName);
        Assert.Empty(f.Tiles());
        // No unfinished tile may be left in hand either.
        Assert.Null(f.Editor.tile);
    }
}
