using System.Numerics;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// The stick positions the computer opponent pushes, right-hand versions (x to the right, y up);
/// <see cref="Toward"/> mirrors them to the left. A steeper stick jumps higher and travels less.
/// </summary>
public static class BotMoves
{
    /// <summary>A short hop: the steep jump at 1/1.3 of its strength.</summary>
    public static readonly Vector2 Hop = new(0.1307692f, 0.7538462f);

    public static readonly Vector2 SteepJump = new(0.17f, 0.98f);
    public static readonly Vector2 Jump34 = new(0.34f, 0.94f);
    public static readonly Vector2 Jump50 = new(0.5f, 0.87f);
    public static readonly Vector2 Jump64 = new(0.64f, 0.77f);
    public static readonly Vector2 Walk = new(1f, 0f);

    /// <summary>A gentle push over an edge, to drop onto a target below.</summary>
    public static readonly Vector2 DropIn = new(0.2f, 0.4f);

    /// <summary>The move toward the right when <paramref name="right"/>, else its mirror to the left.</summary>
    public static Vector2 Toward(Vector2 move, bool right) => right ? move : new Vector2(-move.X, move.Y);
}
