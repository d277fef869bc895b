using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Online.Match;

namespace Ragstick.Desktop;

/// <summary>
/// The <c>--map-shots</c> run: the match scene on every built-in map in turn, two players' fighters on each, and a
/// screenshot <c>map-&lt;n&gt;.png</c> of each map a few frames after it is in the scene; then every online arena in
/// turn, loaded by the online arena manager under the online match's camera (<c>online-arena-&lt;n&gt;.png</c>);
/// then the run ends.
/// </summary>
public sealed class MapShots(string folder)
{
    /// <summary>Frames drawn with the map in the scene before its picture is taken.</summary>
    public const int SettleFrames = 3;

    /// <summary>The scene the online arenas are shot in: the arena manager and a camera where the online match has it.</summary>
    public const string ArenaSceneName = "OnlineArenaShots";
    public const int ArenaSceneIndex = 90;

    private GameManager? manager;
    private NetworkArenaManager? arenas;
    private int map = -1;
    private int settled;

    private static int ArenaCount => ArenaDefinitionsList.Shipped?.Arenas.Length ?? 0;

    public bool IsDone => map >= MapDraw.BuiltInMapCount + ArenaCount;

    /// <summary>The screenshot file of map <paramref name="map"/>.</summary>
    public static string FileOf(string folder, int map) => Path.Combine(folder, $"map-{map}.png");

    /// <summary>The screenshot file of online arena <paramref name="arena"/>.</summary>
    public static string ArenaFileOf(string folder, int arena) => Path.Combine(folder, $"online-arena-{arena}.png");

    /// <summary>Installs the game's content and the match scene and makes the game state the matches read.</summary>
    public void Start(GameWorld world)
    {
        GameContent.Install(world);
        MatchScene.Register(world);
        manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.Mode = GameModes.TwoPlayers;
        manager.HealthBar = true;
        manager.TypePl = [SlotTypes.Human, SlotTypes.Human, SlotTypes.Absent, SlotTypes.Absent];
        manager.TeamPl = [0, 1, 2, 3];
        world.Scenes.Registry.Register(ArenaSceneName, ArenaSceneIndex, BuildArenaScene);
    }

    private void BuildArenaScene(GameWorld world)
    {
        var o = world.CreateObject("MainCamera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.Position = new System.Numerics.Vector3(0f, 0f, OnlineScene.CameraDepth);
        o.AddComponent<Camera>().OrthographicSize = NetworkCameraManager.StartSize;
        arenas = NetworkArenaTemplate.Build(world, ArenaSceneTuning.Shipped, ArenaDefinitionsList.Shipped, "");
        arenas?.Init();
    }

    /// <summary>Called once a frame is drawn: the file to save that frame in when its map has settled, else null.</summary>
    public string? AfterFrame(GameWorld world)
    {
        if (map >= MapDraw.BuiltInMapCount) return AfterArenaFrame(world);
        if (map >= 0)
        {
            if (world.FindFirst<GameBegin>() is not { mapReady: true } begin || begin.RandomMap != map) return null;
            // The opening flash and the black cover would wash the picture out; the map is what is shown.
            if (settled == 0) world.Find(MatchHud.CoversName)?.SetActive(false);
            if (++settled < SettleFrames) return null;
        }
        var shot = map >= 0 ? FileOf(folder, map) : null;
        map++;
        settled = 0;
        if (map == MapDraw.BuiltInMapCount) world.Scenes.LoadScene(ArenaSceneIndex);
        else if (!IsDone && manager != null)
        {
            manager.map = map;
            world.Scenes.LoadScene(GameBegin.MatchSceneIndex);
        }
        return shot;
    }

    // No session runs here, so nothing is spawned: what the host would spawn for the arena is shown in its place, as
    // copies under the arena that go with it (their replicated parts stay idle without a session).
    private static void ShowSpawned(GameWorld world, IArenaController? arena)
    {
        if (arena is not SpawnableEnvironmentArenaController spawnable) return;
        var at = spawnable.SingleplayerEnvironment?.Transform.Position ?? spawnable.Transform.Position;
        if (spawnable.MultiplayerEnvironment is { } environment) world.Instantiate(environment, at, 0f, arena.Root);
        if (spawnable is not SpawnableDeathZoneArenaController zones) return;
        var places = zones.DeathZonesSinglePlayer ?? [];
        for (var i = 0; i < zones.DeathZonePrefabs.Length && i < places.Count; i++)
            world.Instantiate(zones.DeathZonePrefabs[i], places[i].Transform.Position, 0f, arena.Root);
    }

    // Each arena is loaded as the online match loads it on a peer, and shot once it has been drawn a few times.
    private string? AfterArenaFrame(GameWorld world)
    {
        var arena = map - MapDraw.BuiltInMapCount;
        if (arenas == null || world.ActiveScene.Name != ArenaSceneName) return null;
        if (arenas.CurrentMapIndex != arena)
        {
            arenas.LoadMap(arena);
            ShowSpawned(world, arenas.CurrentArena);
            settled = 0;
            return null;
        }
        if (++settled < SettleFrames) return null;
        map++;
        return ArenaFileOf(folder, arena);
    }
}
