using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The base of the arena match's screens, kept on the match's screen stack. <see cref="Show"/> runs when a screen
/// opens and each time it comes back on top; <see cref="Close"/> runs as it leaves the stack and, unless a screen
/// does more, destroys its object. <see cref="OnEscape"/> is the screen's answer to the Escape key.
/// </summary>
public abstract class UI_InGame : Component, IStackedScreen
{
    public bool isPopup;

    protected S_InGame_UIManager? UI_Manager;

    public bool IsPopup => isPopup;

    /// <summary>Fills the screen layer and takes <paramref name="uiManager"/>; <paramref name="data"/> is the screen's own kind of request, or none.</summary>
    public virtual void Show(S_InGame_UIManager uiManager, object? data)
    {
        UI_Manager = uiManager;
        GetComponent<UiElement>()?.Stretch();
    }

    public virtual void Hide() { }

    public virtual void Close() => Owner.Destroy();

    public virtual void UnderPopup() { }

    /// <summary>What Escape does while this screen is on top; nothing unless the screen says.</summary>
    public virtual void OnEscape() { }
}
