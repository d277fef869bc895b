/*
 * Turns the boomerang's tuning into its template and its hit explosion; Define makes both, and
 * Build runs Define and hands back only the weapon.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boomerang;

/// <summary>The online boomerang as the game finds it, with its pooled hit explosion.</summary>
public sealed class NetworkBoomerangKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/boomerang";

    public override NetworkWeaponType Type => NetworkWeaponType.Boomerang;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkBoomerangTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkBoomerangTuning.Source.Value;
        // The same explosion object becomes the throw's ExplosionPrefab and the pooled entry;
        // building it twice would leave the throw holding a template the pool was not given.
        var explosion = NetworkBoomerangTemplate.Explosion(tuning.Explosion, sprites);
        return new WeaponDefinition(Type, Key, NetworkBoomerangTemplate.Build(tuning, explosion, sprites))
        {
            Pooled = [new PooledWeaponObject(NetworkBoomerangTemplate.ExplosionKey, explosion, tuning.Explosion.Prewarm)],
        };
    }
}
