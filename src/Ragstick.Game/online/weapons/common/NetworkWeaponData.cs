using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The numbers of an online weapon's abilities, part of the weapon's data file: for each ability its duration and
/// cooldown in physics steps and its ready colour. The weapons read entry 0 of each; a file with an empty list or a
/// cooldown shorter than its duration does not pass the data check.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkWeaponData
{
    public required int[] ActiveDuration { get; init; }

    public required int[] Cooldown { get; init; }

    public required Color[] Colors { get; init; }
}
