/*
 * Supplies the bomb's weapon type, key and tuning data, and assembles its objects. Define builds
 * the normal and mega thrown bombs first, because the held bomb's ability needs references to
 * both, then lists those same two objects for pooling with their own prewarm counts. Build runs
 * all of Define and keeps only the held prefab.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bomb;

/// <summary>The online bomb as the game finds it, with its pooled bombs and mega bombs.</summary>
public sealed class NetworkBombKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/held bomb";

    public override NetworkWeaponType Type => NetworkWeaponType.Bomb;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null when the tuning source holds no record, so a caller must be ready for a bomb without
    /// data.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkBombTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkBombTuning.Source.Value;
        var bomb = NetworkBombTemplate.Thrown(tuning.Bomb, megaBomb: false, sprites);
        var mega = NetworkBombTemplate.Thrown(tuning.MegaBomb, megaBomb: true, sprites);
        return new WeaponDefinition(Type, Key, NetworkBombTemplate.Build(tuning, bomb, mega, sprites))
        {
            Pooled =
            [
                new PooledWeaponObject(NetworkBombTemplate.BombKey, bomb, tuning.Bomb.Prewarm),
                new PooledWeaponObject(NetworkBombTemplate.MegaBombKey, mega, tuning.MegaBomb.Prewarm),
            ],
        };
    }
}
