using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>
/// The blue shell: steered by its owner's aim for as long as it flies. Its push grows every step and its drag grows
/// with the square of its speed, so it keeps speeding up ever more gently; above a speed limit it is slowed down.
/// It points the way it flies and faces the way its owner aims, keeping its side while the aim is near upright.
/// </summary>
public sealed class bluCara : Component
{
    public const float StartSpeed = 10f;
    public const float SpeedGain = 0.5f;

    /// <summary>The body's drag is its squared speed over this.</summary>
    public const float DragDivisor = 100f;

    public const float SpeedLimitSquared = 800f;
    public const float SlowDown = 1.1f;

    /// <summary>An aim x beyond this, either way, turns the picture to that side.</summary>
    public const float FacingDeadBand = 0.05f;

    public PlayerDirection? dirPlayer;
    public Body? rb;

    /// <summary>The push per unit of aim; grows by <see cref="SpeedGain"/> every step.</summary>
    public float speed;

    /// <summary>Degrees taken off the flight angle so the picture's nose leads.</summary>
    public float angleRot;

    /// <summary>The shell's effect, whose fighter is the owner.</summary>
    public Effect? effData;

    public SpriteRenderer? sprite;

    protected override void OnEnable()
    {
        Transform.Rotation = 0f;
        speed = StartSpeed;
    }

    protected override void OnStep()
    {
        dirPlayer = effData?.playDir;
        if (rb == null) return;
        var aim = dirPlayer?.dirPower ?? default;
        rb.AddForce(speed * aim);
        speed += SpeedGain;
        var velocity = rb.Velocity;
        rb.Drag = velocity.LengthSquared() / DragDivisor;
        rb.MoveRotation(MathF.Atan2(velocity.Y, velocity.X) * WeaponCycle.DegreesPerRadian - angleRot);
        if (sprite != null)
        {
            if (aim.X > FacingDeadBand) sprite.FlipY = false;
            else if (aim.X < -FacingDeadBand) sprite.FlipY = true;
        }
        if (velocity.LengthSquared() > SpeedLimitSquared) rb.Velocity = velocity / SlowDown;
    }
}
