using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using NativeWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Ragstick.Engine.Physics;

/// <summary>
/// The physics of one game world, run as a step system. Before each library step it takes in what code did
/// (transforms moved by code teleport bodies; fixed colliders moved by code are driven to their new pose
/// during the step, so they push what they carry), applies forces, force fields and kinematic moves; after
/// it, it writes the poses of moving bodies back to their transforms and delivers contact callbacks.
/// Units: metres, kilograms, seconds; angles in degrees.
/// </summary>
public sealed partial class PhysicsWorld : IStepSystem
{
    private const float PositionTolerance = 1e-4f;
    private const float RotationTolerance = 1e-3f;


    private readonly GameWorld game;
    internal readonly NativeWorld Native;
    private readonly ContactTracker contacts;
    private readonly ShapeBuilder builder = new();
    /// <summary>
    /// Room made when the world is made for what a busy four-fighter match holds at its height (every part, weapon,
    /// map piece, switched-on pooled shot and force field), so a new high in the middle of play grows no list.
    /// </summary>
    private const int ReadyColliders = 4096, ReadyBodies = 2048, ReadyJoints = 512, ReadyPending = 512;

    private readonly List<Body> bodies = new(ReadyBodies);
    /// <summary>Each body's library body and transform, in the body order: the write-back reads these rather than the bodies.</summary>
    private BodySlot[] slots = new BodySlot[ReadyBodies];
    private readonly List<Collider> colliders = new(ReadyColliders);
    private readonly List<Collider> fixedColliders = new(ReadyPending);
    private readonly List<Collider> compoundColliders = new(ReadyPending);
    private readonly List<Collider> pendingAttach = new(ReadyPending);
    private readonly List<Collider> pendingGeometry = new(ReadyPending);
    private readonly List<Body> pendingMass = new(ReadyPending);
    private readonly List<Joint> joints = new(ReadyJoints);
    private readonly List<ForceField> fields = new(ReadyPending);
    private readonly List<Collider> drivenHolders = new(ReadyPending);
    /// <summary>Bodies whose transform code changed since the last step, and bodies that just joined: all the step takes poses from.</summary>
    private readonly List<Body> moved = new(ReadyBodies);
    /// <summary>
    /// Bodies with input for the next step (forces, kinematic moves) or for every step (a gravity scale, a frozen axis):
    /// all the step readies and restores when fast bodies are not swept. Put in the body order before each step.
    /// </summary>
    private readonly List<Body> withInput = new(ReadyBodies);
    private readonly HashSet<long> ignoredPairs = new(ReadyPending);
    private readonly Comparison<Body> byDepth = static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
    private CollisionMatrix matrix = new();
    private Vector2 gravity = new(0f, -9.81f);
    // As the library's own CreateBody makes it: fixed, at the origin.
    private readonly NativeBody ground = new() { BodyType = NativeBodyType.Static };
    private bool groundJoined;
    private bool bodyOrderDirty;
    private bool jointsPending;
    private int nextColliderId = 1;
    private int nextBodyOrder;
    private int fieldStamp;

    /// <summary>
    /// The library's own continuous collision sweeps every body against the fixed world each step and allocates
    /// as it goes; the engine sweeps only fast bodies itself (<see cref="SweepIfFast"/>). The switch is the
    /// library's, shared by every world of the process.
    /// </summary>
    static PhysicsWorld() => nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;

    internal PhysicsWorld(GameWorld game)
    {
        this.game = game;
        contacts = new ContactTracker(game, (a, b) => matrix.Collides(a.Owner.Layer, b.Owner.Layer));
        Native = new NativeWorld(gravity.ToAether());
        exceptionsFilter = ShouldCollide;
        Native.ContactManager.BeginContact = contacts.Begin;
        Native.ContactManager.EndContact = contacts.End;
        matrix.Changed += RefilterAll;
    }

    /// <summary>World gravity in metres per second squared; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            Native.Gravity = value.ToAether();
            MarkSweepCandidatesStale();
            foreach (var b in bodies)
                if (b.Native is { BodyType: NativeBodyType.Dynamic } n) n.Awake = true;
        }
    }

    /// <summary>Which layers collide; replacing it or changing it refilters every contact at once.</summary>
    public CollisionMatrix CollisionMatrix
    {
        get => matrix;
        set
        {
            matrix.Changed -= RefilterAll;
            matrix = value;
            matrix.Changed += RefilterAll;
            RefilterAll();
        }
    }

    public LayerNames LayerNames { get; } = new();

    /// <summary>Whether casts and overlap tests report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => bodies.Count;
    public int JointCount => joints.Count;

    /// <summary>Stopwatch ticks the library's own part of the last step took (the benchmark separates the engine's share).</summary>
    internal long LastLibraryStepTicks { get; private set; }

    /// <summary>Bytes the library's own code allocated in the last step; what the engine's callbacks inside it allocated is not counted.</summary>
    internal long LastLibraryStepBytes { get; private set; }

    /// <summary>
    /// Whether fast bodies are swept (on in play). The benchmark switches it off to time the engine doing the same
    /// work as the library without its continuous collision.
    /// </summary>
    internal bool SweepsFastBodies
    {
        get => sweepsFastBodies;
        set
        {
            sweepsFastBodies = value;
            MarkSweepCandidatesStale();
        }
    }

    private bool sweepsFastBodies = true;

    /// <summary>
    /// Bytes the physics library allocated since the world began, in its steps and in the calls of ours that add to it
    /// (its broad phase growing, contacts for pairs that start to touch), so a host can report them apart from its own.
    /// </summary>
    public long LibraryAllocatedBytes { get; private set; }

    private const string SetTransformCall = "SetTransform", AddBodyCall = "Add body", AddShapeCall = "Add shape",
        AddJointCall = "Add joint", RemoveCall = "Remove", FilterCall = "Filter", BodyTypeCall = "BodyType", EnabledCall = "Enabled";

    /// <summary>Opens a call into the library whose allocations are the library's: counted in <see cref="LibraryAllocatedBytes"/> and under its own source.</summary>
    private LibraryCall InLibrary(string what) => new(this, game.Measure(typeof(NativeWorld), what));

    private readonly struct LibraryCall : IDisposable
    {
        private readonly PhysicsWorld physics;
        private readonly ProbeScope source;
        private readonly long start;

        public LibraryCall(PhysicsWorld physics, ProbeScope source)
        {
            this.physics = physics;
            this.source = source;
            start = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Dispose()
        {
            physics.LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - start;
            source.Dispose();
        }
    }

    /// <summary>Switches a library body on or off: its shapes join or leave the broad phase, its contacts go back to the library's pool.</summary>
    internal void SetEnabled(NativeBody n, bool enabled)
    {
        using (InLibrary(EnabledCall)) n.Enabled = enabled;
    }

    /// <summary>Collider pairs currently in touch (or parting this step).</summary>
    public int ContactPairCount => contacts.PairCount;

    /// <summary>A component with contact callbacks came or went, or a collider moved to another body.</summary>
    internal void ContactListenersChanged() => contacts.ListenersChanged();

    /// <summary>Keeps two colliders from colliding with each other (or lets them again).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        EnsureId(a);
        EnsureId(b);
        var key = PairKey(a, b);
        if (ignore ? !ignoredPairs.Add(key) : !ignoredPairs.Remove(key)) return;
        HandOverFilter();
        Refilter(a);
        Refilter(b);
    }

    private void EnsureId(Collider c)
    {
        if (c.Id == 0) c.Id = nextColliderId++;
    }

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// Triggers are solid fixtures to the library, whose contact is switched off before the solver sees it:
    /// the library's own sensor test allocates for every touching pair on every step, its solid narrow phase
    /// does not.
    /// </summary>
    private static void NoResponseForTriggers(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB)) contact.Enabled = false;
    }

    private static readonly PreSolveDelegate SwitchOffTriggerContacts = NoResponseForTriggers;

    /// <summary>Trigger shapes in the library's world: with none, the library is spared a call for every touching contact in every step.</summary>
    private int triggerFixtures;

    /// <summary>Counts the collider's shapes as triggers or not, as it now is.</summary>
    private void CountTriggers(Collider c)
    {
        var count = c.IsTrigger ? c.Fixtures.Count : 0;
        triggerFixtures += count - c.CountedTriggerFixtures;
        c.CountedTriggerFixtures = count;
    }

    internal static bool IsTrigger(Fixture f) => f.Tag is Collider { IsTrigger: true };

    /// <summary>
    /// The library's own test of category and mask bits keeps apart what the matrix keeps apart, so no call of ours
    /// runs for the pairs it turns away (the parts of one ragdoll meet again in every step): a shape's category is its
    /// layer's bit, its mask its layer's row of the matrix. The shapes of a force field's object take every category
    /// and add the field's layers to their mask, so the bits let through all that a field may reach, and our filter
    /// (handed to the library only while there are fields or ignored pairs) decides those. A mask is never empty, or a
    /// field's shape would be turned away: a layer that meets nothing takes the next layer's bit, whose own row never
    /// holds it.
    /// </summary>
    private (Category Categories, Category Mask) FilterBits(Collider c)
    {
        var layer = c.Owner.Layer & 31;
        var categories = 1u << layer;
        var mask = (uint)matrix.MaskOf(layer).Value;
        for (var i = 0; i < fields.Count; i++)
            if (fields[i].Owner == c.Owner)
            {
                categories = uint.MaxValue;
                mask |= (uint)fields[i].ColliderMask.Value;
            }
        if (mask == 0) mask = 1u << ((layer + 1) & 31);
        return ((Category)categories, (Category)mask);
    }

    private void SetFilterBits(Collider c)
    {
        var (categories, mask) = FilterBits(c);
        foreach (var f in c.Fixtures) LibraryFixtureAccess.SetFilter(f, categories, mask);
    }

    private readonly CollisionFilterDelegate exceptionsFilter;

    /// <summary>Hands our filter to the library while the bits cannot say everything (see <see cref="FilterBits"/>).</summary>
    private void HandOverFilter() =>
        Native.ContactManager.ContactFilter = ignoredPairs.Count > 0 || fields.Count > 0 ? exceptionsFilter : null;

    private bool ShouldCollide(Fixture fa, Fixture fb)
    {
        if (fa.Tag is not Collider a || fb.Tag is not Collider b) return true;
        if (!matrix.Collides(a.Owner.Layer, b.Owner.Layer) && !FieldReaches(a, b) && !FieldReaches(b, a)) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>
    /// A field's trigger touches the layers of the field's own mask whatever the matrix says of its layer
    /// (such a contact only feeds the field: no callbacks are delivered for it).
    /// </summary>
    private bool FieldReaches(Collider field, Collider other)
    {
        if (!field.IsTrigger || other.IsTrigger) return false;
        for (var i = 0; i < fields.Count; i++)
            if (fields[i].Owner == field.Owner && fields[i].ColliderMask.Contains(other.Owner.Layer)) return true;
        return false;
    }

    /// <summary>The field's reach changed (enabled, disabled, new mask): its colliders' pairs are filtered again.</summary>
    internal void RefilterField(ForceField f)
    {
        var list = f.Owner.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Collider c) Refilter(c);
    }

    private void RefilterAll()
    {
        foreach (var c in colliders) Refilter(c);
    }

    /// <summary>Gives the collider's shapes their filter bits and makes the library test their pairs again (layer, matrix, field or ignore changes).</summary>
    private void Refilter(Collider c)
    {
        SetFilterBits(c);
        // The library's broad phase grows its list of moved shapes here at a new high.
        using (InLibrary(FilterCall))
            foreach (var f in c.Fixtures)
            {
                var categories = f.CollisionCategories;
                f.CollisionCategories = categories == Category.None ? Category.Cat1 : Category.None;
                f.CollisionCategories = categories;
            }
        // Sleeping bodies would otherwise keep resting on what they no longer collide with.
        Wake(c);
        for (var p = c.FirstPair; p != null; p = p.NextOf(c)) Wake(p.Other(c));
    }

    private static void Wake(Collider c)
    {
        if (c.Attached?.Native is { } n && n.BodyType != NativeBodyType.Static) n.Awake = true;
    }

    // ---- the step ------------------------------------------------------------------------

    void IStepSystem.Step(float stepLength)
    {
        Resolve();
        SyncBodiesFromTransforms();
        SyncCollidersFromTransforms(stepLength);
        Resolve();
        ApplyForceFields();
        PrepareBodies(stepLength);
        Native.ContactManager.PreSolve = triggerFixtures > 0 ? SwitchOffTriggerContacts : null;
        var libraryBytes = GC.GetAllocatedBytesForCurrentThread();
        var callbackBytes = contacts.CallbackBytes;
        var libraryStart = System.Diagnostics.Stopwatch.GetTimestamp();
        using (game.Measure(typeof(NativeWorld), "Step")) Native.Step(stepLength);
        LastLibraryStepTicks = System.Diagnostics.Stopwatch.GetTimestamp() - libraryStart;
        LastLibraryStepBytes = GC.GetAllocatedBytesForCurrentThread() - libraryBytes - (contacts.CallbackBytes - callbackBytes);
        LibraryAllocatedBytes += LastLibraryStepBytes;
        FinishBodies(stepLength);
        TouchFrozenPairs();
        contacts.Dispatch();
    }

    /// <summary>Brings pending attachments, shapes, masses, joints and the body order up to date.</summary>
    internal void Resolve()
    {
        if (pendingAttach.Count > 0)
        {
            MakeShapesAhead();
            for (var i = 0; i < pendingAttach.Count; i++)
            {
                var c = pendingAttach[i];
                c.AttachPending = false;
                if (c.Physics == this) Attach(c);
            }
            pendingAttach.Clear();
        }
        if (pendingGeometry.Count > 0)
        {
            for (var i = 0; i < pendingGeometry.Count; i++)
            {
                var c = pendingGeometry[i];
                c.GeometryPending = false;
                if (c.Physics == this) RebuildShape(c);
            }
            pendingGeometry.Clear();
        }
        if (pendingMass.Count > 0)
        {
            for (var i = 0; i < pendingMass.Count; i++) ApplyMass(pendingMass[i]);
            pendingMass.Clear();
        }
        if (jointsPending)
        {
            jointsPending = false;
            foreach (var j in joints)
                if (j.NeedsBuild && !TryBuild(j)) jointsPending = true;
        }
        if (bodyOrderDirty)
        {
            bodies.Sort(byDepth);
            for (var i = 0; i < bodies.Count; i++) slots[i] = new BodySlot(bodies[i]);
            bodyOrderDirty = false;
            sweepCandidatesUnsorted = true;
        }
    }

    /// <summary>The transform of a body in this world was changed by code (or the body just joined): the next step takes in its pose.</summary>
    internal void NoteMoved(Body b)
    {
        if (b.MovedListed) return;
        b.MovedListed = true;
        moved.Add(b);
    }

    /// <summary>The body has input for the next step, or needs readying in every step.</summary>
    internal void NoteInput(Body b)
    {
        if (b.InputListed) return;
        b.InputListed = true;
        withInput.Add(b);
    }

    /// <summary>
    /// Takes in the poses code gave the transforms of bodies, in the body order (placing bodies in another order would
    /// change the order of the library's new contacts). A body whose transform did not change is not visited.
    /// </summary>
    private void SyncBodiesFromTransforms()
    {
        if (moved.Count == 0) return;
        if (moved.Count > 1) moved.Sort(byDepth);
        var kept = 0;
        for (var i = 0; i < moved.Count; i++)
        {
            var b = moved[i];
            SyncFromTransform(b);
            // One that just joined keeps its mark until a step in which its transform did not change.
            if (b.JustRegistered) moved[kept++] = b;
            else b.MovedListed = false;
        }
        moved.RemoveRange(kept, moved.Count - kept);
    }

    private void SyncFromTransform(Body b)
    {
        var t = b.Owner.Transform;
        if (!t.HasChanged) { b.JustRegistered = false; return; }
        t.HasChanged = false;
        var position = t.Position2D;
        var rotation = t.Rotation;
        if (Vector2.DistanceSquared(position, t.PhysicsPosition) <= PositionTolerance * PositionTolerance
            && MathF.Abs(MathX.DeltaAngle(t.PhysicsRotation, rotation)) <= RotationTolerance) return;
        if (b.BodyType == BodyType.Kinematic && !b.JustRegistered)
        {
            // A kinematic body moved by code (a tweened platform) is driven there, so it carries what rests on it.
            if (!b.HasMoveTarget) b.MovePosition(position);
            if (!b.HasRotationTarget) b.MoveRotation(rotation);
            return;
        }
        PlaceNative(b.Native!, position, rotation);
        t.PhysicsPosition = position;
        t.PhysicsRotation = rotation;
        b.FrozenPosition = position;
        b.JustRegistered = false;
    }

    private void SyncCollidersFromTransforms(float dt)
    {
        foreach (var c in fixedColliders)
        {
            var t = c.Owner.Transform;
            if (!t.HasChanged) continue;
            var position = t.Position2D;
            var rotation = t.Rotation;
            var turn = MathX.DeltaAngle(c.HolderRotation, rotation);
            if (Vector2.DistanceSquared(position, c.HolderPosition) <= PositionTolerance * PositionTolerance
                && MathF.Abs(turn) <= RotationTolerance) continue;
            // Driven rather than teleported, so what rests on a moving platform is carried along.
            var h = c.Holder!;
            if (h.BodyType == NativeBodyType.Static)
                using (InLibrary(BodyTypeCall)) h.BodyType = NativeBodyType.Kinematic;
            h.LinearVelocity = ((position - c.HolderPosition) / dt).ToAether();
            h.AngularVelocity = turn * MathX.Deg2Rad / dt;
            h.Awake = true;
            c.HolderPosition = position;
            c.HolderRotation = rotation;
            drivenHolders.Add(c);
        }
        foreach (var c in compoundColliders)
        {
            if (!c.Owner.Transform.HasChanged) continue;
            var map = PointMap.Between(c.Owner.Transform, c.Attached!.Owner.Transform);
            if (!map.NearlyEquals(c.Map)) MarkGeometry(c);
        }
    }

    private void ApplyForceFields()
    {
        foreach (var f in fields) f.Apply(++fieldStamp);
    }

    /// <summary>
    /// Readies the bodies for the library's step, in the body order: those with input, and those that may be fast
    /// when fast bodies are swept (<see cref="PrepareWithSweepCandidates"/>).
    /// </summary>
    private void PrepareBodies(float dt)
    {
        if (withInput.Count > 1) withInput.Sort(byDepth);
        if (SweepsFastBodies)
            PrepareWithSweepCandidates(dt);
        else
            for (var i = 0; i < withInput.Count; i++) Prepare(withInput[i], dt);
    }

    private void Prepare(Body b, float dt)
    {
        var n = b.Native!;
        if (!n.Enabled || n.BodyType == NativeBodyType.Static)
        {
            if (n.BodyType == NativeBodyType.Static && (b.HasMoveTarget || b.HasRotationTarget))
                Teleport(b, b.HasMoveTarget ? b.MoveTarget : n.Position.ToNumerics(), b.HasRotationTarget ? b.RotationTarget : n.Rotation * MathX.Rad2Deg);
            ClearStepInput(b);
            return;
        }
        var dynamic = n.BodyType == NativeBodyType.Dynamic;
        var force = b.PendingForce;
        var torque = b.PendingTorque;
        b.PendingForce = Vector2.Zero;
        b.PendingTorque = 0f;
        if (b.HasMoveTarget)
        {
            b.SavedVelocity = n.LinearVelocity.ToNumerics();
            b.HeldForce = dynamic ? force : Vector2.Zero;
            force = Vector2.Zero;
            n.LinearVelocity = ((b.MoveTarget - n.Position.ToNumerics()) / dt).ToAether();
            n.IgnoreGravity = true;
            n.LinearDamping = 0f;
        }
        else if (dynamic && b.GravityScale != 1f) force += gravity * (b.GravityScale * b.Mass);
        if (b.HasRotationTarget)
        {
            b.SavedAngularVelocity = n.AngularVelocity;
            b.HeldTorque = dynamic ? torque : 0f;
            torque = 0f;
            n.AngularVelocity = MathX.DeltaAngle(n.Rotation * MathX.Rad2Deg, b.RotationTarget) * MathX.Deg2Rad / dt;
            n.AngularDamping = 0f;
        }
        if (dynamic)
        {
            if (force != Vector2.Zero || torque != 0f)
            {
                n.Awake = true;
                n.ApplyForce(force.ToAether());
                n.ApplyTorque(torque);
            }
            if ((b.Constraints & BodyConstraints.FreezePosition) != 0 && !b.HasMoveTarget) HoldFrozenAxis(b, n);
        }
        if (b.HasMoveTarget || b.HasRotationTarget) n.Awake = true;
        if (dynamic && !b.HasMoveTarget && n.Awake && SweepsFastBodies) SweepIfFast(b, n, force, dt);
    }

    /// <summary>
    /// Puts back what the step's moves held (velocities, damping, frozen axes), then writes the poses back in the body
    /// order (parents before children). Each body's restore touches only its own library body, so restoring all of
    /// them before writing any pose back gives the same poses as doing both body by body.
    /// </summary>
    private void FinishBodies(float dt)
    {
        RestoreSwept();
        var listing = SweepsFastBodies;
        if (listing) ClearSweepCandidates(dt);
        var kept = 0;
        for (var i = 0; i < withInput.Count; i++)
        {
            var b = withInput[i];
            Restore(b, dt);
            if (b.HasStandingInput) withInput[kept++] = b;
            else b.InputListed = false;
        }
        withInput.RemoveRange(kept, withInput.Count - kept);
        var count = bodies.Count;
        for (var i = 0; i < count; i++)
        {
            // The transforms and library bodies lie apart in memory: asked for a few bodies ahead, their reads overlap.
            if (i + BodiesAhead < count)
            {
                CacheHint.Fetch(slots[i + BodiesAhead].Transform, 2);
                CacheHint.Fetch(slots[i + BodiesAhead].Native, 3);
                // Its transform asked for before, the list of children it reads can be asked for now.
                CacheHint.Fetch(slots[i + BodiesAhead / 2].Transform.ChildList, 1);
            }
            WriteBack(slots[i]);
            if (listing) ListIfMayBeFast(slots[i], dt);
        }
        foreach (var c in drivenHolders)
        {
            var h = c.Holder;
            if (h == null) continue;
            h.LinearVelocity = nkast.Aether.Physics2D.Common.Vector2.Zero;
            h.AngularVelocity = 0f;
            var exact = c.HolderPosition.ToAether();
            using (InLibrary(SetTransformCall)) h.SetTransformIgnoreContacts(ref exact, ContinuousAngle(h.Rotation, c.HolderRotation));
        }
        drivenHolders.Clear();
    }

    private void Restore(Body b, float dt)
    {
        var n = b.Native!;
        var dynamic = n.BodyType == NativeBodyType.Dynamic;
        if (b.HasMoveTarget)
        {
            var v = b.SavedVelocity + (dynamic ? b.HeldForce * (dt / b.Mass) : Vector2.Zero);
            n.LinearVelocity = v.ToAether();
            n.IgnoreGravity = b.GravityScale != 1f;
            n.LinearDamping = b.Drag;
        }
        if (b.HasRotationTarget)
        {
            var inertia = b.Inertia;
            n.AngularVelocity = b.SavedAngularVelocity + (dynamic && inertia > 0f ? b.HeldTorque * dt / inertia : 0f);
            n.AngularDamping = b.AngularDrag;
        }
        if (dynamic && (b.Constraints & BodyConstraints.FreezePosition) != 0 && n.Enabled) HoldFrozenAxis(b, n);
        ClearStepInput(b);
    }

    private static void ClearStepInput(Body b)
    {
        b.HasMoveTarget = b.HasRotationTarget = false;
        b.PendingForce = b.HeldForce = Vector2.Zero;
        b.PendingTorque = b.HeldTorque = 0f;
    }

    /// <summary>Holds the frozen axis of a body frozen along one axis only.</summary>
    private void HoldFrozenAxis(Body b, NativeBody n)
    {
        var v = n.LinearVelocity;
        var p = n.Position;
        if ((b.Constraints & BodyConstraints.FreezePositionX) != 0) { v.X = 0f; p.X = b.FrozenPosition.X; }
        if ((b.Constraints & BodyConstraints.FreezePositionY) != 0) { v.Y = 0f; p.Y = b.FrozenPosition.Y; }
        n.LinearVelocity = v;
        if (p != n.Position)
            using (InLibrary(SetTransformCall)) n.SetTransformIgnoreContacts(ref p, n.Rotation);
    }

    /// <summary>
    /// Writes a moving body's pose to its transform, in the pass that finishes its step: each body and its library
    /// body are fetched from memory once after the library's step, not once for each.
    /// </summary>
    private static void WriteBack(in BodySlot slot)
    {
        var n = slot.Native;
        if (n.BodyType == NativeBodyType.Static || !n.Enabled || !n.Awake) return;
        slot.Transform.SetWorldPoseFromBody(n.Position.ToNumerics(), n.Rotation * MathX.Rad2Deg);
    }

    private const int BodiesAhead = 8;

    /// <summary>
    /// A body's library body and transform, and the step length above which it is swept, kept in the body order so
    /// a pass over them reads a body only to list it for the sweep.
    /// </summary>
    private readonly struct BodySlot(Body b)
    {
        public readonly Body Body = b;
        public readonly NativeBody Native = b.Native!;
        public readonly Transform Transform = b.Owner.Transform;
        public readonly float FastStepSquared = b.FastStepSquared;
    }

    /// <summary>The library angle (radians) for a rotation in degrees, kept next to the current one so joints see no jump of a full turn.</summary>
    private static float ContinuousAngle(float currentRadians, float degrees) =>
        currentRadians + MathX.DeltaAngle(currentRadians * MathX.Rad2Deg, degrees) * MathX.Deg2Rad;

    private void PlaceNative(NativeBody n, Vector2 position, float rotation)
    {
        var p = position.ToAether();
        using (InLibrary(SetTransformCall)) n.SetTransform(ref p, ContinuousAngle(n.Rotation, rotation));
        if (n.BodyType != NativeBodyType.Static) n.Awake = true;
    }

    internal void Teleport(Body b, Vector2 position, float rotation)
    {
        var n = b.Native!;
        PlaceNative(n, position, rotation);
        b.Owner.Transform.SetWorldPoseFromBody(position, rotation);
        b.FrozenPosition = position;
    }

    // ---- bodies --------------------------------------------------------------------------

    // Library bodies are made in batches so they lie together in memory: made one at a time they sit among the
    // objects, transforms and components of ours made with them, and the library's own passes over its bodies and
    // contacts run several per cent slower for it.
    private const int NativeBatch = 128;
    private readonly Stack<NativeBody> spareNatives = new(NativeBatch);

    private NativeBody TakeNative()
    {
        if (spareNatives.Count == 0)
            for (var i = 0; i < NativeBatch; i++) spareNatives.Push(new NativeBody());
        return spareNatives.Pop();
    }

    internal void Register(Body b)
    {
        if (b.Native != null) return;
        b.Physics = this;
        var t = b.Owner.Transform;
        var position = t.Position2D;
        var rotation = t.Rotation;
        NativeBody n;
        if (b.ParkedNative is { } parked && b.ParkedIn == this)
        {
            n = parked;
            b.ParkedNative = null;
            b.ParkedIn = null;
            if (n.BodyType != b.NativeType)
                using (InLibrary(BodyTypeCall)) n.BodyType = b.NativeType;
            var at = position.ToAether();
            using (InLibrary(SetTransformCall)) n.SetTransform(ref at, rotation * MathX.Deg2Rad);
            // A kept collider that does not come back with the body (switched off meanwhile) lets go of its shapes.
            foreach (var c in b.AttachedColliders)
                if (c.IsDestroyed || !c.Enabled || !c.Owner.ActiveInHierarchy)
                {
                    RemoveFixtures(c);
                    c.Attached = null;
                    c.ParkedIn = null;
                }
            b.AttachedColliders.RemoveAll(IsDetached);
            // Layers or the matrix may have changed while it was parked: its shapes meet the library's first test with bits as they now are.
            foreach (var c in b.AttachedColliders) SetFilterBits(c);
            ShapesAdded(Native) = true;
        }
        else
        {
            // A copy's library body is made with the copy (see Body.OnCloned); it joins the library world here, as a new one would.
            n = b.PreparedNative ?? TakeNative();
            b.PreparedNative = null;
            n.Position = position.ToAether();
            n.Rotation = rotation * MathX.Deg2Rad;
            n.BodyType = b.NativeType;
            using (InLibrary(AddBodyCall)) Native.Add(n);
            n.Tag = b;
        }
        n.LinearDamping = b.Drag;
        n.AngularDamping = b.AngularDrag;
        n.IgnoreGravity = b.GravityScale != 1f;
        n.FixedRotation = b.FreezeRotation;
        if (n.BodyType == NativeBodyType.Dynamic || (n.BodyType == NativeBodyType.Kinematic && b.BodyType == BodyType.Kinematic))
        {
            n.LinearVelocity = b.StoredVelocity.ToAether();
            n.AngularVelocity = b.StoredAngularVelocity * MathX.Deg2Rad;
        }
        SetEnabled(n, b.Simulated);
        if (n.BodyType != NativeBodyType.Static) n.Awake = true;
        b.Native = n;
        t.PhysicsPosition = b.FrozenPosition = position;
        t.PhysicsRotation = rotation;
        b.Depth = DepthOf(b.Owner);
        b.Order = nextBodyOrder++;
        b.JustRegistered = true;
        t.HasChanged = false;
        b.NextOnObject = t.FirstBody;
        t.FirstBody = b;
        NoteMoved(b);
        if (b.HasStepInput || b.HasStandingInput) NoteInput(b);
        bodies.Add(b);
        if (slots.Length < bodies.Count) Array.Resize(ref slots, slots.Length * 2);
        slots[bodies.Count - 1] = new BodySlot(b);
        bodyOrderDirty = true;
        QueueSubtree(b.Owner);
        MarkJoints(b);
        pendingMass.Add(b);
    }

    /// <summary>
    /// Takes the body out of the simulation. When its object is switched off (a pooled shot), the library body
    /// and the shapes of its colliders, which switch off with it, are kept disabled for the next activation;
    /// otherwise (the body alone switched off, or destroyed) its colliders look for another body.
    /// </summary>
    internal void Unregister(Body b)
    {
        var n = b.Native;
        if (n == null) return;
        var park = !b.IsDestroyed && !b.Owner.ActiveInHierarchy;
        foreach (var j in joints)
            if (j.BuiltOwn == b || j.BuiltConnected == b)
            {
                RemoveJointNative(j);
                j.NeedsBuild = true;
                jointsPending = true;
            }
        foreach (var c in b.AttachedColliders)
        {
            if (park && !c.Owner.ActiveInHierarchy) continue;
            RemoveFixtures(c);
            compoundColliders.Remove(c);
            c.Attached = null;
            QueueAttach(c);
        }
        b.AttachedColliders.RemoveAll(IsDetached);
        b.StoredVelocity = n.LinearVelocity.ToNumerics();
        b.StoredAngularVelocity = n.AngularVelocity * MathX.Rad2Deg;
        if (park)
        {
            SetEnabled(n, false);
            b.ParkedNative = n;
            b.ParkedIn = this;
        }
        else
            using (InLibrary(RemoveCall)) Native.Remove(n);
        b.Native = null;
        b.Physics = null;
        var index = bodies.IndexOf(b);
        bodies.RemoveAt(index);
        Array.Copy(slots, index + 1, slots, index, bodies.Count - index);
        slots[bodies.Count] = default;
        ClearStepInput(b);
        Unlink(b);
    }

    /// <summary>Takes a body that left the world off its transform's chain and out of the world's lists.</summary>
    private void Unlink(Body b)
    {
        var t = b.Owner.Transform;
        if (t.FirstBody == b) t.FirstBody = b.NextOnObject;
        else
            for (var o = t.FirstBody; o != null; o = o.NextOnObject)
                if (o.NextOnObject == b) { o.NextOnObject = b.NextOnObject; break; }
        b.NextOnObject = null;
        if (b.MovedListed) moved.Remove(b);
        if (b.InputListed) withInput.Remove(b);
        if (b.SweepListed) sweepCandidates.Remove(b);
        b.MovedListed = b.InputListed = b.SweepListed = false;
    }

    /// <summary>Applies the body type and constraints (a frozen dynamic body runs as kinematic).</summary>
    internal void ApplyBodyKind(Body b)
    {
        var n = b.Native;
        if (n == null) return;
        var type = b.NativeType;
        if (n.BodyType != type)
            using (InLibrary(BodyTypeCall)) n.BodyType = type;
        if (type == NativeBodyType.Kinematic && b.BodyType == BodyType.Dynamic)
        {
            n.LinearVelocity = nkast.Aether.Physics2D.Common.Vector2.Zero;
            n.AngularVelocity = 0f;
        }
        n.FixedRotation = b.FreezeRotation;
        n.IgnoreGravity = b.GravityScale != 1f;
        if (type != NativeBodyType.Static) n.Awake = true;
        ApplyMass(b);
    }

    /// <summary>
    /// Applies a mass change now rather than at the next step, so an impulse given right after a body is
    /// switched on or resized moves it by its real mass. The step applies it again once shapes are rebuilt.
    /// </summary>
    internal void SettleMass(Body b)
    {
        if (pendingMass.Contains(b)) ApplyMass(b);
    }

    /// <summary>Gives the native body the chosen mass, with the inertia its shapes would have at that mass.</summary>
    internal void ApplyMass(Body b)
    {
        var n = b.Native;
        if (n == null || n.BodyType != NativeBodyType.Dynamic) return;
        b.FastStepSquared = FastStepSquared(b);
        // Out of order, the slots are all made again before the next step.
        if (!bodyOrderDirty) slots[SlotOf(b)] = new BodySlot(b);
        NoteSweepCandidate(b);
        n.ResetMassData();
        var shapeMass = n.Mass;
        var inertiaAtOrigin = n.Inertia;
        var centreTerm = n.LocalCenter.LengthSquared();
        n.Mass = b.Mass;
        if (b.FreezeRotation) return;
        var centred = inertiaAtOrigin - shapeMass * centreTerm;
        var inertia = centred > 1e-9f && shapeMass > 1e-9f ? centred * (b.Mass / shapeMass) : b.Mass * Body.FallbackInertiaPerMass;
        n.Inertia = inertia + b.Mass * centreTerm;
    }

    private static int DepthOf(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Called when an object changes parent: its colliders may belong to another body now.</summary>
    internal void OnReparented(SceneObject o)
    {
        QueueSubtree(o);
        bodyOrderDirty = true;
        ForSubtreeBodies(o);
    }

    private void ForSubtreeBodies(SceneObject o)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Body { Native: not null } b) b.Depth = DepthOf(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) ForSubtreeBodies(children[i]);
    }

    private void QueueSubtree(SceneObject o)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Collider { } c && c.Physics == this) QueueAttach(c);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) QueueSubtree(children[i]);
    }

    // ---- colliders -----------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Physics != null) return;
        c.Physics = this;
        EnsureId(c);
        colliders.Add(c);
        if (!c.Watched)
        {
            // Kept while the collider is switched off: adding and removing a handler at every switch allocates.
            MakeWatchers(c);
            c.Owner.WatchLayer(c.LayerHandler!);
            c.Owner.Transform.WatchScale(c.ScaleHandler!);
            c.Watched = true;
        }
        if (c.ParkedIn == this) Unpark(c);
        QueueAttach(c);
    }

    /// <summary>The collider's layer and scale handlers (which act only while it is in a world), made once.</summary>
    private static void MakeWatchers(Collider c)
    {
        c.LayerHandler ??= RefilterOnLayerChange(c);
        c.ScaleHandler ??= RebuildOnScaleChange(c);
    }

    // Built in their own methods: a lambda capturing the collider inside Register would cost a closure at every call.
    private static Action<SceneObject> RefilterOnLayerChange(Collider c) => _ =>
    {
        c.Physics?.Refilter(c);
    };

    /// <summary>Lets go of the collider's object once the collider is destroyed.</summary>
    internal static void StopWatching(Collider c)
    {
        if (!c.Watched) return;
        c.Watched = false;
        if (c.LayerHandler != null) c.Owner.UnwatchLayer(c.LayerHandler);
        if (c.ScaleHandler != null) c.Owner.Transform.UnwatchScale(c.ScaleHandler);
    }

    private static Action<Transform> RebuildOnScaleChange(Collider c) => _ => c.Physics?.MarkGeometry(c);

    /// <summary>
    /// Makes ready, on a fresh copy, what the collider's first switch-on would otherwise make in the middle of play:
    /// its handlers and room to watch its object, its shapes (kept as spares with their sweep proxies; the first
    /// build refits them, as it refits the spares of a collider switched off and on), and for a collider with no
    /// body above it, its holder. None of it is in a library world until then, so the library sees the same calls
    /// in the same order as when all of it is made at the switch-on. The library's part is made with the rest of
    /// the copy's (see <see cref="MakeCopiesReady"/>).
    /// </summary>
    internal static void PrepareCopy(Collider c)
    {
        MakeWatchers(c);
        c.Owner.ReserveLayerWatchers();
        c.Owner.Transform.ReserveScaleWatchers();
        var pieces = PiecesOf(c).Pieces;
        c.Fixtures.Capacity = pieces.Count;
        // Lines are never refitted: they are made at the switch-on.
        var refittable = Refittable(pieces);
        if (refittable) c.SpareFixtures.Capacity = pieces.Count;
        (copiesToMake ??= new List<CopyToMake>()).Add(new CopyToMake(c, pieces.Count, refittable));
    }

    /// <summary>
    /// Makes ready, on a fresh copy, the body's library body (outside any library world until the first switch-on,
    /// when it joins as a new one would) with room for the shapes of the colliders it will carry, and room for those
    /// colliders. The library body is made with the rest of the copy's (see <see cref="MakeCopiesReady"/>).
    /// </summary>
    internal static void PrepareCopy(Body b)
    {
        var colliders = 0;
        var shapes = 0;
        CountCarried(b.Owner, ref colliders, ref shapes);
        // With room for a few more, for colliders put under it later (a spin effect on a blade).
        b.AttachedColliders = new List<Collider>(colliders + SpareRoom);
        (copiesToMake ??= new List<CopyToMake>()).Add(new CopyToMake(b, shapes + SpareRoom, false));
    }

    // A copy's library bodies and shapes are made once all of its components are copied, together: its bodies, then
    // its shapes, then the sweep proxies of ours. Made with each component they would sit among the copy's objects,
    // transforms, components and lists, and the library's passes over its bodies and contacts would run several per
    // cent slower for it (as with the bodies and shapes of objects made in code: see TakeNative, MakeShapesAhead).
    [ThreadStatic] private static List<CopyToMake>? copiesToMake;

    /// <summary>A copied body or collider whose library part is still to make, with the room or the shapes it needs.</summary>
    private readonly record struct CopyToMake(Component Copy, int Shapes, bool Refittable);

    /// <summary>Makes the library part of the bodies and colliders of the copy just made (called once its components are copied).</summary>
    internal static void MakeCopiesReady()
    {
        var list = copiesToMake;
        if (list == null || list.Count == 0) return;
        foreach (var (copy, shapes, _) in list)
            if (copy is Body b)
            {
                b.PreparedNative = new NativeBody();
                FixturesOf(b.PreparedNative.FixtureList).Capacity = shapes;
            }
        foreach (var (copy, shapes, refittable) in list)
        {
            if (copy is not Collider c) continue;
            if (refittable)
            {
                var pieces = PiecesOf(c);
                var density = c.IsTrigger ? 0f : 1f;
                foreach (var piece in pieces.Pieces) c.SpareFixtures.Add(NewSpare(pieces, piece, density));
            }
            // A collider with no body of its own object may end up fixed (a blast let go of the shot that carried it).
            if (HasOwnBody(c.Owner)) continue;
            c.SpareHolder = new NativeBody();
            FixturesOf(c.SpareHolder.FixtureList).Capacity = shapes;
        }
        foreach (var (copy, _, refittable) in list)
            if (copy is Collider c && refittable) BuildProxies(c.Proxies, c.SpareFixtures);
        list.Clear();
    }

    private const int SpareRoom = 4;

    /// <summary>The colliders on <paramref name="o"/> and below it that no nearer body carries, and their shapes.</summary>
    private static void CountCarried(SceneObject o, ref int colliders, ref int shapes)
    {
        foreach (var component in o.Components)
            if (component is Collider c)
            {
                colliders++;
                shapes += PiecesOf(c).Pieces.Count;
            }
        foreach (var child in o.Children)
            if (!HasOwnBody(child)) CountCarried(child, ref colliders, ref shapes);
    }

    private static bool HasOwnBody(SceneObject o)
    {
        foreach (var component in o.Components)
            if (component is Body) return true;
        return false;
    }

    /// <summary>The collider's pieces at the scale of one, in a builder of the thread's (their make-up, for shapes made ahead).</summary>
    private static ShapeBuilder PiecesOf(Collider c)
    {
        var shapes = preparing ??= new ShapeBuilder();
        shapes.Begin(new PointMap(Vector2.Zero, 1f, 0f, Vector2.One), c);
        c.BuildShape(shapes);
        return shapes;
    }

    [ThreadStatic] private static ShapeBuilder? preparing;

    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_list")]
    private static extern ref List<Fixture> FixturesOf(FixtureCollection fixtures);


    /// <summary>Brings back a parked collider's shapes: its holder where it now stands, material and size as they now are.</summary>
    private void Unpark(Collider c)
    {
        c.ParkedIn = null;
        SetFilterBits(c);
        var t = c.Owner.Transform;
        if (c.Holder is { } holder && c.Attached == null)
        {
            c.HolderPosition = t.Position2D;
            c.HolderRotation = t.Rotation;
            var at = c.HolderPosition.ToAether();
            using (InLibrary(SetTransformCall)) holder.SetTransform(ref at, c.HolderRotation * MathX.Deg2Rad);
            SetEnabled(holder, true);
            ShapesAdded(Native) = true;
            fixedColliders.Add(c);
            if (!PointMap.Between(t, t).NearlyEquals(c.Map)) MarkGeometry(c);
        }
        else if (c.Attached is { } body)
        {
            if (body.Owner != c.Owner) compoundColliders.Add(c);
            if (!PointMap.Between(t, body.Owner.Transform).NearlyEquals(c.Map)) MarkGeometry(c);
        }
        RefreshMaterial(c, densityChanged: true);
    }

    /// <summary>Drops what a body kept while parked, when it is destroyed without being switched on again.</summary>
    internal void Discard(Body b)
    {
        if (b.ParkedNative is not { } n || b.ParkedIn != this) return;
        foreach (var c in b.AttachedColliders)
        {
            RemoveFixtures(c);
            c.Attached = null;
        }
        b.AttachedColliders.Clear();
        using (InLibrary(RemoveCall)) Native.Remove(n);
        b.ParkedNative = null;
        b.ParkedIn = null;
    }

    /// <summary>Drops what a collider kept while parked, when it is destroyed without being switched on again.</summary>
    internal void Discard(Collider c)
    {
        if (c.ParkedIn != this) return;
        c.ParkedIn = null;
        RemoveFixtures(c);
        if (c.Holder != null)
        {
            using (InLibrary(RemoveCall)) Native.Remove(c.Holder);
            c.Holder = null;
        }
        if (c.Attached != null)
        {
            c.Attached.AttachedColliders.Remove(c);
            c.Attached = null;
        }
    }

    private static readonly Predicate<Collider> IsDetached = static c => c.Attached == null;

    /// <summary>
    /// The library's mark that shapes were added, which makes its next step look for their contacts first (a shape
    /// switched back on would otherwise wait a step). The library sets it only when shapes are created.
    /// </summary>
    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    private static extern ref bool ShapesAdded(NativeWorld world);

    /// <summary>
    /// Takes the collider out. Switched off with its object, it keeps its shapes: on its parked body, or on its own
    /// holder (switched off) when it is fixed.
    /// </summary>
    internal void Unregister(Collider c)
    {
        if (c.Physics != this) return;
        // Its body is parked already, or switches off in this same pass (its object is off too).
        var park = !c.IsDestroyed && !c.Owner.ActiveInHierarchy && c.Fixtures.Count > 0
            && (c.Attached is { ParkedNative: not null } or { IsDestroyed: false, Native: not null, Owner.ActiveInHierarchy: false }
                || (c.Attached == null && c.Holder != null));
        if (park)
        {
            if (c.Holder != null)
            {
                SetEnabled(c.Holder, false);
                fixedColliders.Remove(c);
            }
            c.ParkedIn = this;
        }
        else
        {
            RemoveFixtures(c);
            if (c.Holder != null)
            {
                DropHolder(c);
                fixedColliders.Remove(c);
            }
            if (c.Attached != null)
            {
                c.Attached.AttachedColliders.Remove(c);
                pendingMass.Add(c.Attached);
                c.Attached = null;
            }
        }
        compoundColliders.Remove(c);
        colliders.Remove(c);
        c.Physics = null;
    }

    private void QueueAttach(Collider c)
    {
        if (c.AttachPending) return;
        c.AttachPending = true;
        pendingAttach.Add(c);
    }

    internal void MarkGeometry(Collider c)
    {
        if (c.Physics != this || c.GeometryPending) return;
        c.GeometryPending = true;
        pendingGeometry.Add(c);
    }

    internal void RefreshMaterial(Collider c, bool densityChanged)
    {
        foreach (var f in c.Fixtures)
        {
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            if (densityChanged) f.Shape.Density = c.IsTrigger ? 0f : 1f;
        }
        CountTriggers(c);
        if (densityChanged && c.Attached != null) pendingMass.Add(c.Attached);
    }

    private static Body? FindBody(SceneObject from)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Body { Native: not null, IsDestroyed: false } b) return b;
        }
        return null;
    }

    private void Attach(Collider c)
    {
        var body = FindBody(c.Owner);
        if (body != null && body == c.Attached && c.Fixtures.Count > 0) return;
        if (body == null && c.Attached == null && c.Holder != null && c.Fixtures.Count > 0) return;
        RemoveFixtures(c);
        if (c.Attached != null)
        {
            c.Attached.AttachedColliders.Remove(c);
            pendingMass.Add(c.Attached);
            c.Attached = null;
        }
        compoundColliders.Remove(c);
        var t = c.Owner.Transform;
        if (body != null)
        {
            if (c.Holder != null)
            {
                DropHolder(c);
                fixedColliders.Remove(c);
            }
            c.Attached = body;
            body.AttachedColliders.Add(c);
            if (body.Owner != c.Owner) compoundColliders.Add(c);
            pendingMass.Add(body);
            BuildShape(c, body.Native!, PointMap.Between(t, body.Owner.Transform), replace: true);
            return;
        }
        if (c.Holder == null)
        {
            c.HolderPosition = t.Position2D;
            c.HolderRotation = t.Rotation;
            c.Holder = TakeHolder(c);
            fixedColliders.Add(c);
        }
        BuildShape(c, c.Holder, PointMap.Between(t, t), replace: true);
    }

    /// <summary>
    /// Takes a fixed collider's holder out of the library, kept (as a fixed body again) for the collider's next
    /// switch-on: a library body is some hundred bytes.
    /// </summary>
    private void DropHolder(Collider c)
    {
        var holder = c.Holder!;
        using (InLibrary(RemoveCall))
        {
            if (holder.BodyType != NativeBodyType.Static) holder.BodyType = NativeBodyType.Static;
            Native.Remove(holder);
        }
        c.Holder = null;
        c.SpareHolder = c.IsDestroyed ? null : holder;
    }

    /// <summary>A holder where the collider now stands: its kept one, added back last as a new body is, or a new one.</summary>
    private NativeBody TakeHolder(Collider c)
    {
        // As the library's own CreateBody makes a fixed body (a kept holder is fixed again since it was dropped).
        var holder = c.SpareHolder ?? new NativeBody();
        c.SpareHolder = null;
        holder.Position = c.HolderPosition.ToAether();
        holder.Rotation = c.HolderRotation * MathX.Deg2Rad;
        holder.BodyType = NativeBodyType.Static;
        using (InLibrary(AddBodyCall)) Native.Add(holder);
        return holder;
    }

    private void RebuildShape(Collider c)
    {
        NativeBody? n;
        Transform frame;
        if (c.Attached is { Native: not null } b) { n = b.Native; frame = b.Owner.Transform; }
        else if (c.Holder != null) { n = c.Holder; frame = c.Owner.Transform; }
        else return;
        BuildShape(c, n, PointMap.Between(c.Owner.Transform, frame), replace: false);
        var position = n.Position;
        using (InLibrary(SetTransformCall)) n.SetTransformIgnoreContacts(ref position, n.Rotation);
        if (c.Attached != null) pendingMass.Add(c.Attached);
    }

    private void BuildShape(Collider c, NativeBody n, PointMap map, bool replace)
    {
        c.Map = map;
        builder.Begin(map, c);
        c.BuildShape(builder);
        if (!replace && TryUpdateInPlace(c)) return;
        RemoveFixtures(c);
        var density = c.IsTrigger ? 0f : 1f;
        var (categories, mask) = FilterBits(c);
        var reuse = MatchesPieces(c.SpareFixtures);
        var keepProxies = reuse && c.Proxies.Count == builder.Pieces.Count;
        for (var i = 0; i < builder.Pieces.Count; i++)
        {
            var piece = builder.Pieces[i];
            Fixture f;
            if (reuse)
            {
                // The same state a new fixture of this outline would have, added last to the body as a new one is.
                f = c.SpareFixtures[i];
                Refit(f.Shape, piece, density);
                LibraryFixtureAccess.SetFilter(f, categories, mask);
                using (InLibrary(AddShapeCall)) n.Add(f);
                keepProxies = keepProxies && ShapeRefit.Proxies(f.Shape, c.Proxies[i]);
            }
            else
            {
                // What the library's CreateFixture does, with its part apart.
                f = new Fixture(NewShape(builder, piece, density));
                LibraryFixtureAccess.SetFilter(f, categories, mask);
                using (InLibrary(AddShapeCall)) n.Add(f);
            }
            f.Tag = c;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            c.Fixtures.Add(f);
        }
        // An outline too small to build (a shot scaled to nothing) keeps the spares for when it grows.
        if (builder.Pieces.Count > 0)
        {
            c.SpareFixtures.Clear();
            // Room for the fixtures now, when the collider is built, rather than at its first switch-off.
            if (c.SpareFixtures.Capacity < c.Fixtures.Count) c.SpareFixtures.Capacity = c.Fixtures.Count;
            if (!keepProxies) BuildProxies(c.Proxies, c.Fixtures);
        }
        CountTriggers(c);
    }

    // The library's shapes of the colliders about to be built with nothing to refit are made together, before any
    // of them is attached, and handed to them as spares: made in each collider's attach, they would sit among the
    // lists and sweep proxies of ours made with them, and the library's passes over its contacts would run slower
    // for it (as with its bodies: see TakeNative). Attaching then refits them, as it refits any spares, so the
    // library sees the same calls in the same order.
    private readonly List<Fixture> shapesAhead = new(ReadyPending);

    private void MakeShapesAhead()
    {
        foreach (var c in pendingAttach)
        {
            if (c.Physics != this || c.Fixtures.Count > 0 || c.SpareFixtures.Count > 0) continue;
            var t = c.Owner.Transform;
            builder.Begin(PointMap.Between(t, FindBody(c.Owner)?.Owner.Transform ?? t), c);
            c.BuildShape(builder);
            if (!Refittable(builder.Pieces)) continue;
            var density = c.IsTrigger ? 0f : 1f;
            foreach (var piece in builder.Pieces)
            {
                var f = NewSpare(builder, piece, density);
                f.Tag = c;
                shapesAhead.Add(f);
            }
        }
        // Only now the lists of ours that hold them.
        foreach (var f in shapesAhead) ((Collider)f.Tag).SpareFixtures.Add(f);
        shapesAhead.Clear();
    }

    /// <summary>
    /// A fixture of a circle or polygon piece, to be refitted when it is built (see <see cref="Refit"/>): made with
    /// nothing left behind, unlike a fixture made of a shape made of a list of points.
    /// </summary>
    private static Fixture NewSpare(ShapeBuilder shapes, in ShapeBuilder.Piece piece, float density)
    {
        Shape shape;
        if (piece.Kind == ShapeBuilder.Kind.Circle) shape = new CircleShape(piece.Radius, density) { Position = piece.Center.ToAether() };
        else
        {
            var polygon = new PolygonShape(density);
            ShapeRefit.Polygon(polygon, shapes.Points, piece.Start, piece.Count, density);
            shape = polygon;
        }
        return LibraryFixtureAccess.Holding(shape);
    }

    /// <summary>Whether shapes of these pieces can be refitted to another outline (lines are made anew at each build).</summary>
    private static bool Refittable(List<ShapeBuilder.Piece> pieces)
    {
        foreach (var piece in pieces)
            if (piece.Kind is not (ShapeBuilder.Kind.Circle or ShapeBuilder.Kind.Polygon)) return false;
        return pieces.Count > 0;
    }

    private static Shape NewShape(ShapeBuilder builder, in ShapeBuilder.Piece piece, float density) => piece.Kind switch
    {
        ShapeBuilder.Kind.Circle => new CircleShape(piece.Radius, density) { Position = piece.Center.ToAether() },
        ShapeBuilder.Kind.Polygon => new PolygonShape(ShapeBuilder.ToVertices(builder.Points, piece.Start, piece.Count), density),
        ShapeBuilder.Kind.Chain when piece.Count == 2 =>
            new EdgeShape(builder.Points[piece.Start].ToAether(), builder.Points[piece.Start + 1].ToAether()),
        ShapeBuilder.Kind.Chain => new ChainShape(ShapeBuilder.ToVertices(builder.Points, piece.Start, piece.Count), false),
        _ => new ChainShape(ShapeBuilder.ToVertices(builder.Points, piece.Start, piece.Count), true),
    };

    /// <summary>Whether the fixtures have the builder's make-up (circles and polygons of as many corners), so they can be refitted.</summary>
    private bool MatchesPieces(List<Fixture> fixtures)
    {
        var pieces = builder.Pieces;
        if (pieces.Count != fixtures.Count || pieces.Count == 0) return false;
        for (var i = 0; i < pieces.Count; i++)
        {
            var shape = fixtures[i].Shape;
            var ok = pieces[i].Kind switch
            {
                ShapeBuilder.Kind.Circle => shape is CircleShape,
                ShapeBuilder.Kind.Polygon => shape is PolygonShape p && p.Vertices.Count == pieces[i].Count,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>Gives a shape the piece's outline and density (its mass data follows).</summary>
    private void Refit(Shape shape, in ShapeBuilder.Piece piece, float density)
    {
        if (shape is CircleShape circle)
        {
            circle.Radius = piece.Radius;
            circle.Position = piece.Center.ToAether();
            circle.Density = density;
        }
        else ShapeRefit.Polygon((PolygonShape)shape, builder.Points, piece.Start, piece.Count, density);
    }

    /// <summary>Resizes the existing native shapes when the new outline has the same make-up (no contact is lost).</summary>
    private bool TryUpdateInPlace(Collider c)
    {
        if (!MatchesPieces(c.Fixtures)) return false;
        var pieces = builder.Pieces;
        var keepProxies = c.Proxies.Count == pieces.Count;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var shape = c.Fixtures[i].Shape;
            if (shape is CircleShape circle)
            {
                circle.Radius = piece.Radius;
                circle.Position = piece.Center.ToAether();
            }
            else ShapeRefit.Polygon((PolygonShape)shape, builder.Points, piece.Start, piece.Count, shape.Density);
            keepProxies = keepProxies && ShapeRefit.Proxies(shape, c.Proxies[i]);
        }
        if (!keepProxies) BuildProxies(c.Proxies, c.Fixtures);
        return true;
    }

    /// <summary>Takes the collider's fixtures off the library; they are kept as spares (their sweep proxies too) for its next build.</summary>
    private void RemoveFixtures(Collider c)
    {
        foreach (var f in c.Fixtures)
        {
            using (InLibrary(RemoveCall)) f.Body?.Remove(f);
            c.SpareFixtures.Add(f);
        }
        c.Fixtures.Clear();
        CountTriggers(c);
    }

    // ---- force fields --------------------------------------------------------------------

    internal void Register(ForceField f)
    {
        if (f.Physics != null) return;
        f.Physics = this;
        fields.Add(f);
        HandOverFilter();
        RefilterField(f);
    }

    internal void Unregister(ForceField f)
    {
        if (f.Physics != this) return;
        fields.Remove(f);
        f.Physics = null;
        HandOverFilter();
        RefilterField(f);
    }
}
