using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Ragstick.Engine.Physics;

/// <summary>
/// A joint between the body on this object and <see cref="ConnectedBody"/> (or a fixed point of the world
/// when that is null). Anchors are in the local space of each body's object and follow its scale. Enabling
/// and disabling the component makes and removes the joint; connecting another body remakes it.
/// </summary>
public abstract class Joint : Component
{
    private Body? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool enableCollision;

    // Run-time state, cleared on copies.
    internal NativeJoint? Native;
    internal PhysicsWorld? Physics;
    internal Body? BuiltOwn;
    internal Body? BuiltConnected;
    internal bool NeedsBuild;
    internal bool HasReference;
    internal float Reference;
    internal Action<Transform>? ScaleHandler;
    internal Transform? WatchedOwn;
    internal Transform? WatchedConnected;
    /// <summary>The library joint taken out last, joined again at the next build instead of a new one.</summary>
    internal NativeJoint? Spare;

    protected Joint() => PhysicsWorld.PrepareNew(this);

    /// <summary>The body on this object, which the joint moves.</summary>
    public Body? Body => Owner.GetComponent<Body>();

    /// <summary>The other body; null joins this one to a fixed point of the world (<see cref="ConnectedAnchor"/> in world space).</summary>
    public Body? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            HasReference = false;
            Physics?.Rebuild(this);
        }
    }

    /// <summary>Where the joint holds this body, in its object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Physics?.UpdateAnchors(this); }
    }

    /// <summary>Where the joint holds the connected body, in its object's local space; setting it ends the automatic placement.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            Physics?.UpdateAnchors(this);
        }
    }

    /// <summary>When set, the connected anchor is placed where <see cref="Anchor"/> is when the joint is made, so nothing jumps.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => autoConfigureConnectedAnchor = value;
    }

    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            if (enableCollision == value) return;
            enableCollision = value;
            Physics?.Rebuild(this);
        }
    }

    /// <summary>True while the joint acts in a world.</summary>
    public bool IsInSimulation => Native != null;

    internal void SetConnectedAnchorAutomatically(Vector2 value) => connectedAnchor = value;

    /// <summary>Makes the library joint with local anchors on a (the connected body, or the world) and b (this body).</summary>
    internal abstract NativeJoint CreateNative(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB);

    internal abstract void SetNativeAnchors(AVector2 anchorA, AVector2 anchorB);

    /// <summary>
    /// Whether the library joint is kept when the joint is taken out, to be joined again to whatever bodies it
    /// holds next: hinges and welds that stick things together over and over (a shot stuck in a fighter).
    /// </summary>
    internal virtual bool KeepsNative => false;

    /// <summary>
    /// A library joint of this kind for <see cref="Spare"/>, made ahead between two bodies outside any library world
    /// (the bodies and anchors are set when it is joined).
    /// </summary>
    internal virtual NativeJoint NewSpare(NativeBody a, NativeBody b) => CreateNative(a, b, default, default);

    /// <summary>Whether a kept library joint is of the kind the joint now makes.</summary>
    internal virtual bool Fits(NativeJoint spare) => true;

    /// <summary>Called when a kept library joint is joined to <paramref name="a"/> and <paramref name="b"/> at these anchors, in place of a new one.</summary>
    internal virtual void Rejoined(NativeBody a, NativeBody b, AVector2 anchorA, AVector2 anchorB) { }

    /// <summary>The library joint's reference angle (radians), for joints that keep one.</summary>
    internal virtual float NativeReference { get => 0f; set { } }

    internal virtual void ApplySettings() { }

    protected void SettingsChanged()
    {
        if (Native == null) return;
        ApplySettings();
        if (Native.BodyA != null) Native.BodyA.Awake = true;
        if (Native.BodyB != null) Native.BodyB.Awake = true;
    }

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    protected override void OnCloned(CloneMap map)
    {
        Native = null;
        Physics = null;
        BuiltOwn = BuiltConnected = null;
        Spare = null;
        NeedsBuild = HasReference = false;
        ScaleHandler = null;
        WatchedOwn = WatchedConnected = null;
        PhysicsWorld.PrepareCopy(this);
    }
}
