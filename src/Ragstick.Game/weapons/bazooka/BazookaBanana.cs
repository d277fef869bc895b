using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>
/// The bazooka's flick: the next banana of a small pool, taken in turn even while it still flies, leaves the
/// barrel against the flick with a muzzle flow; the bazooka jolts along the flick with its rotation held for a
/// step, and for four steps the fighter is pushed the way the banana flies, harder for a shot aimed steeply down.
/// </summary>
public sealed class BazookaBanana : WeaponAbility
{
    /// <summary>A shot aimed below this (the flick's y) is a mega shot.</summary>
    public const float MegaShotAim = -0.5f;

    /// <summary>Steps after the shot during which the fighter is pushed (the first four).</summary>
    public const int PushSteps = 4;

    /// <summary>Steps after the shot during which the bazooka's rotation is set free again.</summary>
    public const int FreeRotationSteps = 9;

    /// <summary>Template slot of the muzzle flow (slot 0, the type number the equip passes, is the banana).</summary>
    public const int FlowSlot = 1;

    public int maxTime;
    public AudioClip? shot;

    /// <summary>The pool; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = [];

    public SceneObject? Flow;

    /// <summary>Push on the fighter per step: <see cref="PushPower"/>, or <see cref="MegaPushPower"/> after a mega shot.</summary>
    public int PowerRecul;

    public int PushPower = 30;
    public int MegaPushPower = 50;

    /// <summary>How far along the flick the recoil moves the bazooka (per unit of flick, per step).</summary>
    public float RecoilMove;

    /// <summary>The next pool slot.</summary>
    public int bananeNum;

    public bool megaShot;

    private EffectPool? pool;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        maxTime = duration;
        FirstActivation();
        Flow?.SetActive(true);

        if (pool != null && pool.Count > 0)
        {
            var banana = pool[bananeNum];
            banana.SetActive(false);
            var spawn = (SpawnPoint ?? Owner).Transform;
            banana.Transform.SetPose(spawn.Position, 0f);
            if (defaultpos != Vector2.Zero) banana.Transform.Translate(new Vector3(defaultpos, 0f));
            banana.SetActive(true);
            ShotLaunch.FromRest(pool.BodyAt(bananeNum), -PowerHit * SpeedBullet);
            bananeNum = (bananeNum + 1) % pool.Count;
        }

        megaShot = PowerHit.Y < MegaShotAim;
        PowerRecul = megaShot ? MegaPushPower : PushPower;
        if (rb != null)
        {
            rb.MovePosition(rb.Position + PowerHit * RecoilMove * WeaponCycle.Step);
            rb.FreezeRotation = true;
        }
        PlayOnce(shot);
    }

    protected override void OnStep()
    {
        CountDownLife();
        if (time > maxTime - PushSteps - 1) playDir?.AvanceCorps?.AddForce(-PowerHit * PowerRecul, ForceMode.Impulse);
        if (time > maxTime - FreeRotationSteps - 1 && rb != null) rb.Constraints = BodyConstraints.None;
    }

    protected override void MakeCopies(int type)
    {
        if (CopyTemplate(FlowSlot, arme, "its shots leave without a flash") is { } flow)
        {
            Flow = flow;
            var muzzle = (SpawnPoint ?? Owner).Transform;
            Flow.Transform.SetPose(muzzle.Position, muzzle.Rotation);
            Flow.SetActive(false);
        }
        pool = BuildPoolInto(bullets, type, PoolPolicy.RoundRobin, asChildrenOfWeapon: true);
    }
}
