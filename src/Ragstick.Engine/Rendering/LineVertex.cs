using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>A corner of a line's triangle strip, in world units.</summary>
public readonly record struct LineVertex(Vector2 Position, Color Color);
