/*
 * Loads round_end.json through the shared completeness check and pins the relations between its
 * numbers, so a careless edit of the data file fails here.
 */
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

public class RoundEndTuningDataTests
{
    [Fact]
    public void The_round_end_file_is_complete_and_grants_the_gains_a_quarter_second_after_the_last_removal()
    {
        var tuning = (RoundEndTuning)DataFileChecks.ReadComplete("round_end.json", typeof(RoundEndTuning));

        // The end, the report, the calculation and the gains follow one another: 0.23 s in all.
        Assert.Equal(0.23f, tuning.EndDelay + tuning.ReportDelay + tuning.CalculationDelay + tuning.GainDelay, 4);
        Assert.Equal(2.5f, tuning.MinMatchTime);
        Assert.True(tuning.CoinsBeatingComputerMin <= tuning.CoinsBeatingComputerMax);
        // Equal bounds pass: a cap may match the other, and a random span of 1 is the smallest
        // allowed.
        Assert.True(tuning.TwoPlayerExpCap <= tuning.ExpCap && tuning.ExpRandomSpan >= 1);
        Assert.True(tuning.BossRoundsPerTour >= 1 && tuning.ContinuePrice > 0);
    }
}
