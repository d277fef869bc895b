using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The screen that opens on both devices once both players are connected, where the player settings window
/// (fighter, weapon, skin, colour, arena and ready) will be: for now it says who hosts and offers a way out.
/// The online screens' manager shows and hides it through <see cref="Show"/> and <see cref="Hide"/>, which the
/// settings window keeps.
/// </summary>
public sealed class PlayerSettingsWindow : Component
{
    public UiText? roleText;
    public UiButton? leaveButton;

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

    public void Hide() => Owner.SetActive(false);
}
