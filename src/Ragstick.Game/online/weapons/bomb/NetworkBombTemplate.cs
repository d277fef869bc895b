/*
 * Assembles the bomb's scene objects in code from the tuning numbers and the sprite library.
 * Thrown makes one flying bomb, normal or mega, and has to run before Build, which takes both
 * results and stores them in the held bomb's throw ability. Build joins body, hinge, pictures and
 * hit handling, then ties the weapon and its ability to each other. Team, layer and fuse state are
 * set later, when NetworkBombExplosion.Init runs on a spawned bomb.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Bomb;

/// <summary>
/// Builds the online bomb's templates from team 0's side: the replicated bomb hinged at its middle to the hand with
/// the game's bomb and mega-bomb pictures, its hit handling and the throw; and the two pooled thrown bombs, each
/// with its fuse spark and its blast.
/// </summary>
public static class NetworkBombTemplate
{
    public const string Name = "NetworkBomb";
    public const string BombKey = "online weapon/bomb";
    public const string MegaBombKey = "online weapon/mega bomb";

    /// <summary>The pictures across the hit box: the mega bomb's picture is drawn larger.</summary>
    private const float BombPictureScale = 1.8f, MegaPictureScale = 1.7f;

    /// <summary>
    /// An offset in bomb diameters, since Thrown multiplies it by twice the radius: a radius of 0.5
    /// puts the spark at (0.25, 0.3), a radius of 1 at (0.5, 0.6).
    /// </summary>
    private static readonly Vector3 FusePoint = new(0.25f, 0.3f, 0f);
    private const float FuseScale = 0.3f;

    public static SceneObject Build(NetworkBombTuning tuning, SceneObject bomb, SceneObject megaBomb, SpriteLibrary sprites)
    {
        var (held, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, new Vector2(tuning.Size, tuning.Size), Vector2.Zero);
        held.AddComponent<NetworkObject>();
        held.AddComponent<SnapshotNetworkTransform>();
        var ordinary = ShotBuilder.AddPicture(held, "Sprite", sprites.Get(BombKit.BombPicture), Vector3.Zero, tuning.Size * BombPictureScale);
        var mega = ShotBuilder.AddPicture(held, "MegaSprite", sprites.Get(BombKit.MegaBombPicture), Vector3.Zero, tuning.Size * MegaPictureScale);
        foreach (var picture in new[] { ordinary, mega }) picture.SortingLayer = SortingLayers.Foreground;
        var hits = held.AddComponent(tuning.Hits.Handling());
        // The order in Sp matters: NetworkBomb shows index 0 for a normal throw and index 1 for a
        // mega bomb, and flips the two opposite ways.
        var weapon = held.AddComponent(new NetworkBomb
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Hj = hinge,
            Sp = [ordinary, mega],
            CollisionWeapon = hits,
        });
        // Weapon and ability refer to each other, so the weapon is created first and its ThrowBomb
        // is filled in once the ability exists; without that link ActivateAbility returns before
        // throwing.
        var ability = held.AddComponent(new NetworkAbilityBomb
        {
            HeldBomb = weapon,
            Bomb = bomb,
            MegaBomb = megaBomb,
            SpawnPoint = held,
            SpeedBullet = tuning.SpeedBullet,
            DefaultRot = tuning.DefaultRot,
        });
        ability.Enabled = false;
        weapon.ThrowBomb = ability;
        return held;
    }

    /// <summary>A thrown bomb: a bouncing replicated body the host flies, with its fuse spark and its hidden blast.</summary>
    public static SceneObject Thrown(NetworkThrownBombTuning tuning, bool megaBomb, SpriteLibrary sprites)
    {
        // This layer belongs to the template only; Init on the host replaces it with the launched
        // layer of the thrower's team.
        var thrown = new SceneObject(megaBomb ? "NetworkThrownMegaBomb" : "NetworkThrownBomb") { Layer = OnlineTeamLayers.TemplateLaunchedLayer };
        var body = thrown.AddComponent(new Body { Mass = tuning.Mass, Drag = tuning.Drag });
        var collider = thrown.AddComponent(new CircleCollider { Radius = tuning.Radius, Bounciness = tuning.Bounciness });
        thrown.AddComponent<NetworkObject>();
        thrown.AddComponent<SnapshotNetworkTransform>();
        // The size is relative to the normal bomb's, whose factor cancels out to the plain
        // diameter. With a radius of 0.5 the normal picture gets 1 and the mega one 1.7 / 1.8,
        // about 0.94.
        var picture = ShotBuilder.AddPicture(thrown, ShotBuilder.SpriteChild, sprites.Get(megaBomb ? BombKit.MegaBombPicture : BombKit.BombPicture), Vector3.Zero,
            2f * tuning.Radius * (megaBomb ? MegaPictureScale : BombPictureScale) / BombPictureScale);
        picture.SortingLayer = SortingLayers.Foreground;
        var fuse = ShotBuilder.AddPoint(thrown, "Fuse", FusePoint * (2f * tuning.Radius));
        ShotBuilder.AddPicture(fuse, ShotBuilder.SpriteChild, sprites.Get(BootsTemplate.FlamePicture), Vector3.Zero, FuseScale);
        // The blast is a child with its local pose kept, so it travels with the bomb and goes off
        // where the bomb stops. The host despawns the bomb once this object is inactive again.
        var blast = NetworkBurst.Build(megaBomb ? "Mega bomb blast" : "Bomb blast", sprites.Get(BootsTemplate.BlastPicture), tuning.Explosion);
        blast.SetParent(thrown, keepWorldPose: false);
        thrown.AddComponent(new NetworkBombExplosion
        {
            TimeToDisable = tuning.TimeToDisable,
            MegaBomb = megaBomb,
            InstantExplosion = tuning.InstantExplosion,
            Rb = body,
            Fuse = fuse,
            Explosion = blast,
            ExplosionEffect = blast.GetComponent<NetworkWeaponEffect>(),
            CollisionArea = blast.GetComponent<NetworkCollisionArea>(),
            Sprite = picture,
            Collider = collider,
        });
        return thrown;
    }
}
