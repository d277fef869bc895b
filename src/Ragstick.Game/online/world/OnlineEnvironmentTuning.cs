using System.Text.Json.Serialization;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.World;

/// <summary>
/// What the online arenas' moving environment leaves to data (<c>data/online/environment.json</c>): the crushers'
/// heights and times, the rotator's still start and draw, the time bomb's draw, ticks and last text, the
/// collapsing platforms' squash and collapse, the repulse block's push and flash, the shrinking block's scales. Every value
/// must be in the file and no other key may be; a file that breaks this does not load (logged), and the pieces
/// then stay still.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class OnlineEnvironmentTuning
{
    public const string FileName = "online/environment.json";

    public required CrusherTuning Crushers { get; init; }
    public required RotatorTuning Rotator { get; init; }
    public required TimeBombTuning TimeBomb { get; init; }
    public required CollapseTuning Collapse { get; init; }
    public required RepulseTuning Repulse { get; init; }
    public required ShrinkTuning Shrink { get; init; }

    public static TuningFile<OnlineEnvironmentTuning> Source { get; } = new(FileName);

    /// <summary>The shipped values; null (logged) when the file does not read.</summary>
    public static OnlineEnvironmentTuning? Shipped => Source.Record;
}

/// <summary>The crushers' cycle: raised to <see cref="RaisedY"/> in <see cref="RaiseSeconds"/>, dropped to <see cref="DroppedY"/> in <see cref="DropSeconds"/>, each leg after <see cref="WaitSeconds"/>.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CrusherTuning
{
    public required float RaisedY { get; init; }
    public required float DroppedY { get; init; }
    public required float RaiseSeconds { get; init; }
    public required float DropSeconds { get; init; }
    public required float WaitSeconds { get; init; }
}

/// <summary>The rotator: still for <see cref="StillSteps"/> steps; its sense of turn flips when a draw in [<see cref="DrawMin"/>, <see cref="DrawMax"/>) is above 0.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class RotatorTuning
{
    public required int StillSteps { get; init; }
    public required int DrawMin { get; init; }
    public required int DrawMax { get; init; }
}

/// <summary>The time bomb: seconds drawn in [<see cref="DrawMin"/>, <see cref="DrawMax"/>), the first tick after <see cref="FirstTick"/> s, then one a <see cref="Tick"/> s, and the display's text once it went off.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class TimeBombTuning
{
    public required int DrawMin { get; init; }
    public required int DrawMax { get; init; }
    public required float FirstTick { get; init; }
    public required float Tick { get; init; }
    public required string ExplodedText { get; init; }
}

/// <summary>The collapsing platforms: squashed to <see cref="SquashScale"/> high in <see cref="SquashSeconds"/>, then collapsed in <see cref="CollapseSeconds"/>; each wave's first group waits <see cref="WaveDelay"/> s.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CollapseTuning
{
    public required float SquashScale { get; init; }
    public required float SquashSeconds { get; init; }
    public required float CollapseSeconds { get; init; }
    public required float WaveDelay { get; init; }
}

/// <summary>The repulse block: the impulse and the speed a thrown piece leaves with, and the flash's fade a step down to its floor.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class RepulseTuning
{
    public required float Impulse { get; init; }
    public required float Speed { get; init; }
    public required float FadeStep { get; init; }
    public required float FadeFloor { get; init; }
}

/// <summary>The shrinking block: the scale it jumps to when touched, the shrink a step, and the scale below which it is switched off.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ShrinkTuning
{
    public required float StartScale { get; init; }
    public required float Step { get; init; }
    public required float OffBelow { get; init; }
}
