using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Cards;

/// <summary>
/// The cards' numbers (data/weapons/cards.json). Times are physics steps; the throw speed is an impulse on the
/// card's mass. The three card types share the one cooldown and duration; the ability colours are the deck's
/// colour for each type.
/// </summary>
public sealed class CardsTuning : WeaponTuning
{
    public static TuningFile<CardsTuning> Source { get; } = new(FileFor(CardsKit.Key));

    public static CardsTuning Shipped => Source.Value;

    /// <summary>The deck's box and the grip it is hinged at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held deck pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Throw impulse per unit of aim, along the aim.</summary>
    public required float ThrowSpeed { get; init; }

    /// <summary>Degrees a second a thrown card spins.</summary>
    public required float SpinSpeed { get; init; }

    public required int CardPool { get; init; }

    public required float CardMass { get; init; }
    public required float CardWidth { get; init; }
    public required float CardHeight { get; init; }

    /// <summary>Steps a card flies at most before it is taken out (a card that hits nothing would keep its place in the pool).</summary>
    public required int CardLifeSteps { get; init; }

    /// <summary>The red card's blast radius at scale 1; it is scaled by how long the card flew (15 after 60 steps).</summary>
    public required float BlastRadius { get; init; }

    public required Color BlastColour { get; init; }
    public required Color TieColour { get; init; }
    public required Color MarkerColour { get; init; }
}
