using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Turns the library's begin and end events (raised inside its step, when no body may change) into
/// collider pairs, and after the step delivers enter, stay and exit callbacks in pair order: the order in
/// which pairs first touched. Handlers may then change anything.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// Pairs made ready up front: the most a busy four-fighter match has in touch at once, so a new high of
    /// pairs in the middle of play (inside the library's step) allocates nothing.
    /// </summary>
    private const int ReadyPairs = 256;

    private readonly GameWorld world;
    private readonly Dictionary<long, ContactPair> byKey = new(ReadyPairs);
    /// <summary>Every pair made, by slot; a pair back in the pool keeps its slot.</summary>
    private readonly List<ContactPair> made = new(ReadyPairs);
    /// <summary>The state of each pair made, by slot.</summary>
    internal PairState[] States = new PairState[ReadyPairs];
    /// <summary>The slots of the pairs in touch, in first-touch order: the order of the callbacks.</summary>
    private int[] order = new int[ReadyPairs];
    private int orderCount;
    private readonly Stack<ContactPair> pool = new(ReadyPairs);
    /// <summary>
    /// Room for the components of any one object, so a callback to an object with more of them than before allocates
    /// nothing. Each is held in a struct, so putting it in needs no check of the array's element type.
    /// </summary>
    private Receiver[] receivers = new Receiver[ReadyReceivers];
    private const int ReadyReceivers = 64;

    private readonly record struct Receiver(Component Component);
    private readonly Func<Collider, Collider, bool> layersCollide;

    /// <param name="layersCollide">Whether the matrix lets the two colliders meet; a pair it keeps apart only feeds a force field.</param>
    public ContactTracker(GameWorld world, Func<Collider, Collider, bool> layersCollide)
    {
        this.world = world;
        this.layersCollide = layersCollide;
        for (var i = 0; i < ReadyPairs; i++) pool.Push(NewPair());
    }

    private ContactPair NewPair()
    {
        var pair = new ContactPair(this, made.Count);
        made.Add(pair);
        if (States.Length < made.Count) Array.Resize(ref States, States.Length * 2);
        States[pair.Slot] = PairState.Fresh;
        return pair;
    }

    public int PairCount => orderCount;

    /// <summary>Counts the changes of who listens to contacts (components added or removed, colliders moved to another body).</summary>
    private int listenerChanges;

    public void ListenersChanged() => listenerChanges = (listenerChanges + 1) & int.MaxValue;

    /// <summary>
    /// Bytes allocated by the begin and end callbacks since the world began. They run inside the library's step,
    /// so the world takes them off what it books as the library's.
    /// </summary>
    public long CallbackBytes { get; private set; }

    public bool Begin(Contact contact)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        RecordBegin(contact);
        CallbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return true;
    }

    private void RecordBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        var swapped = a.Id > b.Id;
        if (swapped) (a, b) = (b, a);
        var pair = PairOf(a, b);
        ref var state = ref pair.State;
        state.Count++;
        pair.Live = contact;
        if (!state.Reported && !state.HasBegin)
        {
            state.HasBegin = true;
            state.IsTrigger = a.IsTrigger || b.IsTrigger;
            Capture(pair, contact, swapped);
        }
    }

    /// <summary>A touch the library does not see (two bodies frozen in place), <paramref name="a"/> the lower id, both unmoving.</summary>
    public void BeginTouch(Collider a, Collider b, Vector2 point, Vector2 normalAB)
    {
        var pair = PairOf(a, b);
        ref var state = ref pair.State;
        state.Count++;
        if (state.Reported || state.HasBegin) return;
        state.HasBegin = true;
        state.IsTrigger = a.IsTrigger || b.IsTrigger;
        pair.Point = point;
        pair.NormalAB = normalAB;
        pair.VelocityA = pair.VelocityB = Vector2.Zero;
    }

    public void EndTouch(Collider a, Collider b)
    {
        if (byKey.TryGetValue(KeyOf(a, b), out var pair) && pair.State.Count > 0) pair.State.Count--;
    }

    private static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    // a has the lower id.
    private ContactPair PairOf(Collider a, Collider b)
    {
        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (byKey.TryGetValue(key, out var pair)) return pair;
        pair = pool.Count > 0 ? pool.Pop() : NewPair();
        pair.A = a;
        pair.B = b;
        pair.Key = key;
        pair.FieldOnly = !layersCollide(a, b);
        byKey.Add(key, pair);
        if (order.Length == orderCount) Array.Resize(ref order, order.Length * 2);
        order[orderCount++] = pair.Slot;
        pair.Link();
        return pair;
    }

    public void End(Contact contact)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        RecordEnd(contact);
        CallbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void RecordEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        if (!byKey.TryGetValue(KeyOf(a, b), out var pair)) return;
        if (pair.State.Count > 0) pair.State.Count--;
        if (pair.Live == contact) pair.Live = null;
    }

    private static void Capture(ContactPair pair, Contact contact, bool swapped)
    {
        if (pair.State.IsTrigger) return;
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var point = contact.Manifold.PointCount > 0 ? points[0] : contact.FixtureA.Body.Position;
        pair.Point = point.ToNumerics();
        pair.NormalAB = swapped ? -normal.ToNumerics() : normal.ToNumerics();
        var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(point).ToNumerics();
        var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(point).ToNumerics();
        pair.VelocityA = swapped ? vb : va;
        pair.VelocityB = swapped ? va : vb;
    }

    /// <summary>The slots of the pairs whose stay looked due at the start of a delivery, in the pair order.</summary>
    private int[] ahead = new int[ReadyPairs];

    /// <summary>
    /// How far ahead of the stay being delivered each link of what it reads is asked for: its pair; the pair's live
    /// contact and objects; the contact's shapes and the objects' lists of listeners; the shapes' bodies and outlines
    /// and the listeners. Each link is read from memory asked for a stay or two before.
    /// </summary>
    private const int PairsAhead = 6, SidesAhead = 4, LiveAhead = 2, ShapesAhead = 1;

    /// <summary>Delivers the callbacks due after a step. A pair's object is read only when it has a callback due.</summary>
    public void Dispatch()
    {
        var count = orderCount;
        var removed = 0;
        var due = StaysLikelyDue();
        for (var k = -PairsAhead; k < 0; k++) FetchStay(k, due);
        var stays = 0;
        for (var i = 0; i < count; i++)
        {
            var slot = order[i];
            // Not held by reference across a delivery: a handler may change anything.
            ref var state = ref States[slot];
            var touching = state.Count > 0;
            if (touching && !state.Reported)
            {
                state.Reported = true;
                state.HasBegin = false;
                Deliver(made[slot], ContactPhase.Enter);
            }
            else if (touching)
            {
                // What a pair looks like is kept for its stay and exit callbacks; with no one to hear them it is not worked out.
                if (state.ListenersSeen != listenerChanges) LookUpListeners(made[slot], ref state);
                if ((state.Listeners & (state.IsTrigger ? ContactCallbacks.TriggerStay : ContactCallbacks.CollisionStay | ContactCallbacks.CollisionExit)) == 0) continue;
                var pair = made[slot];
                FetchStay(stays++, due);
                RefreshFromLive(pair);
                DeliverStay(pair);
            }
            else
            {
                // A pair that touched and parted between two deliveries still gets both callbacks.
                var pair = made[slot];
                if (!state.Reported) Deliver(pair, ContactPhase.Enter);
                Deliver(pair, ContactPhase.Exit);
                States[slot].Exited = true;
                removed++;
            }
        }
        if (removed > 0) RemoveParted();
        KeepSpares();
    }

    /// <summary>Pairs kept in the pool after each delivery: more than a step of new touches in a crowded scene.</summary>
    private const int SparePairs = 64;

    /// <summary>
    /// Tops the pool up after a delivery, when it runs low, with a batch of pairs and room for them in the lists a new
    /// touch fills, so the library's step (whose begin callback takes the pairs) allocates none. Made inside the step,
    /// each new pair would lie among the library's new contacts, and its pass over them would run slower for it.
    /// </summary>
    private void KeepSpares()
    {
        if (pool.Count >= SparePairs) return;
        for (var i = 0; i < ReadyPairs; i++) pool.Push(NewPair());
        byKey.EnsureCapacity(made.Count);
        if (order.Length < made.Count) Array.Resize(ref order, Math.Max(order.Length * 2, made.Count));
    }

    /// <summary>
    /// Lists the pairs whose stay looks due (a handler may yet change that: the list only guides the hints), so the
    /// memory a stay reads is asked for a few stays ahead: its pair, then its live contact, shapes and objects.
    /// </summary>
    private int StaysLikelyDue()
    {
        if (ahead.Length < order.Length) ahead = new int[order.Length];
        var due = 0;
        for (var i = 0; i < orderCount; i++)
        {
            var slot = order[i];
            ref var state = ref States[slot];
            if (state.Count > 0 && state.Reported && (state.ListenersSeen != listenerChanges || (state.Listeners & StayOrExit) != 0))
                ahead[due++] = slot;
        }
        return due;
    }

    private const ContactCallbacks StayOrExit = ContactCallbacks.CollisionStay | ContactCallbacks.CollisionExit | ContactCallbacks.TriggerStay;

    /// <summary>Hints what the stays after the <paramref name="k"/>-th of those likely due read, each link as far ahead as its place in the chain.</summary>
    private void FetchStay(int k, int due)
    {
        if (DueAt(k + PairsAhead, due) is { } far) CacheHint.Fetch(far, 3);
        if (DueAt(k + SidesAhead, due) is { } sides)
        {
            CacheHint.Fetch(sides.SideA.Object, 1);
            CacheHint.Fetch(sides.SideB.Object, 1);
            CacheHint.Fetch(sides.Live, 3);
        }
        if (DueAt(k + LiveAhead, due) is { } near)
        {
            FetchListeners(near.SideA.Object);
            FetchListeners(near.SideB.Object);
            if (near.Live is { } live)
            {
                CacheHint.Fetch(live.FixtureA, 3);
                CacheHint.Fetch(live.FixtureB, 3);
            }
        }
        if (DueAt(k + ShapesAhead, due) is { } next)
        {
            FetchFirstListener(next.SideA.Object);
            FetchFirstListener(next.SideB.Object);
            if (next.Live is not { } live) return;
            FetchShape(live.FixtureA);
            FetchShape(live.FixtureB);
        }
    }

    private ContactPair? DueAt(int k, int due) => k >= 0 && k < due ? made[ahead[k]] : null;

    private static void FetchListeners(SceneObject? o)
    {
        if (o is { ContactListenerCount: > 0 }) CacheHint.Fetch(o.ContactListeners, 1);
    }

    private static void FetchFirstListener(SceneObject? o)
    {
        if (o is { ContactListenerCount: > 0 }) CacheHint.Fetch(o.ContactListeners[0], 1);
    }

    private static void FetchShape(nkast.Aether.Physics2D.Dynamics.Fixture? f)
    {
        // Only a hint: a contact the library has since reset has no shapes to read.
        if (f == null) return;
        CacheHint.Fetch(f.Body, 4);
        CacheHint.Fetch(f.Shape, 1);
    }

    /// <summary>Who hears each side of the pair, kept until a listener changes (see <see cref="ListenersChanged"/>).</summary>
    private void LookUpListeners(ContactPair pair, ref PairState state)
    {
        pair.SideA = PairSide.Of(pair.A);
        pair.SideB = PairSide.Of(pair.B);
        state.Listeners = pair.SideA.Heard | pair.SideB.Heard;
        state.ListenersSeen = listenerChanges;
    }

    private void RefreshFromLive(ContactPair pair)
    {
        var live = pair.Live;
        if (live == null || !live.IsTouching || pair.State.IsTrigger) return;
        // The shapes' tags are the colliders themselves: compared as they stand, so neither collider is read.
        var a = live.FixtureA.Tag;
        var b = live.FixtureB.Tag;
        if (a == pair.A && b == pair.B) Capture(pair, live, false);
        else if (a == pair.B && b == pair.A) Capture(pair, live, true);
    }

    /// <summary>Drops the pairs that parted: out of the pair order and their colliders' lists, back to the pool.</summary>
    private void RemoveParted()
    {
        var write = 0;
        for (var read = 0; read < orderCount; read++)
        {
            var slot = order[read];
            if (!States[slot].Exited) { order[write++] = slot; continue; }
            var pair = made[slot];
            byKey.Remove(pair.Key);
            pair.Unlink();
            pair.Reset();
            pool.Push(pair);
        }
        orderCount = write;
    }

    private void Deliver(ContactPair pair, ContactPhase phase)
    {
        if (pair.FieldOnly) return;
        DeliverSide(pair.A, pair.B, pair, phase, fromA: true);
        DeliverSide(pair.B, pair.A, pair, phase, fromA: false);
    }

    /// <summary>
    /// A stay, delivered as <see cref="Deliver"/> would, from who hears each side as looked up before (looked up again
    /// if a listener changed since, a handler of the first side included): neither collider nor body is read.
    /// </summary>
    private void DeliverStay(ContactPair pair)
    {
        if (pair.FieldOnly) return;
        var wanted = pair.State.IsTrigger ? ContactCallbacks.TriggerStay : ContactCallbacks.CollisionStay;
        for (var side = 0; side < 2; side++)
        {
            ref var state = ref pair.State;
            if (state.ListenersSeen != listenerChanges) LookUpListeners(pair, ref state);
            var fromA = side == 0;
            var heard = fromA ? pair.SideA : pair.SideB;
            if ((heard.Heard & wanted) == 0) continue;
            var (self, other, otherBody) = fromA ? (pair.A, pair.B, pair.SideB.Body) : (pair.B, pair.A, pair.SideA.Body);
            DeliverTo(heard.Object, heard.BodyObject, self, heard.Body, other, otherBody, pair, ContactPhase.Stay, fromA);
        }
    }

    private void DeliverSide(Collider self, Collider other, ContactPair pair, ContactPhase phase, bool fromA)
    {
        var own = self.Owner;
        var bodyObject = self.AttachedBody?.OwnerOrNull;
        // Neither object has a component that hears this callback: nothing is worked out for it.
        var wanted = (pair.State.IsTrigger ? TriggerCallbackOf : CollisionCallbackOf)[(int)phase];
        if ((own.ContactCallbacks & wanted) == 0 && (bodyObject == null || (bodyObject.ContactCallbacks & wanted) == 0)) return;
        DeliverTo(own, bodyObject, self, self.AttachedBody, other, other.AttachedBody, pair, phase, fromA);
    }

    private void DeliverTo(SceneObject own, SceneObject? bodyObject, Collider self, Body? selfBody, Collider other, Body? otherBody,
        ContactPair pair, ContactPhase phase, bool fromA)
    {
        var ownLive = own.IsAlive && own.ActiveInHierarchy;
        var bodyLive = bodyObject != null && bodyObject != own && bodyObject.IsAlive && bodyObject.ActiveInHierarchy;
        if (!ownLive && !bodyLive) return;

        if (pair.State.IsTrigger)
        {
            if (ownLive) DeliverTrigger(own, other, phase);
            if (bodyLive) DeliverTrigger(bodyObject!, other, phase);
            return;
        }

        var normal = fromA ? -pair.NormalAB : pair.NormalAB;
        var relative = fromA ? pair.VelocityB - pair.VelocityA : pair.VelocityA - pair.VelocityB;
        var collision = new Collision(other, otherBody, self, selfBody, pair.Point, normal, relative);
        if (ownLive) DeliverCollision(own, collision, phase);
        if (bodyLive) DeliverCollision(bodyObject!, collision, phase);
    }

    private static readonly ContactCallbacks[] CollisionCallbackOf = [ContactCallbacks.CollisionEnter, ContactCallbacks.CollisionStay, ContactCallbacks.CollisionExit];
    private static readonly ContactCallbacks[] TriggerCallbackOf = [ContactCallbacks.TriggerEnter, ContactCallbacks.TriggerStay, ContactCallbacks.TriggerExit];

    private void DeliverCollision(SceneObject target, in Collision collision, ContactPhase phase)
    {
        var wanted = CollisionCallbackOf[(int)phase];
        if ((target.ContactCallbacks & wanted) == 0) return;
        var count = CollectReceivers(target, wanted);
        for (var i = 0; i < count; i++)
        {
            var c = receivers[i].Component;
            if (c.IsDestroyed) continue;
            using var measured = Measure(c, phase, false);
            try { c.RunCollision(phase, collision); }
            catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(c, CallbackName(phase, false), e); }
        }
        Array.Clear(receivers, 0, count);
    }

    private void DeliverTrigger(SceneObject target, Collider other, ContactPhase phase)
    {
        var wanted = TriggerCallbackOf[(int)phase];
        if ((target.ContactCallbacks & wanted) == 0) return;
        var count = CollectReceivers(target, wanted);
        for (var i = 0; i < count; i++)
        {
            var c = receivers[i].Component;
            if (c.IsDestroyed) continue;
            using var measured = Measure(c, phase, true);
            try { c.RunTrigger(phase, other); }
            catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(c, CallbackName(phase, true), e); }
        }
        Array.Clear(receivers, 0, count);
    }

    /// <summary>
    /// The object's components that override the callback, in their order, taken before any is called (a callback may
    /// add or remove components); the others' callbacks are empty.
    /// </summary>
    private int CollectReceivers(SceneObject target, ContactCallbacks wanted)
    {
        var listeners = target.ContactListeners;
        var count = 0;
        for (var i = 0; i < target.ContactListenerCount; i++)
        {
            var c = listeners[i];
            if ((c.Listens & wanted) == 0) continue;
            if (count == receivers.Length) Array.Resize(ref receivers, receivers.Length * 2);
            receivers[count++] = new Receiver(c);
        }
        return count;
    }

    /// <summary>Books what a callback allocates to its component, when a probe is on (the type and name are then looked up).</summary>
    private ProbeScope Measure(Component c, ContactPhase phase, bool trigger) =>
        world.Probe == null ? default : world.Measure(c.GetType(), CallbackName(phase, trigger));

    private static string CallbackName(ContactPhase phase, bool trigger) => (phase, trigger) switch
    {
        (ContactPhase.Enter, false) => "OnCollisionEnter",
        (ContactPhase.Stay, false) => "OnCollisionStay",
        (ContactPhase.Exit, false) => "OnCollisionExit",
        (ContactPhase.Enter, true) => "OnTriggerEnter",
        (ContactPhase.Stay, true) => "OnTriggerStay",
        _ => "OnTriggerExit",
    };
}
