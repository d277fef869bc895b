/*
 * Assembles the flail's object tree in code from the numbers in FlailTuning and wires its
 * components together. FlailKit.Build calls Build, which makes the ball first, since the spikes,
 * chain line, ability and controller all hang on it. Blast and Ring make the two effect templates
 * that the ability copies at the equip. No fighter is known here: the hand, team and held layer
 * are given later by FlailCont.InitWeapon.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flail;

/// <summary>
/// The flail's template: the spiked ball (the weapon object, its body and contact handler) on a chain that lets it
/// swing up to the chain's length from the hand, the two explosion templates and the charge and explosion.
/// </summary>
public static class FlailTemplate
{
    public const string Name = "Flail";
    /// <summary>
    /// The three picture names are also the keys under which FlailKit.Sprites registers its
    /// drawings, so both sides must use these constants.
    /// </summary>
    public const string Picture = "FlailBall";
    public const string BlastPicture = "FlailBlast";
    public const string RingPicture = "FlailRing";

    private static readonly Color ChainColour = new(0.45f, 0.45f, 0.5f, 1f);
    private const float ChainWidth = 0.05f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = FlailTuning.Shipped;
        var ball = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var body = ball.AddComponent(new Body { Mass = tuning.Mass });
        ball.AddComponent(new CircleCollider { Radius = tuning.BallRadius });
        // Two boxes turned to 45 and 135 degrees cross at right angles over the ball's centre.
        // They are child objects, so the controller gets them in Pic and moves each to the held
        // layer itself.
        var spikes = new BoxCollider?[2];
        for (var i = 0; i < spikes.Length; i++)
        {
            var spike = ShotBuilder.AddPoint(ball, $"Spike {i}", Vector3.Zero);
            spike.Transform.LocalRotation = 45f + 90f * i;
            spikes[i] = spike.AddComponent(new BoxCollider { Size = tuning.SpikeBox });
        }
        // The picture is 2.6 radii wide against the collider's 2, because the drawn spikes reach
        // past the round body.
        var picture = ShotBuilder.AddPicture(ball, "Sprite", sprites.Get(Picture), Vector3.Zero, tuning.BallRadius * 2.6f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(ball, tuning.ContactDamage, tuning.Push);
        // Only the greatest distance is held, so the chain can go slack; InitWeapon connects the
        // other end to the hand.
        var chain = ball.AddComponent(new DistanceJoint { MaxDistanceOnly = true, Distance = tuning.ChainLength });
        chain.ConnectedAnchor = Vector2.Zero;

        // The line has its own child object because FlailCont.OnDisable switches that object off,
        // which must not take the ball with it.
        var chainObject = ShotBuilder.AddPoint(ball, "Chain", Vector3.Zero);
        var line = chainObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = ChainWidth;
        line.StartColor = line.EndColor = ChainColour;
        line.SortingLayer = SortingLayers.Foreground;

        // The order in PartEclat matters: MakeCopies takes entries 2 × type and 2 × type + 1, so
        // type 0 gets the blast from 0 and the ring from 1.
        var explosion = ball.AddComponent(new FlailExplosion
        {
            arme = ball,
            rb = body,
            explose = WeaponSounds.Clip(FlailKit.BlastSound),
            SpeedBeforeExplose = tuning.SpeedBeforeExplose,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Blast(sprites, tuning), Ring(sprites, tuning) } },
        });
        explosion.Enabled = false;

        var controller = ball.AddComponent(new FlailCont
        {
            Pic = spikes,
            filDuYoyo = line,
            dj = chain,
            exploseFlail = explosion,
            sp = picture,
            colWeap = new CollisionWeapon?[] { handler },
            rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Set last because each component refers to the other. Without it MakeCopies returns early
        // and the ball is never frozen.
        explosion.flail = controller;
        return ball;
    }

    /// <summary>The explosion: a damage zone against the other teams that throws their bodies away from the ball, shown for a moment.</summary>
    private static SceneObject Blast(SpriteLibrary sprites, FlailTuning tuning)
    {
        var blast = new SceneObject("Flail blast") { Layer = TeamLayers.LaunchedWeapon(0) };
        var zone = blast.AddComponent(new CircleCollider { Radius = tuning.BlastRadius, IsTrigger = true });
        var damage = blast.AddComponent(new ColisionAera { DAMAGE = tuning.BlastDamage, ContactRed = true, collidObj = zone, RemoveCollider = true });
        var push = blast.AddComponent(new PointForceField { ColliderMask = EffectTemplates.OtherTeamsBodies(), ForceMagnitude = tuning.BlastForce });
        // Twice the radius makes the picture as wide as the damage zone.
        ShotBuilder.AddPicture(blast, ShotBuilder.SpriteChild, sprites.Get(BlastPicture), Vector3.Zero, tuning.BlastRadius * 2f);
        blast.AddComponent(new Effect { GameObjlayer = new[] { blast }, colAera = new[] { damage }, PointEff = new[] { push } });
        blast.AddComponent(new DestroyInTime { timeToDesactive = tuning.BlastSteps });
        return blast;
    }

    /// <summary>The shock ring around the explosion: a picture only.</summary>
    private static SceneObject Ring(SpriteLibrary sprites, FlailTuning tuning) =>
        ShotBuilder.Flash("Flail ring", sprites.Get(RingPicture), Color.White, tuning.BlastRadius * 2.6f, tuning.RingSteps);
}
