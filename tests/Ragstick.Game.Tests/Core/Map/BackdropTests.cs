/*
 * Tests the scenery behind a map: scrolling clouds, layers that move with the camera, trees tinted
 * by the sky, and editor tiles that set the colours of sky and water. The constructor puts a main
 * camera and a sky line into a PieceWorld, and the pieces under test work from these two. A test
 * places a piece, moves the camera or recolours the sky, lets the world run and reads the
 * resulting pose or colour. Nothing reacts until w.Steps or w.RunTo is called; Steps takes a
 * number of steps, RunTo a point in game time. The expected numbers are worked out by hand from
 * the inputs.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class BackdropTests : IDisposable
{
    private readonly PieceWorld w = new(g => g.Mode = GameModes.TwoPlayers);
    private readonly Camera camera;
    private readonly LineRenderer sky;

    public BackdropTests()
    {
        var o = w.World.CreateObject("MainCamera");
        o.Tag = Camera.MainCameraTag;
        camera = o.AddComponent(new Camera { OrthographicSize = 10f });
        // The match camera's controller only names the camera here: the tests move it themselves.
        o.AddComponent<cameraDualJoystick>().Enabled = false;
        sky = w.World.CreateObject(MatchScene.SkyName).AddComponent<LineRenderer>();
        // The start colour is the sky's top and the end colour its bottom; they differ, so a test
        // can tell which of the two a piece has read or changed.
        sky.StartColor = new Color(0f, 0f, 1f);
        sky.EndColor = Color.White;
    }

    public void Dispose() => w.Dispose();

    private void CameraAt(float x, float y) => camera.Transform.Position = new Vector3(x, y, -10f);

    [Theory]
    [InlineData(2f, 3f, -6f)]
    [InlineData(2f, 10f, 0f)] // 20 units: back at the start
    [InlineData(2f, 11f, -2f)]
    [InlineData(0.5f, 4f, -2f)]
    public void The_scroller_slides_left_with_the_game_time_and_jumps_back_every_20_units(float speed, float time, float offset)
    {
        // The offset is speed × time, wrapped at 20 and taken to the left of the start x: 2 × 11 =
        // 22 leaves 2, so the clouds stand at 3 - 2 = 1.
        var clouds = w.Place(new PiecePlacement { Key = MovingPieces.Clouds, Position = new Vector2(3f, 12f), Speed = speed });
        w.RunTo(time);
        Assert.Equal(3f + offset, clouds.Transform.Position.X, 3);
        Assert.Equal(12f, clouds.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(MovingPieces.ParallaxHills)]
    [InlineData(MovingPieces.ParallaxTrees)]
    public void A_camera_layer_follows_a_share_of_the_camera_s_move_and_grows_as_it_zooms_out(string key)
    {
        CameraAt(2f, 1f);
        var layer = w.Place(new PiecePlacement { Key = key, Position = new Vector2(0f, -3f), Speed = 0.25f });
        // The first look starts from the origin: the layer takes a quarter of the camera's start position.
        w.Steps(1);
        Assert.Equal(new Vector2(0.5f, -2.75f), layer.Transform.Position2D);
        CameraAt(10f, 5f);
        // The camera has moved by (8, 4); a quarter of that, (2, 1), is added to (0.5, -2.75).
        w.Steps(1);
        Assert.Equal(new Vector2(2.5f, -1.75f), layer.Transform.Position2D);
        Assert.Equal(1f, layer.Transform.LocalScale.X, 4);
        // Doubling the view from 10 to 20 enlarges the layer by only a fifth; at 10 its scale is
        // 1.
        camera.OrthographicSize = 20f;
        w.Steps(1);
        Assert.Equal(1.2f, layer.Transform.LocalScale.X, 4);
        Assert.Equal(1.2f, layer.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void The_step_band_moves_against_the_match_camera_and_the_strip_follows_it_sideways()
    {
        var band = w.Place(new PiecePlacement { Key = MovingPieces.ParallaxBand, Speed = 10f });
        var strip = w.Place(new PiecePlacement { Key = MovingPieces.ParallaxStrip, Speed = 20f });
        // Lets both pieces see the camera at its starting place first, so the next step measures a
        // move of exactly (3, 2).
        w.Steps(1);
        CameraAt(3f, 2f);
        w.Steps(1);
        // Against the move, by speed × the step: (3, 2) × 10 × 0.02; the strip by x × speed × the frame: 3 × 20 × 0.02.
        Assert.Equal(-0.6f, band.Transform.Position.X, 4);
        Assert.Equal(-0.4f, band.Transform.Position.Y, 4);
        Assert.Equal(1.2f, strip.Transform.Position.X, 4);
        Assert.Equal(0f, strip.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_band_takes_the_sky_s_top_colour_once_the_sky_is_set()
    {
        var band = w.Place(new PiecePlacement { Key = MovingPieces.ParallaxBand });
        w.Steps(1);
        // Changed after the band's first step, so the band must read the sky later than that; a
        // colour taken at the start would still be blue.
        sky.StartColor = new Color(0.9f, 0.3f, 0.1f);
        w.RunTo(0.1f);
        Assert.Equal(sky.StartColor, band.GetComponent<SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// Per channel, alpha included, the tint is (top + bottom) / ratio. In the second row red is
    /// (0.2 + 0.6) / 2 = 0.4 and alpha (0.5 + 1) / 2 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 1f, 1f, 1f, 1f, 1f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(2f, 0.2f, 0.4f, 0.6f, 0.5f, 0.6f, 0.4f, 0.2f, 0.4f, 0.4f, 0.4f, 0.75f)]
    [InlineData(4f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void The_trees_are_tinted_with_the_sum_of_the_sky_s_colours_over_their_ratio(
        float ratio, float tr, float tg, float tb, float ta, float br, float bg, float bb, float er, float eg, float eb, float ea)
    {
        sky.StartColor = new Color(tr, tg, tb, ta);
        sky.EndColor = new Color(br, bg, bb, 1f);
        // Built apart from the world and adopted only once the ratio is set, so the first step
        // already uses it.
        var trees = MovingPieces.Place(null, new PiecePlacement { Key = MovingPieces.ParallaxTrees }, w.World.Graphics.Sprites)!;
        trees.GetComponent<ParralaxTree>()!.ratioColor = ratio;
        w.World.Adopt(trees);
        w.Steps(1);
        var expected = new Color(er, eg, eb, ea);
        var sprites = trees.GetComponentsInChildren<SpriteRenderer>();
        // The check on all sprites would pass on an empty list, so the list must be shown to hold
        // some.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s =>
        {
            Assert.Equal(expected.R, s.Color.R, 3);
            Assert.Equal(expected.G, s.Color.G, 3);
            Assert.Equal(expected.B, s.Color.B, 3);
            Assert.Equal(expected.A, s.Color.A, 3);
        });
    }

    [Fact]
    public void The_trees_follow_the_camera_and_keep_their_tint_without_allocating_per_frame()
    {
        var trees = MovingPieces.Place(null, new PiecePlacement { Key = MovingPieces.ParallaxTrees }, w.World.Graphics.Sprites)!;
        w.World.Adopt(trees);
        // Moves the camera 0.05 a step from x 0, so the layer has a new position to work out in
        // nearly every frame; the next call starts again from 0.
        void Pan(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                CameraAt(i * 0.05f, 0f);
                w.Steps(1);
            }
        }
        // The warm-up pans over the same ground as the measured runs.
        Pan(120);
        Assert.Equal(0, Allocations.LeastOf(() => Pan(120)));
    }

    /// <summary>
    /// A tile carries its colour in its pose: x is red, y is green and the x scale is blue. A tile
    /// at (0.2, 0.4) with scale 0.9 gives (0.2, 0.4, 0.9) at full alpha. It serves either the top
    /// or the bottom of the sky, never both.
    /// </summary>
    private backgroundTile SkyTile(bool top, Vector3 at, float scaleX)
    {
        var tile = w.World.CreateObject("SkyTile");
        tile.Transform.Position = at;
        tile.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        return tile.AddComponent(new backgroundTile { top = top, bot = !top, defaultCol = new Color(0.1f, 0.2f, 0.3f) });
    }

    [Theory]
    [InlineData(GameModes.MapEditorTest, true)]
    [InlineData(GameModes.TwoPlayers, false)]
    public void A_sky_tile_colours_the_sky_from_its_pose_and_in_the_editor_puts_the_default_back_when_removed(int mode, bool restored)
    {
        w.Manager.Mode = mode;
        var top = SkyTile(true, new Vector3(0.2f, 0.4f, 0f), 0.9f);
        var bottom = SkyTile(false, new Vector3(0.7f, 0.6f, 0f), 0.5f);
        w.RunTo(0.1f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.9f, 1f), sky.StartColor);
        // The camera's background follows the top colour, not the bottom one.
        Assert.Equal(sky.StartColor, camera.BackgroundColor);
        Assert.Equal(new Color(0.7f, 0.6f, 0.5f, 1f), sky.EndColor);

        w.World.Destroy(top.Owner);
        w.World.Destroy(bottom.Owner);
        w.Steps(1);
        // In the editor the tiles' default colour returns; in a match the last colours stay
        // although the tiles are gone.
        var kept = restored ? new Color(0.1f, 0.2f, 0.3f) : new Color(0.2f, 0.4f, 0.9f, 1f);
        Assert.Equal(kept, sky.StartColor);
        Assert.Equal(kept, camera.BackgroundColor);
        Assert.Equal(restored ? new Color(0.1f, 0.2f, 0.3f) : new Color(0.7f, 0.6f, 0.5f, 1f), sky.EndColor);
    }

    /// <summary>
    /// Child 1 is the surface that takes the tint; children 0, 2 and 3 are the variants for kinds
    /// 0, 1 and 2, of which a tile leaves one active.
    /// </summary>
    private (SceneObject Water, SpriteRenderer Colour) Water()
    {
        var water = w.World.CreateObject(backgroundMapEdit.WaterObjectName);
        for (var i = 0; i < 4; i++) w.World.CreateObject($"Variant{i}", water);
        var colour = water.GetChild(1).AddComponent<SpriteRenderer>();
        return (water, colour);
    }

    private static readonly Color[] WaterColours = [new(0f, 0f, 1f), new(1f, 0.3f, 0f), new(0f, 1f, 0.2f)];

    /// <summary>
    /// The rows sit at the edges between kinds: 0.5 already counts as 1, and 1.49 still does. At 3
    /// there is no such kind, and the water is left untouched.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1.49f, 1)]
    [InlineData(2f, 2)]
    [InlineData(3f, -1)]
    public void A_water_tile_shows_the_kind_its_x_holds(float x, int kind)
    {
        var (water, colour) = Water();
        // Grey is not among the water colours, so finding it afterwards proves that the tile set
        // none.
        colour.Color = Color.Gray;
        var tile = w.World.CreateObject("WaterTile");
        tile.Transform.Position = new Vector3(x, 0f, 0f);
        tile.AddComponent(new backgroundMapEdit { colFond = WaterColours });
        w.RunTo(0.1f);
        // For the x without a kind all three stay on, as they were created.
        bool[] shown = kind switch { 0 => [true, false, false], 1 => [false, true, false], 2 => [false, false, true], _ => [true, true, true] };
        Assert.Equal(shown, new[] { water.GetChild(0).ActiveSelf, water.GetChild(2).ActiveSelf, water.GetChild(3).ActiveSelf });
        Assert.Equal(kind >= 0 ? WaterColours[kind] : Color.Gray, colour.Color);
    }

    [Theory]
    [InlineData(GameModes.MapEditorTest, true)]
    [InlineData(GameModes.TwoPlayers, false)]
    public void Removing_a_water_tile_in_the_editor_brings_the_first_kind_back(int mode, bool restored)
    {
        w.Manager.Mode = mode;
        var (water, colour) = Water();
        var tile = w.World.CreateObject("WaterTile");
        // Picks the last kind, so a return to the first shows in both variants and in the colour.
        tile.Transform.Position = new Vector3(2f, 0f, 0f);
        tile.AddComponent(new backgroundMapEdit { colFond = WaterColours });
        w.RunTo(0.1f);
        w.World.Destroy(tile);
        w.Steps(1);
        Assert.Equal(restored, water.GetChild(0).ActiveSelf);
        Assert.Equal(!restored, water.GetChild(3).ActiveSelf);
        Assert.Equal(restored ? WaterColours[0] : WaterColours[2], colour.Color);
    }
}
