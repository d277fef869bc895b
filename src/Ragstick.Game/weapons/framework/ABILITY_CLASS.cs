using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Base of every ability: the work of one flick.</summary>
public abstract class ABILITY_CLASS : Component
{
    public virtual void activated(int duration, PlayerDirection player, int TypeWeapon, int team) { }
}
