using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Utils;

/// <summary>A colour table of the online weapons: one colour per team (or, where a weapon says so, per ability or mode).</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkColorScheme
{
    public required Color[] Colors { get; init; }

    /// <summary>The colour of entry <paramref name="index"/>; white for an entry the table lacks.</summary>
    public Color ColorFor(int index) => index >= 0 && index < Colors.Length ? Colors[index] : Color.White;
}
