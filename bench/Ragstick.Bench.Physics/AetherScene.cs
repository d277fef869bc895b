using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragstick.Bench.Physics;

/// <summary>The same scene built on the physics library alone: the baseline.</summary>
internal sealed class AetherScene
{
    private readonly World world = new(new AVector2(0f, -9.81f));

    public AetherScene(RagdollPlan plan, int seed)
    {
        var floor = world.CreateBody(new AVector2(0f, -0.5f), 0f, BodyType.Static);
        floor.CreateRectangle(plan.FloorWidth, 1f, 1f, AVector2.Zero).Friction = EngineFriction;
        for (var r = 0; r < plan.Ragdolls; r++)
        {
            var group = (short)-(1 + r % RagdollPlan.Teams);
            var x = plan.RagdollX(r);
            var bodies = new Body[RagdollPlan.Parts.Length];
            for (var i = 0; i < bodies.Length; i++)
            {
                var part = RagdollPlan.Parts[i];
                var body = world.CreateBody(new AVector2(x + part.Center.X, part.Center.Y), 0f, BodyType.Dynamic);
                var fixture = part.Radius > 0f ? body.CreateCircle(part.Radius, 1f) : body.CreateRectangle(part.Size.X, part.Size.Y, 1f, AVector2.Zero);
                fixture.CollisionGroup = group;
                fixture.Friction = EngineFriction;
                LikeEngineBody(body);
                bodies[i] = body;
                if (part.Parent < 0) continue;
                var anchor = new AVector2(x + part.Joint.X, part.Joint.Y);
                var parent = bodies[part.Parent];
                var hinge = new RevoluteJoint(parent, body, parent.GetLocalPoint(anchor), body.GetLocalPoint(anchor), false);
                hinge.SetLimits(-RagdollPlan.LimitDegrees * MathF.PI / 180f, RagdollPlan.LimitDegrees * MathF.PI / 180f);
                hinge.LimitEnabled = true;
                world.Add(hinge);
            }
        }
        var random = new Random(seed);
        for (var p = 0; p < plan.Projectiles; p++)
        {
            var (position, velocity) = plan.Projectile(random);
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

    /// <summary>The library's own timing of its last step, in milliseconds: finding new pairs, updating contacts, solving islands, all of it.</summary>
    public LibraryPhases LastPhases => LibraryPhases.Of(world);

    public int BodyCount => world.BodyList.Count;

    public int JointCount => world.JointList.Count;

    /// <summary>Dynamic bodies the library simulates this step (asleep ones cost next to nothing).</summary>
    public int AwakeCount => Awake(world);

    /// <summary>
    /// FNV-1a over every body's position, angle and velocities, bit for bit, in the world's order: a change that
    /// leaves the simulation as it was leaves the hash as it was.
    /// </summary>
    internal static ulong Hash(World world, ulong hash = 14695981039346656037UL)
    {
        foreach (var b in world.BodyList)
            foreach (var value in (ReadOnlySpan<float>)[b.Position.X, b.Position.Y, b.Rotation, b.LinearVelocity.X, b.LinearVelocity.Y, b.AngularVelocity])
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(value)) * 1099511628211UL;
        return hash;
    }

    internal static int Awake(World world)
    {
        var awake = 0;
        foreach (var b in world.BodyList)
            if (b.BodyType == BodyType.Dynamic && b.Awake && b.Enabled) awake++;
        return awake;
    }
}
