/*
 * Routes each button's press to the settings window, which is asked to show the matching menu. The
 * buttons are wired in Show and unwired in Hide, so they open menus only between the two, and only
 * once a window is set.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>The three buttons under the local player's preview that open the weapon, skin and colour menus.</summary>
public sealed class CustomizationMenu : Component
{
    public UiButton? weaponButton;
    public UiButton? skinsButton;
    public UiButton? colorButton;
    public PlayerSettingsWindow? settingsWindow;

    public void Init(PlayerSettingsWindow window) => settingsWindow = window;

    public void Show()
    {
        // Removing first keeps a second Show without a Hide from wiring a button twice and opening
        // its menu twice per press.
        Detach();
        weaponButton?.OnClick.AddListener(OpenWeapons);
        skinsButton?.OnClick.AddListener(OpenSkins);
        colorButton?.OnClick.AddListener(OpenColours);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Detach();
        Owner.SetActive(false);
    }

    private void Detach()
    {
        weaponButton?.OnClick.RemoveListener(OpenWeapons);
        skinsButton?.OnClick.RemoveListener(OpenSkins);
        colorButton?.OnClick.RemoveListener(OpenColours);
    }

    private void OpenWeapons() => Open(settingsWindow?.WeaponMenu);

    private void OpenSkins() => Open(settingsWindow?.SkinMenu);

    private void OpenColours() => Open(settingsWindow?.ColorMenu);

    private void Open(IPlayerSettingsMenu? menu)
    {
        // The menu is null when the window is unset or has no such menu; the press then does
        // nothing.
        if (menu != null) settingsWindow?.ShowMenu(menu);
    }
}
