using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>The whip's and the saw's numbers (data/weapons/two-stick.json).</summary>
public sealed class TwoStickTuning
{
    public const string File = "weapons/two-stick.json";

    /// <summary>The whip's and the saw's file: while it is damaged neither is handed out.</summary>
    public static TuningFile<TwoStickTuning> Source { get; } = new(File);

    public static TwoStickTuning Shipped => Source.Value;

    public required WhipTuning Whip { get; init; }
    public required SawTuning Saw { get; init; }
}

/// <summary>The whip: its end's steering force factor, size, mass and damage, and the string's width.</summary>
public sealed class WhipTuning
{
    public required float Speed { get; init; }
    public required float EndRadius { get; init; }
    public required float EndMass { get; init; }
    public required float Damage { get; init; }
    public required float Push { get; init; }
    public required float StringWidth { get; init; }
}

/// <summary>The saw: steering force, masses, the blade motor's torque, the handle's length, damage and teeth.</summary>
public sealed class SawTuning
{
    public required float Maniment { get; init; }
    public required float BladeMass { get; init; }
    public required float HandleMass { get; init; }
    public required float HandleLength { get; init; }
    public required float HandleWidth { get; init; }
    public required float MotorTorque { get; init; }
    public required float Damage { get; init; }
    public required float Push { get; init; }
    public required int Teeth { get; init; }

    /// <summary>The box switched on by the first dash, across the blade.</summary>
    public required Vector2 DashBox { get; init; }
}
