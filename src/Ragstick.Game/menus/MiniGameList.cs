using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>The mini-games, in the order the mini-game page steps through them (<c>data/mini_games.json</c>).</summary>
public sealed class MiniGameList
{
    public required string[] Names { get; init; }

    public static TuningFile<MiniGameList> Source { get; } = new("mini_games.json");

    /// <summary>The list shipped with the game; a damaged file leaves no mini-game to choose (logged).</summary>
    public static MiniGameList Shipped { get; } = Source.Record ?? new MiniGameList { Names = [] };
}
