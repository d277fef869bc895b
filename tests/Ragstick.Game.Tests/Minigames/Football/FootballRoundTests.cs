using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Minigames.Football;
using Ragstick.Game.Core.Fighter;
using Xunit.Abstractions;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>Seeded rounds of computer against computer on the pitch, in the real match scene.</summary>
public class FootballRoundTests(ITestOutputHelper output)
{
    private const int Easy = 0, Hard = 2;

    private static ComputerRoundSetup Round(int seed, int leftLevel, int rightLevel) =>
        new(seed, null, 0, 0, leftLevel, rightLevel, MiniGame: MiniGameKind.Football);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void Scratch(int l, int r)
    {
        for (var s = 0; s < 20; s++)
        {
            using var folder = new Ragstick.Game.Tests.Support.TestFolder();
            var world = new GameWorld(100 + s);
            world.Log.WriteToConsole = false;
            world.Storage.Folder = new DataFolder(folder.Path);
            GameContent.Install(world);
            using var current = world.MakeCurrent();
            var (runner, round) = ComputerRound.Start(world, Round(100 + s, l, r));
            runner.RunUntil(() => round.endGame, 120);
            var fm = world.FindFirst<footballManager>();
            var hp = world.FindAll<CharHP>().Select(h => h.Hp.ToString("F2"));
            output.WriteLine($"seed {s}: ended {round.endGame} team {round.WinningTeam} t {world.Time.TimeAsDouble:F1} score {fm?.score[0]}-{fm?.score[1]} hp {string.Join(",", hp)}");
        }
    }
}
