using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The selection component of the set-up screen: which kind of grid each side's panel offers and which
/// players colour their whole body at once. The grids, purchases and the weapon and skin pictures on the
/// preview stickmen come with the selection screens; the menu already calls the rebuilds where a page
/// or a mode changes the players shown.
/// </summary>
public sealed class MenuSelect : Component
{
    public const int ColoursPanel = 0;
    public const int WeaponsPanel = 1;
    public const int SkinsPanel = 2;

    public MenuManager? menuManag;

    /// <summary>What the right (<see cref="SelectionType"/>) and the left panel offer.</summary>
    public int SelectionType, SelectionType1;

    /// <summary>Whole-body colour mode of players 4 to 1: a chosen colour applies to every body part.</summary>
    public bool COLOR_ALL_4, COLOR_ALL_3, COLOR_ALL_2, COLOR_ALL_1;

    /// <summary>Reaching the menu ends the first game's tutorial: from now on computer fighters take part.</summary>
    protected override void OnStart()
    {
        World.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        World.Storage.Preferences.Save();
    }

    // Rebuilds of the weapon and skin pictures of players 1 (blue) to 4 (purple) from their stored choice.
    public void InstanteWeaponBlue() { }
    public void InstanteWeaponRed() { }
    public void InstanteWeaponGreen() { }
    public void InstanteWeaponPurple() { }
    public void InstanteSkinBlue() { }
    public void InstanteSkinRed() { }
    public void InstanteSkinGreen() { }
    public void InstanteSkinPurple() { }
}
