/*
 * Turns the katana's tuning into a weapon definition: the blade's template plus one pool entry for
 * its dragon. Build goes through Define and keeps only the blade, so both give the same prefab.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Katana;

/// <summary>The online katana as the game finds it, with its pooled dragon.</summary>
public sealed class NetworkKatanaKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/katana";

    public override NetworkWeaponType Type => NetworkWeaponType.Katana;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkKatanaTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkKatanaTuning.Source.Value;
        // The dragon comes first because one template serves both the blade's ability and the pool
        // entry.
        var dragon = NetworkKatanaTemplate.Dragon(tuning.Dragon, sprites);
        return new WeaponDefinition(Type, Key, NetworkKatanaTemplate.Build(tuning, dragon, sprites))
        {
            Pooled = [new PooledWeaponObject(NetworkKatanaTemplate.DragonKey, dragon, tuning.Dragon.Prewarm)],
        };
    }
}
