using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>What the main camera shows this frame, for the drawing backend.</summary>
public readonly record struct CameraView(Vector2 Center, float HalfHeight, float HalfWidth, Color Background)
{
    public Bounds2 Bounds => new(Center - new Vector2(HalfWidth, HalfHeight), Center + new Vector2(HalfWidth, HalfHeight));
}
