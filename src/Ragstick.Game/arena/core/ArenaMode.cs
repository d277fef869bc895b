using Ragstick.Engine;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Arena.Core;

/// <summary>The arena mode's place in the game: its content and scenes registered at start, and its entry from the classic menu.</summary>
public static class ArenaMode
{
    public static void Register(GameWorld world)
    {
        ArenaContent.Install(world);
        ArenaMenuScene.Register(world);
        ArenaMatchScene.Register(world);
    }

    /// <summary>Leaves the classic menu for the arena's menu scene.</summary>
    public static void Enter(GameWorld world) => world.Scenes.LoadScene(ArenaMenuScene.Name);
}
