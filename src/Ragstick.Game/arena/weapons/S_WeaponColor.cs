using Ragstick.Engine;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>The base of a piece of an arena effect that takes its owner's team colour.</summary>
public abstract class S_WeaponColor : Component
{
    public abstract void InitColor(int team);
}
