using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>A popup of the main menu: the sheet behind it, the panel that grows and shrinks, and the guard hidden while it is open.</summary>
public sealed class MenuPopup
{
    public SceneObject? BackImage, Popup, Security;
}
