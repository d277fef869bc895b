using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A conveyor: when a play starts it looks for the map block under it and drives that block along its own up
/// direction until the play ends. A dynamic block under several conveyors goes as many times as fast.
/// </summary>
public sealed class avanceFunc : Component
{
    /// <summary>The delay between <see cref="Ready"/> and the search for the block under the conveyor.</summary>
    public const float SearchDelay = 0.02f;

    public const float SearchRadius = 1.5f;

    /// <summary>Where the conveyor's picture is drawn: in front of the block it drives.</summary>
    public const float FrontZ = -2f;

    /// <summary>A dynamic block's per-step move goes this much further than a plain block's.</summary>
    public const float DynamicBoost = 1.0975f;

    public Transform? connectBody;
    public Body? rb;
    public bool ready;

    /// <summary>The current drive speed, in units per second.</summary>
    public float speed;

    /// <summary>The conveyor's own speed, copied from <see cref="speed"/> when it is created.</summary>
    public float baseSpeed;

    public SpriteRenderer? sp;
    public Collider? cl;
    public Vector3 posStatic;

    /// <summary>The block carried has a dynamic body, which is driven by physics moves.</summary>
    public bool hasRb;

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
        SetZ(FrontZ);
        baseSpeed = speed;
    }

    /// <summary>A play starts: the conveyor hides and looks for its block a moment later.</summary>
    public void Ready()
    {
        ready = true;
        Schedule(setCol, SearchDelay);
        if (cl != null) cl.Enabled = false;
        if (sp != null) sp.Enabled = false;
        hasRb = false;
    }

    public void setCol() => traceRay(Transform.Position);

    /// <summary>Looks for a block at <paramref name="position"/> and takes it when it is a plain map block; true when anything was found.</summary>
    public bool traceRay(Vector3 position)
    {
        speed = baseSpeed;
        if (!World.Physics.CircleCast(new Vector2(position.X, position.Y), SearchRadius, Vector2.Zero, out var hit, 0f, LayerMask.Of(PhysicsLayers.Map)))
            return false;
        var block = hit.Object;
        if (block.CompareTag(Tags.NonStick) || block.Layer != PhysicsLayers.Map) return true;
        connectBody = block.Transform;
        Enabled = true;
        if (cl != null) cl.Enabled = false;
        rb = hit.Body;
        if (rb is { BodyType: BodyType.Dynamic } body)
        {
            hasRb = true;
            Carriers.Attach(body);
        }
        return true;
    }

    /// <summary>The play ends: the conveyor lets its block go and shows itself again.</summary>
    public void disconnect()
    {
        if (hasRb && rb != null) Carriers.Detach(rb);
        ready = false;
        Enabled = false;
        connectBody = null;
        if (cl != null) cl.Enabled = true;
        rb = null;
        SetZ(FrontZ);
        if (sp != null) sp.Enabled = true;
        hasRb = false;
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

    private void SetZ(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = z };
    }
}
