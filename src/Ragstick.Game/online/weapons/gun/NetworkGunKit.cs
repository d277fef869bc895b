/*
 * Turns the gun's tuning into a weapon definition: the explosion template goes into the bullet's,
 * the bullet's into the gun's, and the two pooled ones are listed beside the gun with their
 * prewarm counts.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>The online gun as the game finds it, with its pooled bullets and their explosions.</summary>
public sealed class NetworkGunKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/gun";

    public override NetworkWeaponType Type => NetworkWeaponType.Gun;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null when the tuning file gave no record.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkGunTuning.Shipped?.WeaponData;

    /// <summary>
    /// Runs the whole definition and keeps only the gun, so its bullet template is a different
    /// object from the one another Define call lists as pooled.
    /// </summary>
    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkGunTuning.Source.Value;
        // One explosion and one bullet object serve both the templates and the pool list, since
        // the gun's shots ask the pool for a bullet by the very template they hold.
        var explosion = NetworkBulletTemplate.Explosion(NetworkGunTemplate.ExplosionName, tuning.Bullet);
        var bullet = NetworkBulletTemplate.Build(NetworkGunTemplate.BulletName, tuning.Bullet, sprites.Get(NetworkGunTemplate.BulletPicture), explosion);
        return new WeaponDefinition(Type, Key, NetworkGunTemplate.Build(tuning, bullet, sprites))
        {
            Pooled =
            [
                new PooledWeaponObject(NetworkGunTemplate.BulletKey, bullet, tuning.Bullet.Prewarm),
                new PooledWeaponObject(NetworkGunTemplate.ExplosionKey, explosion, tuning.Bullet.Prewarm),
            ],
        };
    }
}
