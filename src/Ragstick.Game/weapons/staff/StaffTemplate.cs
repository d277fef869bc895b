/*
 * Assembles the staff from its shipped tuning: a body with two hinges, picture and contact
 * handler, then controller and ability. These two share the body and, through the controller, the
 * handler whose hit values the lengthening raises and restores. StaffCont.InitWeapon later ties
 * the hinges to the hands.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Staff;

/// <summary>The staff's template: a long pole along its own x, the first hand at its centre, the second a little along, and the lengthening.</summary>
public static class StaffTemplate
{
    public const string Name = "Staff";
    public const string Picture = "StaffPole";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = StaffTuning.Shipped;
        // The first grip has to be zero, because StaffAbility.Restore resets this hinge's anchor
        // to zero after each lengthening.
        var (staff, body, first) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, Vector2.Zero);
        var second = staff.AddComponent(new HingeJoint { Anchor = tuning.SecondGrip });
        second.ConnectedAnchor = Vector2.Zero;
        var picture = ShotBuilder.AddPicture(staff, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(staff, tuning.ContactDamage, tuning.Push);

        var controller = staff.AddComponent(new StaffCont
        {
            hj1 = first,
            hj2 = second,
            sp = picture,
            colWeap = handler,
            rb = body,
            speed = tuning.Speed,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Built after the controller it points to, so the controller's own link back is set below.
        var ability = staff.AddComponent(new StaffAbility
        {
            arme = staff,
            rb = body,
            rbStaff = body,
            staff = controller,
            pushForce = tuning.PushForce,
            PowerAbility = WeaponSounds.Clip(StaffKit.GrowSound),
            Contact = new[] { WeaponSounds.Clip(StaffKit.KnockSound), WeaponSounds.Clip(StaffKit.ThudSound) },
        });
        // Off until activated; Touching ignores contacts meanwhile, and Restore turns it off
        // again.
        ability.Enabled = false;
        controller.DashAttack = ability;
        return staff;
    }
}
