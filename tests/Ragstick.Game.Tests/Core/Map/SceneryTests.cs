/*
 * Checks pieces and map scenery that are drawn but move only by the clock, such as the stickman
 * and its bubbles, the stadium, the waves and a saw. A test puts a piece, or a map built from a
 * record, into the world w, finds its parts by name and compares positions, scales, colours or
 * sorting keys. Timed tests call RunTo with absolute times that must ascend, because the same
 * world runs on from one check to the next. The expected numbers are therefore points on one
 * timeline, not independent cases.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class SceneryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own world with
    /// its clock at zero, and Dispose ends it.
    /// </summary>
    private readonly PieceWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_floating_stickman_sinks_and_rises_every_15_seconds()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.FloatingStickman });
        var stickman = w.Part(piece, "Stickman");
        // Heights come in pairs because the stickman rests for 2 s at each end: it sinks from 2 s
        // to 15 s, stays low until 17 s, rises until 30 s and stays high until 32 s.
        foreach (var (time, height) in new[] { (2f, 7.62f), (15f, 6.82f), (17f, 6.82f), (30f, 7.62f), (32f, 7.62f), (45f, 6.82f) })
        {
            w.RunTo(time);
            Assert.Equal(height, stickman.Transform.LocalPosition.Y, 3);
        }
        // One second into the second descent the height need only be below the top, which shows
        // that the cycle repeats after the rest.
        w.RunTo(33f);
        Assert.True(stickman.Transform.LocalPosition.Y < 7.62f);
    }

    [Fact]
    public void A_bubble_rises_growing_and_fading_in_then_vanishes_and_drops_back_invisible()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.FloatingStickman });
        var bubble = w.Part(piece, "Bubble3");
        // A local function, so each call reads the colour afresh after the clock has moved on.
        float Alpha() => bubble.GetComponent<SpriteRenderer>()!.Color.A;
        w.RunTo(3f);
        Assert.Equal(4.55f, bubble.Transform.LocalPosition.Y, 3);
        // Up to 9.78 from 3 s to 9.2 s, growing to twice its size; faded in over the first 9 s.
        w.RunTo(9.2f);
        Assert.Equal(9.78f, bubble.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(2f, 2f, 0f), bubble.Transform.LocalScale);
        Assert.Equal(1f, Alpha(), 3);
        // Gone in a tenth of a second, then back at its start, shrunk away a second later.
        w.RunTo(9.3f);
        Assert.Equal(0f, Alpha(), 3);
        // The bubble must already be transparent when it drops back, or the jump from 9.78 to 4.55
        // would be seen. Hence alpha is checked at 9.3 s and the height only at 9.36 s.
        w.RunTo(9.36f);
        Assert.Equal(4.55f, bubble.Transform.LocalPosition.Y, 3);
        w.RunTo(10.5f);
        Assert.Equal(Vector3.Zero, bubble.Transform.LocalScale);
        // The next set starts with the stickman's rise at 15 s.
        w.RunTo(19.5f);
        Assert.True(Alpha() > 0f);
    }

    [Fact]
    public void The_stadium_travels_up_and_down_and_its_flame_lights_at_the_top_only()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.Stadium });
        var backdrop = w.Part(piece, "Stadium");
        var flame = w.Part(piece, "NeonFire");
        (float Alpha, float Width) Flame() => (flame.GetComponent<SpriteRenderer>()!.Color.A, flame.Transform.LocalScale.X);

        // The flame's alpha and width are read together, as it is put out by both: (1, 2.3) when
        // lit and (0, 0) when out.
        w.RunTo(2.5f);
        Assert.Equal((1f, 2.3f), Round(Flame()));
        w.RunTo(18f);
        Assert.Equal(-6.2f, backdrop.Transform.LocalPosition.Y, 3);
        w.RunTo(18.5f);
        Assert.Equal((0f, 0f), Round(Flame()));
        w.RunTo(36f);
        Assert.Equal(29.9f, backdrop.Transform.LocalPosition.Y, 3);
        // The backdrop reached 29.9 at 36 s, yet the flame is still without width 1.9 s later and
        // fully lit at 38.5 s, so it lights only after a wait at the top.
        w.RunTo(37.9f);
        Assert.Equal(0f, Round(Flame()).Item2);
        w.RunTo(38.5f);
        Assert.Equal((1f, 2.3f), Round(Flame()));
    }

    [Fact]
    public void The_stands_stand_behind_the_pitch_from_the_first_frame()
    {
        var piece = w.Place(new PiecePlacement { Key = MovingPieces.Stadium });
        var backdrop = w.Part(piece, "Stadium");
        // A tenth of a second is enough to catch a backdrop that starts elsewhere and only later
        // moves to its place.
        w.RunTo(0.1f);
        Assert.Equal(-6.2f, backdrop.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_waves_lie_behind_the_blocks()
    {
        var waves = w.Place(new PiecePlacement { Key = MovingPieces.Waves });
        Assert.Equal(SortingLayers.Background, waves.GetComponent<SpriteRenderer>()!.SortingLayer);
    }

    [Fact]
    public void A_map_draws_its_scenery_behind_the_blocks_on_a_block_face_or_in_front_of_everything()
    {
        // One piece of scenery for each of the three depths: Tower names no layer and takes the
        // default, Dial lies on the blocks and Bolt goes in front.
        var record = new MapRecord
        {
            Blocks = [new MapBlock { Name = "Wall", Kind = MapBlockKind.Wall, Centre = new(0f, 2f), Size = new(6f, 4f) }],
            Scenery =
            [
                new MapScenery { Name = "Tower", Sprite = "Square", Size = new(10f, 20f) },
                new MapScenery
                {
                    Name = "Dial", Layer = MapScenery.OnBlocks, Centre = new(0f, 2f), Size = new(3f, 3f),
                    Shapes = [new MapShape { Shape = MapShape.Star, Tips = 12, Size = new(1f, 0.8f), At = Vector2.Zero, Colour = Color.White }],
                },
                new MapScenery { Name = "Bolt", Sprite = "Circle", Layer = MapScenery.Front },
            ],
        };
        var map = MapTemplates.Build("t", record, w.World.Graphics.Sprites);
        w.World.Adopt(map);
        (int, int, float) Key(SpriteRenderer r) => (r.SortingLayer, r.SortingOrder, -r.Transform.Position.Z);
        SpriteRenderer Of(string name) => w.Part(map, name).GetComponent<SpriteRenderer>()!;
        var wall = w.Part(map, "Wall").GetComponentsInChildren<SpriteRenderer>().Select(Key).ToArray();
        var (tower, dial, bolt) = (Key(Of("Tower")), Key(Of("Dial")), Key(Of("Bolt")));
        // A fighter's limb: on the blocks' layer at the order of a block's top, at depth 0.
        var limb = (SortingLayers.Default, 1, 0f);

        // A wall has several renderers, and the tower must lie behind each of them.
        Assert.All(wall, k => Assert.True(Comparer<(int, int, float)>.Default.Compare(tower, k) < 0, "the tower is behind the wall"));
        // Only the lowest key of the wall counts here: the dial has to cover the face, not the
        // wall's other parts.
        Assert.True(Comparer<(int, int, float)>.Default.Compare(dial, wall.Min()) > 0, "the dial is over the wall's face");
        Assert.True(Comparer<(int, int, float)>.Default.Compare(dial, limb) < 0, "a fighter passes in front of the dial");
        Assert.True(bolt.Item1 > SortingLayers.Default, "the bolt is in front of blocks and fighters");
        // A star has an outer and an inner point for each tip, so 12 tips give 24 points.
        Assert.Contains(Of("Dial").Sprite!.Parts, p => p.Kind == ShapeKind.Polygon && p.Points!.Length == 24);
    }

    [Fact]
    public void A_saw_is_drawn_with_teeth_and_a_piece_given_shapes_draws_them()
    {
        var saw = w.Place(new PiecePlacement { Key = MovingPieces.Saw });
        Assert.Contains(saw.GetComponent<SpriteRenderer>()!.Sprite!.Parts, p => p.Kind == ShapeKind.Polygon && p.Points!.Length >= 20);

        var own = new MapShape { Shape = MapShape.Ellipse, Size = new(1f, 1f), At = Vector2.Zero, Colour = Color.Red };
        var rock = w.Place(new PiecePlacement { Key = MovingPieces.Rock1, Shapes = [own] });
        // The whole list of parts is compared, so the given ellipse must replace the rock's usual
        // shapes and not just join them.
        Assert.Equal([ShapeKind.Ellipse], rock.GetComponent<SpriteRenderer>()!.Sprite!.Parts.Select(p => p.Kind));
    }

    [Fact]
    public void The_waves_drift_left_for_the_whole_match()
    {
        var waves = w.Place(new PiecePlacement { Key = MovingPieces.Waves, Position = new Vector2(0f, -3f) });
        // OutCubic is 1 - (1 - t)³, so at t = 0.01 it gives about 0.0297 and the waves stand near
        // -4.51. An even drift would have brought them only to -1.52.
        w.RunTo(30f);
        // 30 s of 3000, eased out.
        Assert.Equal(-152f * Easing.Evaluate(Ease.OutCubic, 0.01f), waves.Transform.LocalPosition.X, 2);
    }

    /// <summary>
    /// Rounding to three decimals lets a pair of floats be compared as one tuple with exact
    /// equality.
    /// </summary>
    private static (float, float) Round((float A, float B) v) => (MathF.Round(v.A, 3), MathF.Round(v.B, 3));
}
