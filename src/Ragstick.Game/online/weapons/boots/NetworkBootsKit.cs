/*
 * Builds the boots' template straight from their tuning, with flames and explosion as children of
 * the boots rather than pooled objects.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Boots;

/// <summary>The online boots as the game finds them.</summary>
public sealed class NetworkBootsKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/boots";

    public override NetworkWeaponType Type => NetworkWeaponType.Boots;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null when the tuning has no record; Build reads Source.Value instead.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkBootsTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => NetworkBootsTemplate.Build(NetworkBootsTuning.Source.Value, sprites);
}
