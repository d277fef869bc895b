using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The online mode's place in the game: its scene (the match manager with its connection object, sound and
/// screens) and, kept across scene loads, the scene manager with the choice of LAN or local play. Without the data
/// the online mode needs it is not offered, and the main menu's online button says so.
/// </summary>
public static class OnlineScene
{
    public const string Name = "MultiplayerArena";
    public const int BuildIndex = 40;

    public static void Register(GameWorld world)
    {
        if (OnlineSetup.Of(world) is not { } setup)
        {
            world.Log.Error("The online mode is not offered: a data file it needs is damaged (see above).");
            return;
        }
        if (world.Scenes.Registry.Find(Name) == null) world.Scenes.Registry.Register(Name, BuildIndex, Build);
        if (NetworkSceneManager.Instance == null) SceneManagerTemplate.Build(world, setup.Screens);
    }

    public static void Build(GameWorld world)
    {
        if (OnlineSetup.Of(world) is not { } setup)
        {
            world.Log.Error("The online scene cannot be built: a data file it needs is damaged (see above).");
            return;
        }
        var screens = OnlineScreensTemplate.Build(world, setup.Screens, setup.Settings.ServerNameLimit);
        screens.inGameUI = OnlineMatchDisplay.Build(world, OnlineDisplayTuning.Shipped)?.InGame;
        OnlineMatch.Build(world, new OnlineMatchSetup(setup.Connection)
        {
            Connection = setup.Settings,
            Screens = screens,
            Weapons = OnlineWeaponKits.Definitions(world.Graphics.Sprites),
        });
    }
}
