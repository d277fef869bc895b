using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>
/// The umbrellas of one world that are live, in the order they were made: the first one scrolls the shared
/// water material, so it moves at its own rate however many umbrellas are in play.
/// </summary>
public sealed class UmbrellaRoll
{
    private readonly List<umbrellaCont> live = new();

    public IReadOnlyList<umbrellaCont> Live => live;

    /// <summary>The roll of <paramref name="world"/>, made on first use.</summary>
    public static UmbrellaRoll Of(GameWorld world)
    {
        if (world.Singletons.Get<UmbrellaRoll>() is { } roll) return roll;
        roll = new UmbrellaRoll();
        world.Singletons.Set(roll);
        return roll;
    }

    public void Join(umbrellaCont umbrella) => live.Add(umbrella);

    public void Leave(umbrellaCont umbrella) => live.Remove(umbrella);

    public bool IsFirst(umbrellaCont umbrella) => live.Count > 0 && live[0] == umbrella;
}
