using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// A new player's first match is the tutorial: one player with the sword on the tutorial ground, before the
/// main menu. It counts as done once it is finished or the menu has been reached.
/// </summary>
public static class TutorialStart
{
    /// <summary>The weapon of the tutorial: its last step is the sword's dash.</summary>
    public const string WeaponName = "sword";

    public static bool IsDone(GameWorld world) => world.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) != 0;

    /// <summary>The running match is the tutorial: the game state says so and the player has not been through it.</summary>
    public static bool IsTutorialMatch(GameWorld world) => world.Singletons.Get<GameManager>() is { TutCall: true } && !IsDone(world);

    /// <summary>
    /// Sets the game state up for the tutorial and loads the match; false, with nothing changed, once the
    /// tutorial is done or when the game has no match scene.
    /// </summary>
    public static bool TryBegin(GameWorld world)
    {
        if (IsDone(world) || world.Scenes.Registry.Find(GameBegin.MatchSceneIndex) == null) return false;
        var gm = world.Singletons.Get<GameManager>() ?? world.CreateObject(MenuScene.GameStateName).AddComponent<GameManager>();
        gm.Mode = GameModes.OnePlayer;
        // The computer of slot 2 sits the tutorial out.
        gm.TypePl = [SlotTypes.Human, SlotTypes.ComputerEasy, SlotTypes.Absent, SlotTypes.Absent];
        gm.TeamPl = [0, 1, 2, 3];
        gm.Survival = false;
        gm.map = MapTemplates.DefaultMap;
        gm.HealthBar = true;
        if (WeaponTable.Classic.Find(WeaponName) is { } sword) gm.weaponB = sword.Number + 1;
        gm.TutCall = true;
        world.Log.Info("The first match is the tutorial.");
        world.Scenes.LoadSceneAsync(GameBegin.MatchSceneIndex);
        return true;
    }
}
