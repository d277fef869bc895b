namespace Ragstick.Engine.UI;

/// <summary>The keys the interface listens to: focus moves, presses, text editing and the back action.</summary>
public enum UiKey { Tab, Up, Down, Left, Right, Enter, Escape, Backspace }
