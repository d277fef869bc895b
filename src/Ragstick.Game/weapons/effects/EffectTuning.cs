using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The template values of the shared weapon effects (data/effects.json). Times are physics steps (50 a
/// second).
/// </summary>
public sealed class EffectTuning
{
    public const string FileName = "effects.json";

    /// <summary>The shared effects' file: the weapons that use them need it whole (<see cref="GameTunings"/>).</summary>
    public static TuningFile<EffectTuning> Source { get; } = new(FileName);

    public static EffectTuning Shipped => Source.Value;

    public required TeleportTuning Teleport { get; init; }
    public required TeleportTuning TeleportKnife { get; init; }
    public required TrapTuning Trap { get; init; }
    public required PrisonTuning Prison { get; init; }
    public required PlasmaTuning Plasma { get; init; }
    public required KnockBackTuning KnockBack { get; init; }
    public required ElectricBladeTuning ElectricBlade { get; init; }
    public required LollipopHitTuning LollipopHit { get; init; }
    public required MovingObjectTuning Wave { get; init; }
    public required MovingObjectTuning Spin { get; init; }
    public required MovingObjectTuning Dive { get; init; }
}

/// <summary>A blast an effect leaves behind: a pushing and hurting round area shown for a few steps.</summary>
public sealed record BlastTuning
{
    public required float Radius { get; init; }
    public required float Force { get; init; }
    public required float Damage { get; init; }
    public required int ShowSteps { get; init; }
    public required Color Colour { get; init; }
}

/// <summary>A projectile's round body.</summary>
public sealed record ProjectileTuning
{
    public required float Radius { get; init; }
    public required float Mass { get; init; }
    public required float GravityScale { get; init; }
    public required int LifeSteps { get; init; }
    public required Color Colour { get; init; }
}

public sealed record TeleportTuning
{
    public required ProjectileTuning Shot { get; init; }

    /// <summary>The velocity the fighter keeps after the jump (×1/1.1); zero stops it dead.</summary>
    public required Vector2 ExitVelocity { get; init; }
}

public sealed record TrapTuning
{
    public required float Size { get; init; }
    public required float Mass { get; init; }
    public required int LifeSteps { get; init; }

    /// <summary>The trap's colour once set off.</summary>
    public required Color ColorGrenade { get; init; }

    /// <summary>When set, the blast pushes with <see cref="Magn"/> instead of its own force.</summary>
    public required bool Chang { get; init; }

    public required float Magn { get; init; }
    public required BlastTuning Blast { get; init; }
}

public sealed record PrisonTuning
{
    public required ProjectileTuning Point { get; init; }

    /// <summary>Radius of the area whose entry drops the cage.</summary>
    public required float TriggerRadius { get; init; }

    public required Vector2 CageSize { get; init; }
    public required float BarWidth { get; init; }
    public required float CageMass { get; init; }
    public required Color CageColour { get; init; }
}

public sealed record PlasmaTuning
{
    public required ProjectileTuning Ball { get; init; }

    /// <summary>Steps a stuck ball lives before it blows up.</summary>
    public required int StuckSteps { get; init; }

    public required BlastTuning Blast { get; init; }
}

public sealed record KnockBackTuning
{
    public required float KnockForce { get; init; }
    public required float PushRadius { get; init; }
    public required int PushSteps { get; init; }
}

public sealed record ElectricBladeTuning
{
    public required float Damage { get; init; }
    public required bool Sound { get; init; }
    public required float AreaRadius { get; init; }
    public required int SparkSteps { get; init; }
    public required Color SparkColour { get; init; }
}

public sealed record LollipopHitTuning
{
    public required float PowerArme { get; init; }
    public required float AreaRadius { get; init; }
}

public sealed record MovingObjectTuning
{
    public required int Type { get; init; }
    public required float Num { get; init; }
    public required float Acc { get; init; }
    public required float MaxNum { get; init; }
    public required bool Player2 { get; init; }
    public required ProjectileTuning Body { get; init; }
    public required BlastTuning Blast { get; init; }
}
