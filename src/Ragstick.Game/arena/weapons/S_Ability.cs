using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>The base of an arena weapon's ability: switched on for a number of physics steps when the weapon fires it.</summary>
public abstract class S_Ability : Component
{
    public abstract void Activate(int duration, S_PlayerMovement movement, WeaponKind type, int team);
}
