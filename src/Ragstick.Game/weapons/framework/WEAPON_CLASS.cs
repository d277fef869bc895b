using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Base of every weapon controller: hangs the weapon on a fighter and decides when an ability fires.
/// Controllers build their cycle from the pieces of <see cref="WeaponController"/>.
/// </summary>
public abstract class WEAPON_CLASS : Component
{
    /// <summary>Fires ability number <paramref name="ability"/> for a fighter of <paramref name="team"/>; only the controller calls it.</summary>
    public virtual void activePower(int ability, int team) { }

    /// <summary>
    /// Equips the weapon on <paramref name="attachTo"/>: part 0 the first hand, 1 the second hand, 2 the
    /// first foot of <paramref name="player"/>. Called once, right after the template is copied under the fighter.
    /// </summary>
    public virtual void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped) { }
}
