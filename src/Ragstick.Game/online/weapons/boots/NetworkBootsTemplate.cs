using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Boots;

/// <summary>
/// Builds the online boots' template from team 0's side: boot 1 (the replicated root) with boot 2 as its child until
/// the equip, each a body hinged at its centre, with its hit handling, foot, contacts, team-coloured picture, trail
/// and flame (the game's boot pictures); the explosion and the launch.
/// </summary>
public static class NetworkBootsTemplate
{
    public const string Name = "NetworkBoots";

    /// <summary>Each boot's flame, shown on every peer at a launch, and the explosion a boot's first contact in it sets off.</summary>
    public const string FlameName = "Flame", ExplosionName = "Boots explosion";

    private static readonly Vector3 TrailPoint = new(0f, -0.2f, 0f), FlamePoint = new(0f, -0.5f, 0f);

    public static SceneObject Build(NetworkBootsTuning tuning, SpriteLibrary sprites)
    {
        var launch = new NetworkAbilityBootsLaunch { speedDash = tuning.SpeedDash };
        var first = Boot(Name, tuning, sprites, launch, boot1: true);
        var boots = first.Boot;
        var second = Boot("Boot 2", tuning, sprites, launch, boot1: false);
        second.Boot.SetParent(boots, keepWorldPose: false);

        var explosion = NetworkBurst.Build(ExplosionName, sprites.Get(BootsTemplate.BlastPicture), tuning.Explosion);
        explosion.SetParent(boots, keepWorldPose: false);
        launch.ExplosionBoots = explosion;
        launch.PropulsePunch = [first.Flame, second.Flame];

        var weapon = boots.AddComponent(new NetworkWeaponBoots
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            HingeJoints = [first.Hinge, second.Hinge],
            CollisionWeapons = [first.Hits, second.Hits],
            RbBoots = [first.Body, second.Body],
            BootFeet = [first.Foot, second.Foot],
            ColTeamSP_1 = [first.Picture, second.Picture],
            ColTeamSp_1 = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme),
            Trails = [first.Trail, second.Trail],
            ColTeamIndic = tuning.TrailColors,
        });
        launch.Boots = weapon;
        boots.AddComponent(launch).Enabled = false;
        weapon.DashAttack = launch;
        return boots;
    }

    private sealed record BootParts(SceneObject Boot, Body Body, HingeJoint Hinge, NetworkCollisionWeapon Hits, NetworkPlayerFoot Foot,
        SpriteRenderer Picture, SpriteRenderer Trail, SceneObject Flame);

    private static BootParts Boot(string name, NetworkBootsTuning tuning, SpriteLibrary sprites, NetworkAbilityBootsLaunch launch, bool boot1)
    {
        var (boot, body, hinge) = WeaponBuilder.Frame(name, tuning.Mass, tuning.Box, Vector2.Zero);
        boot.Layer = OnlineTeamLayers.TemplateLaunchedLayer;
        if (boot1)
        {
            // Boot 1 is the replicated root, its transform first among its parts as on every weapon.
            boot.AddComponent<NetworkObject>();
            boot.AddComponent<SnapshotNetworkTransform>();
        }
        var picture = ShotBuilder.AddPicture(boot, "Sprite", sprites.Get(BootsTemplate.Picture), Vector3.Zero, 1f, order: 1);
        picture.SortingLayer = SortingLayers.Foreground;
        var trail = ShotBuilder.AddPicture(boot, "Trail", sprites.Get(BootsTemplate.TrailPicture), TrailPoint, 1f);
        var flame = ShotBuilder.AddPoint(boot, FlameName, FlamePoint);
        flame.Layer = OnlineTeamLayers.TemplateLaunchedLayer;
        ShotBuilder.AddPicture(flame, ShotBuilder.SpriteChild, sprites.Get(BootsTemplate.FlamePicture), Vector3.Zero, 1f);
        flame.AddComponent(new NetworkWeaponEffect { GameObjLayer = [flame] });
        flame.AddComponent(new DisableInTime { TimeToDisable = tuning.FlameSteps });
        flame.SetActive(false);
        var hits = boot.AddComponent(tuning.Hits.Handling());
        var foot = boot.AddComponent(new NetworkPlayerFoot { powerJump = tuning.BootLift });
        boot.AddComponent(new NetworkBootsCollider { BootsLaunch = launch, Collider = boot.GetComponent<BoxCollider>(), Boots1 = boot1 });
        return new BootParts(boot, body, hinge, hits, foot, picture, trail, flame);
    }
}
