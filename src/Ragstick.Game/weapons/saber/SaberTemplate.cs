/*
 * Assembles the saber's object tree and wires its components together; SaberKit.Build calls Build
 * and gets blade 0 back as the root. Blade runs once per blade and returns the pieces in a
 * BladeParts, which Build hands to the controller and the abilities, index 0 for blade 0 and index
 * 1 for blade 1. The abilities are made before the controller that lists them and get their
 * reference to it last. The order of several lists matters, because SaberCont and the abilities
 * pick entries by index.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The saber's template: blade 0 (the weapon object) with blade 1 as its child until the equip, each hinged at its
/// hilt to a hand, with its contact handler, picture, team-coloured hilt and tip; the power indicators on blade 0's
/// hilt; the stance switch, the double laser and the spin with their laser, glow and spin-field templates.
/// </summary>
public static class SaberTemplate
{
    public const string Name = "Saber";
    public const string BladePicture = "SaberBlade";
    public const string HiltPicture = "SaberHilt";
    public const string LaserPicture = "SaberLaser";
    public const string GlowPicture = "SaberGlow";
    public const string SpinPicture = "SaberSpin";

    /// <summary>
    /// The top of the blade picture, which is centred at 0.1 and 1.1 tall: 0.1 + 1.1 / 2 = 0.65.
    /// Resizing or moving the picture means changing this too, or lasers and glows start off the
    /// tip.
    /// </summary>
    private static readonly Vector3 TipPoint = new(0f, 0.65f, 0f);
    private static readonly Vector3[] IndicatorPoints = [new(-0.12f, -0.5f, 0f), new(0.12f, -0.5f, 0f)];

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SaberTuning.Shipped;
        var (blade0, parts0) = Blade(Name, sprites, tuning);
        var (blade1, parts1) = Blade("Blade 1", sprites, tuning);
        blade1.SetParent(blade0, keepWorldPose: false);
        // The index is the power number, 0 for the double laser and 1 for the spin, so
        // AbilityColours needs an entry for each point.
        var indicators = IndicatorPoints.Select((point, i) =>
        {
            var dot = ShotBuilder.AddPicture(blade0, $"Power {i}", sprites.Get("Circle"), point, 0.12f, order: 2);
            dot.Color = tuning.AbilityColours[i];
            dot.SortingLayer = SortingLayers.Foreground;
            return dot.Owner;
        }).ToArray();

        // With the hilt as SingleAnchor, blade 1 joins blade 0 hilt to hilt; the zero DualAnchor
        // puts it on the second hand's origin.
        var stance = blade0.AddComponent(new saberStance
        {
            arme = blade0,
            rb = parts0.Body,
            soundMono = WeaponSounds.Clip(SaberKit.SingleSound),
            soundDual = WeaponSounds.Clip(SaberKit.DualSound),
            SingleAnchor = tuning.Hilt,
            DualAnchor = Vector2.Zero,
        });
        var laser = blade0.AddComponent(new saberDoubleShot
        {
            arme = blade0,
            rb = parts0.Body,
            Tips = [parts0.Tip, parts1.Tip],
            SpeedBullet = tuning.SpeedBullet,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [ShotBuilder.Build(tuning.Laser, sprites), Glow(sprites, tuning)] },
        });
        // Entry 2 of ActiveDuration is the spin's own duration: SaberCont reads numPower + 1, and
        // the spin is power 1.
        var spin = blade0.AddComponent(new saberRotate
        {
            arme = blade0,
            rb = parts0.Body,
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = [EffectTemplates.Burst("Saber spin", sprites.Get(SpinPicture), tuning.SpinRadius, tuning.SpinDamage, tuning.SpinForce, tuning.ActiveDuration[2])],
            },
        });
        foreach (var ability in new WeaponAbility[] { stance, laser, spin }) ability.Enabled = false;

        // Abilities must stay in the order of SaberCont.DoubleLaser and Spin, or a power runs with
        // the other's indicator and duration.
        var controller = blade0.AddComponent(new SaberCont
        {
            Indic = indicators,
            hj = [parts0.Hinge, parts1.Hinge],
            StanceSwitch = stance,
            Abilities = [laser, spin],
            sp = [parts0.Picture, parts1.Picture],
            colWeap = [parts0.Handler, parts1.Handler],
            speedMain = tuning.SpeedMain,
            rbgloves = [parts0.Body, parts1.Body],
            colTeam = WeaponColours.Team(),
            spTeam = [parts0.Hilt, parts1.Hilt],
            weapData = tuning.Data(),
        });
        // Set only now because the controller's initializer already needs the abilities. Without
        // it the stance would not switch and no laser or spin field would be copied.
        stance.saberC = laser.saberC = spin.saberC = controller;
        return blade0;
    }

    private sealed record BladeParts(Body Body, HingeJoint Hinge, CollisionWeapon Handler, SpriteRenderer Picture, SpriteRenderer Hilt, SceneObject Tip);

    private static (SceneObject Blade, BladeParts Parts) Blade(string name, SpriteLibrary sprites, SaberTuning tuning)
    {
        var (blade, body, hinge) = WeaponBuilder.Frame(name, tuning.Mass, tuning.Box, tuning.Hilt);
        var picture = ShotBuilder.AddPicture(blade, "Sprite", sprites.Get(BladePicture), new Vector3(0f, 0.1f, 0f), 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var hilt = ShotBuilder.AddPicture(blade, "Hilt", sprites.Get(HiltPicture), new Vector3(tuning.Hilt, 0f), 1f, order: 1);
        hilt.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(blade, tuning.ContactDamage, tuning.Push);
        var tip = ShotBuilder.AddPoint(blade, "Tip", TipPoint);
        return (blade, new BladeParts(body, hinge, handler, picture, hilt, tip));
    }

    /// <summary>The preparation glow on a blade's tip, with the launch flash as its first child; it shows until the lasers leave.</summary>
    private static SceneObject Glow(SpriteLibrary sprites, SaberTuning tuning)
    {
        var glow = new SceneObject("Saber glow") { Layer = TeamLayers.LaunchedWeapon(0) };
        var flash = ShotBuilder.Flash("Saber flash", sprites.Get(GlowPicture), Color.White, 1.2f, tuning.GlowSteps / 4);
        // The flash goes in before the picture because saberDoubleShot detaches child 0 as the
        // launch flash; in the other order it would take the glow's picture instead.
        flash.SetParent(glow, keepWorldPose: false);
        ShotBuilder.AddPicture(glow, ShotBuilder.SpriteChild, sprites.Get(GlowPicture), Vector3.Zero, 0.6f);
        glow.AddComponent(new Effect { GameObjlayer = [glow] });
        glow.AddComponent(new DestroyInTime { timeToDesactive = tuning.GlowSteps });
        return glow;
    }
}
