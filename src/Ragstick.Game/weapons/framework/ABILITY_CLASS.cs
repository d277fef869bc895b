using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Base of every ability: the work of one flick (or of one constant-fire shot). Disabled until activated;
/// abilities build on <see cref="WeaponAbility"/> for the usual life.
/// </summary>
public abstract class ABILITY_CLASS : Component
{
    /// <summary>Runs the ability for <paramref name="duration"/> physics steps for <paramref name="player"/> of <paramref name="team"/>.</summary>
    public virtual void activated(int duration, PlayerDirection player, int TypeWeapon, int team) { }
}
