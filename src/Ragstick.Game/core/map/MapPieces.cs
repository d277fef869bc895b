using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Core.Map;

/// <summary>Building blocks of the code-built maps and of the match scene's limits.</summary>
public static class MapPieces
{
    /// <summary>
    /// A solid unit box on the fixed map's layer, scaled to <paramref name="size"/> and centred at
    /// <paramref name="centre"/>; drawn as a flat block with a lighter strip along its top, unless
    /// <paramref name="strip"/> is off (a block whose top lies under another block).
    /// </summary>
    public static SceneObject Block(SceneObject parent, string name, Vector2 centre, Vector2 size, string tag, MapColours colours, SpriteLibrary sprites, bool strip = true)
    {
        var block = Box(parent, name, centre, size, tag);
        Paint(block, sprites, colours.Body, SortingLayers.Default, 0);
        if (!strip) return block;
        var top = new SceneObject("Top");
        top.SetParent(block, keepWorldPose: false);
        var share = MathF.Min(MapTuning.Shipped.TopStrip / size.Y, 0.5f);
        top.Transform.LocalPosition = new Vector3(0f, 0.5f - share * 0.5f, 0f);
        top.Transform.LocalScale = new Vector3(1f, share, 1f);
        Paint(top, sprites, colours.Top, SortingLayers.Default, 1);
        return block;
    }

    /// <summary>An undrawn box: the side and top limits of a match.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 centre, Vector2 size, string tag)
    {
        var box = new SceneObject(name) { Tag = tag, Layer = PhysicsLayers.Map };
        box.SetParent(parent, keepWorldPose: false);
        box.Transform.LocalPosition = new Vector3(centre, 0f);
        box.Transform.LocalScale = new Vector3(size, 1f);
        box.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
        return box;
    }

    private static void Paint(SceneObject o, SpriteLibrary sprites, Color colour, int layer, int order)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get("Square");
        renderer.Color = colour;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
    }
}

/// <summary>The two colours of a map's blocks.</summary>
public readonly record struct MapColours(Color Body, Color Top);
