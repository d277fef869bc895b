/*
 * Supplies the ice cream cone together with the templates its throw draws on. Define builds them
 * in order of dependence, mountains, scoop, then cone, and lists the first three for pooling;
 * Build is the same work with only the cone kept.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>The online ice cream as the game finds it, with its pooled scoop and mountains.</summary>
public sealed class NetworkIceCreamKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/ice cream";

    public override NetworkWeaponType Type => NetworkWeaponType.IceCream;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkIceCreamTuning.Shipped?.WeaponData;

    /// <summary>
    /// The pooled list is dropped here, so a caller that needs the scoop and mountains pooled has
    /// to use Define.
    /// </summary>
    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkIceCreamTuning.Source.Value;
        // Both mountains share one tuning and differ only in the colliding flag; they come first
        // because the scoop takes both.
        var shown = NetworkIceCreamTemplate.Mountain(tuning.Mountain, sprites, colliding: false);
        var colliding = NetworkIceCreamTemplate.Mountain(tuning.Mountain, sprites, colliding: true);
        var scoop = NetworkIceCreamTemplate.Scoop(tuning.Scoop, shown, colliding, sprites);
        // Cone and pool list must carry the same scoop object, because the throw asks the pool for
        // an instance by that template.
        return new WeaponDefinition(Type, Key, NetworkIceCreamTemplate.Build(tuning, scoop, sprites))
        {
            Pooled =
            [
                new PooledWeaponObject(NetworkIceCreamTemplate.ScoopKey, scoop, tuning.Scoop.Prewarm),
                new PooledWeaponObject(NetworkIceCreamTemplate.MountainKey, shown, tuning.Mountain.Prewarm),
                new PooledWeaponObject(NetworkIceCreamTemplate.CollidingMountainKey, colliding, tuning.Mountain.Prewarm),
            ],
        };
    }
}
