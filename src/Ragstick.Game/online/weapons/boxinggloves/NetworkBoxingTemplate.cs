using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>
/// Builds the online boxing gloves' templates from team 0's side: glove 0 (the replicated root) with glove 1 as its
/// child until the equip, each a round body hinged at its centre, with its hit handling, contact report, picture
/// and trail (the game's glove pictures); the multi-punch and the dash; and the pooled propelled glove.
/// </summary>
public static class NetworkBoxingTemplate
{
    public const string Name = "NetworkBoxingGloves";
    public const string PropelledGloveKey = "online weapon/propelled glove";

    private static readonly Vector3 TrailPoint = new(0f, -0.35f, 0f);

    /// <summary>The propelled glove's zone pushes along its flight: its own frame's down, as the launch turns it.</summary>
    private const float ZonePushAngle = 270f;

    public static SceneObject Build(NetworkBoxingTuning tuning, SceneObject propelledGlove, SpriteLibrary sprites)
    {
        var punch = tuning.MultiPunch;
        var multi = new NetworkAbilityBoxingMulti
        {
            DefaultSpeedDash = punch.DefaultSpeedDash,
            DefaultSpeedBras = punch.DefaultSpeedBras,
            DefaultTimeReverse = punch.DefaultTimeReverse,
            SpeedAdv = punch.SpeedAdv,
            AutoKnockBack = punch.AutoKnockBack,
            UpForce = punch.UpForce,
        };
        var first = Glove(Name, tuning, sprites, multi, root: true);
        var gloves = first.Glove;
        var second = Glove("Glove 1", tuning, sprites, multi, root: false);
        second.Glove.SetParent(gloves, keepWorldPose: false);

        var dash = new NetworkAbilityBoxingDash { SpeedDash = tuning.SpeedDash, PropelledGlovePrefab = propelledGlove };
        var weapon = gloves.AddComponent(new NetworkBoxingGloves
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            SpeedMain = tuning.SpeedMain,
            HingeJoints = [first.Hinge, second.Hinge],
            CollisionWeapons = [first.Hits, second.Hits],
            Abilities = [multi, dash],
            Renderers = [first.Picture, second.Picture],
            RbGloves = [first.Body, second.Body],
            Flux = [first.Trail, second.Trail],
        });
        multi.BoxingGloves = weapon;
        dash.BoxGlove = weapon;
        gloves.AddComponent(multi).Enabled = false;
        gloves.AddComponent(dash).Enabled = false;
        return gloves;
    }

    private sealed record GloveParts(SceneObject Glove, Body Body, HingeJoint Hinge, NetworkCollisionWeapon Hits, SpriteRenderer Picture, SceneObject Trail);

    private static GloveParts Glove(string name, NetworkBoxingTuning tuning, SpriteLibrary sprites, NetworkAbilityBoxingMulti multi, bool root)
    {
        var glove = new SceneObject(name) { Layer = Core.Combat.PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var body = glove.AddComponent(new Body { Mass = tuning.Mass });
        glove.AddComponent(new CircleCollider { Radius = tuning.Radius });
        var hinge = glove.AddComponent(new HingeJoint());
        hinge.ConnectedAnchor = Vector2.Zero;
        if (root)
        {
            // Glove 0 is the replicated root, its transform first among its parts as on every weapon.
            glove.AddComponent<NetworkObject>();
            glove.AddComponent<SnapshotNetworkTransform>();
        }
        var picture = ShotBuilder.AddPicture(glove, "Sprite", sprites.Get(BoxingTemplate.Picture), Vector3.Zero, 1f, order: 1);
        picture.SortingLayer = SortingLayers.Foreground;
        var trail = ShotBuilder.AddPicture(glove, "Trail", sprites.Get(BoxingTemplate.TrailPicture), TrailPoint, 1f).Owner;
        trail.SetActive(false);
        var hits = glove.AddComponent(tuning.Hits.Handling());
        glove.AddComponent(new NetworkBoxingMultiHitCollider { MultiAttack = multi });
        return new GloveParts(glove, body, hinge, hits, picture, trail);
    }

    /// <summary>A propelled glove: a weightless replicated body that hurts through its hit handling, with a zone pushing along its flight.</summary>
    public static SceneObject PropelledGlove(NetworkPropelledGloveTuning tuning, SpriteLibrary sprites)
    {
        var glove = new SceneObject("NetworkPropelledGlove") { Layer = OnlineTeamLayers.TemplateLaunchedLayer };
        var body = glove.AddComponent(new Body { Mass = tuning.Mass, GravityScale = 0f });
        glove.AddComponent(new CircleCollider { Radius = tuning.Radius });
        glove.AddComponent<NetworkObject>();
        glove.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(glove, ShotBuilder.SpriteChild, sprites.Get(BoxingTemplate.ThrustPicture), Vector3.Zero, 2f * tuning.Radius)
            .SortingLayer = SortingLayers.Foreground;
        var zone = ShotBuilder.AddPoint(glove, "Zone", Vector3.Zero);
        zone.AddComponent(new CircleCollider { Radius = tuning.ZoneRadius, IsTrigger = true });
        var push = zone.AddComponent(new AreaForceField { ForceMagnitude = tuning.ZoneForce, ForceAngle = ZonePushAngle, ColliderMask = OnlineTeamLayers.MaskOf(0) });
        var hits = glove.AddComponent(tuning.Hits.Handling());
        glove.AddComponent(new NetworkBoxingPunchEffect { LifeTime = tuning.LifeTime, BackstopSteps = tuning.BackstopSteps, Rb = body, AreaEffector = push, CollisionWeapon = hits });
        return glove;
    }
}
