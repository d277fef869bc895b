using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>What the selection panels ask of the set-up page: to make room for a panel and to come back after it.</summary>
public sealed partial class MenuManager
{
    /// <summary>The tabs of the set-up blocks, which open the selection panels.</summary>
    public SelectionTabs? panelTabs;

    /// <summary>A side's panel opens in place of its set-up block: the block, its tabs, its type list and the page's buttons go.</summary>
    public void HideForPanel(bool right)
    {
        Show(right ? Setup.PLayer2Selection : Setup.PLayer1Selection, false);
        if (right) ActivateIconsDroite(false);
        else ActivateIconsGauche(false);
        if (Setup.Dropdowns.Length > 1) Setup.Dropdowns[right ? 1 : 0].SetActive(false);
        Show(Setup.home, false);
        Show(Setup.Parameter, false);
        Show(Setup.MapModeSelection, false);
        Show(Setup.MapModeSelection_2, false);
        Show(Setup.tourBtn, false);
    }

    /// <summary>A side's set-up block, its tabs and its type list come back.</summary>
    public void ShowSetupSide(bool right)
    {
        Show(right ? Setup.PLayer2Selection : Setup.PLayer1Selection, true);
        if (right) ActivateIconsDroite(true);
        else ActivateIconsGauche(true);
        // Mini-games, battle modes and the boss fight hand out their own weapons.
        if (Gmanaj?.Mode is GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight) Show(right ? Setup.Weapon2Button : Setup.Weapon1Button, false);
        if (Setup.Dropdowns.Length > 1) Setup.Dropdowns[right ? 1 : 0].SetActive(true);
    }

    /// <summary>With no panel open, the page's buttons come back.</summary>
    public void ShowSetupButtons()
    {
        Show(Setup.home, true);
        Show(Setup.Parameter, true);
        Show(Setup.MapModeSelection, true);
        var boss = Gmanaj?.Mode == GameModes.BossFight;
        Show(Setup.tourBtn, boss);
        Show(Setup.MapModeSelection_2, !boss);
    }

}
