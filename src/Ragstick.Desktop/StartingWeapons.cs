using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Desktop;

/// <summary>
/// Gives the player slots the weapons of <c>--weapons</c> as if they had been chosen in the menu: once, as
/// soon as a loaded scene holds the game state and before any of that scene's components start. The menu
/// then shows them under its previews, and its launch keeps and stores them like any other choice.
/// </summary>
public static class StartingWeapons
{
    /// <summary><paramref name="choices"/> are menu choices (weapon number + 1), one per slot from the first.</summary>
    public static void Install(GameWorld world, IReadOnlyList<int> choices)
    {
        void OnSceneLoaded(Scene scene)
        {
            if (world.Singletons.Get<GameManager>() is not { } gm) return;
            world.Scenes.SceneLoaded -= OnSceneLoaded;
            Apply(gm, choices);
            world.Log.Info($"Weapons from the command line: {string.Join(", ", choices.Select(Label))}.");
        }
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    private static void Apply(GameManager gm, IReadOnlyList<int> choices)
    {
        for (var slot = 0; slot < choices.Count; slot++)
        {
            switch (slot)
            {
                case 0: gm.weaponB = choices[slot]; break;
                case 1: gm.weaponR = choices[slot]; break;
                case 2: gm.weaponG = choices[slot]; break;
                case 3: gm.weaponP = choices[slot]; break;
            }
        }
    }

    private static string Label(int choice) => WeaponTable.Classic.Entries[choice - 1].Label;
}
