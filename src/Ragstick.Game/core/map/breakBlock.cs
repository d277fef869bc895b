using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Map;

/// <summary>A frozen block that breaks loose (free to move and turn) under an impact harder than <see cref="BreakingSpeedSquared"/>.</summary>
public sealed class breakBlock : Component
{
    /// <summary>The squared relative speed of a collision that the block withstands; anything above frees it.</summary>
    public const float BreakingSpeedSquared = 850f;

    public Body? rb;

    protected override void OnCollisionEnter(Collision contact)
    {
        if (rb != null && contact.RelativeVelocity.LengthSquared() > BreakingSpeedSquared) rb.Constraints = BodyConstraints.None;
    }
}
