using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The template values of the shared weapon effects (data/effects.json). Times are physics steps (50 a
/// second); a missing or broken file leaves the defaults below.
/// </summary>
public sealed class EffectTuning
{
    public const string FileName = "effects.json";

    public static EffectTuning Shipped { get; } = DataFile.Load(FileName, () => new EffectTuning());

    public TeleportTuning Teleport { get; init; } = new();
    public TeleportTuning TeleportKnife { get; init; } = new();
    public TrapTuning Trap { get; init; } = new();
    public PrisonTuning Prison { get; init; } = new();
    public PlasmaTuning Plasma { get; init; } = new();
    public KnockBackTuning KnockBack { get; init; } = new();
    public ElectricBladeTuning ElectricBlade { get; init; } = new();
    public LollipopHitTuning LollipopHit { get; init; } = new();
    public MovingObjectTuning Wave { get; init; } = new() { Type = moveObj.Wave, Num = 0f, Acc = 0.5f, MaxNum = 6f };
    public MovingObjectTuning Spin { get; init; } = new() { Type = moveObj.Spin, Num = 0f, Acc = 0.4f, MaxNum = 8f };
    public MovingObjectTuning Dive { get; init; } = new() { Type = moveObj.Dive, Num = 0f, Acc = 0.6f, MaxNum = 0f };
}

/// <summary>A blast an effect leaves behind: a pushing and hurting round area shown for a few steps.</summary>
public sealed record BlastTuning
{
    public float Radius { get; init; } = 1.5f;
    public float Force { get; init; } = 300f;
    public float Damage { get; init; } = 0.1f;
    public int ShowSteps { get; init; } = 15;
    public Color Colour { get; init; } = new(1f, 0.6f, 0.2f);
}

/// <summary>A projectile's round body.</summary>
public sealed record ProjectileTuning
{
    public float Radius { get; init; } = 0.2f;
    public float Mass { get; init; } = 0.1f;
    public float GravityScale { get; init; }
    public int LifeSteps { get; init; } = 100;
    public Color Colour { get; init; } = Color.White;
}

public sealed record TeleportTuning
{
    public ProjectileTuning Shot { get; init; } = new();

    /// <summary>The velocity the fighter keeps after the jump (×1/1.1); zero stops it dead.</summary>
    public Vector2 ExitVelocity { get; init; }
}

public sealed record TrapTuning
{
    public float Size { get; init; } = 0.7f;
    public float Mass { get; init; } = 0.5f;
    public int LifeSteps { get; init; } = 1500;

    /// <summary>The trap's colour once set off.</summary>
    public Color ColorGrenade { get; init; } = new(1f, 0.2f, 0.15f);

    /// <summary>When set, the blast pushes with <see cref="Magn"/> instead of its own force.</summary>
    public bool Chang { get; init; } = true;

    public float Magn { get; init; } = 500f;
    public BlastTuning Blast { get; init; } = new();
}

public sealed record PrisonTuning
{
    public ProjectileTuning Point { get; init; } = new();

    /// <summary>Radius of the area whose entry drops the cage.</summary>
    public float TriggerRadius { get; init; } = 0.8f;

    public Vector2 CageSize { get; init; } = new(2.6f, 2.8f);
    public float BarWidth { get; init; } = 0.15f;
    public float CageMass { get; init; } = 4f;
    public Color CageColour { get; init; } = new(0.6f, 0.6f, 0.65f);
}

public sealed record PlasmaTuning
{
    public ProjectileTuning Ball { get; init; } = new();

    /// <summary>Steps a stuck ball lives before it blows up.</summary>
    public int StuckSteps { get; init; } = 60;

    public BlastTuning Blast { get; init; } = new();
}

public sealed record KnockBackTuning
{
    public float KnockForce { get; init; } = KnockBackWeapon.DefaultKnockForce;
    public float PushRadius { get; init; } = 1.2f;
    public int PushSteps { get; init; } = 5;
}

public sealed record ElectricBladeTuning
{
    public float Damage { get; init; } = 0.1f;
    public bool Sound { get; init; } = true;
    public float AreaRadius { get; init; } = 0.6f;
    public int SparkSteps { get; init; } = 12;
    public Color SparkColour { get; init; } = new(0.55f, 0.85f, 1f);
}

public sealed record LollipopHitTuning
{
    public float PowerArme { get; init; } = 5f;
    public float AreaRadius { get; init; } = 0.5f;
}

public sealed record MovingObjectTuning
{
    public int Type { get; init; }
    public float Num { get; init; }
    public float Acc { get; init; }
    public float MaxNum { get; init; }
    public bool Player2 { get; init; }
    public ProjectileTuning Body { get; init; } = new();
    public BlastTuning Blast { get; init; } = new();
}
