using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>How the game starts: its scenes are registered and the main menu is loaded.</summary>
public static class GameStart
{
    public static void Start(GameWorld world)
    {
        MenuScene.Register(world);
        MatchScene.Register(world);
        MatchHomeButton.Install(world);
        world.Scenes.LoadScene(MenuScene.BuildIndex);
    }
}
