using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>
/// The turret throw: a turret of the pool is thrown from the wrench along the flick. The pool is copied at the equip,
/// put out on the first throw and used in turn, so once every turret is out the oldest is taken back and thrown again, whatever it is doing.
/// </summary>
public sealed class wrenchTurret : WeaponAbility
{
    public AudioClip? shot;

    /// <summary>The turrets, put out on the first throw.</summary>
    public Body?[] bullets = new Body?[2];

    /// <summary>The pool slot of the next throw.</summary>
    public int numObj;

    public float vol = 1f;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(shot, vol);
        if (bullets.Length == 0) return;
        if (bullets[numObj] is { } turret)
        {
            var spawn = (SpawnPoint ?? Owner).Transform;
            turret.Owner.SetActive(false);
            turret.Owner.Transform.SetPose(spawn.Position, WeaponCycle.AimDegrees(PowerHit, defaultRot));
            turret.Owner.SetActive(true);
            turret.AddForce(SpeedBullet * PowerHit, ForceMode.Impulse);
        }
        numObj = (numObj + 1) % bullets.Length;
    }

    /// <summary>The turrets, each made under the weapon (tied there, waiting off) and then let go of it.</summary>
    protected override void MakeCopies(int type)
    {
        for (var i = 0; i < bullets.Length; i++)
        {
            if (CopyEffect(type, arme) is not { } turret) continue;
            bullets[i] = turret.GetComponent<Body>();
            turret.Detach();
        }
    }

    protected override void OnStep() => CountDownLife();
}
