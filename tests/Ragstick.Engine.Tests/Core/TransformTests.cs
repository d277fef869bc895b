/*
 * Checks how turns combine with parents whose x and y scales differ. A quarter turn swaps the axes
 * on which the parent's scale acts, and the result is still a plain turn and scale; other angles
 * would shear, which a transform made of position, turn and scale cannot express. The tests
 * compare transforms with full matrices, with collider shapes in a PhysicsScene and with poses
 * kept across a change of parent. AssertNear allows for rounding in the positions.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Tests.Physics;

namespace Ragstick.Engine.Tests.Core;

/// <summary>Frames under unevenly scaled, turned parents: what a tile of the map editor carries.</summary>
public class TransformTests
{
    /// <summary>
    /// The child's turn is a multiple of 90 degrees in each row, while the parent's may be any
    /// angle. The rows include a negative turn, a half turn and 450, which is a full turn and a
    /// quarter.
    /// </summary>
    public static TheoryData<float, float, float, float, float> QuarterTurns() => new()
    {
        // parent scale x, y, parent rotation, child rotation, child scale y
        { 2f, 1f, 0f, 90f, 1f },
        { 2f, 1f, 30f, 90f, 1f },
        { 2f, 1f, 30f, -90f, 3f },
        { 0.5f, 3f, 200f, 270f, 1f },
        { 2f, 1f, 45f, 180f, 2f },
        { 1f, 4f, -60f, 450f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(QuarterTurns))]
    public void A_child_turned_by_quarter_turns_under_an_unevenly_scaled_parent_is_placed_and_sized_as_its_full_frame(
        float scaleX, float scaleY, float parentRotation, float childRotation, float childScaleY)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("tile");
        parent.Transform.SetLocalPose(new Vector3(3f, -1f, 0f), parentRotation);
        parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var child = world.CreateObject("child", parent);
        child.Transform.SetLocalPose(new Vector3(0.5f, 1f, 0f), childRotation);
        child.Transform.LocalScale = new Vector3(1f, childScaleY, 1f);
        var grandchild = world.CreateObject("grandchild", child);
        grandchild.Transform.LocalPosition = new Vector3(1f, 2f, 0f);

        // The full frames: scale, then turn, then move, composed down the chain.
        static Matrix3x2 Frame(Vector2 position, float degrees, Vector2 scale) =>
            Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathX.Deg2Rad) * Matrix3x2.CreateTranslation(position);
        var parentFrame = Frame(new Vector2(3f, -1f), parentRotation, new Vector2(scaleX, scaleY));
        // System.Numerics multiplies row vectors from the left, so the child's frame stands first
        // and the parent's is applied after it.
        var childFrame = Frame(new Vector2(0.5f, 1f), childRotation, new Vector2(1f, childScaleY)) * parentFrame;

        AssertNear(Vector2.Transform(new Vector2(1f, 2f), childFrame), grandchild.Transform.Position2D);
        AssertNear(Vector2.Transform(new Vector2(0.5f, 1f), parentFrame), child.Transform.Position2D);
        var lossy = child.Transform.LossyScale;
        // The first row is where the child's x axis ends up, so its length is the world scale
        // along x. In the first case the child's x lies along the parent's y, giving 1, and its y
        // along the parent's x, giving 2. A length has no sign, hence the Abs.
        Assert.Equal(new Vector2(childFrame.M11, childFrame.M12).Length(), MathF.Abs(lossy.X), 4);
        Assert.Equal(new Vector2(childFrame.M21, childFrame.M22).Length(), MathF.Abs(lossy.Y), 4);
        // An object's own position is the origin of its frame, so the inverse gives (0, 0) and
        // adding (1, 2) must yield (1, 2).
        AssertNear(new Vector2(1f, 2f), grandchild.Transform.InverseTransformPoint(grandchild.Transform.Position2D) + new Vector2(1f, 2f));
        AssertNear(new Vector2(1f, 2f), child.Transform.InverseTransformPoint(grandchild.Transform.Position2D));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_box_turned_a_quarter_under_a_parent_stretched_sideways_stays_wide()
    {
        var s = new PhysicsScene();
        var tile = s.World.CreateObject("tile");
        tile.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = s.Box("box", Vector2.Zero, new Vector2(1f, 1f), type: null, parent: tile);
        box.Transform.LocalRotation = 90f;
        s.Step();

        // The parent's stretch acts along the world's x, whatever the box's own turn: 2 wide and 1 tall.
        Assert.Same(box.GetComponent<Collider>(), s.Physics.OverlapPoint(new Vector2(0.9f, 0f)));
        // The box is 1 tall and reaches 0.5 up from its centre, so a point at 0.9 misses it. The
        // same distance sideways is within its half width of 1.
        Assert.Null(s.Physics.OverlapPoint(new Vector2(0f, 0.9f)));

        // Turned back at run time, it takes the parent's stretch along its own x again: still 2 wide.
        box.Transform.LocalRotation = 0f;
        s.Step();
        Assert.Same(box.GetComponent<Collider>(), s.Physics.OverlapPoint(new Vector2(0.9f, 0f)));
        Assert.Null(s.Physics.OverlapPoint(new Vector2(0f, 0.9f)));
    }

    [Fact]
    public void A_turn_that_would_shear_is_logged_once_and_takes_the_nearest_quarter_turn()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("tile");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = world.CreateObject("spike", parent);
        child.Transform.LocalRotation = 60f;

        // Turned by 60 degrees, the child is nearer to 90 than to 0, so the parent's 2 and 1
        // change places.
        Assert.Equal(new Vector3(1f, 2f, 1f), child.Transform.LossyScale);
        // Read a second time on purpose: the value must be the same, and the log must still hold a
        // single error.
        Assert.Equal(new Vector3(1f, 2f, 1f), child.Transform.LossyScale);
        var error = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("'spike'", error.Message);

        // An even parent scale never shears, whatever the turn.
        parent.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        // The factors are equal in size, so it makes no difference which axis they act on; the
        // minus sign stays on x.
        Assert.Equal(new Vector3(-1.5f, 1.5f, 1f), child.Transform.LossyScale);
    }

    [Fact]
    public void Moving_an_object_under_a_turned_uneven_parent_keeps_its_world_pose_and_size()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("tile");
        parent.Transform.SetLocalPose(new Vector3(1f, 1f, 0f), 0f);
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var piece = world.CreateObject("piece");
        piece.Transform.SetLocalPose(new Vector3(4f, 2f, 0f), 90f);
        piece.Transform.LocalScale = new Vector3(1f, 2f, 1f);

        // The piece's y axis lies along the parent's x, so its local y scale becomes 2 / 2 = 1 and
        // its x scale 1 / 1 = 1. Dividing axis by axis without the swap would give (0.5, 2) and
        // change its size in the world.
        piece.SetParent(parent);

        Assert.Equal(new Vector3(1f, 1f, 1f), piece.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 1f), piece.Transform.LossyScale);
        AssertNear(new Vector2(4f, 2f), piece.Transform.Position2D);
        Assert.Equal(90f, piece.Transform.Rotation, 3);
    }

    /// <summary>
    /// Compares by distance, since sines and cosines of quarter turns in floats leave tiny
    /// remainders that an exact comparison would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
