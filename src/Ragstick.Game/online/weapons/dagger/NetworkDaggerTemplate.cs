using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Dagger;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Dagger;

/// <summary>
/// Builds the online dagger's template from team 0's side: the replicated blade hinged at its grip, with the game's
/// dagger pictures (the blade, which shows the ready colour, and the dash's trace), its hit handling and the dash.
/// </summary>
public static class NetworkDaggerTemplate
{
    public const string Name = "NetworkDagger";

    public static SceneObject Build(NetworkDaggerTuning tuning, SpriteLibrary sprites)
    {
        var (dagger, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        dagger.AddComponent<NetworkObject>();
        dagger.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(dagger, "Sprite", sprites.Get(DaggerTemplate.Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var trace = ShotBuilder.AddPoint(dagger, "Trace", Vector3.Zero);
        ShotBuilder.AddPicture(trace, ShotBuilder.SpriteChild, sprites.Get(DaggerTemplate.TrailPicture), Vector3.Zero, 1f, order: -1);
        trace.AddComponent(new DisableInTime { TimeToDisable = tuning.TraceSteps });
        trace.SetActive(false);

        var hits = dagger.AddComponent(tuning.Hits.Handling());
        var weapon = dagger.AddComponent(new NetworkDagger
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Handling = tuning.Handling,
            Hj = hinge,
            Sp = picture,
            RbDagger = body,
            CollisionWeapon = hits,
        });
        var dash = dagger.AddComponent(new NetworkAbilityDaggerDash { Dagger = weapon, Sp = picture, Trace = trace, Handling = tuning.DashHandling });
        dash.Enabled = false;
        weapon.DashAttack = dash;
        return dagger;
    }
}
