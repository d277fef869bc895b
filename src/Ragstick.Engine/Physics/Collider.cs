using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Ragstick.Engine.Physics;

/// <summary>
/// A shape that collides (solid) or only reports overlaps (trigger). It belongs to the nearest body on its
/// object or an ancestor; with none it is a fixed part of the world that follows its object when code moves it.
/// Its layer is its object's layer. Sizes are in the object's local units and follow the object's scale.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    // Run-time state, cleared on copies.
    internal PhysicsWorld? Physics;

    /// <summary>Set while the collider's object is inactive and its shapes are kept (on its parked body or its switched-off holder).</summary>
    internal PhysicsWorld? ParkedIn;
    private Body? attached;

    /// <summary>The body holding the collider's shapes; a change makes the contacts look again at who listens to them.</summary>
    internal Body? Attached
    {
        get => attached;
        set
        {
            if (attached == value) return;
            attached = value;
            (Physics ?? ParkedIn)?.ContactListenersChanged();
        }
    }
    internal NativeBody? Holder;

    /// <summary>The holder of a fixed collider switched off, out of the library and kept for its next switch-on.</summary>
    internal NativeBody? SpareHolder;
    internal List<Fixture> Fixtures = new();
    /// <summary>How many of <see cref="Fixtures"/> its world counts as trigger shapes.</summary>
    internal int CountedTriggerFixtures;

    /// <summary>
    /// Fixtures taken off the library (the collider switched off, or moved to another body), kept with their
    /// shapes so that building the collider again refits them instead of allocating new ones.
    /// </summary>
    internal List<Fixture> SpareFixtures = new();

    /// <summary>The library's sweep proxies of each fixture's children, built on the first sweep and dropped when the shapes change.</summary>
    internal List<nkast.Aether.Physics2D.Collision.DistanceProxy[]> Proxies = new();
    /// <summary>The pairs this collider is in, in first-touch order (linked through the pairs: see <see cref="ContactPair.NextOf"/>).</summary>
    internal ContactPair? FirstPair, LastPair;
    internal int Id;
    internal bool AttachPending;
    internal bool GeometryPending;
    internal PointMap Map;

    /// <summary>The convex parts of its outline as last split (see <see cref="ShapeBuilder.Partition"/>).</summary>
    internal ShapeBuilder.Partition? Partition;
    internal Vector2 HolderPosition;
    internal float HolderRotation;
    internal Action<SceneObject>? LayerHandler;
    internal Action<Transform>? ScaleHandler;

    /// <summary>Whether the handlers above are on the object (from the first switch-on until the collider is destroyed).</summary>
    internal bool Watched;

    /// <summary>A trigger reports overlaps without pushing anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Physics?.RefreshMaterial(this, densityChanged: true);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; GeometryChanged(); }
    }

    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(0f, value); Physics?.RefreshMaterial(this, densityChanged: false); }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = MathX.Clamp01(value); Physics?.RefreshMaterial(this, densityChanged: false); }
    }

    /// <summary>The body this collider belongs to, or null for a fixed collider.</summary>
    public Body? AttachedBody => Attached;

    /// <summary>True while the collider is part of a world's simulation.</summary>
    public bool IsInSimulation => Fixtures.Count > 0;

    /// <summary>The shape's centre in world space.</summary>
    public Vector2 WorldCenter => Owner.Transform.TransformPoint(offset);

    /// <summary>Writes the shape, in the object's local space, into the builder.</summary>
    internal abstract void BuildShape(ShapeBuilder builder);

    /// <summary>Call when a size changes: the world rebuilds the shape before the next step or query.</summary>
    protected void GeometryChanged() => Physics?.MarkGeometry(this);

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    protected override void OnDestroy()
    {
        ParkedIn?.Discard(this);
        PhysicsWorld.StopWatching(this);
    }

    protected override void OnCloned(CloneMap map)
    {
        Physics = null;
        ParkedIn = null;
        Attached = null;
        Holder = null;
        SpareHolder = null;
        Fixtures = new List<Fixture>();
        CountedTriggerFixtures = 0;
        SpareFixtures = new List<Fixture>();
        Proxies = new List<nkast.Aether.Physics2D.Collision.DistanceProxy[]>();
        FirstPair = LastPair = null;
        Partition = null;
        Id = 0;
        AttachPending = GeometryPending = false;
        LayerHandler = null;
        ScaleHandler = null;
        Watched = false;
        PhysicsWorld.PrepareCopy(this);
    }
}
