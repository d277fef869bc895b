using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A dragon flying along its owner's aim, ever faster and more braked, fading out after
/// <see cref="VisibleSteps"/> steps; it pushes the fighters it touches and dies after two weapon strikes,
/// telling the weapon that sent it.
/// </summary>
public sealed class JoystickFollow : Component
{
    public const float StartSpeed = 10f;
    public const float SpeedGrowth = 0.5f;
    public const float DragDivisor = 100f;
    public const int VisibleSteps = 130;
    public const float FadePerStep = 0.02f;
    public const int Lives = 2;

    /// <summary>The aim must lean this far to one side to turn the picture.</summary>
    public const float FlipBeyond = 0.05f;

    public PlayerDirection? dirPlayer;
    public Body? rb;
    public float speed;

    /// <summary>Degrees subtracted from the flight angle: the picture's own pointing direction.</summary>
    public float angleRot;

    public float count;
    public SpriteRenderer? sprite;
    public float Transparency = 1f;
    public int hp = 1;
    public Effect? effData;

    /// <summary>The weapon that sent the dragon, found on the owner's body when the dragon dies.</summary>
    public IDragonKeeper? katana;

    public bool initialised;

    protected override void OnEnable()
    {
        speed = StartSpeed;
        count = 0f;
        Transparency = 1f;
        hp = Lives;
        if (sprite != null) sprite.Color = sprite.Color with { A = 1f };
    }

    protected override void OnStep()
    {
        dirPlayer = effData?.playDir;
        if (rb == null || dirPlayer == null) return;
        var aim = dirPlayer.dirPower;
        rb.AddForce(speed * aim);
        speed += SpeedGrowth;
        rb.Drag = speed * speed / DragDivisor;
        if (rb.Velocity != Vector2.Zero) rb.MoveRotation(MathF.Atan2(rb.Velocity.Y, rb.Velocity.X) * MathX.Rad2Deg - angleRot);
        count++;
        if (count > VisibleSteps)
        {
            Transparency = MathF.Max(0f, Transparency - FadePerStep);
            if (sprite != null) sprite.Color = sprite.Color with { A = Transparency };
        }
        if (sprite == null) return;
        if (aim.X < -FlipBeyond) sprite.FlipY = true;
        else if (aim.X > FlipBeyond) sprite.FlipY = false;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0 && contact.Body is { } body && rb != null) body.AddForce(rb.Velocity);
        if (!other.CompareTag(Tags.Weapon)) return;
        hp--;
        if (hp > 0) return;
        Owner.SetActive(false);
        if (!initialised)
        {
            katana = effData?.rbLink?.Owner.GetComponent<IDragonKeeper>();
            initialised = true;
        }
        katana?.destroyDragon();
    }
}
