using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>The green shell: it flies and bounces as it was launched, only slowed down above a speed limit.</summary>
public sealed class greenCara : Component
{
    public const float SpeedLimitSquared = 800f;
    public const float SlowDown = 1.1f;

    public Body? rb;

    protected override void OnEnable() => Transform.Rotation = 0f;

    protected override void OnStep()
    {
        if (rb == null) return;
        var velocity = rb.Velocity;
        if (velocity.LengthSquared() > SpeedLimitSquared) rb.Velocity = velocity / SlowDown;
    }
}
