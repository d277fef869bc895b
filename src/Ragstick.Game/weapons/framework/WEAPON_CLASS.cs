using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Base of every weapon controller: hangs the weapon on a fighter and decides when an ability fires.</summary>
public abstract class WEAPON_CLASS : Component
{
    /// <summary>Fires ability number <paramref name="ability"/> for a fighter of <paramref name="team"/>.</summary>
    public virtual void activePower(int ability, int team) { }

    /// <summary>Equips the weapon on <paramref name="attachTo"/>, a hand or foot of <paramref name="player"/>.</summary>
    public virtual void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped) { }
}
