using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>How the game starts: its pictures and sounds are installed, its scenes registered and the splash screen loaded, which leads to the main menu.</summary>
public static class GameStart
{
    public static void Start(GameWorld world)
    {
        GameContent.Install(world);
        StartupServices.Start(world);
        SplashScene.Register(world);
        MenuScene.Register(world);
        MatchScene.Register(world);
        ArenaMode.Register(world);
        EditorScene.Register(world);
        OnlineScene.Register(world);
        world.Scenes.LoadScene(SplashScene.BuildIndex);
    }
}
