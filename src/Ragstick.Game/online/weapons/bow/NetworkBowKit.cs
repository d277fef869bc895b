/*
 * Puts together the online bow's weapon definition. Define reads the tuning and builds from the
 * far end backwards, blast, then arrow, then bow, because each is handed the one before it; Build
 * runs the same path and keeps only the bow.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bow;

/// <summary>The online bow as the game finds it, with its pooled arrows and their blasts.</summary>
public sealed class NetworkBowKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/bow";

    public override NetworkWeaponType Type => NetworkWeaponType.Bow;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkBowTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkBowTuning.Source.Value;
        var explosion = NetworkBowTemplate.Explosion(tuning.Explosion);
        var arrow = NetworkBowTemplate.Arrow(tuning.Arrow, explosion, sprites);
        // The arrow given to the bow must be the object listed in Pooled, since the shooting asks
        // the pool for arrows by that prefab.
        return new WeaponDefinition(Type, Key, NetworkBowTemplate.Build(tuning, arrow, sprites))
        {
            Pooled =
            [
                new PooledWeaponObject(NetworkBowTemplate.ArrowKey, arrow, tuning.Arrow.Prewarm),
                new PooledWeaponObject(NetworkBowTemplate.ExplosionKey, explosion, tuning.Explosion.Prewarm),
            ],
        };
    }
}
