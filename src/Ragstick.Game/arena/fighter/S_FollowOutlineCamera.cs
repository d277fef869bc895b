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
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position + offset, ref velocity, smoothTime, Time.FixedDeltaTime, neverPass: true);
    }
}
