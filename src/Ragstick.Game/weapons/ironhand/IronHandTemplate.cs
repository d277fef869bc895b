using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IronHand;

/// <summary>
/// The iron hand's template: a metal forearm and fist lying along its x axis, hinged at the wrist end a little off
/// its axis, a gem indicator on the back of the fist, and the ability on the fist with its four templates: the flame,
/// the fireball, the jet and the laser shot.
/// </summary>
public static class IronHandTemplate
{
    public const string Name = "Iron hand";
    public const string Picture = "IronHand";
    public const string IndicatorPicture = "IronHandGem";
    public const string FlamePicture = "IronHandFlame";
    public const string JetPicture = "IronHandJet";

    private static readonly Vector3 FistPoint = new(0.5f, 0f, 0f);
    private static readonly Vector3 GemPoint = new(0.2f, 0.1f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = IronHandTuning.Shipped;
        var (hand, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        // The picture stands up; turned a quarter, its top (the fist) points along the weapon's x.
        var skin = ShotBuilder.AddPicture(hand, "Sprite", sprites.Get(Picture), Vector3.Zero, tuning.Box.X, localRotation: -90f);
        skin.SortingLayer = SortingLayers.Foreground;
        var gem = ShotBuilder.AddPicture(hand, "Indicator", sprites.Get(IndicatorPicture), GemPoint, 1f, order: 1);
        gem.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(hand, tuning.ContactDamage, tuning.Push);
        var fist = ShotBuilder.AddPoint(hand, "Fist", FistPoint);

        var abilities = fist.AddComponent(new IronHandAbilities
        {
            arme = hand,
            rb = body,
            laserSpeed = tuning.LaserSpeed,
            fireSpeed = tuning.FireSpeed,
            fire = WeaponSounds.Clip(IronHandKit.FireSound),
            laser = WeaponSounds.Clip(IronHandKit.LaserSound),
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new[]
                {
                    Plume("Iron hand flame", sprites.Get(FlamePicture), tuning.FlameReach, tuning.FlameDamage, tuning.FlameSteps),
                    ShotBuilder.Build(tuning.Fireball, sprites),
                    Plume("Iron hand jet", sprites.Get(JetPicture), tuning.JetReach, tuning.JetDamage, tuning.JetSteps),
                    ShotBuilder.Build(tuning.LaserShot, sprites),
                },
            },
        });
        abilities.Enabled = false;

        hand.AddComponent(new IronHandCont
        {
            colSch = new ColorSheme(tuning.AbilityColours),
            hj = hinge,
            Abilities = new ABILITY_CLASS?[] { abilities },
            sp = gem,
            spSkin = skin,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return hand;
    }

    /// <summary>
    /// A plume that leaves its origin upwards (the ability turns it out of the fist): a round damage zone against
    /// the other teams over its middle and its picture, shown for <paramref name="steps"/> steps each time.
    /// </summary>
    private static SceneObject Plume(string name, Sprite sprite, float reach, float damage, int steps)
    {
        var plume = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        var middle = new Vector2(0f, reach);
        var area = plume.AddComponent(new CircleCollider { Radius = reach, Offset = middle, IsTrigger = true });
        var zone = plume.AddComponent(new ColisionAera { DAMAGE = damage, ContactRed = true, collidObj = area, RemoveCollider = true });
        ShotBuilder.AddPicture(plume, ShotBuilder.SpriteChild, sprite, new Vector3(middle, 0f), reach * 2f);
        plume.AddComponent(new Effect { GameObjlayer = [plume], colAera = [zone] });
        plume.AddComponent(new DestroyInTime { timeToDesactive = steps });
        return plume;
    }
}
