using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sword;

/// <summary>
/// The sword's dash: the blade is driven along the flick for the whole duration, dragging its fighter behind it
/// by the hand, with a trail on the blade; the gauge empties as the dash runs out.
/// </summary>
public sealed class SwordDash : WeaponAbility
{
    public SwordCont? sword;

    /// <summary>The blade.</summary>
    public Body? rbSword;

    /// <summary>The gauge.</summary>
    public SpriteRenderer? sp;

    public float TotalTime;
    public AudioClip? dashSound;

    /// <summary>The trail, made on the first dash and reused.</summary>
    public SceneObject? Flow;

    /// <summary>Where the trail sits on the blade.</summary>
    public Vector3 FlowPoint;

    /// <summary>Units per second the blade is driven.</summary>
    public float speedDash;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(dashSound);
        Flow?.SetActive(true);
    }

    protected override void MakeCopies(int type)
    {
        if (rbSword == null || CopyTemplate(type, rbSword.Owner, "it dashes without a trail") is not { } trail) return;
        Flow = trail;
        Flow.Transform.LocalPosition = FlowPoint;
        Flow.Transform.LocalRotation = 0f;
        Tie(Flow, rbSword);
    }

    protected override void OnStep()
    {
        if (sp != null && TotalTime > 0f) SwordCont.SetGauge(sp, time / TotalTime);
        rbSword?.MovePosition(rbSword.Position + PowerHit * speedDash * WeaponCycle.Step);
        if (CountDownLife()) Flow?.SetActive(false);
    }
}
