/*
 * Assembles the saw as one tree, with the blade as root and the teeth, handle and sign beneath it,
 * and returns the blade. The numbers come from the tuning file, and the rest radius and spin speed
 * from SCi, which later changes both. TwoStickWeapons.GiveSaw copies the result under a fighter,
 * then joins the grip to the hand and fills in the arm, torso and steering, which stay unset here.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>
/// The saw's template, from team 0's side: a blade spun by the motor of its hinge on a handle, teeth round its rim,
/// a box across it that the first dash switches on, and a ready sign on the handle, which is hinged in the hand.
/// </summary>
public static class SawTemplate
{
    public const string Name = "Saw";

    public static SceneObject Build(SpriteLibrary sprites)
    {
        // GiveSaw refuses a damaged tuning file before it calls this.
        var tuning = TwoStickTuning.Shipped.Saw;
        var blade = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var bladeBody = blade.AddComponent(new Body { Mass = tuning.BladeMass });
        var disc = blade.AddComponent(new CircleCollider { Radius = SCi.RestRadius });
        var box = blade.AddComponent(new BoxCollider { Size = tuning.DashBox });
        box.Enabled = false;
        WeaponBuilder.AddContactHandler(blade, tuning.Damage, tuning.Push);
        // The picture's size is the collider's diameter at rest; a dash grows only the collider.
        var picture = ShotBuilder.AddPicture(blade, "Sprite", sprites.Get(TwoStickKit.BladePicture), Vector3.Zero, SCi.RestRadius * 2f);
        picture.SortingLayer = SortingLayers.Foreground;
        var teeth = new SceneObject?[tuning.Teeth];
        for (var i = 0; i < teeth.Length; i++)
        {
            // The float factor keeps fractions: 8 teeth stand 45 degrees apart, so tooth 3 is at
            // 135. The same turn goes to place and picture, so each tooth points outward.
            var turn = 360f * i / teeth.Length;
            var at = MathX.Rotate(new Vector2(0f, SCi.RestRadius + 0.06f), turn);
            var tooth = ShotBuilder.AddPicture(blade, $"Tooth {i}", sprites.Get(TwoStickKit.ToothPicture), new Vector3(at, 0f), 1f, localRotation: turn);
            tooth.SortingLayer = SortingLayers.Foreground;
            // Order matters: a dash stretches every tooth lengthwise except the last, which it
            // enlarges evenly.
            teeth[i] = tooth.Owner;
        }

        var handle = new SceneObject("Handle") { Layer = blade.Layer, Tag = Tags.Weapon };
        handle.SetParent(blade, keepWorldPose: false);
        // Half a length down puts the handle's top end at the blade's centre.
        handle.Transform.LocalPosition = new Vector3(0f, -tuning.HandleLength / 2f, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        handle.AddComponent(new BoxCollider { Size = new Vector2(tuning.HandleWidth, tuning.HandleLength) });
        ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(TwoStickKit.HandlePicture), Vector3.Zero, tuning.HandleLength, order: 1).SortingLayer = SortingLayers.Foreground;
        var sign = ShotBuilder.AddPicture(handle, "Sign", sprites.Get(TwoStickKit.SignPicture), new Vector3(0f, -tuning.HandleLength / 4f, 0f), 1f, order: 2);
        sign.SortingLayer = SortingLayers.Foreground;
        // The grip sits at the handle's lower end, a full handle length below the blade's centre,
        // which is the offset GiveSaw places the blade at above the hand.
        var grip = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -tuning.HandleLength / 2f) });
        grip.ConnectedAnchor = Vector2.Zero;
        var motor = blade.AddComponent(new HingeJoint
        {
            ConnectedBody = handleBody,
            UseMotor = true,
            Motor = new JointMotor(SCi.BladeSpeed, tuning.MotorTorque),
        });
        // In the handle's own axes this is its top end, so the hinge lies at the blade's centre.
        motor.ConnectedAnchor = new Vector2(0f, tuning.HandleLength / 2f);

        // The search finds only handlers already attached, so it follows the building of the
        // parts.
        blade.AddComponent(new Effect { GameObjlayer = [blade, handle], colWeap = [.. blade.GetComponentsInChildren<CollisionWeapon>(includeInactive: true)] });
        blade.AddComponent(new SCi
        {
            rb = bladeBody,
            joint = motor,
            maniment = tuning.Maniment,
            Manche = handleBody,
            DentDeScie = teeth,
            symboleUltLame = picture,
            symboleUlt = sign,
            blade = disc,
            dashBox = box,
            PowerAbility = WeaponSounds.Clip(TwoStickKit.DashSound),
        });
        return blade;
    }
}
