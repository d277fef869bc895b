using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A rotator: turns the block it sits on by <see cref="speed"/> degrees per second while a play runs. Several
/// rotators on one dynamic block add up: the block turns as many times as fast. They are counted per body
/// in <see cref="RotatorCount"/>, so the block's own settings stay as they are.
/// </summary>
public sealed class rotateFunc : BlockAttachment
{
    /// <summary>The rotator's own speed, kept from its template.</summary>
    public float defSpeed;

    protected override void OnCreate()
    {
        base.OnCreate();
        defSpeed = speed;
    }

    public override bool traceRay(System.Numerics.Vector3 position)
    {
        speed = defSpeed;
        return base.traceRay(position);
    }

    private RotatorCount Counts
    {
        get
        {
            if (World.Singletons.Get<RotatorCount>() is { } counts) return counts;
            counts = new RotatorCount();
            World.Singletons.Set(counts);
            return counts;
        }
    }

    protected override void Attached()
    {
        if (hasRb) Counts.Attach(rb!);
    }

    protected override void Detaching()
    {
        if (hasRb && rb != null) Counts.Detach(rb);
    }

    protected override void OnStep()
    {
        var step = World.Time.FixedDeltaTime;
        if (hasRb && rb is { IsDestroyed: false } body)
        {
            speed = defSpeed * Counts.CountOf(body);
            body.MoveRotation(body.Rotation + speed * step);
        }
        else if (connectBody is { Owner.IsAlive: true } block)
        {
            block.Rotate(speed * step);
        }
    }
}
