using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The colour tables of the online player settings (<c>data/online/player_settings.json</c>): two colours per team
/// (its own colour, then its stick's knob) and the colours a player can pick. Read strictly; a damaged file leaves
/// no record (logged), and the settings then offer no colour of their own.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class PlayerSettingsTuning
{
    public const string FileName = "online/player_settings.json";

    public required Color[] TeamColors { get; init; }

    public required Color[] ColorPresets { get; init; }

    public static TuningFile<PlayerSettingsTuning> Source { get; } = new(FileName);

    /// <summary>The shipped tables; null (logged) when the file does not read.</summary>
    public static PlayerSettingsTuning? Shipped => Source.Record;
}
