/*
 * Ties the grapple's weapon type and template key to NetworkGrappleTuning, which supplies both the
 * ability's numbers and the values the template is built from.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Grapple;

/// <summary>The online grappling hook as the game finds it.</summary>
public sealed class NetworkGrappleKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/grappling hook";

    public override NetworkWeaponType Type => NetworkWeaponType.Grapple;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null while the tuning has no record, so callers must check it.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkGrappleTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => NetworkGrappleTemplate.Build(NetworkGrappleTuning.Source.Value, sprites);
}
