using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// The shovel's dash: five steps of backswing, five of swing, and at the end of the swing a spray of clods
/// along the flick, each faster than the one before.
/// </summary>
public sealed class shovelDash : WeaponAbility
{
    /// <summary>The steps, counted from the activation, of the backswing (before <see cref="SwingStep"/>) and the swing (up to <see cref="ThrowStep"/>).</summary>
    public const int SwingStep = 5, ThrowStep = 9;

    /// <summary>The first clod's impulse along its own up, and what each next one adds.</summary>
    public const float ClodImpulse = 40f, ClodImpulseStep = 15f;

    public shovelCont? shovel;
    public float TotalTime;
    public AudioClip? attack;

    /// <summary>The clods, made on the first dash.</summary>
    public EffectPool? bullets;

    public int ClodCount;

    /// <summary>Physics steps since the activation.</summary>
    public int timeAttack;

    /// <summary>Backswing and swing impulses per unit of aim.</summary>
    public float recul, avance;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        timeAttack = 0;
        PlayOnce(attack);
    }

    protected override void MakeCopies(int type) => bullets = BuildPool(type, ClodCount, PoolPolicy.AllPerVolley, asChildrenOfWeapon: false);

    protected override void OnStep()
    {
        time--;
        if (timeAttack <= ThrowStep && rb != null)
        {
            rb.AddForce(timeAttack < SwingStep ? -PowerHit * recul : PowerHit * avance, ForceMode.Impulse);
            if (timeAttack == ThrowStep) ThrowClods();
        }
        timeAttack++;
        if (time > 0) return;
        Enabled = false;
        if (rb != null) rb.Constraints = BodyConstraints.None;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
    }

    private void ThrowClods()
    {
        if (bullets == null) return;
        var at = (SpawnPoint ?? Owner).Transform.Position2D;
        var rotation = WeaponCycle.AimDegrees(PowerHit, -90f);
        for (var k = 0; k < bullets.Count; k++)
        {
            var clod = bullets[k];
            clod.Transform.SetPose(new Vector3(at, 0f), rotation);
            clod.SetActive(true);
            ShotLaunch.FromRest(bullets.BodyAt(k), clod.Transform.TransformDirection(new Vector2(0f, ClodImpulse + ClodImpulseStep * k)));
        }
    }
}
