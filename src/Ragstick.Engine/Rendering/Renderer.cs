using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Only enabled renderers on active objects are drawn: disabling a
/// renderer hides it while its object (and its other components) keep running.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Optional shared settings (texture offset, tint) for textured drawing.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>Seen by at least one camera in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    internal int Sequence;

    /// <summary>The world-space extent of what would be drawn; false when there is nothing to draw.</summary>
    public abstract bool TryGetBounds(out Bounds2 bounds);

    protected override void OnEnable() => World.Graphics.Register(this);

    protected override void OnDisable() => World.Graphics.Unregister(this);

    /// <summary>World position, rotation (degrees) and scale, read once for drawing.</summary>
    public void GetWorldPose(out Vector2 position, out float rotation, out Vector2 scale)
    {
        var t = Transform;
        position = t.Position.XY();
        rotation = t.Rotation;
        scale = t.LossyScale.XY();
    }

    /// <summary>Depth used to break ties: the world z.</summary>
    public float Depth => Transform.Position.Z;
}
