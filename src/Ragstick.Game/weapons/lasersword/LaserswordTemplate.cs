/*
 * Assembles the laser sword from LaserswordTuning: frame, pictures and contact handler first, then
 * the shots and the throw, and last the LaserswordCont that chooses between them. The shots, the
 * throw and the controller work on one shared body. The controller and the throw refer to each
 * other, so that link is closed at the very end.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>
/// The laser sword's template: a glowing blade on a hilt hinged at its grip, a light on the hilt, one indicator
/// per ability, the two bolts and the throw.
/// </summary>
public static class LaserswordTemplate
{
    public const string Name = "Laser sword";
    public const string BladePicture = "LaserBlade";
    public const string HiltPicture = "LaserHilt";
    public const string IndicatorPicture = "LaserIndicator";

    /// <summary>
    /// Half the blade picture's height of 1.6, so shots leave from its top edge.
    /// </summary>
    private static readonly Vector3 Tip = new(0f, 0.8f, 0f);
    private static readonly Vector3 Hilt = new(0f, -0.55f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = LaserswordTuning.Shipped;
        var (sword, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        ShotBuilder.AddPicture(sword, "Sprite", sprites.Get(BladePicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var light = ShotBuilder.AddPicture(sword, "Hilt", sprites.Get(HiltPicture), Hilt, 1f, order: 1);
        light.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(sword, tuning.ContactDamage, tuning.Push);
        var telep = sword.AddComponent<teleportable>();
        // Switched on by the throw and off again by the catch.
        telep.Enabled = false;
        var tip = ShotBuilder.AddPoint(sword, "Tip", Tip);

        var indicators = new SceneObject?[LaserswordCont.AbilityCount];
        // The dots share one spot on the hilt, so they start hidden until the controller shows the
        // drawn ability's. AbilityColours must hold a colour for each.
        for (var i = 0; i < indicators.Length; i++)
        {
            var dot = ShotBuilder.AddPicture(sword, $"Indicator {i}", sprites.Get(IndicatorPicture), Hilt, 1f, order: 2);
            dot.SortingLayer = SortingLayers.Foreground;
            dot.Color = tuning.AbilityColours[i];
            dot.Owner.SetActive(false);
            indicators[i] = dot.Owner;
        }

        var electricBolt = ShotBuilder.Build(tuning.ElectricBolt, sprites);
        var area = EffectTemplates.AddElectricBlade(electricBolt, tuning.ElectricArea, sprites);
        var boltEffect = electricBolt.GetComponent<Effect>()!;
        // Adds the paralysing area to the end of the bolt's list and keeps the entries already
        // there.
        boltEffect.GameObjlayer = [.. boltEffect.GameObjlayer, area.Owner];

        // Template order must follow the ability numbers, since the shots use the number as an
        // index: ability 1 fires bullets[1], copied from the electric bolt, and plays the electric
        // sound.
        var shots = sword.AddComponent(new LaserswordAbilities
        {
            arme = sword,
            rb = body,
            SpawnPoint = tip,
            defaultRot = 0f,
            speedLaunch = tuning.SpeedLaunch,
            force = WeaponSounds.Clip(LaserswordKit.ForceSound),
            electric = WeaponSounds.Clip(LaserswordKit.ElectricSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ShotBuilder.Build(tuning.ForceBolt, sprites), electricBolt } },
        });
        shots.Enabled = false;
        var throwBlade = sword.AddComponent(new LaserswordLaunch
        {
            arme = sword,
            rb = body,
            rbLasersword = body,
            telep = telep,
            LaunchSpeed = tuning.LaunchSpeed,
            RotSpeed = tuning.RotSpeed,
            launch = WeaponSounds.Clip(LaserswordKit.ThrowSound),
        });
        // The throw's steps pull the blade towards the hand, so it stays off until activated.
        throwBlade.Enabled = false;

        // Abilities 0 and 1 are the same component, which tells them apart by the number it is
        // given; 2 is the throw.
        var controller = sword.AddComponent(new LaserswordCont
        {
            Indic = indicators,
            hj = hinge,
            Abilities = new ABILITY_CLASS?[] { shots, shots, throwBlade },
            sp = light,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Set only now because the controller had to be built with the throw in its list. Without
        // it the throw could neither release the hinge nor move the blade.
        throwBlade.lasersword = controller;
        return sword;
    }
}
