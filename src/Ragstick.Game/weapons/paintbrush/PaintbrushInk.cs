using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>
/// The ink shot: one drop of ink per flick, thrown along the aim from the brush. The drops are made at the
/// first shot and reused; with every drop still out, a flick plays its sound and throws nothing.
/// </summary>
public sealed class PaintbrushInk : WeaponAbility
{
    public AudioClip? ink;

    /// <summary>The pool of drops; its length, set in the template, is the pool size.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    public int Thrown { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(ink);
        foreach (var drop in bullets)
        {
            if (drop == null || drop.Owner.ActiveSelf) continue;
            var spawn = (SpawnPoint ?? Owner).Transform;
            drop.Owner.Transform.SetPose(spawn.Position, WeaponCycle.AimDegrees(PowerHit, defaultRot));
            drop.Owner.SetActive(true);
            drop.Velocity = System.Numerics.Vector2.Zero;
            drop.AddForce(SpeedBullet * PowerHit, ForceMode.Impulse);
            Thrown++;
            return;
        }
    }

    protected override void OnStep() => CountDownLife();

    /// <summary>Every drop is made from the template (kept switched off), tied to its owner and to this ability before its first enabling.</summary>
    protected override void MakeCopies(int type)
    {
        if (rb == null) return;
        for (var i = 0; i < bullets.Length; i++)
        {
            if (CopyTemplate(type, null, "it throws no ink") is not { } copy) continue;
            Tie(copy);
            if (copy.GetComponent<Encre>() is { } drop) drop.inkAb = this;
            bullets[i] = copy.GetComponent<Body>();
        }
    }
}
