using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>
/// The axe's leap and slam: the fighter, held upright, is thrown up for <see cref="LeapSteps"/> steps, rests one
/// step, then is driven down with the axe hammered towards the ground until step <see cref="SlamEnd"/>; the
/// stick steers it sideways throughout. The axe counts as launched meanwhile, and its head bursts once, at its
/// first impact from step <see cref="ArmedAfter"/> + 1 on (<see cref="AxeCol"/>).
/// </summary>
public sealed class AxeExplosion : WeaponAbility
{
    /// <summary>The leap lasts up to this step of the ability; the slam runs after it, before <see cref="SlamEnd"/>.</summary>
    public const int LeapSteps = 20, SlamEnd = 60;

    /// <summary>The head explodes only once more than this many steps have passed.</summary>
    public const int ArmedAfter = 35;

    /// <summary>Impulses per step: sideways per unit of stick, up during the leap, down during the slam, and down on the axe.</summary>
    public const float SideImpulse = 3f, LeapImpulse = 20f, SlamImpulse = -6f, AxeSlamImpulse = -10f;

    /// <summary>Where the explosion sits on the axe before its first impact.</summary>
    public static readonly Vector3 HeadPoint = new(0f, 0.305f, 0f);

    public AxeCont? Axe;
    public float TotalTime;
    public AudioClip? explosion;

    /// <summary>The explosion, put out on the first activation (copied at the equip) and reused.</summary>
    public SceneObject? ExplosionAxe;

    /// <summary>The explosion of this activation has happened.</summary>
    public bool Impact;

    /// <summary>Steps of this activation so far.</summary>
    public float Elapsed => TotalTime - time;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        ExplosionAxe?.SetActive(false);
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        if (player.AvanceCorps != null) player.AvanceCorps.FreezeRotation = true;
        Impact = false;
    }

    protected override void MakeCopies(int type) => ExplosionAxe = CopyOnto(Axe?.rbAxe, type, HeadPoint, "its slam bursts into nothing");

    protected override void OnStep()
    {
        if (playDir == null) return;
        time--;
        if (time <= 0)
        {
            Enabled = false;
            Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
            if (playDir.AvanceCorps != null) playDir.AvanceCorps.FreezeRotation = false;
        }
        var body = playDir.AvanceCorps;
        var side = SideImpulse * playDir.direction.X;
        if (time > TotalTime - LeapSteps) body?.AddForce(new Vector2(side, LeapImpulse), ForceMode.Impulse);
        else if (time > TotalTime - SlamEnd && time < TotalTime - LeapSteps)
        {
            body?.AddForce(new Vector2(side, SlamImpulse), ForceMode.Impulse);
            Axe?.rbAxe?.AddForce(new Vector2(0f, AxeSlamImpulse), ForceMode.Impulse);
        }
    }

    /// <summary>The head met the ground, a platform or a fighter at <paramref name="at"/>: the one burst of this activation, once armed.</summary>
    public void Burst(Transform at)
    {
        if (!Enabled || ExplosionAxe == null || ExplosionAxe.ActiveSelf || time >= TotalTime - ArmedAfter || Impact) return;
        ExplosionAxe.SetActive(false);
        ExplosionAxe.Transform.SetPose(at.Position, at.Rotation);
        ExplosionAxe.Transform.LocalScale = Vector3.One;
        Impact = true;
        ExplosionAxe.SetActive(true);
        PlayOnce(explosion);
    }
}
