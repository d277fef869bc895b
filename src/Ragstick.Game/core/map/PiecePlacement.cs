using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Where and how a map places one moving piece: its catalogue key, position and turn in the map, and the
/// values that piece reads (what each means is listed with the piece in <see cref="MovingPieces"/>). A value
/// left out takes the piece's default from the tuning table.
/// </summary>
public sealed record PiecePlacement
{
    public string Key { get; init; } = "";
    public Vector2 Position { get; init; }
    public float Rotation { get; init; }
    public Vector2? Size { get; init; }
    public Vector2[]? Path { get; init; }
    public Vector2[]? Moves { get; init; }
    public float? Speed { get; init; }
    public float[]? Timings { get; init; }
    public Color? Colour { get; init; }

    /// <summary>This placement with every value it leaves out taken from <paramref name="defaults"/>.</summary>
    public PiecePlacement Over(PieceDefaults? defaults) => defaults is null ? this : this with
    {
        Size = Size ?? defaults.Size,
        Path = Path ?? defaults.Path,
        Moves = Moves ?? defaults.Moves,
        Speed = Speed ?? defaults.Speed,
        Timings = Timings ?? defaults.Timings,
        Colour = Colour ?? defaults.Colour,
    };

    public Vector2 SizeOr(Vector2 fallback) => Size ?? fallback;
    public float SpeedOr(float fallback) => Speed ?? fallback;
    public Color ColourOr(Color fallback) => Colour ?? fallback;
    public Vector2 PathPoint(int index, Vector2 fallback) => Path is { } p && index < p.Length ? p[index] : fallback;
    public Vector2 Move(int index) => Moves is { } m && index < m.Length ? m[index] : Vector2.Zero;
    public float Timing(int index, float fallback) => Timings is { } t && index < t.Length ? t[index] : fallback;
}
