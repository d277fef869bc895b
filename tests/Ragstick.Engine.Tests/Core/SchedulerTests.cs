/*
 * Checks delayed and repeating calls made through a component: when they fire, how they are
 * cancelled and whether they allocate. Setup gives a new world, a Timed component that logs its
 * calls and a runner whose frames last 0.02 s. Due times follow the world's scaled time, and calls
 * are taken up as frames advance, so a delay counts in whole frames. A call is known by its name,
 * which for a method passed directly is the method's name. PendingCount shows the calls still to
 * fire.
 */
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class SchedulerTests
{
    private sealed class Timed : Component
    {
        public readonly List<string> Calls = new();
        public void Ping() => Calls.Add($"ping@{Time.FrameCount}");
        public void Pong() => Calls.Add("pong");
    }

    private static (GameWorld, Timed, HeadlessRunner) Setup()
    {
        var world = TestWorld.Create();
        var t = world.CreateObject("a").AddComponent<Timed>();
        return (world, t, new HeadlessRunner(world));
    }

    [Fact]
    public void Call_fires_in_the_first_frame_that_reaches_its_due_time()
    {
        var (_, t, run) = Setup();
        t.Schedule(t.Ping, 0.1f);
        run.RunFrames(4);
        // Four frames reach 0.08 s, short of 0.1 s. The fifth reaches it, and FrameCount reads 4
        // there because the first frame counts as 0.
        Assert.Empty(t.Calls);
        run.RunFrames(1);
        Assert.Equal(new[] { "ping@4" }, t.Calls);
    }

    /// <summary>
    /// Unlike frame callbacks, a scheduled call depends neither on Enabled nor on the object's
    /// active state; destroying the object does cancel it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Call_fires_on_a_disabled_component_and_on_an_inactive_object(bool disableComponent, bool deactivateObject)
    {
        var (_, t, run) = Setup();
        t.Schedule(t.Ping, 0.05f);
        if (disableComponent) t.Enabled = false;
        if (deactivateObject) t.Owner.SetActive(false);
        run.RunFrames(5);
        Assert.Single(t.Calls);
    }

    [Fact]
    public void Two_pending_calls_of_one_name_both_fire_and_cancel_removes_every_one()
    {
        var (_, t, run) = Setup();
        t.Schedule(t.Ping, 0.02f);
        t.Schedule(t.Ping, 0.04f);
        run.RunFrames(3);
        Assert.Equal(2, t.Calls.Count);

        t.Calls.Clear();
        t.Schedule(t.Ping, 0.02f);
        t.Schedule(t.Ping, 0.04f);
        t.Schedule(t.Pong, 0.04f);
        Assert.True(t.IsScheduled(nameof(Timed.Ping)));
        // Cancelling goes by name and takes both pings at once, leaving the pong that is due at
        // the same time as the second.
        t.CancelScheduled(nameof(Timed.Ping));
        Assert.False(t.IsScheduled(nameof(Timed.Ping)));
        run.RunFrames(5);
        Assert.Equal(new[] { "pong" }, t.Calls);
    }

    [Fact]
    public void Repeating_call_fires_at_its_interval_until_cancelled()
    {
        var (_, t, run) = Setup();
        t.ScheduleRepeating(t.Pong, 0.1f, 0.2f);
        run.RunFrames(26); // 0.52 s: due at 0.1, 0.3, 0.5
        Assert.Equal(3, t.Calls.Count);
        t.CancelAllScheduled();
        run.RunFrames(20);
        Assert.Equal(3, t.Calls.Count);
    }

    [Fact]
    public void Ties_run_in_scheduling_order_and_destruction_cancels()
    {
        var (world, t, run) = Setup();
        t.Schedule(t.Pong, 0.04f);
        t.Schedule(t.Ping, 0.04f);
        run.RunFrames(2);
        // Pong was scheduled first, and with equal due times that order decides.
        Assert.Equal("pong", t.Calls[0]);

        t.Schedule(t.Ping, 0.1f);
        t.Owner.Destroy();
        run.RunFrames(10);
        // The two calls are those from before; the ping still waiting went with its object, and
        // the scheduler holds nothing for it.
        Assert.Equal(2, t.Calls.Count);
        Assert.Equal(0, world.Scheduler.PendingCount);
    }

    [Fact]
    public void Nothing_timed_runs_while_time_is_stopped()
    {
        var (world, t, run) = Setup();
        // A delay of 0 does not fire inside Schedule, nor in frames where time stands still; it
        // waits for the first frame in which time moves.
        t.Schedule(t.Ping, 0f);
        world.Time.TimeScale = 0f;
        run.RunFrames(10);
        Assert.Empty(t.Calls);
        world.Time.TimeScale = 1f;
        run.RunFrames(1);
        Assert.Single(t.Calls);
    }

    [Fact]
    public void A_repeating_call_allocates_nothing_once_running()
    {
        var (_, t, run) = Setup();
        // Made once outside the measure, so that a new delegate per call cannot be mistaken for
        // the scheduler's own allocation.
        Action tick = () => { };
        t.ScheduleRepeating("tick", tick, 0f, 0.02f);
        run.RunFrames(20);
        Assert.Equal(0, Allocations.LeastOf(() => run.RunFrames(200)));
    }

    [Fact]
    public void Calls_cancelled_over_and_over_do_not_pile_up()
    {
        var (world, t, run) = Setup();
        for (var i = 0; i < 1000; i++)
        {
            t.Schedule(t.Ping, 5f);
            t.CancelScheduled(nameof(Timed.Ping));
        }
        t.Schedule(t.Pong, 0.02f);
        Assert.Equal(1, world.Scheduler.PendingCount);
        // Cancelled entries may linger in the queue for a while, so the bound is loose, but 1000
        // of them must not stay for their full 5 s.
        Assert.True(world.Scheduler.QueuedCount < 200, $"{world.Scheduler.QueuedCount} entries held");
        run.RunFrames(2);
        Assert.Equal(new[] { "pong" }, t.Calls);
        Assert.Equal(0, world.Scheduler.PendingCount);
    }

    [Fact]
    public void A_new_world_takes_a_first_burst_of_waiting_calls_and_cancellations_without_allocating()
    {
        static void Burst(Timed t, Action ping, Action pong)
        {
            // Delays run from 0 to 0.09 s, eight calls to each, so the queue holds many entries
            // with equal due times while the pings come and go.
            for (var i = 0; i < 80; i++) t.Schedule("pong", pong, 0.01f * (i % 10));
            for (var i = 0; i < 1000; i++)
            {
                // Only one ping is pending at a time, but the thousand rounds leave enough
                // cancelled entries to test the room a new world starts with.
                t.Schedule("ping", ping, 5f);
                t.CancelScheduled("ping");
            }
        }
        // Measured once in its world: a pool that grew at its first high would hide from a least-of-several measure.
        static long FirstBurst()
        {
            var (world, t, run) = Setup();
            Action ping = t.Ping, pong = t.Pong;
            run.RunFrames(2);
            var bytes = Allocations.LeastOf(() => Burst(t, ping, pong), runs: 1);
            // Ten frames cover 0.2 s, past the longest delay of 0.09 s, so all 80 calls have fired
            // by the check.
            run.RunFrames(10);
            Assert.Equal(80, t.Calls.Count);
            Assert.Equal(0, world.Scheduler.PendingCount);
            return bytes;
        }

        Assert.Equal(0, Allocations.FirstTime(FirstBurst));
    }

    /// <summary>Every frame schedules a one-shot call and cancels another, through delegates made once.</summary>
    private sealed class Rescheduler : Component
    {
        public int Fired;
        private Action? fire, never;

        protected override void OnFrame()
        {
            // The delegates are created in the first frame, inside the warm-up, so the measured
            // frames reuse them.
            fire ??= () => Fired++;
            never ??= () => throw new InvalidOperationException("a cancelled call fired");
            Schedule("fire", fire, 0.03f);
            Schedule("never", never, 0.01f);
            CancelScheduled("never");
        }
    }

    [Fact]
    public void Scheduling_and_cancelling_one_shot_calls_every_frame_allocates_nothing_once_warmed_up()
    {
        var world = TestWorld.Create();
        // Needed so that the exception thrown by a cancelled call that fires anyway fails the
        // test.
        world.RethrowCallbackExceptions = true;
        var r = world.CreateObject("r").AddComponent<Rescheduler>();
        var run = new HeadlessRunner(world);
        run.RunFrames(100);
        var fired = r.Fired;
        Assert.Equal(0, Allocations.LeastOf(() => run.RunFrames(300)));
        // Once warmed up, each frame schedules one call and sees an earlier one fire, so three
        // measured runs of 300 frames give 900.
        Assert.Equal(3 * 300, r.Fired - fired);
    }

    [Fact]
    public void A_repeating_call_that_cancels_itself_while_running_stops_and_its_entry_is_not_reused_early()
    {
        var (world, t, run) = Setup();
        var count = 0;
        // The cancel comes while the entry is being run, when the scheduler would next set its new
        // due time. It must neither be queued again nor be given away twice.
        t.ScheduleRepeating("tick", () => { if (++count == 3) t.CancelScheduled("tick"); }, 0f, 0.02f);
        run.RunFrames(3);
        t.Schedule(t.Pong, 0.04f); // may take the entry the tick leaves
        run.RunFrames(20);
        Assert.Equal(3, count);
        // One pong and a count that stays at 3 show that the two calls did not get mixed up in a
        // shared entry.
        Assert.Equal(new[] { "pong" }, t.Calls);
        Assert.Equal(0, world.Scheduler.PendingCount);
    }
}
