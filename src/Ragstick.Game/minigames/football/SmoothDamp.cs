using System.Numerics;

namespace Ragstick.Game.Minigames.Football;

/// <summary>A critically damped glide towards a target, the velocity kept by the caller between calls.</summary>
public static class SmoothDamp
{
    /// <summary>One <paramref name="dt"/> of the glide from <paramref name="current"/> to <paramref name="target"/>, taking about <paramref name="smoothTime"/> seconds; it never overshoots.</summary>
    public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Past the target: stop there.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
