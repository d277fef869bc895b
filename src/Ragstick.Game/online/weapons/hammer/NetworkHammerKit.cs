/*
 * Offers the hammer to the game: WeaponData goes through the nullable Shipped record and so may be
 * null, while Build passes Source.Value on to NetworkHammerTemplate, which does the assembling.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Hammer;

/// <summary>The online hammer as the game finds it.</summary>
public sealed class NetworkHammerKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/hammer";

    public override NetworkWeaponType Type => NetworkWeaponType.Hammer;

    public override string Key => TemplateKey;

    public override NetworkWeaponData? WeaponData => NetworkHammerTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => NetworkHammerTemplate.Build(NetworkHammerTuning.Source.Value, sprites);
}
