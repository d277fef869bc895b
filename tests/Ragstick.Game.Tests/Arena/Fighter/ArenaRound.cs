using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>One seeded arena round: the weapon both fighters hold, and the computer levels driving the human's slot and the computer's.</summary>
public sealed record ArenaRoundSetup(int Seed, WeaponKind Weapon, AIDifficulty Human, AIDifficulty Computer);

/// <summary>How a round went: the slot that won (0 the human's, 1 the computer's, -1 no knock-out in time) and the game seconds it took.</summary>
public readonly record struct ArenaRoundResult(int Winner, double Seconds)
{
    public bool Ended => Winner >= 0;
}

/// <summary>
/// Plays arena rounds headless: the flat floor between two walls, both fighters armed with the round's weapon from the
/// arena's catalogue, each driven by the arena's computer at its level against the other, until the first knock-out
/// or 120 game seconds. Each round has its own world, so rounds run side by side (<see cref="PlayAll"/>).
/// </summary>
public static class ArenaRound
{
    public const double TimeLimit = 120.0;

    /// <summary>The walls stand this far to each side of the middle; the fighters start this far apart.</summary>
    public const float WallX = 18f, StartX = 8.5f;

    public static ArenaRoundResult Play(ArenaRoundSetup setup)
    {
        using var w = new ArenaFighterWorld(seed: setup.Seed);
        var weapon = w.WeaponTemplate(setup.Weapon);
        w.Wall(-WallX);
        w.Wall(WallX);
        var human = w.Spawn(new Vector2(-StartX, 0f), team: 0, weapon: weapon);
        var computer = w.Spawn(new Vector2(StartX, 0f), team: 1, weapon: weapon);
        w.Match.PlayerController = human;
        human.aiController!.Enabled = true;
        human.aiController.Init(human.Movement!, setup.Human, [computer.Movement!]);
        computer.aiController!.Enabled = true;
        computer.aiController.Init(computer.Movement!, setup.Computer, [human.Movement!]);

        var start = w.World.Time.TimeAsDouble;
        var ended = w.Runner.RunUntil(() => w.Match.destroyed.Count > 0, TimeLimit);
        var seconds = w.World.Time.TimeAsDouble - start;
        return new ArenaRoundResult(ended ? (w.Match.destroyed[0] == human ? 1 : 0) : -1, seconds);
    }

    public static IReadOnlyList<ArenaRoundResult> PlayAll(IReadOnlyList<ArenaRoundSetup> setups) =>
        WorldBatch.Run(setups.Count, i => Play(setups[i])).Results;
}
