/*
 * Assembles the shield from its shipped tuning: a hinged body, a picture, a contact handler and
 * three abilities that share one controller. The controller is created before the abilities
 * because each of them points to it; it then receives their array and only after that joins the
 * shield as a component. Build returns the object with its abilities switched off.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shield;

/// <summary>The shield's template: a kite shield hinged at its grip, with its controller and its three abilities.</summary>
public static class ShieldTemplate
{
    public const string Name = "Shield";

    /// <summary>The hinge holds the grip, below the face's centre (the body's origin), on the hand.</summary>
    private const float PictureScale = 0.75f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var (shield, body, hinge) = WeaponBuilder.Frame(Name, ShieldTuning.Shipped.Mass, ShieldTuning.Shipped.Box, ShieldTuning.Shipped.Grip);
        // The sprite is 1.2 by 1.4, so at scale 0.75 it shows as 0.9 by 1.05.
        var picture = ShotBuilder.AddPicture(shield, "Sprite", sprites.Get("Shield"), Vector3.Zero, PictureScale);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(shield, ShieldTuning.Shipped.ContactDamage, ShieldTuning.Shipped.Push);
        // Starts disabled; ShieldLaunch passes it, with the hinge, to WeaponThrow both when
        // throwing and when returning.
        var telep = shield.AddComponent<teleportable>();
        telep.Enabled = false;
        var spawn = ShotBuilder.AddPoint(shield, "Face", Vector3.Zero);

        var controller = new ShieldCont
        {
            colSch = new ColorSheme(ShieldTuning.Shipped.AbilityColours),
            hj = hinge,
            sp = picture,
            colWeap = handler,
            Rb = body,
            maniement = ShieldTuning.Shipped.Maniement,
            weapData = ShieldTuning.Shipped.Data(),
        };

        var grow = shield.AddComponent(new ShieldGrow
        {
            shield = controller,
            rbshield = body,
            speedDash = ShieldTuning.Shipped.SpeedDash,
            ExpandRatio = ShieldTuning.Shipped.ExpandRatio,
            grow = WeaponSounds.Clip(ShieldKit.GrowSound),
        });
        // ShieldLaunch applies its impulse while the body still has the held mass and only then
        // sets ThrownMass. An impulse of 30 on a held mass of 2 thus starts at speed 15, whatever
        // ThrownMass is.
        var launch = shield.AddComponent(new ShieldLaunch
        {
            shield = controller,
            rbshield = body,
            speedLaunch = ShieldTuning.Shipped.SpeedLaunch,
            newMass = ShieldTuning.Shipped.ThrownMass,
            telep = telep,
            Launch = WeaponSounds.Clip(ShieldKit.ThrowSound),
        });
        var wave = shield.AddComponent(new InstantReUsed
        {
            arme = shield,
            rb = body,
            SpawnPoint = spawn,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ShotBuilder.Build(ShieldTuning.Shipped.WaveShot, sprites) } },
            bullets = new Body?[ShieldTuning.Shipped.WavePool],
            SpeedBullet = ShieldTuning.Shipped.WaveSpeed,
            shot = WeaponSounds.Clip(ShieldKit.WaveSound),
            num = (int)ReUsedPlacement.AheadAlongAim,
        });
        // The position is the ability's number and has to agree with ShieldTuning's Grow 0, Throw
        // 1 and Wave 2.
        controller.Abilities = new ABILITY_CLASS?[] { grow, launch, wave };
        foreach (var ability in controller.Abilities) ability!.Enabled = false;
        shield.AddComponent(controller);
        return shield;
    }
}
