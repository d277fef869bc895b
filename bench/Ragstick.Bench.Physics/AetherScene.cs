using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragstick.Bench.Physics;

/// <summary>The same scene built on the physics library alone: the baseline.</summary>
internal sealed class AetherScene
{
    private readonly World world = new(new AVector2(0f, -9.81f));

    public AetherScene(int seed)
    {
        var floor = world.CreateBody(new AVector2(0f, -0.5f), 0f, BodyType.Static);
        floor.CreateRectangle(RagdollPlan.FloorWidth, 1f, 1f, AVector2.Zero).Friction = EngineFriction;
        for (var r = 0; r < RagdollPlan.Ragdolls; r++)
        {
            var group = (short)-(r + 1);
            var x = RagdollPlan.RagdollX(r);
            var bodies = new Body[RagdollPlan.Parts.Length];
            for (var i = 0; i < bodies.Length; i++)
            {
                var plan = RagdollPlan.Parts[i];
                var body = world.CreateBody(new AVector2(x + plan.Center.X, plan.Center.Y), 0f, BodyType.Dynamic);
                var fixture = plan.Radius > 0f ? body.CreateCircle(plan.Radius, 1f) : body.CreateRectangle(plan.Size.X, plan.Size.Y, 1f, AVector2.Zero);
                fixture.CollisionGroup = group;
                fixture.Friction = EngineFriction;
                LikeEngineBody(body);
                bodies[i] = body;
                if (plan.Parent < 0) continue;
                var anchor = new AVector2(x + plan.Joint.X, plan.Joint.Y);
                var parent = bodies[plan.Parent];
                var hinge = new RevoluteJoint(parent, body, parent.GetLocalPoint(anchor), body.GetLocalPoint(anchor), false);
                hinge.SetLimits(-RagdollPlan.LimitDegrees * MathF.PI / 180f, RagdollPlan.LimitDegrees * MathF.PI / 180f);
                hinge.LimitEnabled = true;
                world.Add(hinge);
            }
        }
        var random = new Random(seed);
        for (var p = 0; p < RagdollPlan.Projectiles; p++)
        {
            var (position, velocity) = RagdollPlan.Projectile(random);
            var shot = world.CreateBody(new AVector2(position.X, position.Y), 0f, BodyType.Dynamic);
            var fixture = shot.CreateCircle(RagdollPlan.ProjectileRadius, 1f);
            fixture.Restitution = 0.5f;
            fixture.Friction = EngineFriction;
            LikeEngineBody(shot);
            shot.LinearVelocity = new AVector2(velocity.X, velocity.Y);
        }
    }

    /// <summary>The engine's defaults for colliders and bodies, so both scenes move alike.</summary>
    private const float EngineFriction = 0.4f;

    /// <summary>Engine bodies weigh 1 kg unless told otherwise, with the inertia their shape has at that mass, and a little angular drag.</summary>
    private static void LikeEngineBody(Body body)
    {
        var inertia = body.Inertia / body.Mass;
        body.Mass = 1f;
        body.Inertia = inertia;
        body.AngularDamping = 0.05f;
    }

    public void Step() => world.Step(0.02f);
}
