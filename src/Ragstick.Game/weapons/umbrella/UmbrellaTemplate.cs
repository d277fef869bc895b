/*
 * Assembles the umbrella as a tree of scene objects and wires its parts by direct references, with
 * the numbers taken from UmbrellaTuning.Shipped. Build makes the hinged body, pictures and jet
 * line first, then the three abilities, then the controller that holds them, and last points the
 * two shield abilities back at that controller. One water material made in Build goes both to
 * MegaShield's picture and to the controller, whose scrolling moves the picture's waves. The
 * opened canopy, jet, landing marker and mega shield start inactive, and the abilities switch them
 * on.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>
/// The umbrella's template: a closed umbrella along its local x axis, hinged at its handle, tip out; its
/// canopy shows the ready ability and hides with the shaft while the mega shield spins; the opened canopy
/// shows while it glides. The jet's line and landing marker, the three abilities and the mega shield's template
/// (a spinning kinematic disc of flowing water that hurts other teams) come with it.
/// </summary>
public static class UmbrellaTemplate
{
    public const string Name = "Umbrella";

    private const float MarkerSize = 0.35f;
    private const float OpenSize = 1.3f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = UmbrellaTuning.Shipped;
        var length = tuning.Box.X;
        // The body is centred on its length, so the hinge at minus half of it sits on the handle
        // end: a length of 1.2 puts it at x = -0.6.
        var (umbrella, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, new Vector2(-length / 2f, 0f));
        var collider = umbrella.GetComponent<BoxCollider>();
        var canopy = ShotBuilder.AddPicture(umbrella, "Sprite", sprites.Get(UmbrellaKit.CanopyPicture), Vector3.Zero, length, order: 1);
        var bar = ShotBuilder.AddPicture(umbrella, "Bar", sprites.Get(UmbrellaKit.BarPicture), Vector3.Zero, length, order: 0);
        var open = ShotBuilder.AddPicture(umbrella, "Opened", sprites.Get(UmbrellaKit.OpenPicture), new Vector3(length * 0.35f, 0f, 0f), OpenSize, order: 2);
        foreach (var r in new[] { canopy, bar, open }) r.SortingLayer = SortingLayers.Foreground;
        // umbrellaShield.Open shows this object and hides the canopy's, then swaps them back when
        // the glide ends.
        open.Owner.SetActive(false);
        var handler = WeaponBuilder.AddContactHandler(umbrella, tuning.ContactDamage, tuning.Push);
        // The point lies 0.05 beyond the box's end, so the jet's trace starts outside the
        // umbrella's own collider.
        var tip = ShotBuilder.AddPoint(umbrella, "Tip", new Vector3(length / 2f + 0.05f, 0f, 0f));
        var water = new Material(UmbrellaKit.WaterPicture);

        // The line has its own object because umbrellaFlow switches the line's owner on and off;
        // on the umbrella itself that would switch off the whole weapon.
        var jetObject = new SceneObject("Jet") { Layer = umbrella.Layer };
        jetObject.SetParent(umbrella, keepWorldPose: false);
        var line = jetObject.AddComponent(new LineRenderer { PositionCount = tuning.JetPoints, Width = tuning.JetWidth, StartColor = tuning.JetColour, EndColor = tuning.JetColour });
        line.SortingLayer = SortingLayers.Foreground;
        jetObject.SetActive(false);
        var marker = ShotBuilder.AddPicture(umbrella, "Splash", sprites.Get("Circle"), Vector3.Zero, MarkerSize, order: 3);
        marker.Color = tuning.JetColour;
        marker.Owner.SetActive(false);
        var jetEffect = umbrella.AddComponent(new Effect { GameObjlayer = [jetObject, marker.Owner] });

        // Each key's X is the ability's time from 0 to 1 and its Y a share of MaxJetPower: a Y of
        // 0.5 with a maximum of 20 gives 0.5 * 20 + 5 = 15. The layers the water hits are left
        // unset here, as they depend on the team given at activation.
        var flow = umbrella.AddComponent(new umbrellaFlow
        {
            arme = umbrella,
            rb = body,
            SpawnPoint = tip,
            waterJet = WeaponSounds.Clip(UmbrellaKit.JetSound),
            trajectory = line,
            point = marker.Owner,
            defaultRot = tuning.JetTurn,
            timeStep = tuning.JetTimeStep,
            gravity = tuning.JetGravity,
            jetPower = new AnimationCurve(tuning.JetPower.Select(k => new Keyframe(k.X, k.Y)).ToArray()),
            MAX_JET_POWER = tuning.MaxJetPower,
            eff = jetEffect,
        });
        // The size is checked before each growth of 5%, so the shield can end slightly above
        // maxSize: with 3, it grows from 1.708 to 2.92 and stops at 3.07.
        var mega = umbrella.AddComponent(new umbrellaMegaShield
        {
            arme = umbrella,
            rb = body,
            expand = WeaponSounds.Clip(UmbrellaKit.ExpandSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [MegaShield(sprites, water)] },
            maxSize = tuning.ShieldMaxSize,
        });
        var glide = umbrella.AddComponent(new umbrellaShield
        {
            arme = umbrella,
            rb = body,
            ability = WeaponSounds.Clip(UmbrellaKit.OpenSound),
            dirFly = tuning.GlideLift,
            speedFly = tuning.GlideForce,
        });
        // An ability's step counts down its time and acts on the umbrella, so none may run before
        // it is activated.
        foreach (var a in new WeaponAbility[] { flow, mega, glide }) a.Enabled = false;

        // The order of Abilities must match the controller's Jet, MegaShield and Glide constants,
        // since the drawn number is the index into this array.
        var controller = umbrella.AddComponent(new umbrellaCont
        {
            hj = hinge,
            colSch = new ColorSheme(tuning.AbilityColours),
            Abilities = [flow, mega, glide],
            sp = canopy,
            spBar = bar,
            colWeap = handler,
            Rb = body,
            spDeploy = [open.Owner],
            maniement = tuning.Maniement,
            scrollSpeed = tuning.ScrollSpeed,
            instanceMaterial = water,
            cc = collider,
            weapData = tuning.Data(),
        });
        // The controller needs the abilities first, so this link is closed afterwards; without it
        // both abilities skip hiding and showing the umbrella's pictures.
        mega.umbrella = controller;
        glide.umbrella = controller;
        return umbrella;
    }

    /// <summary>The mega shield: a kinematic disc of water on team 0's launched layer whose flow is the shared material's.</summary>
    public static SceneObject MegaShield(SpriteLibrary sprites, Material water)
    {
        var tuning = UmbrellaTuning.Shipped;
        var shield = new SceneObject("MegaShield") { Layer = TeamLayers.LaunchedWeapon(0) };
        shield.AddComponent(new Body { BodyType = BodyType.Kinematic });
        shield.AddComponent(new CircleCollider { Radius = 0.5f });
        var handler = WeaponBuilder.AddContactHandler(shield, tuning.ShieldDamage, tuning.ShieldPush);
        var picture = ShotBuilder.AddPicture(shield, ShotBuilder.SpriteChild, sprites.Get(UmbrellaKit.WaterPicture), Vector3.Zero, 1f, order: 4);
        // The instance itself is shared, since the controller scrolls the water by setting this
        // material's texture offset.
        picture.SharedMaterial = water;
        shield.AddComponent(new Effect { GameObjlayer = [shield], colWeap = [handler] });
        // Its shield reference stays null until umbrellaMegaShield.MakeCopies sets it on the copy,
        // and contacts before that do nothing.
        shield.AddComponent<MegaShieldContacts>();
        shield.SetActive(false);
        return shield;
    }
}
