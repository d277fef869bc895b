/*
 * Puts map pieces that react to touch, time or neighbours into a physics world and checks their
 * state after a counted number of steps. Place builds a piece from its key under the shared map
 * object; Crate, the fixture's walls and its fighters supply the bodies that meet it. A test
 * brings about a contact by teleport or velocity, runs the steps and reads the piece's component.
 * The counts rest on a step of 0.02 s, and pieces that look for their neighbours after the start
 * need a few steps before they are tested.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Core.Combat;

namespace Ragstick.Game.Tests.Core.Map;

public sealed class ReactiveBlockTests : IDisposable
{
    private readonly CombatFixture f = new();
    private readonly SceneObject map;

    public ReactiveBlockTests() => map = f.World.CreateObject("Map");

    public void Dispose() => f.Dispose();

    private SceneObject Place(string key, Vector2 at, float rotation = 0f, float? speed = null, float[]? timings = null) =>
        f.World.Adopt(MovingPieces.Place(null, new PiecePlacement { Key = key, Position = at, Rotation = rotation, Speed = speed, Timings = timings }, f.World.Graphics.Sprites)!, map);

    /// <summary>
    /// Drag is 0 so that a given velocity lasts until the contact. Layer and tag are parameters
    /// because pieces choose by them what they react to.
    /// </summary>
    private Body Crate(Vector2 at, float gravityScale = 1f, int layer = PhysicsLayers.Map, string tag = Tags.Ground)
    {
        var crate = f.World.CreateObject("Crate");
        crate.Layer = layer;
        crate.Tag = tag;
        crate.Transform.Position = new Vector3(at, 0f);
        var body = crate.AddComponent(new Body { GravityScale = gravityScale, Drag = 0f });
        crate.AddComponent(new BoxCollider { Size = Vector2.One });
        return body;
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_switchable_block_is_solid_in_its_default_state_and_open_in_the_other(bool defaultState, bool state, bool solid)
    {
        // The block is solid exactly when the commanded state equals its default, so a default-off
        // block is solid when told false. Index 0 of both colour arrays is the solid look, index 1
        // the open one.
        var block = Place(defaultState ? MovingPieces.SwitchBlockOn : MovingPieces.SwitchBlockOff, Vector2.Zero).GetComponent<BlocRB>()!;
        block.setCMD(state);
        Assert.Equal(solid, block.bc!.Enabled);
        Assert.Equal(solid ? block.stateCol[0] : block.stateCol[1], block.sp!.Color);
        Assert.Equal(solid ? block.stateCol2[0] : block.stateCol2[1], block.spInt!.Color);
        Assert.Equal(state, block.OnOff);
    }

    [Fact]
    public void The_start_of_play_leaves_default_on_blocks_solid_and_default_off_blocks_open_a_moment_later()
    {
        var on = Place(MovingPieces.SwitchBlockOn, new Vector2(-5f, 0f)).GetComponent<BlocRB>()!;
        var off = Place(MovingPieces.SwitchBlockOff, new Vector2(5f, 0f)).GetComponent<BlocRB>()!;
        // Switched on by hand, so that finding the collider off at the end proves that the start
        // of play set it. One step reaches 0.02 s, three steps 0.06 s, which is past the delay.
        off.bc!.Enabled = true;
        f.Steps(1);
        Assert.False(off.OnOff); // the start state comes after 0.04 s
        f.Steps(2);
        Assert.True(on.bc!.Enabled);
        Assert.False(off.bc.Enabled);
    }

    [Fact]
    public void A_touched_switch_flips_every_switch_and_block_and_ignores_touches_during_its_press()
    {
        var button = Place(MovingPieces.Switch, Vector2.Zero).GetComponent<cmdBlocRB>()!;
        var other = Place(MovingPieces.Switch, new Vector2(10f, 0f)).GetComponent<cmdBlocRB>()!;
        var block = Place(MovingPieces.SwitchBlockOn, new Vector2(0f, 10f)).GetComponent<BlocRB>()!;
        f.Runner.RunSeconds(0.6); // the switches find each other and the blocks
        Assert.True(block.bc!.Enabled);

        var fighter = f.AddFighter("Fighter", 0, new Vector2(0f, 5f));
        // The fighter is created out of reach and only its torso is moved onto the switch, which
        // makes the moment of the touch exact.
        fighter.Torso.Teleport(new Vector2(0f, 0.6f), 0f);
        f.Steps(2);
        Assert.False(button.OnOff);
        Assert.False(other.OnOff);
        Assert.Equal(other.stateTxt[1], other.text!.Text);
        Assert.False(block.bc.Enabled);
        Assert.Contains("Click", f.StartedClips);

        // Lifting the torso away and putting it back makes a new contact; resting on the switch
        // would not test whether a second touch is ignored.
        fighter.Torso.Teleport(new Vector2(0f, 6f), 0f);
        f.Steps(2);
        fighter.Torso.Teleport(new Vector2(0f, 0.6f), 0f);
        f.Steps(2);
        Assert.False(button.OnOff); // still pressing

        fighter.Torso.Teleport(new Vector2(0f, 6f), 0f);
        // 50 steps are 1 s, enough for the press to end. The switch then disables itself and takes
        // the next touch, which turns everything on again.
        f.Steps(50);
        Assert.False(button.Enabled);
        Assert.Equal(0.1f, button.sp!.Transform.LocalScale.X, 5);
        fighter.Torso.Teleport(new Vector2(0f, 0.6f), 0f);
        f.Steps(2);
        Assert.True(button.OnOff);
        Assert.True(block.bc.Enabled);
    }

    [Theory]
    [InlineData(0, 150)]
    [InlineData(147, 3)]
    public void A_blinking_block_swaps_between_solid_and_ghost_every_150_steps_from_its_start_count(int count, int firstSwap)
    {
        // The first timing is where the count begins, so 147 leaves 3 steps to the first swap at
        // 150.
        var blink = Place(MovingPieces.BlinkBlock, Vector2.Zero, timings: new float[] { count }).GetComponent<blinkBlock>()!;
        f.Steps(firstSwap - 1);
        Assert.True(blink.bc!.Enabled);
        f.Steps(1);
        Assert.False(blink.bc.Enabled);
        Assert.Equal(0.5f, blink.sp!.Color.A);
        // The second swap needs the full 150 steps whatever the start count was: 149 steps leave
        // the block a ghost, one more makes it solid.
        f.Steps(150 - 1);
        Assert.False(blink.bc.Enabled);
        f.Steps(1);
        Assert.True(blink.bc.Enabled);
        Assert.Equal(1f, blink.sp.Color.A);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    public void Conveyors_drive_a_dynamic_block_along_their_up_direction_as_many_times_as_fast_as_there_are_conveyors(int conveyors, float gravityScale)
    {
        var crate = Crate(new Vector2(0f, 0f), gravityScale);
        // A rotation of -90 degrees turns the up direction to +X, so progress is read from X and
        // gravity does not add to it. Belts 0.2 apart both reach the same crate.
        var belts = Enumerable.Range(0, conveyors)
            .Select(i => Place(MovingPieces.Conveyor, new Vector2(0.2f * i, 0f), rotation: -90f, speed: 3f).GetComponent<avanceFunc>()!)
            .ToList();
        f.Steps(3); // the conveyors find the crate 0.02 s after the start
        Assert.All(belts, b => Assert.Same(crate, b.rb));

        var start = crate.Position.X;
        f.Steps(50);
        // 50 steps of 0.02 s last 1 s, so the distance equals the speed.
        var speed = (crate.Position.X - start) / 1f;
        // One conveyor gives 3.2925 and two give 6.585, compared to one decimal; the speeds of
        // several conveyors add up.
        Assert.Equal(3f * conveyors * 1.0975f, speed, 1);

        // After every belt has let go, the crate must have its own gravity scale again, 0 as well
        // as 1, and must not coast on.
        foreach (var belt in belts) belt.disconnect();
        Assert.Equal(gravityScale, crate.GravityScale);
        var stopped = crate.Position.X;
        f.Steps(10);
        Assert.Equal(stopped, crate.Position.X, 1);
    }

    [Fact]
    public void A_conveyor_over_a_plain_block_moves_it_and_a_block_it_may_not_take_leaves_it_off_though_found()
    {
        var wall = f.AddWall(Vector2.Zero, Vector2.One, Tags.Ground);
        var belt = Place(MovingPieces.Conveyor, Vector2.Zero, speed: 2f).GetComponent<avanceFunc>()!;
        f.Steps(3);
        Assert.True(belt.Enabled);
        var start = wall.Transform.Position.Y;
        f.Steps(50);
        // The unrotated belt moves the wall along +Y: 2 units per second for 1 s.
        Assert.Equal(2f, wall.Transform.Position.Y - start, 3);

        var nonStick = f.AddWall(new Vector2(20f, 0f), Vector2.One, Tags.NonStick);
        var hazard = f.AddWall(new Vector2(30f, 0f), Vector2.One, Tags.Ground, PhysicsLayers.Hazard);
        var idle = Place(MovingPieces.Conveyor, new Vector2(40f, 0f)).GetComponent<avanceFunc>()!;
        // The result and Enabled say different things: the result tells whether a block was found,
        // Enabled whether the conveyor runs. A non-stick block is found but not driven, and one on
        // the hazard layer is not even found.
        Assert.True(idle.traceRay(nonStick.Transform.Position));
        Assert.False(idle.Enabled);
        Assert.False(idle.traceRay(hazard.Transform.Position));
        Assert.False(idle.Enabled);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(20, false)]
    public void A_wheel_joins_a_connectable_block_only_in_its_first_15_steps_and_is_free_from_then_on(int stepsBeforeTouch, bool joined)
    {
        var wheel = Place(MovingPieces.Wheel, Vector2.Zero).GetComponent<wheelConnect>()!;
        var block = Place(MovingPieces.ConnectableBlock, new Vector2(0f, 30f)).GetComponent<ConnectedBlock>()!;
        // The block must be loose to move into the frozen wheel, and with its own component
        // disabled only the wheel's joining is under test.
        block.rb!.Constraints = BodyConstraints.None;
        block.Enabled = false;
        f.Steps(stepsBeforeTouch);
        // The wheel is held in place during its first 15 steps, so it is still frozen after 5 and
        // free after 20.
        Assert.Equal(stepsBeforeTouch < 15 ? BodyConstraints.FreezeAll : BodyConstraints.None, wheel.rb!.Constraints);

        // Set just above the wheel and moving down at 1 unit per second, the block makes a fresh
        // contact within the two steps.
        block.rb.Teleport(new Vector2(0f, 1.45f), 0f);
        block.rb.Velocity = new Vector2(0f, -1f);
        f.Steps(2);
        Assert.Equal(joined, wheel.hj!.Enabled);
        if (joined)
        {
            Assert.Same(block.rb, wheel.hj.ConnectedBody);
            Assert.False(wheel.hj.EnableCollision);
        }
        // Even the early case has now run 5 + 2 + 15 = 22 steps, so a joined wheel must be free as
        // well.
        f.Steps(15);
        Assert.Equal(BodyConstraints.None, wheel.rb.Constraints);
    }

    [Fact]
    public void Touching_connectable_blocks_are_fixed_once_by_the_one_farther_out_in_their_first_15_steps()
    {
        var near = Place(MovingPieces.ConnectableBlock, new Vector2(0f, 0f)).GetComponent<ConnectedBlock>()!;
        var far = Place(MovingPieces.ConnectableBlock, new Vector2(0f, 5f)).GetComponent<ConnectedBlock>()!;
        far.rb!.Constraints = BodyConstraints.None; // frozen pairs do not touch: one is loose already
        // Three steps at 1 unit per second lower the block by 0.06, from 1.05 to 0.99 above the
        // other, unless contact stops it first.
        far.rb.Teleport(new Vector2(0f, 1.05f), 0f);
        far.rb.Velocity = new Vector2(0f, -1f);
        f.Steps(3);

        // Both blocks take part in the contact, but only the one farther out makes the joint;
        // otherwise the pair would be fixed twice.
        Assert.Empty(near.Fjoint);
        var joint = Assert.Single(far.Fjoint);
        Assert.Same(near.rb, joint.ConnectedBody);
        Assert.False(joint.EnableCollision);
        f.Steps(15);
        Assert.Equal(BodyConstraints.None, near.rb!.Constraints);
        // The lasting contact must add no further joint, and none may come after the first 15
        // steps.
        Assert.Single(far.Fjoint);
    }

    [Fact]
    public void A_touched_platform_drives_along_its_up_direction_for_150_steps_then_brakes_and_a_new_touch_restarts_it()
    {
        var platform = Place(MovingPieces.DrivePlatform, Vector2.Zero, rotation: -90f, speed: 4f).GetComponent<AdvancePlatform>()!;
        var fighter = f.AddFighter("Fighter", 1, new Vector2(-0.6f, 0f));
        fighter.Torso.Velocity = new Vector2(1f, 0f);
        f.Steps(2);
        Assert.True(platform.Enabled);
        Assert.Equal(platform.col[0], platform.sp!.Color);
        // The fighter is taken out of play so that it can neither touch the platform again, which
        // would restart the drive, nor get in its way.
        fighter.Root.SetActive(false);

        // 2 + 147 = 149 steps since the start, still within the drive; the two steps after that
        // pass its end.
        f.Steps(150 - 3);
        Assert.True(platform.Enabled);
        Assert.Equal(4f, platform.rb!.Velocity.X, 3);
        f.Steps(2);
        Assert.False(platform.Enabled);
        Assert.Equal(1000f, platform.rb.Drag);
        Assert.Equal(platform.col[1], platform.sp.Color);
        var stoppedAt = platform.rb.Position.X;
        // 4 units per second for 150 steps of 0.02 s make 12 units. Precision 0 compares whole
        // units, which leaves room for the step in which the touch happens.
        Assert.Equal(4f * 150 * 0.02f, stoppedAt, 0);

        fighter.Root.SetActive(true);
        fighter.Torso.Teleport(new Vector2(stoppedAt - 0.6f, 0f), 0f);
        fighter.Torso.Velocity = new Vector2(1f, 0f);
        f.Steps(4);
        Assert.True(platform.Enabled);
        // The braking drag of 1000 has to be taken off by the new touch, or the platform could
        // hardly move.
        Assert.Equal(0f, platform.rb.Drag);
    }

    [Theory]
    [InlineData(849f, false)]
    [InlineData(852f, true)]
    public void A_loose_block_breaks_free_only_under_an_impact_harder_than_its_limit(float squaredSpeed, bool freed)
    {
        var block = Place(MovingPieces.LooseBlock, Vector2.Zero).GetComponent<breakBlock>()!;
        var ball = Crate(new Vector2(-3f, 0f), gravityScale: 0f, layer: PhysicsLayers.Movable);
        // The cases are squared speeds on either side of the limit, about 29.14 and 29.19 units
        // per second. With no gravity or drag the ball arrives at the speed it was given, and ten
        // steps are enough to cross the gap.
        ball.Velocity = new Vector2(MathF.Sqrt(squaredSpeed), 0f);
        f.Steps(10);
        Assert.Equal(freed ? BodyConstraints.None : BodyConstraints.FreezeAll, block.rb!.Constraints);
    }

    [Fact]
    public void A_falling_block_shrinks_from_its_first_touch_at_one_pace_and_vanishes_after_about_272_steps()
    {
        var block = Place(MovingPieces.FallingBlock, Vector2.Zero);
        var shrink = block.GetComponent<chutebloc>()!;
        var crate = Crate(new Vector2(0f, 1.05f), gravityScale: 0f, layer: PhysicsLayers.Movable);
        crate.Velocity = new Vector2(0f, -2f);
        f.Steps(3);
        Assert.True(shrink.time > 5f);
        var afterFirst = shrink.time;
        crate.Teleport(new Vector2(0f, 1.4f), 0f); // a second touch
        f.Steps(10);
        // The time left falls by 0.02 s per step, so by 0.2 s here; a second touch must neither
        // refill it nor make it run faster.
        Assert.Equal(afterFirst - 10 * 0.02f, shrink.time, 3);
        Assert.True(block.ActiveSelf);
        // 3 + 10 + 257 = 270 steps, just before the end; ten more pass it.
        f.Steps(272 - 15);
        Assert.True(block.ActiveSelf);
        f.Steps(10);
        Assert.False(block.ActiveSelf);
    }

    [Fact]
    public void A_sliced_picture_keeps_its_border_when_its_tile_is_scaled()
    {
        var tile = f.World.CreateObject("Tile");
        var picture = f.World.CreateObject("Picture", tile);
        var sprite = picture.AddComponent(new SpriteRenderer { DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(1f, 1f) });
        picture.AddComponent(new adaptSprite { sprite = sprite, parent = tile.Transform, sizeMod = 1f });
        // One frame at scale 1 comes first, so the later scaling is a change that the running
        // component has to notice.
        f.Runner.RunFrames(1);
        tile.Transform.LocalScale = new Vector3(4f, 2f, 1f);
        f.Runner.RunFrames(1);
        Assert.Equal(new Vector2(4f, 2f), sprite.Size);
        // The picture takes the inverse of its tile's scale, 1/4 and 1/2, which brings its scale
        // in the world back to 1, while the sprite's size grows to 4 by 2. The border is therefore
        // not stretched.
        Assert.Equal(new Vector3(0.25f, 0.5f, 1f), picture.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), picture.Transform.LossyScale);
    }
}
