/*
 * Plays finger paths with the tap, box, move and turn tools, then checks which tiles the editor
 * holds in selectTiles and where tiles or the view end up. A tile made by DrawTile is selected at
 * once, so the tests with tiles begin with a selection, which the box tool empties when it is
 * chosen. PressAt, MoveTo and ReleaseAt take pixels, while Tap, Drag and DrawTile take world
 * points; PixelOf and ScreenToWorldPoint lead from one to the other. Near, at the end, supplies
 * the tolerance for comparing places.
 */
using System.Numerics;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>Taps and the selection rectangle select and deselect tiles; the move and turn tools act on the selection.</summary>
public sealed class EditorSelectionTests
{
    /// <summary>
    /// The limit grows with the height of the screen: it lies between 3 and 4 pixels at 720, and
    /// between 6 and 7 at 1440.
    /// </summary>
    [Theory]
    // screen height, finger movement in pixels between press and release, whether the selected tile is let go
    [InlineData(720, 0f, true)]
    [InlineData(720, 3f, true)]
    [InlineData(720, 4f, false)]
    [InlineData(1440, 6f, true)]
    [InlineData(1440, 7f, false)]
    public void A_tap_lets_go_of_a_selected_tile_only_when_the_finger_hardly_moved(int height, float moved, bool letGo)
    {
        // Keeps the screen at 16:9 in whole pixels: 720 gives 1280 and 1440 gives 2560.
        using var f = new EditorFixture(height * 16 / 9, height);
        var tile = f.DrawTile(TileKinds.Plain, new Vector2(-5f, -5f), new Vector2(5f, 5f));
        f.Editor.SetObject(EditorManag.TapTool);
        var at = f.PixelOf(Vector2.Zero);
        f.PressAt(at);
        f.MoveTo(at + new Vector2(moved, 0f));
        f.ReleaseAt(at + new Vector2(moved, 0f));

        Assert.Equal(!letGo, EditorManag.IsSelected(tile));
        Assert.Equal(letGo ? [] : [tile], f.Editor.selectTiles);
    }

    [Fact]
    public void A_tap_selects_an_unselected_tile_however_far_the_finger_went_on_it()
    {
        using var f = new EditorFixture();
        var tile = f.DrawTile(TileKinds.Plain, new Vector2(-5f, -5f), new Vector2(5f, 5f));
        f.Editor.SetObject(EditorManag.TapTool);
        // Lets go of the tile first, since drawing it left it selected.
        f.Tap(Vector2.Zero);
        Assert.False(EditorManag.IsSelected(tile));

        // Six units, at 12 pixels a unit, are 72 pixels, far over the limit for letting go;
        // selecting has no such limit.
        f.Drag(new Vector2(-3f, 0f), new Vector2(0f, 0f), new Vector2(3f, 0f));
        Assert.True(EditorManag.IsSelected(tile));
        Assert.Equal(EditorManag.SelectionColour, EditorManag.Highlight(tile)!.Color);
        // The tile reaches from -5 to 5 both ways, so the middle of the selection is zero.
        Assert.Equal(Vector2.Zero, f.Editor.pointMedian);
    }

    [Theory]
    // how far the view moved (world units) between press and release, whether the tap still counts
    [InlineData(0f, true)]
    [InlineData(3f, true)]
    [InlineData(3.2f, false)]
    public void A_tap_counts_only_when_the_view_stayed_put(float viewMoved, bool counts)
    {
        using var f = new EditorFixture();
        // Wide enough that the finger is still over the tile after the view has moved 3.2 units,
        // so only the movement of the view can decide.
        var tile = f.DrawTile(TileKinds.Plain, new Vector2(-10f, -10f), new Vector2(10f, 10f));
        f.Editor.SetObject(EditorManag.TapTool);
        var at = f.PixelOf(Vector2.Zero);
        f.PressAt(at);
        // The camera moves while the finger keeps its pixel, which leaves the finger's own limit
        // out of the test.
        f.Camera.Transform.Position += new Vector3(viewMoved, 0f, 0f);
        f.ReleaseAt(at);

        Assert.Equal(!counts, EditorManag.IsSelected(tile));
    }

    [Fact]
    public void The_selection_rectangle_inverts_what_it_touches_and_an_empty_one_clears_with_the_error_sound()
    {
        using var f = new EditorFixture();
        var a = f.DrawTile(TileKinds.Plain, new Vector2(-10f, 0f), new Vector2(-5f, 5f));
        var b = f.DrawTile(TileKinds.Bounce, new Vector2(0f, 0f), new Vector2(5f, 5f));
        var c = f.DrawTile(TileKinds.Plain, new Vector2(10f, 0f), new Vector2(15f, 5f));
        f.Editor.SetObject(EditorManag.BoxTool);
        Assert.Empty(f.Editor.selectTiles);

        f.Drag(new Vector2(-12f, 6f), new Vector2(-8f, 3f), new Vector2(-7f, 1f)); // a only
        Assert.Equal([a], f.Editor.selectTiles);
        // The rectangle spans x from -8 to 3 and so touches both tiles without enclosing either.
        // The selected a goes off and the unselected b comes on.
        f.Drag(new Vector2(-8f, 6f), new Vector2(0f, 3f), new Vector2(3f, 1f)); // a and b
        Assert.Equal([b], f.Editor.selectTiles);
        Assert.False(EditorManag.IsSelected(a));
        Assert.False(EditorManag.IsSelected(c));
        Assert.False(f.Editor.SelectZone!.ActiveSelf);
        Assert.Equal(2, f.Played(f.Editor.button_select));

        f.Drag(new Vector2(20f, 20f), new Vector2(25f, 25f)); // nothing
        Assert.Empty(f.Editor.selectTiles);
        Assert.False(EditorManag.IsSelected(b));
        Assert.Equal(1, f.Played(f.Editor.button_null));
    }

    [Fact]
    public void A_button_pressed_after_a_box_selection_does_not_repeat_it()
    {
        using var f = new EditorFixture();
        var a = f.DrawTile(TileKinds.Plain, new Vector2(-10f, 0f), new Vector2(-5f, 5f));
        f.Editor.SetObject(EditorManag.BoxTool);
        f.Drag(new Vector2(-12f, 6f), new Vector2(-7f, 1f));
        Assert.Equal([a], f.Editor.selectTiles);

        // The box tool is still in use here. If the press ran the last rectangle again, a would be
        // inverted and drop out of the selection.
        f.Click(EditorPanels.BackButtonName);
        Assert.Equal([a], f.Editor.selectTiles);
        f.Click(EditorPanels.NoName);
        Assert.Equal([a], f.Editor.selectTiles);
        Assert.Equal(1, f.Played(f.Editor.button_select));
    }

    [Fact]
    public void The_move_tool_drags_the_selection_ignoring_jumps_and_lands_it_on_the_moving_grid()
    {
        using var f = new EditorFixture();
        var a = f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(5f, 5f));
        var b = f.DrawTile(TileKinds.Plain, new Vector2(5f, 0f), new Vector2(10f, 2.5f));
        // Joins b, selected by being drawn, so that two tiles have to move as one.
        f.Editor.Select(a);
        f.Editor.SetObject(EditorManag.MoveTool);
        var start = XY(a);
        var offset = XY(b) - XY(a);

        f.PressAt(f.PixelOf(new Vector2(2f, 2f)));
        f.MoveTo(f.PixelOf(new Vector2(3f, 2.5f))); // (1, 0.5)
        Assert.Equal(start + new Vector2(1f, 0.5f), XY(a), new Near(0.01f));
        f.MoveTo(f.PixelOf(new Vector2(3f, 8f))); // a jump of 5.5 (30.25 squared): ignored
        Assert.Equal(start + new Vector2(1f, 0.5f), XY(a), new Near(0.01f));
        // The ignored point still became the new reference: (0.2, 2) is counted from (3, 8), which
        // makes (1.2, 2.5) in all.
        f.MoveTo(f.PixelOf(new Vector2(3.2f, 10f))); // 2 on from there
        Assert.Equal(start + new Vector2(1.2f, 2.5f), XY(a), new Near(0.01f));
        f.ReleaseAt(f.PixelOf(new Vector2(3.2f, 10f)));

        // The first tile (2.5, 2.5) + (1.2, 2.5) = (3.7, 5) lands on (3.75, 5); the other keeps its place beside it.
        Assert.Equal(new Vector2(3.75f, 5f), XY(a), new Near(0.001f));
        // Only the first tile is fitted to the grid; the other follows by the same shift and is
        // not rounded by itself.
        Assert.Equal(offset, XY(b) - XY(a), new Near(0.001f));
    }

    [Fact]
    public void Panning_keeps_the_world_point_under_the_finger_and_re_anchors_on_a_jump()
    {
        using var f = new EditorFixture();
        // No tile is drawn, so the move tool has no selection to drag and moves the view instead.
        f.Editor.SetObject(EditorManag.MoveTool);
        var press = new Vector2(640f, 360f);
        var held = f.Camera.ScreenToWorldPoint(press);
        f.PressAt(press);
        // The longest of these steps, 60 by 30 pixels, is about 5.6 units. A selection ignores a
        // jump of 5.5, so panning allows longer steps than dragging tiles does.
        foreach (var pixel in new[] { new Vector2(660f, 370f), new Vector2(700f, 330f), new Vector2(760f, 300f) })
        {
            f.MoveTo(pixel);
            Assert.Equal(held.X, f.Camera.ScreenToWorldPoint(pixel).X, 3);
            Assert.Equal(held.Y, f.Camera.ScreenToWorldPoint(pixel).Y, 3);
            Assert.Equal(-10f, f.Camera.Transform.Position.Z);
        }

        // 10.7 units in one frame (the shipped view is 12 pixels a unit): the view stays, the new point is held.
        var view = f.Camera.Transform.Position;
        var jump = new Vector2(760f + 128f, 300f);
        f.MoveTo(jump);
        Assert.Equal(view, f.Camera.Transform.Position);
        // Read after the jump, with the view unmoved: this is the world point that the next step
        // has to keep under the finger.
        var newlyHeld = f.Camera.ScreenToWorldPoint(jump);
        f.MoveTo(jump + new Vector2(12f, 0f));
        Assert.Equal(newlyHeld.X, f.Camera.ScreenToWorldPoint(jump + new Vector2(12f, 0f)).X, 3);
    }

    [Fact]
    public void The_turn_tool_turns_the_selection_about_its_middle_as_the_finger_goes_round()
    {
        using var f = new EditorFixture();
        var a = f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(5f, 2.5f));
        var b = f.DrawTile(TileKinds.Plain, new Vector2(10f, 0f), new Vector2(15f, 2.5f));
        f.Editor.Select(a);
        f.Editor.SetObject(EditorManag.TurnTool);
        var middle = (XY(a) + XY(b)) / 2f;

        // A quarter turn anticlockwise around the middle, 15 degrees a frame.
        var points = Enumerable.Range(0, 7).Select(i => middle + 12f * MathX2.FromAngle(i * 15f)).ToArray();
        f.Drag(points);

        Assert.Equal(90f, a.Transform.Rotation, 1);
        Assert.Equal(90f, b.Transform.Rotation, 1);
        // The tile began 5 to the left of the middle; a quarter turn anticlockwise takes left to
        // below, (-5, 0) to (0, -5).
        Assert.Equal(middle + new Vector2(0f, -5f), XY(a), new Near(0.05f));
        Assert.Equal(middle + new Vector2(0f, 5f), XY(b), new Near(0.05f));
    }

    private static class MathX2
    {
        /// <summary>
        /// Gives the point on the unit circle, anticlockwise from the x axis: 0 gives (1, 0), and
        /// 90 gives (0, 1) but for rounding.
        /// </summary>
        public static Vector2 FromAngle(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
    }
}

/// <summary>Points equal within a distance.</summary>
public sealed class Near(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// A distance equal to the tolerance still counts as equal. Nearness does not carry over: with
    /// 0.05, points at 0 and 0.04 match, as do 0.04 and 0.08, but 0 and 0.08 do not. Use it to
    /// compare pairs, not to group points.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Points that count as equal must share a hash code, and no code taken from the coordinates
    /// could promise that for near points, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
