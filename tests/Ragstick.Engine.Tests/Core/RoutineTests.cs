/*
 * Checks when routines start, pause, resume and end, and what their running costs in memory. The
 * nested components supply iterator methods that leave a trace in a log, a flag or a counter. A
 * test starts them through StartRoutine on a live object, lets HeadlessRunner advance the world's
 * frames, then reads the trace and the routine's IsRunning. Code before the first yield has
 * already run when StartRoutine returns, so the expected counts include that first part.
 */
using System.Collections;
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Sequence()
        {
            Log.Add("begin");
            yield return null;
            Log.Add("frame");
            yield return Wait.Seconds(0.1f);
            Log.Add("scaled");
            yield return Wait.NextStep;
            Log.Add($"step:{Time.InStep}");
            // Yielding another iterator runs it to its end before this one goes on, so "inner" is
            // logged ahead of "end".
            yield return Inner();
            Log.Add("end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Log.Add("inner");
        }

        public IEnumerator RealTime()
        {
            yield return Wait.RealSeconds(0.1f);
            Log.Add("real");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void Routine_runs_to_its_first_pause_at_once_and_resumes_by_each_kind_of_wait()
    {
        var world = TestWorld.Create();
        var h = world.CreateObject("a").AddComponent<Host>();
        var r = h.StartRoutine(h.Sequence());
        Assert.Equal(new[] { "begin" }, h.Log);
        // Twelve frames of 0.02 s make 0.24 s, enough for the 0.1 s wait, the two single-frame
        // pauses and the wait for a step.
        new HeadlessRunner(world).RunFrames(12);
        Assert.Equal(new[] { "begin", "frame", "scaled", "step:True", "inner", "end" }, h.Log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Stopped_time_holds_scaled_routines_but_not_real_time_waits()
    {
        var world = TestWorld.Create();
        var h = world.CreateObject("a").AddComponent<Host>();
        h.StartRoutine(h.Forever());
        h.StartRoutine(h.RealTime());
        // With a scale of 0 even a plain yield return null is held, so "tick" stays at the one
        // logged by StartRoutine. The real-time wait still ends, as ten frames bring 0.2 s against
        // its 0.1 s.
        world.Time.TimeScale = 0f;
        new HeadlessRunner(world).RunFrames(10);
        Assert.Equal(new[] { "tick", "real" }, h.Log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Routine_stops_when_its_object_is_deactivated_or_destroyed_or_stopped(string how)
    {
        var world = TestWorld.Create();
        var h = world.CreateObject("a").AddComponent<Host>();
        var r = h.StartRoutine(h.Forever());
        switch (how)
        {
            case "deactivate": h.Owner.SetActive(false); break;
            case "destroy": h.Owner.Destroy(); break;
            default: h.StopRoutine(r); break;
        }
        new HeadlessRunner(world).RunFrames(5);
        Assert.InRange(h.Log.Count, 1, 2); // the frame of the destroy still runs it once
        Assert.False(r.IsRunning);
    }

    private sealed class SelfStopper : Component
    {
        public bool Finished;

        public IEnumerator HideSelfAfterAFrame(bool destroy)
        {
            yield return null;
            // Both calls stop the routine from inside its own step. The iterator still runs on to
            // its end, so the engine meets a routine that is stopped and finished in the same
            // step.
            if (destroy) Owner.Destroy();
            else Owner.SetActive(false);
            Finished = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_whose_last_step_deactivates_or_destroys_its_own_object_ends_quietly(bool destroy)
    {
        var world = TestWorld.Create();
        var h = world.CreateObject("a").AddComponent<SelfStopper>();
        var r = h.StartRoutine(h.HideSelfAfterAFrame(destroy));

        new HeadlessRunner(world).RunFrames(3);

        Assert.True(h.Finished);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_routines()
    {
        var world = TestWorld.Create();
        var h = world.CreateObject("a").AddComponent<Host>();
        h.StartRoutine(h.Forever());
        h.Enabled = false;
        new HeadlessRunner(world).RunFrames(3);
        // One tick comes from StartRoutine and three from the frames; Enabled has no say in it,
        // unlike the active state of the object.
        Assert.Equal(4, h.Log.Count);
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Tick()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return null;
                Ticks++;
            }
        }
    }

    /// <summary>
    /// The burst grows by 60 routines a time, because one of equal size could live on room left by
    /// the burst before and hide growth. Ticks proves that the routines really ran, and the final
    /// count of 0 that they were all let go.
    /// </summary>
    [Fact]
    public void More_routines_at_once_than_ever_before_run_without_allocating()
    {
        var world = TestWorld.Create();
        var runner = new HeadlessRunner(world);
        var ticker = world.CreateObject("ticker").AddComponent<Ticker>();
        var size = 0;
        var starting = 0L;
        // Each burst is larger than any before; making and starting its routines is counted apart from the frames that run them.
        void Burst()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            size += 60;
            for (var i = 0; i < size; i++) ticker.StartRoutine(ticker.Tick());
            // Iterator objects made by Tick() are allocated by the caller, so their bytes are
            // summed here for the measure to leave out.
            starting += GC.GetAllocatedBytesForCurrentThread() - before;
            // Tick needs three resumes, so four frames finish the burst before the next one
            // starts.
            runner.RunFrames(4);
        }

        var frames = Allocations.LeastOf(Burst, () => starting);
        Assert.Equal(0, frames);
        // The measure runs the burst three times, with 60, 120 and 180 routines of 3 ticks: 1080
        // in all.
        Assert.Equal(3 * (60 + 120 + 180), ticker.Ticks);
        Assert.Equal(0, world.Routines.Count);
    }
}
