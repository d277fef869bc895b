namespace Ragstick.Game.Weapons.Framework;

/// <summary>The pool slots one shot uses: <see cref="Count"/> slots from <see cref="First"/>; none when the pool is exhausted.</summary>
public readonly record struct PoolPick(int First, int Count)
{
    public static readonly PoolPick Exhausted = new(-1, 0);

    public bool IsExhausted => Count == 0;

    /// <summary>The slot after the last one used (for loops over the pick).</summary>
    public int End => First + Count;
}
