/*
 * Checks gradients by evaluating them, and line renderers by the mesh and bounds they build from
 * points, width and gradient. A mesh holds a pair of vertices, one on each side of the line, for
 * every sample; samples are the points plus the gradient keys that fall between the ends. The last
 * tests also measure that drawing copied, newly filled or growing lines allocates nothing. For
 * that the world runs a frame before the measurement, so that first-use costs are not counted.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Rendering;

public class LineAndGradientTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 0f, 1f)]
    [InlineData(7f, 0f, 0f, 1f, 0f)]
    public void Gradient_interpolates_colour_and_alpha_keys_separately(float t, float r, float g, float b, float a)
    {
        // Colour has keys at 0, 0.5 and 1, alpha only at 0.5 and 1. At 0.25 the colour is half
        // red, half green while alpha still holds its first key's 1; at 0.75 both are halfway,
        // giving (0, 0.5, 0.5) with alpha 0.5.
        var gradient = new Gradient(
            [new(Color.Red, 0f), new(Color.Green, 0.5f), new(Color.Blue, 1f)],
            [new(1f, 0.5f), new(0f, 1f)]);

        var c = gradient.Evaluate(t);

        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    [Fact]
    public void Start_and_end_colour_replace_the_end_keys()
    {
        var gradient = new Gradient(Color.White, Color.Black);
        // Start carries its alpha as well, so both the colour and the alpha at the first end are
        // replaced.
        gradient.Start = new Color(0.1f, 0.2f, 0.3f, 0f);
        gradient.End = Color.Red;

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), gradient.Evaluate(0f));
        Assert.Equal(Color.Red, gradient.Evaluate(1f));

        // An end colour reads back bit for bit, not as a blend rounded off by the other end.
        var exact = new Color(0.11764706f, 0.7607843f, 0.032f, 0.3f);
        gradient.Start = new Color(0.41568628f, 0f, 0.3882353f);
        gradient.End = exact;
        Assert.Equal(exact, gradient.End);
    }

    [Fact]
    public void Local_line_is_shaped_by_its_object_scale_and_position_like_the_sky()
    {
        var world = TestWorld.Create();
        var sky = world.CreateObject("sky");
        sky.Transform.LocalPosition = new Vector3(11, 116, 27.9f);
        sky.Transform.LocalScale = new Vector3(50, 548, 1);
        var line = sky.AddComponent<LineRenderer>();
        // In local space the object's position and scale shape the points and the width; in world
        // space the scale would not stretch the line.
        line.UseWorldSpace = false;
        line.Width = 1f;
        line.SetPositions([new Vector3(0, 0.5f, 0), new Vector3(0, -0.5f, 0)]);
        line.ColorGradient = new Gradient(Color.Blue, Color.White);

        var mesh = line.BuildMesh();
        Assert.True(line.TryGetBounds(out var bounds));

        // The width of 1 times 50 reaches 25 to each side of x = 11, giving -14 to 36. The length
        // of 1 times 548 reaches 274 above and below y = 116, giving -158 to 390.
        Assert.Equal(new Vector2(-14, -158), bounds.Min);
        Assert.Equal(new Vector2(36, 390), bounds.Max);
        Assert.Equal(Color.Blue, mesh[0].Color);
        Assert.Equal(Color.White, mesh[^1].Color);
    }

    [Fact]
    public void Every_gradient_key_inside_a_segment_gets_its_own_sample()
    {
        var world = TestWorld.Create();
        var line = world.CreateObject("rope").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(10, 0, 0)]);
        line.ColorGradient = new Gradient([new(Color.Red, 0f), new(Color.Green, 0.3f), new(Color.Blue, 1f)], [new(1f, 0f)]);
        line.StartWidth = 2f;
        line.EndWidth = 0f;

        var mesh = line.BuildMesh();

        // Three samples, the two ends and the green key at 0.3, with two vertices each. At 0.3 the
        // width is 2 - 2 * 0.3 = 1.4, so the upper vertex lies 0.7 above x = 3. Without a sample
        // there, green would never be reached.
        Assert.Equal(6, mesh.Length);
        Assert.True(Vector2.Distance(new Vector2(3, 0.7f), mesh[2].Position) < 1e-4f, $"{mesh[2].Position}");
        Assert.Equal(Color.Green, mesh[2].Color);
        Assert.Equal(new Vector2(0, 1), mesh[0].Position);
        Assert.Equal(new Vector2(0, -1), mesh[1].Position);
    }

    [Fact]
    public void Position_count_grows_keeping_points_and_rejects_bad_indices()
    {
        var world = TestWorld.Create();
        var line = world.CreateObject("l").AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(1, 2, 0));
        line.PositionCount = 5;

        // Growing from 2 to 5 keeps point 1 and fills the new places with zero. Valid indices are
        // now 0 to 4, so 5 is refused.
        Assert.Equal(new Vector3(1, 2, 0), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(5, Vector3.One));
        Assert.False(world.CreateObject("empty").AddComponent<LineRenderer>().TryGetBounds(out _));
    }

    [Fact]
    public void Copies_of_a_line_do_not_share_its_gradient()
    {
        var world = TestWorld.Create();
        var template = new SceneObject("t");
        template.AddComponent<LineRenderer>().ColorGradient = new Gradient(Color.Red, Color.Red);
        var copy = world.Instantiate(template).GetComponent<LineRenderer>()!;

        // Setting StartColor changes the gradient itself, so a gradient shared with the copy would
        // turn the template blue too.
        copy.StartColor = Color.Blue;

        Assert.Equal(Color.Red, template.GetComponent<LineRenderer>()!.StartColor);
    }

    [Fact]
    public void A_copied_line_and_a_line_given_its_points_are_drawn_the_first_time_without_allocating()
    {
        var world = DrawingWorld();
        var template = new SceneObject("jet");
        var line = template.AddComponent<LineRenderer>();
        line.ColorGradient = new Gradient([new(Color.Red, 0f), new(Color.Green, 0.3f), new(Color.Blue, 1f)], [new(1f, 0f), new(0f, 0.6f)]);
        line.SetPositions([new Vector3(-1f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)]);
        // A frame before the measurement takes the world's own first-use costs out of it. The
        // template isn't part of the world, so its line is not drawn here.
        world.RunFrame(0.02);
        // Copies made ahead, switched off, and a line that gets its points while it is off screen.
        var holder = world.CreateObject("parked");
        holder.SetActive(false);
        var copies = Enumerable.Range(0, 3).Select(_ => world.Instantiate(template, holder)).ToArray();
        var given = Enumerable.Range(0, 3).Select(_ => world.CreateObject("beam", holder).AddComponent<LineRenderer>()).ToArray();
        foreach (var beam in given) beam.SetPositions([new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f)]);
        // The measured action may run more than once and each run must show lines that were never
        // drawn before, so this index moves on to a fresh pair. The arrays hold three, which is
        // also the most runs they allow.
        var next = 0;

        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            // Leaving the switched-off holder makes the line active, so its first drawing falls
            // inside the measured frame.
            copies[next].SetParent(null);
            given[next].Owner.SetParent(null);
            next++;
            world.RunFrame(0.02);
        }));
        // Drawn: a pair of vertices per point, and per gradient key inside the line.
        Assert.Equal(2 * (3 + 2), copies[0].GetComponent<LineRenderer>()!.Mesh.Length);
        Assert.Equal(2 * 2, given[0].Mesh.Length);
    }

    [Fact]
    public void A_copy_of_a_line_with_room_grows_a_point_at_a_time_and_is_drawn_without_allocating()
    {
        var world = DrawingWorld();
        var template = new SceneObject("trail");
        var trail = template.AddComponent<LineRenderer>();
        // The room for 16 points has to come along with the copy: growing from one point inside
        // the measured action must fit into it, or the array would be enlarged and counted.
        trail.ReservePositions(16);
        trail.PositionCount = 1;
        var line = world.Instantiate(template).GetComponent<LineRenderer>()!;
        world.RunFrame(0.02);

        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            line.PositionCount++;
            // The count has just gone up, so the new point's index is count - 1. Its x grows by
            // 0.2 each time, which keeps neighbouring points apart.
            line.SetPosition(line.PositionCount - 1, new Vector3(0.2f * line.PositionCount, 0f, 0f));
            world.RunFrame(0.02);
        }));
        Assert.Equal(2 * line.PositionCount, line.Mesh.Length);
    }

    /// <summary>A world that draws to nothing, with a main camera.</summary>
    private static GameWorld DrawingWorld()
    {
        var world = TestWorld.Create();
        // Recording is off so that entries noted for a frame can't count as allocations in the
        // measured action.
        world.Graphics.Backend = new NullRenderBackend { Recording = false };
        var cam = world.CreateObject("cam");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        return world;
    }
}
