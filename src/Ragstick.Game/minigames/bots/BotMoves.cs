using System.Numerics;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// The stick positions the computer opponent pushes, right-hand versions (x to the right, y up);
/// <see cref="Toward"/> mirrors them to the left. A steeper stick jumps higher and travels less.
/// </summary>
public sealed class BotMoves
{
    /// <summary>A short hop: the steep jump at 1/1.3 of its strength.</summary>
    public required Vector2 Hop { get; init; }

    public required Vector2 SteepJump { get; init; }

    public required Vector2 Jump34 { get; init; }

    public required Vector2 Jump50 { get; init; }

    public required Vector2 Jump64 { get; init; }

    public required Vector2 Walk { get; init; }

    /// <summary>A gentle push over an edge, to drop onto a target below.</summary>
    public required Vector2 DropIn { get; init; }

    /// <summary>The move toward the right when <paramref name="right"/>, else its mirror to the left.</summary>
    public static Vector2 Toward(Vector2 move, bool right) => right ? move : new Vector2(-move.X, move.Y);
}
