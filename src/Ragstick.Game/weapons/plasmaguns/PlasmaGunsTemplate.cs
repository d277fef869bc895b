/*
 * Assembles the two-gun object tree from the tuning record and wires its components together.
 * Build calls Gun once per pistol, nests the second under the first, then puts the controller and
 * both bursts on the first gun's object. The references run both ways: each burst needs the
 * controller, and the controller needs the bursts, so it is created first and its ability array is
 * filled after them. The shot templates are shared, while each shooter and each burst gets a pool
 * array of its own.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PlasmaGuns;

/// <summary>
/// The plasma guns' template: gun 0 (which carries the controller and the abilities) with gun 1 under it until the
/// equip hands it to the fighter; each a pistol whose barrel runs along its local y axis, hinged at its grip,
/// with its indicator, muzzle, contact handler and constant-fire bolts. The bursts fire sticky plasma balls.
/// </summary>
public static class PlasmaGunsTemplate
{
    public const string Name = "PlasmaGuns";
    public const string SecondGunName = "PlasmaGun1";

    private static readonly Vector3 IndicatorPoint = new(0.16f, -0.1f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = PlasmaGunsTuning.Shipped;
        var bolts = new ParticleConteneur { PartEclat = [ShotBuilder.Build(tuning.Bolt, sprites)] };
        var first = Gun(Name, sprites, bolts);
        var second = Gun(SecondGunName, sprites, bolts);
        second.Gun.SetParent(first.Gun, keepWorldPose: false);
        var root = first.Gun;
        root.AddComponent(new Effect { colWeap = [first.Handler, second.Handler] });

        // Both bursts build their pools from entry 0, whatever the weapon type, so one template
        // serves both.
        var balls = new ParticleConteneur { PartEclat = [EffectTemplates.Plasma(EffectTuning.Shipped.Plasma, sprites)] };
        // In each array index 0 is the first gun and index 1 the second. The controller pairs
        // these indexes with the fighter's hands and with whichGunShot, so the order must agree
        // across all of them.
        var controller = new PlasmaGunsCont
        {
            hj = [first.Hinge, second.Hinge],
            ConstantShot = [first.Bolts, second.Bolts],
            sp = [first.Picture, second.Picture],
            indic = [first.Indicator, second.Indicator],
            colWeap = [first.Handler, second.Handler],
            Rb = [first.Body, second.Body],
            maniement = tuning.Maniement,
            TimeRepeatShoot = tuning.TimeRepeatShoot,
            weapData = tuning.Data(),
        };
        var dual = root.AddComponent(Burst(new plasmaDualDir(), controller, root, first.Body, balls));
        var rifle = root.AddComponent(Burst(new plasmaRiffleShot(), controller, root, first.Body, balls));
        // Both start switched off, the state their own OnStep returns them to once the time runs
        // out.
        dual.Enabled = false;
        rifle.Enabled = false;
        // The position is the ability number that activePower looks up: 0 for dual and 1 for
        // rifle, as in DualDirectionAbility and RifleAbility.
        controller.abilities = [dual, rifle];
        root.AddComponent(controller);
        root.AddComponent<ConstantShot>();
        return root;
    }

    private static T Burst<T>(T burst, PlasmaGunsCont controller, SceneObject root, Body body, ParticleConteneur balls) where T : PlasmaBurst
    {
        var tuning = PlasmaGunsTuning.Shipped;
        burst.gun = controller;
        burst.arme = root;
        burst.rb = body;
        burst.ListPrefabEffect = balls;
        // Only the length matters here: it sets the pool size, and MakeCopies fills the slots on
        // the first burst.
        burst.bullets = new Body?[tuning.BurstPool];
        burst.SpeedBullet = tuning.BurstSpeed;
        burst.knockback = tuning.Knockback;
        burst.knockback_Y = tuning.KnockbackY;
        burst.limit_Y = tuning.LimitY;
        burst.shotSFX = WeaponSounds.Clip(PlasmaGunsKit.BurstSound);
        return burst;
    }

    private sealed record GunParts(SceneObject Gun, Body Body, HingeJoint Hinge, SpriteRenderer Picture, SpriteRenderer Indicator, CollisionWeapon Handler, InstanteProjectil Bolts);

    private static GunParts Gun(string name, SpriteLibrary sprites, ParticleConteneur bolts)
    {
        var tuning = PlasmaGunsTuning.Shipped;
        var length = tuning.Box.Y;
        // The box is centred on the gun's origin, so half the length down is the grip end. A box 1
        // long is hinged at y -0.5 and has its muzzle at y 0.58.
        var (gun, body, hinge) = WeaponBuilder.Frame(name, tuning.Mass, tuning.Box, new Vector2(0f, -length / 2f));
        // The sprite is drawn with its muzzle to the right, so 90 degrees turns it along the local
        // y axis.
        var picture = ShotBuilder.AddPicture(gun, "Sprite", sprites.Get(PlasmaGunsKit.GunPicture), Vector3.Zero, length, 90f, order: 0);
        var indicator = ShotBuilder.AddPicture(gun, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.14f, order: 1);
        // With both on one layer, their order values decide, and the indicator (1) draws over the
        // gun (0).
        foreach (var r in new[] { picture, indicator }) r.SortingLayer = SortingLayers.Foreground;
        var muzzle = ShotBuilder.AddPoint(gun, "Muzzle", new Vector3(0f, length / 2f + 0.08f, 0f));
        var handler = WeaponBuilder.AddContactHandler(gun, tuning.ContactDamage, tuning.Push);
        var shots = gun.AddComponent(new InstanteProjectil
        {
            arme = gun,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = bolts,
            bullets = new Body?[tuning.BoltPool],
            SpeedBullet = tuning.BoltSpeed,
            shot = WeaponSounds.Clip(PlasmaGunsKit.BoltSound),
            Recoil = true,
            recoilForce = tuning.BoltRecoil,
            parentWeap = false,
        });
        shots.Enabled = false;
        return new GunParts(gun, body, hinge, picture, indicator, handler, shots);
    }
}
