using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

/// <summary>
/// A world that starts the game at the menu (past the first match's tutorial), with a stand-in match scene (only the head-up display) that
/// records what the game state and the stores held when it was built. Clicks are pointer presses at a control's centre, delivered through
/// the world's input like the mouse's.
/// </summary>
public sealed class MenuFixture : TestWorld
{
    public const float FrameTime = 1f / 30f;

    /// <param name="realMatch">The game's own match scene is played instead of the stand-in.</param>
    public MenuFixture(int width = 1920, int height = 1080, Action<GameWorld>? beforeStart = null, bool withMatchScene = true, bool realMatch = false)
        : base(new WorldSettings { GameLayers = false, TutorialDone = true })
    {
        Screen = new NullRenderBackend { ScreenWidth = width, ScreenHeight = height };
        World.Graphics.Backend = Screen;
        Audio = new NullAudioBackend();
        World.Audio.Backend = Audio;
        beforeStart?.Invoke(World);
        if (withMatchScene)
        {
            // Registered first, the stand-in takes the match scene's place.
            if (!realMatch) World.Scenes.Registry.Register("MatchStandIn", MatchLaunch.MatchSceneIndex, BuildMatch);
            GameStart.Start(World);
            // Past the splash screen.
            Runner.RunUntil(() => World.ActiveScene.Name == MenuScene.Name, 10);
        }
        else
        {
            MenuScene.Register(World);
            World.Scenes.LoadScene(MenuScene.BuildIndex);
        }
        Run(1f);
    }

    public NullRenderBackend Screen { get; }
    public NullAudioBackend Audio { get; }

    /// <summary>Every build of the match scene, with what it found.</summary>
    public List<MatchStart> MatchStarts { get; } = new();

    public sealed record MatchStart(int Mode, int[] TypePl, int[] TeamPl, int Map, bool HealthBar, int StoredMode, string StoredColour1, int[] StoredTypePl);

    public MenuManager Menu => World.FindAll<MenuManager>().Single();
    public GameManager Game => World.FindAll<GameManager>().Single();
    public FirebaseManager Remote => World.FindAll<FirebaseManager>().Single();

    public string SceneName => World.ActiveScene.Name;

    public void Run(float seconds) => Runner.RunSeconds(seconds, FrameTime);

    public void Frame() => World.RunFrame(FrameTime);

    /// <summary>Presses and releases the pointer over the shown object at <paramref name="path"/> ("Name" or "Parent/Name").</summary>
    public void Click(string path)
    {
        var target = FindShown(path) ?? throw new InvalidOperationException($"'{path}' is not shown");
        var element = target.GetComponent<UiElement>() ?? throw new InvalidOperationException($"'{path}' is not an interface element");
        var at = World.Ui.WorldToScreen(element.WorldCenter);
        World.Input.PointerDown(1, at);
        Frame();
        World.Input.PointerUp(1, at);
        Frame();
    }

    /// <summary>The first shown object with that name (or that path of names) in the loaded scene, or among the objects kept across loads.</summary>
    public SceneObject? FindShown(string path)
    {
        var names = path.Split('/');
        foreach (var o in World.ActiveScene.AllObjects().Concat(World.PersistentScene.AllObjects()))
        {
            if (o.Name != names[0] || !o.ActiveInHierarchy) continue;
            var found = o;
            for (var i = 1; i < names.Length && found != null; i++) found = found.FindDescendant(names[i]);
            if (found is { ActiveInHierarchy: true }) return found;
        }
        return null;
    }

    public bool IsShown(string path) => FindShown(path) != null;

    /// <summary>Opens the main page's options panel and waits until its buttons have popped in.</summary>
    public void OpenOptions()
    {
        Click(SettingsMenu.SettingsButtonName);
        Run(OptionsPopSeconds);
    }

    /// <summary>Longer than the options panel takes to slide in and pop its last button.</summary>
    public const float OptionsPopSeconds = 1.2f;

    public int Played(string clip) => Audio.Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == clip);

    /// <summary>Sets the experience and the level the menu shows from it.</summary>
    public void SetExperience(int exp)
    {
        Game.exp = exp;
        using var scope = World.MakeCurrent();
        Menu.levelCalc();
    }

    private void BuildMatch(GameWorld world)
    {
        var gm = world.FindAll<GameManager>().Single();
        MatchHud.Build(world, world.CreateObject("inGameManag").AddComponent<inGameManag>(), loneHuman: false);
        var stored = new Preferences(world.Storage.Folder.PathOf(GameStorage.PreferencesFileName), world.Log);
        var save = new SaveFile(world.Storage.Folder.PathOf(GameStorage.SaveFileName), world.Log);
        MatchStarts.Add(new MatchStart(gm.Mode, (int[])gm.TypePl.Clone(), (int[])gm.TeamPl.Clone(), gm.map, gm.HealthBar,
            stored.GetInt(StoredKeys.Mode, int.MinValue), stored.GetString(StoredKeys.Color[0], "(none)"),
            save.GetIntArray(StoredKeys.TypePl, Array.Empty<int>())));
    }
}
