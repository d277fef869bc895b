using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class AllocationProbeTests
{
    /// <summary>Allocates a buffer every frame; when told to, switches its victim off from inside that frame callback.</summary>
    private sealed class Spender : Component
    {
        public int Size = 1000;
        public Component? Victim;
        public object? Kept;

        protected override void OnFrame()
        {
            Kept = new byte[Size];
            Victim?.Owner.SetActive(false);
            Victim = null;
        }
    }

    /// <summary>Allocates only when it is switched off.</summary>
    private sealed class Mourner : Component
    {
        public object? Kept;
        protected override void OnDisable() => Kept = new byte[20_000];
    }

    /// <summary>Allocates nothing.</summary>
    private sealed class Idle : Component
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    [Fact]
    public void Bytes_go_to_the_innermost_callback_that_allocated_them_and_idle_sources_are_left_out()
    {
        var world = TestWorld.Create();
        world.RethrowCallbackExceptions = true;
        var spender = world.CreateObject("spender").AddComponent<Spender>();
        world.CreateObject("idle").AddComponent<Idle>();
        var run = new HeadlessRunner(world);
        run.RunFrames(5);

        world.Probe = new AllocationProbe();
        spender.Victim = world.CreateObject("mourner").AddComponent<Mourner>();
        run.RunFrames(10);

        var largest = world.Probe.Largest(10);
        var frame = Assert.Single(largest, s => s.Source == "Spender.OnFrame");
        Assert.Equal(10, frame.Calls);
        Assert.InRange(frame.Bytes, 10 * 1000, 10 * 1100); // the mourner's buffer, allocated inside it, is not
        var destroy = Assert.Single(largest, s => s.Source == "Mourner.OnDisable");
        Assert.InRange(destroy.Bytes, 20_000, 20_100);
        Assert.DoesNotContain(largest, s => s.Source.StartsWith("Idle.", StringComparison.Ordinal));
        Assert.Equal("Mourner.OnDisable", world.Probe.Largest(1)[0].Source);

        world.Probe.Clear();
        Assert.Empty(world.Probe.Largest(10));
    }

    /// <summary>Allocates nothing; each type argument makes it a source of its own.</summary>
    private sealed class Quiet<T> : Component
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }

    /// <summary>Switches its object's children on in one frame callback, once.</summary>
    private sealed class Switcher : Component
    {
        public SceneObject? Holder;

        protected override void OnFrame()
        {
            Holder?.SetActive(true);
            Holder = null;
        }
    }

    [Fact]
    public void The_probes_own_table_growing_for_new_sources_is_not_counted_in_the_enclosing_one()
    {
        var world = TestWorld.Create();
        world.RethrowCallbackExceptions = true;
        var switcher = world.CreateObject("switcher").AddComponent<Switcher>();
        // Forty sources (each type's create and enable), met by the probe for the first time inside the switcher's
        // frame; the same types were switched on once before, so the world has nothing of its own to set up for them.
        SceneObject Holder(string name)
        {
            var o = world.CreateObject(name);
            o.SetActive(false);
            o.AddComponent<Quiet<byte>>(); o.AddComponent<Quiet<sbyte>>(); o.AddComponent<Quiet<short>>();
            o.AddComponent<Quiet<ushort>>(); o.AddComponent<Quiet<int>>(); o.AddComponent<Quiet<uint>>();
            o.AddComponent<Quiet<long>>(); o.AddComponent<Quiet<ulong>>(); o.AddComponent<Quiet<float>>();
            o.AddComponent<Quiet<double>>(); o.AddComponent<Quiet<decimal>>(); o.AddComponent<Quiet<char>>();
            o.AddComponent<Quiet<bool>>(); o.AddComponent<Quiet<string>>(); o.AddComponent<Quiet<object>>();
            o.AddComponent<Quiet<Type>>(); o.AddComponent<Quiet<Guid>>(); o.AddComponent<Quiet<DateTime>>();
            o.AddComponent<Quiet<TimeSpan>>(); o.AddComponent<Quiet<Version>>();
            return o;
        }
        var seen = Holder("seen");
        var holder = Holder("holder");
        switcher.Holder = seen;
        var run = new HeadlessRunner(world);
        run.RunFrames(2);

        switcher.Holder = holder;
        world.Probe = new AllocationProbe();
        run.RunFrames(1);

        Assert.Equal(1, holder.GetComponent<Quiet<Version>>()!.Enables);
        // Left out when it allocated nothing. The table's growth to forty entries is kilobytes; the switch itself
        // costs a few lists at most.
        var frame = world.Probe.Largest(100).FirstOrDefault(s => s.Source == "Switcher.OnFrame");
        Assert.InRange(frame.Bytes, 0, 1024);
    }

    [Fact]
    public void Meeting_new_sources_inside_another_one_does_not_show_as_its_bytes()
    {
        var world = TestWorld.Create();
        world.Probe = new AllocationProbe();
        var names = Enumerable.Range(0, 400).Select(i => $"callback {i}").ToArray();
        void Meet(int first, int count)
        {
            using (world.Measure(typeof(PhysicsWorldStandIn), "Step"))
                for (var i = first; i < first + count; i++)
                    using (world.Measure(typeof(Idle), names[i])) { }
        }
        Meet(0, 2);
        world.Probe.Clear();

        Meet(2, 398);
        Assert.Empty(world.Probe.Largest(10));
    }

    private sealed class PhysicsWorldStandIn;

    /// <summary>Allocates a buffer whenever it draws the overlay.</summary>
    private sealed class BusyOverlay : Ragstick.Engine.Rendering.IScreenDrawer
    {
        public object? Kept;
        public void DrawScreen(Ragstick.Engine.Rendering.ScreenCanvas canvas) => Kept = new byte[1000];
    }

    [Fact]
    public void A_screen_drawer_counts_apart_from_the_drawing_around_it()
    {
        var world = TestWorld.Create();
        world.Graphics.ScreenDrawers.Add(new BusyOverlay());
        var run = new HeadlessRunner(world);
        run.RunFrames(5);

        world.Probe = new AllocationProbe();
        run.RunFrames(10);

        var overlay = Assert.Single(world.Probe.Largest(10), s => s.Source == "BusyOverlay.DrawScreen");
        Assert.InRange(overlay.Bytes, 10 * 1000, 10 * 1100);
        Assert.DoesNotContain(world.Probe.Largest(10), s => s.Source == "Graphics.Draw");
    }

    [Fact]
    public void A_world_without_a_probe_pays_nothing_for_it()
    {
        var world = TestWorld.Create();
        world.CreateObject("idle").AddComponent<Idle>();
        var run = new HeadlessRunner(world);
        run.RunFrames(20);
        Assert.Equal(0, Allocations.LeastOf(() => run.RunFrames(100)));
    }
}
