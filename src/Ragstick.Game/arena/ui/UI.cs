using Ragstick.Engine;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The base of every screen and popup of the arena's menu. <see cref="Show"/> runs when the screen is first shown
/// and each time it comes back on top; it attaches the button actions, which <see cref="Hide"/> and
/// <see cref="UnderPopup"/> take off again (or <see cref="Show"/> takes off before attaching), so no button ever
/// carries an action twice. <see cref="Close"/> runs just before the screen is destroyed.
/// </summary>
public abstract class UI : Component, IStackedScreen
{
    /// <summary>Whether the top menu bar shows while this screen is on top.</summary>
    public bool showTopMenu = true;

    public bool isPopup;

    protected S_UI_Manager? UI_Manager;

    public bool IsPopup => isPopup;

    /// <summary>Shows the screen for <paramref name="uiManager"/>; <paramref name="data"/> is the screen's own kind of request, or none.</summary>
    public abstract void Show(S_UI_Manager uiManager, object? data);

    public abstract void Hide();

    public abstract void Close();

    public abstract void UnderPopup();
}
