using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lamp;

/// <summary>
/// The lamp's template: a lantern lying along its x axis, hinged at its handle, with an indicator light on its frame
/// and the ability at its glass end with its three templates: the fire shot, the beam and the laser shot.
/// </summary>
public static class LampTemplate
{
    public const string Name = "Lamp";
    public const string Picture = "Lamp";
    public const string IndicatorPicture = "LampLight";
    public const string BeamPicture = "LampBeam";

    private static readonly Vector3 GlassPoint = new(0.48f, 0f, 0f);
    private static readonly Vector3 LightPoint = new(-0.15f, 0f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = LampTuning.Shipped;
        var (lamp, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        // The picture stands up; turned a quarter, its top (the light) points along the lamp's x.
        ShotBuilder.AddPicture(lamp, "Sprite", sprites.Get(Picture), Vector3.Zero, tuning.Box.X, localRotation: -90f).SortingLayer = SortingLayers.Foreground;
        var light = ShotBuilder.AddPicture(lamp, "Indicator", sprites.Get(IndicatorPicture), LightPoint, 1f, order: 1);
        light.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(lamp, tuning.ContactDamage, tuning.Push);
        var glass = ShotBuilder.AddPoint(lamp, "Glass", GlassPoint);

        var abilities = glass.AddComponent(new LampAbilities
        {
            arme = lamp,
            rb = body,
            laserSpeed = tuning.LaserSpeed,
            fireSpeed = tuning.FireSpeed,
            fireSound = WeaponSounds.Clip(LampKit.FireSound),
            beamSound = WeaponSounds.Clip(LampKit.BeamSound),
            laserSound = WeaponSounds.Clip(LampKit.LaserSound),
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new[] { ShotBuilder.Build(tuning.FireShot, sprites), Beam(tuning, sprites.Get(BeamPicture)), ShotBuilder.Build(tuning.LaserShot, sprites) },
            },
        });
        abilities.Enabled = false;

        lamp.AddComponent(new LampCont
        {
            colSch = new ColorSheme(tuning.AbilityColours),
            hj = hinge,
            Abilities = new ABILITY_CLASS?[] { abilities },
            sp = light,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return lamp;
    }

    /// <summary>
    /// The beam, leaving its origin upwards (the ability turns it out of the glass): a long damage zone against the
    /// other teams and its cone of light, shown for its steps each time it is switched on.
    /// </summary>
    private static SceneObject Beam(LampTuning tuning, Sprite sprite)
    {
        var beam = new SceneObject("Lamp beam") { Layer = TeamLayers.LaunchedWeapon(0) };
        var middle = new Vector2(0f, tuning.BeamLength / 2f);
        var area = beam.AddComponent(new BoxCollider { Size = new Vector2(tuning.BeamWidth, tuning.BeamLength), Offset = middle, IsTrigger = true });
        var zone = beam.AddComponent(new ColisionAera { DAMAGE = tuning.BeamDamage, ContactRed = true, collidObj = area, RemoveCollider = true });
        var picture = ShotBuilder.AddPicture(beam, ShotBuilder.SpriteChild, sprite, new Vector3(middle, 0f), 1f);
        picture.Owner.Transform.LocalScale = new Vector3(tuning.BeamWidth * 1.6f, tuning.BeamLength, 1f);
        beam.AddComponent(new Effect { GameObjlayer = [beam], colAera = [zone] });
        beam.AddComponent(new DestroyInTime { timeToDesactive = tuning.BeamSteps });
        return beam;
    }
}
