using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.PortalGun;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// Builds the online portal gun from team 0's side with the game's portal-gun pictures: the replicated gun hinged at
/// its grip, barrel along its own y axis, its hits and its shot, and the pooled shots and portals of the two colours
/// (a shot of colour i opens the portal of colour i).
/// </summary>
public static class NetworkPortalGunTemplate
{
    public const string Name = "NetworkPortalGun";
    public const string ShotKey = NetworkPortalGunKit.TemplateKey + "/shot ";
    public const string PortalKey = NetworkPortalGunKit.TemplateKey + "/portal ";

    private static readonly Color ClosedColour = new(0.25f, 0.25f, 0.3f, 0.85f);

    public static WeaponDefinition Build(NetworkPortalGunTuning tuning, SpriteLibrary sprites)
    {
        var (gun, _, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        gun.AddComponent<NetworkObject>();
        gun.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(gun, "Sprite", sprites.Get(PortalGunTemplate.Picture), Vector3.Zero, tuning.Box.Y, 90f);
        picture.SortingLayer = SortingLayers.Foreground;
        picture.Color = tuning.PictureColour;
        var muzzle = ShotBuilder.AddPoint(gun, "Muzzle", new Vector3(0f, tuning.Box.Y / 2f + 0.1f, 0f));
        var hits = gun.AddComponent(tuning.Hits.Handling());
        var weapon = gun.AddComponent(new NetworkPortalGun
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Hj = hinge,
            Sp = picture,
            CollisionWeapon = hits,
        });

        var pooled = new List<PooledWeaponObject>();
        var shots = new SceneObject[2];
        for (var colour = 0; colour < shots.Length; colour++)
        {
            var portal = Portal(tuning, colour, sprites);
            shots[colour] = Shot(tuning, colour, portal, sprites);
            pooled.Add(new PooledWeaponObject(ShotKey + colour, shots[colour], tuning.Prewarm));
            pooled.Add(new PooledWeaponObject(PortalKey + colour, portal, tuning.Prewarm));
        }
        var ability = gun.AddComponent(new NetworkAbilityPortalGun { Gun = weapon, SpawnPoint = muzzle, BulletPrefabs = shots, SpeedBullet = tuning.SpeedBullet });
        ability.Enabled = false;
        weapon.Ability = ability;
        return new WeaponDefinition(NetworkWeaponType.PortalGun, NetworkPortalGunKit.TemplateKey, gun) { Pooled = pooled };
    }

    private static Color ColourOf(NetworkPortalGunTuning tuning, int colour) =>
        colour < tuning.PortalColours.Length ? tuning.PortalColours[colour] : Color.White;

    /// <summary>A shot: a weightless glowing ball in its portal's colour, replicated so the other peer sees it fly.</summary>
    private static SceneObject Shot(NetworkPortalGunTuning tuning, int colour, SceneObject portal, SpriteLibrary sprites)
    {
        var shot = new SceneObject("Portal shot " + colour);
        shot.AddComponent<NetworkObject>();
        var body = shot.AddComponent(new Body { Mass = tuning.ShotMass, GravityScale = 0f });
        shot.AddComponent(new CircleCollider { Radius = tuning.ShotRadius });
        shot.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(shot, ShotBuilder.SpriteChild, sprites.Get("Circle"), Vector3.Zero, tuning.ShotRadius * 2.4f).Color = ColourOf(tuning, colour);
        shot.AddComponent(new NetworkPortalGunBullet { Rb = body, PortalPrefab = portal, TimeLimit = tuning.TimeLimit });
        return shot;
    }

    /// <summary>A portal: the trigger that carries, its ring in its colour, its closed look, and the sting at the other teams.</summary>
    private static SceneObject Portal(NetworkPortalGunTuning tuning, int colour, SpriteLibrary sprites)
    {
        var portal = new SceneObject("Portal " + colour);
        portal.AddComponent<NetworkObject>();
        portal.AddComponent(new CircleCollider { Radius = tuning.PortalRadius, IsTrigger = true });
        var diameter = tuning.PortalRadius * 2f;
        ShotBuilder.AddPicture(portal, "Ring", sprites.Get(PortalGunTemplate.RingPicture), Vector3.Zero, diameter).Color = ColourOf(tuning, colour);
        var closed = ShotBuilder.AddPicture(portal, "Closed", sprites.Get("Circle"), Vector3.Zero, diameter * 0.7f, order: 1);
        closed.Color = ClosedColour;
        // The sting stands apart from the portal's trigger, which its rest after a hit must leave on; the portal
        // hands it the fighters' parts it finds inside.
        var sting = ShotBuilder.AddPoint(portal, "Sting", Vector3.Zero);
        var area = sting.AddComponent(new NetworkCollisionArea { DefaultTime = tuning.StingRest });
        portal.AddComponent(new NetworkPortal
        {
            PortalColor = colour,
            TimeToDesactive = tuning.PortalLife,
            PortalFermer = closed.Owner,
            CollisionArea = area,
        });
        return portal;
    }
}
