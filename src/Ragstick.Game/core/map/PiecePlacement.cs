using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Where and how a map places one moving piece: its catalogue key, position and turn in the map, and the
/// values that piece reads (<see cref="PieceValues"/>). A value left out takes the piece's default from the
/// tuning table.
/// </summary>
public sealed record PiecePlacement : PieceValues
{
    public string Key { get; init; } = "";
    public Vector2 Position { get; init; }
    public float Rotation { get; init; }

    /// <summary>This placement with every value it leaves out taken from <paramref name="defaults"/>.</summary>
    public PiecePlacement Over(PieceValues? defaults) => defaults is null ? this : this with
    {
        Size = Size ?? defaults.Size,
        Path = Path ?? defaults.Path,
        Moves = Moves ?? defaults.Moves,
        Speed = Speed ?? defaults.Speed,
        Timings = Timings ?? defaults.Timings,
        Colour = Colour ?? defaults.Colour,
        Shapes = Shapes ?? defaults.Shapes,
    };

    public Vector2 SizeOr(Vector2 fallback) => Size ?? fallback;
    public float SpeedOr(float fallback) => Speed ?? fallback;
    public Color ColourOr(Color fallback) => Colour ?? fallback;
    public Vector2 PathPoint(int index, Vector2 fallback) => Path is { } p && index < p.Length ? p[index] : fallback;
    public Vector2 Move(int index) => Moves is { } m && index < m.Length ? m[index] : Vector2.Zero;
    public float Timing(int index, float fallback) => Timings is { } t && index < t.Length ? t[index] : fallback;
}
