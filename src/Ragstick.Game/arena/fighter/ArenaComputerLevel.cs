namespace Ragstick.Game.Arena.Fighter;

/// <summary>One difficulty of the arena's computer fighter: how close its aim must be, how eager it is, how often it decides.</summary>
public sealed record ArenaComputerLevel
{
    /// <summary>Degrees: the weapon is only let go while the stick points this close to the target.</summary>
    public required float AimTolerance { get; init; }

    /// <summary>The weapon is let go when the attack die shows this or less.</summary>
    public required int AttackChance { get; init; }

    /// <summary>Seconds between two decisions.</summary>
    public required float DecisionInterval { get; init; }
}
