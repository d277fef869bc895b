using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

/// <summary>One check over every shipped map file, on the file and on the map built in the match scene.</summary>
public sealed class MapFileTests
{
    public static TheoryData<string> AllMaps => new(MapRecords.AllNames);

    public static TheoryData<int> BuiltInMaps => new(Enumerable.Range(0, 41));

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    [Theory]
    [MemberData(nameof(AllMaps))]
    public void A_map_file_reads_completely_with_finite_values_known_pieces_and_four_start_places_inside_its_area(string name)
    {
        var record = (MapRecord)DataFileChecks.ReadComplete(MapRecords.FileFor(name), typeof(MapRecord));

        Assert.True(record.Area is [var low, var high] && Finite(low) && Finite(high) && low.X < high.X && low.Y < high.Y, "the area is two finite corners, lower left first");
        Assert.Equal(4, record.Spawns.Length);
        Assert.All(record.Spawns, s => Assert.True(Finite(s) && record.Holds(s), $"start place {s} is outside the area"));
        Assert.All(record.Blocks, b => Assert.True(Finite(b.Centre) && Finite(b.Size) && b.Size.X > 0f && b.Size.Y > 0f && float.IsFinite(b.Rotation),
            $"block {b.Name}: centre {b.Centre}, size {b.Size}, turn {b.Rotation}"));
        var keys = MovingPieces.Keys.ToHashSet();
        Assert.All(record.Pieces, p =>
        {
            Assert.Contains(p.Key, keys);
            Assert.True(Finite(p.Position) && float.IsFinite(p.Rotation) && (p.Size is not { } s || (Finite(s) && s.X > 0f && s.Y > 0f)), $"piece {p.Key} at {p.Position}");
            Assert.All(p.Path ?? [], q => Assert.True(Finite(q)));
            Assert.All(p.Moves ?? [], q => Assert.True(Finite(q)));
            Assert.All(p.Timings ?? [], t => Assert.True(float.IsFinite(t) && t >= 0f));
            AssertDrawable(p.Shapes ?? [], $"piece {p.Key}");
        });
        var pictures = Ragstick.Game.Core.Content.GameSprites.Build().Select(sprite => sprite.Name).ToHashSet();
        Assert.All(record.Scenery, s =>
        {
            var what = $"scenery {s.Name}";
            Assert.True(Finite(s.Centre) && Finite(s.Size) && s.Size.X > 0f && s.Size.Y > 0f && float.IsFinite(s.Rotation), what);
            Assert.Contains(s.Layer, MapScenery.Layers);
            Assert.True(s.Shapes.Length > 0 || (s.Sprite != null && pictures.Contains(s.Sprite)), $"{what} has neither shapes nor a picture of the game");
            AssertDrawable(s.Shapes, what);
        });
    }

    [Fact]
    public void The_pieces_default_pictures_are_drawable() =>
        Assert.All(MapPieceTuning.Shipped.Pieces, p => AssertDrawable(p.Value.Shapes ?? [], $"piece {p.Key}"));

    /// <summary>Every shape is of a known kind with finite values; a polygon has three points or more, a star three tips or more.</summary>
    private static void AssertDrawable(IEnumerable<MapShape> shapes, string what) => Assert.All(shapes, s =>
    {
        Assert.Contains(s.Shape, MapShape.Kinds);
        Assert.True(Finite(s.Size) && Finite(s.At) && float.IsFinite(s.Turn ?? 0f), $"{what}: a {s.Shape} at {s.At}");
        if (s.Shape == MapShape.Polygon) Assert.True(s.Points is { Length: >= 3 } points && points.All(Finite), $"{what}: a polygon needs three points");
        if (s.Shape == MapShape.Star) Assert.True(s.Tips >= 3, $"{what}: a star needs three tips");
    });

    [Fact]
    public void No_two_built_in_maps_share_a_ground_block()
    {
        var shared = new List<string>();
        for (var a = 0; a < 41; a++)
            for (var b = a + 1; b < 41; b++)
                foreach (var block in GroundOf(a))
                    if (GroundOf(b).FirstOrDefault(other => Same(block, other)) is { } twin)
                        shared.Add($"map {a}'s {block.Name} is map {b}'s {twin.Name} ({block.Centre}, {block.Size})");
        Assert.True(shared.Count == 0, string.Join("; ", shared));

        static IEnumerable<MapBlock> GroundOf(int map) => MapRecords.Of(map).Blocks.Where(b => b.Kind == MapBlockKind.Ground);
        static bool Same(MapBlock x, MapBlock y) =>
            Vector2.Distance(x.Centre, y.Centre) < 0.01f && Vector2.Distance(x.Size, y.Size) < 0.01f && MathF.Abs(x.Rotation - y.Rotation) < 0.01f;
    }

    /// <summary>
    /// In the match scene, dressed for the map: every fighter stands clear of the blocks, with head room, over walkable ground
    /// and not over a hazard, and somewhere a fall ends in a lethal zone (the match's limit or the map's own).
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltInMaps))]
    public void A_built_in_map_starts_every_fighter_on_walkable_ground_clear_of_blocks_and_has_a_deadly_fall(int map)
    {
        using var w = new TestWorld(new WorldSettings
        {
            GameState = true,
            TutorialDone = true,
            Game = gm =>
            {
                gm.Mode = GameModes.FourPlayers;
                gm.TypePl = [SlotTypes.Human, SlotTypes.Human, SlotTypes.Human, SlotTypes.Human];
                gm.map = map;
            },
        });
        MatchScene.Build(w.World);
        var begin = w.World.FindFirst<GameBegin>()!;
        Assert.True(w.Runner.RunUntil(() => begin.mapReady, 2), "the map did not load");
        var record = MapRecords.Of(map);
        var physics = w.World.Physics;
        var solid = LayerMask.Of(PhysicsLayers.Map, PhysicsLayers.Hazard);
        var roof = solid.With(PhysicsLayers.Movable).With(PhysicsLayers.Default);
        physics.QueriesHitTriggers = false;
        var players = new[] { begin.Player1, begin.Player2, begin.Player3, begin.Player4 };

        for (var slot = 0; slot < players.Length; slot++)
        {
            var at = players[slot]!.GetComponent<PlayerDirection>()!.AvanceCorps!.Position;
            Assert.True(record.Holds(at), $"slot {slot + 1} starts with its hips at {at}, outside the area");
            var inside = physics.OverlapBoxAll(at + new Vector2(0f, FighterMiddle), new Vector2(FighterWidth, FighterHeight), 0f, solid)
                .Select(c => c.Owner.Name).ToList();
            Assert.True(inside.Count == 0, $"slot {slot + 1} starts with its hips at {at} inside {string.Join(", ", inside)}");
            var overHead = physics.OverlapBoxAll(at + new Vector2(0f, HeadRoomMiddle), new Vector2(HeadRoomWidth, HeadRoomHeight), 0f, roof)
                .Select(c => c.Owner.Name).ToList();
            Assert.True(overHead.Count == 0, $"slot {slot + 1} starts with its hips at {at} and {string.Join(", ", overHead)} over its head");
            Assert.True(physics.RayCast(at, -Vector2.UnitY, out var ground, GroundBelow, solid), $"slot {slot + 1} starts with its hips at {at} over nothing");
            Assert.True(ground.Object.Tag == Tags.Ground && ground.Object.Layer == PhysicsLayers.Map, $"slot {slot + 1} starts at {at} over {ground.Object.Name} ({ground.Object.Tag})");
        }

        // What kills at a touch shows in the first frames of the match, before anyone walks into it; but Inferno's
        // stone rafts rise only to y -7.85, so its lava lies below them, under the first frame (its bottom is about -6.6).
        w.Runner.RunFrames(FirstFrames);
        var view = w.World.FindAll<Camera>().First(c => c.Owner.Tag == Camera.MainCameraTag).ViewBounds;
        foreach (var lethal in w.World.FindAll<endgame>().Where(_ => map != Inferno))
            foreach (var box in lethal.Owner.GetComponents<BoxCollider>())
            {
                var t = box.Owner.Transform;
                var half = box.Size / 2f;
                var corners = new[] { -half, half, new Vector2(half.X, -half.Y), new Vector2(-half.X, half.Y) }.Select(c => t.TransformPoint(c)).ToList();
                Assert.True(corners.All(view.Contains), $"the lethal {lethal.Owner.Name} from {corners.Aggregate(Vector2.Min)} to {corners.Aggregate(Vector2.Max)} lies outside the first frame {view.Min} to {view.Max}");
            }

        physics.QueriesHitTriggers = true;
        var (low, high) = (record.Area[0], record.Area[1]);
        var deadly = false;
        for (var x = low.X + Step / 2f; x < high.X && !deadly; x += Step)
        {
            // A ray from the top of the area; the limit it may start inside does not stop the fall.
            var hits = physics.RayCastAll(new Vector2(x, high.Y), -Vector2.UnitY, high.Y - low.Y + FallMargin, solid);
            var first = hits.FirstOrDefault(h => h.Distance > 0f);
            deadly = first.Collider != null
                && (first.Object.GetComponentInParent<LethalZone>() != null || first.Object.GetComponentInParent<endgame>() != null);
        }
        Assert.True(deadly, $"no fall in the area {low} to {high} ends in a lethal zone");
    }

    // The frames the map's picture settles for before it is taken, the match's first frame.
    private const int FirstFrames = 3;

    private const int Inferno = 8;

    // The fighter's reach about its hips, from the feet to the head, and how far below the hips the ground may be.
    private const float FighterWidth = 0.5f, FighterHeight = 2.6f, FighterMiddle = -0.2f, GroundBelow = 4.5f, Step = 0.5f, FallMargin = 12f;

    // Head room over the hips: the top of the head stands about 1.6 above them; a start place leaves a quarter unit
    // more free, a head's width to each side.
    private const float HeadRoomWidth = 1.5f, HeadRoomHeight = 0.75f, HeadRoomMiddle = 1.475f;
}
