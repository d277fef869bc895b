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
        AddTweenedBuilders();
        AddBackdropBuilders();
        AddSceneryBuilders();
        AddHazardBuilders();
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

    /// <summary>
    /// A solid plate drawn as one sprite, on the fixed map's layer with the ground tag: its local scale is
    /// <paramref name="scale"/> and its collider and picture make up <paramref name="size"/> at that scale, so a
    /// tween can scale it from its rest scale.
    /// </summary>
    private static SceneObject Slab(PieceSite site, SceneObject parent, string name, Vector2 centre, Vector2 size, Color colour, Vector2? scale = null, string sprite = "Square") =>
        MakeSlab(site, Child(parent, name, centre), size, colour, scale, sprite);

    /// <summary>Makes <paramref name="slab"/> itself the solid plate of <see cref="Slab"/>.</summary>
    private static SceneObject MakeSlab(PieceSite site, SceneObject slab, Vector2 size, Color colour, Vector2? scale = null, string sprite = "Square")
    {
        var rest = scale ?? Vector2.One;
        var local = new Vector2(size.X / rest.X, size.Y / rest.Y);
        slab.Tag = State.Tags.Ground;
        slab.Layer = Combat.PhysicsLayers.Map;
        slab.Transform.LocalScale = new Vector3(rest, 1f);
        slab.AddComponent(new Engine.Physics.BoxCollider { Size = local, Friction = MapTuning.Shipped.SurfaceFriction });
        BodyPicture(site, slab, local, colour, sprite);
        return slab;
    }

    /// <summary>A sprite of <paramref name="size"/> local units on <paramref name="o"/>.</summary>
    private static SpriteRenderer Picture(PieceSite site, SceneObject o, Vector2 size, Color colour, string sprite = "Square", int layer = SortingLayers.Default, int order = 0)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = site.Sprites.Get(sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.Color = colour;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The picture of the piece's body: the placement's own shapes when it has them, else <paramref name="sprite"/>.</summary>
    private static SpriteRenderer BodyPicture(PieceSite site, SceneObject o, Vector2 size, Color colour, string sprite = "Square", int layer = SortingLayers.Default, int order = 0)
    {
        var renderer = Picture(site, o, size, colour, sprite, layer, order);
        if (site.Placement.Shapes is { Length: > 0 } shapes) renderer.Sprite = MapShape.Picture(site.Placement.Key, shapes);
        return renderer;
    }

    /// <summary>A child object at <paramref name="centre"/> of its parent.</summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 centre)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(centre, 0f);
        return child;
    }

    /// <summary>A damage zone hurting every team: a trigger box of <paramref name="size"/> at <paramref name="centre"/>.</summary>
    private static SceneObject DamageZone(SceneObject parent, string name, Vector2 centre, Vector2 size, float damage)
    {
        var zone = Child(parent, name, centre);
        zone.Layer = Combat.PhysicsLayers.Map;
        zone.AddComponent(new Engine.Physics.BoxCollider { Size = size, IsTrigger = true });
        AddDamage(zone, damage);
        return zone;
    }

    private static void AddDamage(SceneObject o, float damage)
    {
        var hit = o.AddComponent(new Combat.ColisionAera { DAMAGE = damage, DefaultTime = MapPieceTuning.Shipped.Hazards.Cooldown, RemoveCollider = true });
        hit.TargetEveryTeamBut(-1);
        hit.Enabled = false;
    }

    private const float TopLighten = 0.35f;
}
