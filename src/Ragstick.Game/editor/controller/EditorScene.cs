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
/// The map editor scene (build index 3, reached from the menu's map-editor button): the camera over the sky of
/// user maps, the tile templates with their selection highlight, the editor with its selection rectangle and
/// middle mark, the test-play camera, the colour probes and the editor's panels.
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
        BuildSky(world, cam);

        var holder = world.CreateObject(EditorName);
        var editor = holder.AddComponent<EditorManag>();
        editor.camSettings = cam;
        editor.tiles = TemplatesWithHighlight(world);
        editor.scalable = new bool[TileKinds.Count];
        foreach (var kind in tuning.ScalableKinds)
            if (TileKinds.IsKnown(kind)) editor.scalable[kind] = true;
        editor.minSize = tuning.MinSize;
        editor.Type_ = tuning.FirstKind;
        BuildSound(world, holder, editor, tuning.Sounds);
        var layout = tuning.Layout;
        editor.SelectZone = Mark(world, "SelectZone", "Square", layout.SelectZoneColour, Vector3.One);
        editor.Median = Mark(world, "Median", "Circle", layout.MarkerColour, new Vector3(layout.MarkerSize, layout.MarkerSize, 1f));

        var follow = camera.AddComponent(new camMapEdi { cam = cam, speed = tuning.FollowSpeed });
        follow.Enabled = false;
        BuildProbes(world, tuning);
        EditorPanels.Build(world, editor, tuning);
        return editor;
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
    private static void BuildSky(GameWorld world, Camera cam)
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
