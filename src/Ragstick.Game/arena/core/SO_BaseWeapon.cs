using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>One weapon of the arena's catalogue: its name, kind, price, where the fighter holds it, its menu pictures and its match template.</summary>
public sealed class SO_BaseWeapon
{
    public required string WeaponName;
    public required WeaponKind WeaponType;

    /// <summary>Coins it costs; 0 is free.</summary>
    public required int WeaponPrice;

    public required bool OnMainHand;
    public required bool OnSecondHand;
    public required bool OnFrontFoot;
    public required bool OnBackFoot;
    public required SO_MenuWeapon MenuWeapon;

    /// <summary>The weapon object a fighter carries in a match; none until the weapon's arena code is built.</summary>
    public SceneObject? WeaponPrefab;
}
