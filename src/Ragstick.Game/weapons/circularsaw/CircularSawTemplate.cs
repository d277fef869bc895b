/*
 * Assembles the saw as a tree of scene objects and returns its root, the blade. The blade carries
 * the motor hinge, the ride ability and the controller; the handle starts as its child with a body
 * of its own. Sizes, masses and damages come from the shipped tuning, pictures from the sprite
 * library by the names declared here. The grip hinge is left without a connected body: the
 * controller's InitWeapon ties it to the hand and then moves the handle out from under the blade.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.CircularSaw;

/// <summary>
/// The circular saw's template: the blade (the weapon object), a disc with four cutting edges, turned by a motorised
/// hinge on top of a handle whose lower end is hinged to the hand; both hurt through their contact handlers; the grow
/// and ride.
/// </summary>
public static class CircularSawTemplate
{
    public const string Name = "Circular saw";
    public const string BladePicture = "SawBlade";
    public const string HandlePicture = "SawHandle";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = CircularSawTuning.Shipped;
        var blade = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Core.State.Tags.Weapon };
        var bladeBody = blade.AddComponent(new Body { Mass = tuning.Mass });
        var disc = blade.AddComponent(new CircleCollider { Radius = CircularSawGrow.NormalRadius });
        // Edges sit on the rim a quarter turn apart, and the extra 45 degrees points a corner of
        // each square outwards: i = 1 lies at (0, 0.63), turned 135 degrees.
        var edges = Enumerable.Range(0, 4).Select(i =>
        {
            var turn = i * MathF.PI / 2f;
            var edge = ShotBuilder.AddPoint(blade, $"Edge {i}", new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f) * CircularSawGrow.NormalRadius);
            edge.Transform.LocalRotation = i * 90f + 45f;
            return edge.AddComponent(new BoxCollider { Size = new Vector2(tuning.EdgeSize, tuning.EdgeSize) });
        }).ToArray();
        var picture = ShotBuilder.AddPicture(blade, "Sprite", sprites.Get(BladePicture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var bladeHandler = WeaponBuilder.AddContactHandler(blade, tuning.ContactDamage, tuning.Push);

        var handle = new SceneObject("Handle") { Layer = blade.Layer, Tag = Core.State.Tags.Weapon };
        handle.SetParent(blade, keepWorldPose: false);
        handle.Transform.LocalPosition = new Vector3(0f, -tuning.HandleBox.Y, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox });
        var handlePicture = ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(HandlePicture), Vector3.Zero, 1f, order: 1);
        handlePicture.SortingLayer = SortingLayers.Foreground;
        var handleHandler = WeaponBuilder.AddContactHandler(handle, tuning.HandleDamage, tuning.Push);
        var grip = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -tuning.HandleBox.Y / 2f) });
        grip.ConnectedAnchor = Vector2.Zero;
        // The controller later changes only the speed's sign, so the torque set here stays.
        var motor = blade.AddComponent(new HingeJoint
        {
            ConnectedBody = handleBody,
            UseMotor = true,
            Motor = new JointMotor(CircularSawCont.MotorSpeed, tuning.MotorTorque),
        });
        // In the handle's frame this point is the blade's centre, since the handle hangs one
        // HandleBox.Y below it: -Y + Y = 0.
        motor.ConnectedAnchor = new Vector2(0f, tuning.HandleBox.Y);

        var ride = blade.AddComponent(new CircularSawGrow
        {
            arme = blade,
            rb = bladeBody,
            cc = disc,
            grow = WeaponSounds.Clip(CircularSawKit.GrowSound),
        });
        // While disabled, the ride ignores contacts in Touched, so brushing the ground starts no
        // slide before the ability fires.
        ride.Enabled = false;
        var controller = blade.AddComponent(new CircularSawCont
        {
            hj = grip,
            hjRot = motor,
            DashAttack = ride,
            sp = picture,
            spManche = handlePicture,
            colWeap = [bladeHandler, handleHandler],
            Rb = bladeBody,
            rbManche = handleBody,
            scie = edges,
            maniment = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Ride and controller refer to each other, so this link waits until both exist; without it
        // the ride returns early and nothing grows.
        ride.saw = controller;
        return blade;
    }
}
