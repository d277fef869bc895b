using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A block that starts shrinking at its first touch, from scale <see cref="FullScale"/> by
/// <see cref="ShrinkPerStep"/> a step, and vanishes once it is nearly gone (about 272 steps, 5.4 s).
/// </summary>
public sealed class chutebloc : Component
{
    /// <summary>The block's scale when whole; the piece is built at this scale.</summary>
    public const float FullScale = 5.48f;

    public const float ShrinkPerStep = 0.02f;

    /// <summary>Below this scale the block is gone.</summary>
    public const float GoneScale = 0.05f;

    /// <summary>The current scale while shrinking; 0 while untouched.</summary>
    public float time;

    public bool color;

    protected override void OnCollisionEnter(Collision contact)
    {
        if (time == 0f) time = FullScale;
    }

    protected override void OnStep()
    {
        if (time <= 0f) return;
        Transform.LocalScale = new Vector3(time, time, time);
        time -= ShrinkPerStep;
        if (time < GoneScale) Owner.SetActive(false);
    }
}
