using Ragstick.Engine;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;

namespace Ragstick.Desktop;

/// <summary>
/// The <c>--map-shots</c> run: the match scene on every built-in map in turn, two players' fighters on each, and a
/// screenshot <c>map-&lt;n&gt;.png</c> of each map a few frames after it is in the scene; then the run ends.
/// </summary>
public sealed class MapShots(string folder)
{
    /// <summary>Frames drawn with the map in the scene before its picture is taken.</summary>
    public const int SettleFrames = 3;

    private GameManager? manager;
    private int map = -1;
    private int settled;

    public bool IsDone => map >= MapDraw.BuiltInMapCount;

    /// <summary>The screenshot file of map <paramref name="map"/>.</summary>
    public static string FileOf(string folder, int map) => Path.Combine(folder, $"map-{map}.png");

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
    }

    /// <summary>Called once a frame is drawn: the file to save that frame in when its map has settled, else null.</summary>
    public string? AfterFrame(GameWorld world)
    {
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
        if (!IsDone && manager != null)
        {
            manager.map = map;
            world.Scenes.LoadScene(GameBegin.MatchSceneIndex);
        }
        return shot;
    }
}
