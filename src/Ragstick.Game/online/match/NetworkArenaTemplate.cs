using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.World;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Builds the online scene's arena manager with its furniture (the gradient line, the sky decorations, the four
/// boundaries, the spawn points, an energy shield for each team), and each arena of the catalogue as a detached object with its controller, its
/// blocks and its death zones, plus its picture for the arena choice.
/// </summary>
public static class NetworkArenaTemplate
{
    public const string ManagerName = "NetworkArenaManager";

    /// <summary>The gradient line lies behind everything; the sky decorations in front of it.</summary>
    public const int SwordChargeOrder = -100;
    public const int SkyOrder = -90;

    /// <summary>The manager in the loaded scene; null (logged) when the furniture or the arenas did not load.</summary>
    public static NetworkArenaManager? Build(GameWorld world, ArenaSceneTuning? scene, ArenaDefinitionsList? arenas, string randomMapName)
    {
        if (scene == null || arenas == null)
        {
            world.Log.Error($"The online match has no arenas: {(scene == null ? ArenaSceneTuning.FileName : ArenaDefinitionsList.FileName)} did not load.");
            return null;
        }
        var sprites = world.Graphics.Sprites;
        var root = world.CreateObject(ManagerName);
        var manager = root.AddComponent<NetworkArenaManager>();
        manager.RandomMapName = randomMapName;
        manager.SwordCharge = SwordCharge(root, scene);
        manager.Sun = Decoration(root, "Sun", scene.Sun, sprites.Get("Circle"), new Color(1f, 0.86f, 0.35f));
        manager.FullMoon = Decoration(root, "FullMoon", scene.FullMoon, sprites.Get("Moon"), Color.White);
        manager.SemiMoon = Decoration(root, "SemiMoon", scene.SemiMoon, sprites.Get("HalfMoon"), Color.White);
        manager.Planet = Decoration(root, "Planet", scene.Planet, sprites.Get("Circle"), scene.PlanetColour);
        var clouds = new SceneObject("NuageSystem");
        clouds.SetParent(root, keepWorldPose: false);
        for (var i = 0; i < scene.Clouds.Length; i++) Decoration(clouds, $"Cloud{i}", scene.Clouds[i], sprites.Get("Cloud"), new Color(1f, 1f, 1f, 0.85f)).SetActive(true);
        clouds.SetActive(false);
        manager.NuageSystem = clouds;
        manager.MapBoundaries = scene.Boundaries.Select((b, i) => Boundary(root, i, b, scene.BoundaryColour, sprites)).ToArray();
        manager.SpawnPoints = scene.SpawnPoints.Select((p, team) =>
        {
            var point = new SceneObject($"SpawnPoint{team}");
            point.SetParent(root, keepWorldPose: false);
            point.Transform.LocalPosition = new Vector3(p, 0f);
            return point.Transform;
        }).ToArray();
        manager.PlayerShields = Enumerable.Range(0, PhysicsLayers.TeamCount).Select(team => NetworkPlayerTemplate.BuildShield(root, team, sprites)).ToArray();
        manager.ArenaDefinitions = arenas.Arenas;
        manager.Prefabs = arenas.Arenas.Select((a, i) => Arena(a, i, world)).ToArray();
        manager.Images = arenas.Arenas.Select((a, i) => (Sprite?)Picture(a, i, scene, sprites)).ToArray();
        return manager;
    }

    /// <summary>The name of arena <paramref name="index"/>'s picture in the sprite library.</summary>
    public static string PictureName(int index) => $"Online.Arena.{index}";

    private static LineRenderer SwordCharge(SceneObject root, ArenaSceneTuning scene)
    {
        var sky = new SceneObject("SwordCharge");
        sky.SetParent(root, keepWorldPose: false);
        sky.Transform.Position = new Vector3(scene.SwordChargePosition, 0f);
        var line = sky.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(scene.SwordChargeTop, 0f));
        line.SetPosition(1, new Vector3(scene.SwordChargeBottom, 0f));
        line.Width = scene.SwordChargeWidth;
        line.SortingLayer = SortingLayers.Background;
        line.SortingOrder = SwordChargeOrder;
        return line;
    }

    private static SceneObject Decoration(SceneObject parent, string name, ArenaBox box, Sprite? sprite, Color colour)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(box.Centre, 0f);
        o.Transform.LocalScale = new Vector3(box.Size, 1f);
        o.AddComponent(new SpriteRenderer { Sprite = sprite, Color = colour, SortingLayer = SortingLayers.Background, SortingOrder = SkyOrder });
        o.SetActive(false);
        return o;
    }

    private static SceneObject Boundary(SceneObject root, int index, ArenaBox box, Color colour, SpriteLibrary sprites)
    {
        var o = Box(root, $"Boundary{index + 1}", box.Centre, box.Size, 0f, colour, sprites);
        o.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
        return o;
    }

    /// <summary>A box of the arena's look on the map's layer: a square sprite scaled to <paramref name="size"/>.</summary>
    public static SceneObject Box(SceneObject? parent, string name, Vector2 centre, Vector2 size, float turn, Color colour, SpriteLibrary sprites)
    {
        var o = new SceneObject(name) { Layer = PhysicsLayers.Map };
        if (parent != null) o.SetParent(parent, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(centre, 0f);
        o.Transform.LocalRotation = turn;
        o.Transform.LocalScale = new Vector3(size, 1f);
        o.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Square"), Color = colour });
        return o;
    }

    /// <summary>
    /// Arena <paramref name="index"/> as a detached object: its blocks, its death zones and its waypoints under its
    /// controller. Its replicated environment and, where the arena spawns them, its death zones are registered with
    /// the network as templates the host spawns; the arena then holds only the places of those zones.
    /// </summary>
    public static SceneObject Arena(ArenaDefinition definition, int index, GameWorld world)
    {
        var sprites = world.Graphics.Sprites;
        var root = new SceneObject($"Arena {definition.Name}");
        for (var i = 0; i < definition.Ground.Length; i++)
        {
            var g = definition.Ground[i];
            var block = Box(root, $"Ground{i}", g.Centre, g.Size, g.Turn, g.Colour, sprites);
            block.Tag = g.Platform ? Tags.Platform : Tags.Ground;
            block.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
        }
        var environment = ArenaEnvironmentTemplate.Environment(definition, world);
        if (environment != null) world.Net.RegisterTemplate(ArenaEnvironmentTemplate.EnvironmentKey(index), environment);
        ArenaController controller;
        if (definition.Environment.SpawnDeathZones)
        {
            var templates = ArenaEnvironmentTemplate.DeathZones(definition, sprites);
            for (var i = 0; i < templates.Length; i++) world.Net.RegisterTemplate(ArenaEnvironmentTemplate.DeathZoneKey(index, i), templates[i]);
            var places = definition.DeathZones.Select((z, i) => Box(root, $"DeathZonePlace{i}", z.Centre, z.Size, 0f, z.Colour, sprites)).ToList();
            controller = new SpawnableDeathZoneArenaController { DeathZonePrefabs = templates, DeathZonesSinglePlayer = places, MultiplayerEnvironment = environment };
        }
        else
        {
            var zones = definition.DeathZones.Select((z, i) => DeathZone(root, $"DeathZone{i}", z, sprites).GetComponent<ArenaDeathZone>()!).ToList();
            controller = environment != null
                ? new SpawnableEnvironmentArenaController { DeathZonesMultiplayer = zones, MultiplayerEnvironment = environment }
                : new ArenaController { DeathZonesMultiplayer = zones };
        }
        if (definition.Environment.Waypoints.Length > 0) Waypoints(root, definition.Environment.Waypoints);
        root.AddComponent(controller);
        return root;
    }

    /// <summary>A death zone of the arena's look: a box (solid, or a trigger a fighter falls into) with its zone.</summary>
    public static SceneObject DeathZone(SceneObject? parent, string name, ArenaZone z, SpriteLibrary sprites)
    {
        var o = Box(parent, name, z.Centre, z.Size, 0f, z.Colour, sprites);
        o.AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = !z.Solid });
        o.AddComponent(new ArenaDeathZone { DirKnockBack = z.DirKnockBack });
        return o;
    }

    private static void Waypoints(SceneObject root, Vector2[] points)
    {
        var holder = new SceneObject("Waypoints");
        holder.SetParent(root, keepWorldPose: false);
        var transforms = points.Select((p, i) =>
        {
            var point = new SceneObject($"Waypoint{i + 1}");
            point.SetParent(holder, keepWorldPose: false);
            point.Transform.LocalPosition = new Vector3(p, 0f);
            return point.Transform;
        }).ToArray();
        holder.AddComponent(new WaypointsArenaController { Waypoints = transforms });
    }

    /// <summary>The arena's picture: its gradient as sky, the sun or a moon where they show, its blocks and death zones.</summary>
    private static Sprite Picture(ArenaDefinition a, int index, ArenaSceneTuning scene, SpriteLibrary sprites)
    {
        var area = scene.PictureArea;
        var parts = new List<SpritePart>
        {
            SpritePart.Rect(1f, 0.5f, a.StartColor, 0f, 0.25f),
            SpritePart.Rect(1f, 0.5f, a.EndColor, 0f, -0.25f),
        };
        if (a.Sun) parts.Add(Disc(scene.Sun, area, new Color(1f, 0.86f, 0.35f)));
        if (a.FullMoon || a.SemiMoon) parts.Add(Disc(a.FullMoon ? scene.FullMoon : scene.SemiMoon, area, new Color(0.96f, 0.95f, 0.85f)));
        if (a.Planet) parts.Add(Disc(scene.Planet, area, scene.PlanetColour));
        foreach (var g in a.Ground) parts.Add(SpritePart.Rect(g.Size.X / area.X, g.Size.Y / area.Y, g.Colour, g.Centre.X / area.X, g.Centre.Y / area.Y, g.Turn));
        foreach (var z in a.DeathZones) parts.Add(SpritePart.Rect(z.Size.X / area.X, z.Size.Y / area.Y, z.Colour, z.Centre.X / area.X, z.Centre.Y / area.Y));
        var picture = new Sprite(PictureName(index), area, parts);
        sprites.Add(picture);
        return picture;
    }

    private static SpritePart Disc(ArenaBox box, Vector2 area, Color colour) =>
        SpritePart.Ellipse(box.Size.X / area.X, box.Size.Y / area.Y, colour, box.Centre.X / area.X, box.Centre.Y / area.Y);
}
