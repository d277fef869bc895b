using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// How the game starts: its pictures and sounds are installed, its services started, its scenes registered and the
/// splash screen loaded, which leads to the main menu. A window shows the splash first (<see cref="OpenSplash"/>) and
/// does the rest (<see cref="Finish"/>) once that frame is drawn: the splash needs none of it, and the rest is most of
/// the start's time.
/// </summary>
public static class GameStart
{
    /// <summary>All of the start at once, the splash loading in the next frame.</summary>
    public static void Start(GameWorld world)
    {
        Finish(world);
        OpenSplash(world);
    }

    /// <summary>The splash alone, loaded in the next frame; <see cref="Finish"/> must follow before the splash ends (<see cref="TestSplash.LoadingTime"/>).</summary>
    public static void OpenSplash(GameWorld world)
    {
        SplashScene.Register(world);
        world.Scenes.LoadScene(SplashScene.BuildIndex);
    }

    /// <summary>What the start does besides the splash: the content installed, the services started and every other scene registered.</summary>
    public static void Finish(GameWorld world)
    {
        GameContent.Install(world);
        StartupServices.Start(world);
        MenuScene.Register(world);
        MatchScene.Register(world);
        ArenaMode.Register(world);
        EditorScene.Register(world);
        OnlineScene.Register(world);
    }
}
