/*
 * Ties the dagger's type and template key to its tuning: the weapon data and the built template
 * both draw on NetworkDaggerTuning.Source.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Dagger;

/// <summary>The online dagger as the game finds it.</summary>
public sealed class NetworkDaggerKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/dagger";

    public override NetworkWeaponType Type => NetworkWeaponType.Dagger;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null when the tuning file yields no record, so callers must check it.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkDaggerTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => NetworkDaggerTemplate.Build(NetworkDaggerTuning.Source.Value, sprites);
}
