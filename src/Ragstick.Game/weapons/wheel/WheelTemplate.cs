/*
 * Assembles the wheel weapon from two identical wheels and the components that run them. Build
 * calls Wheel twice, parents the second wheel to the first, then hands both sets of parts to one
 * wheelCont and one wheelAbility on the first wheel. Parts are paired by index: 0 is the weapon
 * object, 1 its companion. The hinges get no connected body here; wheelCont.InitWeapon places the
 * pair on the fighter's feet.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>
/// The wheels' template: the first wheel (the weapon object) with the second as its child until the equip, each a
/// round body hinged at its centre to a foot by a motorised hinge, with its own contact handler, foot component,
/// hazard-ground reaction, picture and charge ring; the ability and its turbo flame.
/// </summary>
public static class WheelTemplate
{
    public const string Name = "Wheels";

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = WheelTuning.Shipped;
        var ability = new wheelAbility
        {
            dash = WeaponSounds.Clip(WheelKit.TurboSound),
            rotAdjust = tuning.LeanTurn,
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = [ShotBuilder.Flash("Wheel flame", sprites.Get(WheelKit.FlamePicture), Color.White, 2f * tuning.Radius, tuning.FlameSteps)],
            },
        };
        var (first, parts1) = Wheel(Name, sprites, tuning);
        var (second, parts2) = Wheel("Wheel 2", sprites, tuning);
        // With its local pose kept, the second wheel sits on the first's centre. InitWeapon later
        // moves it under the first's parent, so the two can roll apart.
        second.SetParent(first, keepWorldPose: false);

        ability.arme = first;
        ability.rb = parts1.Body;
        // Starts disabled: activated enables it, and its OnStep disables it again when the time
        // runs out.
        first.AddComponent(ability).Enabled = false;
        // The order matters in every array: the ability moves hj[1] to the hand, and size copies
        // the scale of rbBoots[0] to rbBoots[1].
        var controller = first.AddComponent(new wheelCont
        {
            hj = [parts1.Hinge, parts2.Hinge],
            DashAttack = ability,
            colWeap = [parts1.Handler, parts2.Handler],
            rbBoots = [parts1.Body, parts2.Body],
            bootPied = [parts1.Foot, parts2.Foot],
            spShield = [parts1.Charge, parts2.Charge],
            weapData = tuning.Data(),
        });
        // Set last because the two refer to each other. Without it, activated returns before it
        // switches the mode.
        ability.Wheel = controller;
        return first;
    }

    private sealed record WheelParts(Body Body, HingeJoint Hinge, CollisionWeapon Handler, Pied Foot, SpriteRenderer Charge);

    private static (SceneObject Wheel, WheelParts Parts) Wheel(string name, SpriteLibrary sprites, WheelTuning tuning)
    {
        var wheel = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0), Tag = Core.State.Tags.Weapon };
        var body = wheel.AddComponent(new Body { Mass = tuning.Mass });
        var collider = wheel.AddComponent(new CircleCollider { Radius = tuning.Radius });
        // The speed starts at 0 and wheelCont.Drive replaces it each step, but the torque lasts:
        // OnStart saves this motor and Drive reuses its MaxMotorTorque.
        var hinge = wheel.AddComponent(new HingeJoint { Anchor = Vector2.Zero, UseMotor = true, Motor = new JointMotor(0f, tuning.MotorTorque) });
        hinge.ConnectedAnchor = Vector2.Zero;
        var picture = ShotBuilder.AddPicture(wheel, "Sprite", sprites.Get(WheelKit.WheelPicture), Vector3.Zero, 2f * tuning.Radius, order: 1);
        picture.SortingLayer = SortingLayers.Foreground;
        // Drawn above the wheel at 1.1 radii against the wheel's 2, so about 55% of its size.
        var charge = ShotBuilder.AddPicture(wheel, "Charge", sprites.Get(WheelKit.ChargePicture), Vector3.Zero, 1.1f * tuning.Radius, order: 2);
        charge.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(wheel, tuning.ContactDamage, tuning.Push);
        var foot = wheel.AddComponent(new Pied { puissanceJump = tuning.WheelLift });
        wheel.AddComponent(new wheelCol { cc = collider });
        return (wheel, new WheelParts(body, hinge, handler, foot, charge));
    }
}
