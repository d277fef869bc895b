using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// The battle axe's numbers (data/weapons/battle-axe.json): three abilities, the dash strike, the throw and the wind
/// slash, in that order, their effects, and the axe's two bodies. Times are physics steps.
/// </summary>
public sealed class BattleAxeTuning : WeaponTuning
{
    public static TuningFile<BattleAxeTuning> Source { get; } = new(FileFor(BattleAxeKit.Key));

    public static BattleAxeTuning Shipped => Source.Value;

    /// <summary>The head's box and the handle's, which lies along x from the grip end.</summary>
    public required Vector2 HeadBox { get; init; }

    public required Vector2 HandleBox { get; init; }

    /// <summary>How far along the handle the head's centre sits.</summary>
    public required float HeadAlong { get; init; }

    /// <summary>Where on the handle the hand holds it, and where on the head the handle is welded.</summary>
    public required float GripX { get; init; }

    public required float WeldX { get; init; }

    public required float HandleMass { get; init; }
    public required float HandleDamage { get; init; }

    /// <summary>How hard a hit of the swung axe pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>How far the handle may turn on the hand either way, in degrees.</summary>
    public required float HingeLimit { get; init; }

    /// <summary>The dash strike's force per unit of aim (the drive is 2.5 times this).</summary>
    public required float DashSpeed { get; init; }

    /// <summary>The throw's impulse per unit of aim.</summary>
    public required float ThrowSpeed { get; init; }

    /// <summary>Degrees added to the aim for the wind's direction.</summary>
    public required float WindTurn { get; init; }

    public required float ShockRadius { get; init; }
    public required float ShockDamage { get; init; }
    public required float ShockForce { get; init; }
    public required int ShockSteps { get; init; }

    public required float WaveRadius { get; init; }
    public required float WaveDamage { get; init; }
    public required float WaveForce { get; init; }
    public required int WaveSteps { get; init; }

    public required float WindLength { get; init; }
    public required float WindWidth { get; init; }
    public required float WindDamage { get; init; }
    public required int WindSteps { get; init; }
}
