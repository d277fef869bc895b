using Ragstick.Engine.Net;

namespace Ragstick.Engine.Tests.Net;

public class RateLimitedLogTests
{
    [Fact]
    public void A_flood_that_stops_writes_five_lines_and_once_its_second_is_over_says_how_many_it_left_out()
    {
        var log = new GameLog { WriteToConsole = false };
        var now = 0.0;
        var refusals = new RateLimitedLog(log, () => now);
        for (var i = 0; i < 20; i++) refusals.Error("call", $"refused {i}");
        refusals.Error("owner", "not its owner");
        Assert.Equal(6, log.Entries.Count);

        now = 0.5;
        refusals.Flush();
        Assert.Equal(6, log.Entries.Count);

        now = 1.0;
        refusals.Flush();
        refusals.Flush();
        Assert.Equal(7, log.Entries.Count);
        Assert.Equal("15 more 'call' messages were left out of the log.", log.Entries[^1].Message);
        Assert.Equal(21, refusals.Total);

        // The next refusal opens a new second without telling the same fifteen again.
        refusals.Error("call", "refused again");
        Assert.Equal("refused again", log.Entries[^1].Message);
        Assert.Equal(8, log.Entries.Count);
    }
}
