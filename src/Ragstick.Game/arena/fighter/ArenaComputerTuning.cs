using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The arena computer fighter's own numbers (data/arena/computer.json): its difficulties and its first wander angle.
/// Its distances, probes, dice and stick positions are the classic computer opponent's (<c>BotTuning</c>).
/// </summary>
public sealed record ArenaComputerTuning
{
    /// <summary>By difficulty: easy, normal, hard, mega hard.</summary>
    public required ArenaComputerLevel[] Levels { get; init; }

    /// <summary>The first wander angle is a whole number of degrees from this up to (not including) <see cref="WanderStartMax"/>.</summary>
    public required int WanderStartMin { get; init; }

    public required int WanderStartMax { get; init; }

    /// <summary>The values shipped inside the game.</summary>
    public static TuningFile<ArenaComputerTuning> Source { get; } = new("arena/computer.json");

    public static ArenaComputerTuning Shipped => Source.Value;
}
