using System.Text;
using Ragstick.Engine;
using Ragstick.Game.Minigames.Bots;

namespace Ragstick.Game.Tests.Minigames.Bots;

/// <summary>
/// Four-fighter matches headless, every built weapon in one of them (four different weapons a match, the matches
/// side by side on worker threads, each measuring its own thread): once the match has gone on a while, steady play
/// allocates nothing of ours, whenever an ability is first used. The physics library's own bytes are left out, and
/// so is what the test process makes once for all its matches and tests (each match is rehearsed before it is measured,
/// and a match that shows bytes of ours is measured again, up to four plays: what the match itself allocates shows in
/// every play of it, a one-off of the process in one play only).
/// </summary>
public sealed class ComputerMatchMemoryTests
{
    private const int WarmUpSeconds = 25;
    private const int MeasuredSeconds = 8;

    [Fact]
    public void Steady_four_fighter_play_allocates_nothing_of_ours_with_every_built_weapon()
    {
        var groups = ComputerMatchMemory.EveryWeaponInFours();
        var run = WorldBatch.Run(groups.Count, i => Measure(groups[i], i + 1));
        var report = new StringBuilder();
        foreach (var r in run.Results)
        {
            if (r.OursBytes == 0) continue;
            report.AppendLine($"{string.Join(", ", r.Weapons)}: {r.OursPerFrame:0.0} B/frame of ours (library {r.LibraryPerFrame:0.0}) over {r.SteadySeconds} s");
            foreach (var (source, bytes, calls) in r.Sources) report.AppendLine($"    {source} {bytes} B in {calls} calls");
        }
        Assert.True(report.Length == 0, "steady play allocates:\n" + report);
        // A match that had no steady seconds to measure proves nothing.
        Assert.All(run.Results, r => Assert.True(r.SteadySeconds >= MeasuredSeconds / 2, $"{string.Join(", ", r.Weapons)}: {r.SteadySeconds} steady seconds"));
    }

    // The least of up to four plays. On a busy machine the runtime may not yet have swapped a method's first, quick
    // compilation (which can allocate where the optimised one does not) by the time a play is measured; that passes,
    // and a cost of the match itself is there in every play.
    private const int Plays = 4;

    private static ComputerMatchMemory Measure(string[] weapons, int seed)
    {
        var least = ComputerMatchMemory.Play(weapons, seed, WarmUpSeconds, MeasuredSeconds, sources: true, rehearsed: true);
        for (var play = 1; play < Plays && least.OursBytes > 0; play++)
        {
            var again = ComputerMatchMemory.Play(weapons, seed, WarmUpSeconds, MeasuredSeconds, sources: true);
            if (again.OursBytes < least.OursBytes) least = again;
        }
        return least;
    }
}
