using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames;

/// <summary>
/// A seeded round of a mini-game between two computer slots in the real match scene (the set-up's fixed weapon, the
/// round manager), in a world of its own with its own data folder, current while the round lasts.
/// </summary>
internal sealed class SeededMiniGameRound : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly IDisposable current;

    public SeededMiniGameRound(int seed, MiniGameKind game, int level0 = 2, int level1 = 2)
    {
        World = TestFolder.NewWorld(folder.Path, seed);
        World.Log.WriteToConsole = false;
        current = World.MakeCurrent();
        (Runner, Round) = ComputerRound.Start(World, new ComputerRoundSetup(seed, null, 0, 0, level0, level1, MiniGame: game));
        Start = World.Time.TimeAsDouble;
    }

    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }
    public StickmanManag Round { get; }

    /// <summary>The game time the round started at.</summary>
    public double Start { get; }

    public double Seconds => World.Time.TimeAsDouble - Start;

    /// <summary>How a round played to its end went: whether it ended in time, its length, the lowest health left and the winning team.</summary>
    public readonly record struct Ending(bool Ended, double Seconds, float LoserHealth, int Winner);

    /// <summary>Plays the round of <paramref name="seed"/> until it ends or <paramref name="limit"/> game seconds pass.</summary>
    public static Ending PlayToEnd(int seed, MiniGameKind game, double limit)
    {
        using var round = new SeededMiniGameRound(seed, game);
        var ended = round.Runner.RunUntil(() => round.Round.endGame, limit);
        var loser = round.World.FindAll<CharHP>(includeInactive: true).Min(h => h.Hp);
        return new Ending(ended, round.Seconds, loser, round.Round.WinningTeam);
    }

    public void Dispose()
    {
        current.Dispose();
        folder.Dispose();
    }
}
