using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Tests.Support;

/// <summary>A world of loose balls for contact tests: a ball on a layer, and one touch of a ball on another.</summary>
public class ContactWorld(WorldSettings settings) : TestWorld(settings)
{
    public Body Ball(string name, int layer, Vector2 at, float radius = 0.3f, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Layer = layer;
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent(new Body { Drag = 0f, AngularDrag = 0f });
        o.AddComponent(new CircleCollider { Radius = radius });
        return body;
    }

    /// <summary>One touch of <paramref name="other"/> on <paramref name="part"/>, at <paramref name="speed"/> towards it; both are put back afterwards.</summary>
    public void Touch(Body part, Body other, float speed = 0f)
    {
        part.Teleport(Vector2.Zero, 0f);
        part.Velocity = Vector2.Zero;
        other.Teleport(new Vector2(0.5f, 0f), 0f);
        other.Velocity = new Vector2(-speed, 0f);
        Steps(1);
        other.Teleport(new Vector2(20f, 0f), 0f);
        other.Velocity = Vector2.Zero;
        Steps(1);
    }
}
