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
    public static MapPieceTuning Shipped { get; } = DataFile.Load(FileName, () => new MapPieceTuning());

    /// <summary>The tween sequences, by the name of the component that runs them.</summary>
    public Dictionary<string, TweenSequenceData> Sequences { get; set; } = new();

    public RockZoneTuning RockZones { get; set; } = new();
    public StationTuning Station { get; set; } = new();
    public SwingTuning Swing { get; set; } = new();
    public SpawnerTuning Spawners { get; set; } = new();
    public PlateTuning Plate { get; set; } = new();
    public BackdropTuning Backdrop { get; set; } = new();
    public BlockPieceTuning Blocks { get; set; } = new();
    public HazardTuning Hazards { get; set; } = new();
    public HazardPieceTuning ContactHazards { get; set; } = new();

    /// <summary>Default placement of every piece, by catalogue key; a placement overrides what it gives.</summary>
    public Dictionary<string, PiecePlacement> Pieces { get; set; } = new();
}

/// <summary>The chains of tween steps one component runs: the steps started first, and every step by name.</summary>
public sealed class TweenSequenceData
{
    public string[] Start { get; set; } = [];
    public TweenStepData[] Steps { get; set; } = [];
}

/// <summary>
/// One step of a chain: its tweens start together; a tween naming <see cref="TweenData.Then"/> starts that
/// step when it ends, the others run on without holding the chain. <see cref="With"/> steps start alongside,
/// and <see cref="Colliders"/> switches the box collider of named objects at the moment the step begins.
/// </summary>
public sealed class TweenStepData
{
    public string Name { get; set; } = "";
    public TweenData[] Tweens { get; set; } = [];
    public string[] With { get; set; } = [];
    public Dictionary<string, bool> Colliders { get; set; } = new();
}

/// <summary>
/// One tween: which object (a field of the component, or <see cref="TweenChain.Self"/>), what it changes
/// (<see cref="TweenKind"/>), the goal (one number, or three for a scale, four for a colour), duration and
/// delay in seconds, the ease (an <see cref="Engine.Tweening.Ease"/> name; linear when none), the runs (-1 for ever).
/// </summary>
public sealed class TweenData
{
    public string Target { get; set; } = TweenChain.Self;
    public string Kind { get; set; } = "";
    public float[] To { get; set; } = [];
    public float Duration { get; set; }
    public float Delay { get; set; }
    public string Ease { get; set; } = "Linear";
    public int Loops { get; set; } = 1;
    public string? Then { get; set; }
}

/// <summary>The rock's two damage zones: checked first after <see cref="FirstCheck"/> s, then at an interval drawn in [0, <see cref="IntervalMax"/>] s.</summary>
public sealed class RockZoneTuning
{
    public float LowerBelow { get; set; } = 4f;
    public float UpperAbove { get; set; } = 11f;
    public float FirstCheck { get; set; } = 0.05f;
    public float IntervalMax { get; set; } = 1f;
}

/// <summary>The station: the leg counter that arms a danger zone, and the alarm lamp's reach and colours.</summary>
public sealed class StationTuning
{
    public int DangerCount { get; set; } = 900;
    public float AlarmReach { get; set; } = 80f;
    public Color AlarmNear { get; set; } = new(1f, 0f, 0f, 0.3f);
    public Color AlarmFar { get; set; } = new(0f, 0.2f, 0f, 0.3f);
}

/// <summary>The swing: its random draw (from <see cref="DrawMin"/> to <see cref="DrawMax"/>, reversing above 0), first swing and reversal count in steps.</summary>
public sealed class SwingTuning
{
    public int DrawMin { get; set; } = -5;
    public int DrawMax { get; set; } = 4;
    public int StartCount { get; set; } = 75;
    public int ReverseAt { get; set; } = 151;
}

/// <summary>The spawners: seconds between spawns, pool size, and the height the meteors fall from.</summary>
public sealed class SpawnerTuning
{
    public float FireTime { get; set; } = 10f;
    public int PooledAmount { get; set; } = 3;
    public Vector2 PoolPosition { get; set; } = new(10f, 3f);
    public float MeteorHeight { get; set; } = 40f;
}

/// <summary>The decor plate: its delay, the range of its drop, its depth and its turn.</summary>
public sealed class PlateTuning
{
    public float Delay { get; set; } = 0.2f;
    public int DropMin { get; set; } = -10;
    public int DropMax { get; set; } = -8;
    public float Depth { get; set; } = 30f;
    public float Turn { get; set; } = 45f;
}

/// <summary>The layers behind a map: the scroller's wrap, the zoom scaling of the parallax layers, the delay of the sky colours.</summary>
public sealed class BackdropTuning
{
    public float ScrollWrap { get; set; } = 20f;
    public float ReferenceSize { get; set; } = 2f;
    public float SizeParallax { get; set; } = 0.2f;
    public float ColourDelay { get; set; } = 0.04f;

    /// <summary>The tree layer's tint is (sky bottom + sky top) / this: with 2, the mean of the two.</summary>
    public float TreeColourRatio { get; set; } = 2f;
}

/// <summary>The damage zones of the moving pieces: the damage of a saw's touch, of a rock's zones, of a train and of a meteor, and the steps before a zone hits again.</summary>
public sealed class HazardTuning
{
    public float SawDamage { get; set; } = 0.3f;
    public float RockDamage { get; set; } = 1f;
    public float TrainDamage { get; set; } = 1f;
    public float MeteorDamage { get; set; } = 0.3f;
    public int Cooldown { get; set; } = 30;
}
