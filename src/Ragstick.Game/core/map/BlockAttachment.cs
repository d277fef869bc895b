using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// What the conveyor, the rotator and the stopper share: when a play starts they hide and, a step later,
/// attach to the map block under them; when it ends they let go and show themselves again.
/// </summary>
public abstract class BlockAttachment : Component
{
    public const float SearchDelay = 0.02f;
    public const float SearchRadius = 1.5f;
    public const float FrontZ = -2f;

    public Transform? connectBody;
    public Body? rb;
    public bool ready;
    public float speed;
    public SpriteRenderer? sp;
    public Collider? cl;
    public Vector3 posStatic;
    public bool hasRb;

    protected override void OnCreate() => SetZ(FrontZ);

    public void Ready()
    {
        ready = true;
        Schedule(setCol, SearchDelay);
        if (cl != null) cl.Enabled = false;
        if (sp != null) sp.Enabled = false;
        hasRb = false;
    }

    public void setCol() => traceRay(Transform.Position);

    /// <summary>Attaches to a plain map block at <paramref name="position"/>; true when anything was found there.</summary>
    public virtual bool traceRay(Vector3 position)
    {
        if (!World.Physics.CircleCast(new Vector2(position.X, position.Y), SearchRadius, Vector2.Zero, out var hit, 0f, LayerMask.Of(PhysicsLayers.Map)))
            return false;
        var block = hit.Object;
        if (block.CompareTag(Tags.NonStick) || block.Layer != PhysicsLayers.Map) return true;
        connectBody = block.Transform;
        Enabled = true;
        if (cl != null) cl.Enabled = false;
        rb = hit.Body;
        hasRb = rb is { BodyType: BodyType.Dynamic };
        Attached();
        return true;
    }

    /// <summary>Called once attached, with <see cref="connectBody"/> and <see cref="rb"/> set.</summary>
    protected virtual void Attached() { }

    public void disconnect()
    {
        ready = false;
        Enabled = false;
        Detaching();
        connectBody = null;
        if (cl != null) cl.Enabled = true;
        rb = null;
        SetZ(FrontZ);
        if (sp != null) sp.Enabled = true;
        hasRb = false;
    }

    /// <summary>Called as the attachment lets go, with <see cref="rb"/> still set.</summary>
    protected virtual void Detaching() { }

    private void SetZ(float z) => Transform.LocalPosition = Transform.LocalPosition with { Z = z };
}
