using System.Numerics;
using Ragstick.Game.Data;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>The whip's and the saw's numbers (data/weapons/two-stick.json).</summary>
public sealed class TwoStickTuning
{
    public const string File = "weapons/two-stick.json";

    public static TwoStickTuning Shipped { get; } = DataFile.Load(File, () => new TwoStickTuning());

    public WhipTuning Whip { get; init; } = new();
    public SawTuning Saw { get; init; } = new();
}

/// <summary>The whip: its end's steering force factor, size, mass and damage, and the string's width.</summary>
public sealed class WhipTuning
{
    public float Speed { get; init; } = 60f;
    public float EndRadius { get; init; } = 0.22f;
    public float EndMass { get; init; } = 0.2f;
    public float Damage { get; init; } = 0.08f;
    public float Push { get; init; } = 4f;
    public float StringWidth { get; init; } = 0.05f;
}

/// <summary>The saw: steering force, masses, the blade motor's torque, the handle's length, damage and teeth.</summary>
public sealed class SawTuning
{
    public float Maniment { get; init; } = 250f;
    public float BladeMass { get; init; } = 0.1f;
    public float HandleMass { get; init; } = 0.05f;
    public float HandleLength { get; init; } = 0.8f;
    public float MotorTorque { get; init; } = 50f;
    public float Damage { get; init; } = 0.1f;
    public float Push { get; init; } = 4f;
    public int Teeth { get; init; } = 8;

    /// <summary>The box switched on by the first dash, across the blade.</summary>
    public Vector2 DashBox { get; init; } = new(1.6f, 0.4f);
}
