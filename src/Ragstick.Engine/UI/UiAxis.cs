namespace Ragstick.Engine.UI;

/// <summary>The direction a slider or scroll bar grows in: left to right, or bottom to top.</summary>
public enum UiAxis { Horizontal, Vertical }
