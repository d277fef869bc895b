using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Tests.Minigames.FallingBlocks;

/// <summary>The lethal zone's laser: what a hit costs and does, its pause after each hit, and its end after a knock-out.</summary>
public class LaserTests
{
    private static void Touch(Shaft f, int player) => f.Laser.Touch(f.Player(player).Direction.rb2!.Owner);

    [Theory]
    // health bars on (damage factor 1), health left, knocked out
    [InlineData(true, -0.6f, true)]
    [InlineData(false, 0.4f, false)]
    public void A_laser_hit_costs_0_6_then_damage_1_and_throws_the_body_and_head_straight_up(bool healthBars, float left, bool out_)
    {
        using var f = new Shaft(healthBars: healthBars);
        Touch(f, 0);
        var fighter = f.Player(0);
        Assert.Equal(left, fighter.Health.Hp, 1e-4f);
        Assert.Equal(new Vector2(0f, 200f), fighter.Direction.rb2!.Velocity);
        Assert.Equal(new Vector2(0f, 200f), fighter.Head.Velocity);
        Assert.Equal(out_, f.Laser.endGame);
        // A knock-out leaves the survivor alone in the camera's framing.
        var framed = f.Game.framing.rbList;
        Assert.Equal(out_ ? new[] { f.Player(1).Direction.rb2! } : [.. f.Game.pointCam.Select(p => p!), fighter.Direction.rb2!, f.Player(1).Direction.rb2!], framed);
    }

    [Theory]
    // seconds between two touches, the second hits
    [InlineData(0.4, false)]
    [InlineData(0.6, true)]
    public void After_a_hit_the_laser_is_off_for_half_a_second(double seconds, bool second)
    {
        using var f = new Shaft(healthBars: false);
        Touch(f, 0);
        Assert.False(f.Laser.cc!.Enabled);
        f.Runner.RunSeconds(seconds);
        Touch(f, 1);
        Assert.Equal(second ? 0.4f : 1f, f.Player(1).Health.Hp, 1e-4f);
    }

    [Fact]
    public void After_a_knock_out_the_laser_ignores_every_contact()
    {
        using var f = new Shaft();
        Touch(f, 0);
        f.Runner.RunSeconds(1);
        Assert.True(f.Laser.cc!.Enabled);
        Touch(f, 1);
        Assert.Equal(1f, f.Player(1).Health.Hp);
    }

    [Theory]
    [InlineData(PhysicsLayers.Map)]
    [InlineData(PhysicsLayers.Default)]
    [InlineData(9)]
    public void The_laser_hurts_only_a_fighters_body(int layer)
    {
        using var f = new Shaft();
        var other = f.World.CreateObject("Other");
        other.Layer = layer;
        f.Laser.Touch(other);
        Assert.False(f.Laser.hit);
        Assert.All(new[] { 0, 1 }, i => Assert.Equal(1f, f.Player(i).Health.Hp));
    }
}
