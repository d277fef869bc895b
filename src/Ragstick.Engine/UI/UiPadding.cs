namespace Ragstick.Engine.UI;

/// <summary>Space kept free inside a layout's edges, in reference units (negative values pull the cells out).</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom);
