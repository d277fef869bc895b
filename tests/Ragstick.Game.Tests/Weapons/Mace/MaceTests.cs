/*
 * Checks the mace's slam step by step: the leap, the steered fall, the strike that launches the
 * ice path, the dragging of a caught enemy, and the colours. Armed gives a test its own world with
 * one fighter holding a mace; the slam tests then wait out the start delay, fire, advance a chosen
 * number of steps and read velocities, layers and flags. Contacts are handed to the slam by
 * calling Touched directly, so the test picks the step, the point and the normal of a strike
 * instead of waiting for a real collision.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Mace;

namespace Ragstick.Game.Tests.Weapons.Mace;

public class MaceTests
{
    /// <summary>
    /// A given duration overwrites the slam's active duration before anything is fired, so a test
    /// can decide how many steps the slam may last; null keeps the template's own value.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, MaceCont Mace, MaceAb Slam) Armed(int? duration = null, int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Smasher", team, Vector2.Zero);
        var mace = w.Arm<MaceCont>(f, MaceTemplate.Build(w.Sprites), BodySlots.SecondHand);
        if (duration is { } d) mace.weapData!.ActiveDuration[0] = d;
        f.Pilot.AvanceCorps!.BodyType = BodyType.Dynamic;
        return (w, f, mace, mace.GetComponent<MaceAb>()!);
    }

    /// <summary>
    /// A bare object with neither body nor collider. It is passed to Touched with a null body, so
    /// the layer is what tells one surface from another.
    /// </summary>
    private static SceneObject Surface(ArmedWorld w, int layer)
    {
        var o = w.World.CreateObject("Surface");
        o.Layer = layer;
        return o;
    }

    /// <summary>
    /// Reduces a velocity component to its direction. Values within 0.001 of zero count as standing
    /// still, so rounding does not show up as movement.
    /// </summary>
    private static char Sign(float v) => v > 1e-3f ? '+' : v < -1e-3f ? '-' : '.';

    [Theory]
    [InlineData(40, 1f)]
    [InlineData(40, -1f)]
    [InlineData(10, 1f)] // every step a leap step
    [InlineData(6, -1f)]
    public void The_fighter_leaps_for_nine_steps_then_slams_down_steered_by_the_stick(int duration, float x)
    {
        var (w, f, mace, _) = Armed(duration);
        using var _w = w;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        var hips = f.Pilot.AvanceCorps!;
        var (up, side) = (new char[45], new char[45]);
        for (var i = 0; i < 45; i++)
        {
            // Set straight on the pilot before each step, so the flick to the right that fired the
            // slam does not decide the sideways sign: with x = -1 the fighter has to drift left.
            f.Pilot.direction = new Vector2(x, 0f);
            // Stopping the body first leaves only what the coming step gives it, so the recorded
            // sign belongs to that step and not to speed built up earlier.
            hips.Velocity = Vector2.Zero;
            w.Steps(1);
            (up[i], side[i]) = (Sign(hips.Velocity.Y), Sign(hips.Velocity.X));
        }
        // The full pattern is cut to the duration and padded to 45 steps. A duration of 40 gives
        // nine '+', 31 '-' and five '.'; a duration of 6 gives six '+' and 39 '.', so that slam
        // ends before it drives down at all.
        var expected = (new string('+', 9) + new string('-', 36))[..duration] + new string('.', 45 - duration);
        Assert.Equal(expected, new string(up));
        Assert.Equal(new string(expected.Select(c => c == '.' ? '.' : x > 0 ? '+' : '-').ToArray()), new string(side));
        // The 45 steps outlast each duration used here, so the slam is over by now and must have
        // left both bodies free to rotate.
        Assert.False(mace.rbMace!.FreezeRotation);
        Assert.False(hips.FreezeRotation);
    }

    [Theory]
    [InlineData(9, PhysicsLayers.Map, false)] // still leaping
    [InlineData(10, PhysicsLayers.Map, true)]
    [InlineData(20, PhysicsLayers.Movable, true)]
    [InlineData(20, PhysicsLayers.Default, false)]
    [InlineData(20, PhysicsLayers.Hazard, false)]
    public void Only_a_strike_on_the_map_or_a_loose_object_after_the_leap_ends_the_slam_and_launches_the_ice(int steps, int layer, bool strikes)
    {
        // A duration of 60 outlasts the 21 steps run here at most, so only a strike can end the
        // slam.
        var (w, f, mace, slam) = Armed(60);
        using var _w = w;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(steps);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), mace.Owner.Layer);
        slam.Touched(Surface(w, layer), null, new Vector2(0f, -2f), Vector2.UnitY);
        Assert.Equal(strikes, slam.Impact);
        Assert.Equal(strikes, slam.icePath!.Owner.ActiveSelf);
        if (strikes) Assert.Equal(new Vector2(0f, -2f), slam.icePath.Position);

        // The step after a strike still drives the fighter down, and ends the slam.
        var hips = f.Pilot.AvanceCorps!;
        hips.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.True(hips.Velocity.Y < 0f);
        Assert.Equal(!strikes, slam.Enabled);
        // The layer follows the slam: once ended by the strike, the mace is back among the held
        // weapons, and while still slamming it stays among the launched ones.
        Assert.Equal(strikes ? TeamLayers.HeldWeapon(0) : TeamLayers.LaunchedWeapon(0), mace.Owner.Layer);
    }

    /// <summary>
    /// The halving drops the remainder, so 11 steps give 5 just as 10 do, and 31 give 15. At 70
    /// steps half would be 35, which the limit holds at 24.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(11, 5)]
    [InlineData(31, 15)]
    [InlineData(48, 24)]
    [InlineData(70, 24)]
    public void The_ice_runs_at_half_the_steps_the_slam_has_run_up_to_24(int steps, int speed)
    {
        // The duration has to exceed the longest row, 70 steps, or the slam would be over before
        // the strike.
        var (w, f, _, slam) = Armed(100);
        using var _w = w;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(steps);
        Assert.Equal(steps, slam.IcePower);
        slam.Touched(Surface(w, PhysicsLayers.Map), null, Vector2.Zero, Vector2.UnitY);
        Assert.Equal(new Vector2(speed, 0f), slam.icePath!.Velocity);
    }

    /// <summary>
    /// A row holds the surface normal, the flick, the expected unit direction and the expected
    /// rotation. The direction is whichever of the two perpendiculars to the normal lies on the
    /// flick's side. When the flick has no part along the surface, the normal turned
    /// counter-clockwise is taken: (0, 1) becomes (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 1f, 0f, 0f)]    // floor, flick right: along the floor to the right
    [InlineData(0f, 1f, -1f, 0.2f, -1f, 0f, 0f)] // floor, flick left
    [InlineData(0f, 1f, 0f, 1f, -1f, 0f, 0f)]   // flick along the normal: counter-clockwise
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f, 0f)]   // no flick: counter-clockwise
    [InlineData(-1f, 0f, 0.3f, 1f, 0f, 1f, 90f)] // a wall on the right, flick up: up the wall, turned to face away from it
    public void The_ice_slides_along_the_surface_towards_the_flick(float nx, float ny, float fx, float fy, float dx, float dy, float rotation)
    {
        var (w, f, mace, slam) = Armed(60);
        using var _w = w;
        w.PastStartDelay();
        f.Pilot.dirPower = new Vector2(fx, fy); // the flick, zero included
        // Started by a direct call and not through the stick, so the slam uses exactly the flick
        // set above.
        mace.activePower(0, 0);
        w.Steps(20);
        slam.Touched(Surface(w, PhysicsLayers.Map), null, new Vector2(3f, 1f), new Vector2(nx, ny));
        var path = slam.icePath!;
        // Twenty steps give a speed of 10, so the first row expects (10, 0) and the wall row (0,
        // 10).
        Assert.Equal(MaceAb.IceSpeed(20) * dx, path.Velocity.X, 3);
        Assert.Equal(MaceAb.IceSpeed(20) * dy, path.Velocity.Y, 3);
        Assert.Equal(rotation, MathX.WrapAngle180(path.Rotation), 2);
    }

    [Fact]
    public void A_touched_enemy_body_is_dragged_at_the_maces_velocity_until_it_is_out_of_reach_or_the_mace_strikes()
    {
        var (w, f, mace, slam) = Armed(60);
        using var _w = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(2f, 0f));
        var head = enemy.Pilot.tete!;
        head.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(3);
        // Only three steps into the slam: catching a body works during the leap, while a strike on
        // the map has to wait until the leap is over.
        slam.Touched(head.Owner, head, head.Position, Vector2.UnitX);
        for (var i = 0; i < 3; i++)
        {
            // The velocity differs in each pass, (1, 2), (2, 2), (3, 2), so the head matches only
            // if it is given the mace's current velocity anew in each step.
            mace.rbMace!.Velocity = new Vector2(i + 1f, 2f);
            w.Steps(1);
            Assert.Equal(new Vector2(i + 1f, 2f), head.Velocity);
        }

        // Out of reach: dragged once more, then let go.
        head.Teleport(mace.rbMace!.Position + new Vector2(9f, 0f), 0f);
        mace.rbMace.Velocity = new Vector2(0f, 5f);
        w.Steps(1);
        Assert.Equal(new Vector2(0f, 5f), head.Velocity);
        Assert.False(slam.grab);

        // A new catch, then a strike: no more dragging.
        head.Teleport(mace.rbMace.Position, 0f);
        slam.Touched(head.Owner, head, head.Position, Vector2.UnitX);
        // These bring the slam to 3 + 3 + 1 + 5 = 12 steps, past the nine of the leap, so the map
        // contact below counts as a strike.
        w.Steps(5);
        slam.Touched(Surface(w, PhysicsLayers.Map), null, Vector2.Zero, Vector2.UnitY);
        // With the head stopped and the mace moving, any dragging left over would show as a
        // velocity other than zero.
        head.Velocity = Vector2.Zero;
        mace.rbMace.Velocity = new Vector2(4f, 0f);
        w.Steps(1);
        Assert.Equal(Vector2.Zero, head.Velocity);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_indicator_is_grey_while_cooling_down_and_white_when_ready_and_the_band_wears_the_team_colour(int team)
    {
        var (w, f, mace, _) = Armed(team: team);
        using var _w = w;
        Assert.Equal(WeaponColours.Team().At(team), mace.spTeam!.Color);
        w.PastStartDelay();
        Assert.Equal(Color.White, mace.sp!.Color);
        f.Flick(w, new Vector2(1f, 0f));
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), mace.sp.Color);
        // Goes to the last step of the cooldown, so the indicator is seen grey right up to the end
        // and white exactly one step later.
        w.Steps(mace.TimeAbilityActive - 1);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), mace.sp.Color);
        w.Steps(1);
        Assert.Equal(Color.White, mace.sp.Color);
        Assert.Equal(0, mace.AbilityActive);
    }

    [Fact]
    public void The_ice_path_is_made_once_and_put_away_at_each_new_slam()
    {
        var (w, f, mace, slam) = Armed(60);
        using var _w = w;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(15);
        slam.Touched(Surface(w, PhysicsLayers.Map), null, Vector2.Zero, Vector2.UnitY);
        var path = slam.icePath!;
        Assert.True(path.Owner.ActiveSelf);
        // Runs one step beyond the remaining cooldown, so the second flick finds the slam ready.
        w.Steps(mace.TimeAbilityActive + 1);
        f.Flick(w, new Vector2(1f, 0f));
        Assert.False(path.Owner.ActiveSelf);
        Assert.Same(path, slam.icePath);
        Assert.Equal(1, w.CountNamed("Ice path"));
    }
}
