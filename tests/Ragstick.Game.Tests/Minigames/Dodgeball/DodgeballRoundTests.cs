using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Minigames.Dodgeball;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.Dodgeball;

/// <summary>
/// Seeded rounds of computer against computer on the court, in the real match scene (the set-up's fixed weapon, the
/// round manager), one world per core. The table of rounds goes to the test output.
/// </summary>
public class DodgeballRoundTests(ITestOutputHelper output)
{
    /// <summary>How a round went: the winning team (-1 none in time), its length and how far any fighter strayed from the court's middle.</summary>
    private readonly record struct Outcome(int Winner, double Seconds, float FarthestAcross, float Lowest, float Highest);

    private static Outcome Play(int seed)
    {
        using var game = new SeededMiniGameRound(seed, MiniGameKind.Dodgeball);
        var (world, runner, round) = (game.World, game.Runner, game.Round);
        var fighters = world.FindAll<PlayerDirection>();
        float across = 0f, low = float.MaxValue, high = float.MinValue;
        var ended = runner.RunUntil(() =>
        {
            foreach (var f in fighters)
                if (f.rb2 is { } body)
                {
                    across = MathF.Max(across, MathF.Abs(body.Position.X));
                    low = MathF.Min(low, body.Position.Y);
                    high = MathF.Max(high, body.Position.Y);
                }
            return round.endGame;
        }, 180);
        return new Outcome(ended ? round.WinningTeam : -1, game.Seconds, across, low, high);
    }

    [Fact]
    public void Computer_against_computer_rounds_end_by_a_knock_out_within_three_minutes_with_both_fighters_on_the_court()
    {
        var run = WorldBatch.Run(10, i => Play(600 + i));
        output.WriteLine("seed  winner  seconds  farthest across  lowest  highest");
        for (var i = 0; i < run.Results.Count; i++)
        {
            var r = run.Results[i];
            output.WriteLine($"{600 + i,4}  {r.Winner,6}  {r.Seconds,7:F1}  {r.FarthestAcross,15:F1}  {r.Lowest,6:F1}  {r.Highest,7:F1}");
        }
        Assert.True(run.Results.Count(r => r.Winner >= 0 && r.Seconds <= 180) >= 9, "fewer than 9 of 10 rounds ended within 180 s");
        // The court's walls stand at ±20, its floor at -0.8 and its ceiling at 21.
        Assert.All(run.Results, r => Assert.True(r.FarthestAcross < 20f && r.Lowest > -1f && r.Highest < 21f, $"a fighter left the court: {r}"));
    }
}
