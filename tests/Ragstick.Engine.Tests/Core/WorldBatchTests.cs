/*
 * Runs WorldBatch with jobs that each build and step a world of their own, to show that worlds and
 * results do not mix between workers. Every job reports its step count and whether its own world
 * stayed current, so a mix-up shows as a wrong number or a false flag. A throwing job has to
 * surface as an AggregateException.
 */
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class WorldBatchTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void OnStep() => Steps++;
    }

    /// <summary>Job i runs its own world for i + 1 steps; the steps its counter saw and the world current during the job come back.</summary>
    private static (int Steps, bool OwnWorldCurrent) RunWorld(int i)
    {
        var world = TestWorld.Create(i);
        using var current = world.MakeCurrent();
        var counter = world.CreateObject("counter").AddComponent<StepCounter>();
        var runner = new HeadlessRunner(world);
        var ownCurrent = true;
        // The inclusive bound gives job 0 one step and job 39 forty, so the step counts reveal the
        // order of the results.
        for (var s = 0; s <= i; s++)
        {
            runner.RunSteps(1);
            ownCurrent &= GameWorld.Current == world;
        }
        return (counter.Steps, ownCurrent);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)] // one per core
    public void Every_job_runs_once_on_its_own_world_and_results_keep_job_order(int workers)
    {
        const int jobs = 40;
        var seen = 0;
        // The increment is interlocked so that callbacks overlapping on different workers cannot
        // lose a count.
        var batch = WorldBatch.Run(jobs, RunWorld, workers, finished => Interlocked.Increment(ref seen));

        Assert.Equal(Enumerable.Range(1, jobs), batch.Results.Select(r => r.Steps));
        Assert.All(batch.Results, r => Assert.True(r.OwnWorldCurrent));
        Assert.Equal(jobs, seen);
        Assert.InRange(batch.Workers, 1, Math.Max(1, workers == 0 ? Environment.ProcessorCount : workers));
    }

    [Fact]
    public void A_failing_job_fails_the_batch_with_its_error()
    {
        var error = Assert.Throws<AggregateException>(() =>
            WorldBatch.Run(20, i => i == 7 ? throw new InvalidOperationException("job 7") : i, workers: 3));
        Assert.Equal("job 7", Assert.Single(error.InnerExceptions).Message);
    }
}
