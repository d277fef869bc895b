using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using NativeCollision = nkast.Aether.Physics2D.Collision.Collision;
using NativeTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Touches between dynamic bodies frozen in position. Such a body runs as an unmoving kinematic library body,
/// and the library never lets two of those touch; but a frozen body is still a dynamic one, so two frozen
/// bodies that overlap touch like any others (blocks placed together join while they are still held). After
/// each step their shapes are tested against each other and the touches go to the contact tracker.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Body> frozenBodies = new();
    private readonly Dictionary<long, (Collider A, Collider B)> frozenTouches = new();
    private readonly HashSet<long> frozenTouchesNow = new();
    private readonly List<long> frozenTouchesParted = new();

    private static bool RunsFrozen(Body b) =>
        b.Native is { Enabled: true } n && n.BodyType == NativeBodyType.Kinematic && b.BodyType == BodyType.Dynamic;

    private void TouchFrozenPairs()
    {
        frozenBodies.Clear();
        // A body frozen in place has a frozen axis to hold, so it is among those with input, in the body order.
        foreach (var b in withInput)
            if (RunsFrozen(b)) frozenBodies.Add(b);
        frozenTouchesNow.Clear();
        for (var i = 0; i < frozenBodies.Count; i++)
            for (var j = i + 1; j < frozenBodies.Count; j++)
                TouchIfOverlapping(frozenBodies[i].Native!, frozenBodies[j].Native!);
        if (frozenTouches.Count == frozenTouchesNow.Count) return;
        frozenTouchesParted.Clear();
        foreach (var key in frozenTouches.Keys)
            if (!frozenTouchesNow.Contains(key)) frozenTouchesParted.Add(key);
        foreach (var key in frozenTouchesParted)
        {
            var (a, b) = frozenTouches[key];
            frozenTouches.Remove(key);
            contacts.EndTouch(a, b);
        }
    }

    private void TouchIfOverlapping(NativeBody a, NativeBody b)
    {
        if (JointKeepsApart(a, b)) return;
        a.GetTransform(out NativeTransform xa);
        b.GetTransform(out NativeTransform xb);
        foreach (var fa in a.FixtureList)
        {
            if (fa.Tag is not Collider ca) continue;
            foreach (var fb in b.FixtureList)
            {
                if (fb.Tag is not Collider cb || !matrix.Collides(ca.Owner.Layer, cb.Owner.Layer)) continue;
                if (!Overlap(fa, fb, ref xa, ref xb, out var point)) continue;
                var (first, second) = ca.Id < cb.Id ? (ca, cb) : (cb, ca);
                var key = ((long)first.Id << 32) | (uint)second.Id;
                if (!frozenTouchesNow.Add(key) || frozenTouches.ContainsKey(key)) continue;
                frozenTouches[key] = (first, second);
                var normal = Vector2.Normalize(second.Attached!.Native!.Position.ToNumerics() - first.Attached!.Native!.Position.ToNumerics());
                contacts.BeginTouch(first, second, point, float.IsFinite(normal.X) ? normal : Vector2.UnitY);
            }
        }
    }

    private static bool Overlap(Fixture fa, Fixture fb, ref NativeTransform xa, ref NativeTransform xb, out Vector2 point)
    {
        point = default;
        for (var i = 0; i < fa.Shape.ChildCount; i++)
            for (var k = 0; k < fb.Shape.ChildCount; k++)
            {
                fa.GetAABB(out AABB boxA, i);
                fb.GetAABB(out AABB boxB, k);
                if (!AABB.TestOverlap(ref boxA, ref boxB) || !NativeCollision.TestOverlap(fa.Shape, i, fb.Shape, k, ref xa, ref xb)) continue;
                // The middle of where the two boxes meet stands for the contact point.
                point = ((Vector2.Max(boxA.LowerBound.ToNumerics(), boxB.LowerBound.ToNumerics())
                    + Vector2.Min(boxA.UpperBound.ToNumerics(), boxB.UpperBound.ToNumerics())) / 2f);
                return true;
            }
        return false;
    }

    private static bool JointKeepsApart(NativeBody a, NativeBody b)
    {
        for (var edge = a.JointList; edge != null; edge = edge.Next)
            if (edge.Other == b && !edge.Joint.CollideConnected) return true;
        return false;
    }
}
