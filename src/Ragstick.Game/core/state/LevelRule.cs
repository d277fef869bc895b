namespace Ragstick.Game.Core.State;

/// <summary>
/// The player's level from experience, level = ⌊√exp × 0.3⌋, and its inverse for the level bar. Single
/// precision throughout, so the bar's bounds match the level the menus compute from the same numbers.
/// </summary>
public static class LevelRule
{
    public const float Factor = 0.3f;

    public static int LevelOf(int exp) => (int)(MathF.Sqrt(Math.Max(exp, 0)) * Factor);

    /// <summary>The experience at which <paramref name="level"/> starts, ⌊(level / 0.3)²⌋.</summary>
    public static int ExpAtLevel(int level)
    {
        var root = Math.Max(level, 0) / Factor;
        return (int)(root * root);
    }

    /// <summary>How far <paramref name="exp"/> has come from the start of <paramref name="level"/> to the next level, as a fraction.</summary>
    public static float BarFill(int level, int exp)
    {
        var last = ExpAtLevel(level);
        var next = ExpAtLevel(level + 1);
        return (float)(exp - last) / (next - last);
    }
}
