using Ragstick.Engine.Physics;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Physics;

public class CollisionMatrixTests
{
    private const string Text = """
        # two teams
        layer 8 Body0
        layer 11 Body1
        layer 10 Map
        default collide
        ignore Body0 : Body0      # parts of one team
        ignore all : 20
        collide 20 : Map
        """;

    [Theory]
    [InlineData(8, 8, false)]
    [InlineData(8, 11, true)]
    [InlineData(11, 8, true)]
    [InlineData(20, 8, false)]
    [InlineData(20, 10, true)]
    [InlineData(10, 20, true)]
    [InlineData(0, 31, true)]
    public void Lines_apply_in_order_and_every_pair_is_symmetric(int a, int b, bool collides)
    {
        var matrix = CollisionMatrix.Parse(Text, new LayerNames());
        Assert.Equal(collides, matrix.Collides(a, b));
    }

    [Fact]
    public void Layer_names_are_read_both_ways()
    {
        var names = new LayerNames();
        CollisionMatrix.Parse(Text, names);
        Assert.Equal(11, names.NumberOf("Body1"));
        Assert.Equal("Map", names.NameOf(10));
        Assert.Equal(-1, names.NumberOf("Nope"));
        Assert.Equal(LayerMask.Of(8, 10), names.Mask("Body0", "Map"));
    }

    [Theory]
    [InlineData("frobnicate 1 : 2")]
    [InlineData("collide Body9 : 1")]
    [InlineData("collide 1 2")]
    [InlineData("layer 40 Big")]
    [InlineData("default maybe")]
    public void A_bad_line_is_logged_and_skipped(string line)
    {
        var world = TestWorld.Create();
        var matrix = CollisionMatrix.Parse($"default ignore\n{line}\ncollide 1 : 2", new LayerNames(), world.Log);
        Assert.True(matrix.Collides(1, 2), "the lines after it still apply");
        Assert.False(matrix.Collides(3, 4));
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("line 2"));
    }

    [Fact]
    public void Masks_add_and_remove_layers()
    {
        var m = LayerMask.Of(8, 11).With(22).Without(8);
        Assert.False(m.Contains(8));
        Assert.True(m.Contains(11) && m.Contains(22));
        Assert.Equal(LayerMask.Of(11, 22), CollisionMatrix.Parse("default ignore\ncollide 5 : 11 22", new LayerNames()).MaskOf(5));
    }
}
