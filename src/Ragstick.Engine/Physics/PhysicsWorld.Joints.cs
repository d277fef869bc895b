using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The fixed body at the origin that joints without a connected body hold on to. It joins the library's world
    /// at the first such joint, as it always did, but is made with the physics world, so that first joint (a rope
    /// let out deep in a match) allocates nothing of ours.
    /// </summary>
    private NativeBody Ground
    {
        get
        {
            if (groundJoined) return ground;
            groundJoined = true;
            using (InLibrary(AddBodyCall)) Native.Add(ground);
            return ground;
        }
    }

    internal void Register(Joint j)
    {
        if (j.Physics != null) return;
        j.Physics = this;
        joints.Add(j);
        j.NeedsBuild = true;
        jointsPending = true;
    }

    internal void Unregister(Joint j)
    {
        if (j.Physics != this) return;
        RemoveJointNative(j);
        joints.Remove(j);
        j.NeedsBuild = false;
        j.Physics = null;
    }

    /// <summary>Remakes the joint before the next step, keeping its reference angle unless the connected body changed.</summary>
    internal void Rebuild(Joint j)
    {
        RemoveJointNative(j);
        j.NeedsBuild = true;
        jointsPending = true;
    }

    private void MarkJoints(Body b)
    {
        foreach (var j in joints)
            if (j.Native == null && (j.Owner.GetComponent<Body>() == b || j.ConnectedBody == b))
            {
                j.NeedsBuild = true;
                jointsPending = true;
            }
    }

    /// <summary>Makes the library joint once both bodies are in the simulation; false while it has to wait.</summary>
    private bool TryBuild(Joint j)
    {
        var own = j.Owner.GetComponent<Body>();
        if (own?.Native == null) return false;
        var other = j.ConnectedBody;
        if (other != null && (other.Native == null || other.IsDestroyed)) return false;
        if (other == own)
        {
            game.Log.Error($"{j} is connected to its own body; it does nothing.");
            j.NeedsBuild = false;
            return true;
        }
        var anchorB = Scaled(j.Anchor, own);
        if (j.AutoConfigureConnectedAnchor)
        {
            // Both ends from the transforms: a hierarchy moved after its bodies joined the simulation but before
            // their first step has its transforms moved and its library bodies not yet, and mixing the two would
            // join the bodies across the distance moved.
            var world = own.Owner.Transform.TransformPoint(j.Anchor);
            j.SetConnectedAnchorAutomatically(other != null ? other.Owner.Transform.InverseTransformPoint(world) : world);
        }
        var anchorA = other != null ? Scaled(j.ConnectedAnchor, other) : j.ConnectedAnchor;
        var a = other?.Native ?? Ground;
        NativeJoint native;
        if (j.Spare is { } spare && j.Fits(spare))
        {
            j.Spare = null;
            LibraryJointAccess.Rejoin(spare, a, own.Native);
            j.Native = native = spare;
            j.Rejoined(a, own.Native, anchorA.ToAether(), anchorB.ToAether());
            j.SetNativeAnchors(anchorA.ToAether(), anchorB.ToAether());
            // As a new joint would have it: the angle between the bodies now.
            j.NativeReference = own.Native.Rotation - a.Rotation;
        }
        else
        {
            j.Spare = null;
            native = j.CreateNative(a, own.Native, anchorA.ToAether(), anchorB.ToAether());
            j.Native = native;
        }
        native.CollideConnected = j.EnableCollision;
        using (InLibrary(AddJointCall)) Native.Add(native);
        j.BuiltOwn = own;
        j.BuiltConnected = other;
        j.NeedsBuild = false;
        if (j.HasReference) j.NativeReference = j.Reference;
        else
        {
            j.Reference = j.NativeReference;
            j.HasReference = true;
        }
        j.ApplySettings();
        j.ScaleHandler ??= UpdateAnchorsOnScaleChange(j);
        j.WatchedOwn = own.Owner.Transform;
        j.WatchedOwn.WatchScale(j.ScaleHandler);
        j.WatchedConnected = other?.Owner.Transform;
        if (j.WatchedConnected != null) j.WatchedConnected.WatchScale(j.ScaleHandler);
        RefilterBodies(own, other);
        return true;
    }

    private static Action<Transform> UpdateAnchorsOnScaleChange(Joint j) => _ => j.Physics?.UpdateAnchors(j);

    /// <summary>
    /// Makes ready, on a new joint, what its first build would otherwise make in the middle of play: its scale handler
    /// and, for a joint that keeps its library joint, that joint (between placeholder bodies until it is joined, as a
    /// kept one is). So a joint added when its weapon is equipped and switched on later builds nothing.
    /// </summary>
    internal static void PrepareNew(Joint j)
    {
        j.ScaleHandler = UpdateAnchorsOnScaleChange(j);
        if (!j.KeepsNative) return;
        var (a, b) = placeholders ??= (new NativeBody(), new NativeBody());
        j.Spare = j.NewSpare(a, b);
    }

    /// <summary>As <see cref="PrepareNew"/>, for a fresh copy, with room to watch its bodies' scale.</summary>
    internal static void PrepareCopy(Joint j)
    {
        PrepareNew(j);
        j.Owner.Transform.ReserveScaleWatchers();
        j.ConnectedBody?.OwnerOrNull?.Transform.ReserveScaleWatchers();
    }

    [ThreadStatic] private static (NativeBody A, NativeBody B)? placeholders;

    /// <summary>A joint that lets its bodies collide (or stops them) changes which pairs the library looks at.</summary>
    private void RefilterBodies(Body? a, Body? b)
    {
        if (a != null) foreach (var c in a.AttachedColliders) Refilter(c);
        if (b != null) foreach (var c in b.AttachedColliders) Refilter(c);
    }

    private static Vector2 Scaled(Vector2 local, Body b)
    {
        var s = b.Owner.Transform.LossyScale;
        return new Vector2(local.X * s.X, local.Y * s.Y);
    }

    private void RemoveJointNative(Joint j)
    {
        if (j.ScaleHandler != null)
        {
            j.WatchedOwn?.UnwatchScale(j.ScaleHandler);
            j.WatchedConnected?.UnwatchScale(j.ScaleHandler);
        }
        j.WatchedOwn = j.WatchedConnected = null;
        var n = j.Native;
        if (n == null) return;
        if (n.World != null)
            using (InLibrary(RemoveCall)) Native.Remove(n);
        if (j.KeepsNative) j.Spare = n;
        RefilterBodies(j.BuiltOwn, j.BuiltConnected);
        j.Native = null;
        j.BuiltOwn = j.BuiltConnected = null;
    }

    /// <summary>Moves the library anchors after an anchor or a scale changed.</summary>
    internal void UpdateAnchors(Joint j)
    {
        if (j.Native == null || j.BuiltOwn == null) return;
        var anchorB = Scaled(j.Anchor, j.BuiltOwn);
        var anchorA = j.BuiltConnected != null ? Scaled(j.ConnectedAnchor, j.BuiltConnected) : j.ConnectedAnchor;
        j.SetNativeAnchors(anchorA.ToAether(), anchorB.ToAether());
        j.Native.BodyA.Awake = true;
        j.Native.BodyB.Awake = true;
    }
}
