using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.IceCream;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>
/// Builds the online ice cream's templates from team 0's side: the replicated cone with the game's cone and scoop
/// pictures (the scoop shows the cooldown), its hit handling and the throw; the pooled scoop with its pushing,
/// hurting zone; and the two pooled mountains, the one shown and the one that collides, hung on it.
/// </summary>
public static class NetworkIceCreamTemplate
{
    public const string Name = "NetworkIceCream";
    public const string ScoopKey = "online weapon/ice cream scoop";
    public const string MountainKey = "online weapon/ice cream mountain";
    public const string CollidingMountainKey = "online weapon/ice cream mountain collider";

    /// <summary>The mountains' ice, under the team's colour of the scoop that made them.</summary>
    private static readonly Color Ice = new(1f, 0.92f, 0.95f);

    // The mountain's outline in its own frame: it grows up from its base at the landing point.
    private static readonly Vector2[] MountainOutline = [new(-0.5f, 0f), new(0.5f, 0f), new(0.15f, 0.9f), new(-0.15f, 0.9f)];

    public static SceneObject Build(NetworkIceCreamTuning tuning, SceneObject scoop, SpriteLibrary sprites)
    {
        var (cone, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        cone.AddComponent<NetworkObject>();
        cone.AddComponent<SnapshotNetworkTransform>();
        var coneHeight = tuning.Box.Y * 0.6f;
        var scoopSize = tuning.Box.Y - coneHeight;
        ShotBuilder.AddPicture(cone, "Cone", sprites.Get(IceCreamTemplate.ConePicture), new Vector3(0f, -tuning.Box.Y / 2f + coneHeight / 2f, 0f), coneHeight)
            .SortingLayer = SortingLayers.Foreground;
        var top = ShotBuilder.AddPicture(cone, "Scoop", sprites.Get(IceCreamTemplate.ScoopPicture), new Vector3(0f, tuning.Box.Y / 2f - scoopSize / 2f, 0f), scoopSize, order: 1);
        top.SortingLayer = SortingLayers.Foreground;
        var spawn = ShotBuilder.AddPoint(cone, "SpawnPoint", new Vector3(0f, tuning.Box.Y / 2f + 0.15f, 0f));
        var hits = cone.AddComponent(tuning.Hits.Handling());
        var weapon = cone.AddComponent(new NetworkWeaponIceCream
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Hj = hinge,
            Rb = body,
            CollisionWeapon = hits,
            Renderer = top,
            Handling = tuning.Handling,
        });
        var ability = cone.AddComponent(new NetworkAbilityIceCream
        {
            IceCream = weapon,
            Rb = body,
            SpawnPoint = spawn,
            ProjectilePrefab = scoop,
            SpeedProjectile = tuning.SpeedProjectile,
            RecoilForce = tuning.RecoilForce,
            Recoil = tuning.Recoil,
            FireInWeaponDirection = tuning.FireInWeaponDirection,
            DefaultRot = tuning.DefaultRot,
        });
        ability.Enabled = false;
        weapon.Ability = ability;
        return cone;
    }

    /// <summary>The thrown scoop: a replicated body the host flies, landing on the level's floor, with its zone.</summary>
    public static SceneObject Scoop(NetworkScoopTuning tuning, SceneObject shown, SceneObject colliding, SpriteLibrary sprites)
    {
        var scoop = new SceneObject("NetworkIceCreamScoop") { Layer = PhysicsLayers.LaunchedLayer(0) };
        var body = scoop.AddComponent(new Body { Mass = tuning.Mass, GravityScale = tuning.GravityScale });
        scoop.AddComponent(new CircleCollider { Radius = tuning.Radius, IsTrigger = true });
        scoop.AddComponent<NetworkObject>();
        scoop.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(scoop, "Sprite", sprites.Get(IceCreamTemplate.ScoopPicture), Vector3.Zero, 2f * tuning.Radius)
            .SortingLayer = SortingLayers.Foreground;

        var zone = ShotBuilder.AddPoint(scoop, "Zone", Vector3.Zero);
        zone.AddComponent(new CircleCollider { Radius = tuning.ZoneRadius, IsTrigger = true });
        var push = zone.AddComponent(new AreaForceField { ForceMagnitude = tuning.ZoneForce, ForceAngle = tuning.ZoneAngle, UseGlobalAngle = true });
        var area = zone.AddComponent(new NetworkCollisionArea { Damage = tuning.ZoneDamage });
        scoop.AddComponent(new NetworkIceCreamProjectile
        {
            LifeTime = tuning.LifeTime,
            Rb = body,
            AreaEffector = push,
            CollisionArea = area,
            MountainPrefab = shown,
            MountainCollisionPrefab = colliding,
        });
        return scoop;
    }

    /// <summary>
    /// A mountain: the one shown (a still body with the ice picture) or the one that collides (the same outline,
    /// solid for everyone, hurting the other teams, hung on the one shown).
    /// </summary>
    public static SceneObject Mountain(NetworkMountainTuning tuning, SpriteLibrary sprites, bool colliding)
    {
        var mountain = new SceneObject(colliding ? "NetworkIceCreamMountainCollider" : "NetworkIceCreamMountain") { Layer = colliding ? PhysicsLayers.Default : PhysicsLayers.LaunchedLayer(0) };
        mountain.AddComponent<NetworkObject>();
        var component = new NetworkIceCreamMountain { LifeTime = tuning.LifeTime, MaxSize = tuning.MaxSize, SizeRatio = tuning.SizeRatio, EnlargeRatio = tuning.EnlargeRatio };
        if (colliding)
        {
            mountain.AddComponent(new Body { Mass = 1f, GravityScale = 0f });
            mountain.AddComponent(new PolygonCollider { Points = MountainOutline });
            mountain.AddComponent(new FixedJoint());
            component.CollisionWeapon = mountain.AddComponent(tuning.Hits.Handling());
        }
        else
        {
            mountain.AddComponent(new Body { BodyType = BodyType.Static });
            ShotBuilder.AddPicture(mountain, "Sprite", sprites.Get(IceCreamTemplate.ScoopPicture), new Vector3(0f, 0.45f, 0f), 1f).Color = Ice;
        }
        mountain.AddComponent(component);
        return mountain;
    }
}
