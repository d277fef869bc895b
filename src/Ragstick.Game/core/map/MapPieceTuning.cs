using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The tunings of the moving map pieces, read from <c>data/map-pieces.json</c>: the tween sequences by
/// component, the counters and ranges of the scripted pieces, and the default placement of every piece key.
/// </summary>
public sealed class MapPieceTuning
{
    public const string FileName = "map-pieces.json";

    /// <summary>The table shipped with the game.</summary>
    public static TuningFile<MapPieceTuning> Source { get; } = new(FileName);

    public static MapPieceTuning Shipped => Source.Value;

    /// <summary>The tween sequences, by the name of the component that runs them.</summary>
    public required Dictionary<string, TweenSequenceData> Sequences { get; set; }

    public required RockZoneTuning RockZones { get; set; }
    public required StationTuning Station { get; set; }
    public required SwingTuning Swing { get; set; }
    public required SpawnerTuning Spawners { get; set; }
    public required PlateTuning Plate { get; set; }
    public required BackdropTuning Backdrop { get; set; }
    public required BlockPieceTuning Blocks { get; set; }
    public required HazardTuning Hazards { get; set; }
    public required HazardPieceTuning ContactHazards { get; set; }

    /// <summary>Default placement of every piece, by catalogue key; a placement overrides what it gives.</summary>
    public required Dictionary<string, PieceValues> Pieces { get; set; }
}

/// <summary>The chains of tween steps one component runs: the steps started first, and every step by name.</summary>
public sealed class TweenSequenceData
{
    public required string[] Start { get; set; }
    public required TweenStepData[] Steps { get; set; }
}

/// <summary>
/// One step of a chain: its tweens start together; a tween naming <see cref="TweenData.Then"/> starts that
/// step when it ends, the others run on without holding the chain. <see cref="With"/> steps start alongside,
/// and <see cref="Colliders"/> switches the box collider of named objects at the moment the step begins.
/// </summary>
public sealed class TweenStepData
{
    public required string Name { get; set; }
    public required TweenData[] Tweens { get; set; }

    /// <summary>The steps started alongside; none when left out.</summary>
    public string[]? With { get; set; }

    /// <summary>The box colliders switched on or off as the step begins; none when left out.</summary>
    public Dictionary<string, bool>? Colliders { get; set; }
}

/// <summary>
/// One tween: which object (a field of the component; the component's own object when left out), what it
/// changes (<see cref="TweenKind"/>), the goal (one number, or three for a scale, four for a colour), duration
/// and delay in seconds (none when left out), the ease (an <see cref="Engine.Tweening.Ease"/> name; linear when
/// left out), the runs (-1 for ever; one when left out) and the step its end starts.
/// </summary>
public sealed class TweenData
{
    public string? Target { get; set; }
    public required string Kind { get; set; }
    public required float[] To { get; set; }
    public required float Duration { get; set; }
    public float? Delay { get; set; }
    public string? Ease { get; set; }
    public int? Loops { get; set; }
    public string? Then { get; set; }
}

/// <summary>The rock's two damage zones: checked first after <see cref="FirstCheck"/> s, then at an interval drawn in [0, <see cref="IntervalMax"/>] s.</summary>
public sealed class RockZoneTuning
{
    public required float LowerBelow { get; set; }
    public required float UpperAbove { get; set; }
    public required float FirstCheck { get; set; }
    public required float IntervalMax { get; set; }
}

/// <summary>The station: the leg counter that arms a danger zone, and the alarm lamp's reach and colours.</summary>
public sealed class StationTuning
{
    public required int DangerCount { get; set; }
    public required float AlarmReach { get; set; }
    public required Color AlarmNear { get; set; }
    public required Color AlarmFar { get; set; }
}

/// <summary>The swing: its random draw (from <see cref="DrawMin"/> to <see cref="DrawMax"/>, reversing above 0), first swing and reversal count in steps.</summary>
public sealed class SwingTuning
{
    public required int DrawMin { get; set; }
    public required int DrawMax { get; set; }
    public required int StartCount { get; set; }
    public required int ReverseAt { get; set; }
}

/// <summary>The spawners: seconds between spawns, pool size, and the height the meteors fall from.</summary>
public sealed class SpawnerTuning
{
    public required float FireTime { get; set; }
    public required int PooledAmount { get; set; }
    public required Vector2 PoolPosition { get; set; }
    public required float MeteorHeight { get; set; }
}

/// <summary>The decor plate: its delay, the range of its drop, its depth and its turn.</summary>
public sealed class PlateTuning
{
    public required float Delay { get; set; }
    public required int DropMin { get; set; }
    public required int DropMax { get; set; }
    public required float Depth { get; set; }
    public required float Turn { get; set; }
}

/// <summary>The layers behind a map: the scroller's wrap, the zoom scaling of the parallax layers, the delay of the sky colours.</summary>
public sealed class BackdropTuning
{
    public required float ScrollWrap { get; set; }
    public required float ReferenceSize { get; set; }
    public required float SizeParallax { get; set; }
    public required float ColourDelay { get; set; }

    /// <summary>The tree layer's tint is (sky bottom + sky top) / this: with 2, the mean of the two.</summary>
    public required float TreeColourRatio { get; set; }
}

/// <summary>The damage zones of the moving pieces: the damage of a saw's touch, of a rock's zones, of a train and of a meteor, and the steps before a zone hits again.</summary>
public sealed class HazardTuning
{
    public required float SawDamage { get; set; }
    public required float RockDamage { get; set; }
    public required float TrainDamage { get; set; }
    public required float MeteorDamage { get; set; }
    public required int Cooldown { get; set; }
}
