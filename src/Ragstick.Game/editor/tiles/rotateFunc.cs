using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A rotator: turns the block it sits on by <see cref="speed"/> degrees per second while a play runs. Several
/// rotators on one dynamic block add up: the block turns as many times as fast.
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

    protected override void Detaching()
    {
        if (rb is { IsDestroyed: false } body) body.GravityScale = 1f;
    }

    protected override void OnStep()
    {
        var step = World.Time.FixedDeltaTime;
        if (hasRb && rb is { IsDestroyed: false } body)
        {
            var rotators = MathF.Round((body.GravityScale - 1f) / GravityMark);
            speed = defSpeed * rotators;
            body.MoveRotation(body.Rotation + speed * step);
        }
        else if (connectBody is { Owner.IsAlive: true } block)
        {
            block.Rotate(speed * step);
        }
    }
}
