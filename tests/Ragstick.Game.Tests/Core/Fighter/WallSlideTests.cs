using System.Numerics;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// A fighter off the end of a floor, steered back into the floor's side: it slides down the side and falls
/// away under it instead of hanging on it. Map 0's sand ends at x ±17, its top at y 0 and its bottom at y -4.
/// Under a ceiling (the flat test map's floor, its underside at y -5) a fighter steered up slides along it instead of
/// pressing into it: its feet never come to touch the ceiling, so it neither counts as standing there nor jumps off it.
/// </summary>
public class WallSlideTests
{
    private const int StepsPerSecond = 50;
    private const float BelowTheSand = -5f;

    [Theory]
    [InlineData(-17.6f, 1f, -3f)]
    [InlineData(17.6f, -1f, -3f)]
    [InlineData(-17.6f, 1f, -3.5f)]
    [InlineData(17.6f, -1f, -3.5f)]
    public void A_fighter_steered_into_a_side_wall_falls_below_it_within_three_seconds(float x, float towardsWall, float feet)
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Map = MapTemplates.KeyOf(0) });
        var f = w.Drop(new Vector2(x, feet));

        var stick = new Vector2(0.25f * towardsWall, 0f);
        var steps = 0;
        while (steps < 3 * StepsPerSecond && f.Head.Position.Y > BelowTheSand)
        {
            w.Steer(f, stick, 1);
            steps++;
        }
        Assert.True(f.Head.Position.Y < BelowTheSand, $"the head is still at {f.Head.Position} after three seconds");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(-0.1f)]
    public void A_fighter_steered_up_under_a_ceiling_never_stands_on_it(float sideways)
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Map = MapTemplates.FlatTestKey });
        var f = w.Drop(new Vector2(0f, -9f));

        var stick = new Vector2(sideways, MathF.Sqrt(0.0625f - sideways * sideways));
        for (var step = 0; step < 3 * StepsPerSecond; step++)
        {
            w.Steer(f, stick, 1);
            Assert.True(f.Direction.DirectionHaut == 0f, $"the fighter stood on the ceiling at step {step}, the head at {f.Head.Position}");
        }
        Assert.True(f.Head.Position.Y < -5f, $"the head went through the ceiling to {f.Head.Position}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_fighter_steered_up_and_aside_under_a_ceiling_slides_along_it(float side)
    {
        using var w = new TestWorld(new WorldSettings { GameState = true, Map = MapTemplates.FlatTestKey });
        var f = w.Drop(new Vector2(0f, -9f));

        w.Steer(f, new Vector2(0.1f * side, 0.23f), 3 * StepsPerSecond);
        Assert.True(f.Head.Position.X * side > 4f, $"the fighter hung under the ceiling, its head at {f.Head.Position} after three seconds");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void In_a_match_on_map_0_a_fighter_held_into_a_side_wall_falls_within_three_seconds(float side)
    {
        using var w = new TestWorld(new WorldSettings
        {
            GameState = true,
            Game = gm =>
            {
                gm.Mode = GameModes.TwoPlayers;
                gm.map = 0;
                gm.TypePl = [SlotTypes.ComputerMedium, SlotTypes.ComputerMedium, SlotTypes.Absent, SlotTypes.Absent];
            },
        });
        MatchScene.Build(w.World);
        var begin = w.World.FindFirst<GameBegin>()!;
        begin.RandomMap = 0;
        begin.setBackGround();
        // The match's side walls stand at x ±20 to ±22, past the ends of the sand (x ±17).
        var f = w.Drop(new Vector2(19.4f * side, -1f));

        var steps = 0;
        while (steps < 3 * StepsPerSecond && f.Head.Position.Y > BelowTheSand)
        {
            w.Steer(f, new Vector2(0.25f * side, 0f), 1);
            steps++;
        }
        Assert.True(f.Head.Position.Y < BelowTheSand, $"the head is still at {f.Head.Position} after three seconds");
    }
}
