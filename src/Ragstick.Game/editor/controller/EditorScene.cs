using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The map editor scene (build index 3, reached from the menu's map-editor button): the camera over the sky and
/// the water of user maps, the tile templates with their selection highlight, the editor with its map store, its
/// selection rectangle and middle mark, the spawn point's marks and the map's name over them, the test-play's
/// fighter and camera, the colour probes, the editor's panels and its curtains.
/// </summary>
public static class EditorScene
{
    public const string Name = "MapEditor";
    public const int BuildIndex = MatchLaunch.MapEditorSceneIndex;
    public const string EditorName = nameof(EditorManag);

    /// <summary>The view's first place (the sky is behind everything drawn).</summary>
    public static readonly Vector3 CameraStart = new(0f, 0f, EditorManag.CameraDepth);

    public const float SkyDepth = 30f;
    public const int SkyOrder = -100;
    public const int HighlightOrder = 5;
    public const int MarkOrder = 10;

    /// <summary>Registers the editor, unless its values did not load (the menu then says the editor is not available).</summary>
    public static void Register(GameWorld world)
    {
        if (world.Scenes.Registry.Find(BuildIndex) != null) return;
        if (EditorTuning.Shipped is not { } tuning)
        {
            world.Log.Error($"The map editor's values ({EditorTuning.File}) did not load; the editor is not offered.");
            return;
        }
        world.Scenes.Registry.Register(Name, BuildIndex, w => Build(w, tuning));
    }

    public static EditorManag Build(GameWorld world, EditorTuning tuning)
    {
        PhysicsLayers.Apply(world.Physics);
        var camera = world.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = CameraStart;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = tuning.CameraSize;
        var sky = BuildSky(world, cam);
        UserMapWater.Build(world);

        var holder = world.CreateObject(EditorName);
        var editor = holder.AddComponent<EditorManag>();
        editor.camSettings = cam;
        editor.bg = sky;
        editor.TOPCOL = editor.topCol = sky.StartColor;
        editor.BOTCOL = editor.botCol = sky.EndColor;
        editor.tiles = TemplatesWithHighlight(world);
        editor.saveManag = holder.AddComponent<SaveManager>();
        editor.Methods = holder.AddComponent(new LevelInputTest { TilePrefab = editor.tiles });
        editor.scalable = new bool[TileKinds.Count];
        foreach (var kind in tuning.ScalableKinds)
            if (TileKinds.IsKnown(kind)) editor.scalable[kind] = true;
        editor.minSize = tuning.MinSize;
        editor.Type_ = tuning.FirstKind;
        BuildSound(world, holder, editor, tuning.Sounds);
        var layout = tuning.Layout;
        editor.SelectZone = Mark(world, "SelectZone", "Square", layout.SelectZoneColour, Vector3.One);
        editor.Median = Mark(world, "Median", "Circle", layout.MarkerColour, new Vector3(layout.MarkerSize, layout.MarkerSize, 1f));

        BuildSpawnMarks(world, editor, layout);

        var follow = camera.AddComponent(new camMapEdi { cam = cam, speed = tuning.FollowSpeed });
        follow.Enabled = false;
        editor.camEdit = follow;
        BuildProbes(world, tuning);
        EditorPanels.Build(world, editor, tuning);
        editor.RemoveTest = [.. editor.RemoveTest, .. editor.SpawnMarkers, editor.MapNum!.Owner];
        EditorPreview.Build(world, editor, follow);
        EditorCurtains.Build(world, editor, tuning);
        return editor;
    }

    /// <summary>The marks of where the two first fighters start, and the map's name above them.</summary>
    private static void BuildSpawnMarks(GameWorld world, EditorManag editor, EditorLayout layout)
    {
        var sprites = world.Graphics.Sprites;
        var size = layout.SpawnMarkerSize;
        var marks = new SceneObject[2];
        for (var slot = 0; slot < marks.Length; slot++)
        {
            var mark = world.CreateObject($"SpawnMark{slot + 1}");
            mark.Transform.Position = new Vector3(MapTuning.Shipped.Spawns[slot].X, spawnPoint.DefaultSpawn.Y, 0f);
            // A head at the spawn point's height over a body.
            Part(world, mark, "Head", sprites.Get("Circle"), new Vector2(0f, 0f), new Vector2(size.X * 0.6f), layout.SpawnMarkerColour);
            Part(world, mark, "Body", sprites.Get("Square"), new Vector2(0f, -size.Y * 0.45f), new Vector2(size.X * 0.5f, size.Y * 0.7f), layout.SpawnMarkerColour);
            marks[slot] = mark;
        }
        editor.SpawnMarkers = marks;
        var name = world.CreateObject("MapName");
        name.Transform.Position = new Vector3(0f, spawnPoint.DefaultSpawn.Y + EditorManag.MapNameAboveSpawn, 0f);
        editor.MapNum = name.AddComponent(new TextRenderer
        {
            Text = EditorManag.EmptyName,
            Size = layout.MapNameSize,
            Color = layout.MapNameColour,
            Shadow = true,
            SortingLayer = SortingLayers.Foreground,
        });
    }

    private static void Part(GameWorld world, SceneObject mark, string name, Sprite sprite, Vector2 at, Vector2 size, Color colour)
    {
        var part = world.CreateObject(name, mark);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        part.Transform.LocalScale = new Vector3(size, 1f);
        part.AddComponent(new SpriteRenderer { Sprite = sprite, Color = colour, SortingLayer = SortingLayers.Foreground });
    }

    /// <summary>Plain shapes a highlight takes as they are; any other picture is highlighted by its box.</summary>
    public static readonly string[] OutlineShapes = ["Circle", "Triangle", "Hexagon"];

    public const string BoxShape = "Square";

    /// <summary>
    /// The tile templates by kind, each with its selection highlight: the tile's outline in one flat colour on its
    /// root object, in front of the tile, off until the tile is selected (a tinted copy of a textured picture
    /// would hardly show over the picture).
    /// </summary>
    public static SceneObject[] TemplatesWithHighlight(GameWorld world)
    {
        var sprites = world.Graphics.Sprites;
        var templates = TileTemplates.Build(sprites, world.Audio.Clips);
        for (var kind = 0; kind < templates.Length; kind++)
        {
            if (TileLook.Shipped[kind].Sprite is not { } picture) continue;
            var highlight = templates[kind].AddComponent(new SpriteRenderer
            {
                Sprite = sprites.Get(OutlineShapes.Contains(picture) ? picture : BoxShape),
                Color = EditorManag.SelectionColour,
                SortingLayer = SortingLayers.Default,
                SortingOrder = HighlightOrder,
            });
            highlight.Enabled = false;
        }
        return templates;
    }

    /// <summary>The sky of user maps behind the view, named as map pieces look for it.</summary>
    private static LineRenderer BuildSky(GameWorld world, Camera cam)
    {
        var sky = world.CreateObject(MatchScene.SkyName);
        var line = sky.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        line.SortingLayer = SortingLayers.Background;
        line.SortingOrder = SkyOrder;
        var dress = MapBackgrounds.Classic.UserMap;
        if (dress.TopColour is { } top)
        {
            line.StartColor = top;
            cam.BackgroundColor = top;
        }
        if (dress.BottomColour is { } bottom) line.EndColor = bottom;
        sky.AddComponent(new EditorSky { line = line, view = cam, depth = SkyDepth });
        return line;
    }

    private static SceneObject Mark(GameWorld world, string name, string sprite, Color colour, Vector3 scale)
    {
        var mark = world.CreateObject(name);
        mark.Transform.LocalScale = scale;
        mark.AddComponent(new SpriteRenderer
        {
            Sprite = world.Graphics.Sprites.Get(sprite),
            Color = colour,
            SortingLayer = SortingLayers.Foreground,
            SortingOrder = MarkOrder,
        });
        mark.SetActive(false);
        return mark;
    }

    private static void BuildSound(GameWorld world, SceneObject holder, EditorManag editor, EditorSounds sounds)
    {
        var clips = world.Audio.Clips;
        editor.source = holder.AddComponent<AudioSource>();
        editor.button_place1 = clips.Get(sounds.PlaceStart);
        editor.button_place2 = clips.Get(sounds.PlaceEnd);
        editor.button_select = clips.Get(sounds.Select);
        editor.button_null = clips.Get(sounds.Nothing);
        editor.button_option = clips.Get(sounds.Option);
        editor.button_zoom = clips.Get(sounds.Zoom);
        editor.button_test1 = clips.Get(sounds.Test);
        editor.buttonerror = clips.Get(sounds.Error);
        editor.saveSound = clips.Get(sounds.Save);
        editor.flipSound = clips.Get(sounds.Flip);
        editor.spawnSound = clips.Get(sounds.Spawn);
        editor.toggleSound = clips.Get(sounds.Toggle);
    }

    private static void BuildProbes(GameWorld world, EditorTuning tuning)
    {
        var probes = world.CreateObject("ColourProbes");
        probes.AddComponent<colorPickerTest>();
        // The probe samples the plain tile's picture.
        var plain = world.Graphics.Sprites.Get(TileLook.Shipped[TileKinds.Plain].Sprite ?? "");
        var map = plain.Parts.Select(p => p.Texture).FirstOrDefault(t => t != null);
        probes.AddComponent(new Colorpickertest2 { rayDistance = tuning.ProbeDistance, imageMap = map });
    }
}
