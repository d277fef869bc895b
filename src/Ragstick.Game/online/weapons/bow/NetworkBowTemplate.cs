/*
 * Assembles the bow, its arrow and the arrow's blast as scene objects in code. They are linked by
 * reference: the result of Explosion goes into Arrow as ExplosionPrefab, and the result of Arrow
 * into Build as ArrowPrefab. In play the shooting takes arrows from the pool by that reference,
 * and an ending arrow takes its blast the same way. Arrow and blast start on team 0's held layer;
 * the real team reaches them through Init after each spawn.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Bow;

/// <summary>
/// Builds the online bow's template from team 0's side: the replicated bow welded to the hand with the game's bow
/// picture, the indicator, the string between its two ends, the nock the arrows leave from, its hit handling and its
/// shooting; the pooled arrow (a team-coloured shaft on the held-weapon layer that can stick into a body part) and the
/// arrow's blast (sparks and a short push on the other teams).
/// </summary>
public static class NetworkBowTemplate
{
    public const string Name = "NetworkBow";
    public const string ArrowName = "NetworkArrow";
    public const string ExplosionName = "NetworkArrowExplosion";
    public const string ArrowKey = "online weapon/bow/arrow";
    public const string ExplosionKey = "online weapon/bow/arrow explosion";

    private const float Size = 1.2f;
    /// <summary>
    /// Points in the bow's own frame: the string ends mirror each other across x = 0, and the nock
    /// lies 0.3 below the line between them (-0.5 against -0.2).
    /// </summary>
    private static readonly Vector3 FirstEnd = new(-0.52f, -0.2f, 0f);
    private static readonly Vector3 SecondEnd = new(0.52f, -0.2f, 0f);
    private static readonly Vector3 IndicatorPoint = new(0f, 0.15f, 0f);
    private static readonly Vector3 NockPoint = new(0f, -0.5f, 0f);
    private static readonly Color StringColour = new(0.92f, 0.9f, 0.82f);
    private const float StringWidth = 0.035f;

    public static SceneObject Build(NetworkBowTuning tuning, SceneObject arrow, SpriteLibrary sprites)
    {
        var (bow, body, joint) = WeaponBuilder.WeldedFrame(Name, tuning.Mass, tuning.Box, Vector2.Zero);
        bow.AddComponent<NetworkObject>();
        bow.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(bow, "Sprite", sprites.Get(BowTemplate.Picture), Vector3.Zero, Size, order: 0);
        var indicator = ShotBuilder.AddPicture(bow, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.13f, order: 2);
        picture.SortingLayer = indicator.SortingLayer = SortingLayers.Foreground;
        var first = ShotBuilder.AddPoint(bow, "String end 1", FirstEnd);
        var second = ShotBuilder.AddPoint(bow, "String end 2", SecondEnd);
        var line = ShotBuilder.AddPoint(bow, "String", Vector3.Zero).AddComponent<LineRenderer>();
        // Three points leave one between the two ends, so the string can bend there.
        line.PositionCount = 3;
        line.Width = StringWidth;
        line.StartColor = line.EndColor = StringColour;
        line.SortingLayer = SortingLayers.Foreground;
        var nock = ShotBuilder.AddPoint(bow, "Nock", NockPoint);

        var hits = bow.AddComponent(tuning.Hits.Handling());
        var weapon = bow.AddComponent(new NetworkWeaponBow
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Fj = joint,
            Rb = body,
            ArcFil = line,
            Sp = picture,
            SpIndic = indicator,
            CollisionWeapon = hits,
            Handling = tuning.Handling,
            AttachFil1 = first,
            AttachFil2 = second,
            Dash = tuning.Dash,
        });
        // Bow and shooting refer to each other, so the weapon is made first and gets its FastShots
        // once the shooting exists.
        var shots = bow.AddComponent(new NetworkAbilityBowFastShot
        {
            Bow = weapon, Rb = body, SpawnPoint = nock, ArrowPrefab = arrow, ArrowCount = tuning.ArrowCount, ArrowSpeed = tuning.ArrowSpeed,
        });
        // Off until an activation: Start enables it and ApplyDisableAbility turns it off again
        // when the steps run out.
        shots.Enabled = false;
        weapon.FastShots = shots;
        return bow;
    }

    /// <summary>The pooled arrow, drawn along its own y axis.</summary>
    public static SceneObject Arrow(NetworkArrowTuning tuning, SceneObject explosion, SpriteLibrary sprites)
    {
        var arrow = new SceneObject(ArrowName) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        // RestDrag is also what a despawning arrow goes back to after sticking, so a reused arrow
        // flies like a new one.
        var body = arrow.AddComponent(new Body { Mass = tuning.Mass, GravityScale = tuning.GravityScale, Drag = NetworkArrow.RestDrag });
        var collider = arrow.AddComponent(new BoxCollider { Size = tuning.Box });
        arrow.AddComponent<NetworkObject>();
        arrow.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(arrow, ShotBuilder.SpriteChild, sprites.Get("Arrow"), Vector3.Zero, 1f, 90f);
        picture.SortingLayer = SortingLayers.Foreground;
        var stick = arrow.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        // The hinge has no body to hold yet; a hit on a limb or head sets ConnectedBody before
        // enabling it, and the despawn undoes both.
        stick.Enabled = false;
        var hits = arrow.AddComponent(tuning.Hits.Handling());
        var colour = picture.Owner.AddComponent(new NetworkWeaponColorSprite { colorScheme = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme), sp = picture });
        // Only the arrow's root is listed for the layer change, the object whose layer
        // NetworkArrow reads back to choose the launched layer.
        var effect = arrow.AddComponent(new NetworkWeaponEffect { GameObjLayer = [arrow], Colors = [colour] });
        // AngleRot is subtracted from the flight's angle: an arrow flying straight up has an angle
        // of 90 degrees, so its body turns to 90 - AngleRot.
        arrow.AddComponent(new NetworkArrow
        {
            Rb = body,
            Collider = collider,
            CollisionWeapon = hits,
            Effect = effect,
            ExplosionPrefab = explosion,
            Joint = stick,
            AngleRot = tuning.AngleRot,
            LifeTime = tuning.LifeTime,
            DestroyOnHit = tuning.DestroyOnHit,
            BackstopSteps = tuning.BackstopSteps,
        });
        // The bow passes the pool its ArrowScale, which Build leaves at one, so NetworkArrow sets
        // this same Scale again at every spawn.
        arrow.Transform.LocalScale = NetworkArrow.Scale;
        return arrow;
    }

    /// <summary>The arrow's blast: sparks and, for its first steps, a push on the other teams' fighters.</summary>
    public static SceneObject Explosion(NetworkBlastTuning tuning)
    {
        var blast = new SceneObject(ExplosionName) { Layer = PhysicsLayers.HeldLayer(0) };
        blast.AddComponent<NetworkObject>();
        var sparks = blast.AddComponent(new ParticleSystem { BurstCount = 14, MaxParticles = 14, StartSize = new(0.05f, 0.12f), StartSpeed = new(1f, 3f), StartLifetime = new(0.15f, 0.3f) });
        // The push is a child object so that it can have its own, separate KnockBackLifetime while
        // the sparks on the root play on.
        var push = new SceneObject("Push") { Layer = blast.Layer };
        push.SetParent(blast, keepWorldPose: false);
        push.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.Radius });
        // With an empty mask the field acts on no layer; the team to spare is known only when the
        // arrow calls Init on the spawned blast.
        var field = push.AddComponent(new PointForceField { ColliderMask = LayerMask.None, ForceMagnitude = tuning.Force });
        blast.AddComponent(new NetworkExplosion
        {
            Lifetime = tuning.Lifetime, KnockBackLifetime = tuning.KnockBackLifetime, KnockBackObject = push, PointEffector = field, Particles = sparks,
        });
        return blast;
    }
}
