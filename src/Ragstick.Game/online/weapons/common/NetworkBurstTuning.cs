using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>A weapon's burst (<see cref="NetworkBurst"/>) in its data file: its reach, damage, push on the other teams, rest between hits, how long it shows and its tint.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkBurstTuning
{
    public required float Radius { get; init; }

    public required float Damage { get; init; }

    public required float Push { get; init; }

    /// <summary>Physics steps the burst rests after a hit before it can hurt again.</summary>
    public required int RestSteps { get; init; }

    /// <summary>Physics steps it shows each time it is shown.</summary>
    public required int Steps { get; init; }

    public required Color Tint { get; init; }

    /// <summary>Every number finite, the reach and the times above zero, the push and the damage not below, the tint visible.</summary>
    public bool IsSound() =>
        float.IsFinite(Radius) && Radius > 0f && float.IsFinite(Damage) && Damage >= 0f && float.IsFinite(Push) && Push >= 0f
        && RestSteps >= 1 && Steps >= 1 && Tint.A > 0f;
}
