/*
 * Assembles the whip around its end, which is the root and carries the body, the collider and the
 * fouet behaviour that moves everything. String, trail, knock-back area and target point are
 * children handed to fouet by reference. TwoStickWeapons.GiveWhip copies the tree under a fighter,
 * sets the arm and steering, and moves the target point from the end to the fighter. Until the arm
 * is set, fouet's step does nothing.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>
/// The whip's template, from team 0's side: its end (a heavy knot that hurts what it hits) with the string, the
/// trail, the ready sign, the target point and the knock-back area the whip sets up but leaves off.
/// </summary>
public static class WhipTemplate
{
    public const string Name = "Whip";
    /// <summary>
    /// Matches the four points fouet writes each late frame: end, middle twice, arm.
    /// </summary>
    public const int StringPoints = 4;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = TwoStickTuning.Shipped.Whip;
        var end = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        // The end starts frozen in place; fouet lifts the constraint in a step where yoyoPower has
        // dropped below 1, which from a start of zero is its first full step.
        var body = end.AddComponent(new Body { Mass = tuning.EndMass, Constraints = BodyConstraints.FreezePosition });
        end.AddComponent(new CircleCollider { Radius = tuning.EndRadius });
        WeaponBuilder.AddContactHandler(end, tuning.Damage, tuning.Push);
        ShotBuilder.AddPicture(end, "Sprite", sprites.Get(TwoStickKit.WhipEndPicture), Vector3.Zero, tuning.EndRadius * 2f).SortingLayer = SortingLayers.Foreground;
        // At 3.5 radii across against the knot's 2, the sign shows as a ring round it.
        var ready = ShotBuilder.AddPicture(end, "Ready", sprites.Get(TwoStickKit.WhipReadyPicture), Vector3.Zero, tuning.EndRadius * 3.5f, order: -1);

        var line = new SceneObject("String") { Layer = end.Layer };
        line.SetParent(end, keepWorldPose: false);
        var cord = line.AddComponent(new LineRenderer { Width = tuning.StringWidth, StartColor = new Color(0.35f, 0.22f, 0.12f), EndColor = new Color(0.35f, 0.22f, 0.12f) });
        cord.PositionCount = StringPoints;

        var trail = new SceneObject("Trail") { Layer = end.Layer };
        trail.SetParent(end, keepWorldPose: false);
        var particles = trail.AddComponent(new ParticleSystem { BurstCount = 0, MaxParticles = 12 });

        // Unlike the other parts, this one is on the launched layer. Its force and radius are
        // filled in by fouet when it starts.
        var knock = new SceneObject("KnockBack") { Layer = TeamLayers.LaunchedWeapon(0) };
        knock.SetParent(end, keepWorldPose: false);
        var area = knock.AddComponent(new CircleCollider { IsTrigger = true });
        var field = knock.AddComponent(new PointForceField { ColliderMask = EffectTemplates.OtherTeamsBodies() });
        knock.SetActive(false);

        // The starting place is unimportant, since fouet sets the world position each step to the
        // arm's position plus 40 times the steering.
        var target = ShotBuilder.AddPoint(end, "Target", Vector3.Zero);
        // The inactive knock-back object is listed by hand, and the handler search includes
        // inactive children too.
        end.AddComponent(new Effect { GameObjlayer = [end, line, trail, knock], colWeap = [.. end.GetComponentsInChildren<CollisionWeapon>(includeInactive: true)], PointEff = [field] });
        end.AddComponent(new fouet
        {
            speed = tuning.Speed,
            rb = body,
            YOYO = trail,
            TrailYOYO = particles,
            filDuYoyo = cord,
            ImageIsReady = ready,
            KnockBack = field,
            KnockBackTaille = area,
            PositionCible = target,
        });
        return end;
    }
}
