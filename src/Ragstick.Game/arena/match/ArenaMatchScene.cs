/*
 * Assembles the arena match in code. Register enters the scene in the world's registry with Build
 * as its builder, and Build applies the physics layers, then creates the camera, audio, backdrop
 * and screens before the match manager that receives them. The private helpers each create objects
 * in the given world and return the component, object or transform that the next owner needs. The
 * class holds constants only, so whatever a build makes lives in the world passed to it. Places,
 * sizes and colours come from ArenaMatchTuning, while object names and draw orders are set here.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The arena's match scene: the camera with its follow and win moves, the sound, the backdrop (gradient, sky
/// pictures, boundaries) and start places under the arena manager, the two sticks and the screen layer under the
/// screen manager, and the match manager with the fighter template. Entered from the arena's set-up screen.
/// </summary>
public static class ArenaMatchScene
{
    public const string Name = "ArenaMatch";
    public const int BuildIndex = 31;

    public const string LeftStickName = "ArenaLeftStick";
    public const string RightStickName = "ArenaRightStick";

    /// <summary>The gradient is drawn behind everything, the sky pictures just in front of it.</summary>
    public const int GradientOrder = -100;
    /// <summary>
    /// Both orders count within SortingLayers.Background, the layer shared by the gradient and the
    /// sky pictures, so only the numbers decide between them: -90 lies over -100.
    /// </summary>
    public const int SkyOrder = -90;

    public static void Register(GameWorld world)
    {
        // The lookup makes a repeated call for the same world harmless: the name is registered
        // once.
        if (world.Scenes.Registry.Find(Name) == null) world.Scenes.Registry.Register(Name, BuildIndex, Build);
    }

    /// <summary>
    /// The tuning is read when the scene is built, not when it is registered. The manager that the
    /// other overload returns is dropped here.
    /// </summary>
    public static void Build(GameWorld world) => Build(world, ArenaMatchTuning.Shipped);

    public static S_InGame_GameManager Build(GameWorld world, ArenaMatchTuning tuning)
    {
        PhysicsLayers.Apply(world.Physics);
        var camera = Camera(world, tuning.Camera);
        NetworkAudioTemplate.Build(world, OnlineAudioTuning.Shipped).Init();
        var arenas = Backdrop(world, tuning);
        var screens = Screens(world, tuning);
        var root = world.CreateObject(nameof(S_InGame_GameManager));
        // The initializer runs before AddComponent, so the fighter template exists and the
        // references are set by the time the manager joins its object. The audio manager is null
        // when there is no S_GameManager instance.
        return root.AddComponent(new S_InGame_GameManager
        {
            stickmanPrefab = ArenaFighterTemplate.Build(world.Graphics.Sprites),
            audioManager = S_GameManager.Instance?.audioManager,
            uiManager = screens,
            arenaManager = arenas,
            cameraController = camera,
        });
    }

    private static S_CameraController Camera(GameWorld world, ArenaView view)
    {
        var o = world.CreateObject("Main Camera");
        // The namespace is needed because the bare name Camera finds this class's own method here;
        // after "new" only a type can stand, so the lines below do without it.
        o.Tag = Engine.Rendering.Camera.MainCameraTag;
        o.Transform.Position = new Vector3(view.At, -10f);
        var camera = o.AddComponent(new Camera { OrthographicSize = view.Size });
        var win = o.AddComponent(new NetworkWinCamera { Cam = camera });
        // The win move shares the camera object with the follow move, so it starts disabled and is
        // handed to the controller by reference.
        win.Enabled = false;
        return o.AddComponent(new S_CameraController { mainCamera = camera, WinCameraBehaviour = win });
    }

    private static S_InGame_ArenaManager Backdrop(GameWorld world, ArenaMatchTuning tuning)
    {
        var o = world.CreateObject(nameof(S_InGame_ArenaManager));
        var sky = tuning.Sky;
        // Children are created under the object while the initializer runs, before the manager is
        // attached. ToArray runs each lazy Select once, creating the objects in tuning order.
        // Boundary names count from 1 and start places from 0, so the first entries become
        // Boundary1 and SpawnPoint0.
        var manager = new S_InGame_ArenaManager
        {
            NuageSystem = SkyPicture(world, o, "Clouds", sky.Clouds),
            Sun = SkyPicture(world, o, "Sun", sky.Sun),
            FullMoon = SkyPicture(world, o, "FullMoon", sky.FullMoon),
            SemiMoon = SkyPicture(world, o, "SemiMoon", sky.SemiMoon),
            Planet = SkyPicture(world, o, "Planet", sky.Planet),
            SwordCharge = Gradient(world, o, tuning.Gradient),
            MapBoundaries = tuning.Boundaries.Select((b, i) => Boundary(world, o, $"Boundary{i + 1}", b)).ToArray(),
            SpawnPoints = tuning.SpawnPoints.Select((p, i) => SpawnPoint(world, o, i, p)).ToArray(),
        };
        return o.AddComponent(manager);
    }

    private static SceneObject SkyPicture(GameWorld world, SceneObject parent, string name, ArenaSkyPicture picture)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.Position = new Vector3(picture.At, 0f);
        var sprite = ArenaPictures.Add(world, $"Arena.Sky.{name}", picture.Shapes, picture.Size);
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayers.Background, SortingOrder = SkyOrder });
        // Each sky picture starts hidden; the manager keeps the object so that it can be shown
        // later.
        o.SetActive(false);
        return o;
    }

    private static LineRenderer Gradient(GameWorld world, SceneObject parent, ArenaGradient gradient)
    {
        var o = world.CreateObject("Gradient", parent);
        o.Transform.Position = new Vector3(gradient.At, 0f);
        var line = o.AddComponent(new LineRenderer
        {
            UseWorldSpace = false,
            Width = gradient.Width,
            SortingLayer = SortingLayers.Background,
            SortingOrder = GradientOrder,
        });
        line.PositionCount = 2;
        // The points are relative to the object because UseWorldSpace is false: a length of 20
        // puts the ends 10 above and 10 below the gradient's centre, top first.
        line.SetPosition(0, new Vector3(0f, gradient.Length / 2f, 0f));
        line.SetPosition(1, new Vector3(0f, -gradient.Length / 2f, 0f));
        return line;
    }

    /// <summary>A boundary: an object of scale 1 holding a solid block of the boundary's size, so an arena's scale multiplies it.</summary>
    private static SceneObject Boundary(GameWorld world, SceneObject parent, string name, ArenaBlock block)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = PhysicsLayers.Map;
        if (block.Ground) o.Tag = Tags.Ground;
        o.Transform.Position = new Vector3(block.At, 0f);
        var solid = world.CreateObject("Block", o);
        solid.Layer = PhysicsLayers.Map;
        // The collider sits on this child, so the child needs the layer and tag itself. The copy
        // must follow the parent's Ground check, or a floor block would miss its tag.
        solid.Tag = o.Tag;
        // The size goes on the child, and the collider stays 1 by 1: a block of 2 by 10 under a
        // boundary scaled by 1.5 becomes 3 by 15.
        solid.Transform.LocalScale = new Vector3(block.Size, 1f);
        solid.AddComponent(new SpriteRenderer { Sprite = world.Graphics.Sprites.Get(ArenaPictures.Block), Color = block.Color });
        solid.AddComponent(new BoxCollider { Size = Vector2.One });
        return o;
    }

    private static Transform SpawnPoint(GameWorld world, SceneObject parent, int index, Vector2 at)
    {
        // The index is the entry's position in the tuning's list, which is also the player index.
        var o = world.CreateObject($"SpawnPoint{index}", parent);
        o.Transform.Position = new Vector3(at, 0f);
        return o.Transform;
    }

    private static S_InGame_UIManager Screens(GameWorld world, ArenaMatchTuning tuning)
    {
        var sticks = ArenaLayout.Canvas(world, "ArenaSticks", ArenaLayout.MatchStickCanvasOrder).Owner;
        Joystick? left = null, right = null;
        // Without the display tuning both sticks stay null and an error is logged, but the screens
        // are still built and the manager receives the nulls.
        if (OnlineDisplayTuning.Shipped is { } look)
        {
            var sprites = world.Graphics.Sprites;
            left = JoystickTemplate.Build(sticks, LeftStickName, JoystickPosition.Left, look.Joystick, sprites);
            right = JoystickTemplate.Build(sticks, RightStickName, JoystickPosition.Right, look.Joystick, sprites);
        }
        else world.Log.Error($"The arena match has no sticks: {OnlineDisplayTuning.FileName} did not load.");

        var canvas = ArenaLayout.Canvas(world, "ArenaMatchScreens", ArenaLayout.MatchScreenCanvasOrder).Owner;
        var layer = UiFactory.Element(canvas, "UIViewScreen", Vector2.Zero);
        layer.Stretch();
        return world.CreateObject(nameof(S_InGame_UIManager)).AddComponent(new S_InGame_UIManager
        {
            TeamColors = tuning.TeamColors,
            leftJoystick = left,
            rightJoystick = right,
            UIViewScreen = layer.Owner,
            uiScreens =
            [
                UI_InGame_TransitionPopup.Template(tuning.TransitionSize, tuning.TransitionTime),
                UI_InGame_StartMatch.Template(),
                UI_InGame_GameView.Template(),
                UI_InGame_PauseMenu.Template(),
                UI_InGame_MatchEnd.Template(),
            ],
        });
    }
}
