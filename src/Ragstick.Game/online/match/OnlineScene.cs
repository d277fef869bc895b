using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;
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

    /// <summary>The camera stands in front of the scene.</summary>
    public const float CameraDepth = -10f;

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
        var display = OnlineMatchDisplay.Build(world, OnlineDisplayTuning.Shipped);
        screens.inGameUI = display?.InGame;
        screens.nextRoundUI = display?.NextRound;
        (screens.pausePopup, screens.resumeButton, screens.leaveButton) = (display?.PausePopup, display?.ResumeButton, display?.LeaveButton);
        screens.disconnectPopup = display?.DisconnectPopup;
        (screens.leftJoystick, screens.rightJoystick) = (display?.LeftJoystick, display?.RightJoystick);
        screens.TeamColors = PlayerSettingsTuning.Shipped?.TeamColors ?? [];
        var arenas = NetworkArenaTemplate.Build(world, ArenaSceneTuning.Shipped, ArenaDefinitionsList.Shipped, setup.Screens.Settings.RandomArenaText);
        OnlineMatch.Build(world, new OnlineMatchSetup(setup.Connection)
        {
            Connection = setup.Settings,
            Screens = screens,
            Arenas = arenas,
            Camera = BuildCamera(world),
            Weapons = OnlineWeaponKits.Definitions(world.Graphics.Sprites),
            Skins = NetworkSkinTemplate.Build(world, setup.Screens.Settings.SkinPictures),
        });
    }

    /// <summary>The scene's main camera, with the follow of the round's fighters and the win camera (off until a round ends).</summary>
    private static NetworkCameraManager BuildCamera(GameWorld world)
    {
        var o = world.CreateObject("MainCamera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.Position = new System.Numerics.Vector3(0f, 0f, CameraDepth);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = NetworkCameraManager.StartSize;
        var win = o.AddComponent(new NetworkWinCamera { Cam = camera });
        win.Enabled = false;
        return o.AddComponent(new NetworkCameraManager { Cam = camera, WinCameraBehaviour = win });
    }
}
