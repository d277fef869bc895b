using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sword;

/// <summary>
/// The sword's controller: a blade hinged to one hand that the stick does not steer; the flick fires the dash
/// (<see cref="SwordDash"/>). A gauge along the blade fills over the cooldown and takes the team's colour when
/// the sword is ready. In the tutorial the counters stand still until the step that teaches the ability has
/// lasted <see cref="CanAttack"/> seconds, and the dash completes that step.
/// </summary>
public sealed class SwordCont : WeaponController
{
    /// <summary>The full gauge's height, how far its centre drops as it fills, its top, and its depth in front of the blade.</summary>
    public const float GaugeHeight = 1.259323f, GaugeDrop = 1.1267f, GaugeTop = 0.5378f, GaugeDepth = -4.165527f;

    /// <summary>The gauge while the sword cools down.</summary>
    public static readonly Color UsedColour = new(0.9f, 0.9f, 0.9f, 1f);

    public HingeJoint? hj;
    public ABILITY_CLASS? DashAttack;

    /// <summary>The gauge.</summary>
    public SpriteRenderer? sp;

    /// <summary>The part of the sword coloured by team.</summary>
    public SpriteRenderer? spTeam;

    /// <summary>The gauge's ready colour and the team part's colour, per team.</summary>
    public ColorSheme? colTeamIndic, colTeam;

    public CollisionWeapon? colWeap;

    /// <summary>Seconds spent at the tutorial's ability step.</summary>
    public float T_;

    /// <summary>Seconds the tutorial's ability step lasts before the counters run.</summary>
    public float CanAttack = 1f;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(DashAttack);
        if (sp != null && colTeamIndic != null) sp.Color = colTeamIndic.At(numTeam);
        if (spTeam != null && colTeam != null) spTeam.Color = colTeam.At(numTeam);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountersRun()) CountDown();
        ShowGauge();
        TakeDirection();
        if (Flick(0) && GameManager.instance is { TutCall: true }) TutData.Instance?.NextTut();
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(DashAttack, ability);
    }

    /// <summary>
    /// Whether the counters run this step: always outside the tutorial; in it only at the ability step, once
    /// that step has lasted longer than <see cref="CanAttack"/>. A tutorial match without its tutorial data
    /// counts as a plain match, so the sword still works.
    /// </summary>
    private bool CountersRun()
    {
        if (GameManager.instance is not { TutCall: true } || TutData.Instance is not { } tutorial) return true;
        if (tutorial.TutValue != TutData.AbilityStep) return false;
        T_ += WeaponCycle.Step;
        return T_ > CanAttack;
    }

    /// <summary>
    /// While the cooldown has not run out: hidden before the first dash, else filled by the share of the cooldown
    /// gone, in the team's colour once it is over. Below 0 it is left alone, so it stays full.
    /// </summary>
    private void ShowGauge()
    {
        if (TimeAbilityActive < 0 || sp == null) return;
        if (TimeAbilityActiveMax == 0)
        {
            sp.Enabled = false;
            return;
        }
        sp.Enabled = true;
        SetGauge(sp, (TimeAbilityActiveMax - TimeAbilityActive) / (float)TimeAbilityActiveMax);
        if (TimeAbilityActive == 0 && colTeamIndic != null) sp.Color = colTeamIndic.At(numTeam);
    }

    /// <summary>Shows <paramref name="share"/> (0 empty to 1 full) of the gauge; it grows down from its top.</summary>
    public static void SetGauge(SpriteRenderer gauge, float share)
    {
        var t = gauge.Owner.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X, share * GaugeHeight, t.LocalScale.Z);
        t.LocalPosition = new Vector3(0f, share * -GaugeDrop + GaugeTop, GaugeDepth);
    }
}
