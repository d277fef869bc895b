namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// On the host: how many of an owner's calls of one kind it takes: one every <c>steps</c> physics steps on average, and
/// up to <c>burst</c> in a row when the link bunches them (a resent call arriving with the next).
/// </summary>
public sealed class CallBudget(int steps, int burst)
{
    private float left = burst;

    /// <summary>One physics step passes.</summary>
    public void Step() => left = MathF.Min(burst, left + 1f / Math.Max(1, steps));

    /// <summary>Takes one call when the budget allows it.</summary>
    public bool Take()
    {
        if (left < 1f) return false;
        left -= 1f;
        return true;
    }
}
