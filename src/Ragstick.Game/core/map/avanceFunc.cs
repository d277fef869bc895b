using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A conveyor: when a play starts it looks for the map block under it and drives that block along its own up
/// direction until the play ends. A dynamic block under several conveyors goes as many times as fast.
/// </summary>
public sealed class avanceFunc : BlockAttachment
{
    /// <summary>A dynamic block's per-step move goes this much further than a plain block's.</summary>
    public const float DynamicBoost = 1.0975f;

    /// <summary>The conveyor's own speed, copied from <see cref="BlockAttachment.speed"/> when it is created.</summary>
    public float baseSpeed;

    private ConveyorCarriers Carriers
    {
        get
        {
            if (World.Singletons.Get<ConveyorCarriers>() is { } carriers) return carriers;
            carriers = new ConveyorCarriers();
            World.Singletons.Set(carriers);
            return carriers;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        baseSpeed = speed;
    }

    public override bool traceRay(Vector3 position)
    {
        speed = baseSpeed;
        return base.traceRay(position);
    }

    protected override void Attached()
    {
        if (hasRb && rb != null) Carriers.Attach(rb);
    }

    protected override void Detaching()
    {
        if (hasRb && rb != null) Carriers.Detach(rb);
    }

    protected override void OnStep()
    {
        var up = Transform.Up;
        var step = World.Time.FixedDeltaTime;
        if (hasRb && rb is { IsDestroyed: false } body)
        {
            speed = baseSpeed * Carriers.CountOf(body);
            body.MovePosition(body.Position + up * (step * speed * DynamicBoost));
        }
        else if (connectBody is { Owner.IsAlive: true } carried)
        {
            carried.Translate(new Vector3(up * (speed * step), 0f), Space.World);
        }
    }
}
