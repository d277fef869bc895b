using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// A weapon's tuning per ability number: how long ability i runs (<see cref="ActiveDuration"/>), the
/// cooldown it starts (<see cref="Cooldown"/>), both in physics steps, and the colour that shows it is
/// the one the next flick fires (<see cref="col"/>). Shared and read-only while a match runs.
/// </summary>
public sealed class WeaponData
{
    public int[] ActiveDuration { get; init; } = Array.Empty<int>();
    public int[] Cooldown { get; init; } = Array.Empty<int>();
    public Color[] col { get; init; } = Array.Empty<Color>();
}
