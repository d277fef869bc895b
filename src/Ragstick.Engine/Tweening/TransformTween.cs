using System.Numerics;

namespace Ragstick.Engine.Tweening;

/// <summary>Moves or scales an object towards a goal on some of the axes, leaving the others to anyone else.</summary>
internal sealed class TransformTween : Tween
{
    private readonly SceneObject target;
    private readonly TransformProperty property;
    private readonly Vector3 goal;
    private readonly bool x, y, z;
    private Vector3 start;

    public TransformTween(SceneObject target, TransformProperty property, Vector3 goal, float duration, bool x, bool y, bool z)
        : base(target, duration)
    {
        this.target = target;
        this.property = property;
        this.goal = goal;
        this.x = x;
        this.y = y;
        this.z = z;
    }

    protected override void Begin() => start = Read();

    protected override void Apply(float eased)
    {
        // Only the tweened axes are written, so an x tween and a y tween of one object run side by side.
        var v = Read();
        if (x) v.X = start.X + (goal.X - start.X) * eased;
        if (y) v.Y = start.Y + (goal.Y - start.Y) * eased;
        if (z) v.Z = start.Z + (goal.Z - start.Z) * eased;
        Write(v);
    }

    private Vector3 Read() => property switch
    {
        TransformProperty.LocalPosition => target.Transform.LocalPosition,
        TransformProperty.Position => target.Transform.Position,
        _ => target.Transform.LocalScale,
    };

    private void Write(Vector3 v)
    {
        switch (property)
        {
            case TransformProperty.LocalPosition: target.Transform.LocalPosition = v; break;
            case TransformProperty.Position: target.Transform.Position = v; break;
            default: target.Transform.LocalScale = v; break;
        }
    }
}
