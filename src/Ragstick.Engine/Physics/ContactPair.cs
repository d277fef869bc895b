using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Two colliders in touch: what the first native contact between them looked like. How many join them and where
/// the pair stands in its callbacks is kept in the tracker's state list (see <see cref="PairState"/>), under the
/// pair's slot. Each pair is linked into both colliders' lists of pairs (in first-touch order), so a collider that
/// meets more colliders than ever before in the middle of play grows nothing.
/// </summary>
internal sealed class ContactPair(ContactTracker tracker, int slot)
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    /// <summary>Where the pair's state lies in the tracker's list; a pair keeps it while it waits in the pool.</summary>
    public readonly int Slot = slot;
    /// <summary>The matrix keeps the two layers apart; the pair exists only for a force field and is never reported.</summary>
    public bool FieldOnly;
    public Contact? Live;
    public Vector2 Point;
    /// <summary>Contact normal pointing from A towards B.</summary>
    public Vector2 NormalAB;
    public Vector2 VelocityA;
    public Vector2 VelocityB;
    /// <summary>Who hears each side, as of the state's <see cref="PairState.ListenersSeen"/>.</summary>
    public PairSide SideA, SideB;

    private ContactPair? nextOfA, previousOfA, nextOfB, previousOfB;

    public ref PairState State => ref tracker.States[Slot];

    /// <summary>Touching native contacts between the two (a collider may be made of several shapes).</summary>
    public int Count => State.Count;

    public Collider Other(Collider c) => c == A ? B : A;

    /// <summary>The next pair in <paramref name="c"/>'s list (c is one of the two sides).</summary>
    public ContactPair? NextOf(Collider c) => c == A ? nextOfA : nextOfB;

    /// <summary>Puts the pair last in both sides' lists.</summary>
    public void Link()
    {
        LinkLast(A);
        LinkLast(B);
    }

    /// <summary>Takes the pair out of both sides' lists.</summary>
    public void Unlink()
    {
        UnlinkFrom(A);
        UnlinkFrom(B);
    }

    private void LinkLast(Collider c)
    {
        var last = c.LastPair;
        SetLinks(c, last, null);
        if (last == null) c.FirstPair = this;
        else last.SetNext(c, this);
        c.LastPair = this;
    }

    private void UnlinkFrom(Collider c)
    {
        var (previous, next) = c == A ? (previousOfA, nextOfA) : (previousOfB, nextOfB);
        if (previous == null) c.FirstPair = next;
        else previous.SetNext(c, next);
        if (next == null) c.LastPair = previous;
        else next.SetPrevious(c, previous);
        SetLinks(c, null, null);
    }

    private void SetLinks(Collider c, ContactPair? previous, ContactPair? next)
    {
        if (c == A) { previousOfA = previous; nextOfA = next; }
        else { previousOfB = previous; nextOfB = next; }
    }

    private void SetNext(Collider c, ContactPair? next)
    {
        if (c == A) nextOfA = next;
        else nextOfB = next;
    }

    private void SetPrevious(Collider c, ContactPair? previous)
    {
        if (c == A) previousOfA = previous;
        else previousOfB = previous;
    }

    public void Reset()
    {
        A = B = null!;
        nextOfA = previousOfA = nextOfB = previousOfB = null;
        Key = 0;
        FieldOnly = false;
        Live = null;
        SideA = SideB = default;
        State = PairState.Fresh;
    }
}

/// <summary>
/// What the pass after each step reads of every pair, kept together in one list for all pairs: most pairs need
/// nothing in a step (no one hears their stay), and their objects are then not read.
/// </summary>
internal struct PairState
{
    /// <summary>Touching native contacts between the two colliders.</summary>
    public int Count;
    /// <summary>Who listens to the pair's stay and exit, as of <see cref="ListenersSeen"/> (the tracker's count of listener changes).</summary>
    public ContactCallbacks Listeners;
    public int ListenersSeen;
    /// <summary>An enter has been delivered and no exit yet.</summary>
    public bool Reported;
    public bool HasBegin;
    /// <summary>The exit has been delivered; the pair is dropped after this round of callbacks.</summary>
    public bool Exited;
    public bool IsTrigger;

    /// <summary>A count no tracker is at, so a fresh pair looks up its listeners.</summary>
    public const int NeverSeen = -1;

    public static PairState Fresh => new() { ListenersSeen = NeverSeen };
}

/// <summary>
/// One side of a pair as its callbacks reach it: the collider's object, its body and the body's object, and what
/// the two objects hear. It holds while no listener changes: a component added or removed, a collider moved to
/// another body.
/// </summary>
internal struct PairSide
{
    public SceneObject Object;
    public SceneObject? BodyObject;
    public Body? Body;
    public ContactCallbacks Heard;

    public static PairSide Of(Collider c)
    {
        var body = c.Attached;
        var bodyObject = body?.OwnerOrNull;
        var own = c.Owner;
        return new PairSide
        {
            Object = own,
            BodyObject = bodyObject,
            Body = body,
            Heard = own.ContactCallbacks | (bodyObject?.ContactCallbacks ?? ContactCallbacks.None),
        };
    }
}
