using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.BombMode;

/// <summary>What bomb mode draws from (<c>data/minigames/bomb_mode.json</c>): the built-in maps.</summary>
public sealed class BombModeTuning
{
    public const string FileName = "minigames/bomb_mode.json";

    public static TuningFile<BombModeTuning> Source { get; } = new(FileName);

    public static BombModeTuning? Shipped => Source.Record;

    public required int[] Maps { get; init; }
}
