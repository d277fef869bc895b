/*
 * Checks the hoverboard in its two stances, carried in the hand and ridden under the feet, and the
 * switch between them. Armed gives a rider a carried board; Mount flicks it and steps the world
 * until StanceSwitch turns itself off, which marks the end of a change of stance. Tests then write
 * the reserve, the pulse counter or the cooldown straight into the board, hold the stick and step
 * the world. Joints, layer, mass and damage show which stance the board has settled in.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Hoverboard;

namespace Ragstick.Game.Tests.Weapons.Hoverboard;

public class HoverboardTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, overBoardCont Board) Armed(int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Rider", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = HoverboardTemplate.Build(w.Sprites);
        return (w, f, w.Arm<overBoardCont>(f, template));
    }

    /// <summary>Puts the board in the riding stance at once, as a finished mount leaves it.</summary>
    private static void Mount(ArmedWorld w, ArmedFighter f, overBoardCont board)
    {
        w.PastStartDelay();
        f.Flick(w, Right);
        // The time the switch takes depends on how the board moves, so this polls it and gives up
        // after 200 steps, leaving the assertion to report a board that never arrived.
        for (var i = 0; i < 200 && board.StanceSwitch!.Enabled; i++) w.Steps(1);
        Assert.False(board.StanceSwitch!.Enabled, "the board was never placed under the feet");
    }

    /// <summary>
    /// The step counts sit on either side of a threshold. Carried, a steady 0.0035 a step fits: 282
    /// steps give 0.987 and 283 give 0.9905, just over the 0.99 tested. Ridden, a drain of 0.003 a
    /// step leaves 0.052 after 316 steps and 0.046 after 318, and the flame has shortened between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 282, false)]
    [InlineData(false, 0f, 283, true)]
    [InlineData(true, 1f, 316, true)]
    [InlineData(true, 1f, 318, false)]
    public void Carried_the_reserve_fills_in_283_steps_and_ridden_the_jet_lasts_316(bool ridden, float start, int steps, bool expectFull)
    {
        var (w, f, board) = Armed();
        using var _ = w;
        // With mega on, a pulse would take a further 0.05 from the reserve and spoil the step
        // count, so it is off here.
        board.mega = false;
        if (ridden) Mount(w, f, board);
        board.energy = start;
        f.Hold(Right);
        w.Steps(steps);
        if (ridden) Assert.Equal(expectFull ? 1.3f : 0.2f, board.ps!.StartLifetime.Max); // the jet's flame, long while it pushes
        else Assert.Equal(expectFull, board.energy > 0.99f);
    }

    [Fact]
    public void The_ridden_board_pulses_every_20_steps_and_a_boosted_jet_fires_and_pays_for_each_pulse()
    {
        var (w, f, board) = Armed();
        using var _ = w;
        Mount(w, f, board);
        var boost = (InstanteProjectil)board.Abilities[1]!;
        board.energy = 1f;
        // Restarting the counter makes 60 steps hold exactly three pulses of 20.
        board.time = 0;
        f.Hold(Right);
        w.Steps(60);
        Assert.Equal(3, boost.Launched);
        // The steps cost 0.18 and the pulses 0.15, which leaves 0.67 of the full reserve.
        Assert.Equal(1f - 60 * 0.003f - 3 * 0.05f, board.energy, 4);
        // What the boosted jet fires is marked as its shot.
        Assert.All(boost.bullets.Where(b => b is { Owner.ActiveSelf: true }), b => Assert.NotNull(b!.Owner.GetComponent<obShot>()));
        // Assert.All passes on an empty sequence, so this makes sure that at least one shot was
        // there to be checked.
        Assert.Contains(boost.bullets, b => b is { Owner.ActiveSelf: true });

        // Another 20 steps make a pulse due, and with mega off the launch count must not move.
        board.mega = false;
        w.Steps(20);
        Assert.Equal(3, boost.Launched);

        board.energy = 0f; // empty: no pulse counts up any more
        var before = board.time;
        w.Steps(25);
        Assert.Equal(before, board.time);
    }

    [Fact]
    public void A_flick_mounts_the_board_making_the_jet_once_and_a_flick_during_the_switch_only_restarts_the_cooldown_and_the_turbo()
    {
        var (w, f, board) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var turbo = (obTurbo)board.Abilities[0]!;
        Assert.Null(board.jet);

        // Hold the board far from the feet, so the switch cannot end.
        board.rbBoard!.BodyType = BodyType.Kinematic;
        board.rbBoard.Position = new Vector2(20f, 20f);
        f.Flick(w, Right);
        Assert.True(board.stance);
        Assert.True(board.StanceSwitch!.Enabled);
        Assert.NotNull(board.jet);
        var jet = board.jet!.Owner;

        w.Steps(80);
        // Clearing the cooldown lets the second flick through while the switch is still running,
        // which is the case under test.
        board.TimeAbilityActive = 0;
        f.Flick(w, Right);
        Assert.True(board.stance);
        Assert.True(board.StanceSwitch.Enabled);
        Assert.Equal(HoverboardTuning.Shipped.Cooldown[0], board.TimeAbilityActive);
        Assert.True(turbo.Enabled);
        Assert.Same(jet, board.jet!.Owner);
        // Hidden particle systems are counted too, so a second jet that was made and switched off
        // would still fail this.
        Assert.Single(board.Owner.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }

    /// <summary>
    /// Straight up is the odd case: an aimX of 0 counts as not facing right, yet the picture is not
    /// flipped, because the flip needs an aim below 0.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(-0.7f, false)]
    [InlineData(0f, false)]
    public void Placed_the_board_rides_on_both_feet_on_the_launched_layer_facing_the_aim(float aimX, bool facesRight)
    {
        var (w, f, board) = Armed(team: 1);
        using var _ = w;
        w.PastStartDelay();
        f.Hold(Right);
        w.Steps(3);
        // Replaces the aim left by the held stick just before the release uses it; with aimX at 0
        // the Y of 1 keeps the aim from being a zero vector.
        f.Pilot.dirPower = new Vector2(aimX, aimX == 0f ? 1f : 0f);
        f.Release();
        // The stance is part of the condition because the switch is also off before the flick has
        // taken effect, and the wait would end at once.
        for (var i = 0; i < 200 && !(board.stance && !board.StanceSwitch!.Enabled); i++) w.Steps(1);

        Assert.False(board.StanceSwitch!.Enabled);
        Assert.Same(f.Pilot.PiedsR[0], board.hj[0]!.ConnectedBody);
        Assert.Same(f.Pilot.PiedsR[1], board.hj[1]!.ConnectedBody);
        Assert.True(board.hj[0]!.Enabled && board.hj[1]!.Enabled);
        Assert.Equal(TeamLayers.LaunchedWeapon(1), board.Owner.Layer);
        Assert.Equal(HoverboardTuning.Shipped.RideMass, board.rbBoard!.Mass);
        Assert.Equal(0.08f, board.colWeap!.DAMAGE);
        Assert.Equal(facesRight, board.droite);
        Assert.Equal(aimX < 0f, board.spOverboard!.FlipY);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 21)]
    public void A_board_coming_back_is_caught_at_the_hand_but_a_thrown_one_not_before_its_21st_step(bool thrown, int caughtAt)
    {
        var (w, f, board) = Armed();
        using var _ = w;
        Mount(w, f, board);
        var stance = board.StanceSwitch!;
        // The hit values are copied before the board returns, in the order DAMAGE, weapon, head,
        // member, small member, to be compared with what the catch puts back.
        var saved = (float[])board.data.Clone();
        // Fast spin of the body and head at the release is what makes the switch treat the board
        // as thrown and set megaLauch.
        if (thrown) f.Pilot.rb2!.AngularVelocity = f.Pilot.tete!.AngularVelocity = 500f;
        board.TimeAbilityActive = 0;
        f.Hold(Right);
        w.Steps(3);
        f.Release();
        w.Steps(1);
        Assert.True(stance.Enabled);
        var hand = f.Pilot.mainsR[0];
        var steps = 0;
        // The board is put on the hand before every step, so the count shows when a catch is first
        // allowed, not how long the flight takes. The cap of 40 ends the loop if no catch comes.
        while (stance.Enabled && steps < 40)
        {
            board.rbBoard!.Position = hand.Position; // the board passes the hand every step
            w.Steps(1);
            steps++;
        }
        Assert.Equal(caughtAt, steps);
        Assert.Equal(thrown, stance.megaLauch);
        Assert.False(board.stance);
        Assert.Equal(TeamLayers.HeldWeapon(0), board.Owner.Layer);
        Assert.Equal(HoverboardTuning.Shipped.Mass, board.rbBoard!.Mass);
        Assert.True(board.hj[0]!.Enabled);
        Assert.False(board.hj[1]!.Enabled);
        Assert.Same(hand, board.hj[0]!.ConnectedBody);
        Assert.False(board.mega);
        Assert.True(board.droite);
        var hit = board.colWeap!;
        Assert.Equal(saved, new[] { hit.DAMAGE, hit.chocpowerWeapon, hit.chocpowerTete, hit.chocpowerMember, hit.chocpowerSmallMember });
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(3f, false)]
    public void A_ridden_board_carries_a_touched_fighter_only_while_it_is_close(float distance, bool carried)
    {
        var (w, f, board) = Armed();
        using var _ = w;
        Mount(w, f, board);
        var enemy = w.AddFighter("Passenger", 1, new Vector2(30f, 0f));
        var grabbed = enemy.Pilot.tete!;
        grabbed.BodyType = BodyType.Dynamic;
        // The touch is written in by hand, so that distance is the one thing that differs between
        // the cases: 1 is carried and 3 is not.
        board.tG = true;
        board.rbGrab = grabbed;
        board.energy = 1f;
        board.rbBoard!.Velocity = new Vector2(4f, 0f);
        grabbed.Position = board.rbBoard.Position + new Vector2(0f, distance);
        grabbed.Velocity = Vector2.Zero;
        f.Hold(Right);
        w.Steps(1);
        Assert.Equal(carried, grabbed.Velocity.X > 0.5f);
    }
}
