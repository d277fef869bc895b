using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Minigames.Football;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>
/// Seeded rounds of computer against computer on the pitch, in the real match scene (the set-up's fixed weapon, damage
/// off, the round manager), one world per core. The table of rounds goes to the test output.
/// </summary>
public class FootballRoundTests(ITestOutputHelper output)
{
    private const int Easy = 0, Hard = 2;

    /// <summary>How a round went: the winning team (-1 none in time), its length and the goals against each side.</summary>
    private readonly record struct Outcome(int Winner, double Seconds, int AgainstTeam0, int AgainstTeam1, float LoserHealth);

    private static Outcome Play(int seed, int level0, int level1)
    {
        using var game = new SeededMiniGameRound(seed, MiniGameKind.Football, level0, level1);
        var (world, runner, round) = (game.World, game.Runner, game.Round);
        var ended = runner.RunUntil(() => round.endGame, ComputerRound.TimeLimit);
        var pitch = world.FindFirst<footballManager>();
        var loser = world.FindAll<CharHP>(includeInactive: true).Select(h => h.Hp).DefaultIfEmpty(1f).Min();
        return new Outcome(ended ? round.WinningTeam : -1, game.Seconds, pitch?.score[0] ?? 0, pitch?.score[1] ?? 0, loser);
    }

    private IReadOnlyList<Outcome> PlayAll(IReadOnlyList<(int Seed, int Level0, int Level1)> rounds)
    {
        var run = WorldBatch.Run(rounds.Count, i => Play(rounds[i].Seed, rounds[i].Level0, rounds[i].Level1));
        output.WriteLine("seed  levels  winner  seconds  goals against team 0 / team 1");
        for (var i = 0; i < rounds.Count; i++)
        {
            var (seed, l0, l1) = rounds[i];
            var r = run.Results[i];
            output.WriteLine($"{seed,4}  {l0} v {l1}   {r.Winner,5}  {r.Seconds,7:F1}  {r.AgainstTeam0} / {r.AgainstTeam1}");
        }
        return run.Results;
    }

    [Fact]
    public void Computer_against_computer_rounds_end_by_the_third_goal_within_two_minutes()
    {
        var results = PlayAll(Enumerable.Range(0, 10).Select(i => (Seed: 500 + i, Hard, Hard)).ToList());
        // Ended by the health rule: the loser's health is gone, and by three goals, not by anything else.
        var byGoals = results.Count(r => r.Winner >= 0 && r.Seconds <= 120 && r.LoserHealth <= 0f
            && (r.Winner == 0 ? r.AgainstTeam1 : r.AgainstTeam0) == 3);
        Assert.True(byGoals >= 9, $"{byGoals} of 10 rounds ended by three goals within 120 s");
    }

    [Fact]
    public void A_hard_computer_beats_an_easy_one_in_most_rounds()
    {
        // Hard on team 0 (the right half) in the first ten rounds, on team 1 in the others.
        var rounds = Enumerable.Range(0, 20).Select(i => (Seed: 700 + i, Level0: i < 10 ? Hard : Easy, Level1: i < 10 ? Easy : Hard)).ToList();
        var results = PlayAll(rounds);
        var hardWins = results.Select((r, i) => r.Winner == (i < 10 ? 0 : 1)).Count(won => won);
        Assert.True(hardWins > 10, $"hard won {hardWins} of 20 rounds");
    }
}
