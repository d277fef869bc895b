/*
 * Assembles the wrench and the turret it throws. Build makes the head as the weapon object, hangs
 * the handle below it, and joins them with a neck hinge; a second hinge at the handle's lower end
 * is for the hand. Turret makes a separate template, which Build stores in the throw ability's
 * effect list, and which carries its own inactive shell. The wrenchCont added at the end ties
 * together both bodies, both hinges, the pictures and the ability, so those must exist first.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>
/// The wrench's template: a head (the weapon object, swung by the stick) hinged with a little play on a handle that
/// is hinged in the hand, the turret throw, and the turret's template: a block on wheels that drives, turns and
/// shoots on its own, with a trigger area that feels the weapons that hit it.
/// </summary>
public static class WrenchTemplate
{
    public const string Name = "Wrench";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = WrenchTuning.Shipped;
        var head = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent(new BoxCollider { Size = tuning.HeadBox });
        var jaw = ShotBuilder.AddPicture(head, "Sprite", sprites.Get(WrenchKit.HeadPicture), Vector3.Zero, 1f, order: 1);
        jaw.SortingLayer = SortingLayers.Foreground;
        var headHandler = WeaponBuilder.AddContactHandler(head, tuning.ContactDamage, tuning.Push);

        var handle = new SceneObject("Handle") { Layer = head.Layer, Tag = Tags.Weapon };
        handle.SetParent(head, keepWorldPose: false);
        // Half of each height separates the centres, so the boxes touch end to end. With a head
        // 0.4 high and a handle 1.0 high, the handle's centre is 0.7 below the head's and its top
        // is at -0.2, the head's lower edge.
        handle.Transform.LocalPosition = new Vector3(0f, -(tuning.HeadBox.Y + tuning.HandleBox.Y) / 2f, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox });
        var grip = ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(WrenchKit.HandlePicture), Vector3.Zero, 1f);
        grip.SortingLayer = SortingLayers.Foreground;
        // A hit with the handle pushes half as hard as one with the head and has its own damage.
        var handleHandler = WeaponBuilder.AddContactHandler(handle, tuning.HandleDamage, tuning.Push / 2f);
        // The hand's hinge turns about the handle's lower end. No body is connected here, and the
        // zero anchor set next means the centre of the body that will be.
        var hinge = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -tuning.HandleBox.Y / 2f) });
        hinge.ConnectedAnchor = Vector2.Zero;
        // The neck sits at the head's lower edge and swings equally both ways: a HeadSwing of 10
        // allows -10 to 10.
        var neck = head.AddComponent(new HingeJoint
        {
            Anchor = new Vector2(0f, -tuning.HeadBox.Y / 2f),
            UseLimits = true,
            Limits = new JointLimits(-tuning.HeadSwing, tuning.HeadSwing),
        });
        neck.ConnectedBody = handleBody;
        // The handle's upper end, the same point as the neck's own anchor in the built pose, so
        // the joint starts without pulling the two bodies together.
        neck.ConnectedAnchor = new Vector2(0f, tuning.HandleBox.Y / 2f);

        // One full head height above the head's centre, so half a head height clear of its upper
        // edge.
        var spawn = ShotBuilder.AddPoint(head, "Spawn", new Vector3(0f, tuning.HeadBox.Y, 0f));
        // The turret template is the list's only entry, at index 0. The bullets array starts with
        // TurretPool empty places.
        var throwTurret = head.AddComponent(new wrenchTurret
        {
            arme = head,
            rb = headBody,
            SpawnPoint = spawn,
            shot = WeaponSounds.Clip(WrenchKit.ThrowSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [Turret(sprites)] },
            bullets = new Body?[tuning.TurretPool],
            SpeedBullet = tuning.ThrowSpeed,
            defaultRot = 0f,
        });
        throwTurret.Enabled = false;

        // Here hj is the hand's hinge on the handle, while hjManche is the neck, a component of
        // the head. In colWeap the head's handler comes first.
        head.AddComponent(new wrenchCont
        {
            hj = hinge,
            hjManche = neck,
            DashAttack = throwTurret,
            sp = jaw,
            spManche = grip,
            colWeap = [headHandler, handleHandler],
            Rb = headBody,
            rbManche = handleBody,
            maniment = tuning.Maniement,
            colTeamIndic = WeaponColours.TeamIndicator(),
            weapData = tuning.Data(),
        });
        return head;
    }

    /// <summary>The turret: a block on team 0's launched layer with its muzzle along +x and one team-coloured shot.</summary>
    public static SceneObject Turret(SpriteLibrary sprites)
    {
        var tuning = WrenchTuning.Shipped;
        var turret = new SceneObject("Turret") { Layer = TeamLayers.LaunchedWeapon(0) };
        var body = turret.AddComponent(new Body { Mass = tuning.TurretMass });
        turret.AddComponent(new BoxCollider { Size = tuning.TurretBox });
        var block = ShotBuilder.AddPicture(turret, "Sprite", sprites.Get(WrenchKit.TurretPicture), Vector3.Zero, tuning.TurretBox.X, order: 1);
        // The barrel's centre lies just past the block's front edge: on a block 1 wide the edge is
        // at 0.5, the barrel at 0.55 and the muzzle at 0.8. Barrel and muzzle share one height, so
        // shots leave in line with the barrel.
        ShotBuilder.AddPicture(turret, "Barrel", sprites.Get(WrenchKit.BarrelPicture), new Vector3(tuning.TurretBox.X * 0.55f, tuning.TurretBox.Y * 0.15f, 0f), 0.3f);
        var reach = ShotBuilder.AddPoint(turret, "Reach", Vector3.Zero);
        // A trigger reports overlaps without pushing bodies, so the reach can differ from the
        // solid box. It sits on its own object, which the effect lists separately.
        reach.AddComponent(new CircleCollider { Radius = tuning.TurretReach, IsTrigger = true });
        var muzzle = ShotBuilder.AddPoint(turret, "Muzzle", new Vector3(tuning.TurretBox.X * 0.8f, tuning.TurretBox.Y * 0.15f, 0f));

        var shell = ShotBuilder.Build(tuning.Shot, sprites);
        shell.SetParent(turret, keepWorldPose: false);
        // The shell stays inactive as the turret's child, so each template brings one shot that is
        // not yet in flight.
        shell.SetActive(false);
        // The shot's build must supply an Effect: the next statement reads its fields and would
        // throw on null.
        var shellEffect = shell.GetComponent<Effect>()!;
        // The turret's effect takes its colWeap and colTeam from the shell's effect. Its object
        // list names the block, the reach and the shell, but not the barrel or the muzzle.
        var effect = turret.AddComponent(new Effect
        {
            GameObjlayer = [turret, block.Owner, reach, shell],
            colWeap = shellEffect.colWeap,
            colTeam = shellEffect.colTeam,
        });
        // Unlike the throw ability's array, bullets here is a single body, the shell's. The colHp
        // gradient runs from red to green.
        turret.AddComponent(new turretBehavior
        {
            AppBlock = block,
            eff = effect,
            rb = body,
            SpawnPoint = muzzle,
            shot = WeaponSounds.Clip(WrenchKit.TurretShotSound),
            bullets = shell.GetComponent<Body>(),
            SpeedBullet = tuning.ShotSpeed,
            defaultRot = 0f,
            DirArme = true,
            xRatioRel = 1f,
            colHp = new Gradient(new Color(1f, 0.2f, 0.15f), new Color(0.3f, 0.9f, 0.35f)),
            speedMove = tuning.TurretDrive,
        });
        return turret;
    }
}
