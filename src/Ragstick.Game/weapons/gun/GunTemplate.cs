using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gun;

/// <summary>
/// The gun's template: a pistol hinged at its grip whose barrel runs along its local y axis, the bullet
/// template its shots share (a nose-first shot that sticks briefly into what it hits), the reload sign and
/// the two abilities.
/// </summary>
public static class GunTemplate
{
    public const string Name = "Gun";
    public const string ReloadText = "RELOAD";

    /// <summary>The body's origin is the gun's centre; the hinge holds the grip, at the back end, on the hand.</summary>
    private static readonly Vector3 PictureCentre = Vector3.Zero;
    private static readonly Vector3 IndicatorPoint = new(0.18f, -0.25f, 0f);
    private static readonly Vector3 ReloadPoint = new(0f, 1.1f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = GunTuning.Shipped;
        var length = tuning.Box.Y;
        var (gun, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, new Vector2(0f, -length / 2f));

        // The picture lies along the barrel: turned a quarter turn, its own x runs along the gun's y.
        var picture = ShotBuilder.AddPicture(gun, "Sprite", sprites.Get("Gun"), PictureCentre, length, 90f, order: 0);
        var barrel = ShotBuilder.AddPicture(gun, "Barrel", sprites.Get("GunBarrel"), PictureCentre + new Vector3(-0.1f, 0.2f, 0f), 1f, 90f, order: 1);
        var indicator = ShotBuilder.AddPicture(gun, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.16f, order: 2);
        foreach (var r in new[] { picture, barrel, indicator }) r.SortingLayer = SortingLayers.Foreground;
        var muzzle = ShotBuilder.AddPoint(gun, "Muzzle", new Vector3(0f, length / 2f + 0.05f, 0f));

        var reload = new SceneObject("Reload") { Layer = gun.Layer };
        reload.SetParent(gun, keepWorldPose: false);
        reload.Transform.LocalPosition = ReloadPoint;
        var reloadText = reload.AddComponent<TextRenderer>();
        reloadText.Text = ReloadText;
        reloadText.Size = 0.35f;
        reloadText.Bold = true;
        reloadText.Shadow = true;
        reloadText.SortingLayer = SortingLayers.Effects;
        reload.AddComponent(new DestroyInTime { timeToDesactive = gunCont.ReloadPause });
        reload.SetActive(false);

        var handler = WeaponBuilder.AddContactHandler(gun, tuning.ContactDamage, tuning.Push);
        var effect = gun.AddComponent(new Effect { colWeap = new[] { handler } });
        var bullets = new ParticleConteneur { PartEclat = new[] { BulletTemplate(sprites) } };

        var triple = gun.AddComponent(new gunTrileShot
        {
            arme = gun,
            rb = body,
            sp = picture,
            ListPrefabEffect = bullets,
            bullets = new Body?[GunTuning.Shipped.VolleyBullets],
            SpeedBullet = GunTuning.Shipped.VolleySpeed,
            tripleShot = WeaponSounds.Clip(GunKit.VolleySound),
            recoil = GunTuning.Shipped.VolleyRecoil,
            angleDispers = GunTuning.Shipped.AngleDispers,
        });
        var single = gun.AddComponent(new InstanteProjectil
        {
            arme = gun,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = bullets,
            bullets = new Body?[GunTuning.Shipped.ShotPool],
            SpeedBullet = GunTuning.Shipped.ShotSpeed,
            shot = WeaponSounds.Clip(GunKit.ShotSound),
            Recoil = true,
            recoilForce = GunTuning.Shipped.ShotRecoil,
            parentWeap = false,
        });
        triple.Enabled = false;
        single.Enabled = false;

        gun.AddComponent(new gunCont
        {
            hj = hinge,
            TripleShot = triple,
            ConstantShot = single,
            sp = picture,
            sp2 = barrel,
            spIndic = indicator,
            colWeap = new CollisionWeapon?[] { handler },
            Rb = body,
            maniement = GunTuning.Shipped.Maniement,
            TimeRepeatShoot = GunTuning.Shipped.TimeRepeatShoot,
            NumShoot = GunTuning.Shipped.FirstShotNumber,
            Reload = reload,
            colTeam = WeaponColours.Team(),
            colTeamIndic = WeaponColours.TeamIndicator(),
            eff = effect,
            weapData = GunTuning.Shipped.Data(),
        });
        gun.AddComponent<ConstantShot>();
        return gun;
    }

    /// <summary>A bullet that flies nose first, sticks for a moment into a fighter it hits and vanishes soon after hitting anything else.</summary>
    public static SceneObject BulletTemplate(SpriteLibrary sprites)
    {
        var bullet = ShotBuilder.Build(GunTuning.Shipped.Bullet, sprites);
        var stick = bullet.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        stick.Enabled = false;
        bullet.AddComponent(new arrow
        {
            rb = bullet.GetComponent<Body>(),
            cl = bullet.GetComponent<Collider>(),
            angleRot = 90f,
            DestroyOnHit = true,
            joint = stick,
        });
        return bullet;
    }
}
