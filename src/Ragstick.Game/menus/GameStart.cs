using Ragstick.Engine;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>How the game starts: its pictures and sounds are installed, its scenes registered and the main menu loaded.</summary>
public static class GameStart
{
    public static void Start(GameWorld world)
    {
        GameContent.Install(world);
        MenuScene.Register(world);
        MatchScene.Register(world);
        world.Scenes.LoadScene(MenuScene.BuildIndex);
    }
}
