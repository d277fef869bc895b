using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Base of components that colour a weapon's or an effect's sprites or particles by team.</summary>
public abstract class COLOR_WEAPON : Component
{
    /// <summary>Shows the colour of <paramref name="team"/> (0 to 3).</summary>
    public virtual void InitColor(int team) { }
}
