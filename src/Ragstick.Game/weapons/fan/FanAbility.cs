using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// What both fan abilities share: the pose that freezes the fighter's limbs (and the fan) at angles turned to the
/// aim, the aiming that turns the indicator with the stick, and the hover that brakes the fighter's fall.
/// </summary>
public abstract class FanAbility : WeaponAbility
{
    /// <summary>The fighter's velocity is kept at this share each step of the hover while rising or still, and at <see cref="FallBrake"/> while falling.</summary>
    public const float RiseBrake = 0.9f, FallBrake = 0.5f;

    /// <summary>Angles are turned so the indicator's up points along the aim.</summary>
    public const float IndicatorTurn = -90f;

    public fanCont? fanC;

    /// <summary>The two poses: eleven angles in degrees, one per posed body.</summary>
    public int[] rotPos_0 = new int[PosedCount], rotPos_1 = new int[PosedCount];

    public const int PosedCount = 11;

    /// <summary>The pose's turn, in degrees.</summary>
    public float dirRot;

    /// <summary>Steps since the activation, and the step in which the ability launches.</summary>
    public int timePos, timeAttack;

    /// <summary>
    /// The aim's pose turn and side: the aim's angle and +1 when it points right, otherwise that angle − 180 and −1
    /// (an aim straight up or down counts as pointing left).
    /// </summary>
    public static (float DirRot, float Sign) PoseTurn(Vector2 aim)
    {
        var angle = MathF.Atan2(aim.Y, aim.X) * WeaponCycle.DegreesPerRadian;
        return aim.X > 0f ? (angle, 1f) : (angle - 180f, -1f);
    }

    /// <summary>The posed bodies in order: both legs, both feet, both arms, both hands, the two balance bodies and the fan (missing ones are null).</summary>
    public Body?[] PosedBodies()
    {
        var p = playDir;
        var bodies = posed;
        Array.Clear(bodies);
        if (p == null) return bodies;
        for (var i = 0; i < 2; i++)
        {
            bodies[i] = i < p.JambesR.Length ? p.JambesR[i] : null;
            bodies[2 + i] = i < p.PiedsR.Length ? p.PiedsR[i] : null;
            bodies[4 + i] = i < p.BrasR.Length ? p.BrasR[i] : null;
            bodies[6 + i] = i < p.mainsR.Length ? p.mainsR[i] : null;
            bodies[8 + i] = i < p.corps.Length ? p.corps[i].rb2D : null;
        }
        bodies[10] = fanC?.rb;
        return bodies;
    }

    // Filled anew at every use: a pose allocates nothing.
    private readonly Body?[] posed = new Body?[PosedCount];

    public void stateRbConstraint(BodyConstraints constraints)
    {
        foreach (var body in PosedBodies())
            if (body != null) body.Constraints = constraints;
    }

    /// <summary>Turns every posed body to <see cref="dirRot"/> + <paramref name="sign"/> × its angle of <paramref name="pose"/>, then holds them there.</summary>
    public void applyPose(int[] pose, float sign)
    {
        stateRbConstraint(BodyConstraints.None);
        var bodies = PosedBodies();
        for (var k = 0; k < bodies.Length && k < pose.Length; k++)
            if (bodies[k] is { } body) body.Rotation = dirRot + sign * pose[k];
        stateRbConstraint(BodyConstraints.FreezeRotation);
    }

    /// <summary>The aiming phase: the indicator turns with the stick (or the last flick when it is centred) and sits on the fan; the aim follows the flick.</summary>
    protected void Aim()
    {
        if (playDir == null) return;
        var aim = playDir.direction != Vector2.Zero ? playDir.direction : playDir.dirPower;
        if (fanC?.gradientIndic is { } indicator)
        {
            indicator.Rotation = WeaponCycle.AimDegrees(aim, IndicatorTurn);
            if (fanC.rb != null) indicator.Position = new Vector3(fanC.rb.Position, 0f);
        }
        PowerHit = playDir.dirPower;
    }

    /// <summary>The hover: the fighter's hips and head are braked, harder while falling.</summary>
    protected void Hover()
    {
        if (playDir?.AvanceCorps is not { } hips) return;
        var brake = hips.Velocity.Y >= 0f ? RiseBrake : FallBrake;
        hips.Velocity *= brake;
        if (playDir.tete != null) playDir.tete.Velocity *= brake;
    }

    protected void ShowIndicator(bool on) => fanC?.gradientIndic?.Owner.SetActive(on);

    protected void PlaceIndicatorOnFan()
    {
        if (fanC?.gradientIndic is { } indicator && fanC.rb != null) indicator.Position = new Vector3(fanC.rb.Position, 0f);
    }
}
