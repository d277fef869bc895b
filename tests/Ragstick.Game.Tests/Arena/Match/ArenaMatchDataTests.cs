using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>The match scene's data file: read strictly, and its places and timings fit every arena and the match's waits.</summary>
public sealed class ArenaMatchDataTests
{
    private static ArenaMatchTuning Read() => (ArenaMatchTuning)DataFileChecks.ReadComplete("arena/match.json", typeof(ArenaMatchTuning));

    [Fact]
    public void The_file_holds_two_stick_colours_for_each_of_four_players_two_start_places_and_four_boundaries()
    {
        var tuning = Read();

        Assert.Equal(8, tuning.TeamColors.Length);
        Assert.Equal(2, tuning.SpawnPoints.Length);
        Assert.Equal(4, tuning.Boundaries.Length);
        Assert.All(tuning.Boundaries, b => Assert.True(b.Size.X > 0f && b.Size.Y > 0f));
    }

    [Fact]
    public void The_cover_opens_and_closes_within_the_match_s_half_second_and_opens_past_a_21_by_9_window()
    {
        var tuning = Read();

        Assert.InRange(tuning.TransitionTime, 0.05f, 0.5f);
        // The reference canvas is 1080 high, so a 21:9 window is 2520 wide.
        Assert.True(ArenaLayout.CoverHole.X * tuning.TransitionSize > 2520f && ArenaLayout.CoverHole.Y * tuning.TransitionSize > 1080f);
    }

    /// <summary>A standing arena fighter: 3.6 units from its feet to the top of its head, its arms reaching 0.6 to each side.</summary>
    private const float FighterHeight = 3.6f, FighterHalfWidth = 0.6f;

    [Fact]
    public void Every_start_place_stands_within_3_units_over_level_ground_of_every_arena_with_room_for_the_fighter()
    {
        var tuning = Read();
        foreach (var arena in ArenaTable.Shipped.Arenas)
            foreach (var place in tuning.SpawnPoints)
            {
                var under = arena.Ground.Where(g => g.Turn == 0f && MathF.Abs(place.X - g.At.X) < g.Size.X / 2f && g.At.Y + g.Size.Y / 2f <= place.Y)
                    .Select(g => place.Y - (g.At.Y + g.Size.Y / 2f)).DefaultIfEmpty(float.PositiveInfinity).Min();
                Assert.True(under <= 3f, $"{arena.Name}: start place {place} has no ground within 3 units below ({under})");
                var inTheWay = arena.Ground.Where(g => MathF.Abs(place.X - g.At.X) < g.Size.X / 2f + FighterHalfWidth
                    && g.At.Y + g.Size.Y / 2f > place.Y && g.At.Y - g.Size.Y / 2f < place.Y + FighterHeight);
                Assert.True(!inTheWay.Any(), $"{arena.Name}: ground is in the way of a fighter at start place {place}");
            }
    }
}
