using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// The online match's sounds (<c>data/online/audio.json</c>): which of the game's clips each sound of the audio
/// manager plays, the sets the weapon hits, weapon clashes and death-zone hits draw from, and the interface
/// source's volume. Every value must be in the file and no other key may be; a file that breaks this does not
/// load (logged), and the online match is then silent.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class OnlineAudioTuning
{
    public const string FileName = "online/audio.json";

    public required float InterfaceVolume { get; init; }
    public required Dictionary<OnlineSound, string> Clips { get; init; }
    public required string[] WeaponHits { get; init; }
    public required string[] WeaponClashes { get; init; }
    public required string[] DeathZoneHits { get; init; }

    public static TuningFile<OnlineAudioTuning> Source { get; } = new(FileName);

    /// <summary>The shipped table; null (logged) when the file does not read.</summary>
    public static OnlineAudioTuning? Shipped => Source.Record;
}
