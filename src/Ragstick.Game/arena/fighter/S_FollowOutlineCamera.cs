using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>Keeps the outline camera on its target: every physics step it closes on the target (plus an offset) by critically damped smoothing.</summary>
public sealed class S_FollowOutlineCamera : Component
{
    public Transform? target;
    public Vector3 offset;
    public float smoothTime;

    private Vector3 velocity;

    protected override void OnStep()
    {
        if (target == null) return;
        Transform.Position = SmoothDamp(Transform.Position, target.Position + offset, ref velocity, smoothTime, Time.FixedDeltaTime);
    }

    /// <summary>One step of critically damped smoothing towards <paramref name="goal"/>, with no speed limit; it never passes the goal.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 speed, float smoothing, float deltaTime)
    {
        var omega = 2f / MathF.Max(smoothing, 1e-4f);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * decay;
        var next = goal + (change + temp) * decay;
        if (Vector3.Dot(goal - current, next - goal) > 0f)
        {
            next = goal;
            speed = Vector3.Zero;
        }
        return next;
    }
}
