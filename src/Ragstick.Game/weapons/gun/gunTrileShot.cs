using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>
/// The gun's flick: a fan of pooled bullets from the gun's picture, against the aim, at 0, -A, +A, -2A, +2A, ...
/// degrees (A = <see cref="angleDispers"/>), all at the same speed, with a recoil that shoves the gun along the
/// aim. The pool is the volley: a new volley takes back bullets still in flight from the last one.
/// </summary>
public sealed class gunTrileShot : WeaponAbility
{
    /// <summary>The volley leaves faster than a single shot of the same speed setting.</summary>
    public const float VolleySpeedFactor = 1.7f;

    /// <summary>Every bullet starts at this picture's position.</summary>
    public SpriteRenderer? sp;

    public AudioClip? tripleShot;

    /// <summary>The pool; its length, set in the template, is the number of bullets per volley.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    public float recoil;

    /// <summary>Degrees between neighbouring bullets of the fan.</summary>
    public float angleDispers;

    private EffectPool? pool;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(tripleShot);
        if (pool != null && pool.Count > 0) FireVolley(pool);
        rb?.MovePosition(rb.Position + PowerHit * recoil * WeaponCycle.Step);
    }

    protected override void MakeCopies(int type) =>
        pool = BuildPoolInto(bullets, type, PoolPolicy.AllPerVolley, asChildrenOfWeapon: false, deactivate: false);

    protected override void OnStep() => CountDownLife();

    private void FireVolley(EffectPool volley)
    {
        var from = (sp != null ? sp.Owner : Owner).Transform.Position;
        var aim = WeaponCycle.AimDegrees(PowerHit, 90f);
        var speed = SpeedBullet * VolleySpeedFactor;

        Place(volley[0], from, aim);
        ShotLaunch.FromRest(volley.BodyAt(0), -PowerHit * speed);

        var b = angleDispers;
        for (var k = 1; k < volley.Count; k++)
        {
            var bullet = volley[k];
            Place(bullet, from, aim - b);
            ShotLaunch.FromRest(volley.BodyAt(k), bullet.Transform.TransformDirection(new Vector2(0f, speed)));
            b = b > 0f ? -b : angleDispers - b;
        }
    }

    private static void Place(SceneObject bullet, Vector3 at, float rotation)
    {
        bullet.SetActive(false);
        bullet.Transform.SetPose(at, rotation);
        bullet.SetActive(true);
    }
}
