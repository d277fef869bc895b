/*
 * Checks that a changed transform scale reaches bodies, colliders, joint anchors and trigger
 * contacts. Each test sets the scale between steps, steps so that the physics takes it up, and
 * then compares positions, point queries or the contact journal with the scaled sizes.
 */
using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

public class ScaleTests
{
    [Fact]
    public void Scaling_a_parent_shrinks_and_moves_its_child_bodies_and_joint_anchors()
    {
        var s = new PhysicsScene();
        var boss = s.World.CreateObject("boss");
        var torso = s.Box("torso", new Vector2(0f, 2f), new Vector2(1f, 2f), parent: boss);
        var arm = s.Box("arm", new Vector2(1.5f, 2.5f), new Vector2(1f, 0.4f), parent: boss);
        foreach (var b in boss.GetComponentsInChildren<Body>()) b.GravityScale = 0f;
        // The anchor is the arm's left end, at (1, 2.5) in the world. Scaling the parent by 0.8
        // should carry it to (0.8, 2).
        var hinge = arm.AddComponent(new HingeJoint { Anchor = new Vector2(-0.5f, 0f) });
        hinge.ConnectedBody = torso.GetComponent<Body>();
        s.Step(2);

        boss.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        s.Step();

        var armBody = arm.GetComponent<Body>()!;
        Assert.Equal(1.2f, armBody.Position.X, 2);
        Assert.Equal(2.0f, armBody.Position.Y, 2);
        // The arm's half width shrinks from 0.5 to 0.4, so its right end is at 1.2 + 0.4 = 1.6,
        // between the two points tested.
        Assert.Same(arm.GetComponent<Collider>(), s.Physics.OverlapPoint(new Vector2(1.55f, 2.0f)));
        Assert.Null(s.Physics.OverlapPoint(new Vector2(1.67f, 2.0f)));
        // More steps show that the hinge does not pull the arm back towards its unscaled anchor.
        s.Step(20);
        var anchorOnArm = arm.Transform.TransformPoint(new Vector2(-0.5f, 0f));
        Assert.Equal(0.8f, anchorOnArm.X, 1);
        Assert.Equal(1.2f, armBody.Position.X, 1);
    }

    [Fact]
    public void Growing_a_circle_keeps_its_contacts_and_resizes_it()
    {
        var s = new PhysicsScene();
        var bubble = s.Ball("bubble", new Vector2(0f, 0f), 0.5f, type: null);
        bubble.GetComponent<Collider>()!.IsTrigger = true;
        var log = bubble.AddComponent<ContactLog>();
        var ball = s.Ball("ball", new Vector2(0f, 0.8f), 0.4f);
        ball.GetComponent<Body>()!.GravityScale = 0f;
        s.Step(2);
        Assert.Equal(1, log.Count("trigger-enter ball"));
        for (var i = 0; i < 10; i++)
        {
            // The scale goes from 1 to 1.9, so the radius ends at 0.95 and covers the point at 0.9
            // tested below.
            bubble.Transform.LocalScale = new Vector3(1f + 0.1f * i, 1f + 0.1f * i, 1f);
            s.Step();
        }
        Assert.Equal(1, log.Count("trigger-enter ball"));
        Assert.Equal(0, log.Count("trigger-exit ball"));
        Assert.NotNull(s.Physics.OverlapPoint(new Vector2(0.9f, 0f)));
        // The scale of 1.9 still applies: the radius becomes 0.19, clear of the ball's underside
        // at 0.4.
        bubble.GetComponent<CircleCollider>()!.Radius = 0.1f;
        s.Step(2);
        Assert.Equal(1, log.Count("trigger-exit ball"));
    }
}
