using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>
/// The soap's numbers (data/weapons/soap.json): four abilities drawn at random, the big bubble (0), the bubble
/// stream (1), the ghost dash (2) and the throw (3). Times are physics steps; the throw shows no colour of its own.
/// </summary>
public sealed class SoapTuning : WeaponTuning
{
    public static TuningFile<SoapTuning> Source { get; } = new(FileFor(SoapKit.Key));

    public static SoapTuning Shipped => Source.Value;

    /// <summary>The bar's box and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The big bubble's round collider as it leaves.</summary>
    public required float BigBubbleRadius { get; init; }

    /// <summary>How hard a hit of the soap pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>The big bubble's full scale and its lift on the fighter it carries.</summary>
    public required float BigBubbleSize { get; init; }

    public required float Lift { get; init; }

    /// <summary>The bubble stream: bubbles in its pool and their launch impulse.</summary>
    public required int StreamPool { get; init; }

    public required float StreamSpeed { get; init; }

    /// <summary>The throw: bubbles it leaves behind, and how long a fighter it touches spins stunned (seconds).</summary>
    public required int TrailPool { get; init; }

    public required float TimeStun { get; init; }

    /// <summary>A bubble of the stream and of the throw's trail: light and slowly rising.</summary>
    public required ShotShape Bubble { get; init; }

    /// <summary>How long the ghost dash's puff shows.</summary>
    public required int PuffSteps { get; init; }
}
