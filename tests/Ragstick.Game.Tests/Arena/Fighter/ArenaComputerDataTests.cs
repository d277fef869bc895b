/*
 * Pins the values of the computer opponent's data file, read through the shared data file check,
 * so that a change of balance in the file has to be made here as well.
 */
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena computer's data file: read strictly, a level per difficulty, each harder than the last.</summary>
public sealed class ArenaComputerDataTests
{
    private static ArenaComputerTuning Read() => (ArenaComputerTuning)DataFileChecks.ReadComplete("arena/computer.json", typeof(ArenaComputerTuning));

    [Fact]
    public void The_file_holds_a_level_per_difficulty_with_its_aim_chance_and_interval()
    {
        var levels = Read().Levels.Select(l => (l.AimTolerance, l.AttackChance, l.DecisionInterval)).ToArray();

        // Order matters: the rows follow the difficulties from easiest to hardest, and the count
        // below fails if a difficulty is added without a level.
        Assert.Equal([(90f, 5, 0.7f), (60f, 10, 0.5f), (20f, 40, 0.1f), (10f, 45, 0.1f)], levels);
        Assert.Equal(Enum.GetValues<AIDifficulty>().Length, levels.Length);
    }

    [Fact]
    public void The_first_wander_angle_spans_a_half_turn_around_the_way_to_the_target()
    {
        var tuning = Read();

        Assert.Equal((-90, 90), (tuning.WanderStartMin, tuning.WanderStartMax));
    }
}
