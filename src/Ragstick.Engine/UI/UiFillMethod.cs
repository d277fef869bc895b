namespace Ragstick.Engine.UI;

/// <summary>How an image shows only part of itself (gauges): not at all, from the left, or from the bottom.</summary>
public enum UiFillMethod { None, Horizontal, Vertical }
