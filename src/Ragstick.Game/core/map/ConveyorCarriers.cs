using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// How many conveyors carry each dynamic body of a world. A body under n conveyors is driven n times as
/// fast; the count is kept here rather than in the body, whose own settings stay untouched.
/// </summary>
public sealed class ConveyorCarriers
{
    private readonly Dictionary<Body, int> carriers = new();

    /// <summary>The number of conveyors carrying <paramref name="body"/>.</summary>
    public int CountOf(Body body) => carriers.GetValueOrDefault(body);

    public void Attach(Body body) => carriers[body] = CountOf(body) + 1;

    public void Detach(Body body)
    {
        var left = CountOf(body) - 1;
        if (left > 0) carriers[body] = left;
        else carriers.Remove(body);
    }
}
