using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// Once a frame, after the frame's other updates, moves its object towards <see cref="Target"/> (in x and y) by the
/// remaining distance times <see cref="Gain"/> times the frame time, never past it.
/// </summary>
public sealed class FollowTarget : Component
{
    public Transform? Target;

    /// <summary>Per second, the share of the remaining distance closed.</summary>
    public float Gain = OnlineUtilityTuning.Shipped?.FollowTargetGain ?? 0f;

    protected override void OnLateFrame()
    {
        if (Target == null) return;
        var at = Transform.Position;
        var to = Target.Position;
        var share = Math.Clamp(Gain * Time.DeltaTime, 0f, 1f);
        Transform.Position = new Vector3(at.X + (to.X - at.X) * share, at.Y + (to.Y - at.Y) * share, at.Z);
    }
}
