/*
 * Drives the yoyo weapon through a simulated world and checks its state after exact numbers of
 * physics steps. Tests take a world, a fighter and the armed yoyo from one helper, and those that
 * use an attack first step past the start delay. They then write the cooldown and the chosen
 * ability straight into the weapon's fields, so that a flick starts the wanted attack without
 * waiting for it. Step counts are checked on both sides of a boundary, so a change of one step in
 * the timing fails a test.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Yoyo;

namespace Ragstick.Game.Tests.Weapons.Yoyo;

public class YoyoTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The caller owns the returned world and must dispose it; the tests do so through a second
    /// variable, since a deconstructed one cannot itself be a using declaration.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, YoyoCont Yoyo) Armed(int part = BodySlots.FirstHand, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Player", 0, Vector2.Zero);
        SceneObject template;
        // The world is current only for this one statement; the scope has closed again before the
        // fighter is armed.
        using (w.World.MakeCurrent()) template = YoyoTemplate.Build(w.Sprites);
        return (w, f, w.Arm<YoyoCont>(f, template, part));
    }

    private static Body Ball(YoyoCont yoyo) => yoyo.rbgloves[0]!;

    [Theory]
    [InlineData(BodySlots.FirstHand, 0, 1)]
    [InlineData(BodySlots.SecondHand, 1, 0)]
    [InlineData(BodySlots.FirstFoot, -1, -1)]
    public void The_ball_hangs_from_the_holding_hand_and_the_hit_box_from_the_other_and_on_a_foot_neither_is_joined(int part, int ballHand, int boxHand)
    {
        var (w, f, yoyo) = Armed(part);
        using var _w = w;
        // An index of -1 stands for no hand and gives null, so on a foot the test expects both
        // joints to have no connected body.
        Body? HandOf(int i) => i < 0 ? null : f.Pilot.mainsR[i];
        Assert.Same(HandOf(ballHand), yoyo.hj[0]!.ConnectedBody);
        Assert.Same(HandOf(boxHand), yoyo.hj[1]!.ConnectedBody);
    }

    [Theory]
    [InlineData(YoyoCont.Wind, false)]
    [InlineData(YoyoCont.Kick, true)]
    public void After_the_wind_comes_the_kick_and_after_the_kick_a_draw_between_both(int previous, bool both)
    {
        var (w, _, yoyo) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var seen = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            // The step below overwrites the ability with its choice, so the previous one is put
            // back each round; otherwise later rounds would test a different transition.
            yoyo.AbilityActive = previous;
            yoyo.baseAbilityActive = true;
            // With one step left on the cooldown, the single step below ends it and makes the
            // weapon choose its next ability.
            yoyo.TimeAbilityActive = 1;
            w.Steps(1);
            seen.Add(yoyo.AbilityActive);
            Assert.False(yoyo.baseAbilityActive);
            Assert.Equal(YoyoTuning.Shipped.AbilityColours[yoyo.AbilityActive], yoyo.sp[1]!.Color);
            Assert.Equal(yoyo.AbilityActive == YoyoCont.Wind, yoyo.indicShield!.ActiveSelf);
        }
        // Sorting makes the comparison independent of the order in which the draws came up.
        Assert.Equal(both ? [YoyoCont.Wind, YoyoCont.Kick] : [YoyoCont.Kick], seen.Order());
    }

    [Fact]
    public void A_flick_during_the_cooldown_throws_the_ball_for_thirty_steps_and_the_stick_held_out_meanwhile_arms_only_once_it_is_back()
    {
        var (w, f, yoyo) = Armed();
        using var _w = w;
        w.PastStartDelay();
        yoyo.weapData!.ActiveDuration[YoyoCont.Kick] = 7; // not the base attack's
        // A cooldown this long outlasts the test, so the flick throws the ball; with 0, as in the
        // kick and wind tests, it starts the chosen ability.
        yoyo.TimeAbilityActive = 1000;
        var throwBall = (yoyoBaseAttack)yoyo.baseAbility!;
        f.Flick(w, Right);

        Assert.True(throwBall.Enabled);
        Assert.False(yoyo.BallInHand);
        Assert.Equal(throwBall.speedLaunch * Right, Ball(yoyo).Velocity);
        f.Hold(Right);
        // After 29 steps the throw must still be running, and the 30th ends it; the held stick
        // arms the base attack one step later still.
        w.Steps(30 - 1);
        Assert.True(throwBall.Enabled);
        Assert.False(yoyo.baseAbilityActive);
        w.Steps(1);
        Assert.False(throwBall.Enabled);
        Assert.True(yoyo.BallInHand);
        Assert.Equal(0.1f, Ball(yoyo).Mass);
        Assert.Equal(1.5f, Ball(yoyo).GravityScale);
        w.Steps(1);
        Assert.True(yoyo.baseAbilityActive);
    }

    [Fact]
    public void A_thrown_ball_faster_than_the_limit_is_halved_every_step()
    {
        var (w, f, yoyo) = Armed();
        using var _w = w;
        w.PastStartDelay();
        yoyo.TimeAbilityActive = 1000;
        f.Flick(w, Right);
        var ball = Ball(yoyo);
        // The squared speed starts at 40000; halving the speed quarters it, to 10000 and then
        // 2500, so two steps pass the 5000 limit and the other two run below it.
        ball.Velocity = new Vector2(200f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var before = ball.Velocity.LengthSquared();
            w.Steps(1);
            var after = ball.Velocity.LengthSquared();
            // Exact halving would leave a quarter; allowing a third leaves room for whatever else
            // changes the velocity during the step.
            if (before > 5000f) Assert.True(after < before / 3f, $"{before} became {after}");
        }
        Assert.True(ball.Velocity.LengthSquared() <= 5000f);
    }

    /// <summary>The pose by the side of the ball: the second foot kicks a quarter turn on from the aim, the head looks along it (or back along it, mirrored).</summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 180f)]
    public void The_kick_grabs_the_first_fighter_it_touches_and_poses_the_wielder_towards_the_ball(float side, float headTurn)
    {
        var (w, f, yoyo) = Armed(BodySlots.SecondHand);
        using var _w = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(2.5f * side, 0f));
        w.PastStartDelay();
        yoyo.TimeAbilityActive = 0;
        yoyo.AbilityActive = YoyoCont.Kick;
        var kick = (yoyoKick)yoyo.Ability[YoyoCont.Kick]!;
        f.Flick(w, Right * side);
        Assert.True(kick.Enabled);
        Assert.True(w.Runner.RunUntil(() => kick.yoyoGrab, 1.0), "the ball grabbed nothing");

        Assert.True(kick.grabStick);
        // The grabbed body is one of the enemy's parts, so it is matched through its parent, the
        // enemy's root.
        Assert.Same(enemy.Root, kick.grabRb!.Owner.Parent);
        Assert.Same(enemy.Health, kick.charStick);
        Assert.False(yoyo.cc!.Enabled);
        // The hit box's joint, which starts on a hand, must have moved to the kicking foot.
        Assert.Same(f.Pilot.PiedsR[1], yoyo.hj[1]!.ConnectedBody);
        Assert.True(yoyo.rbgloves[1]!.Owner.ActiveSelf);
        var centre = f.Pilot.AvanceCorps!.Position;
        // Angle in degrees from the wielder's body to the yoyo. With the enemy on the left it is
        // near 180, so the foot should be near 270 and the head near 0; on the right they should
        // be near 90 and 0.
        var theta = MathF.Atan2(yoyo.Transform.Position.Y - centre.Y, yoyo.Transform.Position.X - centre.X) * WeaponCycle.DegreesPerRadian;
        Assert.InRange(MathX.DeltaAngle(theta + 90f, f.Pilot.PiedsR[1].Rotation), -15f, 15f);
        Assert.InRange(MathX.DeltaAngle(theta - headTurn, f.Pilot.tete!.Rotation), -15f, 15f);
    }

    [Fact]
    public void A_grab_ends_after_its_grab_steps_even_while_kicks_keep_adding_time_and_a_landed_kick_ends_it_five_steps_on()
    {
        var (w, f, yoyo) = Armed();
        using var _w = w;
        w.PastStartDelay();
        var kick = (yoyoKick)yoyo.Ability[YoyoCont.Kick]!;
        yoyo.TimeAbilityActive = 0;
        yoyo.AbilityActive = YoyoCont.Kick;
        f.Flick(w, Right);
        // The grab is set by hand, with the ball as its own target, so no enemy has to be hit and
        // the step count starts at a known point.
        kick.grabRb = Ball(yoyo); // anchored on the scenery
        kick.yoyoGrab = true;
        // The ability's own time is put out of reach, so only the limit on the grab can end the
        // kick: it holds through 60 steps and ends on the 61st.
        kick.time = 1000;
        w.Steps(60);
        Assert.True(kick.Enabled);
        w.Steps(1);
        Assert.False(kick.Enabled);
        Assert.True(yoyo.BallInHand);
        Assert.Equal(TeamLayers.HeldWeapon(0), yoyo.Owner.Layer);

        // Only the cooldown is reset; the second flick relies on the kick still being the chosen
        // ability.
        yoyo.TimeAbilityActive = 0;
        f.Flick(w, Right);
        kick.grabRb = Ball(yoyo);
        kick.yoyoGrab = true;
        kick.kickedStickman();
        Assert.True(kick.stopPush);
        w.Steps(5 - 1);
        Assert.True(kick.Enabled);
        w.Steps(1);
        Assert.False(kick.Enabled);
    }

    [Fact]
    public void The_wind_zone_catches_a_free_shot_and_carries_it_and_a_body_throw_under_way_ignores_what_enters()
    {
        var (w, f, yoyo) = Armed();
        using var _w = w;
        w.PastStartDelay();
        yoyo.TimeAbilityActive = 0;
        yoyo.AbilityActive = YoyoCont.Wind;
        f.Flick(w, Right);
        var make = (createWindProtection)yoyo.Ability[YoyoCont.Wind]!;
        var zone = make.obj!.GetComponent<windProtection>()!;
        Assert.True(zone.Owner.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), zone.Owner.Layer);

        var shot = w.World.CreateObject("Shot");
        shot.Layer = TeamLayers.LaunchedWeapon(1);
        shot.Transform.Position = new Vector3(1.5f, 1f, 0f);
        var shotCollider = shot.AddComponent(new CircleCollider { Radius = 0.1f });
        // Calling the handler directly makes the catch independent of the shot's path and of the
        // physics step.
        zone.Enter(shotCollider);
        Assert.True(zone.proj && zone.holding && !zone.cd);
        Assert.False(yoyo.BallInHand);
        Assert.Equal(new Vector2(1.5f, 1f), Ball(yoyo).Position);

        // The catch is over within 0.2 seconds; the extra 0.05 is a margin of a few steps.
        w.Runner.RunSeconds(0.2f + 0.05);
        Assert.True(yoyo.BallInHand);
        Assert.False(zone.holding);

        var enemy = w.AddFighter("Enemy", 1, new Vector2(1.8f, 0f));
        zone.Enter(enemy.Pilot.corpsR!.Owner.GetComponent<Collider>()!);
        Assert.True(zone.cd && !zone.proj && zone.pushPending);
        Assert.Same(enemy.Health, zone.charStick);
        // Cleared so that the next check means something: catching the shot again would set it
        // back to true, as the first catch did.
        zone.holding = false;
        zone.Enter(shotCollider);
        Assert.False(zone.holding); // ignored while the throw is under way
    }
}
