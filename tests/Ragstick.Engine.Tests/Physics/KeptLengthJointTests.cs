using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Engine.Tests.Physics;

/// <summary>
/// Distance joints, ropes and springs keep their library joint: one thrown to another body again and again (a
/// weapon's tether) makes nothing new, and holds exactly as a new joint would, as does one copied with its object.
/// </summary>
public class KeptLengthJointTests
{
    public enum Kind { Distance, Rope, Spring }

    private static LengthJoint NewJoint(Kind kind) => kind switch
    {
        Kind.Distance => new DistanceJoint(),
        Kind.Rope => new DistanceJoint { MaxDistanceOnly = true },
        _ => new SpringJoint { Frequency = 3f, DampingRatio = 0.3f },
    };

    /// <summary>Three fixed hooks in a row and a ball that swings below them.</summary>
    private static (PhysicsScene Scene, Body Ball, Body[] Hooks) Hooks()
    {
        var s = new PhysicsScene();
        var hooks = new Body[3];
        for (var i = 0; i < 3; i++)
            hooks[i] = s.Box($"hook{i}", new Vector2(i * 3f, 5f), new Vector2(0.2f, 0.2f), BodyType.Static).GetComponent<Body>()!;
        var ball = s.Ball("ball", new Vector2(1f, 3f), 0.2f).GetComponent<Body>()!;
        return (s, ball, hooks);
    }

    /// <summary>Swings the ball from each hook in turn: the joint's connected body changes and the joint is remade.</summary>
    private static void SwingFromEach(PhysicsScene s, LengthJoint joint, Body[] hooks)
    {
        foreach (var hook in hooks)
        {
            joint.ConnectedBody = hook;
            s.Step(7);
        }
    }

    [Theory]
    [InlineData(Kind.Distance)]
    [InlineData(Kind.Rope)]
    [InlineData(Kind.Spring)]
    public void A_joint_thrown_to_other_bodies_again_and_again_allocates_nothing_of_ours(Kind kind)
    {
        var (s, ball, hooks) = Hooks();
        var joint = ball.Owner.AddComponent(NewJoint(kind));
        for (var i = 0; i < 3; i++) SwingFromEach(s, joint, hooks);

        Assert.Equal(0, Allocations.LeastOf(() => SwingFromEach(s, joint, hooks), () => s.Physics.LibraryAllocatedBytes));
        Assert.True(joint.IsInSimulation);
        Assert.True(Vector2.Distance(ball.Position, hooks[^1].Position) < 6f, $"the ball got away, to {ball.Position}");
    }

    [Theory]
    [InlineData(Kind.Distance)]
    [InlineData(Kind.Rope)]
    [InlineData(Kind.Spring)]
    public void A_kept_or_copied_joint_holds_exactly_as_a_new_one(Kind kind)
    {
        // Each change of hook: the kept joint is joined again; the other world switches its joint off and adds a new one.
        static float[] Play(Kind kind, bool keep, bool copied)
        {
            var (s, ball, hooks) = Hooks();
            LengthJoint joint;
            if (copied)
            {
                var template = new SceneObject("ball");
                template.AddComponent(new CircleCollider { Radius = 0.2f });
                template.AddComponent<Body>();
                template.AddComponent(NewJoint(kind));
                ball.Owner.Destroy();
                s.Step();
                ball = s.World.Instantiate(template, new Vector3(1f, 3f, 0f), 0f).GetComponent<Body>()!;
                joint = ball.Owner.GetComponent<LengthJoint>()!;
            }
            else joint = ball.Owner.AddComponent(NewJoint(kind));
            var poses = new List<float>();
            for (var round = 0; round < 3; round++)
                foreach (var hook in hooks)
                {
                    if (!keep)
                    {
                        joint.Enabled = false;
                        joint = ball.Owner.AddComponent(NewJoint(kind));
                    }
                    joint.ConnectedBody = hook;
                    for (var i = 0; i < 7; i++)
                    {
                        s.Step();
                        poses.AddRange([ball.Position.X, ball.Position.Y, ball.Velocity.X, ball.Velocity.Y]);
                    }
                }
            return [.. poses];
        }

        var made = Play(kind, keep: false, copied: false);
        Assert.Equal(made, Play(kind, keep: true, copied: false));
        Assert.Equal(made, Play(kind, keep: true, copied: true));
    }
}
