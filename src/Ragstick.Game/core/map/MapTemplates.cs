using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The map templates and their keys in the asset catalogue: built-in map i under <see cref="KeyOf"/>(i), the
/// test, tutorial and survival maps under keys of their own, each built from its <see cref="MapRecord"/>, and
/// the base every user map is built on.
/// </summary>
public static class MapTemplates
{
    public const int DefaultMap = 21;
    public const string FlatTestKey = "map/flat-test";

    /// <summary>The flat floor with one of every block and contact hazard.</summary>
    public const string PieceTestKey = "map/piece-test";

    public const string TutorialKey = "map/tutorial";

    /// <summary>The keys of the survival maps, in the order of <see cref="MapRecords.Survival"/>.</summary>
    public static readonly string[] SurvivalKeys = ["survival/0", "survival/1", "survival/2"];

    /// <summary>The content every user map is built on: a lethal zone far below, as the tiles bring their own ground.</summary>
    public const int UserMapBase = MapBackgrounds.FirstUserMap;

    private sealed class Registered;

    /// <summary>The key of built-in map <paramref name="index"/> (41 is the base every user map is built on).</summary>
    public static string KeyOf(int index) => $"map/{index}";

    /// <summary>Every shipped map's catalogue key with the name of its file.</summary>
    public static IEnumerable<(string Key, string Name)> Shipped =>
        Enumerable.Range(0, State.MapDraw.BuiltInMapCount).Select(i => (KeyOf(i), i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Concat([(FlatTestKey, MapRecords.FlatTest), (PieceTestKey, MapRecords.PieceTest), (TutorialKey, MapRecords.Tutorial)])
            .Concat(SurvivalKeys.Zip(MapRecords.Survival));

    /// <summary>Registers every map with the world's catalogue; a second call does nothing.</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        var sprites = world.Graphics.Sprites;
        var clips = world.Audio.Clips;
        foreach (var (key, name) in Shipped)
            world.Assets.Register<SceneObject>(key, SurvivalKeys.Contains(key)
                ? () => Minigames.Survival.SurvivalTemplate.Build(name, MapRecords.Named(name), sprites, clips)
                : () => Build(name, MapRecords.Named(name), sprites));
        world.Assets.Register(KeyOf(UserMapBase), BuildUserMapBase);
        MovingPieces.Register(world);
    }

    /// <summary>The map of <paramref name="record"/>, detached: its blocks, then its pieces in file order.</summary>
    public static SceneObject Build(string name, MapRecord record, SpriteLibrary sprites)
    {
        var root = new SceneObject($"Map{name}");
        foreach (var block in record.Blocks) AddBlock(root, block, record.Colours, sprites);
        foreach (var piece in record.Pieces) MovingPieces.Place(root, piece, sprites);
        for (var i = 0; i < record.Scenery.Length; i++) AddScenery(root, name, record.Scenery[i], i, sprites);
        return root;
    }

    /// <summary>A picture of the map's scenery; later ones are drawn over earlier ones.</summary>
    private static void AddScenery(SceneObject root, string map, MapScenery scenery, int index, SpriteLibrary sprites)
    {
        var o = new SceneObject(scenery.Name);
        o.SetParent(root, keepWorldPose: false);
        var (layer, order, depth) = scenery.Layer switch
        {
            MapScenery.Front => (SortingLayers.Foreground, FrontSceneryOrder + index, 0f),
            // The order of a block's top, a little farther off (later ones nearer): over a block's face, under a
            // fighter passing in front.
            MapScenery.OnBlocks => (SortingLayers.Default, OnBlockSceneryOrder, OnBlockSceneryDepth - index * SceneryDepthStep),
            _ => (SortingLayers.Background, BackSceneryOrder + index, 0f),
        };
        o.Transform.LocalPosition = new System.Numerics.Vector3(scenery.Centre, depth);
        o.Transform.LocalRotation = scenery.Rotation;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = scenery.Shapes.Length > 0 ? MapShape.Picture($"map{map}.{scenery.Name}", scenery.Shapes) : sprites.Get(scenery.Sprite ?? "Square");
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = scenery.Size;
        renderer.Color = scenery.Colour;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
    }

    private static void AddBlock(SceneObject root, MapBlock block, MapColours colours, SpriteLibrary sprites)
    {
        var own = block.Colour is { } c ? new MapColours(c, Color.Lerp(c, Color.White, OwnTopLighten)) : colours;
        var placed = block.Kind == MapBlockKind.Lethal
            ? AddLethalZone(root, block.Name, block.Centre, block.Size)
            : MapPieces.Block(root, block.Name, block.Centre, block.Size, TagOf(block.Kind), own, sprites);
        placed.Transform.LocalRotation = block.Rotation;
    }

    /// <summary>An undrawn trigger box that kills the fighters falling into it.</summary>
    private static SceneObject AddLethalZone(SceneObject root, string name, System.Numerics.Vector2 centre, System.Numerics.Vector2 size)
    {
        var zone = MapPieces.Box(root, name, centre, size, "");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        zone.AddComponent<LethalZone>();
        return zone;
    }

    /// <summary>The surface tag of a solid block kind.</summary>
    public static string TagOf(MapBlockKind kind) => kind switch
    {
        MapBlockKind.Wall => State.Tags.Obstacle,
        MapBlockKind.Bouncy => State.Tags.Platform,
        MapBlockKind.Lethal => "",
        _ => State.Tags.Ground,
    };

    private static SceneObject BuildUserMapBase()
    {
        var root = new SceneObject("UserMapBase");
        var zone = MapTuning.Shipped.UserMapLethalZone;
        AddLethalZone(root, zone.Name, zone.Centre, zone.Size);
        return root;
    }

    private const float OwnTopLighten = 0.3f;

    // Behind: over the sky, the sun and the moons (orders -100 and -90), under the pieces' own backdrops.
    private const int BackSceneryOrder = -60, FrontSceneryOrder = 0, OnBlockSceneryOrder = 1;
    private const float OnBlockSceneryDepth = 0.5f, SceneryDepthStep = 0.001f;
}
