using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Minigames.FallingBlocks;
using Ragstick.Game.Tests.Support;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.FallingBlocks;

/// <summary>
/// Seeded rounds of two computer slots in the shaft, in the real match scene (the set-up's fixed weapon, the round
/// manager), one world per core: nothing steers the fighters, so the blocks and the rising zone decide the round.
/// The table of rounds goes to the test output.
/// </summary>
public class FallingBlocksRoundTests(ITestOutputHelper output)
{
    /// <summary>How a round went: the winning team (-1 none in time), its length, the blocks that came, and the farthest any fighter or block strayed out of the shaft.</summary>
    private readonly record struct Outcome(int Winner, double Seconds, int Blocks, float Outside, string Worst, float LoserHealth);

    private static Outcome Play(int seed)
    {
        using var game = new SeededMiniGameRound(seed, MiniGameKind.FallingBlocks);
        var (world, runner, round) = (game.World, game.Runner, game.Round);
        // The shaft comes in with the match's content, a few frames in.
        runner.RunUntil(() => strickTrisManager.Instance != null, 2);
        var shaft = strickTrisManager.Instance!;
        var fighters = world.FindAll<PlayerDirection>();
        var came = new HashSet<stickTrisBloc>();
        var outside = 0f;
        var worst = "";
        var ended = runner.RunUntil(() =>
        {
            var floor = shaft.botWall!.Position.Y - 6f;
            var ceiling = shaft.topWall!.Position.Y + 1f;
            void Check(System.Numerics.Vector2 p, float margin, string what)
            {
                var o = MathF.Max(MathF.Max(MathF.Abs(p.X) - margin, floor - p.Y), p.Y - ceiling);
                if (o <= outside) return;
                outside = o;
                worst = $"{what} at {p} t={game.Seconds:F1} floor {floor} ceiling {ceiling} zone {shaft.deathZone!.Position.Y}";
            }
            foreach (var f in fighters)
                if (f.rb2 is { } body) Check(body.Position, 13.5f, f.Owner.Name);
            foreach (var block in shaft.BlocList)
                if (block.Owner.ActiveSelf)
                {
                    came.Add(block);
                    foreach (var cell in block.cells) Check(cell.Position2D, 13.5f, block.Owner.Name + (block.active ? " falling" : " settled"));
                }
            return round.endGame;
        }, 180);
        return new Outcome(ended ? round.WinningTeam : -1, game.Seconds, came.Count, outside, worst,
            world.FindAll<CharHP>(includeInactive: true).Select(h => h.Hp).DefaultIfEmpty(1f).Min());
    }

    [Fact]
    public void Rounds_in_the_shaft_end_within_three_minutes_with_every_fighter_and_block_inside_it()
    {
        var run = WorldBatch.Run(10, i => Play(800 + i));
        output.WriteLine("seed  winner  seconds  blocks  loser's health  farthest out");
        for (var i = 0; i < run.Results.Count; i++)
        {
            var r = run.Results[i];
            output.WriteLine($"{800 + i,4}  {r.Winner,6}  {r.Seconds,7:F1}  {r.Blocks,6}  {r.LoserHealth,14:F2}  {r.Outside,12:F2} {r.Worst}");
        }
        // Ended by the laser: the mini-games play with damage off, so its second hit of 0.6 leaves the loser at -0.2.
        Assert.True(run.Results.Count(r => r.Winner >= 0 && r.Seconds <= 180 && MathF.Abs(r.LoserHealth + 0.2f) < 1e-3f) >= 9,
            "fewer than 9 of 10 rounds ended by the laser within 180 s");
        // The shaft's cells reach 13.5 from its middle; nothing goes below the floor or above the ceiling.
        Assert.All(run.Results, r => Assert.True(r.Outside <= 0.01f, $"something left the shaft: {r}"));
    }
}
