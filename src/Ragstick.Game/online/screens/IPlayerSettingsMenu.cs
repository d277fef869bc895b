namespace Ragstick.Game.Online.Screens;

/// <summary>A pop-up menu of the player settings window (weapon, skin, colour); the window keeps one open at a time.</summary>
public interface IPlayerSettingsMenu
{
    void Show();

    void Hide();
}
