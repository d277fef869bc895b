using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// One online weapon as the game finds it: its kind, the key both peers register its template under, whether its
/// data file was read, and the builder of its template (a replicated object with a <see cref="NetworkWeaponBase"/>
/// at its root). Its pictures and sounds are the game's sprite library's and the online audio manager's.
/// </summary>
public abstract class OnlineWeaponKit
{
    public abstract NetworkWeaponType Type { get; }

    public abstract string Key { get; }

    /// <summary>The abilities' numbers from the weapon's data file; none while the file is damaged, and the weapon is out of play.</summary>
    public abstract NetworkWeaponData? WeaponData { get; }

    public abstract SceneObject Build(SpriteLibrary sprites);

    /// <summary>The weapon as players pick it, with the pooled objects its abilities take (none unless the kit says).</summary>
    public virtual WeaponDefinition Define(SpriteLibrary sprites) => new(Type, Key, Build(sprites));
}
