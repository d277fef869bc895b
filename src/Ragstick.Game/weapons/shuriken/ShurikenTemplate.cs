/*
 * Assembles the shuriken's scene object from the shipped tuning and the sprite library. Build
 * makes the hinged star, adds the ring, pictures and contact handler, then the two abilities, and
 * last the controller that receives them all. WeaponPicture is the shared step for the star, its
 * indicators and the fire, while Fire returns a separate object that the dash holds as an effect
 * to copy. No state is kept between calls, but the picture names used here have to match the
 * sprites that ShurikenKit yields.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>
/// The shuriken's template: a star hinged at its centre on the hand, its two indicators above it, the throw with
/// its pool of stars and the fire dash with the fire it lights on the star. Every picture of the weapon is tagged
/// as weapon, so the fire dash leaves it visible while the fighter fades.
/// </summary>
public static class ShurikenTemplate
{
    public const string Name = "Shuriken";
    public const string Picture = "Shuriken";
    public const string StarPicture = "ShurikenStar";
    public const string ThrowIndicatorPicture = "ShurikenThrowReady";
    public const string DashIndicatorPicture = "ShurikenDashReady";
    public const string FirePicture = "ShurikenFire";

    /// <summary>
    /// Width and height of the star's sprite in ShurikenKit. The colliders take their sizes from
    /// the tuning, so a change here alters the look but not the reach.
    /// </summary>
    public const float Size = 0.55f;

    /// <summary>
    /// Both indicators share this point, since one at most is shown at a time. The star reaches
    /// 0.275 from its centre, so even the flame, 0.28 high with its lower edge at 0.31, clears the
    /// upper blade.
    /// </summary>
    private static readonly Vector3 IndicatorPoint = new(0f, 0.45f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = ShurikenTuning.Shipped;
        var (star, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Core, tuning.Grip);
        // Kept in a variable because the dash receives it as cc and switches it off while it runs;
        // the frame's core is not touched by that.
        var ring = star.AddComponent(new CircleCollider { Radius = tuning.RingRadius });
        var spBase = WeaponPicture(star, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        var handler = WeaponBuilder.AddContactHandler(star, tuning.ContactDamage, tuning.Push);
        // The order is a contract: ShurikenCont indexes this array with ThrowEntry (0) and
        // DashEntry (1), the same indices that pick the colours.
        var indicators = new SceneObject?[]
        {
            Indicator(star, "Throw ready", sprites.Get(ThrowIndicatorPicture), tuning.AbilityColours[ShurikenCont.ThrowEntry]),
            Indicator(star, "Dash ready", sprites.Get(DashIndicatorPicture), tuning.AbilityColours[ShurikenCont.DashEntry]),
        };

        var launch = star.AddComponent(new AimedThrow
        {
            arme = star,
            rb = body,
            SpawnPoint = star,
            shot = WeaponSounds.Clip(ShurikenKit.ThrowSound),
            PoolSize = tuning.StarPool,
            SpeedBullet = tuning.ThrowSpeed,
            Spin = tuning.StarSpin,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ShotBuilder.Build(tuning.Star, sprites) } },
        });
        launch.Enabled = false;
        var dash = star.AddComponent(new FireDash
        {
            arme = star,
            rb = body,
            SpawnPoint = star,
            fire = WeaponSounds.Clip(ShurikenKit.FireSound),
            cc = ring,
            speedDash = tuning.DashSpeed,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Fire(sprites, tuning) } },
        });
        // Disabled is the dash's resting state: it clears this flag itself when its time runs out.
        dash.Enabled = false;

        // The tuned handling force holds only until the first dash, which raises it to 2000 and
        // leaves it at 400 when it ends.
        var controller = star.AddComponent(new ShurikenCont
        {
            spBase = spBase,
            indic = indicators,
            hj = hinge,
            Launch = launch,
            FireDash = dash,
            colWeap = handler,
            maniment = tuning.Maniement,
            rbShuriken = body,
            weapData = tuning.Data(),
        });
        // Dash and controller refer to each other, so this link can only be set once both exist.
        // Without it the dash would still run but leave the handling force unchanged.
        dash.shuriken = controller;
        return star;
    }

    /// <summary>A picture of the weapon, tagged as weapon so the fire dash leaves it alone.</summary>
    private static SpriteRenderer WeaponPicture(SceneObject parent, string name, Sprite sprite, Vector3 at, float scale)
    {
        var picture = ShotBuilder.AddPicture(parent, name, sprite, at, scale);
        picture.SortingLayer = SortingLayers.Foreground;
        picture.Owner.Tag = Tags.Weapon;
        return picture;
    }

    private static SceneObject Indicator(SceneObject star, string name, Sprite sprite, Color colour)
    {
        var picture = WeaponPicture(star, name, sprite, IndicatorPoint, 1f);
        picture.Color = colour;
        picture.SortingOrder = 1;
        // Starts hidden; the controller's OnStart shows the one that NumAbility selects, and
        // ShowReady swaps them after each cooldown.
        picture.Owner.SetActive(false);
        return picture.Owner;
    }

    /// <summary>The fire on the dashing star: flames and sparks that burn the other teams' fighters they touch.</summary>
    private static SceneObject Fire(SpriteLibrary sprites, ShurikenTuning tuning)
    {
        var fire = new SceneObject("Shuriken fire") { Layer = TeamLayers.LaunchedWeapon(0), Tag = Tags.Weapon };
        // The fire sprite is one unit across, so a scale of twice the radius makes the picture as
        // wide as the trigger circle below: a radius of 0.5 gives scale 1. Order -1 sorts it
        // beneath the indicators, which have 1.
        WeaponPicture(fire, ShotBuilder.SpriteChild, sprites.Get(FirePicture), Vector3.Zero, tuning.FireRadius * 2f).SortingOrder = -1;
        fire.AddComponent(new ParticleSystem
        {
            BurstCount = 16,
            MaxParticles = 16,
            StartColor = tuning.AbilityColours[ShurikenCont.DashEntry],
            StartSpeed = new(0.5f, 1.5f),
            StartLifetime = 0.4f,
        });
        var reach = fire.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.FireRadius });
        var burn = fire.AddComponent(new ColisionAera { DAMAGE = tuning.FireDamage, ContactRed = true, collidObj = reach, RemoveCollider = true });
        fire.AddComponent(new Effect { GameObjlayer = [fire], colAera = [burn] });
        return fire;
    }
}
