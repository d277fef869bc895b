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
    public CardsTuning()
    {
        Cooldown = [40];
        ActiveDuration = [10];
        AbilityColours = [new Color(1f, 0.35f, 0.3f), new Color(0.35f, 1f, 0.4f), new Color(0.85f, 0.4f, 1f)];
        Maniement = 200f;
        Mass = 0.2f;
        ContactDamage = 0.12f;
    }

    public static CardsTuning Shipped { get; } = DataFile.Load(FileFor(CardsKit.Key), () => new CardsTuning());

    /// <summary>Throw impulse per unit of aim, along the aim.</summary>
    public float ThrowSpeed { get; init; } = 0.8f;

    /// <summary>Degrees a second a thrown card spins.</summary>
    public float SpinSpeed { get; init; } = 720f;

    public int CardPool { get; init; } = 4;

    public float CardMass { get; init; } = 0.05f;
    public float CardWidth { get; init; } = 0.45f;
    public float CardHeight { get; init; } = 0.3f;

    /// <summary>Steps a card flies at most before it is taken out (a card that hits nothing would keep its place in the pool).</summary>
    public int CardLifeSteps { get; init; } = 300;

    /// <summary>The red card's blast radius at scale 1; it is scaled by how long the card flew (15 after 60 steps).</summary>
    public float BlastRadius { get; init; } = 0.1f;

    public Color BlastColour { get; init; } = new(1f, 0.45f, 0.2f);
    public Color TieColour { get; init; } = new(0.4f, 1f, 0.45f);
    public Color MarkerColour { get; init; } = new(0.9f, 0.45f, 1f, 0.8f);
}
