/*
 * Tests the whip: a target point is set in front of the arm from the steering, the whip's end is
 * pulled towards it, and a string is drawn from the end back to the arm. Steering comes from the
 * right stick for a human second player, from the fighter's own stick for a computer, and from
 * nowhere for the first player. Physics is checked after steps, the string after a drawn frame.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.TwoStick;

namespace Ragstick.Game.Tests.Weapons.TwoStick;

public class WhipTests
{
    /// <summary>
    /// By default a computer second player on team 1. The caller disposes the returned world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, fouet Whip) Armed(bool second = true, int type = SlotTypes.ComputerMedium, int team = 1)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter(MatchScene.FighterName(1), team, Vector2.Zero);
        f.Pilot.Type = type;
        fouet whip;
        using (w.World.MakeCurrent()) whip = TwoStickWeapons.GiveWhip(w.World, f.Pilot, second)!;
        return (w, f, whip);
    }

    /// <summary>
    /// The right stick counts in full: (0.1, 0.2) times 40 gives (4, 8). The fighter's own stick
    /// counts for a quarter, so a full push gives 1 * 0.25 * 40 = 10. Both sticks are set in each
    /// case, so reading the wrong one shows up in the result.
    /// </summary>
    [Theory]
    [InlineData(true, SlotTypes.ComputerEasy, 1f, 0f, 10f, 0f)]
    [InlineData(true, SlotTypes.ComputerHard, 0f, -1f, 0f, -10f)]
    [InlineData(true, SlotTypes.Human, 1f, 0f, 4f, 8f)] // a human's whip follows the right stick, not the fighter's
    [InlineData(false, SlotTypes.ComputerEasy, 1f, 0f, 0f, 0f)] // the first player's whip reads nothing
    public void The_target_lies_forty_units_per_unit_of_steering_in_front_of_the_arm(bool second, int type, float x, float y, float dx, float dy)
    {
        var (w, f, whip) = Armed(second, type);
        using var _ = w;
        var stick = w.World.CreateObject("Right stick").AddComponent<RightJoystick>();
        // Disabled so that its own updates cannot overwrite the input written on the next line.
        stick.Enabled = false;
        stick.inputVector = new Vector3(0.1f, 0.2f, 0f);
        whip.rightJoystick = stick;
        f.Hold(new Vector2(x, y));
        w.Steps(1);
        var target = whip.PositionCible!.Transform.Position2D - whip.Bras!.Transform.Position2D;
        Assert.Equal(dx, target.X, 3);
        Assert.Equal(dy, target.Y, 3);
    }

    [Fact]
    public void The_end_is_drawn_towards_the_target_and_the_string_runs_from_it_to_the_arm()
    {
        var (w, f, whip) = Armed();
        using var _ = w;
        f.Hold(new Vector2(0f, 0.5f));
        // Half a push upwards puts the target 0.5 * 40 * 0.25 = 5 units above the arm. It is
        // worked out before the steps run, from where the arm is now.
        var target = whip.Bras!.Transform.Position2D + new Vector2(0f, 0.5f * 40f * 0.25f);
        var before = Vector2.Distance(whip.rb!.Position, target);
        w.Steps(20);
        Assert.True(Vector2.Distance(whip.rb.Position, target) < before - 1f, $"the end stayed at {whip.rb.Position}");
        // The string is updated per frame and not per step, so a frame must run before its points
        // are read.
        w.Runner.RunFrames(1);
        var line = whip.filDuYoyo!;
        Assert.Equal(WhipTemplate.StringPoints, line.PositionCount);
        var end = new Vector3(whip.rb.Position, 0f);
        var arm = new Vector3(whip.Bras.Transform.Position2D, 0f);
        Assert.Equal(end, line.GetPosition(0));
        // The two middle points both lie halfway, so the string is straight between the end and
        // the arm.
        Assert.Equal((end + arm) / 2f, line.GetPosition(1));
        Assert.Equal((end + arm) / 2f, line.GetPosition(2));
        Assert.Equal(arm, line.GetPosition(3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_whip_sits_on_its_team_s_side_and_shows_its_team_s_ready_colours(int team)
    {
        var (w, f, whip) = Armed(team: team);
        using var _ = w;
        w.Steps(1);
        Assert.Equal(TeamLayers.HeldWeapon(team), whip.Owner.Layer);
        Assert.Equal(team == 0 ? new Color(0f, 0.3f, 1f, 1f) : new Color(1f, 0.3f, 0f, 1f), whip.ImageIsReady!.Color);
        Assert.Equal(team == 0 ? new Color(0f, 1f, 1f, 1f) : new Color(1f, 1f, 0f, 1f), whip.TrailYOYO!.StartColor);
    }

    /// <summary>
    /// The blocker belongs to team 0, the whip to team 1. Being kinematic, it is not pushed away by
    /// the contact.
    /// </summary>
    [Fact]
    public void Touching_a_weapon_slows_the_end_down_over_the_next_steps()
    {
        var (w, f, whip) = Armed();
        using var _ = w;
        w.Steps(2);
        var blocker = w.World.CreateObject("Enemy blade");
        blocker.Tag = Tags.Weapon;
        blocker.Layer = TeamLayers.HeldWeapon(0);
        // Only 0.3 from the whip's end with a radius of 0.2, so the contact comes within the
        // single step below.
        blocker.Transform.Position = new Vector3(whip.rb!.Position + new Vector2(0.3f, 0f), 0f);
        blocker.AddComponent(new Body { BodyType = BodyType.Kinematic });
        blocker.AddComponent(new CircleCollider { Radius = 0.2f });
        w.Steps(1);
        // One count may already be used up within the step of the contact, so 2 is accepted too.
        Assert.InRange(whip.stopCounter, 3 - 1, fouet.StopSteps);
    }
}
