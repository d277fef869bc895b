/*
 * Drops balls onto ground made of capsule, polygon, edge and box colliders and probes it with
 * points, to show that it is solid just where its outline says. Ground builds the piece for a kind
 * name, and Kinds feeds those names to the theory. Each test makes its own PhysicsScene, so no
 * state passes between them.
 */
using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

public class ColliderShapeTests
{
    public static TheoryData<string> Kinds() => new() { "capsule", "concave", "edge", "compound" };

    /// <summary>A fixed ground piece of the given kind whose top runs along y = 0 between x = -2 and 2.</summary>
    private static SceneObject Ground(PhysicsScene s, string kind)
    {
        var o = s.World.CreateObject(kind);
        switch (kind)
        {
            case "capsule":
                // Lying down, a 5 by 1 capsule is flat for 5 - 1 = 4 units between its round ends,
                // so its top is level from x = -2 to 2, at -0.5 + 0.5 = 0.
                o.Transform.Position = new Vector3(0f, -0.5f, 0f);
                o.AddComponent(new CapsuleCollider { Size = new Vector2(5f, 1f), Direction = CapsuleDirection.Horizontal });
                break;
            case "concave":
                o.AddComponent(new PolygonCollider
                {
                    Points = new[] { new Vector2(-2f, 0f), new Vector2(-2f, -2f), new Vector2(2f, -2f), new Vector2(2f, 0f), new Vector2(0f, -1f) },
                });
                break;
            case "edge":
                o.AddComponent(new EdgeCollider { Points = new[] { new Vector2(-2f, 0f), new Vector2(0f, 0f), new Vector2(2f, 0f) } });
                break;
            default:
                // The body is on the parent and the box on a child, so the collider has to find
                // its body up the hierarchy.
                o.AddComponent<Body>().BodyType = BodyType.Static;
                var child = s.World.CreateObject("slab", o);
                child.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
                child.AddComponent(new BoxCollider { Size = new Vector2(4f, 0.5f) });
                break;
        }
        return o;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_collider_holds_up_a_falling_ball(string kind)
    {
        var s = new PhysicsScene();
        Ground(s, kind);
        // At x = 1.5 the notch's slanted side is at y = -0.25 and the ball may roll down it, hence
        // the lower bound of -0.6 below.
        var ball = s.Ball("ball", new Vector2(kind == "concave" ? 1.5f : 0f, 1f), 0.3f);
        s.Step(80);
        Assert.InRange(ball.Transform.Position.Y, kind == "concave" ? -0.6f : 0.2f, 0.4f);
    }

    [Fact]
    public void A_concave_outline_keeps_its_notch()
    {
        var s = new PhysicsScene();
        Ground(s, "concave");
        // This point is half a unit above the notch's bottom at y = -1; a convex hull of the
        // outline would cover it.
        Assert.Null(s.Physics.OverlapPoint(new Vector2(0f, -0.5f)));
        Assert.NotNull(s.Physics.OverlapPoint(new Vector2(0f, -1.5f)));
        Assert.NotNull(s.Physics.OverlapPoint(new Vector2(-1.8f, -0.1f)));
    }

    [Fact]
    public void A_collider_switched_off_lets_things_through_and_back_on_holds_them_again()
    {
        var s = new PhysicsScene();
        var floor = s.Floor().GetComponent<Collider>()!;
        var ball = s.Ball("ball", new Vector2(0f, 0.5f), 0.3f);
        floor.Enabled = false;
        s.Step(10);
        Assert.True(ball.Transform.Position.Y < 0.3f);
        floor.Enabled = true;
        // No step runs in between, and x = 5 is far from the ball, so the floor itself must answer
        // the query.
        Assert.NotNull(s.Physics.OverlapPoint(new Vector2(5f, -0.5f)));
    }

    [Fact]
    public void A_mirrored_object_keeps_a_solid_shape()
    {
        var s = new PhysicsScene();
        var box = s.Box("box", new Vector2(0f, -0.5f), new Vector2(4f, 1f), type: null);
        // A negative scale on one axis reverses the winding of the box's corners.
        box.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var ball = s.Ball("ball", new Vector2(0f, 1f), 0.3f);
        s.Step(60);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.4f);
    }
}
