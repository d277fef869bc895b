/*
 * Buttons, sliders and other code call the menu through these methods, and most calls go straight
 * on to the object that does the work, such as the set-up page, the previews, the map chooser or
 * the popups. A few methods do more: they change the shared Page, LeftUser and BarreDeVie fields
 * first and then pass the new value on, so the display follows the state. Player slots count from
 * 0 and sides are told apart by the SetupSide indices. The health bar methods also read the
 * Survival flag of the game state, so that flag has to be set before they run.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>The menu's operations, as the buttons and the game's other code call them; each hands over to the part that runs it.</summary>
public sealed partial class MenuManager
{
    // ---- start, volumes and the boss-fight announcement ------------------------------------------

    public void showUpdateBossFightPopup() => Popups.ShowBossFightPopup(true);

    /// <summary>
    /// The slider's handler goes through the same setter that code calls directly, so both routes
    /// end in Volumes.
    /// </summary>
    public void OnMusicSliderChanged(float value) => SetMusicVolume(value);

    public void OnEffectSliderChanged(float value) => SetEffectVolume(value);

    public void SetMusicVolume(float value) => Volumes.SetMusicVolume(value);

    public void SetEffectVolume(float value) => Volumes.SetEffectVolume(value);

    public void audioSettings() => Volumes.audioSettings();

    public void removeAudioSettings() => Volumes.removeAudioSettings();

    // ---- player set-up pages -----------------------------------------------------------------

    /// <summary>Shows the other page.</summary>
    public void SwitchPlayer()
    {
        // Page flips between 0 and 1: (0 + 1) % 2 is 1 and (1 + 1) % 2 is 0. returnParam relies on
        // this by setting Page to 1 just before the call, which lands the player on page 0.
        Page = (Page + 1) % 2;
        // The flip has to come first, because both this call and the indicator below take the new
        // Page.
        Setup.ShowPlayers(Page);
        IconSwitchButton();
        Play(ButtonPress3);
    }

    /// <summary>
    /// Passes a fixed page index and leaves Page alone, so the indicator and the next SwitchPlayer
    /// still go by the stored value.
    /// </summary>
    public void setPage1() => Setup.ShowPlayers(0);

    public void setPage2() => Setup.ShowPlayers(1);

    /// <summary>
    /// Draws from Page as it stands, so call it after Page changes; the mode pages for three and
    /// four players do so once Page is back at 0.
    /// </summary>
    public void IconSwitchButton() => Setup.ShowPageIndicator(Page);

    /// <summary>
    /// Both type lists share one handler in Setup, and the side index tells it which list changed.
    /// </summary>
    public void OnLeftPlayerTypeChanged(UiDropdown list) => Setup.OnPlayerTypeChanged(list, SetupSide.Left);

    public void OnRightPlayerTypeChanged(UiDropdown list) => Setup.OnPlayerTypeChanged(list, SetupSide.Right);

    public void setTeamButtonGauche(int team) => Setup.SetTeam(SetupSide.Left, team);

    public void setTeamButtonDroite(int team) => Setup.SetTeam(SetupSide.Right, team);

    public static Color teamCol(int team) => SetupSide.TeamColour(team);

    /// <summary>
    /// The side constant is an index into Sides. Opening a selection panel passes false here and
    /// closing it passes true.
    /// </summary>
    public void ActivateIconsGauche(bool on) => Setup.Sides[SetupSide.Left].ShowIcons(on);

    public void ActivateIconsDroite(bool on) => Setup.Sides[SetupSide.Right].ShowIcons(on);

    /// <summary>
    /// Only changes what is shown; the caller keeps LeftUser in step, as OnJoystickPositionClicked
    /// does.
    /// </summary>
    public void SetLeftOption(bool left) => Setup.ShowJoystickSide(left);

    public void OnJoystickPositionClicked()
    {
        Play(clickSound1);
        // Flipped before the display call, which takes the new value. The launch later copies
        // LeftUser into the game state.
        LeftUser = !LeftUser;
        SetLeftOption(LeftUser);
        Play(ButtonPress6);
    }

    /// <summary>
    /// The argument only drives the display and is not stored: callers set BarreDeVie themselves.
    /// Set or clear the Survival flag before calling, as the mode pages and the map editor do.
    /// </summary>
    public void SetHealthBar(bool on)
    {
        // Without a game manager the pattern does not match, so this counts as not survival.
        var survival = Gmanaj is { Survival: true };
        // Survival always shows health bars.
        if (survival) BarreDeVie = true;
        // The survival flag goes along because the argument can still be false here after
        // BarreDeVie was forced to true.
        Setup.ShowHealthBars(on, survival);
    }

    public void OnHealthBarClicked()
    {
        Disarm();
        Play(clickSound1);
        // In survival the click does not last: true becomes false here, SetHealthBar receives
        // false, and it puts BarreDeVie back to true.
        BarreDeVie = !BarreDeVie;
        SetHealthBar(BarreDeVie);
    }

    /// <summary>Stores a player's weapon (0 a random weapon, n weapon n - 1 of the table) and names it under the preview.</summary>
    public void SetWeapon(int slot, int weapon) => Setup.SetWeapon(slot, weapon);

    /// <summary>Stores a player's skin (1 no skin).</summary>
    public void SetSkin(int slot, int skin)
    {
        // Runs before the checks below, so the advert is hidden even when no skin is stored.
        Setup.HideAdvert();
        // Skin returns a reference to the slot's field, so the assignment writes into the game
        // state. With no game manager, or a slot outside 0 to Count - 1, nothing is stored.
        if (Gmanaj is { } gm && slot is >= 0 and < PlayerSlots.Count) PlayerSlots.Skin(gm, slot) = skin;
    }

    // ---- preview colours -----------------------------------------------------------------------

    public Color AssignALLColor(char code, int slot) => Previews.AssignALLColor(code, slot);

    public void InitImages() => Previews.InitImages();

    public void setcolorIcon(char code, int slot) => Previews.setcolorIcon(code, slot);

    /// <summary>
    /// The names count players from 1 and the previews count slots from 0, so player 1 is slot 0
    /// and player 4 is slot 3.
    /// </summary>
    public void SetAllColor1() => Previews.SetAllColour(0);

    public void SetAllColor2() => Previews.SetAllColour(1);

    public void SetAllColor3() => Previews.SetAllColour(2);

    public void SetAllColor4() => Previews.SetAllColour(3);

    public void Outlined(int slot) => Previews.Outlined(slot);

    /// <summary>
    /// The second argument is ignored; only the slot reaches the previews.
    /// </summary>
    public void SetOutline(int slot, int unused) => Previews.SetOutline(slot);

    // ---- modes and launch ----------------------------------------------------------------------

    public void Player1Button(bool keepSlots) => Modes.Open(GameModes.OnePlayer, keepSlots);

    /// <summary>
    /// In all the mode buttons keepSlots is true when returnParam re-enters the current mode, so
    /// player types already chosen are not replaced by the mode's defaults.
    /// </summary>
    public void Player2Button(bool keepSlots) => Modes.Open(GameModes.TwoPlayers, keepSlots);

    public void Player3Button(bool keepSlots) => Modes.Open(GameModes.ThreePlayers, keepSlots);

    public void Player4Button(bool keepSlots) => Modes.Open(GameModes.FourPlayers, keepSlots);

    public void SurvivalButton(bool keepSlots) => Modes.Open(GameModes.Survival, keepSlots);

    public void miniGames(bool keepSlots) => Modes.Open(GameModes.MiniGames, keepSlots);

    public void BattleModes(bool keepSlots) => Modes.Open(GameModes.BattleModes, keepSlots);

    /// <summary>The boss fight.</summary>
    public void boggle(bool keepSlots) => Modes.Open(GameModes.BossFight, keepSlots);

    public void tourChange(int step) => Modes.tourChange(step);

    public void homeButton() => Modes.homeButton();

    public void Param() => Modes.Param();

    public void returnParam() => Modes.returnParam();

    public void LaunchMatch() => Launch.LaunchMatch();

    public bool CanStartMatch() => Launch.CanStartMatch();

    public void mapEdit() => Launch.mapEdit();

    // ---- map choice ----------------------------------------------------------------------------

    public void getFile() => Maps.getFile();

    public void mapPlus() => Maps.StepChoice(forward: true);

    public void mapMinus() => Maps.StepChoice(forward: false);

    public void setSurvivalMap() => Maps.StepSurvival(forward: true);

    public void setSurvivalMapMinus() => Maps.StepSurvival(forward: false);

    /// <summary>
    /// Only the index counts; the second argument is dropped.
    /// </summary>
    public void SetMap(int index, int unused) => Maps.SetMap(index);

    public void showEditorMap() => Maps.showEditorMap();

    public void showEditorMapMinus() => Maps.showEditorMap();

    public void getRandomMap(int index) => Maps.getRandomMap(index);

    public void setRandMap() => Maps.setRandMap();

    public void setMiniGame(int unused) => Maps.setMiniGame();

    public void setBattleMode(int unused) => Maps.setBattleMode();

    // ---- mini-game purchase and advert offers --------------------------------------------------

    public void buyMiniGames() => Offers.buyMiniGames();

    public void showVideoOtherOption(int rewardCode) => Offers.showVideoOtherOption(rewardCode);

    public void buyMiniGamesWithAds() => Offers.buyMiniGamesWithAds();

    public void ExpPerMatchButton() => Offers.ExpPerMatchButton();

    public void CoinPerMatchButton() => Offers.CoinPerMatchButton();

    // ---- popups, links and quit ----------------------------------------------------------------

    public void ShowInstagramPopup() => Popups.Open(Invitation.Instagram);
    /// <summary>
    /// One Invitation value identifies a popup for opening, closing and following its link, so the
    /// three groups below must use matching values.
    /// </summary>
    public void ShowDiscordPopup() => Popups.Open(Invitation.Discord);
    public void ShowTiktokPopup() => Popups.Open(Invitation.Tiktok);
    public void ShowTweeterPopup() => Popups.Open(Invitation.Twitter);
    public void ShowYoutubePopup() => Popups.Open(Invitation.Youtube);
    public void ShowAnnouncementPopup() => Popups.Open(Invitation.Announcement);

    public void HideInstagramPopup() => Popups.Close(Invitation.Instagram);
    public void HideDiscordPopup() => Popups.Close(Invitation.Discord);
    public void HideTiktokPopup() => Popups.Close(Invitation.Tiktok);
    public void HideTweeterPopup() => Popups.Close(Invitation.Twitter);
    public void HideYoutubePopup() => Popups.Close(Invitation.Youtube);
    public void HideAnnouncementPopup() => Popups.Close(Invitation.Announcement);

    public void Insta() => Popups.OpenPage(Invitation.Instagram);
    public void Discord() => Popups.OpenPage(Invitation.Discord);
    public void Tiktok() => Popups.OpenPage(Invitation.Tiktok);
    public void Twitter() => Popups.OpenPage(Invitation.Twitter);
    public void Youtube() => Popups.OpenPage(Invitation.Youtube);

    /// <summary>The store page of another product of the maker (0 to 3), in every language.</summary>
    public void ProductLink(int product) => Popups.ProductLink(product);

    /// <summary>
    /// The legal pages open directly through MenuLinks, with no popup involved.
    /// </summary>
    public void Terms() => MenuLinks.Open(World, MenuLinks.Shipped.Terms);

    public void PrivacyPolicies() => MenuLinks.Open(World, MenuLinks.Shipped.PrivacyPolicy);

    public void PrivacyButton() => Popups.PrivacyButton();

    public void quitButton() => Popups.quitButton();

    public void ShowQuitWindow() => Popups.ShowQuitWindow();

    public void AcceptQuit() => Popups.AcceptQuit();

    public void CancelQuit() => Popups.CancelQuit();

    /// <summary>Escape on the main page asks whether to leave the game.</summary>
    public void BackOnMainPage() => Popups.BackOnMainPage();

    /// <summary>Tells the player that something is not in the game yet.</summary>
    public void ShowNotice(string text) => Popups.ShowNotice(text);

    public void CloseNotice() => Popups.CloseNotice();

    /// <summary>The choice of LAN or local play over the main page (the shop waits meanwhile); a notice where this game offers no online mode.</summary>
    public void OnlineButton()
    {
        // Because this branch returns, online is known to be set for the rest of the method.
        if (Online.Match.NetworkSceneManager.Instance is not { } online)
        {
            ShowNotice(MenuTexts.OnlineNotAvailable);
            return;
        }
        // Comes after the check, so a player who only gets the notice keeps a working shop button.
        // Nothing in this method turns the button back on.
        if (shopbtn != null) shopbtn.Interactable = false;
        online.ShowMultiplayerModeSelection();
    }
}
