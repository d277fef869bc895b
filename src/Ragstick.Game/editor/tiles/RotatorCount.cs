using Ragstick.Engine.Physics;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>How many rotators turn each dynamic body of a world.</summary>
public sealed class RotatorCount
{
    private readonly Dictionary<Body, int> counts = new();

    public int CountOf(Body body) => counts.GetValueOrDefault(body);

    public void Attach(Body body) => counts[body] = CountOf(body) + 1;

    public void Detach(Body body)
    {
        var left = CountOf(body) - 1;
        if (left > 0) counts[body] = left;
        else counts.Remove(body);
    }
}
