using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Editor;

/// <summary>
/// A world with the map editor scene loaded on a screen of the given size, and one finger (the mouse) that
/// presses, moves and lets go at screen pixels or at the world points under them, one frame each.
/// </summary>
public sealed class EditorFixture : TestWorld
{
    public const float FrameTime = 1f / 30f;
    public const int Finger = 0;

    /// <param name="before">Runs before the editor opens (to put map files in the maps folder).</param>
    public EditorFixture(int width = 1280, int height = 720, Action<GameWorld>? before = null)
        : base(new WorldSettings { GameState = true })
    {
        before?.Invoke(World);
        Screen = new NullRenderBackend { ScreenWidth = width, ScreenHeight = height };
        World.Graphics.Backend = Screen;
        Audio = new NullAudioBackend();
        World.Audio.Backend = Audio;
        EditorScene.Register(World);
        World.Scenes.LoadScene(EditorScene.BuildIndex);
        Frame();
        Frame();
        Editor = World.FindAll<EditorManag>().Single();
    }

    public NullRenderBackend Screen { get; }
    public NullAudioBackend Audio { get; }
    public EditorManag Editor { get; }
    public Camera Camera => Editor.camSettings!;

    public void Frame() => World.RunFrame(FrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs whole frames for at least <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>A tile of <paramref name="kind"/> made as the editor makes one, at a place, size and turn.</summary>
    public SceneObject Put(int kind, Vector2 at, Vector2 scale, float rotation = 0f)
    {
        var made = Editor.NewTile(kind, new Vector3(at, 0f), rotation);
        made.Transform.LocalScale = new Vector3(scale, 1f);
        return made;
    }

    /// <summary>A key pressed for a frame and let go.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Frame();
        World.Input.SetKey(key, false);
        Frame();
    }

    /// <summary>Types into the text box being edited and ends the edit with Enter.</summary>
    public void Type(string text)
    {
        World.Ui.InjectText(text);
        Frame();
        Press(Key.Enter);
    }

    /// <summary>The screen pixel over a world point.</summary>
    public Vector2 PixelOf(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0f));

    public void PressAt(Vector2 pixel)
    {
        World.Input.PointerDown(Finger, pixel);
        Frame();
    }

    public void MoveTo(Vector2 pixel)
    {
        World.Input.PointerMove(Finger, pixel);
        Frame();
    }

    public void ReleaseAt(Vector2 pixel)
    {
        World.Input.PointerUp(Finger, pixel);
        Frame();
    }

    /// <summary>Presses at the first world point, moves through the others (one frame each) and lets go at the last.</summary>
    public void Drag(params Vector2[] worldPoints)
    {
        PressAt(PixelOf(worldPoints[0]));
        foreach (var p in worldPoints.Skip(1)) MoveTo(PixelOf(p));
        ReleaseAt(PixelOf(worldPoints[^1]));
    }

    /// <summary>A press and, in the next frame, a release at a world point.</summary>
    public void Tap(Vector2 world)
    {
        PressAt(PixelOf(world));
        ReleaseAt(PixelOf(world));
    }

    /// <summary>Draws a tile of <paramref name="kind"/> from one world point to another with the draw tool.</summary>
    public SceneObject DrawTile(int kind, Vector2 from, Vector2 to)
    {
        Editor.Type_ = kind;
        Editor.OPTION = EditorManag.DrawTool;
        var before = Tiles().ToHashSet();
        Drag(from, to);
        return Tiles().Single(t => !before.Contains(t));
    }

    /// <summary>The tiles in the scene (none destroyed).</summary>
    public List<SceneObject> Tiles() => World.FindAll<Tile>().Where(t => t.Owner.IsAlive).Select(t => t.Owner).ToList();

    /// <summary>Presses and releases the shown interface object of that name at its centre.</summary>
    public void Click(string name)
    {
        var target = World.ActiveScene.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"'{name}' is not shown");
        var at = World.Ui.WorldToScreen(target.GetComponent<UiElement>()!.WorldCenter);
        World.Input.PointerDown(Finger, at);
        Frame();
        World.Input.PointerUp(Finger, at);
        Frame();
    }

    public bool IsShown(string name) => World.ActiveScene.AllObjects().Any(o => o.Name == name && o.ActiveInHierarchy);

    public int Played(AudioClip? clip) => Audio.Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == clip?.Name);

    public static Vector2 XY(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    public static Vector2 Scale(SceneObject o) => new(o.Transform.LocalScale.X, o.Transform.LocalScale.Y);
}
