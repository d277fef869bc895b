/*
 * Assembles the arm cannon as one object: the hinged body, its picture and contact handler, four
 * disabled ability components, and the controller that refers to them all. Build goes from the
 * frame outwards, since the abilities need the body and muzzle, and the controller needs the
 * finished abilities. ChargeGlow and BombTemplate make the two shot templates that need more than
 * ShotBuilder.Build gives. Positions in arrays and among children carry meaning here, because the
 * abilities fetch their parts by index.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.ArmCannon;

/// <summary>
/// The arm cannon's template: a cannon hinged at the wrist, its muzzle along its local y axis, with the
/// constant stream and the three abilities (green shot, red laser, bomb) and their shot templates.
/// </summary>
public static class ArmCannonTemplate
{
    public const string Name = "ArmCannon";

    /// <summary>The body's origin is the cannon's centre; the hinge holds its back end on the hand.</summary>
    private static readonly Vector3 PictureCentre = Vector3.Zero;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = ArmCannonTuning.Shipped;
        var (cannon, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var picture = ShotBuilder.AddPicture(cannon, "Sprite", sprites.Get("ArmCannon"), PictureCentre, 0.9f);
        picture.SortingLayer = SortingLayers.Foreground;
        // The muzzle lies 0.1 past half the box's height on the y axis, so shots start just beyond
        // the cannon's end: a box 1 high puts it at 0.6. All four abilities share this point.
        var muzzle = ShotBuilder.AddPoint(cannon, "Muzzle", new Vector3(0f, tuning.Box.Y / 2f + 0.1f, 0f));
        var handler = WeaponBuilder.AddContactHandler(cannon, tuning.ContactDamage, tuning.Push);

        var flash = ShotBuilder.Flash("Muzzle flash", sprites.Get("Circle"), new Color(1f, 1f, 0.7f, 0.8f), 0.5f, 6);
        // PartEclat order matters: ArmCannonGreen builds its shot from entry 0 and its muzzle
        // flash from entry 1, so swapping them would launch the flash.
        var green = cannon.AddComponent(new ArmCannonGreen
        {
            arme = cannon,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new[] { ShotBuilder.Build(ArmCannonTuning.Shipped.GreenBall, sprites), flash },
            },
            SpeedBullet = ArmCannonTuning.Shipped.GreenSpeed,
            shot = WeaponSounds.Clip(ArmCannonKit.GreenSound),
            Recoil = true,
            recoilForce = ArmCannonTuning.Shipped.GreenRecoil,
        });
        // Entry 0 is the beam and entry 1 the charging glow, which also carries the firing flash
        // as a child. Recoil is not set, because this ability applies recoilForce itself: a pull
        // along the aim in each aiming step, then an impulse of minus half that on firing.
        var laser = cannon.AddComponent(new ArmCannonRedLaser
        {
            arme = cannon,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new[] { ShotBuilder.Build(ArmCannonTuning.Shipped.LaserBeam, sprites), ChargeGlow(sprites) },
            },
            SpeedBullet = ArmCannonTuning.Shipped.LaserSpeed,
            shot = WeaponSounds.Clip(ArmCannonKit.LaserSound),
            prep = WeaponSounds.Clip(ArmCannonKit.ChargeSound),
            recoilForce = ArmCannonTuning.Shipped.LaserPull,
        });
        // The bomb and the stream below are the same component type; they differ in shot template,
        // pool size, speed and sound.
        var bomb = cannon.AddComponent(new InstanteProjectil
        {
            arme = cannon,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { BombTemplate(sprites) } },
            bullets = new Body?[ArmCannonTuning.Shipped.BombPool],
            SpeedBullet = ArmCannonTuning.Shipped.BombSpeed,
            shot = WeaponSounds.Clip(ArmCannonKit.BombSound),
            parentWeap = false,
        });
        var stream = cannon.AddComponent(new InstanteProjectil
        {
            arme = cannon,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ShotBuilder.Build(ArmCannonTuning.Shipped.StreamShot, sprites) } },
            bullets = new Body?[ArmCannonTuning.Shipped.StreamPool],
            SpeedBullet = ArmCannonTuning.Shipped.StreamSpeed,
            shot = WeaponSounds.Clip(ArmCannonKit.StreamSound),
            parentWeap = false,
        });
        // The abilities begin switched off, and the list is written out by hand, so a new ability
        // has to be added here as well as to the controller.
        foreach (var ability in new ABILITY_CLASS[] { green, laser, bomb, stream }) ability.Enabled = false;

        // The controller draws an index below AbilityCount, so this order makes 0 green, 1 laser
        // and 2 bomb. Keep three entries, with the ability colours in the same order. The stream
        // stays out of the array so that it is never drawn; the controller fires it through
        // ConstantShot while the stick is held.
        cannon.AddComponent(new ArmCannonCont
        {
            colSch = new ColorSheme(ArmCannonTuning.Shipped.AbilityColours),
            hj = hinge,
            Abilities = new ABILITY_CLASS?[] { green, laser, bomb },
            ConstantShot = stream,
            sp = picture,
            colWeap = handler,
            Rb = body,
            maniement = ArmCannonTuning.Shipped.Maniement,
            TimeRepeatShoot = ArmCannonTuning.Shipped.TimeRepeatShoot,
            weapData = ArmCannonTuning.Shipped.Data(),
        });
        // This is the component type ConstantShot, distinct from the controller's field of that
        // name, which holds the stream.
        cannon.AddComponent<ConstantShot>();
        return cannon;
    }

    /// <summary>The laser's charging glow; its first child is the flash shown at the muzzle when the laser leaves.</summary>
    private static SceneObject ChargeGlow(SpriteLibrary sprites)
    {
        var glow = new SceneObject("Laser charge") { Layer = TeamLayers.LaunchedWeapon(0) };
        // The flash is parented before the picture is added because ArmCannonRedLaser takes child
        // 0, detaches it and hides it until the laser fires. With another child first, that one
        // would be taken off the glow instead.
        ShotBuilder.Flash("Laser flash", sprites.Get("Star"), new Color(1f, 0.6f, 0.5f, 0.9f), 0.9f, 8).SetParent(glow, keepWorldPose: false);
        ShotBuilder.AddPicture(glow, ShotBuilder.SpriteChild, sprites.Get("Circle"), Vector3.Zero, 0.45f).Color = new Color(1f, 0.3f, 0.25f, 0.6f);
        glow.AddComponent(new Effect { GameObjlayer = new[] { glow } });
        // Tied to AimSteps (40) so that the glow's time follows the charge if its length is
        // changed.
        glow.AddComponent(new DestroyInTime { timeToDesactive = ArmCannonRedLaser.AimSteps });
        return glow;
    }

    /// <summary>A fused bomb that blows up on a fuse contact shortens, its blast a damage zone against the other teams.</summary>
    public static SceneObject BombTemplate(SpriteLibrary sprites)
    {
        var bomb = ShotBuilder.Build(ArmCannonTuning.Shipped.Bomb, sprites);
        var blast = new SceneObject("Explosion") { Layer = bomb.Layer };
        blast.SetParent(bomb, keepWorldPose: false);
        // The trigger's radius and the blast picture's size come from the same value, doubled for
        // the picture: a radius of 1.5 gives a picture 3 across, so the damage zone matches what
        // the player sees.
        var zone = blast.AddComponent(new CircleCollider { Radius = ArmCannonTuning.Shipped.BlastRadius, IsTrigger = true });
        blast.AddComponent(new ColisionAera { DAMAGE = ArmCannonTuning.Shipped.BlastDamage, ContactRed = true, collidObj = zone, RemoveCollider = true });
        ShotBuilder.AddPicture(blast, "Blast", sprites.Get("Circle"), Vector3.Zero, ArmCannonTuning.Shipped.BlastRadius * 2f).Color = new Color(1f, 0.55f, 0.1f, 0.55f);
        blast.AddComponent(new DestroyInTime { timeToDesactive = ArmCannonTuning.Shipped.BlastSteps });
        // The blast starts hidden, as its damage zone must not act while the fuse burns;
        // BombExplosion holds it as Explosion.
        blast.SetActive(false);

        var smoke = new SceneObject("Smoke") { Layer = bomb.Layer };
        smoke.SetParent(bomb, keepWorldPose: false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        ShotBuilder.AddPicture(smoke, "Puff", sprites.Get("Circle"), Vector3.Zero, 0.18f).Color = new Color(0.7f, 0.7f, 0.7f, 0.7f);

        // ShotBuilder.Build must already have put an Effect on the bomb, otherwise the next
        // assignment throws. Its lists are replaced to cover the blast and smoke along with the
        // bomb itself.
        var effect = bomb.GetComponent<Effect>()!;
        effect.GameObjlayer = new[] { bomb, blast, smoke };
        effect.colAera = new[] { blast.GetComponent<ColisionAera>()! };
        // Added last because it refers to the blast and smoke made above. The picture and collider
        // are looked up on the built bomb, and sp is null if there is no sprite child.
        bomb.AddComponent(new BombExplosion
        {
            Explosion = blast,
            Fumer = smoke,
            timeToDesactive = ArmCannonTuning.Shipped.BombFuse,
            sp = bomb.FindChild(ShotBuilder.SpriteChild)?.GetComponent<SpriteRenderer>(),
            cc = bomb.GetComponent<CircleCollider>(),
        });
        return bomb;
    }
}
