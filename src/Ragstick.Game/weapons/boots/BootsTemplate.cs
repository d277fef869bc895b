/*
 * Assembles the object that an equip of the boots starts from. Build makes the dash first, because
 * each boot's contact component needs a reference to it, then has Boot make the two boots, and
 * last joins them under one controller. Both boots share that single dash and controller, so a
 * touch by either boot acts on the same dash state.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>
/// The boots' template: boot 1 (the weapon object) with boot 2 as its child until the equip, each a body hinged at
/// its centre to a foot, with its own contact handler, foot component, contact reactions, picture and trail; the
/// flame and explosion templates and the dash.
/// </summary>
public static class BootsTemplate
{
    public const string Name = "Boots";
    public const string Picture = "Boot";
    public const string TrailPicture = "BootTrail";
    public const string FlamePicture = "BootFlame";
    public const string BlastPicture = "BootBlast";

    private static readonly Vector3 TrailPoint = new(0f, -0.2f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BootsTuning.Shipped;
        // The order of the two effects matters: BootsDash.MakeCopies takes the flame at the index
        // it is given and the explosion at the next one.
        var dash = new BootsDash
        {
            speedDash = tuning.SpeedDash,
            dash = WeaponSounds.Clip(BootsKit.DashSound),
            explose = WeaponSounds.Clip(BootsKit.BlastSound),
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat =
                [
                    ShotBuilder.Flash("Boot flame", sprites.Get(FlamePicture), Color.White, 1f, tuning.FlameSteps),
                    EffectTemplates.Burst("Boot blast", sprites.Get(BlastPicture), tuning.BlastRadius, tuning.BlastDamage, tuning.BlastForce, tuning.BlastSteps),
                ],
            },
        };
        var (boot1, parts1) = Boot(Name, sprites, tuning, dash, first: true);
        var (boot2, parts2) = Boot("Boot 2", sprites, tuning, dash, first: false);
        // As a child of boot 1, boot 2 comes along with the one object returned;
        // BootsCont.InitWeapon later moves it out to boot 1's own parent.
        boot2.SetParent(boot1, keepWorldPose: false);

        dash.arme = boot1;
        dash.rb = parts1.Body;
        boot1.AddComponent(dash).Enabled = false;
        // In each pair index 0 is boot 1 and index 1 is boot 2. The controller relies on this when
        // it reparents boot 2 and copies boot 1's size to it.
        var controller = boot1.AddComponent(new BootsCont
        {
            hj = [parts1.Hinge, parts2.Hinge],
            DashAttack = dash,
            sp = [parts1.Trail, parts2.Trail],
            colWeap = [parts1.Handler, parts2.Handler],
            rbBoots = [parts1.Body, parts2.Body],
            bootPied = [parts1.Foot, parts2.Foot],
            colTeamSP_1 = [parts1.Picture, parts2.Picture],
            colTeamSp_1 = WeaponColours.Team(),
            colTeamIndic = WeaponColours.TeamIndicator(),
            weapData = tuning.Data(),
        });
        // Dash and controller refer to each other, so this link has to wait until the controller
        // exists. Without it the dash would make no flames and give no thrust.
        dash.Boots = controller;
        return boot1;
    }

    private sealed record BootParts(Body Body, HingeJoint Hinge, CollisionWeapon Handler, Pied Foot, SpriteRenderer Picture, SpriteRenderer Trail);

    /// <summary>
    /// The first flag only sets Boots1, which decides whether a touch uses up GoOn1 or GoOn2.
    /// </summary>
    private static (SceneObject Boot, BootParts Parts) Boot(string name, SpriteLibrary sprites, BootsTuning tuning, BootsDash dash, bool first)
    {
        var (boot, body, hinge) = WeaponBuilder.Frame(name, tuning.Mass, tuning.Box, Vector2.Zero);
        var picture = ShotBuilder.AddPicture(boot, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f, order: 1);
        picture.SortingLayer = SortingLayers.Foreground;
        var trail = ShotBuilder.AddPicture(boot, "Trail", sprites.Get(TrailPicture), TrailPoint, 1f);
        var handler = WeaponBuilder.AddContactHandler(boot, tuning.ContactDamage, tuning.Push);
        var foot = boot.AddComponent(new Pied { puissanceJump = tuning.BootLift });
        // The box is looked up on the finished frame; BootsCol switches this collider off briefly
        // after hazard ground, and skips that when it is null.
        boot.AddComponent(new BootsCol { bootsAttack = dash, Boots1 = first, cc = boot.GetComponent<BoxCollider>() });
        return (boot, new BootParts(body, hinge, handler, foot, picture, trail));
    }
}
