/*
 * Joins the sword's type and template key to its tuning, so the weapon data and the built template
 * both draw on the same tuning source.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sword;

/// <summary>The online sword as the game finds it.</summary>
public sealed class NetworkSwordKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/sword";

    public override NetworkWeaponType Type => NetworkWeaponType.Sword;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null while the tuning has no record, so callers must check it.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkSwordTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => NetworkSwordTemplate.Build(NetworkSwordTuning.Source.Value, sprites);
}
