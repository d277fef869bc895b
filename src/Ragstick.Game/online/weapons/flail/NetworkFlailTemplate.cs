/*
 * Assembles three object trees in code from the flail's tuning: the head, the blast and the
 * growing collider. The blast and collider are made first, because Build stores them in the head's
 * explosion ability as the prefabs it uses. Each method adds the parts, then wires them into the
 * behaviour that drives them, so a part left out of the wiring is skipped by that behaviour. All
 * three start on team 0's held layer, and the hand is joined only later, in the weapon's
 * InitWeapon.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Flail;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>
/// Builds the online flail's templates from team 0's side: the replicated spiked head on a chain to the hand, with
/// the game's flail pictures, its hit handling and the explosion; the pooled blast; and the pooled growing collider.
/// </summary>
public static class NetworkFlailTemplate
{
    public const string Name = "NetworkFlail";
    public const string BlastKey = "online weapon/flail blast";
    public const string ColliderKey = "online weapon/flail collider";

    public static readonly Color ChainColour = new(0.45f, 0.45f, 0.5f, 1f);
    private const float ChainWidth = 0.05f;

    public static SceneObject Build(NetworkFlailTuning tuning, SceneObject blast, SceneObject collider, SpriteLibrary sprites)
    {
        // The weapon tag matters in play: NetworkWeaponFlail.Touched brakes a head on the host
        // only when what it met carries this tag.
        var head = new SceneObject(Name) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var body = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent<NetworkObject>();
        head.AddComponent<SnapshotNetworkTransform>();
        // Gathers the ball and both spikes, since InitWeapon puts each listed collider's object on
        // the head's layer; a spike missing here would keep its old one.
        var colliders = new List<Collider> { head.AddComponent(new CircleCollider { Radius = tuning.BallRadius }) };
        for (var i = 0; i < 2; i++)
        {
            var spike = ShotBuilder.AddPoint(head, $"Spike {i}", Vector3.Zero);
            // The spikes stand at 45 and 135 degrees, a right angle apart, so two boxes through
            // the centre make a cross.
            spike.Transform.LocalRotation = 45f + 90f * i;
            colliders.Add(spike.AddComponent(new BoxCollider { Size = tuning.SpikeBox }));
        }
        // Drawn wider than the ball: a radius of 0.5 gives a picture size of 1.3 against a ball 1
        // across.
        var picture = ShotBuilder.AddPicture(head, "Sprite", sprites.Get(FlailTemplate.Picture), Vector3.Zero, tuning.BallRadius * 2.6f);
        picture.SortingLayer = SortingLayers.Foreground;
        var hits = head.AddComponent(tuning.Hits.Handling());
        // Only the greatest distance is held, so the chain can go slack and the head may come
        // closer to the hand. ConnectedBody is left for InitWeapon to set.
        var joint = head.AddComponent(new DistanceJoint { MaxDistanceOnly = true, Distance = tuning.ChainLength });
        joint.ConnectedAnchor = Vector2.Zero;
        var chain = ShotBuilder.AddPoint(head, "Chain", Vector3.Zero).AddComponent<LineRenderer>();
        // Two points are enough: OnLateFrame writes the head's position to index 0 and the hand's
        // to index 1.
        chain.PositionCount = 2;
        chain.Width = ChainWidth;
        chain.StartColor = chain.EndColor = ChainColour;
        chain.SortingLayer = SortingLayers.Foreground;

        var weapon = head.AddComponent(new NetworkWeaponFlail
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Rb = body,
            HeadColliders = colliders.ToArray(),
            Chain = chain,
            Dj = joint,
            CollisionWeapon = hits,
            Sp = picture,
            Handling = tuning.Handling,
        });
        var explosion = head.AddComponent(new NetworkAbilityFlailExplosion
        {
            Flail = weapon,
            Rb = body,
            Explosion1Prefab = blast,
            Explosion2Prefab = collider,
            SpeedBeforeExplosion = tuning.SpeedBeforeExplosion,
            ExplosionReach = tuning.Blast.Reach,
        });
        // The weapon and its ability refer to each other, so the second link can be set only once
        // both exist. The ability starts switched off.
        explosion.Enabled = false;
        weapon.ExplosionAbility = explosion;
        return head;
    }

    /// <summary>The blast: a trigger that hurts the other teams' fighters and a point push on their fighters and weapons.</summary>
    public static SceneObject Blast(FlailBlastTuning tuning, SpriteLibrary sprites)
    {
        var blast = new SceneObject("NetworkFlailExplosion") { Layer = PhysicsLayers.HeldLayer(0) };
        blast.AddComponent<NetworkObject>();
        blast.AddComponent(new CircleCollider { Radius = tuning.Radius, IsTrigger = true });
        var area = blast.AddComponent(new NetworkCollisionArea { Damage = tuning.Damage });
        // The mask is worked out for team 0, matching the layer set above; the two must name the
        // same team.
        var push = blast.AddComponent(new PointForceField { ColliderMask = NetworkFlailExplosion.MaskOf(0), ForceMagnitude = tuning.Push });
        ShotBuilder.AddPicture(blast, ShotBuilder.SpriteChild, sprites.Get(FlailTemplate.BlastPicture), Vector3.Zero, tuning.Radius * 2f)
            .SortingLayer = SortingLayers.Foreground;
        blast.AddComponent(new NetworkFlailExplosion { DespawnTime = tuning.DespawnTime, PointEffector = push, CollisionArea = area });
        return blast;
    }

    /// <summary>The growing collider: a weightless round body that strikes the other teams, shown by the flail's shock ring.</summary>
    public static SceneObject Collider(FlailColliderTuning tuning, SpriteLibrary sprites)
    {
        var ring = new SceneObject("NetworkFlailExplosionCollider") { Layer = PhysicsLayers.HeldLayer(0) };
        ring.AddComponent<NetworkObject>();
        ring.AddComponent(new Body { GravityScale = 0f, FreezeRotation = true });
        ring.AddComponent<SnapshotNetworkTransform>();
        // A radius of 0.5 is one unit across, the same as the picture's size below, so the
        // object's scale is the width of both: at scale 3, each spans 3 units.
        ring.AddComponent(new CircleCollider { Radius = 0.5f });
        ShotBuilder.AddPicture(ring, ShotBuilder.SpriteChild, sprites.Get(FlailTemplate.RingPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var hits = ring.AddComponent(tuning.Hits.Handling());
        ring.AddComponent(new NetworkFlailExplosionCollider
        {
            CollisionWeapon = hits,
            DespawnTime = tuning.DespawnTime,
            Size = tuning.Size,
            MaxSize = tuning.MaxSize,
            SizeRatio = tuning.SizeRatio,
            EnlargeRatio = tuning.EnlargeRatio,
        });
        // At zero scale the ring has no extent, so it shows and strikes at a size only once its
        // scale is raised.
        ring.Transform.LocalScale = Vector3.Zero;
        return ring;
    }
}
