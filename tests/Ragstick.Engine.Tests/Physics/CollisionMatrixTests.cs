/*
 * Checks the table that says which of the 32 layers collide, both as parsed text and as it acts on
 * bodies in a running scene. The parsing tests query the CollisionMatrix directly, while the scene
 * tests hand one to PhysicsScene, or change the one it has, and watch whether a ball rests on the
 * floor or falls through. Contact callbacks are counted as a second witness in one of them.
 */
using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Physics;

public class CollisionMatrixTests
{
    /// <summary>
    /// Order matters here: "ignore all : 20" cuts layer 20 off from the rest, then the last line
    /// gives it back the Map layer alone, so 20 and 10 collide but 20 and 8 do not. Layers may be
    /// written by name or by number, and a # starts a comment even after a rule.
    /// </summary>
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
        // Both orders of a pair are among the cases because a rule is written once, as in "collide
        // 20 : Map", yet must hold for (10, 20) too.
        var matrix = CollisionMatrix.Parse(Text, new LayerNames());
        Assert.Equal(collides, matrix.Collides(a, b));
    }

    [Fact]
    public void Layer_names_are_read_both_ways()
    {
        var names = new LayerNames();
        // Parsing fills the LayerNames passed in; the returned matrix is not needed here.
        CollisionMatrix.Parse(Text, names);
        Assert.Equal(11, names.NumberOf("Body1"));
        Assert.Equal("Map", names.NameOf(10));
        Assert.Equal(-1, names.NumberOf("Nope"));
        Assert.Equal(LayerMask.Of(8, 10), names.Mask("Body0", "Map"));
    }

    /// <summary>
    /// One case for each way to fail: an unknown word, an undeclared name, a missing colon, a
    /// number beyond 31 and an unknown default.
    /// </summary>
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

    /// <summary>
    /// Layers 0 and 31 are the ends of the range. The cases also cover a layer against itself:
    /// "ignore 31 : 0" leaves 31 with 31 colliding, while "ignore 12 : all" includes 12 with 12.
    /// </summary>
    [Theory]
    [InlineData("ignore 5 : 0", 5, 0, false)]
    [InlineData("ignore 5 : 0", 5, 6, true)]
    [InlineData("ignore 31 : 0", 31, 0, false)]
    [InlineData("ignore 31 : 0", 0, 31, false)]
    [InlineData("ignore 31 : 0", 31, 31, true)]
    [InlineData("ignore 31 : 31", 31, 31, false)]
    [InlineData("ignore 31 : 31", 30, 31, true)]
    [InlineData("ignore 12 : all", 12, 13, false)]
    [InlineData("ignore 12 : all", 12, 12, false)]
    [InlineData("ignore 12 : all", 13, 13, true)]
    public void A_ball_rests_on_a_floor_of_a_layer_it_collides_with_and_falls_through_any_other_without_a_callback(
        string line, int ballLayer, int floorLayer, bool rests)
    {
        var s = new PhysicsScene();
        s.Physics.CollisionMatrix = CollisionMatrix.Parse($"default collide\n{line}", new LayerNames());
        s.Floor(layer: floorLayer);
        var ball = s.Ball("ball", new Vector2(0f, 0.6f), layer: ballLayer);
        var journal = ball.AddComponent<ContactLog>();
        s.Step(40);
        Assert.Equal(rests, ball.Transform.Position.Y > 0.4f);
        // Resting goes with exactly one enter: a bounce or a repeated report would break the
        // count.
        Assert.Equal(rests, journal.Count("enter floor") == 1);
    }

    [Fact]
    public void A_matrix_changed_or_replaced_in_play_takes_effect_at_once()
    {
        var s = new PhysicsScene();
        s.Floor();
        var ball = s.Ball("ball", new Vector2(0f, 0.505f), layer: 5);
        var other = s.Ball("other", new Vector2(3f, 0.505f), layer: 6);
        s.Step(20);
        Assert.True(ball.Transform.Position.Y > 0.4f && other.Transform.Position.Y > 0.4f, "both rest on the floor");

        // The ball is already touching the floor, so the change has to end a live contact as well
        // as prevent new ones.
        s.Physics.CollisionMatrix.Set(0, 5, false);
        s.Step(40);
        Assert.True(ball.Transform.Position.Y < -0.5f, "falls through once its layer ignores the floor's");
        Assert.True(other.Transform.Position.Y > 0.4f, "another layer still rests");

        // The new matrix does not inherit the earlier Set, so 5 collides with the floor again. A
        // fresh ball is needed to show it, as the first has already fallen below.
        s.Physics.CollisionMatrix = CollisionMatrix.Parse("default collide\nignore 6 : 0", new LayerNames());
        var dropped = s.Ball("dropped", new Vector2(-3f, 0.6f), layer: 5);
        s.Step(40);
        Assert.True(other.Transform.Position.Y < -0.5f, "the new matrix keeps 6 from the floor");
        Assert.True(dropped.Transform.Position.Y > 0.4f, "and lets 5 rest on it again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_layer_or_matrix_changed_while_a_ball_is_switched_off_holds_when_it_comes_back(bool changeLayer)
    {
        var s = new PhysicsScene();
        s.Floor();
        var ball = s.Ball("ball", new Vector2(0f, 0.505f));
        s.Step(20);
        // The rules change while the ball is out of the simulation, so its return must use the
        // current layer and matrix and not what it had when it left.
        ball.SetActive(false);
        if (changeLayer)
        {
            s.Physics.CollisionMatrix.Set(0, 5, false);
            ball.Layer = 5;
        }
        else s.Physics.CollisionMatrix.Set(0, 0, false);
        ball.SetActive(true);
        s.Step(40);
        Assert.True(ball.Transform.Position.Y < -0.5f, $"falls through: {ball.Transform.Position}");
    }

    [Fact]
    public void A_pair_ignored_and_then_let_again_collides()
    {
        var s = new PhysicsScene();
        var floor = s.Floor().GetComponent<Collider>()!;
        var ball = s.Ball("ball", new Vector2(0f, 0.6f));
        s.Physics.IgnoreCollision(floor, ball.GetComponent<Collider>()!);
        // Passing ignore: false takes back the exception made by the line before.
        s.Physics.IgnoreCollision(floor, ball.GetComponent<Collider>()!, ignore: false);
        s.Step(40);
        Assert.True(ball.Transform.Position.Y > 0.4f);
    }

    [Fact]
    public void Masks_add_and_remove_layers()
    {
        // Traced: {8, 11} with 22 is {8, 11, 22}, and without 8 is {11, 22}. The same mask is
        // expected below from one rule with two layers on its right side.
        var m = LayerMask.Of(8, 11).With(22).Without(8);
        Assert.False(m.Contains(8));
        Assert.True(m.Contains(11) && m.Contains(22));
        Assert.Equal(LayerMask.Of(11, 22), CollisionMatrix.Parse("default ignore\ncollide 5 : 11 22", new LayerNames()).MaskOf(5));
    }
}
