using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Gun;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>
/// Builds the online gun's template from team 0's side: the replicated pistol hinged at its grip, its barrel along its
/// local y axis, with the game's gun pictures (the body in the team's colour, the barrel, the indicator), the muzzle
/// the bullets leave from, the reload sign, its hit handling and its two shots.
/// </summary>
public static class NetworkGunTemplate
{
    public const string Name = "NetworkGun";
    public const string BulletName = "NetworkGunBullet";
    public const string ExplosionName = "NetworkGunBulletExplosion";
    public const string BulletKey = "online weapon/gun/bullet";
    public const string ExplosionKey = "online weapon/gun/bullet explosion";
    public const string BulletPicture = "Shot";

    /// <summary>Steps the reload sign shows.</summary>
    public const int ReloadSignSteps = NetworkWeaponGun.ReloadSteps;

    private static readonly Vector3 BarrelPoint = new(-0.1f, 0.2f, 0f);
    private static readonly Vector3 IndicatorPoint = new(0.18f, -0.25f, 0f);
    private static readonly Vector3 ReloadPoint = new(0f, 1.1f, 0f);

    public static SceneObject Build(NetworkGunTuning tuning, SceneObject bullet, SpriteLibrary sprites)
    {
        var length = tuning.Box.Y;
        var (gun, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        gun.AddComponent<NetworkObject>();
        gun.AddComponent<SnapshotNetworkTransform>();
        // The pictures lie along the barrel: turned a quarter turn, their own x runs along the gun's y.
        var picture = ShotBuilder.AddPicture(gun, "Sprite", sprites.Get("Gun"), Vector3.Zero, length, 90f, order: 0);
        var barrel = ShotBuilder.AddPicture(gun, "Barrel", sprites.Get("GunBarrel"), BarrelPoint, 1f, 90f, order: 1);
        var indicator = ShotBuilder.AddPicture(gun, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.16f, order: 2);
        foreach (var r in new[] { picture, barrel, indicator }) r.SortingLayer = SortingLayers.Foreground;
        var muzzle = ShotBuilder.AddPoint(gun, "Muzzle", new Vector3(0f, length / 2f + 0.05f, 0f));

        var hits = gun.AddComponent(tuning.Hits.Handling());
        var effect = gun.AddComponent(new NetworkWeaponEffect());
        var weapon = gun.AddComponent(new NetworkWeaponGun
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            Hj = hinge,
            Rb = body,
            CollisionWeapon = hits,
            colTeam = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme),
            colTeamIndic = tuning.IndicatorColors,
            Sp = picture,
            Sp2 = barrel,
            SpIndic = indicator,
            Effect = effect,
            Handling = tuning.Handling,
            TimeRepeatShoot = tuning.TimeRepeatShoot,
            Reload = Reload(gun),
        });
        var single = gun.AddComponent(new NetworkAbilityGunShot
        {
            Gun = weapon, Rb = body, SpawnPoint = muzzle, BulletPrefab = bullet, SpeedBullet = tuning.ShotSpeed,
            recoilForce = tuning.ShotRecoil, DefaultRot = tuning.DefaultRot,
        });
        var triple = gun.AddComponent(new NetworkAbilityGunTripleShot
        {
            Gun = weapon, Rb = body, SpawnSprite = muzzle, BulletPrefab = bullet, SpeedBullet = tuning.TripleSpeed,
            Recoil = tuning.TripleRecoil, AngleDispers = tuning.AngleDispers,
        });
        single.Enabled = false;
        triple.Enabled = false;
        (weapon.ConstantShot, weapon.TripleShot) = (single, triple);
        return gun;
    }

    /// <summary>The "RELOAD" sign over the gun, hidden until a burst ends and again a while after.</summary>
    private static SceneObject Reload(SceneObject gun)
    {
        var reload = new SceneObject("Reload") { Layer = gun.Layer };
        reload.SetParent(gun, keepWorldPose: false);
        reload.Transform.LocalPosition = ReloadPoint;
        var text = reload.AddComponent<TextRenderer>();
        text.Text = GunTemplate.ReloadText;
        text.Size = 0.35f;
        text.Bold = true;
        text.Shadow = true;
        text.SortingLayer = SortingLayers.Effects;
        reload.AddComponent(new DisableInTime { timeToDisable = ReloadSignSteps });
        reload.SetActive(false);
        return reload;
    }
}
