using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flail;

/// <summary>The flail's numbers (data/weapons/flail.json): the ball and chain, and the one ability, the charge and explosion. Times are physics steps.</summary>
public sealed class FlailTuning : WeaponTuning
{
    public static TuningFile<FlailTuning> Source { get; } = new(FileFor(FlailKit.Key));

    public static FlailTuning Shipped => Source.Value;

    /// <summary>Each of the ball's two crossed spikes: a box through its centre.</summary>
    public required Vector2 SpikeBox { get; init; }

    /// <summary>How hard a hit of the ball pushes a body part.</summary>
    public required float Push { get; init; }

    public required float BallRadius { get; init; }

    /// <summary>How far the ball can get from the hand.</summary>
    public required float ChainLength { get; init; }

    /// <summary>The charge before the explosion: force per unit of aim on the ball.</summary>
    public required float SpeedBeforeExplose { get; init; }

    public required float BlastRadius { get; init; }
    public required float BlastDamage { get; init; }

    /// <summary>The explosion's push on the other teams' bodies, in newtons.</summary>
    public required float BlastForce { get; init; }

    public required int BlastSteps { get; init; }

    /// <summary>How long the shock ring around the explosion shows.</summary>
    public required int RingSteps { get; init; }
}
