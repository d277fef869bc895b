namespace Ragstick.Engine.Rendering;

/// <summary>Which point of a text line its position names: its left end, middle or right end.</summary>
public enum TextAlignment { Left, Center, Right }
