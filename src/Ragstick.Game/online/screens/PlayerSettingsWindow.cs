using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The screen that opens on both devices once both players are connected, where the player settings window
/// (fighter, weapon, skin, colour, arena and ready) will be: for now it says who hosts and offers a way out.
/// The online screens' manager shows and hides it through <see cref="Show"/> and <see cref="Hide"/>, which the
/// settings window keeps. It keeps at most one of its pop-up menus open and the centre panel locked meanwhile.
/// </summary>
public sealed class PlayerSettingsWindow : Component
{
    public UiText? roleText;
    public UiButton? leaveButton;
    public CenterMenu? CenterMenu;
    public NetworkPlayerSettings? PlayerSettings;

    private IPlayerSettingsMenu? activeMenu;

    /// <summary>The pop-up menu open now, if any.</summary>
    public IPlayerSettingsMenu? ActiveMenu => activeMenu;

    /// <summary>The screen's texts.</summary>
    public SettingsPlaceTexts? Texts;

    /// <summary>Lays the screen out for the host or the joining player and shows it.</summary>
    public void Show(NetworkUIManager ui)
    {
        if (roleText != null) roleText.Text = (World.Net.IsHost ? Texts?.HostText : Texts?.ClientText) ?? "";
        leaveButton?.OnClick.RemoveAllListeners();
        leaveButton?.OnClick.AddListener(ui.Quit);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        HideActiveMenu();
        CenterMenu?.Hide();
        Owner.SetActive(false);
    }

    /// <summary>Opens <paramref name="menu"/>, closing the one open first.</summary>
    public void ShowMenu(IPlayerSettingsMenu menu)
    {
        activeMenu?.Hide();
        activeMenu = menu;
        menu.Show();
    }

    /// <summary>Closes <paramref name="menu"/> when it is the open one; any other does nothing.</summary>
    public void HideActiveMenu(IPlayerSettingsMenu menu)
    {
        if (activeMenu == null || activeMenu != menu) return;
        menu.Hide();
        activeMenu = null;
    }

    /// <summary>Closes whatever menu is open.</summary>
    public void HideActiveMenu()
    {
        activeMenu?.Hide();
        activeMenu = null;
    }

    public void HideMenu(IPlayerSettingsMenu menu)
    {
        menu.Hide();
        if (activeMenu == menu) activeMenu = null;
    }

    /// <summary>A weapon picked in the weapon menu: stored as the index of the first weapon of that kind (−1, a random one, for none).</summary>
    public void SetWeapon(Weapons.Common.NetworkWeaponType weapon)
    {
        if (PlayerSettings is not { } settings) return;
        settings.SetWeapon(settings.WeaponDefinitions.ToList().FindIndex(d => d.Type == weapon && weapon != Weapons.Common.NetworkWeaponType.Random));
    }

    /// <summary>A colour picked in the colour menu: stored as the index of the first preset equal to it (−1, the team's colour, when none is).</summary>
    public void SetColor(Color c)
    {
        if (PlayerSettings is not { } settings) return;
        var index = settings.ColorPresets.ToList().IndexOf(c);
        if (index >= 0) settings.SetColor(index);
    }
}
