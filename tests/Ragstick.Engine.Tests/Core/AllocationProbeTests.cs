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
