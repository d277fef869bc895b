/*
 * Assembles two object trees from the tuning: the blade with its hinges, hits, flames and ability,
 * and the dragon that ability launches. Dragon runs first, since Build takes its result and stores
 * it in the ability. Components are created in dependency order and handed to each other as
 * references, so a part must exist before the component that points at it. Neither method spawns
 * anything; both return templates.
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
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Katana;

namespace Ragstick.Game.Online.Weapons.Katana;

/// <summary>
/// Builds the online katana's templates from team 0's side: the replicated blade with the game's katana picture,
/// hinged to both hands, its hit handling, the flames and the dragon attack; and the dragon, a pooled replicated
/// projectile with the game's dragon picture and team-coloured sparks.
/// </summary>
public static class NetworkKatanaTemplate
{
    public const string Name = "NetworkKatana";
    public const string DragonName = "NetworkKatanaDragon";
    public const string DragonKey = "online weapon/katana dragon";

    /// <summary>
    /// In the blade's own frame, so the flames sit 0.4 up its y axis whatever the box size.
    /// </summary>
    private static readonly Vector3 FirePoint = new(0f, 0.4f, 0f);

    public static SceneObject Build(NetworkKatanaTuning tuning, SceneObject dragon, SpriteLibrary sprites)
    {
        var katana = new SceneObject(Name) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var body = katana.AddComponent(new Body { Mass = tuning.Mass });
        katana.AddComponent(new BoxCollider { Size = tuning.Box });
        // One hinge per grip, in the order of the tuning's grips: the first hand, then the second.
        // ToArray runs the lambda at once and only once; a lazy sequence would add hinges again
        // each time it was read.
        var hinges = tuning.Grips.Select(grip =>
        {
            var hinge = katana.AddComponent(new HingeJoint { Anchor = grip });
            // Zero puts the joint at the origin of the body it is later connected to, so the grip
            // meets that point.
            hinge.ConnectedAnchor = Vector2.Zero;
            return (HingeJoint?)hinge;
        }).ToArray();
        katana.AddComponent<NetworkObject>();
        katana.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(katana, "Sprite", sprites.Get(KatanaTemplate.Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        // The upper end of the hit box: a box 2 high puts the point at y = 1. The ability gets it
        // as its spawn point.
        var tip = ShotBuilder.AddPoint(katana, "SpawnPoint", new Vector3(0f, tuning.Box.Y / 2f, 0f));

        var hits = katana.AddComponent(tuning.Hits.Handling());
        var weapon = katana.AddComponent(new NetworkKatana
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Handling = tuning.Handling,
            Hj = hinges,
            RbKatana = body,
            CollisionWeapon = hits,
            Sp = picture,
            Fire = Fire(katana, tuning),
        });
        // Weapon and ability refer to each other, so the ability takes the weapon here and the
        // weapon gets the ability once it exists.
        var attack = katana.AddComponent(new NetworkAbilityKatana
        {
            Katana = weapon,
            Dragon = dragon,
            SpawnPoint = tip,
            SpeedBullet = tuning.SpeedBullet,
            DefaultRot = tuning.DefaultRot,
        });
        // The ability starts switched off in the template.
        attack.Enabled = false;
        weapon.DragonAttack = attack;
        return katana;
    }

    /// <summary>The flames along the blade: team-coloured particles that hide themselves after a while.</summary>
    private static NetworkEffectBase Fire(SceneObject katana, NetworkKatanaTuning tuning)
    {
        var fire = ShotBuilder.AddPoint(katana, "Fire", FirePoint);
        var ps = fire.AddComponent(new ParticleSystem { BurstCount = 24, MaxParticles = 24, EmitRadius = 0.7f, StartColor = new Color(1f, 0.55f, 0.1f), StartSpeed = new(0.5f, 1.5f) });
        fire.AddComponent(new DisableInTime { TimeToDisable = tuning.FireSteps });
        var colour = fire.AddComponent(new NetworkWeaponColorParticles { colorScheme = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme), ps = ps });
        var effect = fire.AddComponent(new NetworkWeaponEffect { Colors = [colour] });
        // Hidden last, once the particles, timer and colours are in place, so a new katana shows
        // no flames.
        fire.SetActive(false);
        return effect;
    }

    /// <summary>The dragon: a weightless replicated body the host flies, the team's colour on its picture and sparks.</summary>
    public static SceneObject Dragon(NetworkDragonTuning tuning, SpriteLibrary sprites)
    {
        var dragon = new SceneObject(DragonName) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var body = dragon.AddComponent(new Body { Mass = tuning.Mass, GravityScale = 0f });
        dragon.AddComponent(new CircleCollider { Radius = tuning.Radius });
        dragon.AddComponent<NetworkObject>();
        dragon.AddComponent<SnapshotNetworkTransform>();
        // The size makes the hit circle's diameter 80% of the picture: a radius of 0.4 gives 0.8 /
        // 0.8 = 1.
        var picture = ShotBuilder.AddPicture(dragon, "Sprite", sprites.Get(KatanaTemplate.DragonPicture), Vector3.Zero, 2f * tuning.Radius / 0.8f);
        picture.SortingLayer = SortingLayers.Foreground;
        var sparks = ShotBuilder.AddPoint(dragon, "Particles", Vector3.Zero);
        var ps = sparks.AddComponent(new ParticleSystem { BurstCount = 12, MaxParticles = 24, EmitRadius = tuning.Radius, StartSpeed = new(0.2f, 0.8f) });
        // The dragon's hits come from its own tuning record, so changing the blade's hits leaves
        // them alone.
        var hits = dragon.AddComponent(tuning.Hits.Handling());
        dragon.AddComponent(new NetworkKatanaDragon
        {
            LifeTime = tuning.LifeTime,
            Rb = body,
            AngleRot = tuning.AngleRot,
            CollisionWeapon = hits,
            Sp = picture,
            TeamColors = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme),
            Particles = ps,
        });
        return dragon;
    }
}
