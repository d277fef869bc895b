using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Base of components that colour a weapon's sprites or particles by team.</summary>
public abstract class COLOR_WEAPON : Component
{
    public virtual void InitColor(int team) { }
}
