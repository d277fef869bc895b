using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Blades;

/// <summary>
/// The blades' numbers (data/weapons/blades.json): one ability, a throw of one blade. Times are physics steps.
/// </summary>
public sealed class BladesTuning : WeaponTuning
{
    public static TuningFile<BladesTuning> Source { get; } = new(FileFor(BladesKit.Key));

    public static BladesTuning Shipped => Source.Value;

    /// <summary>Each blade's box and the grip near its lower end that the hinge holds on the hand, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The arc's trigger box before its stretch: one unit long.</summary>
    public required Vector2 ArcBox { get; init; }

    /// <summary>How hard a hit of a held blade pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>How strongly each hand pulls its blade back.</summary>
    public required float ReturnSpeed { get; init; }

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public required float LaunchSpeed { get; init; }

    public required float GravityScale { get; init; }

    /// <summary>Steps to a full charge, and how long the arc then joins the blades.</summary>
    public required int DelayUlt { get; init; }
    public required int DurationUlt { get; init; }

    /// <summary>How the charge indicator trails the head: the height above it and the share of the gap closed per second.</summary>
    public required float IndicatorHeight { get; init; }
    public required float IndicatorSpeed { get; init; }

    /// <summary>The arc's damage to each body part it crosses.</summary>
    public required float ArcDamage { get; init; }
}
