/*
 * Checks that a debug line costs neither formatting nor memory when debug lines are dropped.
 */
namespace Ragstick.Engine.Tests.Core;

public class GameLogTests
{
    /// <summary>Counts how often it is turned into text.</summary>
    private sealed class Costly
    {
        /// <summary>
        /// The count is part of the text, so the first formatting yields "costly 1", as the kept
        /// line expects.
        /// </summary>
        public int Formatted;
        public override string ToString() => $"costly {++Formatted}";
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_debug_line_is_built_only_when_debug_lines_are_kept(bool kept)
    {
        var log = new GameLog { WriteToConsole = false, DebugEnabled = kept };
        var value = new Costly();
        var before = GC.GetAllocatedBytesForCurrentThread();
        log.Debug($"the value is {value} at {42}");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(kept ? 1 : 0, value.Formatted);
        Assert.Equal(kept, log.Contains(LogLevel.Debug, "the value is costly 1 at 42"));
        // Bytes are checked only for the dropped line, since building a kept one allocates its
        // text.
        if (!kept) Assert.Equal(0, allocated);
    }
}
