/*
 * Pins down what a world keeps to itself: its singletons, its log and the lifetime of its objects.
 * Singletons are looked up through whichever world is current on the calling thread, a component
 * that throws costs only its own callback, and destroying objects at the end of a frame must not
 * allocate.
 */
using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

public class WorldTests
{
    private sealed class Manager
    {
        /// <summary>
        /// Null both when no world is current on this thread and when the current world holds no
        /// Manager.
        /// </summary>
        public static Manager? Instance => GameWorld.Current?.Singletons.Get<Manager>();
        public int Id;
    }

    [Fact]
    public void Two_worlds_on_two_threads_do_not_see_each_others_singletons()
    {
        var seen = new int[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            var world = TestWorld.Create(i);
            using (world.MakeCurrent())
            {
                world.Singletons.Set(new Manager { Id = i + 10 });
                for (var f = 0; f < 200; f++)
                {
                    world.RunFrame(0.02);
                    // Returning early leaves seen[i] at 0, so a mix-up fails the assertion on the
                    // test's own thread instead of throwing on this one.
                    if (Manager.Instance?.Id != i + 10) return;
                }
                seen[i] = Manager.Instance!.Id;
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal(new[] { 10, 11 }, seen);
        // Both worlds were made current on the other threads, so the lookup finds none here.
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void Registry_clear_only_removes_the_same_instance()
    {
        var world = TestWorld.Create();
        var first = new Manager();
        world.Singletons.Set(first);
        // A different object of the same type must leave the registered one in place; only the
        // very instance that was set may clear its entry.
        world.Singletons.Clear(new Manager());
        Assert.Same(first, world.Singletons.Get<Manager>());
        world.Singletons.Clear(first);
        Assert.Null(world.Singletons.Get<Manager>());
    }

    [Fact]
    public void Callback_failure_is_logged_and_the_frame_goes_on()
    {
        var world = new GameWorld(1);
        world.Log.WriteToConsole = false;
        world.CreateObject("bad").AddComponent<Throws>();
        var ok = world.CreateObject("ok").AddComponent<Recorder>();
        world.RunFrame(0.02);
        // The journal entry shows the healthy component still got its frame callback although
        // another one threw in the same frame.
        Assert.Contains("r.frame", ok.Journal);
        Assert.True(world.Log.Contains(LogLevel.Error, "OnFrame"));
    }

    private sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Objects_destroyed_at_the_end_of_the_frame_go_without_allocating()
    {
        var world = TestWorld.Create();
        var runner = new HeadlessRunner(world);
        // Spent effects: a few small trees of objects with components that hear their disabling and destruction.
        SceneObject[] Make(int count) => [.. Enumerable.Range(0, count).Select(i =>
        {
            var root = world.CreateObject($"effect{i}");
            root.AddComponent<Farewells>();
            var child = world.CreateObject("spark", root);
            child.AddComponent<Farewells>();
            world.CreateObject("glow", child).AddComponent<Farewells>();
            return root;
        })];
        void DestroyAll(SceneObject[] effects)
        {
            foreach (var e in effects) e.Destroy();
            runner.RunFrames(1);
        }
        // An unmeasured round first, so that one-time costs of the path do not count against the
        // measured ones.
        DestroyAll(Make(5));
        // Each batch larger than any before.
        var batches = new[] { Make(20), Make(40), Make(60) };
        // Objects can be destroyed only once, so each measured call takes the next prepared batch;
        // a fourth call would run past the array.
        var next = 0;

        Assert.Equal(0, Allocations.LeastOf(() => DestroyAll(batches[next++])));
        Assert.All(batches, b => Assert.All(b, e => Assert.True(e.IsDestroyed)));
        // Three listeners per effect over 5 + 20 + 40 + 60 = 125 effects make 375, which also
        // proves that every batch really was destroyed.
        Assert.Equal(3 * (5 + 20 + 40 + 60), Farewells.Heard);
    }

    /// <summary>Counts destructions heard, allocating nothing.</summary>
    private sealed class Farewells : Component
    {
        /// <summary>
        /// Kept per thread and not reset, so the exact total in the test relies on no earlier
        /// destructions heard on that thread.
        /// </summary>
        [ThreadStatic] public static int Heard;

        protected override void OnDestroy() => Heard++;
    }
}
