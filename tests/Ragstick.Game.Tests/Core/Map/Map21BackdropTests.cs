/*
 * Plays a two-player match on the default map for 1.5 seconds and judges its backdrop by a tree's
 * colour and by the order of the last frame's draw calls. NullRenderBackend takes the place of a
 * screen and must be installed before the match runs, since its LastFrame supplies that order.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class Map21BackdropTests
{
    [Fact]
    public void In_a_match_on_map_21_the_layers_draw_between_the_sky_and_the_map_and_the_trees_take_its_sky()
    {
        using var t = new TestWorld(new WorldSettings { TutorialDone = true });
        var screen = new NullRenderBackend();
        t.World.Graphics.Backend = screen;
        MenuLaunch.TwoPlayerMatch(t.World, t.Runner);
        t.Runner.RunSeconds(1.5);

        var map = MapBackgrounds.Classic.For(MapTemplates.DefaultMap)!;
        var (top, bottom) = (map.TopColour!.Value, map.BottomColour!.Value);
        var tree = t.World.FindFirst<ParralaxTree>()!;
        var tint = tree.Owner.GetComponentInChildren<SpriteRenderer>()!.Color;
        // The expected tint is the midpoint of the sky's top and bottom colours, compared in red
        // and blue.
        Assert.Equal((top.R + bottom.R) / 2f, tint.R, 3);
        Assert.Equal((top.B + bottom.B) / 2f, tint.B, 3);

        var order = screen.LastFrame.Select(r => r.Renderer?.Owner.Name ?? "").ToList();
        // A name that is not drawn gives -1, which breaks the chain of comparisons below.
        int First(string name) => order.FindIndex(n => n.StartsWith(name, StringComparison.Ordinal));
        int Last(string name) => order.FindLastIndex(n => n.StartsWith(name, StringComparison.Ordinal));
        Assert.True(First(MatchScene.SkyName) >= 0 && First(MatchScene.SkyName) < First("Hill"), "the hills are not drawn over the sky");
        Assert.True(Last("Hill") < First("Tree"), "the trees are not in front of the hills");
        Assert.True(Last("Tree") < First("Floor"), "the map is not drawn over the trees");
    }
}
