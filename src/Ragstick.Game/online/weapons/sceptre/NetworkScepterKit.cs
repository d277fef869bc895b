using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>The online sceptre as the game finds it, with the orb, burst and wall its abilities take from the pool.</summary>
public sealed class NetworkScepterKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/sceptre";

    public override NetworkWeaponType Type => NetworkWeaponType.Scepter;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkScepterTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites) => NetworkScepterTemplate.Build(NetworkScepterTuning.Source.Value, sprites);
}
