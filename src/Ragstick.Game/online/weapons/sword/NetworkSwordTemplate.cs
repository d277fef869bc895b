using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Sword;

namespace Ragstick.Game.Online.Weapons.Sword;

/// <summary>
/// Builds the online sword's template from team 0's side: the replicated blade hinged at its grip, with the game's
/// sword pictures (blade, team-coloured hilt, the indicator along the blade), its hit handling and the dash with its
/// team-coloured trail.
/// </summary>
public static class NetworkSwordTemplate
{
    public const string Name = "NetworkSword";

    private static readonly Vector3 HiltPoint = new(0f, -0.55f, 0f);

    // The indicator's frame: upside down, so the bar, which grows down from its top, fills from the guard to the
    // tip, and shrunk so the full bar covers the blade.
    private static readonly Vector3 IndicatorPoint = new(0f, -0.186f, 0f);
    private const float IndicatorScale = 0.546f, IndicatorTurn = 180f;

    public static SceneObject Build(NetworkSwordTuning tuning, SpriteLibrary sprites)
    {
        var (sword, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        sword.AddComponent<NetworkObject>();
        sword.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(sword, "Sprite", sprites.Get(SwordTemplate.Picture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var hilt = ShotBuilder.AddPicture(sword, "Hilt", sprites.Get(SwordTemplate.HiltPicture), HiltPoint, 1f, order: 1);
        hilt.SortingLayer = SortingLayers.Foreground;
        var frame = ShotBuilder.AddPoint(sword, "Indicator", IndicatorPoint);
        frame.Transform.LocalRotation = IndicatorTurn;
        frame.Transform.LocalScale = new Vector3(IndicatorScale, IndicatorScale, 1f);
        var indicator = ShotBuilder.AddPicture(frame, "Sprite", sprites.Get(SwordTemplate.GaugePicture), Vector3.Zero, 1f, order: 2);
        indicator.SortingLayer = SortingLayers.Foreground;
        NetworkWeaponSword.ShowIndicator(indicator, 1f);

        var hits = sword.AddComponent(tuning.Hits.Handling());
        // The sword's step comes before the dash's, so during a dash the emptying bar is what shows.
        var weapon = sword.AddComponent(new NetworkWeaponSword
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Hinge = hinge,
            CollisionWeapon = hits,
            Indicator = indicator,
            TeamSprite = hilt,
            TeamColors = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme),
            TeamColorsIndic = tuning.IndicatorColors,
        });
        var dash = sword.AddComponent(new NetworkAbilitySwordDash
        {
            Sword = weapon,
            RbSword = body,
            Indicator = indicator,
            DashSpeed = tuning.DashSpeed,
            Effect = Trail(sprites),
        });
        dash.Enabled = false;
        weapon.DashAttack = dash;
        return sword;
    }

    /// <summary>The streak along the blade while it dashes, in the team's colour.</summary>
    private static SceneObject Trail(SpriteLibrary sprites)
    {
        var trail = new SceneObject("Sword dash") { Layer = PhysicsLayers.LaunchedLayer(0) };
        var picture = ShotBuilder.AddPicture(trail, ShotBuilder.SpriteChild, sprites.Get(SwordTemplate.TrailPicture), Vector3.Zero, 1f, order: -1);
        var colour = picture.Owner.AddComponent(new NetworkWeaponColorSprite { colorScheme = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme), sp = picture });
        trail.AddComponent(new NetworkWeaponEffect { GameObjLayer = [trail], Colors = [colour] });
        return trail;
    }
}
