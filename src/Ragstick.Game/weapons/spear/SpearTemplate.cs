/*
 * Assembles the spear's object tree once and returns its root, with tuning supplying the sizes,
 * masses and speeds. Bodies, colliders and the weld come first, then the effect templates, then
 * the two abilities, and last the controller that refers to them all. SpearKit calls Build and
 * supplies the sprites it looks up. At play time SpearCont starts an ability by its index, and the
 * ability reaches the hinge, shaft and damage handlers back through the controller.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>
/// The spear's template: the head (the weapon object, pointing down its own axis) hinged to the hand at a grip
/// point on the shaft, the shaft welded behind it on the same origin, the throw's trail and teleport flash, and
/// the two abilities.
/// </summary>
public static class SpearTemplate
{
    public const string Name = "Spear";
    /// <summary>
    /// SpearKit makes its sprites under these same constants, so Build's lookups and the kit's
    /// pictures stay in step.
    /// </summary>
    public const string HeadPicture = "SpearHead";
    public const string ShaftPicture = "SpearShaft";
    public const string TrailPicture = "SpearTrail";
    public const string FlashPicture = "SpearFlash";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SpearTuning.Shipped;
        var (spear, head, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.HeadBox, tuning.Grip);
        // The same constant is restored by SpearThrow.regrab, so a spear taken back weighs on the
        // hand as a new one does.
        head.GravityScale = SpearThrow.HeldGravity;
        var headPicture = ShotBuilder.AddPicture(spear, "Sprite", sprites.Get(HeadPicture), Vector3.Zero, 1f);
        headPicture.SortingLayer = SortingLayers.Foreground;
        var headHandler = WeaponBuilder.AddContactHandler(spear, tuning.ContactDamage, tuning.Push);
        var headMarker = spear.AddComponent<teleportable>();
        // Markers start off; a throw switches them on and regrab switches them off again.
        headMarker.Enabled = false;

        var shaftObject = new SceneObject("Shaft") { Layer = spear.Layer, Tag = Tags.Weapon };
        shaftObject.SetParent(spear, keepWorldPose: false);
        var shaft = shaftObject.AddComponent(new Body { Mass = tuning.ShaftMass, GravityScale = SpearThrow.HeldGravity });
        // Half of each height added together sets the shaft's near end against the head's edge:
        // heights of 0.6 and 2.2 give a centre of 1.4, so the shaft spans 0.3 to 2.5.
        var shaftCentre = new Vector2(0f, (tuning.HeadBox.Y + tuning.ShaftBox.Y) / 2f);
        shaftObject.AddComponent(new BoxCollider { Size = tuning.ShaftBox, Offset = shaftCentre });
        ShotBuilder.AddPicture(shaftObject, "Sprite", sprites.Get(ShaftPicture), new Vector3(shaftCentre, 0f), 1f).SortingLayer = SortingLayers.Foreground;
        var shaftHandler = WeaponBuilder.AddContactHandler(shaftObject, tuning.ShaftDamage, tuning.ShaftPush);
        // Both anchors are zero because the two bodies share one origin; regrab relies on this
        // when it puts the shaft at the head's own position.
        var weld = shaftObject.AddComponent(new FixedJoint { Anchor = Vector2.Zero });
        weld.ConnectedBody = head;
        weld.ConnectedAnchor = Vector2.Zero;
        var shaftMarker = shaftObject.AddComponent<teleportable>();
        shaftMarker.Enabled = false;

        var trail = ShotBuilder.Flash("Spear trail", sprites.Get(TrailPicture), new Color(0.7f, 0.65f, 1f, 0.6f), 1f, tuning.TrailSteps);
        var flash = ShotBuilder.Flash("Spear teleport", sprites.Get(FlashPicture), new Color(0.6f, 0.5f, 1f, 0.8f), 1f, tuning.TeleportFlashSteps);

        var thrust = spear.AddComponent(new SpearAttack
        {
            arme = spear,
            rb = head,
            rbSpear = head,
            speedDash = tuning.SpeedDash,
            attack = WeaponSounds.Clip(SpearKit.ThrustSound),
        });
        // Abilities start disabled and enable themselves in activated; Struck also ignores
        // contacts while the throw is off.
        thrust.Enabled = false;
        var throwSpear = spear.AddComponent(new SpearThrow
        {
            arme = spear,
            rb = head,
            telep = new teleportable?[] { headMarker, shaftMarker },
            LaunchSpeed = tuning.LaunchSpeed,
            angleRot = tuning.AngleRot,
            launch = WeaponSounds.Clip(SpearKit.ThrowSound),
            teleportSfx = WeaponSounds.Clip(SpearKit.TeleportSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { trail, flash } },
        });
        throwSpear.Enabled = false;

        var controller = spear.AddComponent(new SpearCont
        {
            colSch = new ColorSheme(tuning.AbilityColours),
            hj = hinge,
            SpearAtt = new ABILITY_CLASS?[] { thrust, throwSpear },
            sp = headPicture,
            colWeap = new CollisionWeapon?[] { headHandler, shaftHandler },
            Rb = head,
            rbManche = shaft,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Set last because the controller is built from the abilities; without this link,
        // activated returns before it moves the spear.
        thrust.spear = controller;
        throwSpear.spear = controller;
        return spear;
    }
}
