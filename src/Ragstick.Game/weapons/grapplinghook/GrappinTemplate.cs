/*
 * Assembles the grappling hook's object tree from the shipped tuning and wires its parts together.
 * Two hooks are built: a resting one that is part of the launcher, and a launched one with its own
 * body, rope and GrappinShot. Only one is visible at a time, as GrappinShot swaps them by toggling
 * their colliders and pictures. GrappinCont on the launcher fires the shot, and the shot refers
 * back to it to reset the cooldown and find the hand to pull.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.GrapplingHook;

/// <summary>
/// The grappling hook's template: a launcher welded at its grip with the hook resting on its top, the point the
/// rope starts from, and the launched hook (switched off until the first throw) with its rope and the throw.
/// </summary>
public static class GrappinTemplate
{
    public const string Name = "Grappling hook";
    public const string HookName = "Hook";
    public const string LauncherPicture = "GrappleLauncher";
    public const string HookPicture = "GrappleHook";

    /// <summary>
    /// In the launcher's frame; the rope's second end follows this point each late frame, and its
    /// distance to the hook sets the pull's strength and the moment of stowing.
    /// </summary>
    private static readonly Vector3 RopeStart = new(0f, 0.3f, 0f);

    public static readonly Color RopeColour = new(0.75f, 0.6f, 0.4f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = GrappinTuning.Shipped;
        var (launcher, body, weld) = WeaponBuilder.WeldedFrame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        ShotBuilder.AddPicture(launcher, "Sprite", sprites.Get(LauncherPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(launcher, tuning.ContactDamage, tuning.Push);
        var ropeStart = ShotBuilder.AddPoint(launcher, "Rope start", RopeStart);

        var resting = new SceneObject("Resting hook") { Layer = launcher.Layer, Tag = Tags.Weapon };
        resting.SetParent(launcher, keepWorldPose: false);
        resting.Transform.LocalPosition = new Vector3(tuning.HookRest, 0f);
        var restingCollider = resting.AddComponent(new CircleCollider { Radius = tuning.HookRadius });
        var restingPicture = resting.AddComponent(new SpriteRenderer { Sprite = sprites.Get(HookPicture), SortingLayer = SortingLayers.Foreground });

        // Starts under the launcher, but the first activation moves it to the launcher's parent so
        // that it flies independently. Its team 0 layer lasts until InitWeapon sets the one for
        // the wielder's team.
        var hook = new SceneObject(HookName) { Layer = TeamLayers.LaunchedWeapon(0), Tag = Tags.Weapon };
        hook.SetParent(launcher, keepWorldPose: false);
        hook.Transform.LocalPosition = new Vector3(tuning.HookRest, 0f);
        // Frozen until prepareShot relaxes the constraints to rotation only; each stow freezes it
        // again where it stopped.
        var hookBody = hook.AddComponent(new Body { Mass = GrappinShot.HookMass, Constraints = BodyConstraints.FreezeAll });
        var hookCollider = hook.AddComponent(new CircleCollider { Radius = tuning.HookRadius });
        var hookPicture = hook.AddComponent(new SpriteRenderer { Sprite = sprites.Get(HookPicture), SortingLayer = SortingLayers.Foreground });
        // After the first throw the object stays active, so between throws these two switches are
        // what keep the stowed hook unseen and untouchable.
        hookCollider.Enabled = hookPicture.Enabled = false;
        var hookHandler = WeaponBuilder.AddContactHandler(hook, tuning.HookDamage, tuning.HookPush);
        var rope = new SceneObject("Rope") { Layer = hook.Layer };
        // The rope must remain the hook's first child: the first activation finds its LineRenderer
        // through GetChild(0), and another child placed before it would leave the throw without a
        // rope.
        rope.SetParent(hook, keepWorldPose: false);
        rope.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.05f, StartColor = RopeColour, EndColor = RopeColour });
        rope.SetActive(false);
        hook.AddComponent(new Effect { GameObjlayer = new[] { hook }, colWeap = new[] { hookHandler } });

        // Both rb and rbStaticGrappin are the launcher's body, so a throw starts from the
        // launcher's position; only rbShotGrappin is the body that flies.
        var shot = hook.AddComponent(new GrappinShot
        {
            arme = launcher,
            rb = body,
            rbStaticGrappin = body,
            rbShotGrappin = hookBody,
            BaseGrappin = ropeStart,
            speed = tuning.Speed,
            shootForce = tuning.ShootForce,
            colGrabStatic = restingCollider,
            spGrabStatic = restingPicture,
            colGrabShoot = hookCollider,
            spGrabShoot = hookPicture,
            LaunchGrab = WeaponSounds.Clip(GrappinKit.LaunchSound),
            ImpactGrab = WeaponSounds.Clip(GrappinKit.ImpactSound),
        });
        shot.Enabled = false;
        hook.SetActive(false);

        // Listing both handlers lets InitWeapon arm the launcher and the flying hook for the same
        // player and team.
        var controller = launcher.AddComponent(new GrappinCont
        {
            fj = weld,
            LaunchGrappin = shot,
            colWeap = new CollisionWeapon?[] { handler, hookHandler },
            Rb = body,
            weapData = tuning.Data(),
        });
        // Set last because the two components refer to each other and the controller needs the
        // shot first. Without this link the shot's OnStep returns at once, so the hook would
        // neither pull, return nor time out.
        shot.grappin = controller;
        return launcher;
    }
}
