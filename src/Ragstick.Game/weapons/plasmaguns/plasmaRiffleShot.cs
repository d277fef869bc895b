using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>
/// The rifle burst: both guns point the same way, against the flick, and fire in turn, the firing gun straight and
/// the other one 45° off; every shot pushes the fighter back from its aim (unless it already climbs fast on a
/// shot aimed down), and the end of the burst gives it a last push along the stick.
/// </summary>
public sealed class plasmaRiffleShot : PlasmaBurst
{
    /// <summary>Aimed below this (the flick's y), a shot pushes with <see cref="PlasmaBurst.knockback_Y"/> instead.</summary>
    public const float SteepDownAim = -0.8f;

    public const float SpreadDegrees = 20f;
    public const float OtherGunTurn = 45f;
    public const float ShotVolume = 0.83f;

    /// <summary>The fighter's bodies (in its health's list) that hold the aim between two shots.</summary>
    public const int AimBodyA = 9, AimBodyB = 10;

    protected override void Pose(float aim)
    {
        Turn(Gun(0), aim);
        Turn(Gun(1), aim);
        Turn(Hand(0), aim);
        Turn(Arm(0), aim);
        Turn(Hand(1), aim + Random.Range(-SpreadDegrees, SpreadDegrees));
        Turn(Arm(1), aim + Random.Range(-SpreadDegrees, SpreadDegrees));
    }

    protected override void AfterPose() => FreeAimBodies();

    protected override void OnStep()
    {
        if (ShotDue()) shot();
        if (time >= 1) return;
        Enabled = false;
        if (playDir == null) return;
        var push = knockback * playDir.direction;
        Push(playDir, push);
        FreeAimBodies();
    }

    private void shot()
    {
        if (TakeBullet() is not { } taken) return;
        var (bullet, body) = taken;
        var alpha = AimDegrees;
        var other = PowerHit.X >= 0f ? alpha + OtherGunTurn : alpha - OtherGunTurn;
        FreeAimBodies();
        var hand = FiringHand;
        if (hand != null) bullet.Transform.Position = hand.Owner.Transform.Position;
        var firing = WhichGun ? 0 : 1;
        Turn(Hand(firing), alpha);
        Turn(Gun(firing), alpha);
        Turn(Hand(1 - firing), other);
        Turn(Gun(1 - firing), other);
        if (AimBody(AimBodyA) is { } a) a.FreezeRotation = true;
        if (AimBody(AimBodyB) is { } b) b.FreezeRotation = true;
        bullet.Transform.Rotation = alpha;
        Loose(bullet, body, -PowerHit * SpeedBullet, ShotVolume);

        if (playDir == null) return;
        var k = knockback;
        if (PowerHit.Y < SteepDownAim) k = (playDir.AvanceCorps?.Velocity.Y ?? 0f) <= limit_Y ? knockback_Y : 0f;
        var push = k * (0.5f * playDir.direction - PowerHit);
        Push(playDir, push);
    }

    private void FreeAimBodies()
    {
        if (AimBody(AimBodyA) is { } a) a.Constraints = BodyConstraints.None;
        if (AimBody(AimBodyB) is { } b) b.Constraints = BodyConstraints.None;
    }

    private Body? AimBody(int index) => Health is { } health && index < health.allRb.Length ? health.allRb[index] : null;

    /// <summary>The recoil's impulse on the fighter's driving part, head and lower body.</summary>
    private static void Push(PlayerDirection player, Vector2 push)
    {
        player.AvanceCorps?.AddForce(push, ForceMode.Impulse);
        player.tete?.AddForce(push, ForceMode.Impulse);
        player.rb2?.AddForce(push, ForceMode.Impulse);
    }
}
