/*
 * Builds the online boxing gloves from their tuning: Define makes the weapon's template and the
 * pool entry for its propelled gloves, and Build runs Define and keeps only the template.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>The online boxing gloves as the game finds them, with their pooled propelled gloves.</summary>
public sealed class NetworkBoxingKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/boxing gloves";

    public override NetworkWeaponType Type => NetworkWeaponType.BoxingGloves;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null when the tuning has no record; Define reads Source.Value instead, with no null check.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkBoxingTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkBoxingTuning.Source.Value;
        // Made first because it is used twice: the dash keeps this object as its
        // PropelledGlovePrefab, and the pool entry below holds the same one.
        var propelled = NetworkBoxingTemplate.PropelledGlove(tuning.PropelledGlove, sprites);
        return new WeaponDefinition(Type, Key, NetworkBoxingTemplate.Build(tuning, propelled, sprites))
        {
            Pooled = [new PooledWeaponObject(NetworkBoxingTemplate.PropelledGloveKey, propelled, tuning.PropelledGlove.Prewarm)],
        };
    }
}
