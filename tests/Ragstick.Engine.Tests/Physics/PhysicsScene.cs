/*
 * Builds a headless world for physics tests, places boxes and balls in it and records the contact
 * callbacks that reach an object. The scene makes the world first and hands it to the runner, so
 * Step advances the same world that Box, Ball and Floor fill. Box and Ball both go through Place,
 * then add a collider and, where wanted, a body. ContactLog and EnterCounter are components that a
 * test adds to such an object and reads after stepping.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Physics;

/// <summary>A headless world with helpers to place bodies and colliders.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        World = TestWorld.Create();
        Runner = new HeadlessRunner(World);
    }

    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }
    public PhysicsWorld Physics => World.Physics;

    public void Step(int steps = 1) => Runner.RunSteps(steps);

    /// <summary>
    /// A null type adds no Body, which leaves a collider alone: a fixed object. Leaving the
    /// argument out gives a dynamic body.
    /// </summary>
    public SceneObject Box(string name, Vector2 position, Vector2 size, BodyType? type = BodyType.Dynamic, int layer = 0, SceneObject? parent = null)
    {
        var o = Place(name, position, layer, parent);
        o.AddComponent(new BoxCollider { Size = size });
        if (type is { } t) o.AddComponent(new Body { BodyType = t });
        return o;
    }

    public SceneObject Ball(string name, Vector2 position, float radius = 0.5f, BodyType? type = BodyType.Dynamic, int layer = 0, SceneObject? parent = null)
    {
        var o = Place(name, position, layer, parent);
        o.AddComponent(new CircleCollider { Radius = radius });
        if (type is { } t) o.AddComponent(new Body { BodyType = t });
        return o;
    }

    /// <summary>A fixed floor whose top is at y = 0.</summary>
    public SceneObject Floor(float width = 40f, int layer = 0) => Box("floor", new Vector2(0f, -0.5f), new Vector2(width, 1f), null, layer);

    private SceneObject Place(string name, Vector2 position, int layer, SceneObject? parent)
    {
        var o = World.CreateObject(name, parent);
        o.Layer = layer;
        // The position is local, so under a parent it is an offset: (0, 1.2) below a parent at (0,
        // 0.5) ends up at y = 1.7.
        o.Transform.LocalPosition = new Vector3(position, 0f);
        return o;
    }
}

/// <summary>Writes every contact callback it receives into a journal and keeps the last collision.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Journal = new();
    /// <summary>
    /// Set by enter and stay but not by exit, so after a parting it still holds the last touch.
    /// </summary>
    public Collision Last;
    public Action<Collision>? OnEnter;

    public int Count(string entry) => Journal.Count(e => e == entry);

    /// <summary>
    /// OnEnter runs last, so a handler already finds the journal entry and Last in place.
    /// </summary>
    protected override void OnCollisionEnter(Collision c) { Journal.Add($"enter {c.Object.Name}"); Last = c; OnEnter?.Invoke(c); }
    protected override void OnCollisionStay(Collision c) { Journal.Add($"stay {c.Object.Name}"); Last = c; }
    protected override void OnCollisionExit(Collision c) => Journal.Add($"exit {c.Object.Name}");
    protected override void OnTriggerEnter(Collider other) => Journal.Add($"trigger-enter {other.Owner.Name}");
    protected override void OnTriggerStay(Collider other) => Journal.Add($"trigger-stay {other.Owner.Name}");
    protected override void OnTriggerExit(Collider other) => Journal.Add($"trigger-exit {other.Owner.Name}");
}

/// <summary>Counts collision enters without allocating, for tests that measure allocations.</summary>
internal sealed class EnterCounter : Component
{
    public int Enters;

    protected override void OnCollisionEnter(Collision c) => Enters++;
}
