/*
 * Places single tiles in a headless world, runs physics steps and checks how each kind behaves in
 * play and after it. Place makes a tile from the template of its kind, gives it its data, puts it
 * at the stored pose and, unless told otherwise, starts play with Test; RemoveTest is the way back
 * to editing. Tests that need tiles to act on each other place them touching or overlapping, then
 * run a few steps so that they find each other before anything is measured.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Tests.Support;
using static Ragstick.Game.Tests.Editor.MapFileSamples;

namespace Ragstick.Game.Tests.Editor;

/// <summary>Tiles switched to play and back to editing, one by one, without a match around them.</summary>
public sealed class TileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no tile, log entry or saved data
    /// carries over from one test to the next.
    /// </summary>
    private readonly TestWorld w = new();
    /// <summary>
    /// Indexed by kind number, so the order of TileTemplates.Build has to follow TileKinds.
    /// </summary>
    private readonly SceneObject[] templates;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when its
    /// sprites and clips are read.
    /// </summary>
    public TileTests() => templates = TileTemplates.Build(World.Graphics.Sprites, World.Audio.Clips);

    public void Dispose() => w.Dispose();

    private GameWorld World => w.World;
    private HeadlessRunner Runner => w.Runner;

    /// <summary>
    /// The data is assigned before PlaceAsStored, which is given no pose and has to take it from
    /// the tile. With play false the tile stays as placed, so a test can choose its own order of
    /// Test and RemoveTest.
    /// </summary>
    private Tile Place(TileData data, bool play = true)
    {
        var tile = World.Instantiate(templates[data.id]).GetComponent<Tile>()!;
        tile.tileData = data;
        tile.PlaceAsStored(0f);
        if (play) tile.Test();
        return tile;
    }

    /// <summary>
    /// Runs from 0 to Count - 1, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<int> EveryKind => new(Enumerable.Range(0, TileKinds.Count));

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void After_a_play_every_kind_is_back_at_its_stored_pose_and_still(int kind)
    {
        // A floor for the kinds that fall, so that they also meet a contact before being reset.
        Place(Tile(TileKinds.Plain, 0f, -3f, 0f, 20f, 1f));
        var tile = Place(Tile(kind, 1f, 0f, 30f, 2f, 1f));
        // Long enough for loose kinds to leave their pose, so the checks below prove a reset and
        // not merely that nothing moved.
        Runner.RunSteps(60);

        tile.RemoveTest();

        // Conveyors, rotators and stoppers are drawn in front of the block they drive.
        var z = kind is TileKinds.Conveyor or TileKinds.Rotator or TileKinds.RotatorSecond or TileKinds.Stopper ? BlockAttachment.FrontZ : 1f;
        Assert.Equal(new Vector3(1f, 0f, z), tile.Transform.Position);
        Assert.Equal(30f, tile.Transform.Rotation, 3);
        Assert.Equal(new Vector3(2f, 1f, 0f), tile.Transform.LocalScale);
        // Some kinds change layer or tag in play, such as LooseObject, which takes the Movable
        // layer and its own tag, so both have to be put back.
        Assert.Equal(PhysicsLayers.Map, tile.Owner.Layer);
        Assert.Equal(Tags.Ground, tile.Owner.Tag);
        if (tile.rb != null) Assert.Equal(BodyType.Static, tile.rb.BodyType);
        // Inactive children are searched too, so a behaviour left enabled on a hidden child is
        // still found.
        Assert.All(tile.Owner.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(c => c is blinkBlock or small or MovibleObject or ConnectedBlock or wheelConnect or avanceFunc or BlockAttachment or HingeJoint),
            c => Assert.False(c.Enabled, c.GetType().Name));
        if (tile.bc != null && kind is not (TileKinds.Conveyor or TileKinds.Rotator or TileKinds.RotatorSecond or TileKinds.Stopper))
            Assert.True(tile.bc.Enabled);
        // In play the moving part may have left its tile, so it must be both parented to the tile
        // again and back at its centre.
        if (kind is TileKinds.Moving or TileKinds.MovingSecond)
        {
            Assert.Same(tile.Owner, tile.sp!.Owner.Parent);
            Assert.Equal(Vector3.Zero, tile.sp.Owner.Transform.LocalPosition);
        }
    }

    [Theory]
    [InlineData(TileKinds.Plain, Tags.Ground, PhysicsLayers.Map, null)]
    [InlineData(TileKinds.Bounce, Tags.Platform, PhysicsLayers.Map, null)]
    [InlineData(TileKinds.LooseFixedMass, Tags.Ground, PhysicsLayers.Map, BodyType.Dynamic)]
    [InlineData(TileKinds.LeavesMapLayer, Tags.Ground, PhysicsLayers.Default, null)]
    [InlineData(TileKinds.Hinged, Tags.Ground, PhysicsLayers.Map, BodyType.Dynamic)]
    [InlineData(TileKinds.HeavyBounce, Tags.Platform, PhysicsLayers.Map, BodyType.Static)]
    [InlineData(TileKinds.LooseObject, Tags.LooseObject, PhysicsLayers.Movable, BodyType.Dynamic)]
    public void In_play_a_tile_takes_its_kinds_tag_layer_and_body(int kind, string tag, int layer, BodyType? body)
    {
        var tile = Place(Tile(kind, 0f, 0f));
        Runner.RunSteps(5);

        Assert.Equal(tag, tile.Owner.Tag);
        Assert.Equal(layer, tile.Owner.Layer);
        // A null in the table means that the tile has no body at all, which is different from
        // having a static one.
        Assert.Equal(body, tile.rb?.BodyType);
        if (kind == TileKinds.HeavyBounce) Assert.Equal(50f, tile.rb!.Mass);
        if (kind == TileKinds.Hinged) Assert.True(tile.hj!.Enabled);
    }

    /// <summary>
    /// The size is used for both width and height. Mass is not simply proportional to it: a sticky
    /// tile weighs 10 at size 10 but 50 at size 40, and a wheel 10 at size 10 but only 20 at size
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(TileKinds.Loose, 1f, 0.5f)]
    [InlineData(TileKinds.Loose, 5f, 5f)]
    [InlineData(TileKinds.Loose, 50f, 200f)]
    [InlineData(TileKinds.Sticky, 1f, 1f)]
    [InlineData(TileKinds.Sticky, 10f, 10f)]
    [InlineData(TileKinds.Sticky, 40f, 50f)]
    [InlineData(TileKinds.Wheel, 10f, 10f)]
    [InlineData(TileKinds.Wheel, 30f, 20f)]
    public void Loose_sticky_and_wheel_tiles_weigh_by_their_size(int kind, float size, float mass)
    {
        var tile = Place(Tile(kind, 0f, 0f, 0f, size, size));

        Assert.Equal(BodyType.Dynamic, tile.rb!.BodyType);
        Assert.Equal(mass, tile.rb.Mass, 3);
    }

    [Fact]
    public void Two_rotators_turn_a_dynamic_block_twice_as_fast_and_a_stopper_does_not_count_as_one()
    {
        var single = Place(Tile(TileKinds.Hinged, -10f, 0f, 0f, 3f, 1f));
        var doubled = Place(Tile(TileKinds.Hinged, 10f, 0f, 0f, 3f, 1f));
        // The block at -10 gets one rotator and the block at 10 gets two. The stopper then goes on
        // the single block, where counting it as a rotator would double that block's speed.
        var rotators = new[] { Place(Tile(TileKinds.Rotator, -10f, 0f)), Place(Tile(TileKinds.Rotator, 10f, 0f)), Place(Tile(TileKinds.Rotator, 10f, 0f)) };
        var stopper = Place(Tile(TileKinds.Stopper, -10f, 0f));
        // The rotators need a few steps to find their block. The angles are read only after hasRb
        // confirms it, so the start-up does not distort the measurement.
        Runner.RunSteps(2);
        Assert.All(rotators, r => Assert.True(r.GetComponent<rotateFunc>()!.hasRb));
        var (a0, b0) = (single.Transform.Rotation, doubled.Transform.Rotation);
        Runner.RunSteps(25);

        var speed = TileLook.Shipped[TileKinds.Rotator].Speed;
        // The 25 steps count as half a second, so one rotator turns its block by half the speed
        // value and two by the full value, compared to the nearest degree.
        Assert.Equal(speed * 0.5f, single.Transform.Rotation - a0, 0);
        Assert.Equal(speed, doubled.Transform.Rotation - b0, 0);

        // The rotators and the stopper leave play before the blocks they are attached to.
        foreach (var tile in rotators.Append(stopper).Append(single).Append(doubled)) tile.RemoveTest();
        Assert.Equal(1f, doubled.rb!.GravityScale);
        // The count is shared through a world singleton, so one left behind would speed up the
        // block in the next play.
        Assert.Equal(0, World.Singletons.Get<RotatorCount>()!.CountOf(doubled.rb));
    }

    [Fact]
    public void A_rotator_or_stopper_away_from_any_block_stays_hidden_and_off()
    {
        var rotator = Place(Tile(TileKinds.Rotator, 0f, 0f)).GetComponent<rotateFunc>()!;
        var stopper = Place(Tile(TileKinds.Stopper, 5f, 0f)).GetComponent<stopFunc>()!;
        Runner.RunSteps(5);

        // The five steps give both of them time to search; having found nothing, they must hold no
        // body and draw nothing.
        Assert.All(new BlockAttachment[] { rotator, stopper }, a =>
        {
            Assert.False(a.Enabled);
            Assert.Null(a.connectBody);
            Assert.False(a.sp!.Enabled);
        });
    }

    [Fact]
    public void Sticky_blocks_and_a_wheel_placed_touching_join_and_fall_as_one_vehicle()
    {
        // Two blocks side by side (1 wide each, scale 1) and a wheel under the right one's corner.
        var left = Place(Tile(TileKinds.Sticky, 0f, 5f));
        var right = Place(Tile(TileKinds.Sticky, 1f, 5f));
        // The wheel's centre is the right block's lower right corner, (1.5, 4.5). At 0.8 wide it
        // reaches from x 1.1 to 1.9, clear of the left block, which ends at 0.5.
        var wheel = Place(Tile(TileKinds.Wheel, 1.5f, 4.5f, 0f, 0.8f, 0.8f));
        // One step past the release, so the joints are made and the blocks have just been let go.
        Runner.RunSteps(16);

        // Summed over both blocks because either may hold the joint; a sum of 2 would mean that
        // each had joined the other.
        var joints = left.GetComponent<ConnectedBlock>()!.Fjoint.Count + right.GetComponent<ConnectedBlock>()!.Fjoint.Count;
        Assert.Equal(1, joints);
        var hinge = wheel.GetComponent<wheelConnect>()!.hj!;
        Assert.True(hinge.Enabled);
        Assert.Contains(hinge.ConnectedBody, new[] { left.rb, right.rb });

        // Released after 15 steps, the three fall together and keep their places.
        var gap = right.rb!.Position - left.rb!.Position;
        Runner.RunSteps(25);
        Assert.True(left.rb.Position.Y < 4.5f, "the vehicle falls once released");
        // Falling alone would not prove the joint, but a changed gap would show that the blocks
        // had drifted apart.
        Assert.Equal(gap.X, (right.rb.Position - left.rb.Position).X, 1);
        Assert.Equal(gap.Y, (right.rb.Position - left.rb.Position).Y, 1);
    }

    [Fact]
    public void A_stopper_holds_a_loose_block_in_the_air()
    {
        var block = Place(Tile(TileKinds.LooseFixedMass, 0f, 5f));
        Place(Tile(TileKinds.Stopper, 0f, 5f));
        Runner.RunSteps(50);

        // The block has a dynamic body and nothing under it, so without the stopper it would have
        // fallen during these steps.
        Assert.Equal(5f, block.rb!.Position.Y, 2);
    }

    [Fact]
    public void A_touched_shrinking_block_loses_a_25th_of_width_per_step_and_vanishes_below_width_1()
    {
        var block = Place(Tile(TileKinds.Shrinking, 0f, 0f, 0f, 3f, 1f));
        // A small loose block dropped from just above provides the touch that starts the
        // shrinking.
        Place(Tile(TileKinds.LooseFixedMass, 0f, 1.2f, 0f, 0.5f, 0.5f));
        // RunUntil returns false when its time runs out, so the assertion also reports a touch
        // that never came.
        Assert.True(Runner.RunUntil(() => block.sm!.touch, 2));
        var width = block.Transform.LocalScale.X;
        Runner.RunSteps(1);
        // A 25th is 0.04 of width, whatever the current width is.
        Assert.Equal(width - 0.04f, block.Transform.LocalScale.X, 4);
        // The block started 3 by 1, so the height must shrink by a third as much as the width to
        // keep the ratio at 3.
        Assert.Equal(3f, block.Transform.LocalScale.X / block.Transform.LocalScale.Y, 3);

        Assert.True(Runner.RunUntil(() => !block.sp!.Enabled, 3));
        // It vanishes on the first step that brings the width below 1, and a step takes 0.04, so
        // the last width can't be under 0.96.
        Assert.InRange(block.Transform.LocalScale.X, 0.96f, 1f);
        Assert.False(block.bc!.Enabled);
        Assert.False(block.sm!.Enabled);
    }

    [Fact]
    public void The_two_blink_kinds_swap_three_steps_apart_once_edited()
    {
        var first = Place(Tile(TileKinds.Blink, 0f, 0f), play: false);
        var second = Place(Tile(TileKinds.BlinkSecond, 3f, 0f), play: false);
        // RemoveTest comes before the first Test because the three-step offset is expected of
        // tiles that have been through the editing state.
        first.RemoveTest();
        second.RemoveTest();
        first.Test();
        second.Test();

        Runner.RunSteps(3);
        Assert.False(second.bc!.Enabled);
        Assert.True(first.bc!.Enabled);
        // Three steps have already run, so this stops at step 150, when the first kind goes out.
        Runner.RunSteps(150 - 3);
        Assert.False(first.bc.Enabled);
    }

    [Fact]
    public void Saving_a_tile_stores_its_pose_with_the_turn_within_one_revolution()
    {
        var tile = Place(Tile(TileKinds.Plain, 0f, 0f), play: false);
        // The depth of 0.3 has no place in the stored position, which holds only x and y.
        tile.Transform.Position = new Vector3(4f, -2f, 0.3f);
        tile.Transform.Rotation = -30f;
        tile.Transform.LocalScale = new Vector3(2f, 3f, 0f);

        // OnSave writes the pose into the tile's data, and addToList then puts that same object in
        // the current SaveData, so the order matters to anyone reading the list in between.
        tile.OnSave();
        tile.addToList();

        Assert.Equal([4f, -2f], tile.tileData.position);
        // -30 + 360 = 330, within the range from 0 up to one full turn.
        Assert.Equal(330f, tile.tileData.rotation, 3);
        Assert.Equal([2f, 3f], tile.tileData.scale);
        Assert.Same(tile.tileData, Assert.Single(SaveData.current!.tiles));
    }
}
