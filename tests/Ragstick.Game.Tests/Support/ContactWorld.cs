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

    /// <summary>
    /// Bumps <paramref name="other"/> (another team's fighter part) into <paramref name="part"/> of team 0, which passes
    /// through fighters by <paramref name="pass"/>: three bumps keep it solid, the fourth puts it on the pass-through
    /// layer 20 for 80 steps, with the component on until it is back.
    /// </summary>
    public void FourthBumpPassesFor80Steps(Body part, Body other, Component pass)
    {
        var own = part.Owner.Layer;
        for (var i = 0; i < 3; i++) Touch(part, other);
        Assert.Equal(own, part.Owner.Layer);
        Assert.False(pass.Enabled);

        part.Teleport(Vector2.Zero, 0f);
        other.Teleport(new Vector2(0.5f, 0f), 0f);
        Steps(1);
        Assert.Equal(20, part.Owner.Layer);
        Assert.True(pass.Enabled);
        other.Teleport(new Vector2(20f, 0f), 0f);

        Steps(79);
        Assert.Equal(20, part.Owner.Layer);
        Steps(1);
        Assert.Equal(own, part.Owner.Layer);
        Assert.False(pass.Enabled);
    }
}
