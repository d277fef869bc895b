using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sniper;

/// <summary>
/// The sniper's template: a long rifle whose barrel runs along its local y axis, held at the stock by the first
/// hand and at the fore-end by the second, with its scope, the aiming sight, the muzzle, the shot ability and
/// the bullet template (a fast bullet that ricochets off surfaces it grazes and leaves an impact blast).
/// </summary>
public static class SniperTemplate
{
    public const string Name = "Sniper";

    private const float Length = 1.9f;
    private const float Width = 0.22f;
    private static readonly Vector2 Stock = new(0.06f, -0.55f);
    private static readonly Vector2 ForeEnd = new(0.06f, 0.15f);
    private static readonly Vector3 ScopePoint = new(0.16f, -0.05f, 0f);
    private static readonly Vector3 SightPoint = new(0f, Length / 2f, 0f);
    private static readonly Vector3 MuzzlePoint = new(0f, Length / 2f + 0.08f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SniperTuning.Shipped;
        var (rifle, body, hj1) = WeaponBuilder.Frame(Name, tuning.Mass, new Vector2(Width, Length), Stock);
        var hj2 = rifle.AddComponent(new HingeJoint { Anchor = ForeEnd });
        hj2.ConnectedAnchor = Vector2.Zero;

        var picture = ShotBuilder.AddPicture(rifle, "Sprite", sprites.Get(SniperKit.RiflePicture), Vector3.Zero, Length, 90f, order: 0);
        var scope = ShotBuilder.AddPicture(rifle, "Scope", sprites.Get(SniperKit.ScopePicture), ScopePoint, 0.7f, 90f, order: 1);
        foreach (var r in new[] { picture, scope }) r.SortingLayer = SortingLayers.Foreground;

        var sight = new SceneObject("Sight") { Layer = rifle.Layer };
        sight.SetParent(rifle, keepWorldPose: false);
        sight.Transform.LocalPosition = SightPoint;
        // The sight is drawn along its −x: turned to the flick, it points the way the bullet flies.
        var line = ShotBuilder.AddPicture(sight, "Line", sprites.Get(SniperKit.SightPicture), new Vector3(-SniperKit.SightLength / 2f, 0f, 0f), 1f);
        line.SortingLayer = SortingLayers.Effects;
        sight.SetActive(false);

        var muzzle = ShotBuilder.AddPoint(rifle, "Muzzle", MuzzlePoint);
        var handler = WeaponBuilder.AddContactHandler(rifle, tuning.ContactDamage, push: 2f);
        rifle.AddComponent(new Effect { colWeap = [handler] });

        var controller = new SniperCont
        {
            hj1 = hj1,
            hj2 = hj2,
            sp = picture,
            spSniper = scope,
            colWeap = handler,
            RbSniper = body,
            viseur = sight,
            maniment = tuning.Maniement,
            recharge = WeaponSounds.Clip(SniperKit.ReloadSound),
            weapData = tuning.Data(),
        };
        var shoot = rifle.AddComponent(new ShootSniper
        {
            sniper = controller,
            arme = rifle,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [BulletTemplate(sprites)] },
            bullets = new Body?[tuning.BulletPool],
            SpeedBullet = tuning.SpeedBullet,
            kick = tuning.Kick,
            Recoil = tuning.Recoil,
            recoilForce = tuning.RecoilForce,
            defaultpos = tuning.DefaultPos,
            shot = WeaponSounds.Clip(SniperKit.ShotSound),
        });
        shoot.Enabled = false;
        controller.Abilities = shoot;
        rifle.AddComponent(controller);
        return rifle;
    }

    /// <summary>The bullet: it hurts through its contact handler and its own component decides the kind of hit.</summary>
    public static SceneObject BulletTemplate(SpriteLibrary sprites)
    {
        var tuning = SniperTuning.Shipped;
        var bullet = ShotBuilder.Build(tuning.Bullet, sprites);
        // Fully elastic, so a grazing hit glances off; a head-on hit spends the bullet before it bounces far.
        bullet.GetComponent<CircleCollider>()!.Bounciness = 1f;
        bullet.GetComponent<CircleCollider>()!.Friction = 0f;
        var effect = bullet.GetComponent<Effect>()!;
        var impact = EffectTemplates.Blast(bullet, "SniperImpact", tuning.Impact, effect);
        bullet.AddComponent(new BullSn
        {
            Explose = impact,
            rb = bullet.GetComponent<Body>(),
            ls = impact.GetComponent<ParticleSystem>(),
            peExpl = impact.GetComponent<PointForceField>(),
            colEx = tuning.ColEx,
            s = WeaponSounds.Clip(SniperKit.RicochetSound),
            h = WeaponSounds.Clip(SniperKit.HeadShotSound),
            c = WeaponSounds.Clip(SniperKit.BodyHitSound),
            e = WeaponSounds.Clip(SniperKit.ImpactSound),
        });
        return bullet;
    }
}
