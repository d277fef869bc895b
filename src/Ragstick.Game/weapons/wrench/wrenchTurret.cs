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
        if (FirstActivation()) MakePool();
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

    protected override void ParkAtEquip(int type) => ParkCopies(type, bullets.Length);

    private void MakePool()
    {
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || numAb < 0 || numAb >= templates.Length || templates[numAb] is not { } template)
        {
            World.Log.Error($"{Owner.Name} has no turret template {numAb}; it throws nothing.");
            return;
        }
        for (var i = 0; i < bullets.Length; i++)
        {
            var turret = CopyOf(numAb, template, arme);
            bullets[i] = turret.GetComponent<Body>();
            if (rb != null && playDir != null) turret.GetComponent<EFFECT_CLASS>()?.Init(rb, playDir, TeamAbi);
            turret.SetActive(false);
            turret.Detach();
        }
    }

    protected override void OnStep() => CountDownLife();
}
