using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>The boss-fight and mini-game set-up; the weapon equip reads the boss's extra weapons from it.</summary>
public sealed class zert1 : Component
{
    /// <summary>The boss's extra weapons as 1-based menu numbers; 0 none.</summary>
    public int a2, a3;

    /// <summary>The boss round asks for the extra weapons.</summary>
    public bool dualWeapon;
}
