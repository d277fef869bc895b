/*
 * Assembles the yoyo's object tree in code, sized and weighted from the shipped tuning. Build
 * makes the ball, the kick's box, the string and the sign, then the abilities, and last the
 * YoyoCont that holds them all. WindZone makes a separate object that Build hands to the wind
 * ability as its effect prefab. The hinges have no hand and the layers are team 0's until
 * YoyoCont.InitWeapon joins the hands and moves the ball and box to the wielder's layer.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The yoyo's template: the ball (the weapon object) hanging on its string below the hand, with its two tinted
/// pictures, its wind trail and the three abilities; the kick's hit box as its child until the equip, hinged to the
/// other hand; the string; the wind sign shown on the fighter; and the wind zone's template.
/// </summary>
public static class YoyoTemplate
{
    public const string Name = "Yoyo";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = YoyoTuning.Shipped;
        var ball = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var ballBody = ball.AddComponent(new Body { Mass = tuning.Mass, GravityScale = YoyoCont.HeldGravity });
        var ballCollider = ball.AddComponent(new CircleCollider { Radius = tuning.BallRadius });
        // The anchor sits StringLength above the ball's centre and the connected anchor at the
        // hand's origin, so with a length of 2 the ball hangs 2 units below the hand.
        var hinge = ball.AddComponent(new HingeJoint { Anchor = new Vector2(0f, tuning.StringLength) });
        hinge.ConnectedAnchor = Vector2.Zero;
        // Twice the radius makes the disc as wide as the collider: a radius of 0.3 gives a disc
        // 0.6 wide and a core 0.3 wide, drawn over it by its higher order.
        var disc = ShotBuilder.AddPicture(ball, "Sprite", sprites.Get(YoyoKit.BallPicture), Vector3.Zero, 2f * tuning.BallRadius, order: 1);
        var core = ShotBuilder.AddPicture(ball, "Core", sprites.Get(YoyoKit.CorePicture), Vector3.Zero, tuning.BallRadius, order: 2);
        foreach (var r in new[] { disc, core }) r.SortingLayer = SortingLayers.Foreground;
        var ballHandler = WeaponBuilder.AddContactHandler(ball, tuning.ContactDamage, tuning.Push);
        var trail = ShotBuilder.AddPicture(ball, "Wind trail", sprites.Get(YoyoKit.WindPicture), Vector3.Zero, 4f * tuning.BallRadius).Owner;
        trail.SetActive(false);

        var box = new SceneObject("Yoyo kick") { Layer = ball.Layer, Tag = Tags.Weapon };
        // As a child, the box travels with the ball until InitWeapon sets it beside the ball,
        // under the ball's own parent.
        box.SetParent(ball, keepWorldPose: false);
        var boxBody = box.AddComponent(new Body { Mass = tuning.HitBoxMass });
        box.AddComponent(new BoxCollider { Size = tuning.HitBox });
        // Both anchors are zero, so the box is pinned by its centre to the other hand, with no
        // string between.
        var boxHinge = box.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        boxHinge.ConnectedAnchor = Vector2.Zero;
        var boxHandler = WeaponBuilder.AddContactHandler(box, tuning.ContactDamage, tuning.Push);

        var stringObject = new SceneObject("String") { Layer = ball.Layer };
        stringObject.SetParent(ball, keepWorldPose: false);
        // Two points, because YoyoCont.OnLateFrame writes index 0 at the ball and index 1 at the
        // hand in each late frame.
        var line = stringObject.AddComponent(new LineRenderer { PositionCount = 2, Width = tuning.StringWidth, StartColor = Color.White, EndColor = Color.White });
        line.SortingLayer = SortingLayers.Foreground;
        // The size of 1 holds only until the equip, when InitWeapon puts the sign on the fighter's
        // body and sets its scale from SignScale.
        var sign = ShotBuilder.AddPicture(ball, "Wind sign", sprites.Get(YoyoKit.SignPicture), Vector3.Zero, 1f).Owner;

        var baseAttack = ball.AddComponent(new yoyoBaseAttack
        {
            speedLaunch = tuning.BaseLaunch,
            speedReturn = tuning.BaseReturn,
            ability = WeaponSounds.Clip(YoyoKit.ThrowSound),
        });
        var wind = ball.AddComponent(new createWindProtection
        {
            arme = ball,
            rb = ballBody,
            ability_SFX = WeaponSounds.Clip(YoyoKit.WindSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [WindZone(sprites)] },
        });
        var kick = ball.AddComponent(new yoyoKick
        {
            ability = WeaponSounds.Clip(YoyoKit.KickSound),
            speedLaunch = tuning.KickLaunch,
            speed = tuning.KickSpeed,
            prepTime = tuning.KickPrepSteps,
            speedReturn = tuning.KickReturn,
            speedGrabPlayer = tuning.GrabPlayerPull,
            speedGrabWeapon = tuning.GrabWeaponPull,
            layertouch = HeadRoomMask(),
        });
        var push = box.AddComponent(new yoyoKickPush { yk = kick, forcePush = tuning.KickPush });
        // The abilities start off because YoyoCont reads an enabled wind or kick as a running
        // special, which would block the base attack.
        foreach (var c in new Component[] { baseAttack, wind, kick, push }) c.Enabled = false;

        // Array order matters here: index 0 is the ball and 1 the box in hj, colWeap and rbgloves,
        // while Ability must follow YoyoCont.Wind (0) and YoyoCont.Kick (1). InitWeapon gives the
        // impact force to colWeap[0], and sp[0], the disc, is the half that turns white on use.
        var controller = ball.AddComponent(new YoyoCont
        {
            hj = [hinge, boxHinge],
            Ability = [wind, kick],
            baseAbility = baseAttack,
            sp = [disc, core],
            colWeap = [ballHandler, boxHandler],
            rbgloves = [ballBody, boxBody],
            windTrail = trail,
            line = line,
            cc = ballCollider,
            indicShield = sign,
            indicatorScale = new Vector3(tuning.SignScale, 1f),
            weapData = tuning.Data(),
        });
        // Set afterwards since the references run both ways: the controller takes the abilities
        // when it is made, so they can learn of it only now.
        baseAttack.yoyoC = controller;
        wind.yoyo = controller;
        kick.yoyoC = controller;
        return ball;
    }

    /// <summary>Bodies that keep a thrown ball on its held layer while they sit just above it: the map and movable things.</summary>
    private static LayerMask HeadRoomMask() => LayerMask.Of(PhysicsLayers.Map, PhysicsLayers.Movable);

    /// <summary>The wind zone: a trigger circle on team 0's launched layer that feels the other teams' fighters, weapons and shots.</summary>
    public static SceneObject WindZone(SpriteLibrary sprites)
    {
        var tuning = YoyoTuning.Shipped;
        var zone = new SceneObject("Wind zone") { Layer = TeamLayers.LaunchedWeapon(0) };
        // Kinematic, so forces and gravity do not move the zone.
        zone.AddComponent(new Body { BodyType = BodyType.Kinematic });
        zone.AddComponent(new CircleCollider { Radius = tuning.WindRadius, IsTrigger = true });
        // Drawn at the trigger's diameter, so the whirl shows the zone's true reach.
        ShotBuilder.AddPicture(zone, ShotBuilder.SpriteChild, sprites.Get(YoyoKit.WindPicture), Vector3.Zero, 2f * tuning.WindRadius);
        var effect = zone.AddComponent(new Effect { GameObjlayer = [zone] });
        zone.AddComponent(new windProtection { eff = effect, speedLaunch = tuning.WindLaunch });
        return zone;
    }
}
