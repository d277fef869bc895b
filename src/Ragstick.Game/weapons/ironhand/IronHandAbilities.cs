using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IronHand;

/// <summary>
/// Runs the iron hand's three abilities from its fist, told which by number: a flame (0) that stays on the fist and
/// spits a fireball every <see cref="FlamePeriod"/> steps while it shows, holding the fist along the aim for its first
/// <see cref="SteadySteps"/> steps; a jet (1) that lifts the fighter while the stick points down; a laser shot (2)
/// along the aim. The flame and the jet hide themselves when their time is out.
/// </summary>
public sealed class IronHandAbilities : WeaponAbility
{
    public const int Flame = 0;
    public const int Jet = 1;
    public const int Laser = 2;

    /// <summary>Steps the flame holds the fist along the aim.</summary>
    public const int SteadySteps = 15;

    /// <summary>The flame spits a fireball in every step whose time left is a multiple of this.</summary>
    public const int FlamePeriod = 10;

    /// <summary>Lift of the jet per unit of stick pointing down.</summary>
    public const float JetLift = 405f;

    /// <summary>The flame and the jet are authored pointing up; they are turned to point out of the fist.</summary>
    public const float EffectTurn = -90f;

    public AudioClip? fire;
    public AudioClip? laser;

    /// <summary>[0] the flame, [1] the jet, both children of the weapon.</summary>
    public SceneObject?[] obj = new SceneObject?[2];

    /// <summary>[0] the fireball, [1] the laser shot, both free in the scene.</summary>
    public Body?[] bullets = new Body?[2];

    public float laserSpeed;
    public float fireSpeed;

    /// <summary>Steps left of steady aim.</summary>
    public int timeSteady;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        var here = Owner.Transform;
        switch (numAb)
        {
            case Laser:
                if (bullets[1] is { } shot)
                {
                    shot.Owner.Transform.SetPose(here.Position, here.Rotation);
                    shot.Owner.SetActive(true);
                    ShotLaunch.FromRest(shot, PowerHit * laserSpeed);
                }
                PlayOnce(laser);
                break;
            case Jet:
                Show(obj[1]);
                PlayOnce(fire);
                break;
            case Flame:
                Show(obj[0]);
                timeSteady = SteadySteps;
                PlayOnce(fire);
                break;
        }
    }

    protected override void OnStep()
    {
        CountDownLife();
        if (timeSteady > 0)
        {
            timeSteady--;
            rb?.MoveRotation(WeaponCycle.AimDegrees(PowerHit, 0f));
        }
        if (numAb == Flame) SpitFire();
        if (numAb == Jet && obj[1] is { ActiveInHierarchy: true } && playDir is { } fighter && fighter.direction.Y < 0f)
            fighter.AvanceCorps?.AddForce(new Vector2(0f, fighter.direction.Y * -JetLift));
    }

    private void SpitFire()
    {
        if (bullets[0] is not { } ball) return;
        if (obj[0] is not { ActiveInHierarchy: true })
        {
            ball.Owner.SetActive(false);
            return;
        }
        if (time % FlamePeriod != 0) return;
        var here = Owner.Transform;
        ball.Owner.SetActive(false);
        ball.Owner.Transform.SetPose(here.Position, here.Rotation);
        ball.Owner.SetActive(true);
        // From rest, along the fist's own axis.
        ShotLaunch.FromRest(ball, here.TransformDirection(new Vector2(fireSpeed, 0f)));
    }

    /// <summary>Puts the flame or the jet on the fist, turned to point out of it, and shows it.</summary>
    private void Show(SceneObject? effect)
    {
        if (effect == null) return;
        var here = Owner.Transform;
        effect.Transform.SetPose(here.Position, here.Rotation + EffectTurn);
        effect.SetActive(true);
    }

    /// <summary>The four effects, whatever the ability drawn.</summary>
    protected override void MakeCopies(int type)
    {
        obj[0] = CopyEffect(0, arme);
        bullets[0] = CopyEffect(1, null)?.GetComponent<Body>();
        obj[1] = CopyEffect(2, arme);
        bullets[1] = CopyEffect(3, null)?.GetComponent<Body>();
    }
}
