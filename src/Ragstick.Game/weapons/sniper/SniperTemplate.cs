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

    private static readonly Vector3 ScopePoint = new(0.16f, -0.05f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SniperTuning.Shipped;
        var length = tuning.Box.Y;
        var (rifle, body, hj1) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Stock);
        var hj2 = rifle.AddComponent(new HingeJoint { Anchor = tuning.ForeEnd });
        hj2.ConnectedAnchor = Vector2.Zero;

        var picture = ShotBuilder.AddPicture(rifle, "Sprite", sprites.Get(SniperKit.RiflePicture), Vector3.Zero, length, 90f, order: 0);
        var scope = ShotBuilder.AddPicture(rifle, "Scope", sprites.Get(SniperKit.ScopePicture), ScopePoint, 0.7f, 90f, order: 1);
        foreach (var r in new[] { picture, scope }) r.SortingLayer = SortingLayers.Foreground;

        var sight = new SceneObject("Sight") { Layer = rifle.Layer };
        sight.SetParent(rifle, keepWorldPose: false);
        sight.Transform.LocalPosition = new Vector3(0f, length / 2f, 0f);
        // The sight is drawn along its −x: turned to the flick, it points the way the bullet flies.
        var line = ShotBuilder.AddPicture(sight, "Line", sprites.Get(SniperKit.SightPicture), new Vector3(-SniperKit.SightLength / 2f, 0f, 0f), 1f);
        line.SortingLayer = SortingLayers.Effects;
        sight.SetActive(false);

        var muzzle = ShotBuilder.AddPoint(rifle, "Muzzle", new Vector3(0f, length / 2f + 0.08f, 0f));
        var handler = WeaponBuilder.AddContactHandler(rifle, tuning.ContactDamage, tuning.Push);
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
