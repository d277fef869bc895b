/*
 * Drives the map editor's sky and water panels through an EditorFixture, which each test builds
 * for itself, and checks what ends up in the map. A colour choice goes from three channel sliders
 * into two tiles, with red and green as the tile's position and blue as its x scale; a water
 * choice becomes one tile whose x is the kind. Tests open a panel by click or by a call on the
 * editor, change it, run some frames, and then read the tiles through TilesOf and the visible
 * result from the sky, the camera or the water object. SetSliders acts on whichever of the two sky
 * colours is being edited, so the top colour is set before the switch to the bottom one.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The sky panel and the water panel: what they show, and the colour and water tiles that keep their choice in the map.</summary>
public sealed class EditorSkyTests
{
    /// <summary>
    /// Single makes a missing slider, or a second object of the same name, fail the test here.
    /// Channels 0, 1 and 2 are red, green and blue.
    /// </summary>
    private static UiSlider Slider(EditorFixture f, int channel) =>
        f.World.ActiveScene.AllObjects().Single(o => o.Name == EditorSkyPanels.SliderName(channel)).GetComponent<UiSlider>()!;

    private static void SetSliders(EditorFixture f, float r, float g, float b)
    {
        Slider(f, 0).Value = r;
        Slider(f, 1).Value = g;
        Slider(f, 2).Value = b;
    }

    /// <summary>
    /// Takes a snapshot in an array, so the result has to be asked for again after frames in which
    /// tiles are replaced.
    /// </summary>
    private static SceneObject[] TilesOf(EditorFixture f, int kind) =>
        f.Tiles().Where(t => t.GetComponent<Tile>()!.tileData.id == kind).ToArray();

    [Theory]
    // the top colour and the bottom colour chosen
    [InlineData(0.9f, 0.1f, 0.5f, 0.2f, 0.4f, 0.6f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(0.25f, 0.75f, 1f, 0.5f, 0f, 0.125f)]
    public void Applied_colours_are_kept_as_two_colour_tiles_with_red_and_green_as_the_place_and_blue_as_the_x_scale(
        float tr, float tg, float tb, float br, float bg, float bb)
    {
        using var f = new EditorFixture();
        f.Click(EditorPanels.SkyButtonName);
        Assert.True(f.IsShown(EditorSkyPanels.SkyPanelName));
        SetSliders(f, tr, tg, tb);
        // From here the sliders edit the bottom colour, which top_bot reports as false. The top
        // colour set above must survive the switch, as nothing has been applied yet.
        f.Click(EditorSkyPanels.BottomName);
        Assert.False(f.Editor.top_bot);
        SetSliders(f, br, bg, bb);
        f.Click(EditorSkyPanels.ApplyName);
        f.Run(0.1f);

        Assert.False(f.IsShown(EditorSkyPanels.SkyPanelName));
        var bottom = Assert.Single(TilesOf(f, TileKinds.BottomColour));
        var top = Assert.Single(TilesOf(f, TileKinds.TopColour));
        // In the first row the top tile stands at (0.9, 0.1) with an x scale of 0.5, and the
        // bottom tile at (0.2, 0.4) with 0.6. The comparison is exact, so the colours may not be
        // rounded on their way into the tile.
        Assert.Equal(new Vector2(tr, tg), XY(top));
        Assert.Equal(tb, top.Transform.LocalScale.X);
        Assert.Equal(new Vector2(br, bg), XY(bottom));
        Assert.Equal(bb, bottom.Transform.LocalScale.X);
        // The tiles colour the sky, and the camera clears to its top colour.
        Assert.Equal(new Color(tr, tg, tb, 1f), f.Editor.bg!.StartColor);
        Assert.Equal(new Color(br, bg, bb, 1f), f.Editor.bg.EndColor);
        Assert.Equal(new Color(tr, tg, tb, 1f), f.Camera.BackgroundColor);
    }

    [Fact]
    public void Applying_again_replaces_the_colour_tiles_and_the_saved_map_keeps_the_colours()
    {
        // Applies two different colour pairs in a row; the first pair's tiles have to be gone, or
        // the Single checks below would find two of a kind.
        using var f = new EditorFixture();
        f.Put(TileKinds.Plain, Vector2.Zero, new Vector2(10f, 2.5f));
        f.Editor.afficheBackground();
        SetSliders(f, 0.1f, 0.2f, 0.3f);
        f.Editor.ApplyColor();
        f.Frame();
        f.Editor.afficheBackground();
        SetSliders(f, 0.7f, 0.6f, 0.5f);
        f.Editor.ApplyColor();
        f.Run(0.1f);
        Assert.Single(TilesOf(f, TileKinds.TopColour));
        Assert.Single(TilesOf(f, TileKinds.BottomColour));

        // Saving under a name and loading that file shows that the second choice, and not the
        // first, reaches the disk. The expected position has exactly two elements, red 0.7 and
        // green 0.6, with blue 0.5 in scale[0].
        f.Editor.endEditFileName("sky");
        var top = MapFileStore.LoadTile(f.World, "sky")!.tiles.Single(t => t.id == TileKinds.TopColour);
        Assert.Equal([0.7f, 0.6f], top.position);
        Assert.Equal(0.5f, top.scale[0]);
    }

    [Fact]
    public void The_sky_follows_the_sliders_live_and_goes_back_when_the_panel_closes_without_applying()
    {
        using var f = new EditorFixture();
        // Kept from before the panel opens, as the value the sky has to return to once the live
        // preview is dropped.
        var applied = f.Editor.bg!.StartColor;
        f.Editor.afficheBackground();
        // Opening the panel loads the current sky into the sliders; the red one is compared to 4
        // decimals.
        Assert.Equal(applied.R, Slider(f, 0).Value, 4);
        SetSliders(f, 1f, 0f, 0f);
        Assert.Equal(new Color(1f, 0f, 0f), f.Editor.bg.StartColor);
        Assert.Equal(new Color(1f, 0f, 0f), f.Editor.colPreview!.Color);

        // A press on the map closes the panel without applying.
        f.Tap(new Vector2(20f, -20f));
        Assert.False(f.IsShown(EditorSkyPanels.SkyPanelName));
        Assert.Equal(applied, f.Editor.bg.StartColor);
        Assert.Equal(applied, f.Camera.BackgroundColor);
        Assert.Empty(TilesOf(f, TileKinds.TopColour));
    }

    [Fact]
    public void A_new_map_gives_the_sky_of_user_maps_back()
    {
        using var f = new EditorFixture();
        var sky = MapBackgrounds.Classic.UserMap;
        f.Editor.afficheBackground();
        SetSliders(f, 0.3f, 0.3f, 0.3f);
        f.Editor.ApplyColor();
        f.Run(0.1f);
        // Starting a new map takes both calls, cNMap and then confirmF. The applied colours would
        // otherwise stay, since their tiles are part of the old map.
        f.Editor.cNMap();
        f.Editor.confirmF();
        f.Run(0.1f);
        Assert.Equal(sky.TopColour, f.Editor.bg!.StartColor);
        Assert.Equal(sky.BottomColour, f.Editor.bg.EndColor);
    }

    private static SceneObject Water(EditorFixture f) => f.World.Find(backgroundMapEdit.WaterObjectName)!;

    /// <summary>Which of the water's kinds shows: the surface children 0, 2 and 3 are kinds 0, 1 and 2.</summary>
    private static int ShownKind(EditorFixture f)
    {
        var water = Water(f);
        // The array position is the kind: with only child 2 active it reads [false, true, false],
        // which gives kind 1. Child 1 is left out because it is the water's body, which the tests
        // check by its colour.
        bool[] shown = [water.GetChild(0).ActiveSelf, water.GetChild(2).ActiveSelf, water.GetChild(3).ActiveSelf];
        Assert.Single(shown, true);
        return Array.IndexOf(shown, true);
    }

    /// <summary>
    /// Gives the index of the first active mark, or -1 when none is active, so a panel without a
    /// highlight cannot pass for kind 0.
    /// </summary>
    private static int Highlighted(EditorFixture f) => Array.FindIndex(f.Editor.waterSelect, o => o!.ActiveSelf);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kind_of_water_chosen_is_kept_as_one_water_tile_whose_x_is_the_kind(int kind)
    {
        using var f = new EditorFixture();
        Assert.Equal(0, ShownKind(f));
        f.Click(EditorPanels.WaterButtonName);
        Assert.True(f.IsShown(EditorSkyPanels.WaterPanelName));
        // A first choice is made so that the second has a tile to replace: kind 0 is preceded by 2
        // and kind 2 by 0, while kind 1 is chosen twice. All three cases must end with a single
        // water tile.
        f.Click(EditorSkyPanels.WaterName(2 - kind));
        f.Run(0.1f);
        // Choosing a kind closes the panel, so it is opened again before the second choice.
        f.Editor.afficheWater();
        f.Click(EditorSkyPanels.WaterName(kind));
        f.Run(0.1f);

        Assert.False(f.IsShown(EditorSkyPanels.WaterPanelName));
        var tile = Assert.Single(TilesOf(f, TileKinds.Water));
        Assert.Equal(new Vector2(kind, 0f), XY(tile));
        Assert.Equal(kind, ShownKind(f));
        // The body has the chosen variant's colour, besides the surface child that ShownKind
        // reads.
        Assert.Equal(UserMapWaterTuning.Shipped!.Variants[kind].Body, Water(f).GetChild(1).GetComponent<Ragstick.Engine.Rendering.SpriteRenderer>()!.Color);
        Assert.Equal(kind, Highlighted(f));
    }

    [Fact]
    public void An_opened_map_shows_its_water_in_the_panel_and_a_new_map_goes_back_to_the_first_kind()
    {
        // The map is saved before the editor starts, and the test never opens it by name: the
        // editor comes up with it by itself. The water tile's x of 1 is what selects kind 1.
        using var f = new EditorFixture(before: world =>
            Assert.True(MapFileStore.Save(world, "lava", new SaveData { tiles = [MapFileSamples.Tile(TileKinds.Plain, 0f, 0f), MapFileSamples.Tile(TileKinds.Water, 1f, 0f)] })));
        f.Run(0.3f);
        Assert.Equal(1, ShownKind(f));
        Assert.Equal(1, Highlighted(f));

        // The new map has no water tile, so both the water and the highlight must fall back to
        // kind 0.
        f.Editor.cNMap();
        f.Editor.confirmF();
        f.Run(0.1f);
        Assert.Equal(0, ShownKind(f));
        Assert.Equal(0, Highlighted(f));
    }
}
