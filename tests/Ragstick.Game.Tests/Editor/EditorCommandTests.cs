/*
 * Tests the selection's commands on tiles that Put creates directly, mostly without the draw tool.
 * The usual path is to put tiles, select them, run a frame and click a button by its name. The
 * order matters, because Click throws when the button is not shown and the buttons show only while
 * something is selected. Two tests call the editor's method directly instead of clicking. Results
 * are read from the tiles' transforms, the editor's selection list and the tool in OPTION.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The selection's buttons: copy, the two flips, the two turns and erase, each acting on the selected tiles only.</summary>
public sealed class EditorCommandTests
{
    /// <summary>
    /// Gives three selected tiles of three different kinds, so that a test can pair tiles by kind.
    /// The caller owns the fixture and has to dispose it.
    /// </summary>
    private static (EditorFixture F, SceneObject[] Tiles) ThreeSelected()
    {
        var f = new EditorFixture();
        SceneObject[] tiles =
        [
            f.Put(TileKinds.Plain, new Vector2(-4f, 0f), new Vector2(5f, 2.5f), 30f),
            f.Put(TileKinds.Bounce, new Vector2(2f, 6f), new Vector2(2.5f, 2.5f)),
            f.Put(TileKinds.Wheel, new Vector2(8f, -3f), new Vector2(2.5f, 2.5f)),
        ];
        foreach (var t in tiles) f.Editor.Select(t);
        // One frame with the selection in place brings up the buttons the callers click next.
        f.Frame();
        return (f, tiles);
    }

    [Fact]
    public void Copy_makes_the_selected_tiles_again_5_to_the_right_and_selects_the_copies_only()
    {
        var (f, originals) = ThreeSelected();
        using var _ = f;
        f.Click(EditorPanels.CopyName);

        var copies = f.Tiles().Except(originals).ToList();
        Assert.Equal(3, copies.Count);
        // Compared as sets, since the order of the copies does not matter. The originals' own
        // selected state is checked apart from the list, because the two could disagree.
        Assert.Equal(copies.ToHashSet(), f.Editor.selectTiles.ToHashSet());
        Assert.All(originals, o => Assert.False(EditorManag.IsSelected(o)));
        foreach (var o in originals)
        {
            var kind = o.GetComponent<Tile>()!.tileData.id;
            // Single works only because each kind occurs once among the originals; two tiles of
            // one kind would make it throw.
            var copy = copies.Single(c => c.GetComponent<Tile>()!.tileData.id == kind);
            Assert.Equal(XY(o) + new Vector2(5f, 0f), XY(copy));
            Assert.Equal(o.Transform.Rotation, copy.Transform.Rotation, 3);
            Assert.Equal(Scale(o), Scale(copy));
            // Each copy has its own record: saving one never moves another.
            Assert.NotSame(o.GetComponent<Tile>()!.tileData, copy.GetComponent<Tile>()!.tileData);
        }
        Assert.Equal(EditorManag.MoveTool, f.Editor.OPTION);
        Assert.True(f.IsShown(EditorPanels.CopyName));
    }

    [Fact]
    public void Copy_with_nothing_selected_makes_nothing()
    {
        using var f = new EditorFixture();
        f.Put(TileKinds.Plain, Vector2.Zero, new Vector2(5f, 5f));
        // Called directly: with nothing selected the copy button is hidden and Click would throw.
        f.Editor.copy();
        Assert.Single(f.Tiles());
    }

    /// <summary>
    /// Across, x becomes 4 - x and the turn 180 - turn: -4 goes to 8 and 30 to 150. Up, y becomes 2
    /// - y and the turn its negative, brought into 0 to 360: 0 goes to 2, 30 to 330 and 100 to 260.
    /// </summary>
    [Theory]
    // across (x) or up (y); each tile's x, y and turn before, and after the flip about the middle point (2, 1)
    [InlineData(true, -4f, 0f, 30f, 8f, 0f, 150f)]
    [InlineData(true, 8f, 2f, 0f, -4f, 2f, 180f)]
    [InlineData(false, -4f, 0f, 30f, -4f, 2f, 330f)]
    [InlineData(false, 8f, 2f, 100f, 8f, 0f, 260f)]
    public void A_flip_mirrors_each_tile_about_the_middle_point_across_as_180_minus_its_turn_and_up_as_minus_its_turn(
        bool across, float x, float y, float turn, float x2, float y2, float turn2)
    {
        using var f = new EditorFixture();
        // The two tiles' middle point is (2, 1).
        var tile = f.Put(TileKinds.Plain, new Vector2(x, y), new Vector2(5f, 2.5f), turn);
        // The partner lies point-mirrored, so the middle is the same in every row: (-4, 0) is
        // paired with (8, 2), and (8, 2) with (-4, 0).
        var other = f.Put(TileKinds.Plain, new Vector2(4f - x, 2f - y), new Vector2(5f, 2.5f));
        f.Editor.Select(tile);
        f.Editor.Select(other);
        f.Frame();
        f.Click(across ? EditorPanels.FlipXName : EditorPanels.FlipYName);

        Assert.Equal(new Vector2(x2, y2), XY(tile));
        Assert.Equal(turn2, tile.Transform.Rotation, 3);
        // The flip leaves the middle point where it was, so a second flip would use the same axis.
        // The sound plays once for the whole selection, not once for each tile.
        Assert.Equal(new Vector2(2f, 1f), f.Editor.pointMedian);
        Assert.Equal(1, f.Played(f.Editor.flipSound));
    }

    [Fact]
    public void A_lone_tile_flipped_across_stays_in_place_turned_to_180_minus_its_turn()
    {
        using var f = new EditorFixture();
        var tile = f.Put(TileKinds.Plain, new Vector2(3f, 7f), new Vector2(5f, 2.5f), 20f);
        f.Editor.Select(tile);
        // The middle point of one tile is the tile's own place, so only the turn changes: 180 - 20
        // = 160. No frame runs between selecting and flipping, so the flip cannot depend on one.
        f.Editor.flipX();
        Assert.Equal(new Vector2(3f, 7f), XY(tile));
        Assert.Equal(160f, tile.Transform.Rotation, 3);
    }

    [Theory]
    // the turn button, how many presses, each of the two tiles' turn after them
    [InlineData(EditorPanels.TurnLeftName, 1, 15f)]
    [InlineData(EditorPanels.TurnLeftName, 6, 90f)]
    [InlineData(EditorPanels.TurnRightName, 1, 345f)]
    [InlineData(EditorPanels.TurnRightName, 3, 315f)]
    public void A_turn_button_turns_the_selection_by_15_degrees_about_its_middle_point(string button, int presses, float turn)
    {
        using var f = new EditorFixture();
        var left = f.Put(TileKinds.Plain, new Vector2(-5f, 2f), new Vector2(2.5f, 2.5f));
        var right = f.Put(TileKinds.Plain, new Vector2(5f, 2f), new Vector2(2.5f, 2.5f));
        f.Editor.Select(left);
        f.Editor.Select(right);
        f.Frame();
        for (var i = 0; i < presses; i++) f.Click(button);

        // Turning left is counter-clockwise and counts as positive. Right turns are negative, and
        // the tiles report them within 0 to 360: one press gives 345, three give 315.
        var degrees = (button == EditorPanels.TurnLeftName ? 15f : -15f) * presses * MathF.PI / 180f;
        // The middle point is (0, 2) and each tile is 5 away from it. One press to the left takes
        // the right tile to about (4.830, 3.294) and the left tile to the opposite point (-4.830,
        // 0.706), which is why its y is 4 minus the other's.
        var expected = new Vector2(5f * MathF.Cos(degrees), 2f + 5f * MathF.Sin(degrees));
        Assert.Equal(expected.X, XY(right).X, 3);
        Assert.Equal(expected.Y, XY(right).Y, 3);
        Assert.Equal(-expected.X, XY(left).X, 3);
        Assert.Equal(4f - expected.Y, XY(left).Y, 3);
        // The tiles turn about themselves as well as around the middle point, so the selection
        // keeps its shape.
        Assert.All(new[] { left, right }, t => Assert.Equal(turn, t.Transform.Rotation, 3));
    }

    [Fact]
    public void Erase_removes_the_selected_tiles_only_and_hides_the_selection_buttons()
    {
        var (f, selected) = ThreeSelected();
        using var _ = f;
        // Put does not select, so this tile stays outside the selection made above and has to
        // survive.
        var kept = f.Put(TileKinds.Plain, new Vector2(0f, -10f), new Vector2(5f, 5f));
        f.Click(EditorPanels.EraseName);

        Assert.Equal([kept], f.Tiles());
        // The references taken before the erase are still usable to ask whether the object is
        // destroyed.
        Assert.All(selected, t => Assert.True(t.IsDestroyed));
        Assert.Empty(f.Editor.selectTiles);
        Assert.False(f.IsShown(EditorPanels.EraseName));
        Assert.Equal(EditorManag.MoveTool, f.Editor.OPTION);
    }

    [Fact]
    public void The_selection_buttons_show_exactly_while_anything_is_selected()
    {
        using var f = new EditorFixture();
        string[] buttons = [EditorPanels.CopyName, EditorPanels.FlipXName, EditorPanels.FlipYName, EditorPanels.TurnLeftName, EditorPanels.TurnRightName, EditorPanels.EraseName];
        Assert.All(buttons, b => Assert.False(f.IsShown(b)));
        // A tile finished with the draw tool is left selected, so the buttons appear without a
        // call to Select.
        var tile = f.DrawTile(TileKinds.Plain, new Vector2(0f, 0f), new Vector2(5f, 5f));
        Assert.All(buttons, b => Assert.True(f.IsShown(b)));
        // The palette lets go of the selection, and its buttons go with it.
        f.Click(EditorPanels.TileButtonName);
        Assert.False(EditorManag.IsSelected(tile));
        Assert.All(buttons, b => Assert.False(f.IsShown(b)));
    }
}
