using Ragstick.Engine;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>An arena weapon's ability values: steps each ability runs, steps before it may run again, and its colours (entry 0 for the arena's weapons).</summary>
public sealed class SO_WeaponData
{
    public int[] ActiveDuration = [];
    public int[] Cooldown = [];
    public Color[] Colors = [];
}
