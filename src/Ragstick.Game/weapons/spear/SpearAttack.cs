using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>
/// The spear's thrust: pushed along the aim, the spear and the holding arm stiffen while the hinge's grip slides
/// along the spear, so it shoots out and back between two grip points, for 69 steps; in the 70th the grip and the
/// stiffness are restored. The fighter's body is held still at each turn.
/// </summary>
public sealed class SpearAttack : WeaponAbility
{
    /// <summary>The grip's far and near ends along the spear.</summary>
    public const float OutEnd = 9.89f, InEnd = -0.32f;

    /// <summary>Steps of the opening push, the step the spear and the arm stiffen, and the step the thrust is restored.</summary>
    public const int PushSteps = 5, StiffenStep = 5, RestoreStep = 70;

    /// <summary>The grip's slide per step after the first push of all.</summary>
    public const float SlideSpeed = 0.8f;

    /// <summary>The grip slides back slower by this factor.</summary>
    public const float ReturnSlowdown = 1.5f;

    public SpearCont? spear;
    public Body? rbSpear;
    public float TotalTime;
    public AudioClip? attack;
    public float speedDash;

    /// <summary>The grip is sliding back.</summary>
    public bool AvantArriere;

    public float NewAnchorSpeed = 0.08f;
    public float NewAnchorSpeedReturn = 0.08f;
    public Vector2 DefaultHinge;

    /// <summary>The arm that holds the spear.</summary>
    public Body? bras;

    private int Step => (int)TotalTime - time;

    /// <summary>Its timed calls, made once rather than at every use.</summary>
    private Action? attackSound;

    protected override void OnCreate() => attackSound = playAttackSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        TotalTime = duration;
        if (FirstActivation() && spear != null)
            bras = spear.rbAttached == player.mainsR[0] ? player.BrasR[0] : player.BrasR[1];
        PlayOnce(attack);
        AvantArriere = false;
        HoldBody();
        if (spear?.hj is not { } hinge) return;
        DefaultHinge = hinge.Anchor;
        rbSpear?.AddForce(PowerHit * speedDash * 20f * WeaponCycle.Step);
        hinge.Anchor = new Vector2(0f, hinge.Anchor.Y + NewAnchorSpeed);
        rbSpear?.AddForce(PowerHit * 5f * speedDash * WeaponCycle.Step);
        NewAnchorSpeed = NewAnchorSpeedReturn = SlideSpeed;
        HoldBody();
        Schedule(nameof(playAttackSfx), attackSound!, 0.5f);
    }

    /// <summary>The thrust's second sound, half a second in.</summary>
    public void playAttackSfx() => PlayOnce(attack);

    protected override void OnStep()
    {
        if (spear?.hj is not { } hinge) return;
        CountDownLife();
        var n = Step;
        if (n < PushSteps) rbSpear?.AddForce(PowerHit * speedDash * 20f * WeaponCycle.Step);
        if (n == StiffenStep) Stiffen(BodyConstraints.FreezeRotation);
        if (n < RestoreStep)
        {
            var y = hinge.Anchor.Y;
            if (!AvantArriere)
            {
                y += NewAnchorSpeed;
                rbSpear?.AddForce(PowerHit * 5f * speedDash * WeaponCycle.Step);
            }
            else y -= NewAnchorSpeedReturn / ReturnSlowdown;
            hinge.Anchor = new Vector2(0f, y);
            if (y > OutEnd)
            {
                AvantArriere = true;
                HoldBody();
            }
            if (y < InEnd)
            {
                AvantArriere = false;
                HoldBody();
            }
        }
        if (n == RestoreStep)
        {
            hinge.Anchor = DefaultHinge;
            Stiffen(BodyConstraints.None);
        }
    }

    private void Stiffen(BodyConstraints constraints)
    {
        if (rbSpear != null) rbSpear.Constraints = constraints;
        if (bras != null) bras.Constraints = constraints;
    }

    private void HoldBody()
    {
        if (playDir?.rb2 is { } body) body.Velocity = Vector2.Zero;
        if (playDir?.AvanceCorps is { } torso) torso.Velocity = Vector2.Zero;
    }
}
