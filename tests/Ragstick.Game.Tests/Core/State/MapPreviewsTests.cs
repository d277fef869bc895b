/*
 * Checks that map previews are built once per world and reused after their handle is released, so
 * that reloading them at a round's end stays within 1024 bytes of allocations.
 */
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

public sealed class MapPreviewsTests
{
    [Fact]
    public void The_previews_are_drawn_once_a_world_and_loading_them_again_at_each_rounds_end_allocates_little()
    {
        using var t = new TestWorld();
        MapPreviews.Register(t.World);
        var assets = t.World.Assets;
        // Waits up to one second for the load, and reads the asset before releasing the handle.
        scriptableMapPreview? LoadAndRelease()
        {
            var handle = assets.Load<scriptableMapPreview>(MapPreviews.Key);
            t.Runner.RunUntil(() => handle.IsDone, 1);
            var previews = handle.Asset;
            assets.Release(handle);
            return previews;
        }
        var first = LoadAndRelease();

        // A round's end loads them and its scene's end releases them: the next round's end finds them drawn.
        Assert.InRange(Allocations.LeastOf(() => LoadAndRelease()), 0, 1024);
        Assert.Same(first, LoadAndRelease());
        Assert.NotEmpty(first!.mapPrev);
    }
}
