using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>The page shown now.</summary>
    public MenuPage CurrentPage { get; private set; } = MenuPage.Main;

    /// <summary>
    /// The one place that decides which page shows and which of the page widgets it shows for
    /// <paramref name="mode"/>; the page operations call it instead of switching widgets themselves.
    /// </summary>
    private void ShowPage(MenuPage page, int mode)
    {
        CurrentPage = page;
        var main = page == MenuPage.Main;
        var setup = page == MenuPage.ModeSetup;
        var settings = page == MenuPage.MatchSettings;
        var boss = mode == GameModes.BossFight;
        var twoPages = mode is GameModes.ThreePlayers or GameModes.FourPlayers;

        ShowAll(MainPage, main);
        Show(OptionPannel, main);
        if (Background.Length > 2)
        {
            Background[0].SetActive(main);
            Background[1].SetActive(main);
            Background[2].SetActive(!main);
        }

        Show(home, setup);
        Show(Parameter, setup);
        Show(TeamOptionGauche, setup && twoPages);
        Show(TeamOptionDroite, setup && twoPages);
        foreach (var d in Dropdowns) d.SetActive(setup);
        Show(MapModeSelection, setup);
        Show(MapModeSelection_2, setup && !boss);
        Show(tourBtn, setup && boss);
        Show(LeftUserButton, setup && mode is GameModes.OnePlayer or GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight);
        // Mini-games, battle modes and the boss fight hand out their own weapons.
        var ownWeapons = setup && mode is not (GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight);
        Show(Weapon1Button, ownWeapons);
        Show(Weapon2Button, ownWeapons);
        Show(SwitckStick, setup && twoPages);

        Show(ReturnPar, settings);
        Show(ParamPanel, settings);
        if (!setup)
        {
            Show(PLayer1Selection, false);
            Show(PLayer2Selection, false);
            foreach (var icon in new[] { Skin1Button, Color1Button, Part1Button, Skin2Button, Color2Button, Part2Button })
                Show(icon, false);
        }
        if (textsNone.Length > 2)
        {
            textsNone[0].Owner.SetActive(!settings);
            textsNone[2].Owner.SetActive(!settings);
        }
        SetSelectionIcons(!main);
    }
}
