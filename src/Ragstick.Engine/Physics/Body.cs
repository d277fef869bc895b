using System.Numerics;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Ragstick.Engine.Physics;

/// <summary>
/// A rigid body. Colliders on its object, and on child objects that have no body of their own, make up its
/// shape. Angles are in degrees and angular velocities in degrees per second; torques and angular impulses
/// are in newton-metres (newton-metre-seconds), lengths in metres.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Rotational inertia per kilogram given to a body whose colliders have no area, so joints can still turn it.</summary>
    internal const float FallbackInertiaPerMass = 0.05f;

    private BodyType bodyType = BodyType.Dynamic;
    private BodyConstraints constraints;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private bool simulated = true;
    private Vector2 storedVelocity;
    private float storedAngularVelocity;

    // Run-time state, cleared on copies.
    internal NativeBody? Native;

    /// <summary>The library body kept, switched off, while the body's object is inactive, so switching it on again builds nothing.</summary>
    internal NativeBody? ParkedNative;
    internal PhysicsWorld? ParkedIn;

    /// <summary>A copy's library body, made with the copy and outside any library world until its first switch-on.</summary>
    internal NativeBody? PreparedNative;
    internal PhysicsWorld? Physics;
    internal List<Collider> AttachedColliders = new();
    internal Vector2 PendingForce;
    internal float PendingTorque;
    internal Vector2 HeldForce;
    internal float HeldTorque;
    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;
    internal bool HasRotationTarget;
    internal float RotationTarget;
    internal Vector2 SavedVelocity;
    internal float SavedAngularVelocity;
    internal Vector2 FrozenPosition;
    internal int Depth;
    internal int Order;
    internal bool JustRegistered;
    internal int FieldStamp;

    /// <summary>The next body on the same object (a transform tells each of its bodies when it changes).</summary>
    internal Body? NextOnObject;

    /// <summary>In the world's list of bodies whose transform code changed since the last step (or that just joined).</summary>
    internal bool MovedListed;

    /// <summary>In the world's list of bodies with input for the next step (forces, moves, a gravity scale, a frozen axis).</summary>
    internal bool InputListed;

    /// <summary>In the world's list of bodies that may be fast in the next step (see <see cref="PhysicsWorld.NoteSweepCandidate"/>).</summary>
    internal bool SweepListed;

    /// <summary>Input the body needs in every step: a gravity scale other than one, or a frozen axis to hold.</summary>
    internal bool HasStandingInput => gravityScale != 1f || (constraints & BodyConstraints.FreezePosition) != 0;

    /// <summary>Input for the next step only: a force or torque, or a kinematic move.</summary>
    internal bool HasStepInput => HasMoveTarget || HasRotationTarget || PendingForce != Vector2.Zero || PendingTorque != 0f;

    /// <summary>The transform was changed by code: the next step takes in its pose.</summary>
    internal void NoteMoved() => Physics?.NoteMoved(this);

    /// <summary>The body has input for the next step (or in every step).</summary>
    internal void NoteInput() => Physics?.NoteInput(this);

    /// <summary>Squared distance per step above which the body runs under continuous collision (from its smallest width).</summary>
    internal float FastStepSquared = float.MaxValue;

    /// <summary>Dynamic, kinematic or static; switchable at run time.</summary>
    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Physics?.ApplyBodyKind(this);
        }
    }

    /// <summary>
    /// Frozen axes. A dynamic body frozen in both position axes is simulated as an unmoving kinematic body:
    /// it stays put under any force or impulse and still reports contacts with dynamic bodies, frozen ones
    /// included (not with static or kinematic ones). One frozen axis is held after every step.
    /// </summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            var wasFrozen = (constraints & BodyConstraints.FreezePosition) != 0;
            constraints = value;
            if (Native != null && !wasFrozen && (value & BodyConstraints.FreezePosition) != 0) FrozenPosition = Native.Position.ToNumerics();
            Physics?.ApplyBodyKind(this);
            NoteInput();
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & BodyConstraints.FreezeRotation) != 0;
        set => Constraints = value ? constraints | BodyConstraints.FreezeRotation : constraints & ~BodyConstraints.FreezeRotation;
    }

    /// <summary>Mass in kilograms (colliders give the shape of the inertia, not the mass).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            Physics?.ApplyMass(this);
        }
    }

    /// <summary>Linear drag: the velocity is divided by (1 + step × drag) every step.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(value, 0f);
            if (Native != null) Native.LinearDamping = drag;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(value, 0f);
            if (Native != null) Native.AngularDamping = angularDrag;
        }
    }

    /// <summary>Multiplier of the world gravity for this body (0 floats, 2 falls twice as fast).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Native != null) Native.IgnoreGravity = gravityScale != 1f;
            NoteInput();
        }
    }

    /// <summary>When false the body stays where it is and takes part in no collision and no joint.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (Native != null) Physics?.SetEnabled(Native, value);
        }
    }

    /// <summary>The velocity; kept whatever the body's state (a body switched off with its object comes back with it).</summary>
    public Vector2 Velocity
    {
        get => Native?.LinearVelocity.ToNumerics() ?? storedVelocity;
        set
        {
            if (Native == null) { storedVelocity = value; return; }
            if ((constraints & BodyConstraints.FreezePositionX) != 0) value.X = 0f;
            if ((constraints & BodyConstraints.FreezePositionY) != 0) value.Y = 0f;
            if (Native.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
            Native.LinearVelocity = value.ToAether();
            Native.Awake = true;
            Physics?.NoteSweepCandidate(this);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Native != null ? Native.AngularVelocity * MathX.Rad2Deg : storedAngularVelocity;
        set
        {
            if (Native == null) { storedAngularVelocity = value; return; }
            if (FreezeRotation || Native.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
            Native.AngularVelocity = value * MathX.Deg2Rad;
            Native.Awake = true;
        }
    }

    /// <summary>World position of the body's origin (its object's position); setting it teleports the body.</summary>
    public Vector2 Position
    {
        get => Native?.Position.ToNumerics() ?? Owner.Transform.Position2D;
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation in degrees, continuous (not wrapped); setting it teleports the body.</summary>
    public float Rotation
    {
        get => Native != null ? Native.Rotation * MathX.Rad2Deg : Owner.Transform.Rotation;
        set => Teleport(Position, value);
    }

    public Vector2 WorldCenterOfMass => Native?.WorldCenter.ToNumerics() ?? Owner.Transform.Position2D;

    /// <summary>Rotational inertia about the centre of mass, in kilogram square metres.</summary>
    public float Inertia => Native != null ? Native.Inertia - Native.Mass * Native.LocalCenter.LengthSquared() : 0f;

    public IReadOnlyList<Collider> Colliders => AttachedColliders;

    /// <summary>Moves the body to a pose at once, without sweeping through what lies between.</summary>
    public void Teleport(Vector2 position, float rotation)
    {
        if (Physics == null || Native == null)
        {
            Owner.Transform.SetPose(new Vector3(position, Owner.Transform.Position.Z), rotation);
            return;
        }
        Physics.Teleport(this, position, rotation);
    }

    /// <summary>
    /// Kinematic move: during the next world step the body travels to <paramref name="position"/>, colliding on
    /// the way, with gravity and drag left out for that step; afterwards it keeps the velocity it had, plus
    /// what the step's forces gave it. A later move in the same step replaces an earlier one.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        HasMoveTarget = true;
        MoveTarget = position;
        NoteInput();
    }

    /// <summary>Kinematic rotation: the body turns to <paramref name="rotation"/> degrees (the shorter way) during the next step.</summary>
    public void MoveRotation(float rotation)
    {
        HasRotationTarget = true;
        RotationTarget = rotation;
        NoteInput();
    }

    /// <summary>
    /// A force for the next step, or an impulse, which changes the velocity at once. An impulse is kept whatever the
    /// body's state: given while the body is out of the physics (its object switched off) or not simulated, it is in
    /// the velocity the body moves with once it is back. A kinematic body, and one frozen in place, take none.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
        {
            AddImpulse(force);
            return;
        }
        if (!AcceptsForces) return;
        PendingForce += force;
        NoteInput();
    }

    private void AddImpulse(Vector2 impulse)
    {
        if (NativeType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        if (Native == null)
        {
            storedVelocity += impulse / mass;
            return;
        }
        Physics?.SettleMass(this);
        Native.ApplyLinearImpulse(impulse.ToAether());
        Physics?.NoteSweepCandidate(this);
    }

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(MathX.Rotate(localForce, Rotation), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
        {
            if (Native is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } n)
            {
                // Out of the physics there is no centre of mass to turn about: the impulse moves the body only.
                AddImpulse(force);
                return;
            }
            Physics?.SettleMass(this);
            n.ApplyLinearImpulse(force.ToAether(), point.ToAether());
            Physics?.NoteSweepCandidate(this);
            return;
        }
        if (!AcceptsForces) return;
        var arm = point - Native!.WorldCenter.ToNumerics();
        PendingForce += force;
        PendingTorque += arm.X * force.Y - arm.Y * force.X;
        NoteInput();
    }

    /// <summary>A torque for the next step, or an angular impulse; a body out of the simulation takes no angular impulse (it has no inertia there).</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (FreezeRotation) return;
        if (mode == ForceMode.Impulse)
        {
            if (Native is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } n) return;
            Physics?.SettleMass(this);
            n.ApplyAngularImpulse(torque);
        }
        else if (AcceptsForces)
        {
            PendingTorque += torque;
            NoteInput();
        }
    }

    private bool AcceptsForces => Native is { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } && simulated;

    /// <summary>The library's body type for the settings: a dynamic body frozen in place runs as kinematic.</summary>
    internal nkast.Aether.Physics2D.Dynamics.BodyType NativeType => bodyType switch
    {
        BodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        BodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => (constraints & BodyConstraints.FreezePosition) == BodyConstraints.FreezePosition
            ? nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic
            : nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    internal Vector2 StoredVelocity { get => storedVelocity; set => storedVelocity = value; }
    internal float StoredAngularVelocity { get => storedAngularVelocity; set => storedAngularVelocity = value; }

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    protected override void OnDestroy() => ParkedIn?.Discard(this);

    protected override void OnCloned(CloneMap map)
    {
        Native = null;
        ParkedNative = null;
        ParkedIn = null;
        Physics = null;
        PhysicsWorld.PrepareCopy(this);
        PendingForce = HeldForce = Vector2.Zero;
        PendingTorque = HeldTorque = 0f;
        HasMoveTarget = HasRotationTarget = false;
        NextOnObject = null;
        MovedListed = InputListed = SweepListed = false;
    }
}
