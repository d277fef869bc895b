using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Services;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Builds the online match into the world's current scene, the same on both peers: the game's layers, the fighter
/// and weapon templates registered for the session, the connection object, the sound, and the scene-placed
/// <see cref="NetworkGameManager"/> with the player settings, the pause shared by both peers and the advert pacing (which
/// mutes the sound while an advert shows, and may pause the match), which then sets up what it was given.
/// </summary>
public static class OnlineMatch
{
    public const string ManagerName = "NetworkGameManager";

    public static NetworkGameManager Build(GameWorld world, OnlineMatchSetup setup)
    {
        PhysicsLayers.Apply(world.Physics);
        var fighter = NetworkPlayerTemplate.Build(world.Graphics.Sprites);
        if (fighter != null) world.Net.RegisterTemplate(NetworkPlayerTemplate.Key, fighter);
        foreach (var weapon in setup.Weapons) world.Net.RegisterTemplate(weapon.Key, weapon.Prefab);
        WeaponObjectPool.Build(world, setup.Weapons);

        ConnectionManager? connection = null;
        if (setup.Connection is { } settings) connection = ConnectionObject.Build(world, settings);
        else world.Log.Error($"The online match meets nobody: {ConnectionSettings.FileName} did not load.");
        var audio = NetworkAudioTemplate.Build(world, OnlineAudioTuning.Shipped);

        var root = new SceneObject(ManagerName);
        root.AddComponent(new NetworkObject { ScenePlacedId = NetworkGameManager.ScenePlacedId });
        var playerSettings = root.AddComponent<NetworkPlayerSettings>();
        var adverts = root.AddComponent<NetworkAdsManager>();
        adverts.SetMuted = muted =>
        {
            if (muted) audio?.Mute();
            else audio?.Unmute();
        };
        var manager = root.AddComponent<NetworkGameManager>();
        // After the manager, so the manager's calls keep the first place on the object.
        var pause = root.AddComponent<NetworkPauseManager>();
        adverts.PauseMatch = () => pause.PauseGame(false);
        manager.Connection = setup.Mode;
        manager.playerPrefab = fighter;
        if (NetworkPlayerTuning.Shipped is { } tuning) (manager.JumpTime, manager.JumpForce) = (tuning.JumpTime, tuning.JumpForce);
        manager.ConnectionManager = connection;
        manager.AudioManager = audio;
        manager.UiManager = setup.Screens;
        manager.ArenaManager = setup.Arenas;
        manager.CameraManager = setup.Camera;
        manager.AdsManager = adverts;
        manager.PauseManager = pause;
        manager.PlayerSettings = playerSettings;
        world.Adopt(root);
        playerSettings.SetTables(setup.Weapons, setup.Skins);
        return manager;
    }
}
