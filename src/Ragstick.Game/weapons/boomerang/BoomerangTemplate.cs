/*
 * Assembles the boomerang's scene object: body and hinge, picture, contact handler, throw ability
 * and controller, wired to each other by reference. It leaves the throw and the teleportable
 * switched off, as they are while the weapon is held. BoomerangLaunch.activated turns both on and
 * releases the hinge, and Catch undoes this.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boomerang;

/// <summary>The boomerang's template: a bent wooden blade on a limited hinge, its hit flash, its mega burst and the throw.</summary>
public static class BoomerangTemplate
{
    public const string Name = "Boomerang";
    public const string Picture = "Boomerang";
    public const string HitPicture = "BoomerangHit";

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BoomerangTuning.Shipped;
        var (boomerang, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.HeldAnchor);
        body.GravityScale = tuning.GravityScale;
        hinge.UseLimits = true;
        // Equal limits pin the blade at one angle; it starts with the right-hand one, and
        // BoomerangCont.FollowStickSide swaps it with the stick.
        hinge.Limits = new JointLimits(tuning.RightAngle, tuning.RightAngle);
        ShotBuilder.AddPicture(boomerang, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        // The tuned contact damage is only a starting value: BoomerangLaunch overwrites it with
        // 0.145 on a throw and 0.075 on a catch.
        var handler = WeaponBuilder.AddContactHandler(boomerang, tuning.ContactDamage, BoomerangLaunch.HeldPush);
        handler.chocpowerWeapon = BoomerangLaunch.HeldPush;
        var telep = boomerang.AddComponent<teleportable>();
        telep.Enabled = false;

        var hit = ShotBuilder.Flash("Boomerang hit", sprites.Get(HitPicture), Color.White, 1f, tuning.HitFlashSteps);
        var mega = ShotBuilder.Build(tuning.MegaBurst, sprites);
        // The order in PartEclat matters, because MakeCopies takes the mega burst from slot 1.
        var launch = boomerang.AddComponent(new BoomerangLaunch
        {
            arme = boomerang,
            rb = body,
            rbBoomer = body,
            telep = telep,
            LaunchSpeed = tuning.LaunchSpeed,
            launchBoomerang = WeaponSounds.Clip(BoomerangKit.ThrowSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { hit, mega } },
        });
        launch.Enabled = false;

        var controller = boomerang.AddComponent(new BoomerangCont
        {
            hj = hinge,
            LaunchGrappin = launch,
            colWeap = new[] { handler },
            Rb = body,
            retrunspeed = tuning.ReturnSpeed,
            HeldAnchor = tuning.HeldAnchor,
            RightAngle = tuning.RightAngle,
            LeftAngle = tuning.LeftAngle,
            weapData = tuning.Data(),
        });
        // Set last because the controller already needs the launch when it is created. Without
        // this link an activated throw would stay enabled, since its OnStep returns before it can
        // reach Catch.
        launch.boomerang = controller;
        return boomerang;
    }
}
