/*
 * Pins down how the asset catalogue loads, shares, fails and releases assets. Tests register a
 * builder under a key, ask for a load, then run frames by hand, because completion comes from the
 * world's frame loop and not from the request. Delivery decides which waiting loads arrive in a
 * frame, and a scripted one replaces it where order, failure or delay matters. Probe components
 * count frames to show whether an object is live.
 */
using Ragstick.Engine.Assets;
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.Tests.Support;
using Ragstick.Testing;

namespace Ragstick.Engine.Tests.Assets;

public class AssetCatalogueTests
{
    /// <summary>
    /// The label on the probe repeats the name, so a built template carries a component that its
    /// copies should have too.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent<Probe>().Label = name;
        return template;
    }

    /// <summary>Asks for a load from inside a frame, as game code does.</summary>
    private sealed class Requester : Component
    {
        public required string Key;
        public AssetHandle<SceneObject>? Handle;
        /// <summary>
        /// Starts at -1 because frame 0 is a real frame count and could not mean "not yet".
        /// </summary>
        public long CompletedInFrame = -1;

        /// <summary>
        /// Passing this component as owner ties the callback to its life.
        /// </summary>
        protected override void OnStart() =>
            Handle = World.Assets.Load<SceneObject>(Key, _ => CompletedInFrame = World.Time.FrameCount, this);
    }

    [Fact]
    public void A_load_completes_on_the_main_loop_in_a_later_frame_never_inside_the_request()
    {
        var world = TestWorld.Create();
        world.Assets.Register("map-3", () => Template("Map 3"));
        var requester = world.CreateObject("Set-up").AddComponent(new Requester { Key = "map-3" });

        // OnStart asks for the load during this first frame, number 0, so the handle must still be
        // pending when it ends.
        world.RunFrame(0.02);
        Assert.NotNull(requester.Handle);
        Assert.Equal(AssetStatus.Pending, requester.Handle.Status);
        Assert.Equal(-1, requester.CompletedInFrame);

        world.RunFrame(0.02);
        // The second frame has number 1: one frame after the request.
        Assert.Equal(1, requester.CompletedInFrame);
        Assert.True(requester.Handle.Succeeded);
        Assert.Equal("Map 3", requester.Handle.Asset!.Name);
    }

    [Fact]
    public void A_loaded_template_is_instantiated_as_a_live_copy_and_stays_a_template()
    {
        var world = TestWorld.Create();
        world.Assets.Register("map-3", () => Template("Map 3"));
        SceneObject? copy = null;
        world.Assets.Load<SceneObject>("map-3", handle => copy = world.Assets.Instantiate(handle));

        // Frames beyond the one that completes the load give the new copy time to update, which
        // the probe's count needs.
        new HeadlessRunner(world).RunFrames(3);

        Assert.NotNull(copy);
        Assert.True(copy.IsAlive);
        Assert.Same(world.ActiveScene, copy.Scene);
        Assert.True(copy.GetComponent<Probe>()!.Frames > 0);
        Assert.NotSame(copy, world.Assets.Load<SceneObject>("map-3").Asset);
    }

    /// <summary>
    /// The four keys cover a name never registered, a builder that throws, one that returns null,
    /// and one that builds a string where a SceneObject is asked for.
    /// </summary>
    [Theory]
    [InlineData("missing", "no asset is registered")]
    [InlineData("throws", "building it threw")]
    [InlineData("empty", "built nothing")]
    [InlineData("music", "not a SceneObject")]
    public void A_load_that_cannot_succeed_reports_failure_and_logs_it(string key, string reason)
    {
        var world = TestWorld.Create();
        world.Assets.Register<SceneObject>("throws", () => throw new InvalidOperationException("broken template"));
        world.Assets.Register<SceneObject>("empty", () => null!);
        world.Assets.Register("music", () => "a music track");
        AssetHandle<SceneObject>? reported = null;
        world.Assets.Load<SceneObject>(key, handle => reported = handle);

        world.RunFrame(0.02);
        world.RunFrame(0.02);

        Assert.NotNull(reported);
        Assert.Equal(AssetStatus.Failed, reported.Status);
        Assert.Null(reported.Asset);
        Assert.Contains(reason, reported.Error);
        Assert.True(world.Log.Contains(LogLevel.Error, key));
        // Instantiating a failed handle gives null and does not throw, so callers have to check
        // the result.
        Assert.Null(world.Assets.Instantiate(reported));
    }

    [Fact]
    public void Completing_loads_of_an_asset_already_built_allocates_nothing()
    {
        var world = TestWorld.Create();
        world.Assets.Register("map-3", () => Template("Map 3"));
        // This handle is held throughout, so releasing the others never drops the last reference
        // and the template is not built again inside the measurement.
        var kept = world.Assets.Load<SceneObject>("map-3");
        world.RunFrame(0.02);
        world.RunFrame(0.02);
        Assert.True(kept.Succeeded);
        var handles = new List<AssetHandle<SceneObject>>();
        void LoadSome()
        {
            handles.Clear();
            for (var i = 0; i < 8; i++) handles.Add(world.Assets.Load<SceneObject>("map-3"));
        }
        void Release()
        {
            foreach (var h in handles) world.Assets.Release(h);
        }
        // A full round before measuring lets lists and other reusable storage grow to size, so
        // that growth is not counted.
        LoadSome();
        world.RunFrame(0.02);
        world.RunFrame(0.02);
        Release();

        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            LoadSome();
            world.RunFrame(0.02);
            // Only the second frame after the requests is measured, the one in which the eight
            // loads complete. The least of three rounds is kept, so a chance allocation in one
            // round does not fail the test.
            least = Math.Min(least, Allocations.LeastOf(() => world.RunFrame(0.02), runs: 1));
            Assert.All(handles, h => Assert.Same(kept.Asset, h.Asset));
            Release();
        }
        Assert.Equal(0, least);
    }

    /// <summary>
    /// Follows the count of open handles: two, then one after the first release, two again with the
    /// third load, and none after both are released. Only then does the next load build a second
    /// time.
    /// </summary>
    [Fact]
    public void Requests_for_one_key_share_one_asset_until_every_handle_is_released()
    {
        var world = TestWorld.Create();
        var builds = 0;
        world.Assets.Register("sword", () => { builds++; return Template("Sword"); });
        var completions = 0;
        var first = world.Assets.Load<SceneObject>("sword", _ => completions++);
        var second = world.Assets.Load<SceneObject>("sword", _ => completions++);

        new HeadlessRunner(world).RunFrames(2);
        Assert.Equal(2, completions);
        Assert.Equal(1, builds);
        Assert.Same(first.Asset, second.Asset);

        world.Assets.Release(first);
        Assert.Equal(AssetStatus.Released, first.Status);
        Assert.Null(first.Asset);
        var third = world.Assets.Load<SceneObject>("sword");
        new HeadlessRunner(world).RunFrames(2);
        Assert.Equal(1, builds);

        world.Assets.Release(second);
        world.Assets.Release(third);
        // Releasing the same handle again only logs a warning.
        world.Assets.Release(third);
        world.Assets.Load<SceneObject>("sword");
        new HeadlessRunner(world).RunFrames(2);
        Assert.Equal(2, builds);
        Assert.True(world.Log.Contains(LogLevel.Warning, "released twice"));
    }

    [Fact]
    public void Releasing_a_pending_load_or_destroying_its_owner_drops_the_completion()
    {
        var world = TestWorld.Create();
        world.Assets.Register("bow", () => Template("Bow"));
        var called = 0;
        // Two ways to lose interest in a load: this handle is released by hand, while the next one
        // loses its owner before any frame has run.
        var cancelled = world.Assets.Load<SceneObject>("bow", _ => called++);
        world.Assets.Release(cancelled);
        var owner = world.CreateObject("Fighter").AddComponent<Probe>();
        var orphaned = world.Assets.Load<SceneObject>("bow", _ => called++, owner);
        owner.Owner.Destroy();

        new HeadlessRunner(world).RunFrames(3);

        Assert.Equal(0, called);
        Assert.Equal(AssetStatus.Released, orphaned.Status);
        // Nothing may stay in the queue, or dropped loads would pile up.
        Assert.Equal(0, world.Assets.PendingCount);
    }

    [Fact]
    public void A_scripted_delivery_completes_in_the_chosen_order_one_per_frame_and_fails_chosen_keys()
    {
        var world = TestWorld.Create();
        foreach (var key in new[] { "weapon-3", "weapon-7", "weapon-9", "map-1" }) world.Assets.Register(key, () => Template(key));
        // Keys named in the order come first; the others follow in the order they were requested.
        world.Assets.Delivery = new ScriptedDelivery().DeliverInOrder("weapon-9", "weapon-3").Fail("weapon-7");
        var arrivals = new List<(string Key, bool Succeeded, long Frame)>();
        foreach (var key in new[] { "weapon-3", "weapon-7", "weapon-9", "map-1" })
            world.Assets.Load<SceneObject>(key, h => arrivals.Add((h.Key, h.Succeeded, world.Time.FrameCount)));

        new HeadlessRunner(world).RunFrames(6);

        // weapon-9 overtakes weapon-3 although it was requested later. The failing weapon-7 still
        // takes a frame of its own, number 3, which leaves map-1 for frame 4.
        Assert.Equal([("weapon-9", true, 1L), ("weapon-3", true, 2L), ("weapon-7", false, 3L), ("map-1", true, 4L)], arrivals);
    }

    [Fact]
    public void While_a_scripted_delivery_holds_the_scene_keeps_running_and_nothing_arrives()
    {
        var world = TestWorld.Create();
        world.Assets.Register("map-1", () => Template("Map 1"));
        var delivery = new ScriptedDelivery { Holding = true };
        world.Assets.Delivery = delivery;
        var ticker = world.CreateObject("Ticker").AddComponent<Probe>();
        var handle = world.Assets.Load<SceneObject>("map-1");

        new HeadlessRunner(world).RunFrames(10);
        // The probe's ten frames prove that the world kept running, so the load is held by the
        // delivery and not by a stalled loop.
        Assert.Equal(10, ticker.Frames);
        Assert.False(handle.IsDone);

        delivery.Holding = false;
        // One frame is enough after the hold ends, since the request has been waiting all along.
        world.RunFrame(0.02);
        Assert.True(handle.Succeeded);
    }

    [Fact]
    public void Loads_go_on_while_time_is_stopped()
    {
        var world = TestWorld.Create();
        world.Assets.Register("preview", () => Template("Preview"));
        // With a time scale of zero game time stands still, so a load that waited on scaled time
        // would never finish.
        world.Time.TimeScale = 0f;
        var handle = world.Assets.Load<SceneObject>("preview");

        new HeadlessRunner(world).RunFrames(2);

        Assert.True(handle.Succeeded);
    }
}
