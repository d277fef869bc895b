/*
 * Builds the benchmark's floor, hinged ragdolls and shots as engine objects in the constructor,
 * from the same plan and seed as AetherScene, so the two can be timed against each other.
 * EngineRun then calls Step and reads the library's timings after each measured one. The counts,
 * the hash and the timings come straight from the native world under the engine's physics, through
 * the same helpers the baseline uses.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Bench.Physics;

/// <summary>The benchmark scene built from engine objects and components.</summary>
internal sealed class EngineScene
{
    public EngineScene(RagdollPlan plan, int seed, bool sweepFastBodies = true)
    {
        World = new GameWorld(seed);
        World.Physics.SweepsFastBodies = sweepFastBodies;
        World.Log.WriteToConsole = false;
        var physics = World.Physics;
        var floor = World.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector2(plan.FloorWidth, 1f) });

        for (var r = 0; r < plan.Ragdolls; r++)
        {
            // Layers run from 1 to 4 and repeat: ragdolls 0 and 4 both get layer 1. Turning off a
            // layer against itself stops a ragdoll's overlapping parts from colliding.
            var layer = 1 + r % RagdollPlan.Teams;
            physics.CollisionMatrix.Set(layer, layer, false);
            var root = World.CreateObject($"fighter{r}");
            root.Transform.Position = new Vector3(plan.RagdollX(r), 0f, 0f);
            var bodies = new Body[RagdollPlan.Parts.Length];
            for (var i = 0; i < bodies.Length; i++)
            {
                var part = RagdollPlan.Parts[i];
                var piece = World.CreateObject(part.Name, root);
                piece.Layer = layer;
                piece.Transform.LocalPosition = new Vector3(part.Center, 0f);
                if (part.Radius > 0f) piece.AddComponent(new CircleCollider { Radius = part.Radius });
                else piece.AddComponent(new BoxCollider { Size = part.Size });
                piece.AddComponent<ContactCounter>();
                bodies[i] = piece.AddComponent<Body>();
                // The pelvis has parent -1 and gets no hinge, so 4 ragdolls make 44 hinges. A
                // parent must come before its children in Parts, or its slot in bodies is still
                // null here.
                if (part.Parent < 0) continue;
                // The plan gives joint and centre in the ragdoll's space, the anchor is relative
                // to the part: for the head, 2.45 - 2.75 = -0.3, below its centre.
                var hinge = piece.AddComponent(new HingeJoint { Anchor = part.Joint - part.Center });
                hinge.Limits = new JointLimits(-RagdollPlan.LimitDegrees, RagdollPlan.LimitDegrees);
                hinge.UseLimits = true;
                hinge.ConnectedBody = bodies[part.Parent];
            }
        }

        // Shots share one generator, so an extra draw or another order here would make them differ
        // from the baseline's.
        var random = new Random(seed);
        for (var p = 0; p < plan.Projectiles; p++)
        {
            var (position, velocity) = plan.Projectile(random);
            var shot = World.CreateObject($"shot{p}");
            // Outside the ragdolls' layers 1 to 4, so the pairs switched off above don't touch the
            // shots.
            shot.Layer = 6;
            shot.Transform.Position = new Vector3(position, 0f);
            shot.AddComponent(new CircleCollider { Radius = RagdollPlan.ProjectileRadius, Bounciness = 0.5f });
            shot.AddComponent<Body>().Velocity = velocity;
        }
    }

    public GameWorld World { get; }

    /// <summary>
    /// Steps the physics alone, not a whole world frame.
    /// </summary>
    public void Step() => ((IStepSystem)World.Physics).Step(GameTime.DefaultStep);

    /// <summary>Bodies in the library's world: the engine's bodies and the holders of its fixed colliders (the floor).</summary>
    public int BodyCount => World.Physics.Native.BodyList.Count;

    public int JointCount => World.Physics.Native.JointList.Count;

    public int AwakeCount => AetherScene.Awake(World.Physics.Native);

    /// <summary>The hash of every body's state (<see cref="AetherScene.Hash"/>), carried on from <paramref name="hash"/>.</summary>
    public ulong Hash(ulong hash = 14695981039346656037UL) => AetherScene.Hash(World.Physics.Native, hash);

    public LibraryPhases LastLibraryPhases => LibraryPhases.Of(World.Physics.Native);

    /// <summary>Stands in for the game's contact handlers, so delivering callbacks is part of the cost.</summary>
    private sealed class ContactCounter : Component
    {
        public int Touches;
        protected override void OnCollisionEnter(Collision collision) => Touches++;
        protected override void OnCollisionStay(Collision collision) => Touches++;
    }
}
