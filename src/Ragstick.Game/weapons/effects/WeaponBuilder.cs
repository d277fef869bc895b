using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// What every held weapon template is built on, from team 0's side: the weapon object on the held layer with
/// the weapon tag, its body and box collider, the hinge that holds its grip point on the hand's centre, and
/// the contact handler through which it hurts.
/// </summary>
public static class WeaponBuilder
{
    /// <summary>The weapon object, its body of <paramref name="mass"/>, a box of <paramref name="size"/> and the hinge at <paramref name="grip"/>.</summary>
    public static (SceneObject Weapon, Body Body, HingeJoint Hinge) Frame(string name, float mass, Vector2 size, Vector2 grip)
    {
        var (weapon, body) = Held(name, mass, size);
        var hinge = weapon.AddComponent(new HingeJoint { Anchor = grip });
        hinge.ConnectedAnchor = Vector2.Zero;
        return (weapon, body, hinge);
    }

    /// <summary>The weapon object, its body and box as <see cref="Frame"/> makes them, welded to the hand at <paramref name="grip"/> instead of hinged.</summary>
    public static (SceneObject Weapon, Body Body, FixedJoint Joint) WeldedFrame(string name, float mass, Vector2 size, Vector2 grip)
    {
        var (weapon, body) = Held(name, mass, size);
        var joint = weapon.AddComponent(new FixedJoint { Anchor = grip });
        joint.ConnectedAnchor = Vector2.Zero;
        return (weapon, body, joint);
    }

    private static (SceneObject Weapon, Body Body) Held(string name, float mass, Vector2 size)
    {
        var weapon = new SceneObject(name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var body = weapon.AddComponent(new Body { Mass = mass });
        weapon.AddComponent(new BoxCollider { Size = size });
        return (weapon, body);
    }

    /// <summary>The weapon's contact handler: <paramref name="damage"/>, a push of 1 on weapons and <paramref name="push"/> on every body part.</summary>
    public static CollisionWeapon AddContactHandler(SceneObject weapon, float damage, float push) =>
        weapon.AddComponent(new CollisionWeapon
        {
            DAMAGE = damage,
            chocpowerWeapon = 1f,
            chocpowerTete = push,
            chocpowerMember = push,
            chocpowerSmallMember = push,
            Arme_Data = WeaponSounds.ContactSounds(),
        });
}
