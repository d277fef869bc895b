using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Core;

/// <summary>The arenas as shipped, in the order of their index, and the world area their previews show.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaTable
{
    public const string FileName = "arena/arenas.json";

    /// <summary>The width and height of world the arena choice's preview pictures, centred on the origin.</summary>
    public required Vector2 PreviewArea { get; init; }

    public required ArenaRow[] Arenas { get; init; }

    /// <summary>The arena choice's picture of the random entry, in the picture's units.</summary>
    public required ArenaShape[] RandomPreview { get; init; }

    public static ArenaTable Shipped { get; } = DataFile.Load(FileName, () => new ArenaTable { PreviewArea = Vector2.One, Arenas = [], RandomPreview = [] });

    /// <summary>The name of the random entry's picture in the sprite library.</summary>
    public const string RandomPreviewName = "Arena.Preview.Random";

    public static string GameKeyOf(int index) => $"arena/arenas/{index}/game";
    public static string MenuKeyOf(int index) => $"arena/arenas/{index}/menu";
    public static string PreviewOf(int index) => $"Arena.Preview.{index}";

    public List<string> GameReferences() => Arenas.Select((_, i) => GameKeyOf(i)).ToList();
    public List<string> MenuReferences() => Arenas.Select((_, i) => MenuKeyOf(i)).ToList();

    /// <summary>Registers each arena's preview and its two data assets, built when first loaded.</summary>
    public void Install(GameWorld world)
    {
        ArenaPictures.Add(world, RandomPreviewName, RandomPreview, PreviewArea);
        for (var i = 0; i < Arenas.Length; i++)
        {
            var row = Arenas[i];
            var preview = row.Preview(PreviewOf(i), PreviewArea);
            world.Graphics.Sprites.Add(preview);
            world.Assets.Register(GameKeyOf(i), () => row.Build(world));
            world.Assets.Register(MenuKeyOf(i), () => new SO_MenuArena { Name = row.Name, MenuSprite = preview });
        }
    }
}

/// <summary>
/// One arena: its name, backdrop (gradient, sky, boundaries, gradient line) and its ground, rectangles in world
/// units that the fighters stand on.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaRow : ArenaDressing
{
    public required ArenaShape[] Ground { get; init; }

    public SO_Arena Build(GameWorld world)
    {
        var look = Look;
        return new()
        {
            Name = Name,
            Prefab = Template(world),
            StartColor = StartColor, EndColor = EndColor,
            NuageSystem = NuageSystem, FullMoon = FullMoon, SemiMoon = SemiMoon, Sun = Sun, Planet = Planet,
            Boundary1 = Boundary1, Boundary2 = Boundary2, Boundary3 = Boundary3, Boundary4 = Boundary4,
            BoundaryScales = [.. look.BoundaryScales],
            BoundaryPositions = [.. look.BoundaryPositions],
            SwordChargeScale = look.LineScale,
            SwordChargePosition = look.LinePosition,
        };
    }

    /// <summary>The preview: the gradient's two ends as sky and floor, the sun or a moon where they show, and the ground.</summary>
    public Sprite Preview(string name, Vector2 area)
    {
        var parts = new List<SpritePart>
        {
            SpritePart.Rect(1f, 0.5f, StartColor, 0f, 0.25f),
            SpritePart.Rect(1f, 0.5f, EndColor, 0f, -0.25f),
        };
        if (Sun) parts.Add(SpritePart.Circle(0.12f, new Color(1f, 0.85f, 0.3f), 0.32f, 0.3f));
        if (FullMoon || SemiMoon) parts.Add(SpritePart.Circle(0.1f, new Color(0.92f, 0.92f, 0.85f), -0.32f, 0.3f));
        foreach (var g in Ground)
            parts.Add(SpritePart.Rect(g.Size.X / area.X, g.Size.Y / area.Y, g.Color, g.At.X / area.X, g.At.Y / area.Y, g.Turn));
        return new Sprite(name, area, parts);
    }

    private SceneObject Template(GameWorld world)
    {
        var root = new SceneObject($"Arena {Name}");
        root.AddComponent(new ArenaController());
        for (var i = 0; i < Ground.Length; i++)
        {
            var g = Ground[i];
            var block = new SceneObject($"Ground{i}") { Layer = PhysicsLayers.Map, Tag = Tags.Ground };
            block.SetParent(root);
            block.Transform.LocalPosition = new Vector3(g.At, 0f);
            block.Transform.LocalRotation = g.Turn;
            block.Transform.LocalScale = new Vector3(g.Size, 1f);
            block.AddComponent(new SpriteRenderer { Sprite = world.Graphics.Sprites.Get(ArenaPictures.Block), Color = g.Color });
            block.AddComponent(new BoxCollider { Size = Vector2.One });
        }
        return root;
    }
}
