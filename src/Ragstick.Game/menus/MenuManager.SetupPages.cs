using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The player set-up pages: page 0 shows players 1 and 2, page 1 players 3 and 4, the left side (players
/// 1 and 3) and the right side (players 2 and 4) each with a type list, team buttons and a set-up block.
/// Types and teams are written into the game state at once; the joystick side and the health bars stay in
/// the menu until launch.
/// </summary>
public sealed partial class MenuManager
{
    public const float DimmedTeamAlpha = 0.5f;

    /// <summary>Caption tint of a side by its player's team (any other team is black).</summary>
    private static readonly Color[] TeamColours = { new(0f, 1f, 1f), new(1f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0f, 1f) };


    /// <summary>The two drop-down objects: 0 left, 1 right.</summary>

    /// <summary>None-captions: entries 0 and 1 belong to the left side, 2 and 3 to the right.</summary>


    /// <summary>Page indicator: entry 0 is shown on page 0, entry 1 on page 1.</summary>

    // The tabs inside the set-up icons, which slide in.

    // Joystick side for a single human: entry 0 shown when steering on the right, 1 on the left.

    // Health-bar option.

    /// <summary>The tint of a side's caption for a team.</summary>
    public static Color teamCol(int team) => team >= 0 && team < TeamColours.Length ? TeamColours[team] : Color.Black;

    /// <summary>Shows the other page.</summary>
    public void SwitchPlayer()
    {
        Page = (Page + 1) % 2;
        if (Page == 1) setPage2();
        else if (Page == 0) setPage1();
        IconSwitchButton();
        Play(ButtonPress3);
    }

    public void IconSwitchButton() => Setup.ShowPageIndicator(Page);

    /// <summary>Builds the page of players 1 and 2.</summary>
    public void setPage1()
    {
        var gm = Gmanaj!;
        FillDropdowns(playerOption);
        HideBothSides();
        if (Setup.DropDownGauche != null) Setup.DropDownGauche.Value = gm.TypePl[0] + 1;
        if (Setup.DropDownDroite != null) Setup.DropDownDroite.Value = gm.TypePl[1] + 1;
        selectObject?.InstanteSkinBlue();
        selectObject?.InstanteSkinRed();
        selectObject?.InstanteWeaponBlue();
        selectObject?.InstanteWeaponRed();
        ShowSides(gm, 0, 1);
        if (Setup.Dropdowns.Length > 1) Setup.Dropdowns[1].SetActive(true);
        if (gm.Mode == GameModes.ThreePlayers && Setup.textsNone.Length > 2) Setup.textsNone[2].Owner.SetActive(true);
    }

    /// <summary>Builds the page of players 3 and 4.</summary>
    public void setPage2()
    {
        var gm = Gmanaj!;
        FillDropdowns(cpuOption);
        HideBothSides();
        if (!gm.GameMode3_4PLayerActive || Services.FirebaseManager.instance is { Direct4Player: true })
        {
            if (Setup.DropDownGauche != null) Setup.DropDownGauche.Value = ComputerEntry(gm.TypePl[2]);
            if (Setup.DropDownDroite != null) Setup.DropDownDroite.Value = ComputerEntry(gm.TypePl[3]);
        }
        else
        {
            if (Setup.DropDownGauche != null) Setup.DropDownGauche.Value = gm.TypePl[2] + 1;
            if (Setup.DropDownDroite != null) Setup.DropDownDroite.Value = gm.TypePl[3] + 1;
        }
        selectObject?.InstanteSkinGreen();
        selectObject?.InstanteSkinPurple();
        selectObject?.InstanteWeaponGreen();
        selectObject?.InstanteWeaponPurple();
        ShowSides(gm, 2, 3);
        var threePlayers = gm.Mode == GameModes.ThreePlayers;
        if (Setup.Dropdowns.Length > 1) Setup.Dropdowns[1].SetActive(!threePlayers);
        if (threePlayers && Setup.textsNone.Length > 2) Setup.textsNone[2].Owner.SetActive(false);
    }

    /// <summary>The two sides of a page from the stored set-up: outlines, whole-body marks, captions and teams.</summary>
    private void ShowSides(GameManager gm, int left, int right)
    {
        Outlined(left);
        Outlined(right);
        Recolour(left);
        Recolour(right);
        SetNoneCaptions(0, left, gm.TypePl[left]);
        SetNoneCaptions(2, right, gm.TypePl[right]);
        Setup.NameSides(MenuTexts.PlayerCaptions[left], MenuTexts.PlayerCaptions[right]);
        Tint(Setup.textGauche, gm.TeamPl[left]);
        Tint(Setup.textDroite, gm.TeamPl[right]);
        setTeamButtonGauche(gm.TeamPl[left]);
        setTeamButtonDroite(gm.TeamPl[right]);
    }

    /// <summary>The computers-only list has no human entry: absent and human are its first entry, a computer level its own.</summary>
    private static int ComputerEntry(int type) => type < 1 ? type + 1 : type;

    private void HideBothSides()
    {
        ActivateIconsGauche(false);
        Show(Setup.PLayer1Selection, false);
        ActivateIconsDroite(false);
        Show(Setup.PLayer2Selection, false);
    }

    /// <summary>Type list of the left side changed (players 1 and 3).</summary>
    public void OnLeftPlayerTypeChanged(UiDropdown list) => OnPlayerTypeChanged(list, rightSide: false);

    /// <summary>Type list of the right side changed (players 2 and 4).</summary>
    public void OnRightPlayerTypeChanged(UiDropdown list) => OnPlayerTypeChanged(list, rightSide: true);

    /// <summary>
    /// A side's type list changed: that side's player on the page shown takes the type, the caption and team
    /// buttons follow, and the side's set-up block shows while the player is present.
    /// </summary>
    private void OnPlayerTypeChanged(UiDropdown list, bool rightSide)
    {
        Disarm();
        var gm = Gmanaj;
        if (gm == null) return;
        var v = list.Value;
        if (Page is not (0 or 1)) return;
        var slot = 2 * Page + (rightSide ? 1 : 0);
        var firstCaption = rightSide ? 2 : 0;
        var caption = rightSide ? Setup.textDroite : Setup.textGauche;

        // Entry n is type n - 1, except on page 1 outside the three- and four-player lists: there entry 0 is
        // absent and entry n is computer level n.
        var listedAsAll = Page == 0 || gm.GameMode3_4PLayerActive;
        if (listedAsAll) gm.TypePl[slot] = v - 1;
        Tint(caption, gm.TeamPl[slot]);
        SetSideTeamButton(rightSide, gm.TeamPl[slot]);
        if (!listedAsAll) gm.TypePl[slot] = v == 0 ? SlotTypes.Absent : v;
        SetNoneCaptions(firstCaption, slot, gm.TypePl[slot]);
        if (Page == 0)
        {
            var joystickSideOffered = UpdateJoystickSideButton(gm);
            if (rightSide && !joystickSideOffered) SlideRightTabsIn();
        }

        var present = v - 1 >= 0;
        if (rightSide) ActivateIconsDroite(present);
        else ActivateIconsGauche(present);
        Show(rightSide ? Setup.PLayer2Selection : Setup.PLayer1Selection, present);
        if (!present)
        {
            SetNoneCaptions(firstCaption, slot, SlotTypes.Absent);
            return;
        }
        if (rightSide) SlideRightTabsIn();
        RefreshSide(gm, slot);
    }

    private void SetSideTeamButton(bool rightSide, int team)
    {
        if (rightSide) setTeamButtonDroite(team);
        else setTeamButtonGauche(team);
    }

    /// <summary>The joystick-side button is offered when exactly one of players 1 and 2 is human; true when shown.</summary>
    private bool UpdateJoystickSideButton(GameManager gm)
    {
        var oneHuman = (gm.TypePl[0] == SlotTypes.Human) != (gm.TypePl[1] == SlotTypes.Human);
        Show(Setup.LeftUserButton, oneHuman);
        if (oneHuman) SetLeftOption(LeftUser);
        return oneHuman;
    }

    /// <summary>A present player's weapon, skin and colours shown again from what is stored.</summary>
    private void RefreshSide(GameManager gm, int slot)
    {
        SetWeapon(slot, WeaponOf(gm, slot));
        SetSkin(slot, SkinOf(gm, slot));
        SetWholeBodyFlag(slot, true);
        Recolour(slot);
        ini = true;
        InitImages();
        ini = false;
        Recolour(slot);
    }

    private void SlideRightTabsIn()
    {
        SceneObject?[] tabs = [Setup.weaponDchild, Setup.skinDchild, Setup.colorDchild, Setup.colorAllDChild];
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i] is { } tab)
                World.Tweens.MoveLocalX(tab, 0f, MenuLayout.TabSlide).SetDelay(MenuLayout.TabSlideDelays[i]).SetEase(Ease.OutBack);
    }

    /// <summary>Side captions: the none-caption of the player while absent, blank while present.</summary>
    private void SetNoneCaptions(int first, int slot, int type)
    {
        var caption = type == SlotTypes.Absent ? MenuTexts.NoneCaptions[slot] : MenuTexts.Blank;
        for (var i = first; i < first + 2 && i < Setup.textsNone.Length; i++) Setup.textsNone[i].Text = caption;
    }

    private static void Tint(UiText? caption, int team)
    {
        if (caption != null) caption.Color = teamCol(team);
    }

    /// <summary>Chooses the team of the left side's player (player 1 on page 0, player 3 on page 1).</summary>
    public void setTeamButtonGauche(int team) =>
        SetTeamButton(team, Setup.imageTeamGauche, Setup.TeamToggleGauche, Setup.textGauche, 0, 2);

    /// <summary>Chooses the team of the right side's player (player 2 on page 0, player 4 on page 1).</summary>
    public void setTeamButtonDroite(int team) =>
        SetTeamButton(team, Setup.imageTeamDroite, Setup.TeamToggleDroite, Setup.textDroite, 1, 3);

    private void SetTeamButton(int team, UiImage[] images, SceneObject[] checks, UiText? caption, int slotPage0, int slotPage1)
    {
        // A stored team outside the four buttons marks none of them.
        var known = team >= 0 && team < images.Length;
        foreach (var image in images) image.Color = image.Color.WithAlpha(DimmedTeamAlpha);
        if (known) images[team].Color = images[team].Color.WithAlpha(1f);
        foreach (var check in checks) check.SetActive(false);
        if (team >= 0 && team < checks.Length) checks[team].SetActive(true);
        var gm = Gmanaj;
        if (gm == null) return;
        if (Page == 0) gm.TeamPl[slotPage0] = team;
        else if (Page == 1) gm.TeamPl[slotPage1] = team;
        else return;
        Tint(caption, team);
    }

    public void ActivateIconsGauche(bool on) => Setup.ShowIcons(rightSide: false, on);

    public void ActivateIconsDroite(bool on) => Setup.ShowIcons(rightSide: true, on);

    // ---- joystick side and health bars -------------------------------------------------------

    public void SetLeftOption(bool left) => Setup.ShowJoystickSide(left);

    public void OnJoystickPositionClicked()
    {
        Play(clickSound1);
        LeftUser = !LeftUser;
        SetLeftOption(LeftUser);
        Play(ButtonPress6);
    }

    public void SetHealthBar(bool on)
    {
        Show(Setup.CoeurActive, on);
        Show(Setup.CoeurDesactive, !on);
        if (Gmanaj is { Survival: true })
        {
            // Survival always shows health bars.
            BarreDeVie = true;
            Show(Setup.CoeurBouton, false);
        }
    }

    public void OnHealthBarClicked()
    {
        Disarm();
        Play(clickSound1);
        BarreDeVie = !BarreDeVie;
        SetHealthBar(BarreDeVie);
    }

    // ---- slots ---------------------------------------------------------------------------

    private static int WeaponOf(GameManager gm, int slot) => slot switch
    {
        0 => gm.weaponB,
        1 => gm.weaponR,
        2 => gm.weaponG,
        _ => gm.weaponP,
    };

    private static int SkinOf(GameManager gm, int slot) => slot switch
    {
        0 => gm.AccesorieB,
        1 => gm.AccesorieR,
        2 => gm.AccesorieG,
        _ => gm.AccesorieP,
    };

    private void SetWholeBodyFlag(int slot, bool on)
    {
        if (selectObject is not { } select) return;
        switch (slot)
        {
            case 0: select.COLOR_ALL_1 = on; break;
            case 1: select.COLOR_ALL_2 = on; break;
            case 2: select.COLOR_ALL_3 = on; break;
            case 3: select.COLOR_ALL_4 = on; break;
        }
    }

    /// <summary>The whole-body marks of a slot's player.</summary>
    private void Recolour(int slot)
    {
        switch (slot)
        {
            case 0: SetAllColor1(); break;
            case 1: SetAllColor2(); break;
            case 2: SetAllColor3(); break;
            case 3: SetAllColor4(); break;
        }
    }

    private void FillDropdowns(List<string> options) => Setup.FillTypeLists(options);
}
