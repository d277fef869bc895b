using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The code-built map templates and their keys in the asset catalogue. Built-in map i is the template
/// under <see cref="KeyOf"/>(i); only the maps in <see cref="BuiltIn"/> exist so far, and the match start
/// falls back to <see cref="DefaultMap"/> for the others.
/// </summary>
public static class MapTemplates
{
    public const int DefaultMap = 21;
    public const string FlatTestKey = "map/flat-test";

    /// <summary>The flat floor with one of every block and contact hazard (<see cref="MapTuning.PieceTest"/>).</summary>
    public const string PieceTestKey = "map/piece-test";

    private sealed record MapLayout(string Name, BlockTuning[] Blocks, MapColours Colours, PiecePlacement[]? Pieces = null);

    private sealed class Registered;

    private static readonly Dictionary<int, MapLayout> BuiltIn = new()
    {
        [DefaultMap] = new("Map21", MapTuning.Map21, MapTuning.Map21Colours, MapTuning.Map21Pieces),
    };

    private static readonly MapLayout FlatTest = new("FlatTestMap", MapTuning.Flat, MapTuning.FlatColours);

    /// <summary>The key of built-in map <paramref name="index"/> (41 is the base every user map is built on).</summary>
    public static string KeyOf(int index) => $"map/{index}";

    /// <summary>The content every user map is built on: a lethal zone far below, as the tiles bring their own ground.</summary>
    public const int UserMapBase = MapBackgrounds.FirstUserMap;

    /// <summary>Whether built-in map <paramref name="index"/> (or the user maps' base) has been built.</summary>
    public static bool Exists(int index) => index == UserMapBase || BuiltIn.ContainsKey(index);

    /// <summary>Registers every code-built map with the world's catalogue; a second call does nothing.</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        var sprites = world.Graphics.Sprites;
        foreach (var (index, layout) in BuiltIn) world.Assets.Register(KeyOf(index), () => Build(layout, sprites));
        world.Assets.Register(FlatTestKey, () => Build(FlatTest, sprites));
        world.Assets.Register(PieceTestKey, () => BuildPieceTest(sprites));
        world.Assets.Register(KeyOf(UserMapBase), BuildUserMapBase);
        MovingPieces.Register(world);
    }

    private static SceneObject BuildUserMapBase()
    {
        var root = new SceneObject("UserMapBase");
        var zone = MapTuning.UserMapLethalZone;
        var bottom = MapPieces.Box(root, zone.Name, zone.Centre, zone.Size, zone.Tag);
        bottom.GetComponent<Ragstick.Engine.Physics.BoxCollider>()!.IsTrigger = true;
        bottom.AddComponent<LethalZone>();
        return root;
    }

    private static SceneObject BuildPieceTest(SpriteLibrary sprites)
    {
        var root = Build(FlatTest with { Name = "PieceTestMap" }, sprites);
        foreach (var placement in MapTuning.PieceTest) MovingPieces.Place(root, placement, sprites);
        return root;
    }

    private static SceneObject Build(MapLayout layout, SpriteLibrary sprites)
    {
        var root = new SceneObject(layout.Name);
        foreach (var b in layout.Blocks) MapPieces.Block(root, b.Name, b.Centre, b.Size, b.Tag, layout.Colours, sprites);
        foreach (var piece in layout.Pieces ?? []) MovingPieces.Place(root, piece, sprites);
        return root;
    }
}
