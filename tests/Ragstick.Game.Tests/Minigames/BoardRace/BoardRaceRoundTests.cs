using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>Seeded rounds of two computer riders in the real match scene.</summary>
public class BoardRaceRoundTests(ITestOutputHelper output)
{
    /// <summary>How a seeded race went: decided, at which line, after how long, and how far the riders got.</summary>
    private readonly record struct Race(bool Ended, bool Decided, bool AtFinish, double Seconds, float Leader, float LoserHealth, int Trains, int Obstacles);

    private static Race Play(int seed)
    {
        using var round = new SeededMiniGameRound(seed, MiniGameKind.BoardRace);
        var ended = round.Runner.RunUntil(() => round.Round.endGame, 120);
        var race = round.World.FindAll<MetroManager>(includeInactive: true).Single()!;
        var leader = round.World.FindAll<PlayerDirection>().Max(p => p.rb!.Position.X);
        var loser = round.World.FindAll<CharHP>(includeInactive: true).Min(h => h.Hp);
        // The finish stops the manager (and the camera); the losing line leaves it running.
        var trains = round.World.FindAll<trainKnockBack>().Count;
        var obstacles = round.World.FindAll<BoxCollider>().Count(c => BoardRaceTuning.Shipped!.Obstacles.Any(o => o.Name == c.Owner.Name));
        return new Race(ended, race.endgame_, !race.Enabled, round.Seconds, leader, loser, trains, obstacles);
    }

    [Fact]
    public void Nine_of_ten_seeded_races_of_two_computer_riders_end_at_a_line_within_120_game_seconds()
    {
        var run = WorldBatch.Run(10, i => Play(1000 + i));
        foreach (var r in run.Results)
            output.WriteLine($"ended {r.Ended} (decided {r.Decided}, at the {(r.AtFinish ? "finish" : "losing line")}) after {r.Seconds:F1} s, leader at x {r.Leader:F0}, loser's health {r.LoserHealth:F2}, {r.Trains} trains, {r.Obstacles} obstacles");
        Assert.True(run.Results.Count(r => r.Ended && r.Decided && r.LoserHealth <= 0f) >= 9, "fewer than 9 of 10 races were decided at a line in time");
    }
}
