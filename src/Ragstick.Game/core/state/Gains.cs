namespace Ragstick.Game.Core.State;

/// <summary>
/// Adds a gain to a kept count (coins, experience, bonus matches, prizes) so that it stops at the largest
/// count instead of wrapping round to a negative one: a player at the top keeps what they have.
/// </summary>
public static class Gains
{
    public static int Add(int count, int gain) => (int)Math.Clamp((long)count + gain, int.MinValue, int.MaxValue);
}
