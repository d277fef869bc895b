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
        if (FirstActivation()) MakeTrail(TypeWeapon, player, team);
        PlayOnce(dashSound);
        Flow?.SetActive(true);
    }

    protected override void ParkAtEquip(int type) => ParkCopies(type, 1);

    private void MakeTrail(int type, PlayerDirection player, int team)
    {
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || type < 0 || type >= templates.Length || templates[type] == null || rbSword == null)
        {
            World.Log.Error($"{Owner.Name} has no trail {type}; it dashes without one.");
            return;
        }
        Flow = CopyOf(type, templates[type], rbSword.Owner);
        Flow.Transform.LocalPosition = FlowPoint;
        Flow.Transform.LocalRotation = 0f;
        Flow.GetComponent<EFFECT_CLASS>()?.Init(rbSword, player, team);
    }

    protected override void OnStep()
    {
        if (sp != null && TotalTime > 0f) SwordCont.SetGauge(sp, time / TotalTime);
        rbSword?.MovePosition(rbSword.Position + PowerHit * speedDash * WeaponCycle.Step);
        if (CountDownLife()) Flow?.SetActive(false);
    }
}
