using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>A weapon's tuning per ability: duration and cooldown in physics steps, and the ready colour.</summary>
public sealed class WeaponData
{
    public int[] ActiveDuration = Array.Empty<int>();
    public int[] Cooldown = Array.Empty<int>();
    public Color[] col = Array.Empty<Color>();
}
