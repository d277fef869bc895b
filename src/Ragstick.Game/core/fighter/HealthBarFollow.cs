using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>Keeps the health bar upright at a fixed offset above a moving body part (the head).</summary>
public sealed class HealthBarFollow : Component
{
    public Transform? target;
    public Vector2 offset;

    protected override void OnLateFrame()
    {
        if (target == null) return;
        var at = target.Position;
        Transform.SetPose(new Vector3(at.X + offset.X, at.Y + offset.Y, Transform.Position.Z), 0f);
    }
}
