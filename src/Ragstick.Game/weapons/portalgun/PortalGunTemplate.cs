using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>
/// The portal gun's template: a pistol hinged at its grip, barrel along its local y axis, its picture doubling
/// as the indicator; the templates of the shot and of the portal it opens, of which the first shot makes a pair
/// (one blue, one orange).
/// </summary>
public static class PortalGunTemplate
{
    public const string Name = "PortalGun";
    public const string Picture = "PortalGun";
    public const string RingPicture = "PortalRing";
    public const string ShotPicture = "PortalShot";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = PortalGunTuning.Shipped;
        var length = tuning.Box.Y;
        var (gun, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, new Vector2(0f, -length / 2f));
        var picture = ShotBuilder.AddPicture(gun, "Sprite", sprites.Get(Picture), Vector3.Zero, length, 90f);
        picture.SortingLayer = SortingLayers.Foreground;
        picture.Color = tuning.AbilityColours[0];
        var muzzle = ShotBuilder.AddPoint(gun, "Muzzle", new Vector3(0f, length / 2f + 0.1f, 0f));
        var handler = WeaponBuilder.AddContactHandler(gun, tuning.ContactDamage, tuning.Push);

        var fire = gun.AddComponent(new PortalGunShot
        {
            arme = gun,
            rb = body,
            SpawnPoint = muzzle,
            SpeedBullet = tuning.ShotSpeed,
            shot = WeaponSounds.Clip(PortalGunKit.ShotSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Shot(sprites, tuning), PortalObject(sprites, tuning) } },
            colours = (Color[])tuning.PortalColours.Clone(),
        });
        fire.Enabled = false;

        gun.AddComponent(new PortalGunCont
        {
            hj = hinge,
            rb = body,
            maniement = tuning.Maniement,
            DashAttack = fire,
            sp = picture,
            colWeap = handler,
            weapData = tuning.Data(),
        });
        return gun;
    }

    /// <summary>A shot: a glowing ball in its portal's colour on the team's launched layer that opens the portal where it lands.</summary>
    private static SceneObject Shot(SpriteLibrary sprites, PortalGunTuning tuning)
    {
        var shot = new SceneObject("PortalShot") { Layer = TeamLayers.LaunchedWeapon(0) };
        shot.AddComponent(new Body { Mass = tuning.ShotMass, GravityScale = 0f });
        shot.AddComponent(new CircleCollider { Radius = tuning.ShotRadius });
        ShotBuilder.AddPicture(shot, ShotBuilder.SpriteChild, sprites.Get(ShotPicture), Vector3.Zero, tuning.ShotRadius * 4f);
        shot.AddComponent(new Effect { GameObjlayer = [shot] });
        shot.AddComponent(new PortalOpener { flightSteps = tuning.FlightSteps });
        return shot;
    }

    /// <summary>
    /// A portal: a trigger every fighter and weapon reaches, its ring, its closed look, the swirl it draws in and
    /// the pair's damage zone, aimed at every team but the owner's when the gun first fires.
    /// </summary>
    private static SceneObject PortalObject(SpriteLibrary sprites, PortalGunTuning tuning)
    {
        var portal = new SceneObject("Portal") { Layer = PhysicsLayers.Default };
        var diameter = tuning.PortalRadius * 2f;
        portal.AddComponent(new CircleCollider { Radius = tuning.PortalRadius, IsTrigger = true });
        ShotBuilder.AddPicture(portal, "Ring", sprites.Get(RingPicture), Vector3.Zero, diameter);
        var closed = ShotBuilder.AddPicture(portal, "Closed", sprites.Get("Circle"), Vector3.Zero, diameter * 0.7f, order: 1);
        closed.Color = new Color(0.25f, 0.25f, 0.3f, 0.85f);
        var field = new SceneObject("Field") { Layer = portal.Layer };
        field.SetParent(portal, keepWorldPose: false);
        field.AddComponent(new ParticleSystem
        {
            BurstCount = 16,
            MaxParticles = 16,
            EmitRadius = tuning.PortalRadius,
            StartSpeed = new MinMax(0.1f, 0.3f),
            StartLifetime = new MinMax(1f, 2f),
            OrbitalVelocityZ = 180f,
            ParticleSprite = sprites.Get("Spark"),
        });
        var zone = portal.AddComponent(new ColisionAera());
        zone.TargetEveryTeamBut(0);
        portal.AddComponent(new Effect { colAera = [zone] });
        portal.AddComponent(new Portal
        {
            attractionField = field,
            timeToDesactive = tuning.PortalSteps,
            PortalFermer = closed.Owner,
            PowerAbility1 = WeaponSounds.Clip(PortalGunKit.TeleportSound),
            openSound = WeaponSounds.Clip(PortalGunKit.OpenSound),
            DegatZone = zone,
        });
        return portal;
    }
}
