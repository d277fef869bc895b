namespace Ragstick.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything under the element to its rectangle (a scroll view's viewport).</summary>
public sealed class UiMask : UiBehaviour;
