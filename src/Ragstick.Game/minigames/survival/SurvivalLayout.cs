using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// Lays a survival run out once: a ground path of rising, flat and falling stairs with gaps and boosters, then the
/// rows of floating platforms above it, everything up to <see cref="End"/>. The path always closes with a rising
/// stair: it stops only when the next piece would be flat.
/// </summary>
public static class SurvivalLayout
{
    /// <summary>The depth every piece is laid at.</summary>
    public const float Depth = 6.1f;

    /// <summary>The height of the ground path's places.</summary>
    public const float PathHeight = 1.5f;

    /// <summary>The width of one stair: the distance from a piece's place to the next one's, gaps aside.</summary>
    public const float Spacing = 17.66f;

    /// <summary>No piece is started at or beyond this x (the path's closing stair aside).</summary>
    public const float End = 240f;

    /// <summary>Gaps after a falling stair: 30 to 59 from its place to the next rising one.</summary>
    public const int GapMin = 30, GapMax = 59;

    /// <summary>The heights of the three platform rows; the third only moves on and receives no platform.</summary>
    public static readonly float[] RowHeights = [15f, 30f, 45f];

    /// <summary>Where the rows start: a draw in this range, the later rows also half the row before's start.</summary>
    public const float RowStartMin = -10f, RowStartMax = Spacing;

    /// <summary>The room after a platform: 30 to 69.</summary>
    public const int RowStepMin = 30, RowStepMax = 69;

    /// <summary>A booster lies up to this far either side of its piece's place.</summary>
    public const float BoosterReach = 10f;

    /// <summary>Boosters are laid flat: a quarter turn.</summary>
    public const float BoosterTurn = 90f;

    /// <summary>Lays a run out with <paramref name="random"/>: ground path first, then the platforms.</summary>
    public static List<SurvivalPlacement> Generate(GameRandom random)
    {
        var pieces = new List<SurvivalPlacement>();
        Path(random, pieces);
        Platforms(random, pieces);
        return pieces;
    }

    private static void Path(GameRandom random, List<SurvivalPlacement> pieces)
    {
        var next = SurvivalPieceKind.Rising;
        var x = Spacing;
        while (!(x >= End && next == SurvivalPieceKind.Flat))
        {
            pieces.Add(Piece(next, x, PathHeight));
            switch (next)
            {
                case SurvivalPieceKind.Rising:
                    next = SurvivalPieceKind.Flat;
                    x += Spacing;
                    break;
                case SurvivalPieceKind.Flat:
                    next = SurvivalPieceKind.Falling;
                    // Five times in six a booster goes with the stretch.
                    if (random.Range(0, 6) > 0) pieces.Add(Booster(random, x, PathHeight));
                    x += Spacing;
                    break;
                default:
                    next = SurvivalPieceKind.Rising;
                    x += random.Range(GapMin, GapMax + 1);
                    break;
            }
        }
    }

    private static void Platforms(GameRandom random, List<SurvivalPlacement> pieces)
    {
        var rows = new float[RowHeights.Length];
        for (var row = 0; row < rows.Length; row++)
            rows[row] = random.Range(RowStartMin, RowStartMax) + (row > 0 ? rows[row - 1] / 2f : 0f);
        while (rows.Any(x => x < End))
        {
            var withoutBooster = random.Range(0, 3) == 1;
            var row = random.Range(0, 4) - 1;
            if (row < 0 || rows[row] >= End) continue;
            if (row < rows.Length - 1)
            {
                pieces.Add(Piece(SurvivalPieceKind.Platform, rows[row], RowHeights[row]));
                if (!withoutBooster) pieces.Add(Booster(random, rows[row], RowHeights[row]));
            }
            rows[row] += random.Range(RowStepMin, RowStepMax + 1);
        }
    }

    private static SurvivalPlacement Piece(SurvivalPieceKind kind, float x, float y) => new(kind, new Vector3(x, y, Depth), 0f);

    private static SurvivalPlacement Booster(GameRandom random, float x, float y) =>
        new(SurvivalPieceKind.Booster, new Vector3(x + random.Range(-BoosterReach, BoosterReach), y, Depth), BoosterTurn);
}
