using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>A part of the main menu on the menu's object: it reaches the menu's state and the other parts through <see cref="Menu"/>.</summary>
public abstract class MenuPart : Component
{
    private MenuManager? menu;

    public MenuManager Menu => menu ??= GetComponent<MenuManager>()
        ?? throw new InvalidOperationException($"{GetType().Name} sits on an object without the menu.");
}
