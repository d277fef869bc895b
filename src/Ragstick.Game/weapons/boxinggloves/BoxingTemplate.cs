/*
 * Assembles the boxing gloves as one object tree, wired so that the controller, both abilities and
 * the contact components can reach each other. Build makes the flurry first, then two gloves
 * through Glove, then the punch and the controller, and closes the loop by handing the controller
 * back to both abilities. Glove 1 carries the controller and the abilities, while glove 2 hangs
 * under it until BoxingCont.InitWeapon moves it out beside it. In each paired array, index 0 is
 * glove 1 and index 1 is glove 2.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BoxingGloves;

/// <summary>
/// The boxing gloves' template: glove 1 (the weapon object) with glove 2 as its child until the equip, each a
/// round body hinged at its centre to a hand, with its contact handler, flurry hits, picture and trail; the thrust
/// template, the double punch (ability 0) and the claw flurry (ability 1).
/// </summary>
public static class BoxingTemplate
{
    public const string Name = "Boxing gloves";
    public const string Picture = "BoxingGlove";
    public const string TrailPicture = "GloveTrail";
    public const string ThrustPicture = "GloveThrust";

    /// <summary>
    /// Offset in the glove's own space, so the trail turns with the glove.
    /// </summary>
    private static readonly Vector3 TrailPoint = new(0f, -0.35f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BoxingTuning.Shipped;
        // Created before the gloves because each glove's multiHitCol needs it. Both share this one
        // instance, so hits by both gloves in the same step set one autoKnock flag and push the
        // fighter back once.
        var flurry = new clawMuliAttack
        {
            punch1 = WeaponSounds.Clip(BoxingKit.PunchSound),
            punch2 = WeaponSounds.Clip(BoxingKit.SecondPunchSound),
            DefaultSpeedDash = tuning.FlurryClawForce,
            DefaultSpeedBras = tuning.FlurryHandForce,
            DefaulttimeReverse = tuning.FlurrySwapSteps,
            speedAdv = tuning.FlurryTorsoForce,
            autoKnockBack = tuning.FlurryKnockBack,
            upF = tuning.FlurryLift,
        };
        var (glove1, parts1) = Glove(Name, sprites, tuning, flurry);
        var (glove2, parts2) = Glove("Glove 2", sprites, tuning, flurry);
        glove2.SetParent(glove1, keepWorldPose: false);

        var punch = glove1.AddComponent(new BoxingDash
        {
            arme = glove1,
            rb = parts1.Body,
            speedDash = tuning.PunchSpeed,
            dash = WeaponSounds.Clip(BoxingKit.PunchSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [ShotBuilder.Build(tuning.Thrust, sprites)] },
        });
        punch.Enabled = false;
        flurry.arme = glove1;
        flurry.rb = parts1.Body;
        // The flurry starts disabled, and multiHitCol ignores hits while it is, so ordinary glove
        // contacts cause no knock-back.
        glove1.AddComponent(flurry).Enabled = false;

        // The order in DashAttack is the ability number: BoxingCont.Normal (0) picks the punch and
        // BoxingCont.Charged (1) the flurry.
        var controller = glove1.AddComponent(new BoxingCont
        {
            hj = [parts1.Hinge, parts2.Hinge],
            DashAttack = [punch, flurry],
            sp = [parts1.Picture, parts2.Picture],
            colWeap = [parts1.Handler, parts2.Handler],
            speedMain = tuning.SpeedMain,
            rbgloves = [parts1.Body, parts2.Body],
            Flux = [parts1.Trail, parts2.Trail],
            weapData = tuning.Data(),
        });
        // Without these links the punch would make no thrusts and drive no glove, and the flurry
        // would return before moving anything.
        punch.BoxGlove = controller;
        flurry.clawC = controller;
        return glove1;
    }

    private sealed record GloveParts(Body Body, HingeJoint Hinge, CollisionWeapon Handler, SpriteRenderer Picture, SceneObject Trail);

    /// <summary>
    /// Builds one glove and returns its components, so Build can fill the controller's arrays
    /// without searching for them.
    /// </summary>
    private static (SceneObject Glove, GloveParts Parts) Glove(string name, SpriteLibrary sprites, BoxingTuning tuning, clawMuliAttack flurry)
    {
        var glove = new SceneObject(name) { Layer = TeamLayers.HeldWeapon(0), Tag = Core.State.Tags.Weapon };
        var body = glove.AddComponent(new Body { Mass = tuning.Mass });
        glove.AddComponent(new CircleCollider { Radius = tuning.Radius });
        var hinge = glove.AddComponent(new HingeJoint());
        hinge.ConnectedAnchor = Vector2.Zero;
        var picture = ShotBuilder.AddPicture(glove, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f, order: 1);
        picture.SortingLayer = SortingLayers.Foreground;
        var trail = ShotBuilder.AddPicture(glove, "Trail", sprites.Get(TrailPicture), TrailPoint, 1f).Owner;
        // Hidden until the flurry's activation shows both trails; its last step hides them again.
        trail.SetActive(false);
        var handler = WeaponBuilder.AddContactHandler(glove, tuning.ContactDamage, tuning.Push);
        // Must sit on the object that has the Body, since a hit on another weapon looks that body
        // up on its owner to fling the claw.
        glove.AddComponent(new multiHitCol { clawAttack = flurry });
        return (glove, new GloveParts(body, hinge, handler, picture, trail));
    }
}
