using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Data;

namespace Ragstick.Game.Tests.Core.Fighter;

public sealed class SimpleBotTuningTests
{
    [Fact]
    public void The_shipped_simple_computer_tuning_reads_and_holds_playable_values()
    {
        using var stream = typeof(DataFile).Assembly.GetManifestResourceStream("Ragstick.Game.data.simple_bots.json");
        Assert.NotNull(stream);
        var tuning = DataFile.Parse<SimpleBotTuning>(new StreamReader(stream).ReadToEnd());

        // The ability die has ten faces: a level past 10 fires no more often, and the weights go negative.
        Assert.InRange(tuning.ChaserLevel, 0, 10);
        // Under a quarter turn a step, the radar passes under 90 degrees once a turn and chooses then.
        Assert.InRange(tuning.RadarTurnSpeed, 0.1f, 89f);
        Assert.InRange(tuning.SurvivalEnemyHealth, 0.01f, 1f);
    }
}
