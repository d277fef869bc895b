/*
 * Builds the pair of blades as one object tree and wires it to a single controller. Blade makes
 * each half the same way; Build then adds the charge indicator, the line, the arc and the throw to
 * the first blade. BladesCont takes the tree apart at the equip and on start, when the second
 * blade, indicator, line and arc leave the first blade. The throw and the controller refer to each
 * other, so one link is set after both exist.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Blades;

/// <summary>
/// The blades' template: blade 1 (the weapon object) with blade 2 as its child until the equip hangs it on the
/// other hand, the charge indicator, the arc's line and the arc itself (an electric area on the launched layer),
/// the controller and the throw.
/// </summary>
public static class BladesTemplate
{
    public const string Name = "Blades";
    public const string SecondName = "Blade 2";
    public const string Picture = "Blade";
    public const string IndicatorPicture = "BladesCharge";
    public const string ArcPicture = "BladesArc";

    public static readonly Color ArcColour = new(0.55f, 0.95f, 1f, 0.9f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BladesTuning.Shipped;
        var (first, firstBody, firstHinge, firstPicture, firstHandler, firstMarker) = Blade(Name, sprites, tuning);
        var (second, secondBody, secondHinge, secondPicture, secondHandler, secondMarker) = Blade(SecondName, sprites, tuning);
        // As a child, the second blade belongs to the first one's tree until InitWeapon moves it
        // to the first blade's parent and places it at the other hand.
        second.SetParent(first, keepWorldPose: false);

        var indicator = new SceneObject("Blades charge") { Layer = first.Layer };
        indicator.SetParent(first, keepWorldPose: false);
        var follower = indicator.AddComponent(new suiveur { delay = tuning.IndicatorHeight, speed = tuning.IndicatorSpeed });
        var indicatorPicture = indicator.AddComponent(new SpriteRenderer { Sprite = sprites.Get(IndicatorPicture), SortingLayer = SortingLayers.Effects });
        // Starts at nothing because the charge does; the controller then scales it with the
        // charge, so 100 of 200 steps gives 0.285, half of the full 0.57.
        indicator.Transform.LocalScale = new Vector3(0f, 0f, 1f);

        var line = new SceneObject("Blades arc line") { Layer = first.Layer };
        line.SetParent(first, keepWorldPose: false);
        // Two points, one for each blade: the controller writes point 0 from the first blade's
        // body and point 1 from the second's.
        var lineRenderer = line.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.08f, StartColor = ArcColour, EndColor = ArcColour });
        line.SetActive(false);

        var arc = new SceneObject("Blades arc") { Layer = TeamLayers.LaunchedWeapon(0) };
        arc.SetParent(first, keepWorldPose: false);
        // Kinematic, because the controller places, turns and stretches the arc between the blades
        // itself; as a trigger it touches body parts without pushing them.
        arc.AddComponent(new Body { BodyType = BodyType.Kinematic });
        arc.AddComponent(new BoxCollider { Size = tuning.ArcBox, IsTrigger = true });
        arc.AddComponent(new SpriteRenderer { Sprite = sprites.Get(ArcPicture), SortingLayer = SortingLayers.Effects });
        arc.AddComponent(new elecBlade
        {
            DAMAGE = tuning.ArcDamage,
            Sound = true,
            ColSound1 = WeaponSounds.Clip(SharedEffectKit.ElectricHitSound),
        });
        // Stays hidden, like the line, until a charge is full with a blade out of hand.
        arc.SetActive(false);
        var effect = first.AddComponent(new Effect { GameObjlayer = new[] { arc } });

        var throwBlade = first.AddComponent(new BladesAbility
        {
            arme = first,
            rb = firstBody,
            LaunchSpeed = tuning.LaunchSpeed,
            lance = WeaponSounds.Clip(BladesKit.ThrowSound),
        });
        throwBlade.Enabled = false;

        // In each pair, index 0 is the first blade and index 1 the second. The controller and the
        // throw use one index across all these arrays, so a swapped entry would, for example,
        // release one blade's hinge and push the other blade.
        var controller = first.AddComponent(new BladesCont
        {
            hj = new HingeJoint?[] { firstHinge, secondHinge },
            DashAttack = throwBlade,
            sp = new SpriteRenderer?[] { firstPicture, secondPicture },
            spIndic = indicatorPicture,
            colWeap = new CollisionWeapon?[] { firstHandler, secondHandler },
            rbBlades = new Body?[] { firstBody, secondBody },
            telep = new teleportable?[] { firstMarker, secondMarker },
            Indic = follower,
            DelayUlt = tuning.DelayUlt,
            DurationUlt = tuning.DurationUlt,
            Line = lineRenderer,
            elec = arc,
            retrunspeed = tuning.ReturnSpeed,
            eff = effect,
            elecLine = WeaponSounds.Clip(BladesKit.ArcSound),
            weapData = tuning.Data(),
        });
        // Closes the loop: the controller needed the throw when it was made, and without this link
        // back an activation would end before throwing anything.
        throwBlade.blades = controller;
        return first;
    }

    /// <summary>
    /// Makes one blade with its own body, hinge and handler, so either can be thrown while the
    /// other stays in hand.
    /// </summary>
    private static (SceneObject, Body, HingeJoint, SpriteRenderer, CollisionWeapon, teleportable) Blade(string name, SpriteLibrary sprites, BladesTuning tuning)
    {
        var (blade, body, hinge) = WeaponBuilder.Frame(name, tuning.Mass, tuning.Box, tuning.Grip);
        body.GravityScale = tuning.GravityScale;
        var picture = ShotBuilder.AddPicture(blade, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(blade, tuning.ContactDamage, tuning.Push);
        var marker = blade.AddComponent<teleportable>();
        // Off while the blade is held; the throw switches the marker on and the catch switches it
        // off again.
        marker.Enabled = false;
        return (blade, body, hinge, picture, handler, marker);
    }
}
