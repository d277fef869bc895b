using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Boomerang;

/// <summary>
/// Builds the online boomerang's template from team 0's side: the replicated blade on a limited hinge at its held
/// anchor, with the game's boomerang picture, its hit handling and the throw; and the pooled hit explosion, a small
/// team-coloured push with the boomerang's hit picture.
/// </summary>
public static class NetworkBoomerangTemplate
{
    public const string Name = "NetworkBoomerang";
    public const string ExplosionKey = "online weapon/boomerang hit";

    public static SceneObject Build(NetworkBoomerangTuning tuning, SceneObject explosion, SpriteLibrary sprites)
    {
        var (boomerang, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, NetworkBoomerang.HeldAnchor);
        body.GravityScale = tuning.GravityScale;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(tuning.RightAngle, tuning.RightAngle);
        boomerang.AddComponent<NetworkObject>();
        boomerang.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(boomerang, "Sprite", sprites.Get(BoomerangTemplate.Picture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var hits = boomerang.AddComponent(tuning.Hits.Handling());
        var weapon = boomerang.AddComponent(new NetworkBoomerang
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Rb = body,
            Hj = hinge,
            CollisionWeapon = hits,
            ReturnSpeed = tuning.ReturnSpeed,
            LeftAngle = tuning.LeftAngle,
        });
        var launch = boomerang.AddComponent(new NetworkAbilityBoomerang
        {
            Boomerang = weapon,
            ExplosionPrefab = explosion,
            LaunchSpeed = tuning.LaunchSpeed,
            ExplosionReach = tuning.Explosion.Reach,
            ExplosionsPerSecond = tuning.Explosion.PerSecond,
        });
        launch.Enabled = false;
        weapon.LaunchAbility = launch;
        return boomerang;
    }

    /// <summary>The hit explosion: a short push on the other teams' fighters, in the team's colour once the host starts it.</summary>
    public static SceneObject Explosion(BoomerangExplosionTuning tuning, SpriteLibrary sprites)
    {
        var explosion = new SceneObject("Boomerang hit");
        explosion.AddComponent<NetworkObject>();
        var particles = explosion.AddComponent(new ParticleSystem { BurstCount = 12, MaxParticles = 12 });
        var push = new SceneObject("Push");
        push.SetParent(explosion, keepWorldPose: false);
        push.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.Radius });
        var effector = push.AddComponent(new PointForceField { ColliderMask = OnlineTeamLayers.MaskOf(0), ForceMagnitude = tuning.Push });
        ShotBuilder.AddPicture(push, ShotBuilder.SpriteChild, sprites.Get(BoomerangTemplate.HitPicture), Vector3.Zero, tuning.Radius * 2f);
        explosion.AddComponent(new NetworkExplosion
        {
            Lifetime = tuning.LifeTime,
            KnockBackLifetime = tuning.PushSteps,
            KnockBackObject = push,
            PointEffector = effector,
            Particles = particles,
        });
        return explosion;
    }
}
