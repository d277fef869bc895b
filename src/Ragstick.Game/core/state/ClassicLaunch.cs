using Ragstick.Engine;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Core.State;

/// <summary>
/// How the game starts until the menu exists: the global state is created, and a two-player classic
/// match on the default map is loaded straight away.
/// </summary>
public static class ClassicLaunch
{
    public const string GameStateName = "GameManager";

    public static void Start(GameWorld world)
    {
        MatchScene.Register(world);
        var gm = world.Singletons.Get<GameManager>() ?? world.CreateObject(GameStateName).AddComponent<GameManager>();
        gm.Mode = 2;
        gm.TypePl = new[] { 0, 0, -1, -1 };
        gm.TeamPl = new[] { 0, 1, 2, 3 };
        gm.map = MapTemplates.DefaultMap;
        gm.Survival = false;
        gm.HealthBar = true;
        world.Scenes.LoadScene(GameBegin.MatchSceneIndex);
    }
}
