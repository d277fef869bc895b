using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>
/// The double punch: both gloves are driven along the aim while more than <see cref="DriveUntil"/> steps are left
/// (glove 1 a little slower), and each fires a short thrust ahead of it: glove 1 ten steps after the flick, glove 2
/// when <see cref="SecondThrustStep"/> steps are left.
/// </summary>
public sealed class BoxingDash : WeaponAbility
{
    public const int DriveUntil = 120;
    public const int SecondThrustStep = 119;

    /// <summary>Glove 1's thrust leaves this many steps after the flick.</summary>
    public const int FirstThrustAfter = 10;

    /// <summary>Glove 1 is driven at the punch speed divided by this.</summary>
    public const float FirstGloveDivisor = 1.2f;

    /// <summary>The thrusts' launch impulse per unit of aim.</summary>
    public const float ThrustImpulse = 25f;

    public BoxingCont? BoxGlove;
    public float TotalTime;
    public AudioClip? dash;

    /// <summary>The thrusts, one per glove, put out on the first punch (copied at the equip) and reused.</summary>
    public SceneObject?[] PropulsePunch = new SceneObject?[2];
    public Body?[] RbPropulsePunch = new Body?[2];

    public float speedDash;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(dash);
        for (var i = 0; i < 2; i++)
        {
            PropulsePunch[i]?.SetActive(false);
            RbPropulsePunch[i] = PropulsePunch[i]?.GetComponent<Body>();
        }
    }

    /// <summary>A thrust for each glove, when both gloves are there.</summary>
    protected override void MakeCopies(int type)
    {
        if (BoxGlove?.rbgloves is not [{ } first, { } second, ..]) return;
        MakeThrust(0, type, first);
        MakeThrust(1, type, second);
    }

    private void MakeThrust(int glove, int type, Body body)
    {
        if (CopyTemplate(type, null, "its punches fire no thrust") is not { } thrust) return;
        Tie(thrust, body);
        PropulsePunch[glove] = thrust;
    }

    protected override void OnStep()
    {
        CountDownLife();
        var gloves = BoxGlove?.rbgloves;
        if (gloves == null) return;
        if (time > DriveUntil)
        {
            Drive(gloves[1], speedDash);
            Drive(gloves[0], speedDash / FirstGloveDivisor);
        }
        if (time == SecondThrustStep) Thrust(1, gloves[1]);
        if (time == TotalTime - FirstThrustAfter) Thrust(0, gloves[0]);
    }

    private void Drive(Body? glove, float speed)
    {
        if (glove != null) glove.MovePosition(glove.Position + PowerHit * speed * WeaponCycle.Step);
    }

    private void Thrust(int index, Body? glove)
    {
        if (glove == null || PropulsePunch[index] is not { } thrust) return;
        thrust.Transform.SetPose(new Vector3(glove.Position, 0f), WeaponCycle.AimDegrees(PowerHit, 90f));
        thrust.SetActive(true);
        ShotLaunch.FromRest(RbPropulsePunch[index], PowerHit * ThrustImpulse);
    }
}
