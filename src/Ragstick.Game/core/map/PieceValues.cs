using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The values a moving piece reads (what each means is listed with the piece in <see cref="MovingPieces"/>): a
/// map's placement may leave any of them out, which the piece's defaults in the tuning table then give; a
/// value left out there too the piece does without.
/// </summary>
public record PieceValues
{
    public Vector2? Size { get; init; }
    public Vector2[]? Path { get; init; }
    public Vector2[]? Moves { get; init; }
    public float? Speed { get; init; }
    public float[]? Timings { get; init; }
    public Color? Colour { get; init; }

    /// <summary>The picture of the piece's body in place of its plain one, tinted by <see cref="Colour"/>.</summary>
    public MapShape[]? Shapes { get; init; }
}
