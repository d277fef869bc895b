using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Minigames.FallingBlocks;

namespace Ragstick.Game.Tests.Minigames.FallingBlocks;

/// <summary>The shaft's rules: the spawner and its columns, settling, the pool, the rising camera points, zone, ceiling and floor.</summary>
public class ShaftTests
{
    [Theory]
    // seconds after the start, blocks that have come
    [InlineData(0.04, 0)]
    [InlineData(0.2, 1)]
    [InlineData(2.98, 1)]
    [InlineData(3.2, 2)]
    [InlineData(6.2, 3)]
    public void A_block_comes_a_tenth_of_a_second_after_the_start_then_one_every_3_seconds(double seconds, int blocks)
    {
        using var f = new Shaft();
        var start = f.World.Time.TimeAsDouble;
        f.Runner.RunUntil(() => f.World.Time.TimeAsDouble - start >= seconds, 10);
        Assert.Equal(blocks, f.InPlay);
    }

    [Fact]
    public void No_block_comes_once_a_fighter_has_no_health_left()
    {
        using var f = new Shaft();
        f.Player(1).Health.Hp = 0f;
        f.Runner.RunSeconds(4);
        Assert.Equal(0, f.InPlay);
    }

    [Fact]
    public void The_ten_columns_stand_2_7_apart_and_a_block_comes_in_one_of_them_at_the_spawn_height_above_the_pile()
    {
        using var f = new Shaft();
        Assert.Equal(-12.15f, f.Game.limitMin_X, 1e-4f);
        Assert.Equal(12.15f, f.Game.limitMax_X, 1e-4f);
        f.Game.camHeight = 4f;
        f.Game.Spawn();
        var block = f.Game.BlocList.Single(b => b.Owner.ActiveSelf);
        var column = (block.cells[0].Position.X - f.Game.limitMin_X) / 2.7f;
        Assert.Equal(MathF.Round(column), column, 1e-3f);
        Assert.Equal(4f + f.Game.BlocPosY, block.Transform.Position.Y, 1e-4f);
        Assert.Contains(MathX.WrapAngle180(block.Transform.Rotation), new[] { 0f, 90f, -90f, 180f, -180f });
    }

    [Theory]
    // shape, column, turn, shift across
    [InlineData("Line", 9, 0f, -5.4f)]
    [InlineData("Line", 0, 180f, 5.4f)]
    [InlineData("Line", 0, 0f, 2.7f)]
    [InlineData("Line", 9, 90f, 0f)]
    [InlineData("Square", 9, 0f, -2.7f)]
    [InlineData("Square", 0, 0f, 0f)]
    [InlineData("Tee", 5, 0f, 0f)]
    public void A_block_whose_cells_stick_out_of_the_shaft_is_moved_back_in_by_whole_columns(string shape, int column, float turn, float shift)
    {
        using var f = new Shaft();
        var x = -12.15f + column * 2.7f;
        var block = f.Take(shape, new Vector2(x, 20f), turn);
        f.Game.Wrap(block);
        Assert.Equal(x + shift, block.Transform.Position.X, 1e-3f);
        Assert.All(block.cells, c => Assert.InRange(c.Position.X, -12.16f, 12.16f));
    }

    [Theory]
    // steps kept still, settled
    [InlineData(175, false)]
    [InlineData(176, true)]
    public void A_block_kept_still_for_176_steps_settles_and_lifts_the_piles_top_to_its_highest_cell(int steps, bool settled)
    {
        using var f = new Shaft();
        f.Game.CancelScheduled(nameof(strickTrisManager.Spawn));
        f.World.Physics.Gravity = Vector2.Zero;
        var block = f.Take("Tee", new Vector2(0f, 30f));
        var before = f.Game.camHeight;
        f.Steps(steps);
        Assert.Equal(!settled, block.active);
        Assert.Equal(settled ? BodyType.Static : BodyType.Dynamic, block.rb!.BodyType);
        // The tee's top cell stands one cell above its centre.
        Assert.Equal(settled ? 32.7f : before, f.Game.camHeight, 1e-3f);
    }

    [Fact]
    public void A_block_that_keeps_jittering_up_and_down_never_settles()
    {
        using var f = new Shaft();
        f.World.Physics.Gravity = Vector2.Zero;
        var block = f.Take("Tee", new Vector2(0f, 30f));
        for (var i = 0; i < 400; i++)
        {
            block.rb!.Velocity = new Vector2(0f, i % 2 == 0 ? 0.001f : -0.001f);
            f.Steps(1);
        }
        Assert.True(block.active);
    }

    [Theory]
    // settled block's height against the zone, back in the pool after its next check
    [InlineData(-10.5f, true)]
    [InlineData(-9.5f, false)]
    public void A_settled_block_more_than_10_below_the_zone_goes_back_to_the_pool_at_its_next_check(float belowZone, bool back)
    {
        using var f = new Shaft();
        // No other block comes to settle and lift the zone meanwhile.
        f.Game.CancelScheduled(nameof(strickTrisManager.Spawn));
        f.World.Physics.Gravity = Vector2.Zero;
        var block = f.Take("Square", new Vector2(0f, 30f));
        f.Steps(176);
        Assert.False(block.active);
        // The zone stays where it is: the pile's top is put back below the camera points.
        f.Game.camHeight = -100f;
        block.Transform.Position = new Vector3(0f, f.ZoneY + belowZone, 0f);
        f.Runner.RunSeconds(3.1);
        Assert.Equal(!back, block.Owner.ActiveSelf);
        if (back) Assert.Equal(BodyType.Dynamic, block.rb!.BodyType);
    }

    [Fact]
    public void An_empty_pool_lifts_the_spawn_height_by_half_a_unit_at_every_block_that_cannot_come()
    {
        using var f = new Shaft();
        foreach (var block in f.Game.BlocList) block.Owner.SetActive(true);
        var before = f.Game.camHeight;
        f.Game.Spawn();
        Assert.Equal(before + 0.5f, f.Game.camHeight, 1e-4f);
        f.Game.Spawn();
        Assert.Equal(before + 1f, f.Game.camHeight, 1e-4f);
        Assert.Equal(f.Game.numTotalBloc, f.Game.BlocList.Count);
    }

    [Theory]
    // the pile's top against camera point 0, steps, rise
    [InlineData(5f, 10, 0.4f)]
    [InlineData(5f, 1, 0.04f)]
    [InlineData(-1f, 10, 0f)]
    public void The_camera_points_climb_4_hundredths_a_step_while_the_pile_is_above_them_with_the_zone_below_and_the_ceiling_45_over_it(float above, int steps, float rise)
    {
        using var f = new Shaft();
        var points = f.Game.pointCam.Select(p => p!).ToArray();
        var before = points.Select(p => p.Position.Y).ToArray();
        f.Game.camHeight = before[0] + above;
        f.Steps(steps);
        for (var i = 0; i < points.Length; i++) Assert.Equal(before[i] + rise, points[i].Position.Y, 1e-3f);
        var middle = (points[0].Position.Y + points[1].Position.Y) / 2f;
        Assert.Equal(middle - f.Game.distDeathZone, f.ZoneY, 1e-3f);
        Assert.Equal(f.ZoneY + 45f, f.Game.topWall!.Position.Y, 1e-3f);
    }

    [Theory]
    // floor's centre against the zone, raised
    [InlineData(-16f, true)]
    [InlineData(-14f, false)]
    public void The_floor_comes_up_2_65_at_a_block_when_it_is_more_than_15_below_the_zone(float belowZone, bool raised)
    {
        using var f = new Shaft();
        var floor = f.Game.botWall!;
        floor.Position = new Vector3(3f, f.ZoneY + belowZone, 0f);
        f.Game.Spawn();
        Assert.Equal(f.ZoneY + belowZone + (raised ? 2.65f : 0f), floor.Position.Y, 1e-3f);
        Assert.Equal(raised ? 0f : 3f, floor.Position.X, 1e-3f);
    }
}
