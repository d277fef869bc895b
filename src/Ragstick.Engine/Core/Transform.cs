using System.Numerics;

namespace Ragstick.Engine;

public enum Space { Self, World }

/// <summary>
/// Position, rotation about z (degrees) and scale of a scene object, relative to its parent.
/// World values compose through the parent chain; rotation ignores scale, as mirrored limbs expect.
/// A world frame is a position, a rotation and a scale along the object's own axes, so a child turned by a
/// quarter turn under an unevenly scaled parent takes the parent's scale with its axes swapped. Other turns
/// there would shear the child, which no frame of this kind holds: that is logged once per object and the
/// child takes the axes of the nearest quarter turn.
/// </summary>
public sealed class Transform
{
    private const float QuarterTurn = 90f;
    private const float TurnTolerance = 1e-3f;
    private const float EvenScaleTolerance = 1e-5f;

    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private bool shearReported;

    internal Transform(SceneObject owner, List<SceneObject> children)
    {
        Owner = owner;
        this.children = children;
    }

    public SceneObject Owner { get; }
    public Transform? Parent => ParentTransform;

    /// <summary>
    /// The parent object's transform, and the object's children, kept here by the object as they change: a pass over
    /// many transforms (the physics' write-back) then reads the transforms, not their objects.
    /// </summary>
    internal Transform? ParentTransform;
    private readonly List<SceneObject> children;

    /// <summary>The list the object keeps its children in (a pass over many transforms asks for its memory ahead).</summary>
    internal List<SceneObject> ChildList => children;

    /// <summary>Set by any change of this transform or an ancestor; code clears it.</summary>
    public bool HasChanged
    {
        get => hasChanged;
        set
        {
            if (value) NoteChanged();
            else hasChanged = false;
        }
    }

    private bool hasChanged;

    /// <summary>
    /// The first of the physics bodies on this object (chained through <see cref="Physics.Body.NextOnObject"/>): each is
    /// told when the transform changes, so the physics takes in only the transforms that moved, not every body's.
    /// </summary>
    internal Physics.Body? FirstBody;

    /// <summary>
    /// The world pose the physics last gave this transform or took from it (of its body): the physics takes the
    /// transform's pose in only where it lies further than a tolerance from this one.
    /// </summary>
    internal Vector2 PhysicsPosition;
    internal float PhysicsRotation;

    private void NoteChanged()
    {
        hasChanged = true;
        for (var b = FirstBody; b != null; b = b.NextOnObject) b.NoteMoved();
    }

    // Called after the local scale changes (colliders and joints rebuild from it). A list, not an event: joints
    // start and stop watching whenever they are made and taken out, and adding to an event allocates.
    private List<Action<Transform>>? scaleWatchers;

    // A limb can hold a collider or two and every shot that sticks in it (each shot's hinge watches both ends).
    private const int ReadyWatchers = 16;

    internal void WatchScale(Action<Transform> watcher) => (scaleWatchers ??= new(ReadyWatchers)).Add(watcher);

    /// <summary>Makes room for watchers with a copy, so its colliders' first switch-on allocates nothing.</summary>
    internal void ReserveScaleWatchers() => scaleWatchers ??= new(ReadyWatchers);

    internal void UnwatchScale(Action<Transform> watcher) => scaleWatchers?.Remove(watcher);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkChanged(); }
    }

    /// <summary>Local rotation about z in degrees, read back in [0, 360).</summary>
    public float LocalRotation
    {
        get => MathX.NormalizeAngle(localRotation);
        set => SetLocalRotation(value);
    }

    private void SetLocalRotation(float value)
    {
        var before = localRotation;
        localRotation = value;
        MarkChanged();
        NotifyScaleIfAxesSwapped(before);
    }

    /// <summary>A quarter turn more or less swaps the axes a non-uniformly scaled parent stretches: the scale seen changed.</summary>
    private void NotifyScaleIfAxesSwapped(float before)
    {
        if (SwapsParentAxes(before) != SwapsParentAxes(localRotation) && Parent is { } p && p.ScaleSeenTurnedBy(0f) != p.ScaleSeenTurnedBy(QuarterTurn))
            NotifyScale(this);
    }

    private static bool SwapsParentAxes(float rotation) => (((long)MathF.Round(rotation / QuarterTurn)) & 1) != 0;

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkChanged();
            NotifyScale(this);
        }
    }

    private static void NotifyScale(Transform t)
    {
        if (t.scaleWatchers is { } watchers)
            for (var i = watchers.Count - 1; i >= 0; i--)
                if (i < watchers.Count) watchers[i](t);
        for (var i = 0; i < t.children.Count; i++) NotifyScale(t.children[i].Transform);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is not { } p) return localPosition;
            var ps = p.LossyScale;
            var offset = MathX.Rotate(new Vector2(localPosition.X * ps.X, localPosition.Y * ps.Y), p.RawRotation);
            var pp = p.Position;
            return new Vector3(pp.X + offset.X, pp.Y + offset.Y, pp.Z + localPosition.Z * ps.Z);
        }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPointFull(value) : value;
    }

    /// <summary>World rotation about z in degrees, read back in [0, 360).</summary>
    public float Rotation
    {
        get => MathX.NormalizeAngle(RawRotation);
        set => LocalRotation = Parent is { } p ? value - p.RawRotation : value;
    }

    private float RawRotation => Parent is { } p ? p.RawRotation + localRotation : localRotation;

    /// <summary>World scale along this object's own axes: the scales up the chain, each seen in the axes of the child below it.</summary>
    public Vector3 LossyScale => Parent is { } p ? p.ScaleSeenTurnedBy(localRotation, this) * localScale : localScale;

    /// <summary>
    /// This transform's world scale in the axes of a child turned by <paramref name="childRotation"/>: the
    /// same for an even scale, with the two axes' sizes swapped (signs kept, as mirroring ignores turns)
    /// for an odd number of quarter turns.
    /// </summary>
    internal Vector3 ScaleSeenTurnedBy(float childRotation, Transform? child = null)
    {
        var s = LossyScale;
        var ax = MathF.Abs(s.X);
        var ay = MathF.Abs(s.Y);
        if (MathF.Abs(ax - ay) <= EvenScaleTolerance * MathF.Max(ax, ay)) return s;
        var quarters = childRotation / QuarterTurn;
        var nearest = MathF.Round(quarters);
        if (MathF.Abs(quarters - nearest) * QuarterTurn > TurnTolerance && child is { shearReported: false })
        {
            child.shearReported = true;
            var message = $"'{child.Owner.Name}' is turned by {childRotation} degrees under '{Owner.Name}', scaled unevenly by ({s.X}, {s.Y}); "
                + "only quarter turns can be shown there, so it takes the axes of the nearest one.";
            if (Owner.World is { } world) world.Log.Error(message);
            else Log.Error(message);
        }
        if (!SwapsParentAxes(childRotation)) return s;
        return new Vector3(MathF.CopySign(ay, s.X), MathF.CopySign(ax, s.Y), s.Z);
    }

    public Vector2 Position2D
    {
        get => Position.XY();
        set => Position = new Vector3(value.X, value.Y, Position.Z);
    }

    public Vector2 Right => MathX.FromAngle(RawRotation);
    public Vector2 Up => MathX.FromAngle(RawRotation + 90f);

    public void SetLocalPose(Vector3 position, float rotation)
    {
        localPosition = position;
        SetLocalRotation(rotation);
    }

    /// <summary>
    /// Puts the object at the world pose its body reached in a physics step, or was placed at by the physics: the
    /// local values the world setters would give (its depth kept), with the parent's frame worked out once rather
    /// than once for each of them. The transform itself is left unchanged in the physics' eyes (its bodies are not
    /// told); what hangs below it changed.
    /// </summary>
    internal void SetWorldPoseFromBody(Vector2 position, float rotation)
    {
        PhysicsPosition = position;
        PhysicsRotation = rotation;
        if (Parent is not { } p)
        {
            SetPoseFromBody(new Vector3(position.X, position.Y, localPosition.Z), rotation);
            return;
        }
        var origin = p.Position;
        var scale = p.LossyScale;
        var turn = p.RawRotation;
        var d = MathX.Rotate(new Vector2(position.X - origin.X, position.Y - origin.Y), -turn);
        var local = new Vector3(scale.X != 0f ? d.X / scale.X : d.X, scale.Y != 0f ? d.Y / scale.Y : d.Y, localPosition.Z);
        SetPoseFromBody(local, rotation - MathX.NormalizeAngle(turn));
    }

    /// <summary>As <see cref="SetLocalPose"/>, with this transform's own change mark left clear.</summary>
    private void SetPoseFromBody(Vector3 position, float rotation)
    {
        localPosition = position;
        var before = localRotation;
        localRotation = rotation;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkChanged();
        NotifyScaleIfAxesSwapped(before);
        hasChanged = false;
    }

    public void SetPose(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            Position += delta;
            return;
        }
        var d = MathX.Rotate(delta.XY(), RawRotation);
        Position += new Vector3(d.X, d.Y, delta.Z);
    }

    public void Rotate(float degrees) => LocalRotation = localRotation + degrees;

    /// <summary>A point in this transform's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LossyScale;
        var o = MathX.Rotate(new Vector2(local.X * s.X, local.Y * s.Y), RawRotation);
        var p = Position;
        return new Vector3(p.X + o.X, p.Y + o.Y, p.Z + local.Z * s.Z);
    }

    public Vector2 TransformPoint(Vector2 local) => TransformPoint(new Vector3(local, 0)).XY();

    /// <summary>A world direction in this transform's axes (rotation only).</summary>
    public Vector2 InverseTransformDirection(Vector2 world) => MathX.Rotate(world, -RawRotation);
    public Vector2 TransformDirection(Vector2 local) => MathX.Rotate(local, RawRotation);

    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformPointFull(world);

    public Vector2 InverseTransformPoint(Vector2 world) => InverseTransformPointFull(new Vector3(world, Position.Z)).XY();

    private Vector3 InverseTransformPointFull(Vector3 world)
    {
        var p = Position;
        var s = LossyScale;
        var d = MathX.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -RawRotation);
        return new Vector3(
            s.X != 0f ? d.X / s.X : d.X,
            s.Y != 0f ? d.Y / s.Y : d.Y,
            s.Z != 0f ? (world.Z - p.Z) / s.Z : world.Z - p.Z);
    }

    internal void MarkChanged()
    {
        NoteChanged();
        // Indexed, not foreach over the read-only view: moving a hierarchy every frame must not allocate.
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkChanged();
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
    }
}
