using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ragstick.Engine.Physics;

/// <summary>Two colliders in touch: how many native contacts join them, and what the first one looked like.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    /// <summary>Touching native contacts between the two (a collider may be made of several shapes).</summary>
    public int Count;
    /// <summary>An enter has been delivered and no exit yet.</summary>
    public bool Reported;
    public bool HasBegin;
    /// <summary>The exit has been delivered; the pair is dropped after this round of callbacks.</summary>
    public bool Exited;
    public bool IsTrigger;
    /// <summary>The matrix keeps the two layers apart; the pair exists only for a force field and is never reported.</summary>
    public bool FieldOnly;
    public Contact? Live;
    /// <summary>Who listens to the pair's stay and exit, as of <see cref="ListenersSeen"/> (the tracker's count of listener changes).</summary>
    public ContactCallbacks Listeners;
    public int ListenersSeen = NeverSeen;
    public Vector2 Point;
    /// <summary>Contact normal pointing from A towards B.</summary>
    public Vector2 NormalAB;
    public Vector2 VelocityA;
    public Vector2 VelocityB;

    public Collider Other(Collider c) => c == A ? B : A;

    public void Reset()
    {
        A = B = null!;
        Key = 0;
        Count = 0;
        Reported = HasBegin = IsTrigger = Exited = FieldOnly = false;
        Live = null;
        ListenersSeen = NeverSeen;
    }

    /// <summary>A count no tracker is at, so a fresh pair looks up its listeners.</summary>
    public const int NeverSeen = -1;
}
