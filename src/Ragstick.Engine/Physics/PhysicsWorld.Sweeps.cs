using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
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

    private readonly List<Fixture> sweepTargets = new(ReadyPending);
    private readonly List<(Body Body, AVector2 Full, AVector2 Limited)> swept = new(ReadyPending);
    private readonly TOIInput sweepInput = new();
    private QueryReportFixtureDelegate? sweepCallback;
    private NativeBody? sweeping;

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
    private float EarliestTouch(Body b, NativeBody n, AVector2 travel)
    {
        n.GetTransform(out var start);
        var end = new NativeTransform(start.p + travel, start.q);
        var lower = new Vector2(float.MaxValue);
        var upper = new Vector2(float.MinValue);
        foreach (var c in b.AttachedColliders)
            foreach (var f in c.Fixtures)
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var from, ref start, child);
                    f.Shape.ComputeAABB(out var to, ref end, child);
                    lower = Vector2.Min(lower, Vector2.Min(from.LowerBound.ToNumerics(), to.LowerBound.ToNumerics()));
                    upper = Vector2.Max(upper, Vector2.Max(from.UpperBound.ToNumerics(), to.UpperBound.ToNumerics()));
                }
        if (lower.X > upper.X) return 1f;
        var box = new AABB(lower.ToAether(), upper.ToAether());

        sweeping = n;
        sweepCallback ??= CollectSweepTarget;
        Native.QueryAABB(sweepCallback, ref box);
        sweeping = null;

        var earliest = 1f;
        var input = sweepInput;
        input.SweepA = new Sweep { LocalCenter = n.LocalCenter, C0 = n.WorldCenter, C = n.WorldCenter + travel, A0 = n.Rotation, A = n.Rotation, Alpha0 = 0f };
        foreach (var c in b.AttachedColliders)
            for (var i = 0; i < c.Fixtures.Count; i++)
            {
                var own = c.Fixtures[i];
                if (IsTrigger(own)) continue;
                var ownProxies = ProxiesOf(c, i);
                foreach (var target in sweepTargets)
                {
                    if (!ShouldCollide(own, target)) continue;
                    var other = target.Body;
                    var targetCollider = (Collider)target.Tag;
                    var targetProxies = ProxiesOf(targetCollider, targetCollider.Fixtures.IndexOf(target));
                    input.SweepB = new Sweep { LocalCenter = other.LocalCenter, C0 = other.WorldCenter, C = other.WorldCenter, A0 = other.Rotation, A = other.Rotation, Alpha0 = 0f };
                    foreach (var a in ownProxies)
                        foreach (var t in targetProxies)
                        {
                            input.ProxyA = a;
                            input.ProxyB = t;
                            input.TMax = earliest;
                            TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
                            if (output.State == TOIOutputState.Touching && output.T < earliest) earliest = output.T;
                        }
                }
            }
        sweepTargets.Clear();
        return earliest;
    }

    private bool CollectSweepTarget(Fixture fixture)
    {
        if (fixture.Body != sweeping && fixture.Tag is Collider { IsTrigger: false } && fixture.Body.Enabled) sweepTargets.Add(fixture);
        return true;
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
