using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Bench.Physics;

/// <summary>The benchmark scene built from engine objects and components.</summary>
internal sealed class EngineScene
{
    public EngineScene(int seed)
    {
        World = new GameWorld(seed);
        World.Log.WriteToConsole = false;
        var physics = World.Physics;
        var floor = World.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector2(RagdollPlan.FloorWidth, 1f) });

        for (var r = 0; r < RagdollPlan.Ragdolls; r++)
        {
            var layer = 1 + r;
            physics.CollisionMatrix.Set(layer, layer, false);
            var root = World.CreateObject($"fighter{r}");
            root.Transform.Position = new Vector3(RagdollPlan.RagdollX(r), 0f, 0f);
            var bodies = new Body[RagdollPlan.Parts.Length];
            for (var i = 0; i < bodies.Length; i++)
            {
                var plan = RagdollPlan.Parts[i];
                var part = World.CreateObject(plan.Name, root);
                part.Layer = layer;
                part.Transform.LocalPosition = new Vector3(plan.Center, 0f);
                if (plan.Radius > 0f) part.AddComponent(new CircleCollider { Radius = plan.Radius });
                else part.AddComponent(new BoxCollider { Size = plan.Size });
                part.AddComponent<ContactCounter>();
                bodies[i] = part.AddComponent<Body>();
                if (plan.Parent < 0) continue;
                var hinge = part.AddComponent(new HingeJoint { Anchor = plan.Joint - plan.Center });
                hinge.Limits = new JointLimits(-RagdollPlan.LimitDegrees, RagdollPlan.LimitDegrees);
                hinge.UseLimits = true;
                hinge.ConnectedBody = bodies[plan.Parent];
            }
        }

        var random = new Random(seed);
        for (var p = 0; p < RagdollPlan.Projectiles; p++)
        {
            var (position, velocity) = RagdollPlan.Projectile(random);
            var shot = World.CreateObject($"shot{p}");
            shot.Layer = 6;
            shot.Transform.Position = new Vector3(position, 0f);
            shot.AddComponent(new CircleCollider { Radius = RagdollPlan.ProjectileRadius, Bounciness = 0.5f });
            shot.AddComponent<Body>().Velocity = velocity;
        }
    }

    public GameWorld World { get; }

    public void Step() => ((IStepSystem)World.Physics).Step(GameTime.DefaultStep);

    /// <summary>Stands in for the game's contact handlers, so delivering callbacks is part of the cost.</summary>
    private sealed class ContactCounter : Component
    {
        public int Touches;
        protected override void OnCollisionEnter(Collision collision) => Touches++;
        protected override void OnCollisionStay(Collision collision) => Touches++;
    }
}
