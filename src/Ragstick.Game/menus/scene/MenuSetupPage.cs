using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// The set-up page of a mode: the back and settings buttons, the map strip, the two sides and the middle
/// column (page switch, joystick side, health bars, Go). It owns these widgets and decides which of them show,
/// and runs the player set-up: page 0 shows players 1 and 2, page 1 players 3 and 4, each side with a type
/// list, team buttons and a set-up block. Types, teams, weapons and skins go into the game state at once; the
/// joystick side and the health bars stay in the menu until launch.
/// </summary>
public sealed class MenuSetupPage : MenuPart
{
    public const string ScreenName = "SetupScreen";
    public const string GoName = "GoButton";
    public const string HomeName = "HomeButton";
    public const string MapPreviousName = "MapPrevious";
    public const string MapNextName = "MapNext";
    public const string PoolToggleName = "RandomPoolToggle";
    public const string AdvertName = "SetupAdvertButton";

    /// <summary>Seconds after a weapon is stored, when the previews show the stored weapons.</summary>
    public const float WeaponFollowDelay = 0.03f;

    /// <summary>The button on the lock of a mini-game or battle mode that buys it.</summary>
    public const string BuyGameName = "BuyGameButton";


    /// <summary>The page's background and the screen that holds its widgets.</summary>
    public SceneObject? Background, Screen;

    // The back and settings buttons.
    public SceneObject? home, Parameter;

    /// <summary>The advert for coins offered while a selection panel is open; every set-up change hides it.</summary>
    public SceneObject? adButton;

    public MapStrip Strip { get; } = new();

    /// <summary>The two sides, <see cref="SetupSide.Left"/> and <see cref="SetupSide.Right"/>.</summary>
    public SetupSide[] Sides = [new(), new()];

    // The middle: page switch with its indicator (entry 0 shown on page 0, entry 1 on page 1), joystick side
    // (entry 0 shown when steering on the right, 1 on the left), health bars and the start control.
    public SceneObject? Middle, SwitckStick, LeftUserButton, CoeurBouton, CoeurActive, CoeurDesactive, boutonGo;
    public SceneObject[] IconSwitch = Array.Empty<SceneObject>();
    public SceneObject[] LeftUserAffichage = Array.Empty<SceneObject>();

    /// <summary>The side that shows a player slot.</summary>
    public SetupSide SideOf(int slot) => Sides[SetupSide.Of(slot)];

    /// <summary>
    /// The one place that decides which of the page's widgets show: all of them hide outside the set-up,
    /// the mode decides the rest, and behind the match settings only the screen and the sides' names stay.
    /// </summary>
    public void Show(MenuPage page, int mode)
    {
        var setup = page == MenuPage.ModeSetup;
        var settings = page == MenuPage.MatchSettings;
        var twoPages = mode is GameModes.ThreePlayers or GameModes.FourPlayers;

        Background?.SetActive(page != MenuPage.Main);
        home?.SetActive(setup);
        Parameter?.SetActive(setup);
        adButton?.SetActive(false);
        Strip.Show(setup, mode == GameModes.BossFight);
        LeftUserButton?.SetActive(setup && mode is GameModes.OnePlayer or GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight);
        SwitckStick?.SetActive(setup && twoPages);
        foreach (var side in Sides)
        {
            side.TeamOption?.SetActive(setup && twoPages);
            side.ShowTypeList(setup);
            side.WeaponButton?.SetActive(setup && !HandsOutWeapons(mode));
            if (!setup) side.HideLooks();
            side.ShowNoneCaption(!settings);
        }
        // The match settings cover the middle of the page.
        Middle?.SetActive(!settings);
        Screen?.SetActive(page != MenuPage.Main);
    }

    /// <summary>Mini-games, battle modes and the boss fight hand out their own weapons.</summary>
    private static bool HandsOutWeapons(int mode) => mode is GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight;

    /// <summary>The page indicator of the two set-up pages (0: players 1 and 2, 1: players 3 and 4).</summary>
    public void ShowPageIndicator(int page)
    {
        for (var i = 0; i < IconSwitch.Length; i++) IconSwitch[i].SetActive(page == i);
    }

    /// <summary>The joystick side's caption: left or right.</summary>
    public void ShowJoystickSide(bool left)
    {
        if (LeftUserAffichage.Length > 0) LeftUserAffichage[0].SetActive(!left);
        if (LeftUserAffichage.Length > 1) LeftUserAffichage[1].SetActive(left);
    }

    /// <summary>Both type lists get these entries; their listeners stay.</summary>
    public void FillTypeLists(List<string> options)
    {
        foreach (var side in Sides)
        {
            if (side.TypeList is not { } list) continue;
            list.ClearOptions();
            list.AddOptions(options);
        }
    }

    /// <summary>The health-bar button shows the choice; survival always shows health bars and offers no choice.</summary>
    public void ShowHealthBars(bool on, bool survival)
    {
        CoeurActive?.SetActive(on);
        CoeurDesactive?.SetActive(!on);
        if (survival) CoeurBouton?.SetActive(false);
    }

    // ---- the player set-up --------------------------------------------------------------------

    /// <summary>Builds page 0 (players 1 and 2) or page 1 (players 3 and 4) from the stored set-up.</summary>
    public void ShowPlayers(int page)
    {
        var menu = Menu;
        var gm = menu.Gmanaj!;
        FillTypeLists(page == 0 ? menu.playerOption : menu.cpuOption);
        foreach (var side in Sides)
        {
            side.ShowIcons(false);
            side.ShowBlock(false);
        }
        // Outside the three- and four-player lists the second page's lists hold computers only.
        var computersOnly = page == 1 && (!gm.GameMode3_4PLayerActive || FirebaseManager.instance is { Direct4Player: true });
        for (var i = 0; i < Sides.Length; i++)
        {
            var type = gm.TypePl[2 * page + i];
            if (Sides[i].TypeList is { } list) list.Value = computersOnly ? ComputerEntry(type) : type + 1;
        }
        for (var i = 0; i < Sides.Length; i++) menu.selectObject?.RebuildSkin(2 * page + i);
        for (var i = 0; i < Sides.Length; i++) menu.selectObject?.RebuildWeapon(2 * page + i);
        for (var i = 0; i < Sides.Length; i++) ShowSide(gm, 2 * page + i);
        var threePlayers = gm.Mode == GameModes.ThreePlayers;
        Sides[SetupSide.Right].ShowTypeList(!(threePlayers && page == 1));
        if (threePlayers) Sides[SetupSide.Right].ShowNoneCaption(page == 0);
    }

    /// <summary>A side from the stored set-up of the slot it shows: outline, whole-body marks, captions and team.</summary>
    private void ShowSide(GameManager gm, int slot)
    {
        var side = SideOf(slot);
        Menu.Previews.Outlined(slot);
        Menu.Previews.SetAllColour(slot);
        SetNoneCaptions(slot, gm.TypePl[slot]);
        if (side.Caption != null) side.Caption.Text = MenuTexts.PlayerCaptions[slot];
        side.Tint(gm.TeamPl[slot]);
        SetTeam(SetupSide.Of(slot), gm.TeamPl[slot]);
    }

    /// <summary>The computers-only list has no human entry: absent and human are its first entry, a computer level its own.</summary>
    private static int ComputerEntry(int type) => type < 1 ? type + 1 : type;

    /// <summary>
    /// A side's type list changed: that side's player on the page shown takes the type, the caption and team
    /// buttons follow, and the side's set-up block shows while the player is present.
    /// </summary>
    public void OnPlayerTypeChanged(UiDropdown list, int sideIndex)
    {
        var menu = Menu;
        menu.Disarm();
        if (menu.Gmanaj is not { } gm) return;
        var v = list.Value;
        if (menu.Page is not (0 or 1)) return;
        var side = Sides[sideIndex];
        var slot = 2 * menu.Page + sideIndex;

        // Entry n is type n - 1, except on page 1 outside the three- and four-player lists: there entry 0 is
        // absent and entry n is computer level n.
        var listedAsAll = menu.Page == 0 || gm.GameMode3_4PLayerActive;
        if (listedAsAll) gm.TypePl[slot] = v - 1;
        side.Tint(gm.TeamPl[slot]);
        SetTeam(sideIndex, gm.TeamPl[slot]);
        if (!listedAsAll) gm.TypePl[slot] = v == 0 ? SlotTypes.Absent : v;
        SetNoneCaptions(slot, gm.TypePl[slot]);
        var right = sideIndex == SetupSide.Right;
        if (menu.Page == 0 && !UpdateJoystickSideButton(gm) && right) SlideTabsIn(side);

        var present = v - 1 >= 0;
        side.ShowIcons(present);
        side.ShowBlock(present);
        if (!present)
        {
            SetNoneCaptions(slot, SlotTypes.Absent);
            // One player fewer may end a team match: the other preview follows.
            menu.Previews.InitImages();
            return;
        }
        if (right) SlideTabsIn(side);
        RefreshSide(gm, slot);
    }

    /// <summary>The joystick-side button is offered when exactly one of players 1 and 2 is human; true when shown.</summary>
    private bool UpdateJoystickSideButton(GameManager gm)
    {
        var oneHuman = (gm.TypePl[0] == SlotTypes.Human) != (gm.TypePl[1] == SlotTypes.Human);
        LeftUserButton?.SetActive(oneHuman);
        if (oneHuman) ShowJoystickSide(Menu.LeftUser);
        return oneHuman;
    }

    /// <summary>A present player's weapon, skin and colours shown again from what is stored.</summary>
    private void RefreshSide(GameManager gm, int slot)
    {
        var menu = Menu;
        SetWeapon(slot, PlayerSlots.Weapon(gm, slot));
        if (menu.selectObject != null) menu.selectObject.WholeBody[slot] = true;
        menu.Previews.SetAllColour(slot);
        menu.ini = true;
        menu.Previews.InitImages();
        menu.ini = false;
        menu.Previews.SetAllColour(slot);
    }

    /// <summary>A side's tabs slide in, one after another.</summary>
    public void SlideTabsIn(SetupSide side, int count = 4, float firstDuration = MenuLayout.TabSlide)
    {
        for (var i = 0; i < side.Tabs.Length && i < count; i++)
            World.Tweens.MoveLocalX(side.Tabs[i], 0f, i == 0 ? firstDuration : MenuLayout.TabSlide).SetDelay(MenuLayout.TabSlideDelays[i]).SetEase(Ease.OutBack);
    }

    /// <summary>A side's captions: the none-caption of the slot's player while absent, blank while present.</summary>
    private void SetNoneCaptions(int slot, int type) =>
        SideOf(slot).SetNoneCaptions(type == SlotTypes.Absent ? MenuTexts.NoneCaptions[slot] : MenuTexts.Blank);

    /// <summary>Chooses the team of a side's player on the page shown.</summary>
    public void SetTeam(int sideIndex, int team)
    {
        var side = Sides[sideIndex];
        side.MarkTeam(team);
        var menu = Menu;
        if (menu.Gmanaj is not { } gm || menu.Page is not (0 or 1)) return;
        var slot = 2 * menu.Page + sideIndex;
        var changed = gm.TeamPl[slot] != team;
        gm.TeamPl[slot] = team;
        side.Tint(team);
        // Whether the match is played in team colours may have changed with it: the previews show what the match will.
        if (changed) menu.Previews.InitImages();
    }

    /// <summary>
    /// Stores a player's weapon (0 a random weapon, n weapon n - 1 of the table) and names it under the preview;
    /// a moment later the previews show the stored weapons, whoever stored them.
    /// </summary>
    public void SetWeapon(int slot, int weapon)
    {
        HideAdvert();
        var label = weapon == WeaponTable.RandomMenuChoice ? MenuTexts.RandomWeapon
            : WeaponTable.Classic.IsValid(weapon - 1) ? WeaponTable.Classic.Entries[weapon - 1].Label
            : MenuTexts.UnknownWeapon;
        if (slot is < 0 or >= PlayerSlots.Count) return;
        SideOf(slot).NameWeapon(label, SelectionPreviews.Shipped?.WeaponLabel.Of(weapon));
        if (Menu.Gmanaj is { } gm) PlayerSlots.Weapon(gm, slot) = weapon;
        // The panels' choice is the stored weapon, whoever stored it.
        if (Menu.selectObject is { } select) select.WeaponChoices[slot] = weapon;
        CancelScheduled(ShowStoredWeapons);
        Schedule(ShowStoredWeapons, WeaponFollowDelay);
    }

    /// <summary>Both previews hold the stored weapons of the players the page shows.</summary>
    private void ShowStoredWeapons()
    {
        if (Menu.selectObject is not { } select || Menu.Page is not (0 or 1)) return;
        select.RebuildWeapon(2 * Menu.Page + SetupSide.Left);
        select.RebuildWeapon(2 * Menu.Page + SetupSide.Right);
    }

    public void HideAdvert() => adButton?.SetActive(false);

    // ---- room for the selection panels --------------------------------------------------------

    /// <summary>A side's panel opens in place of its set-up block: the block, its tabs, its type list and the page's buttons go.</summary>
    public void HideForPanel(int sideIndex)
    {
        var side = Sides[sideIndex];
        side.ShowBlock(false);
        side.ShowIcons(false);
        side.ShowTypeList(false);
        adButton?.SetActive(true);
        home?.SetActive(false);
        Parameter?.SetActive(false);
        Strip.Show(setup: false, boss: false);
    }

    /// <summary>A side's set-up block, its tabs and its type list come back.</summary>
    public void ShowSetupSide(int sideIndex)
    {
        var side = Sides[sideIndex];
        side.ShowBlock(true);
        side.ShowIcons(true);
        if (HandsOutWeapons(Menu.Gmanaj?.Mode ?? GameModes.None)) side.WeaponButton?.SetActive(false);
        side.ShowTypeList(true);
    }

    /// <summary>With no panel open, the page's buttons come back.</summary>
    public void ShowSetupButtons()
    {
        HideAdvert();
        home?.SetActive(true);
        Parameter?.SetActive(true);
        Strip.Show(setup: true, boss: Menu.Gmanaj?.Mode == GameModes.BossFight);
    }
}
