using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// A built weapon as its folder brings it: the template key of its row in the weapon table, its tuning (read
/// from its data file), the template builder, and the pictures and sounds only it uses. <see cref="WeaponKits"/> finds every kit of the game,
/// so a new weapon needs no list edited elsewhere.
/// </summary>
public abstract class WeaponKit
{
    /// <summary>The weapon's template key in the weapon table.</summary>
    public abstract string Template { get; }

    /// <summary>
    /// The weapon's numbers, read from its data file (<see cref="WeaponTuning.FileFor"/>); null when that file is
    /// damaged, which keeps the weapon out of play.
    /// </summary>
    public abstract WeaponTuning? Tuning { get; }

    /// <summary>Builds the team-0 template; called inside the frame of the world that loads it.</summary>
    public abstract SceneObject Build(SpriteLibrary sprites);

    public virtual IEnumerable<Sprite> Sprites() => [];

    /// <summary>The picture the menus show for the weapon: its first picture unless the kit names another.</summary>
    public virtual string Picture => Sprites().FirstOrDefault()?.Name ?? "";

    public virtual IEnumerable<ClipRecipe> Clips() => [];
}
