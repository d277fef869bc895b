using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The launch of a pooled shot: an impulse given as the change of velocity it makes, which a body keeps even in the
/// step it joins the physics or comes back from being held still (the physics drops an impulse on such a body).
/// </summary>
public static class LaunchImpulse
{
    public static void Apply(Body body, Vector2 impulse)
    {
        if (body.Mass > 0f) body.Velocity += impulse / body.Mass;
    }
}
