using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Net;

/// <summary>The names the LAN host screen proposes (<c>data/online/player_names.json</c>), read strictly.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class PlayerNames
{
    public const string FileName = "online/player_names.json";

    public required string[] Names { get; init; }

    /// <summary>The shipped names; null (logged) when the file does not read.</summary>
    public static PlayerNames? Shipped { get; } = DataFile.Load<PlayerNames?>(FileName, () => null);
}
