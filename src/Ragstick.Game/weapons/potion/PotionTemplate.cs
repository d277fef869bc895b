/*
 * Assembles the potion weapon from its tuning: the held flask with its pictures, hinge and contact
 * handler, two abilities, and the controller that chooses between them. Each ability carries a
 * template object in its ListPrefabEffect, the hit effect for the giant potion and the exploding
 * flask for the throw. When the weapon fires, PotionCont.activePower picks from the ability array
 * by index. The giant potion also reaches back through the controller to start the bubbles, so the
 * two refer to each other and have to be linked in two steps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The potion's template: a flask hinged by its neck in the hand, its liquid the ability indicator, bubbles that
/// the giant potion sets going, the giant potion with its hit effect (a red shot that bursts where the punch
/// struck) and the throw of an exploding flask.
/// </summary>
public static class PotionTemplate
{
    public const string Name = "Potion";
    public const string Picture = "Potion";
    public const string LiquidPicture = "PotionLiquid";
    public const string FlaskPicture = "PotionFlask";

    /// <summary>
    /// The liquid's centre lies 0.12 below the flask's. PotionCont records this y at the equip and
    /// negates it when the flask turns over, so -0.12 becomes 0.12 and the liquid stays in the
    /// belly of the flipped picture.
    /// </summary>
    private static readonly Vector3 Liquid = new(0f, -0.12f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = PotionTuning.Shipped;
        // The hinge point is half the box's height above the centre, which is the neck, so the
        // flask hangs below the hand.
        var (flask, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, new Vector2(0f, tuning.Box.Y / 2f));
        var skin = ShotBuilder.AddPicture(flask, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        // Skin and liquid share a sorting layer, so the order of 1 is what keeps the liquid in
        // front of the glass.
        var liquid = ShotBuilder.AddPicture(flask, "Liquid", sprites.Get(LiquidPicture), Liquid, 1f, order: 1);
        skin.SortingLayer = liquid.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(flask, tuning.ContactDamage, tuning.Push);
        var bubbles = Bubbles(flask, sprites);

        // The rbPotion given here is the flask's own body, so the punches move, and the growth
        // scales, the weapon being held.
        var giant = flask.AddComponent(new PotionGeant
        {
            arme = flask,
            rb = body,
            rbPotion = body,
            speedDash = tuning.PunchSpeed,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { HitEffect(sprites, tuning) } },
            Grow = WeaponSounds.Clip(PotionKit.GrowSound),
            Small = WeaponSounds.Clip(PotionKit.ShrinkSound),
        });
        // Thrown along the flick, the way the giant potion punches: the launch goes against a negative speed.
        var thrower = flask.AddComponent(new InstanteProjectil
        {
            arme = flask,
            rb = body,
            SpawnPoint = flask,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ExplodingFlask(sprites, tuning) } },
            bullets = new Body?[tuning.FlaskPool],
            SpeedBullet = -tuning.FlaskSpeed,
            shot = WeaponSounds.Clip(PotionKit.ThrowSound),
            parentWeap = false,
        });
        // Both wait disabled until they are activated. An enabled PotionGeant pushes the flask on
        // every step and answers contacts with its hit effect.
        giant.Enabled = thrower.Enabled = false;

        // The order of the potion array matters: the ability number drawn by the controller is the
        // index, 0 for the giant potion and 1 for the throw. Its length has to agree with
        // PotionCont.AbilityCount.
        var controller = flask.AddComponent(new PotionCont
        {
            hj = hinge,
            potion = new ABILITY_CLASS?[] { giant, thrower },
            spSkin = skin,
            spIndic = liquid,
            colWeap = handler,
            fluidEffect = bubbles,
            weapData = tuning.Data(),
        });
        // This can only be set now, because the controller needed the giant potion first. Without
        // it the giant potion would still work, but its null check would skip the bubbles.
        giant.potion = controller;
        return flask;
    }

    /// <summary>Bubbles rising out of the flask for a moment each time they are switched on.</summary>
    private static SceneObject Bubbles(SceneObject flask, SpriteLibrary sprites)
    {
        // The point sits at the neck, the same height as the hinge, and the quarter turn below
        // aims it up along the flask.
        var bubbles = ShotBuilder.AddPoint(flask, "Bubbles", new Vector3(0f, PotionTuning.Shipped.Box.Y / 2f, 0f));
        bubbles.Transform.LocalRotation = 90f;
        bubbles.AddComponent(new ParticleSystem
        {
            BurstCount = 14,
            MaxParticles = 14,
            EmitArc = 50f,
            StartSpeed = new MinMax(0.8f, 1.6f),
            StartSize = new MinMax(0.06f, 0.14f),
            StartColor = new Color(0.4f, 1f, 0.5f, 0.8f),
            ParticleSprite = sprites.Get("Circle"),
        });
        bubbles.AddComponent(new DestroyInTime { timeToDesactive = 40 });
        // It starts off, so that PotionGeant.activated can set it going through the controller's
        // fluidEffect.
        bubbles.SetActive(false);
        return bubbles;
    }

    /// <summary>The hit effect: a red shot that bursts into red sparks the step after it touches what the punch struck.</summary>
    private static SceneObject HitEffect(SpriteLibrary sprites, PotionTuning tuning)
    {
        // PotionGeant keeps one copy of this as its Flow and moves it to the flask at a hit. A
        // further hit while that copy is still active shows nothing new.
        var shot = ShotBuilder.Build(tuning.HitShot, sprites);
        var burst = new SceneObject("RedBurst") { Layer = shot.Layer };
        burst.SetParent(shot, keepWorldPose: false);
        var particles = burst.AddComponent(new ParticleSystem
        {
            BurstCount = 18,
            MaxParticles = 18,
            StartSpeed = new MinMax(1.5f, 3f),
            StartSize = new MinMax(0.05f, 0.1f),
            ParticleSprite = sprites.Get("Spark"),
        });
        burst.AddComponent(new DestroyInTime { timeToDesactive = 20 });
        burst.SetActive(false);
        // The colour handed on is the shot's own tint, with red only as the fallback when the
        // tuning gives none.
        shot.AddComponent(new redPower { shootExplosion = particles, InstantDestroy = true, col = tuning.HitShot.Tint ?? Color.Red, sizeChild = tuning.HitBurstSize });
        return shot;
    }

    /// <summary>The exploding flask: a small orange bottle with a smoking fuse and a blast.</summary>
    private static SceneObject ExplodingFlask(SpriteLibrary sprites, PotionTuning tuning)
    {
        var bomb = new SceneObject("ExplodingFlask") { Layer = TeamLayers.LaunchedWeapon(0) };
        var body = bomb.AddComponent(new Body { Mass = tuning.FlaskMass });
        // The collider, both pictures and the smoke point are all sized from FlaskRadius, so
        // changing that one number keeps them in proportion.
        var round = bomb.AddComponent(new CircleCollider { Radius = tuning.FlaskRadius });
        var glass = ShotBuilder.AddPicture(bomb, "Sprite", sprites.Get(FlaskPicture), Vector3.Zero, tuning.FlaskRadius * 3f);
        var glow = ShotBuilder.AddPicture(bomb, "Glow", sprites.Get("Circle"), new Vector3(0f, -0.05f, 0f), tuning.FlaskRadius * 1.4f, order: 1);
        glow.Color = tuning.FlaskBlast.Colour;
        var smoke = ShotBuilder.AddPoint(bomb, "Smoke", new Vector3(0f, tuning.FlaskRadius, 0f));
        smoke.Transform.LocalRotation = 90f;
        smoke.AddComponent(new ParticleSystem
        {
            BurstCount = 10,
            MaxParticles = 10,
            EmitArc = 40f,
            StartSpeed = new MinMax(0.5f, 1f),
            StartLifetime = new MinMax(0.8f, 1.4f),
            StartColor = new Color(0.6f, 0.6f, 0.6f, 0.7f),
            ParticleSprite = sprites.Get("Circle"),
        });
        // The effect has to exist before the blast, which is built with it. Its layer list
        // therefore starts with the flask alone and is replaced once the blast exists; without
        // that second step the blast would be missing from the list.
        var effect = bomb.AddComponent(new Effect { GameObjlayer = [bomb] });
        var blast = EffectTemplates.Blast(bomb, "Blast", tuning.FlaskBlast, effect);
        effect.GameObjlayer = [bomb, blast];
        // PotionExpose turns the pictures, collider and smoke back on whenever the flask is
        // enabled, so a reused flask starts whole. MegaBomb and InstaExplose stay false here, so a
        // contact other than with the plain map's ground triples the burnt time: 20 steps become
        // 60, and the blast follows on the next step if FuseSteps is 61 or less.
        bomb.AddComponent(new PotionExpose
        {
            Explosion = blast,
            Fumer = smoke,
            PowerAbilityEXPLOSE = WeaponSounds.Clip(PotionKit.BlastSound),
            timeToDesactive = tuning.FuseSteps,
            sp = new SpriteRenderer?[] { glass, glow },
            cc = round,
            rb = body,
            eff = effect,
        });
        return bomb;
    }
}
