namespace Ragstick.Game.Weapons.Framework;

public enum BotWeaponClass { None, Melee, Ranged }

/// <summary>One weapon of the table: its number, its template in the asset catalogue and its menu label.</summary>
public sealed record WeaponEntry(int Number, string Name, string Controller, string Template, BotWeaponClass Bot, bool Escape, string Label)
{
    /// <summary>The number the menus and stored choices use (0 is a random weapon).</summary>
    public int MenuNumber => Number + 1;
}
