using System.Numerics;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>The computer rider's probes: the heading (in 30° steps) it takes for the ground around it.</summary>
public class ComputerRiderTests
{
    private const float W = 2f;

    /// <summary>Ground boxes (centre x, centre y, width, height) around a rider probing from the origin.</summary>
    public static TheoryData<string, float[][], float, float> Ways => new()
    {
        // the case, the boxes, the heading of the first rider, the heading of the second
        { "nothing ahead", [], 0f, 0f },
        { "ahead, too far to look round", [[50, 0, W, 4]], 0f, 0f },
        { "ahead and up-ahead", [[20, 2, W, 6]], -1f, -2f },
        { "ahead and down-ahead", [[20, -2, W, 6]], 1f, 2f },
        { "a wall ahead, both diagonals clear", [[20, 0, W, 10]], 0f, 0f },
        { "a wall ahead and a block on the upper diagonal", [[20, 0, W, 10], [8, 8, 4, 4]], -2f, -2.5f },
        { "a wall ahead and a block on the lower diagonal", [[20, 0, W, 10], [8, -8, 4, 4]], 2f, 2.5f },
        { "hemmed in above and below, the way back clear", [[20, 0, W, 10], [0, 5, 10, 2], [0, -5, 10, 2]], 6f, 6f },
        { "hemmed in and the way back blocked", [[20, 0, W, 10], [0, 5, 10, 2], [0, -5, 10, 2], [-20, 0, W, 10]], 0f, 0f },
        { "a ceiling over the diagonals, the floor only under the lower one", [[20, 0, W, 10], [0, 5, 10, 2], [6.5f, -5, 7, 2]], -3f, -3f },
        { "a floor under the diagonals, the ceiling only over the upper one", [[20, 0, W, 10], [0, -5, 10, 2], [6.5f, 5, 7, 2]], 3f, 3f },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_rider_turns_away_from_what_blocks_it_and_back_when_hemmed_in(string way, float[][] boxes, float first, float second)
    {
        using var t = new TestWorld();
        var root = t.World.CreateObject("Track");
        foreach (var b in boxes) MapPieces.Box(root, "Ground", new Vector2(b[0], b[1]), new Vector2(b[2], b[3]), Tags.Ground);
        var ai = t.World.CreateObject("Rider").AddComponent(new metroAI());
        t.Runner.RunSteps(1);

        Assert.True(first == ai.Probe(0, Vector2.Zero), $"{way}: the first rider took {ai.Probe(0, Vector2.Zero)}");
        Assert.True(second == ai.Probe(1, Vector2.Zero), $"{way}: the second rider took {ai.Probe(1, Vector2.Zero)}");
    }
}
