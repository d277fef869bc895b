using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// What the settings window's three pop-up menus share: opening scrolled to the top with the centre panel locked,
/// closing with it unlocked again, the close button (which closes the menu only while it is the open one) and the
/// half of the window it opens over, the local player's.
/// </summary>
public abstract class SettingsPopup : Component, IPlayerSettingsMenu
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public UiScrollView? ScrollRect;
    public PlayerSettingsWindow? settingsWindow;

    public virtual void Init(PlayerSettingsWindow window) => settingsWindow = window;

    public abstract void Show();

    public abstract void Hide();

    public void OnCloseClicked() => settingsWindow?.HideActiveMenu(this);

    /// <summary>Over the left half of the window (the host's).</summary>
    public void SnapToLeft() => Snap(Vector2.Zero, Top);

    /// <summary>Over the right half of the window (the joining player's).</summary>
    public void SnapToRight() => Snap(Bottom, Vector2.One);

    /// <summary>The common end of every opening.</summary>
    protected void Opened()
    {
        if (ScrollRect != null)
        {
            ScrollRect.Content?.ForceLayout();
            ScrollRect.VerticalNormalizedPosition = 1f;
        }
        settingsWindow?.CenterMenu?.SetInteractable(false);
        Owner.SetActive(true);
    }

    /// <summary>The common end of every closing.</summary>
    protected void Closed()
    {
        settingsWindow?.CenterMenu?.SetInteractable(true);
        Owner.SetActive(false);
    }

    private void Snap(Vector2 min, Vector2 max)
    {
        if (Owner.GetComponent<UiElement>() is not { } element) return;
        element.SetAnchors(min, max);
        element.SizeDelta = Vector2.Zero;
        element.AnchoredPosition = Vector2.Zero;
    }
}
