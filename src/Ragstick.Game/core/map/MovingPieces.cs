using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The moving pieces a map places, each a template in the asset catalogue under its key and built by one
/// call, <see cref="Place"/>, from a <see cref="PiecePlacement"/> over the piece's defaults in
/// <see cref="MapPieceTuning.Pieces"/>. The values each piece reads are listed with its key.
/// </summary>
public static partial class MovingPieces
{
    private sealed record PieceSite(SceneObject Root, PiecePlacement Placement, SpriteLibrary Sprites);

    private sealed class Registered;

    private static readonly Dictionary<string, Action<PieceSite>> Builders = new(StringComparer.Ordinal);

    static MovingPieces()
    {
        AddBuilders();
        AddBlockBuilders();
    }

    /// <summary>Every key a map can place.</summary>
    public static IEnumerable<string> Keys => Builders.Keys;

    /// <summary>Registers a template of every piece, with its default placement, in the world's catalogue; a second call does nothing.</summary>
    public static void Register(GameWorld world)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        var sprites = world.Graphics.Sprites;
        foreach (var key in Builders.Keys)
            world.Assets.Register(key, () => Place(null, new PiecePlacement { Key = key }, sprites)!);
    }

    /// <summary>
    /// Builds the piece of <paramref name="placement"/> under <paramref name="parent"/> (detached when null, as
    /// a template); null, logged, for a key no piece has.
    /// </summary>
    public static SceneObject? Place(SceneObject? parent, PiecePlacement placement, SpriteLibrary sprites, MapPieceTuning? tuning = null)
    {
        if (!Builders.TryGetValue(placement.Key, out var build))
        {
            Log.Error($"No map piece is called '{placement.Key}'; it is left out of the map.");
            return null;
        }
        tuning ??= MapPieceTuning.Shipped;
        var merged = placement.Over(tuning.Pieces.GetValueOrDefault(placement.Key));
        var root = new SceneObject(NameOf(placement.Key));
        build(new PieceSite(root, merged, sprites));
        root.Transform.LocalPosition = new Vector3(merged.Position, 0f);
        root.Transform.LocalRotation = merged.Rotation;
        if (parent != null) root.SetParent(parent, keepWorldPose: false);
        return root;
    }

    private static string NameOf(string key) => key[(key.LastIndexOf('/') + 1)..];

    /// <summary>A solid platform of the fixed map's layer, ground on top, centred at <paramref name="centre"/> of its parent.</summary>
    private static SceneObject Platform(PieceSite site, SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var colour = site.Placement.ColourOr(Color.Gray);
        return MapPieces.Block(parent, name, centre, size, State.Tags.Ground, new MapColours(colour, Color.Lerp(colour, Color.White, TopLighten)), site.Sprites);
    }

    private const float TopLighten = 0.35f;
}
