using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using NativeTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Continuous collision for fast bodies only. A body that moves less than <see cref="FastStepFraction"/> of its
/// smallest width in a step always overlaps a wall it meets before its centre gets past the wall's middle, so
/// plain contacts stop it. A faster one (a shot) is swept along its step against what it collides with; when it
/// would touch something on the way, it only goes as far as the touch in this step (the contact then stops or
/// bounces it in the next one) and the rest of its velocity comes back after the step.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float FastStepFraction = 0.4f;

    /// <summary>A touch this early in the step means the contact is already there for the solver.</summary>
    private const float AlreadyTouching = 1e-3f;

    /// <summary>
    /// How far apart the boxes of two shapes can be and the library still count them as touching in a time of
    /// impact, with room for rounding. It counts a touch once the shapes' cores are within 0.00625 of each other
    /// or their skins overlap by 0.01375, whichever comes first; a line's box leaves out its skin of 0.01 (the box of any
    /// other shape holds it), so the boxes of touching shapes are at most 0.00625 apart.
    /// </summary>
    private const float ReachMargin = 0.02f;

    private readonly List<SweepTarget> sweepTargets = new(ReadyPending);
    private readonly List<AABB> sweepTargetBoxes = new(ReadyPending);
    private readonly List<AABB> ownBoxes = new(ReadyPending);
    private readonly List<int> collidingTargets = new(ReadyPending);
    private readonly List<(Body Body, AVector2 Full, AVector2 Limited)> swept = new(ReadyPending);
    private readonly TOIInput sweepInput = new();
    private QueryReportFixtureDelegate? sweepCallback;
    private NativeBody? sweeping;
    private Fixture? sweepFilter;

    /// <summary>
    /// The bodies that may be fast in the next step, in the body order: found in the pass that finishes a step, by
    /// the velocity they leave it with, or given a velocity, a shape or a kind since. Readying visits them and the
    /// bodies with input, not every body.
    /// </summary>
    private readonly List<Body> sweepCandidates = new(ReadyBodies);
    private bool sweepCandidatesUnsorted;

    /// <summary>Until a finished step has listed them (or after gravity changed), every body is visited.</summary>
    private bool sweepCandidatesStale = true;

    /// <summary>The step length the candidates were found for: another one visits every body.</summary>
    private float sweepCandidatesStep;

    /// <summary>Every body is readied in the next step, as the candidates were found under another gravity or none were.</summary>
    private void MarkSweepCandidatesStale() => sweepCandidatesStale = true;

    /// <summary>The body's velocity, shape or kind changed since the last step finished: it may be fast in the next one.</summary>
    internal void NoteSweepCandidate(Body b)
    {
        if (b.SweepListed) return;
        b.SweepListed = true;
        sweepCandidates.Add(b);
        sweepCandidatesUnsorted = true;
    }

    private void ClearSweepCandidates(float dt)
    {
        foreach (var b in sweepCandidates) b.SweepListed = false;
        sweepCandidates.Clear();
        sweepCandidatesUnsorted = false;
        sweepCandidatesStale = false;
        sweepCandidatesStep = dt;
    }

    /// <summary>
    /// Lists a dynamic body that, moving on as it leaves this step under gravity alone, would be fast in the next
    /// one (asleep or switched off too: waking or switching on leaves its velocity as it is). A body given a force
    /// or a move by then is readied for its input anyway. The bound is a little lower than <see cref="SweepIfFast"/>'s,
    /// so no rounding can leave out a body that test finds fast.
    /// </summary>
    private void ListIfMayBeFast(in BodySlot slot, float dt)
    {
        var n = slot.Native;
        if (n.BodyType != NativeBodyType.Dynamic) return;
        var travel = (n.LinearVelocity.ToNumerics() + (n.IgnoreGravity ? Vector2.Zero : gravity) * dt) * dt;
        if (travel.LengthSquared() <= slot.FastStepSquared * CandidateBound) return;
        var b = slot.Body;
        b.SweepListed = true;
        sweepCandidates.Add(b);
    }

    private const float CandidateBound = 0.9f;

    /// <summary>Where a body of this world is among the bodies in order.</summary>
    private int SlotOf(Body b)
    {
        int low = 0, high = bodies.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            var order = byDepth(bodies[middle], b);
            if (order == 0) return middle;
            if (order < 0) low = middle + 1;
            else high = middle - 1;
        }
        // Only a body whose depth changed without the order being marked for sorting lands here; the search ends
        // rather than going round for ever, and the body is looked for one by one.
        return bodies.IndexOf(b);
    }

    /// <summary>
    /// Readies the bodies with input and the sweep's candidates, merged in the body order (as a pass over every
    /// body would, since a readied body can be placed where a later one's sweep finds it); any other body has
    /// nothing to ready. Every body is visited when the candidates are stale.
    /// </summary>
    private void PrepareWithSweepCandidates(float dt)
    {
        if (sweepCandidatesStale || dt != sweepCandidatesStep)
        {
            foreach (var b in bodies) Prepare(b, dt);
            return;
        }
        if (sweepCandidatesUnsorted && sweepCandidates.Count > 1) sweepCandidates.Sort(byDepth);
        sweepCandidatesUnsorted = false;
        int i = 0, k = 0;
        while (i < withInput.Count || k < sweepCandidates.Count)
        {
            var order = i == withInput.Count ? 1 : k == sweepCandidates.Count ? -1 : byDepth(withInput[i], sweepCandidates[k]);
            var b = order <= 0 ? withInput[i++] : sweepCandidates[k++];
            if (order == 0) k++;
            Prepare(b, dt);
        }
    }

    /// <summary>Squared step length above which the body is swept: from the smallest width of its solid shapes.</summary>
    private static float FastStepSquared(Body b)
    {
        var width = float.MaxValue;
        foreach (var c in b.AttachedColliders)
            foreach (var f in c.Fixtures)
                if (!IsTrigger(f)) width = MathF.Min(width, WidthOf(f.Shape));
        if (width == float.MaxValue) return float.MaxValue;
        var step = FastStepFraction * width;
        return step * step;
    }

    /// <summary>The narrowest extent of a shape (0 for a line, which any motion can carry through a wall).</summary>
    private static float WidthOf(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return 2f * circle.Radius;
            case PolygonShape polygon:
                var points = polygon.Vertices;
                var narrowest = float.MaxValue;
                for (var i = 0; i < points.Count; i++)
                {
                    var a = points[i];
                    var edge = points[(i + 1) % points.Count] - a;
                    var length = edge.Length();
                    if (length < 1e-6f) continue;
                    var across = 0f;
                    for (var j = 0; j < points.Count; j++)
                        across = MathF.Max(across, MathF.Abs(edge.X * (points[j].Y - a.Y) - edge.Y * (points[j].X - a.X)) / length);
                    narrowest = MathF.Min(narrowest, across);
                }
                return narrowest == float.MaxValue ? 0f : narrowest;
            default:
                return 0f;
        }
    }

    /// <summary>Sweeps a dynamic body that will move fast this step (its velocity plus what gravity and <paramref name="force"/> add).</summary>
    private void SweepIfFast(Body b, NativeBody n, Vector2 force, float dt)
    {
        var acceleration = force / b.Mass + (n.IgnoreGravity ? Vector2.Zero : gravity);
        var velocity = n.LinearVelocity;
        var travel = (velocity.ToNumerics() + acceleration * dt) * dt;
        if (travel.LengthSquared() <= b.FastStepSquared) return;
        var fraction = EarliestTouch(b, n, travel.ToAether());
        if (fraction >= 1f || fraction < AlreadyTouching) return;
        var limited = velocity * fraction;
        n.LinearVelocity = limited;
        swept.Add((b, velocity, limited));
    }

    /// <summary>Gives swept bodies the rest of their velocity back, with whatever the step changed.</summary>
    private void RestoreSwept()
    {
        foreach (var (b, full, limited) in swept)
            if (b.Native is { } n) n.LinearVelocity = full + (n.LinearVelocity - limited);
        swept.Clear();
    }

    /// <summary>The fraction of <paramref name="travel"/> at which the body first touches a collider it collides with (1: none).</summary>
    /// <remarks>
    /// The times of impact are taken in a fixed order (own shapes, then targets as the query found them), each
    /// bounded by the earliest so far: another order could change the last bits of the result. A pair is skipped
    /// only where its boxes show that it cannot touch before the earliest so far, which leaves the result as it
    /// would be with the pair taken.
    /// </remarks>
    private float EarliestTouch(Body b, NativeBody n, AVector2 travel)
    {
        n.GetTransform(out var start);
        var end = new NativeTransform(start.p + travel, start.q);
        var lower = new Vector2(float.MaxValue);
        var upper = new Vector2(float.MinValue);
        ownBoxes.Clear();
        Fixture? onlySolid = null;
        var solidColliders = 0;
        foreach (var c in b.AttachedColliders)
        {
            if (c.Fixtures.Count > 0 && !IsTrigger(c.Fixtures[0]) && ++solidColliders == 1) onlySolid = c.Fixtures[0];
            foreach (var f in c.Fixtures)
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var from, ref start, child);
                    f.Shape.ComputeAABB(out var to, ref end, child);
                    ownBoxes.Add(from);
                    lower = Vector2.Min(lower, Vector2.Min(from.LowerBound.ToNumerics(), to.LowerBound.ToNumerics()));
                    upper = Vector2.Max(upper, Vector2.Max(from.UpperBound.ToNumerics(), to.UpperBound.ToNumerics()));
                }
        }
        if (lower.X > upper.X) return 1f;
        var box = new AABB(lower.ToAether(), upper.ToAether());

        // A body of one solid collider (most are) keeps only the targets that collider collides with.
        sweeping = n;
        sweepFilter = solidColliders == 1 ? onlySolid : null;
        sweepCallback ??= CollectSweepTarget;
        Native.QueryAABB(sweepCallback, ref box);
        sweeping = null;
        var filtered = sweepFilter != null;
        sweepFilter = null;

        var earliest = 1f;
        var input = sweepInput;
        input.SweepA = new Sweep { LocalCenter = n.LocalCenter, C0 = n.WorldCenter, C = n.WorldCenter + travel, A0 = n.Rotation, A = n.Rotation, Alpha0 = 0f };
        var targets = CollectionsMarshal.AsSpan(sweepTargets);
        var step = travel.ToNumerics();
        var ownBox = 0;
        foreach (var c in b.AttachedColliders)
        {
            var fixtures = c.Fixtures;
            var firstOwnBox = ownBox;
            for (var i = 0; i < fixtures.Count; i++) ownBox += fixtures[i].Shape.ChildCount;
            // The filter reads the two colliders (every shape of a collider is a trigger or none is).
            if (fixtures.Count == 0 || IsTrigger(fixtures[0])) continue;
            collidingTargets.Clear();
            for (var k = 0; k < targets.Length; k++)
                if (filtered || ShouldCollide(fixtures[0], targets[k].Fixture)) collidingTargets.Add(k);
            if (collidingTargets.Count == 0) continue;
            for (var i = 0; i < fixtures.Count; i++)
            {
                var ownProxies = ProxiesOf(c, i);
                foreach (var k in collidingTargets)
                {
                    ref var target = ref targets[k];
                    if (target.Proxies == null) Prepare(ref target);
                    var targetProxies = target.Proxies!;
                    input.SweepB = target.Sweep;
                    for (var a = 0; a < ownProxies.Length; a++)
                    {
                        var ownStart = ownBoxes[firstOwnBox + a];
                        if (!CanReach(ownStart, step, earliest, target.Box)) continue;
                        for (var t = 0; t < targetProxies.Length; t++)
                        {
                            if (targetProxies.Length > 1 && !CanReach(ownStart, step, earliest, sweepTargetBoxes[target.FirstBox + t])) continue;
                            input.ProxyA = ownProxies[a];
                            input.ProxyB = targetProxies[t];
                            input.TMax = earliest;
                            TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
                            if (output.State == TOIOutputState.Touching && output.T < earliest) earliest = output.T;
                        }
                    }
                }
                firstOwnBox += fixtures[i].Shape.ChildCount;
            }
        }
        sweepTargets.Clear();
        sweepTargetBoxes.Clear();
        return earliest;
    }

    /// <summary>
    /// Whether a shape that starts in <paramref name="from"/> and moves by <paramref name="travel"/> can come within
    /// touching distance of <paramref name="target"/> before <paramref name="until"/> of its travel (the body does
    /// not turn during its sweep).
    /// </summary>
    private static bool CanReach(in AABB from, Vector2 travel, float until, in AABB target)
    {
        var move = travel * until;
        var lower = from.LowerBound.ToNumerics() + Vector2.Min(move, Vector2.Zero) - new Vector2(ReachMargin);
        var upper = from.UpperBound.ToNumerics() + Vector2.Max(move, Vector2.Zero) + new Vector2(ReachMargin);
        return lower.X <= target.UpperBound.X && target.LowerBound.X <= upper.X && lower.Y <= target.UpperBound.Y && target.LowerBound.Y <= upper.Y;
    }

    private bool CollectSweepTarget(Fixture fixture)
    {
        if (fixture.Body != sweeping && fixture.Tag is Collider { IsTrigger: false } collider && fixture.Body.Enabled
            && (sweepFilter == null || ShouldCollide(sweepFilter, fixture)))
            sweepTargets.Add(new SweepTarget { Fixture = fixture, Collider = collider });
        return true;
    }

    /// <summary>Reads what the sweep needs of a target, when a shape of the swept body first collides with it.</summary>
    private void Prepare(ref SweepTarget target)
    {
        var other = target.Fixture.Body;
        other.GetTransform(out var pose);
        var shape = target.Fixture.Shape;
        target.FirstBox = sweepTargetBoxes.Count;
        shape.ComputeAABB(out var whole, ref pose, 0);
        sweepTargetBoxes.Add(whole);
        for (var child = 1; child < shape.ChildCount; child++)
        {
            shape.ComputeAABB(out var part, ref pose, child);
            sweepTargetBoxes.Add(part);
            whole.Combine(ref part);
        }
        target.Box = whole;
        target.Sweep = new Sweep { LocalCenter = other.LocalCenter, C0 = other.WorldCenter, C = other.WorldCenter, A0 = other.Rotation, A = other.Rotation, Alpha0 = 0f };
        target.Proxies = ProxiesOf(target.Collider, target.Collider.Fixtures.IndexOf(target.Fixture));
    }

    /// <summary>What a sweep reads of one target, once for all of the swept body's shapes.</summary>
    private struct SweepTarget
    {
        public Fixture Fixture;
        public Collider Collider;

        /// <summary>Its sweep proxies; null until <see cref="Prepare"/> has read the rest.</summary>
        public DistanceProxy[]? Proxies;
        public Sweep Sweep;

        /// <summary>The box of all its children where it stands; each child's own box from <see cref="FirstBox"/> on.</summary>
        public AABB Box;
        public int FirstBox;
    }

    /// <summary>The sweep proxies of one fixture of a collider, one per child shape (built with the shapes).</summary>
    private static DistanceProxy[] ProxiesOf(Collider c, int fixture)
    {
        if (c.Proxies.Count != c.Fixtures.Count) BuildProxies(c.Proxies, c.Fixtures);
        return c.Proxies[fixture];
    }

    /// <summary>
    /// Makes the sweep proxies of <paramref name="fixtures"/>. Made when the shapes are, not at the first sweep: a
    /// body's first fast step, or the first fast body to come near a wall, would otherwise allocate in the middle of play.
    /// </summary>
    private static void BuildProxies(List<DistanceProxy[]> into, List<Fixture> fixtures)
    {
        into.Clear();
        foreach (var f in fixtures)
        {
            var proxies = new DistanceProxy[f.Shape.ChildCount];
            for (var child = 0; child < proxies.Length; child++) proxies[child] = new DistanceProxy(f.Shape, child);
            into.Add(proxies);
        }
    }
}
