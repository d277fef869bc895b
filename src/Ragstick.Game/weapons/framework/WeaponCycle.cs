using System.Numerics;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The numbers every weapon controller shares and the arithmetic of its cycle, kept in single precision
/// like the physics (some timings, such as the bow's draw, depend on it).
/// </summary>
public static class WeaponCycle
{
    /// <summary>Physics steps after a controller starts during which nothing arms or fires (2 s).</summary>
    public const int StartDelay = 100;

    /// <summary>Squared stick length a flick must reach while the weapon is ready to arm.</summary>
    public const float ArmThreshold = 0.2f;

    /// <summary>Duration passed to the ability of constant fire.</summary>
    public const int ConstantShotDuration = 10;

    /// <summary>The fixed physics step that handling forces and recoil moves are scaled by.</summary>
    public const float Step = 0.02f;

    public const float DegreesPerRadian = 57.29578f;

    /// <summary>How far below its body part a weapon that hangs from a long joint is put at equip, before the joint pulls it up.</summary>
    public const float EquipDrop = 3.25f;

    /// <summary>The side a mirroring weapon shows: 1 right, -1 left, 0 inside the dead band (nothing changes).</summary>
    public static int MirrorSide(float directionX, float deadBand = 0f) =>
        directionX > deadBand ? 1 : directionX < -deadBand ? -1 : 0;

    /// <summary>Squared length of a stick direction, in single precision.</summary>
    public static float SquaredLength(Vector2 direction) => direction.X * direction.X + direction.Y * direction.Y;

    /// <summary>The aim angle of a flick in degrees, plus <paramref name="offset"/>.</summary>
    public static float AimDegrees(Vector2 aim, float offset) => MathF.Atan2(aim.Y, aim.X) * DegreesPerRadian + offset;

    /// <summary>
    /// The signed turn in degrees from <paramref name="from"/> to <paramref name="to"/>, counter-clockwise positive, in
    /// (-180, 180]; exact near 0 and 180 degrees, where an angle from a cosine is not. 0 when either is zero.
    /// </summary>
    public static float TurnDegrees(Vector2 from, Vector2 to)
    {
        if (from == Vector2.Zero || to == Vector2.Zero) return 0f;
        return MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * DegreesPerRadian;
    }

    /// <summary>Whether constant fire shoots this step: the period has passed, the stick is off-centre and the start delay is over.</summary>
    public static bool ConstantFireDue(int timeShoot, int timeRepeatShoot, Vector2 direction, int startGame) =>
        timeShoot >= timeRepeatShoot && direction != Vector2.Zero && startGame <= 0;
}
