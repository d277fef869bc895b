/*
 * Gives the guitar's weapon type and template key, and takes its ability numbers and template
 * values from NetworkGuitarTuning.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Guitar;

/// <summary>The online guitar as the game finds it.</summary>
public sealed class NetworkGuitarKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/guitar";

    public override NetworkWeaponType Type => NetworkWeaponType.Guitar;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null while the tuning has no record; otherwise NetworkGuitar indexes its durations and
    /// cooldowns by mode.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkGuitarTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => NetworkGuitarTemplate.Build(NetworkGuitarTuning.Source.Value, sprites);
}
