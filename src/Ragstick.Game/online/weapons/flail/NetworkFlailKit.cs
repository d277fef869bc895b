/*
 * Joins the flail's tuning to its templates: Define reads the numbers, builds the blast and
 * collider first, then the head that refers to them, and Build hands out only the head.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Flail;

/// <summary>The online flail as the game finds it, with its pooled blast and growing collider.</summary>
public sealed class NetworkFlailKit : OnlineWeaponKit
{
    public const string TemplateKey = "online weapon/flail";

    public override NetworkWeaponType Type => NetworkWeaponType.Flail;

    public override string Key => TemplateKey;

    /// <summary>
    /// Null when no tuning record is there, so callers must check it before use.
    /// </summary>
    public override NetworkWeaponData? WeaponData => NetworkFlailTuning.Shipped?.WeaponData;

    public override SceneObject Build(SpriteLibrary sprites) => Define(sprites).Prefab;

    public override WeaponDefinition Define(SpriteLibrary sprites)
    {
        var tuning = NetworkFlailTuning.Source.Value;
        var blast = NetworkFlailTemplate.Blast(tuning.Blast, sprites);
        var collider = NetworkFlailTemplate.Collider(tuning.Collider, sprites);
        // The pool entries hold the same blast and collider objects the head's explosion refers
        // to; building second copies would part the two.
        return new WeaponDefinition(Type, Key, NetworkFlailTemplate.Build(tuning, blast, collider, sprites))
        {
            Pooled =
            [
                new PooledWeaponObject(NetworkFlailTemplate.BlastKey, blast, tuning.Blast.Prewarm),
                new PooledWeaponObject(NetworkFlailTemplate.ColliderKey, collider, tuning.Collider.Prewarm),
            ],
        };
    }
}
