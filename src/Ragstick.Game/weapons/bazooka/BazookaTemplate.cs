/*
 * Assembles the bazooka from the numbers in BazookaTuning.Shipped. Build makes the frame,
 * pictures, muzzle and contact handler first, because the two shooters and then the controller are
 * given references to them. Both shooters share the same body and muzzle, one launching rockets
 * and the other bananas, and the controller holds both. BananaTemplate and FlowTemplate build the
 * objects that Build hands to the banana shooter.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>
/// The bazooka's template: a tube whose barrel runs along its local y axis, hinged at its grip a little behind
/// the middle, with its indicator, the muzzle, the rocket of constant fire and the flick's homing banana (a
/// blast where it ends) with the muzzle flow.
/// </summary>
public static class BazookaTemplate
{
    public const string Name = "Bazooka";

    private static readonly Vector3 IndicatorPoint = new(0.2f, -0.05f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BazookaTuning.Shipped;
        var (bazooka, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        // The picture takes its size from Box.Y, so a longer box in the tuning lengthens the
        // picture with it.
        var picture = ShotBuilder.AddPicture(bazooka, "Sprite", sprites.Get(BazookaKit.TubePicture), Vector3.Zero, tuning.Box.Y, 90f, order: 0);
        var indicator = ShotBuilder.AddPicture(bazooka, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.18f, order: 1);
        foreach (var r in new[] { picture, indicator }) r.SortingLayer = SortingLayers.Foreground;
        // Half the box reaches the tube's top end and 0.15 more puts the muzzle outside it: a
        // Box.Y of 2 gives a muzzle at y = 1.15.
        var muzzle = ShotBuilder.AddPoint(bazooka, "Muzzle", new Vector3(0f, tuning.Box.Y / 2f + 0.15f, 0f));
        var handler = WeaponBuilder.AddContactHandler(bazooka, tuning.ContactDamage, tuning.Push);
        bazooka.AddComponent(new Effect { colWeap = [handler] });

        var rockets = bazooka.AddComponent(new InstanteProjectil
        {
            arme = bazooka,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [ShotBuilder.Build(tuning.Rocket, sprites)] },
            bullets = new Body?[tuning.RocketPool],
            SpeedBullet = tuning.RocketSpeed,
            shot = WeaponSounds.Clip(BazookaKit.RocketSound),
            Recoil = true,
            recoilForce = tuning.RocketRecoil,
            parentWeap = false,
        });
        var bananas = bazooka.AddComponent(new BazookaBanana
        {
            arme = bazooka,
            rb = body,
            SpawnPoint = muzzle,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [BananaTemplate(sprites), FlowTemplate(sprites)] },
            bullets = new Body?[tuning.BananaPool],
            SpeedBullet = tuning.BananaSpeed,
            defaultpos = tuning.BananaOffset,
            RecoilMove = tuning.Recoil,
            PushPower = tuning.PushPower,
            MegaPushPower = tuning.MegaPushPower,
            shot = WeaponSounds.Clip(BazookaKit.BananaSound),
        });
        // Both shooters start switched off, so a newly built bazooka does not fire by itself; the
        // controller below holds the references needed to switch them on.
        rockets.Enabled = false;
        bananas.Enabled = false;

        bazooka.AddComponent(new BazookaCont
        {
            hj = hinge,
            BananaShot = bananas,
            ConstantShot = rockets,
            sp = picture,
            spIndic = indicator,
            colWeap = handler,
            RbBazzoka = body,
            maniement = tuning.Maniement,
            TimeRepeatShoot = tuning.TimeRepeatShoot,
            weapData = tuning.Data(),
        });
        // Not to be confused with the controller's ConstantShot field, which holds the rocket
        // shooter.
        bazooka.AddComponent<ConstantShot>();
        return bazooka;
    }

    /// <summary>The banana: it only stuns what it touches; the blast it leaves does the damage.</summary>
    public static SceneObject BananaTemplate(SpriteLibrary sprites)
    {
        var tuning = BazookaTuning.Shipped;
        // Built on team 0's launched layer, since no owner is known while the template is made.
        var shot = new SceneObject("Banana") { Layer = TeamLayers.LaunchedWeapon(0) };
        var body = shot.AddComponent(new Body { Mass = tuning.Banana.Mass, GravityScale = tuning.Banana.GravityScale, Drag = tuning.BananaDrag });
        shot.AddComponent(new CircleCollider { Radius = tuning.Banana.Radius });
        // Four radii make the picture twice as wide as the collider: a radius of 0.25 gives a
        // picture of size 1.
        ShotBuilder.AddPicture(shot, ShotBuilder.SpriteChild, sprites.Get(BazookaKit.BananaPicture), Vector3.Zero, tuning.Banana.Radius * 4f).Color = tuning.Banana.Colour;
        var effect = shot.AddComponent(new Effect { GameObjlayer = [shot] });
        // The blast and the banana share this one Effect, whose team the banana reads to skip its
        // own side when it searches. The blast is built on the shot, but banana.OnCreate detaches
        // it; otherwise it would be switched off with the banana, which deactivates its own object
        // just before it shows the blast.
        var blast = EffectTemplates.Blast(shot, "BananaBlast", tuning.Blast, effect);
        shot.AddComponent(new banana
        {
            rb = body,
            eff = effect,
            timeStun = tuning.StunSeconds,
            explosion = blast,
            PowerAbility = WeaponSounds.Clip(BazookaKit.BlastSound),
        });
        // This life runs apart from the banana's own fuse, which counts only while the banana has
        // a target. A banana that touches nothing is spent on step 151 and blows up on step 170,
        // so LifeSteps must be longer than that for the blast to happen.
        shot.AddComponent(new DestroyInTime { timeToDesactive = tuning.Banana.LifeSteps });
        return shot;
    }

    private static SceneObject FlowTemplate(SpriteLibrary sprites) =>
        ShotBuilder.Flash("BazookaFlow", sprites.Get("Circle"), new Color(1f, 0.95f, 0.7f, 0.8f), 0.5f, BazookaTuning.Shipped.FlowSteps);
}
