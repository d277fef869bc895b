using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// Starts a pooled shot. A reused shot may still be flying from its last launch; it leaves from rest, so every
/// launch gives the same speed (impulse ÷ mass) instead of adding to what is left of the last one. The speed is
/// set directly because a body switched on in this step has not had its mass applied yet.
/// </summary>
public static class ShotLaunch
{
    public static void FromRest(Body? shot, Vector2 impulse)
    {
        if (shot == null) return;
        shot.AngularVelocity = 0f;
        shot.Velocity = impulse / shot.Mass;
    }
}
