using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>The online portal gun as the game finds it, with the shots and portals it takes from the pool.</summary>
public sealed class NetworkPortalGunKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/portal gun";

    public override NetworkWeaponType Type => NetworkWeaponType.PortalGun;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkPortalGunTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites) => NetworkPortalGunTemplate.Build(NetworkPortalGunTuning.Source.Value, sprites);
}
