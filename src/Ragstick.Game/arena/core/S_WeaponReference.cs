namespace Ragstick.Game.Arena.Core;

/// <summary>A weapon catalogue entry: the kind and the asset key of its <see cref="SO_BaseWeapon"/>.</summary>
public sealed record S_WeaponReference(WeaponKind WeaponType, string WeaponReference);
